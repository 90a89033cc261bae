using Game.Config;
using Platform.Logging;
using Game.Rewards;

namespace Game.Match;

/// <summary>Rewarded ads (<see cref="Rewards"/>): preparing them, asking for one, the earned reward's effect, and the
/// three pre-match boosts.</summary>
public sealed partial class GameManager
{
    /// <summary>The reward of the ad being watched; <see cref="TipoAnuncioReward._indefinido"/> when none.</summary>
    internal TipoAnuncioReward tipoReward => Rewards.tipoReward;

    /// <summary>Requests the ads this scene may show: the hats the profile lacks, then kinds 1 to 6.</summary>
    public void VerificarCriacaoDeAnuncios() => Rewards.Prepare(player?.playerStatus);

    /// <summary>The boost, revival and payout buttons: shows the ad of reward kind <paramref name="tipo"/>.</summary>
    public void VerAdPorBonusInicial(TipoAnuncioReward tipo) => Rewards.Show(tipo);

    /// <summary>Hears every earned reward and applies the one this match asked for, once.</summary>
    public void ReceberRecompensaRewardAd() => Rewards.Receive();

    public void BonusAdSpeed()
    {
        SendFirebaseLogEvent(tipoReward);
        if (player is not null)
        {
            player.percentageSpeedBonus = configuracoesGerais?.bonusSpeed ?? 100f;
            player.SetPlayerSpeed();
        }

        Log.Debug("Aumentou velocidade!");
        IniciarPartidaPosTimer();
    }

    public void BonusAdTime()
    {
        SendFirebaseLogEvent(tipoReward);
        Clock.Add(configuracoesGerais?.bonusTime ?? 0f);
        Log.Debug("Aumentou tempo de jogo!");
        IniciarPartidaPosTimer();
    }

    public void BonusAdMagnet()
    {
        SendFirebaseLogEvent(tipoReward);
        player?.ActivateMagnet(true);
        Log.Debug("Ativou Magnet!");
        IniciarPartidaPosTimer();
    }

    /// <summary>Reports a granted reward, when analytics is present; the run's tally counts it either way.</summary>
    public void SendFirebaseLogEvent(TipoAnuncioReward reward)
    {
        Engine.Service<RewardTally>().Granted(reward);
        _firebase?.LogFirebaseEvent(_firebase.eventoAssistiuReward, _firebase.SetParamAdReward(reward));
    }

    private void AplicarRecompensa(TipoAnuncioReward tipo)
    {
        switch (tipo)
        {
            case TipoAnuncioReward.REWARD_AUMENTAR_VELOCIDADE:
                BonusAdSpeed();
                break;
            case TipoAnuncioReward.REWARD_AUMENTAR_TEMPO_INICIAL:
                BonusAdTime();
                break;
            case TipoAnuncioReward.REWARD_MAGNET:
                BonusAdMagnet();
                break;
            case TipoAnuncioReward.REWARD_BONUS_VITORIA:
                Bonus.pegouBonus = true;
                ReceberBonusFinal();
                break;
            case TipoAnuncioReward.REWARD_DIAMANTE:
                BonusAdDiamante();
                break;
            case TipoAnuncioReward.REWARD_REVIVER:
                ReviverAdsTime();
                break;
        }
    }
}
