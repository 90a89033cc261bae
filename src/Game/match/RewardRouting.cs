using Game.Config;
using Game.Rewards;

namespace Game.Match;

/// <summary>The match's side of rewarded ads: preparing them when the scene starts, asking for one, and handing the
/// earned reward of the kind asked for to its effect once.</summary>
public sealed class RewardRouting
{
    /// <summary>The hats with an ad of their own, in the order their ads are requested.</summary>
    private static readonly (ChapeusIds Hat, TipoAnuncioReward Kind)[] ChapeusPorAnuncio =
    [
        (ChapeusIds.HAT004, TipoAnuncioReward.REWARD_CHAPEU_BANANA),
        (ChapeusIds.HAT007, TipoAnuncioReward.REWARD_CHAPEU_FLOR),
        (ChapeusIds.HAT011, TipoAnuncioReward.REWARD_CHAPEU_GORRO),
    ];

    private readonly GameManager _match;
    private AnunciosHelper? _anuncios;

    internal RewardRouting(GameManager match) => _match = match;

    /// <summary>The reward of the ad being watched; <see cref="TipoAnuncioReward._indefinido"/> when none.</summary>
    public TipoAnuncioReward tipoReward { get; internal set; }

    /// <summary>An ad of this kind was asked for (before it is shown).</summary>
    public event Action<TipoAnuncioReward>? Asked;

    internal void Connect(AnunciosHelper? anuncios) => _anuncios = anuncios;

    /// <summary>Requests the ads this scene may show: the hats the profile lacks (the shop shows those), then kinds 1
    /// to 6. An ad already loaded stays; one shown in the last scene is replaced.</summary>
    public void Prepare(Game.Profile.PlayerStatus? profile)
    {
        if (_anuncios is null)
        {
            return;
        }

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

    /// <summary>Shows the ad of <paramref name="tipo"/>. The listener is added even when no ad can be shown; it then
    /// waits for the next earned reward. Asking for the multiplied payout stops the bonus arrow: the payout is the one
    /// on the panel at the press.</summary>
    public void Show(TipoAnuncioReward tipo)
    {
        if (tipo == TipoAnuncioReward.REWARD_BONUS_VITORIA)
        {
            _match.Bonus.Freeze();
        }

        tipoReward = tipo;
        Asked?.Invoke(tipo);
        if (_anuncios is null)
        {
            return;
        }

        _anuncios.AoFecharReward += Receive;
        _anuncios.ShowRewarded(tipoReward);
    }

    /// <summary>Hears every earned reward: applies the one this match asked for while the reward is unconsumed, then
    /// consumes it and stops listening.</summary>
    public void Receive()
    {
        if (_anuncios is null)
        {
            return;
        }

        if (_anuncios.temRecompensa)
        {
            Apply(tipoReward);
        }

        _anuncios.RewardAdFinalizado();
        tipoReward = TipoAnuncioReward._indefinido;
        _anuncios.AoFecharReward -= Receive;
        _anuncios.temRecompensa = false;
    }

    /// <summary>The effect of an earned reward, by its kind; any other kind does nothing.</summary>
    private void Apply(TipoAnuncioReward tipo)
    {
        switch (tipo)
        {
            case TipoAnuncioReward.REWARD_AUMENTAR_VELOCIDADE:
                _match.BonusAdSpeed();
                break;
            case TipoAnuncioReward.REWARD_AUMENTAR_TEMPO_INICIAL:
                _match.BonusAdTime();
                break;
            case TipoAnuncioReward.REWARD_MAGNET:
                _match.BonusAdMagnet();
                break;
            case TipoAnuncioReward.REWARD_BONUS_VITORIA:
                _match.Bonus.pegouBonus = true;
                _match.ReceberBonusFinal();
                break;
            case TipoAnuncioReward.REWARD_DIAMANTE:
                _match.BonusAdDiamante();
                break;
            case TipoAnuncioReward.REWARD_REVIVER:
                _match.ReviverAdsTime();
                break;
        }
    }

    /// <summary>A listener left by this match (an ad closed without its reward) must not outlive the scene.</summary>
    internal void Disconnect()
    {
        if (_anuncios is not null)
        {
            _anuncios.AoFecharReward -= Receive;
        }
    }
}
