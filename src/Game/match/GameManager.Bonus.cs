using System.Collections;
using System.Globalization;
using System.Numerics;
using Platform.Logging;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Match;

/// <summary>The win panel's bonus arrow over five multiplier zones, the pulse of the zone under it, and the payouts
/// that end a won match: plain, multiplied (for an ad) or the diamond reward (for an ad). Each pays once per scene.</summary>
public sealed partial class GameManager
{
    internal bool calculandoBonus;
    internal bool pegouBonus;
    internal int multiplicadorBonusFinal;
    internal RectLayout? flechaBonus;
    internal float valueMovimentoFlecha;
    internal float minValueMovimentoFlecha;
    internal float maxValueMovimentoFlecha;
    internal float velocidadeMovimentoFlecha;
    internal float proximaPosFlecha;

    /// <summary>The five zone visuals, from the negative end to the positive end.</summary>
    internal List<Transform> objsMultiplicadores = new();

    internal Transform? objMultiplicadorAtual;
    internal Vector3 scalaFinalObjMultiplicador = Vector3.One;
    internal float velocidadeScalaMultiplicador;
    internal GameObject? triggersPositivo;
    internal GameObject? triggersNegativo;
    internal UiLabel? _tmpValorBonus;

    /// <summary>The latest pulse of each zone visual; an older one gives way to it.</summary>
    private readonly Dictionary<Transform, int> _pulsos = new();

    /// <summary>A payout was made in this scene; the scene reload that follows it ends the match.</summary>
    private bool _pagou;

    /// <summary>Starts the arrow: the last step of opening the win panel.</summary>
    public void CalcularBonusFinal()
    {
        calculandoBonus = true;
        StartRoutine(AnimacaoBonusFinal());
    }

    /// <summary>Sweeps the arrow between its ends at its speed, turning back near each end, until the scene reloads.</summary>
    public IEnumerator AnimacaoBonusFinal()
    {
        proximaPosFlecha = maxValueMovimentoFlecha;
        CheckTriggers(proximaPosFlecha);
        while (true)
        {
            float d = MathF.Abs(valueMovimentoFlecha - proximaPosFlecha);
            if (d <= 0.1f || !calculandoBonus)
            {
                yield break;
            }

            float step = Math.Clamp(Time.DeltaTime / (d / velocidadeMovimentoFlecha), 0f, 1f);
            valueMovimentoFlecha += (proximaPosFlecha - valueMovimentoFlecha) * step;
            if (flechaBonus is not null)
            {
                flechaBonus.AnchoredPosition = new Vector2(valueMovimentoFlecha, flechaBonus.AnchoredPosition.Y);
            }

            if (MathF.Abs(valueMovimentoFlecha - proximaPosFlecha) < 5f)
            {
                if (proximaPosFlecha == maxValueMovimentoFlecha)
                {
                    proximaPosFlecha = minValueMovimentoFlecha;
                    CheckTriggers(minValueMovimentoFlecha);
                }
                else if (proximaPosFlecha == minValueMovimentoFlecha)
                {
                    proximaPosFlecha = maxValueMovimentoFlecha;
                    CheckTriggers(maxValueMovimentoFlecha);
                }
            }

            ChecarMultiplicadorDeBonus();
            yield return null;
        }
    }

    /// <summary>One trigger group per direction of travel, so a zone pulses once as the arrow enters it.</summary>
    public void CheckTriggers(float val)
    {
        triggersPositivo?.SetActive(val < 0);
        triggersNegativo?.SetActive(val > 0);
    }

    /// <summary>The zone under the arrow: its multiplier and visual, and the multiplied coins on the label. The
    /// zones are not symmetric: ×5 lies right of the middle and both ends pay ×2.</summary>
    public void ChecarMultiplicadorDeBonus()
    {
        float v = valueMovimentoFlecha;
        int zone;
        if (v <= -240f)
        {
            zone = 0;
        }
        else if (v > -240f && v <= -80f)
        {
            zone = 1;
        }
        else if (v > -80f && v <= 80f)
        {
            zone = 2;
        }
        else if (v > 80f && v <= 240f)
        {
            zone = 3;
        }
        else if (v > 240f)
        {
            zone = 4;
        }
        else
        {
            return; // not a number: no zone
        }

        multiplicadorBonusFinal = MultiplicadorDaZona(zone);
        if (zone < objsMultiplicadores.Count)
        {
            objMultiplicadorAtual = objsMultiplicadores[zone];
        }

        if (_tmpValorBonus is not null)
        {
            _tmpValorBonus.Text = ((configuracoesGerais?.maxCoins ?? 0) * multiplicadorBonusFinal).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Pulses the zone under the arrow; the "Bonus" triggers call this as the arrow enters a zone.</summary>
    public void AnimarMultiplicadorBonus()
    {
        if (objMultiplicadorAtual is not null)
        {
            StartRoutine(AnimacaoMultiplicadorBonus(objMultiplicadorAtual));
        }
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

    /// <summary>Collects the win payout, multiplied when <paramref name="bonus"/> is set. The multiplied payout is the
    /// reward of an ad; no button calls this with true.</summary>
    public void PegarBonusFinal(bool bonus)
    {
        pegouBonus = bonus;
        ReceberBonusFinal();
    }

    /// <summary>Pays the win (one diamond more when multiplied) and leaves the match; once per scene.</summary>
    public void ReceberBonusFinal()
    {
        if (_pagou || player?.playerStatus is not { } profile)
        {
            return;
        }

        _pagou = true;
        int maxCoins = configuracoesGerais?.maxCoins ?? 0;
        int diamantes = configuracoesGerais?.maxDiamantes ?? 0;
        int moedas;
        if (pegouBonus)
        {
            SendFirebaseLogEvent(tipoReward);
            moedas = maxCoins * multiplicadorBonusFinal;
            Log.Debug("Pegou bônus de vitória!");
            diamantes += 1;
        }
        else
        {
            moedas = maxCoins;
        }

        profile.AddMoedas(moedas);
        profile.AddDiamantes(diamantes);
        VoltarMenu();
    }

    /// <summary>The diamond reward: diamonds only, then back to the menu; once per scene.</summary>
    public void BonusAdDiamante()
    {
        if (_pagou || player?.playerStatus is not { } profile)
        {
            return;
        }

        _pagou = true;
        SendFirebaseLogEvent(tipoReward);
        profile.AddDiamantes(configuracoesGerais?.bonusDiamantes ?? 0);
        Log.Debug("Pegou bônus de Diamante!");
        VoltarMenu();
    }

    /// <summary>The multiplier of zone 0 to 4.</summary>
    internal static int MultiplicadorDaZona(int zone) => zone switch
    {
        0 => 2,
        1 => 3,
        2 => 4,
        3 => 5,
        _ => 2,
    };
}
