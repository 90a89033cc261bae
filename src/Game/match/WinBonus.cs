namespace Game.Match;

/// <summary>The arithmetic of the win panel's bonus arrow: where it is on its travel, the end it is heading for, the
/// zone under it with its multiplier, and what a payout pays. Whoever draws the arrow listens to its events.</summary>
public sealed class WinBonus
{
    /// <summary>Zone boundaries from the negative end: ≤ −240, ≤ −80, ≤ 80, ≤ 240, above.</summary>
    private static readonly float[] Limites = [-240f, -80f, 80f, 240f];

    /// <summary>The arrow's travel and speed, in the bar's units.</summary>
    public readonly record struct Travel(float Start, float Min, float Max, float Speed);

    private Travel _travel;

    public bool calculandoBonus;
    public bool pegouBonus;

    public int multiplicadorBonusFinal { get; private set; }

    public float valueMovimentoFlecha { get; private set; }

    public float proximaPosFlecha { get; private set; }

    public float minValueMovimentoFlecha => _travel.Min;

    public float maxValueMovimentoFlecha => _travel.Max;

    /// <summary>The zone under the arrow, 0 to 4 from the negative end; −1 before the arrow has been read.</summary>
    public int Zona { get; private set; } = -1;

    /// <summary>The arrow moved to <see cref="valueMovimentoFlecha"/>.</summary>
    public event Action<float>? Moved;

    /// <summary>The arrow turned toward this end.</summary>
    public event Action<float>? Heading;

    /// <summary>The zone under the arrow was read (its multiplier may be the same as before).</summary>
    public event Action<WinBonus>? ZoneRead;

    /// <summary>A "Bonus" trigger met the arrow: the zone under it pulses.</summary>
    public event Action? PulseAsked;

    internal void Wire(Travel travel)
    {
        _travel = travel;
        valueMovimentoFlecha = travel.Start;
    }

    /// <summary>The multiplier of zone 0 to 4. The zones are not symmetric: ×5 lies right of the middle and both ends
    /// pay ×2.</summary>
    public static int MultiplicadorDaZona(int zone) => zone switch
    {
        0 => 2,
        1 => 3,
        2 => 4,
        3 => 5,
        _ => 2,
    };

    /// <summary>The zone of an arrow position, or −1 for a position that is not a number.</summary>
    public static int ZonaDe(float v)
    {
        if (float.IsNaN(v))
        {
            return -1;
        }

        for (int zone = 0; zone < Limites.Length; zone++)
        {
            if (v <= Limites[zone])
            {
                return zone;
            }
        }

        return Limites.Length;
    }

    /// <summary>The arrow sets off toward its positive end.</summary>
    internal void Begin()
    {
        proximaPosFlecha = _travel.Max;
        Heading?.Invoke(proximaPosFlecha);
    }

    /// <summary>Tells the arrow's drawer which end it heads for, without turning it.</summary>
    internal void Head(float end) => Heading?.Invoke(end);

    /// <summary>One frame of the sweep at the arrow's speed, turning back once within 5 units of an end; false when
    /// the sweep is over (stopped, or the arrow is already on its end).</summary>
    internal bool Step(float dt)
    {
        float d = MathF.Abs(valueMovimentoFlecha - proximaPosFlecha);
        if (d <= 0.1f || !calculandoBonus)
        {
            return false;
        }

        float step = Math.Clamp(dt / (d / _travel.Speed), 0f, 1f);
        valueMovimentoFlecha += (proximaPosFlecha - valueMovimentoFlecha) * step;
        Moved?.Invoke(valueMovimentoFlecha);
        if (MathF.Abs(valueMovimentoFlecha - proximaPosFlecha) < 5f)
        {
            if (proximaPosFlecha == _travel.Max)
            {
                proximaPosFlecha = _travel.Min;
                Heading?.Invoke(proximaPosFlecha);
            }
            else if (proximaPosFlecha == _travel.Min)
            {
                proximaPosFlecha = _travel.Max;
                Heading?.Invoke(proximaPosFlecha);
            }
        }

        Read();
        return true;
    }

    /// <summary>Reads the zone under the arrow: its multiplier becomes the one a multiplied payout pays.</summary>
    internal void Read()
    {
        int zone = ZonaDe(valueMovimentoFlecha);
        if (zone < 0)
        {
            return;
        }

        Zona = zone;
        multiplicadorBonusFinal = MultiplicadorDaZona(zone);
        ZoneRead?.Invoke(this);
    }

    /// <summary>The multiplied payout was asked for: the arrow stops where it is, so the multiplier it last read (the
    /// one on the panel) is the one the payout pays, however long the sponsor break takes.</summary>
    internal void Freeze() => calculandoBonus = false;

    /// <summary>Places the arrow, for a caller that checks a position's zone.</summary>
    internal void PlaceAt(float v)
    {
        valueMovimentoFlecha = v;
        Moved?.Invoke(v);
    }

    internal void AskPulse() => PulseAsked?.Invoke();

    /// <summary>What the win pays: the plain coins and diamonds, or coins times the multiplier and one diamond more.</summary>
    public static (int Moedas, int Diamantes) Pagamento(int maxCoins, int maxDiamantes, bool multiplicado, int multiplicador) =>
        multiplicado ? (maxCoins * multiplicador, maxDiamantes + 1) : (maxCoins, maxDiamantes);
}
