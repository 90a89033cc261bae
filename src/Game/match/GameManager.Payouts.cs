using System.Collections;
using Game.Config;
using Game.Rewards;

namespace Game.Match;

/// <summary>The win panel's bonus arrow (<see cref="Bonus"/>), the payouts that end a won match (<see cref="Payout"/>:
/// plain, multiplied for an ad or the diamond reward for an ad, once per scene), and rewarded ads (<see cref="Rewards"/>:
/// preparing them, asking for one, the earned reward's effect, the three pre-match boosts).</summary>
public sealed partial class GameManager
{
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

    public void ChecarMultiplicadorDeBonus() => Bonus.Read();

    /// <summary>Pulses the zone under the arrow; the "Bonus" triggers call this as the arrow enters a zone.</summary>
    public void AnimarMultiplicadorBonus() => Bonus.AskPulse();

    /// <summary>Collects the win payout, multiplied when <paramref name="bonus"/> is set (the reward of an ad: no button
    /// calls this with true).</summary>
    public void PegarBonusFinal(bool bonus)
    {
        Bonus.pegouBonus = bonus;
        ReceberBonusFinal();
    }

    /// <summary>Pays the win (one diamond more when multiplied) and leaves the match; once per scene.</summary>
    public void ReceberBonusFinal()
    {
        if (Payout.PayWin(this))
        {
            VoltarMenu();
        }
    }

    /// <summary>The diamond reward: diamonds only, then back to the menu; once per scene.</summary>
    public void BonusAdDiamante()
    {
        if (Payout.PayDiamonds(this))
        {
            VoltarMenu();
        }
    }

    /// <summary>The reward of the ad being watched; <see cref="TipoAnuncioReward._indefinido"/> when none.</summary>
    internal TipoAnuncioReward tipoReward => Rewards.tipoReward;

    /// <summary>Requests the ads this scene may show: the hats the profile lacks, then kinds 1 to 6.</summary>
    public void VerificarCriacaoDeAnuncios() => Rewards.Prepare(player?.playerStatus);

    /// <summary>The boost, revival and payout buttons: shows the ad of reward kind <paramref name="tipo"/>.</summary>
    public void VerAdPorBonusInicial(TipoAnuncioReward tipo) => Rewards.Show(tipo);

    /// <summary>Hears every earned reward and applies the one this match asked for, once.</summary>
    public void ReceberRecompensaRewardAd() => Rewards.Receive();

    public void BonusAdSpeed() => _boosts.Speed();

    public void BonusAdTime() => _boosts.Time();

    public void BonusAdMagnet() => _boosts.Magnet();

    /// <summary>Reports a granted reward, when analytics is present; the run's tally counts it either way.</summary>
    public void SendFirebaseLogEvent(TipoAnuncioReward reward)
    {
        Engine.Service<RewardTally>().Granted(reward);
        Firebase?.LogFirebaseEvent(Firebase.eventoAssistiuReward, Firebase.SetParamAdReward(reward));
    }
}
