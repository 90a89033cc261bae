using Game.Config;
using Game.Rewards;
using Platform.Logging;

namespace Game.Match;

/// <summary>The match's side of rewarded ads: preparing them when the scene starts, asking for one, applying the
/// earned reward of its kind once, reporting it, and the three pre-match boosts.</summary>
public sealed partial class GameManager
{
    /// <summary>The hats with an ad of their own, in the order their ads are requested.</summary>
    private static readonly (ChapeusIds Hat, TipoAnuncioReward Kind)[] ChapeusPorAnuncio =
    [
        (ChapeusIds.HAT004, TipoAnuncioReward.REWARD_CHAPEU_BANANA),
        (ChapeusIds.HAT007, TipoAnuncioReward.REWARD_CHAPEU_FLOR),
        (ChapeusIds.HAT011, TipoAnuncioReward.REWARD_CHAPEU_GORRO),
    ];

    private AnunciosHelper? _anuncios;

    /// <summary>The reward of the ad being watched; <see cref="TipoAnuncioReward._indefinido"/> when none.</summary>
    internal TipoAnuncioReward tipoReward;

    /// <summary>Requests the ads this scene may show: the hats the profile lacks (the shop shows those), then kinds 1
    /// to 6. An ad already loaded stays; one shown in the last scene is replaced.</summary>
    public void VerificarCriacaoDeAnuncios()
    {
        if (_anuncios is null)
        {
            return;
        }

        var profile = player?.playerStatus;
        foreach (var (hat, kind) in ChapeusPorAnuncio)
        {
            if (profile is null || !profile.TemChapeu(hat))
            {
                _anuncios.RequestRewarded(kind);
            }
        }

        for (var kind = TipoAnuncioReward.REWARD_AUMENTAR_VELOCIDADE; kind <= TipoAnuncioReward.REWARD_REVIVER; kind++)
        {
            _anuncios.RequestRewarded(kind);
        }
    }

    /// <summary>The boost, revival and payout buttons: shows the ad of reward kind <paramref name="tipo"/> (1 to 6).
    /// The listener is added even when no ad can be shown; it then waits for the next earned reward.</summary>
    public void VerAdPorBonusInicial(int tipo)
    {
        tipoReward = (TipoAnuncioReward)tipo;
        if (_anuncios is null)
        {
            return;
        }

        _anuncios.AoFecharReward += ReceberRecompensaRewardAd;
        _anuncios.ShowRewarded(tipoReward);
    }

    /// <summary>Hears every earned reward: applies the one this match asked for while the reward is unconsumed, then
    /// consumes it and stops listening.</summary>
    public void ReceberRecompensaRewardAd()
    {
        if (_anuncios is null)
        {
            return;
        }

        if (_anuncios.temRecompensa)
        {
            AplicarRecompensa(tipoReward);
        }

        _anuncios.RewardAdFinalizado();
        tipoReward = TipoAnuncioReward._indefinido;
        _anuncios.AoFecharReward -= ReceberRecompensaRewardAd;
        _anuncios.temRecompensa = false;
    }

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
        _timerPartida += configuracoesGerais?.bonusTime ?? 0f;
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
                pegouBonus = true;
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

    /// <summary>A listener left by this match (an ad closed without its reward) must not outlive the scene.</summary>
    protected override void OnDestroyed()
    {
        if (_anuncios is not null)
        {
            _anuncios.AoFecharReward -= ReceberRecompensaRewardAd;
        }
    }
}
