using System.Collections;
using System.Globalization;
using System.Numerics;
using Game.Match;
using Game.Settings;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Interface;

/// <summary>Draws the win bonus as the match publishes it: the arrow at its place on the bar, the trigger group for
/// the way it heads, the zone under it pulsing as the arrow enters (unless motion is reduced: the arrow alone moves
/// then, as it is the game), and the coins that zone would pay.</summary>
public sealed class WinBonusBar : Component
{
    internal RectLayout? flechaBonus;

    /// <summary>The five zone visuals, from the negative end to the positive end.</summary>
    internal List<Transform> objsMultiplicadores = new();

    internal Vector3 scalaFinalObjMultiplicador = Vector3.One;
    internal float velocidadeScalaMultiplicador;
    internal GameObject? triggersPositivo;
    internal GameObject? triggersNegativo;
    internal UiLabel? _tmpValorBonus;

    /// <summary>The diamonds of the multiplied payout: one more than the plain one.</summary>
    internal UiLabel? _tmpDiamantesBonus;
    internal UiLabel? _tmpMoedasRecebidas;
    internal UiLabel? _tmpDiamantesRecebidos;

    /// <summary>The latest pulse of each zone visual; an older one gives way to it.</summary>
    private readonly Dictionary<Transform, int> _pulsos = new();

    private GameManager? _match;

    /// <summary>The zone visual under the arrow, once the arrow has been read.</summary>
    public Transform? objMultiplicadorAtual { get; private set; }

    public void Follow(GameManager match)
    {
        _match = match;
        match.Bonus.Moved += PlaceArrow;
        match.Bonus.Heading += CheckTriggers;
        match.Bonus.ZoneRead += ShowZone;
        match.Bonus.PulseAsked += Pulse;
        match.ResultDue += ShowPayout;
    }

    /// <summary>Grows a zone visual to the pulse size and back to 1. A second pulse on the same visual takes over from
    /// the first: two driving one scale at the same speed toward different goals would hold it still, enlarged.</summary>
    public IEnumerator AnimacaoMultiplicadorBonus(Transform obj)
    {
        int mine = _pulsos.GetValueOrDefault(obj) + 1;
        _pulsos[obj] = mine;
        var goal = new Vector2(scalaFinalObjMultiplicador.X, scalaFinalObjMultiplicador.Y);
        for (int phase = 0; phase < 2; phase++)
        {
            while (_pulsos[obj] == mine)
            {
                var s = obj.LocalScale;
                float distance = MathF.Sqrt((s.X - goal.X) * (s.X - goal.X) + (s.Y - goal.Y) * (s.Y - goal.Y));
                if (!(distance > 0.1f))
                {
                    break;
                }

                float step = Math.Clamp(Time.DeltaTime / (distance / velocidadeScalaMultiplicador), 0f, 1f);
                obj.LocalScale = new Vector3(s.X + (goal.X - s.X) * step, s.Y + (goal.Y - s.Y) * step, 0f);
                yield return null;
            }

            goal = Vector2.One;
        }
    }

    private void PlaceArrow(float x)
    {
        if (flechaBonus is not null)
        {
            flechaBonus.AnchoredPosition = new Vector2(x, flechaBonus.AnchoredPosition.Y);
        }
    }

    private void CheckTriggers(float end)
    {
        triggersPositivo?.SetActive(end < 0);
        triggersNegativo?.SetActive(end > 0);
    }

    private void ShowZone(WinBonus bonus)
    {
        if (bonus.Zona < objsMultiplicadores.Count)
        {
            objMultiplicadorAtual = objsMultiplicadores[bonus.Zona];
        }

        var configs = _match?.GetConfigs();
        var (moedas, diamantes) = WinBonus.Pagamento(configs?.maxCoins ?? 0, configs?.maxDiamantes ?? 0, multiplicado: true, bonus.multiplicadorBonusFinal);
        if (_tmpValorBonus is not null)
        {
            _tmpValorBonus.Text = moedas.ToString(CultureInfo.InvariantCulture);
        }

        if (_tmpDiamantesBonus is not null)
        {
            _tmpDiamantesBonus.Text = diamantes.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Pulse()
    {
        if (objMultiplicadorAtual is not null && !Engine.Service<GameSettings>().Values.ReduceMotion)
        {
            StartRoutine(AnimacaoMultiplicadorBonus(objMultiplicadorAtual));
        }
    }

    private void ShowPayout(bool won)
    {
        var configs = _match?.GetConfigs();
        if (!won || configs is null)
        {
            return;
        }

        if (_tmpMoedasRecebidas is not null)
        {
            _tmpMoedasRecebidas.Text = configs.maxCoins.ToString(CultureInfo.InvariantCulture);
        }

        if (_tmpDiamantesRecebidos is not null)
        {
            _tmpDiamantesRecebidos.Text = configs.maxDiamantes.ToString(CultureInfo.InvariantCulture);
        }
    }
}
