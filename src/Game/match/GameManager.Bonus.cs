using System.Collections;
using Platform.Logging;

namespace Game.Match;

/// <summary>The win panel's bonus arrow (<see cref="Bonus"/>) and the payouts that end a won match: plain, multiplied
/// (for an ad) or the diamond reward (for an ad). Each pays once per scene.</summary>
public sealed partial class GameManager
{
    /// <summary>A payout was made in this scene; the scene reload that follows it ends the match.</summary>
    private bool _pagou;

    /// <summary>Starts the arrow: the last step of opening the win panel.</summary>
    public void CalcularBonusFinal()
    {
        Bonus.calculandoBonus = true;
        StartRoutine(AnimacaoBonusFinal());
    }

    /// <summary>Sweeps the arrow between its ends at its speed, turning back near each end, until the scene reloads.</summary>
    public IEnumerator AnimacaoBonusFinal()
    {
        Bonus.Begin();
        while (Bonus.Step(Time.DeltaTime))
        {
            yield return null;
        }
    }

    /// <summary>One trigger group per direction of travel, so a zone pulses once as the arrow enters it.</summary>
    public void CheckTriggers(float val) => Bonus.Head(val);

    /// <summary>Reads the zone under the arrow into the multiplier.</summary>
    public void ChecarMultiplicadorDeBonus() => Bonus.Read();

    /// <summary>Pulses the zone under the arrow; the "Bonus" triggers call this as the arrow enters a zone.</summary>
    public void AnimarMultiplicadorBonus() => Bonus.AskPulse();

    /// <summary>Collects the win payout, multiplied when <paramref name="bonus"/> is set. The multiplied payout is the
    /// reward of an ad; no button calls this with true.</summary>
    public void PegarBonusFinal(bool bonus)
    {
        Bonus.pegouBonus = bonus;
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
        if (Bonus.pegouBonus)
        {
            SendFirebaseLogEvent(tipoReward);
            Log.Debug("Pegou bônus de vitória!");
        }

        var (moedas, diamantes) = WinBonus.Pagamento(configuracoesGerais?.maxCoins ?? 0, configuracoesGerais?.maxDiamantes ?? 0,
            Bonus.pegouBonus, Bonus.multiplicadorBonusFinal);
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
}
