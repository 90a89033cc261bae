using Game.Config;
using Game.Rewards;

namespace Game.Shop;

/// <summary>
/// A hat for an ad: the three ad hats each have an ad kind of their own. When the reward of that ad is earned, the
/// hat is granted half a second later: the hat the ad was shown for, not whatever is selected by then, and only when
/// the reward earned is that ad's.
/// </summary>
public sealed partial class LojaController
{
    /// <summary>Seconds from the earned reward to the granted hat.</summary>
    public const float EsperaChapeuPorAd = 0.5f;

    private AnunciosHelper? _anuncios;
    private Chapeus? _chapeuDoAnuncio;
    private TipoAnuncioReward _tipoDoAnuncio;

    /// <summary>The ad kind that grants <paramref name="id"/>; <see cref="TipoAnuncioReward._indefinido"/> for the rest.</summary>
    public static TipoAnuncioReward TipoAnuncioDoChapeu(ChapeusIds id) => id switch
    {
        ChapeusIds.HAT004 => TipoAnuncioReward.REWARD_CHAPEU_BANANA,
        ChapeusIds.HAT007 => TipoAnuncioReward.REWARD_CHAPEU_FLOR,
        ChapeusIds.HAT011 => TipoAnuncioReward.REWARD_CHAPEU_GORRO,
        _ => TipoAnuncioReward._indefinido,
    };

    /// <summary>Hears an earned reward: when it is this shop's ad, the hat follows shortly; either way it stops listening.</summary>
    public void ReceberRecompensaRewardAd()
    {
        if (_anuncios is null)
        {
            return;
        }

        if (_anuncios.tipoReward == _tipoDoAnuncio && _tipoDoAnuncio != TipoAnuncioReward._indefinido)
        {
            ScheduleCall(nameof(AddChapeuRecebidoPorAd), EsperaChapeuPorAd);
        }

        _anuncios.RewardAdFinalizado();
        _anuncios.AoFecharReward -= ReceberRecompensaRewardAd;
    }

    private void TocarAnuncioParaReceberChapeu()
    {
        if (_anuncios is null || _chapeuClicado?.settings is not { } entry)
        {
            return;
        }

        _chapeuDoAnuncio = _chapeuClicado;
        _tipoDoAnuncio = TipoAnuncioDoChapeu(entry.id);
        // However often the button is pressed, the shop listens once.
        _anuncios.AoFecharReward -= ReceberRecompensaRewardAd;
        _anuncios.AoFecharReward += ReceberRecompensaRewardAd;
        _anuncios.ShowRewarded(_tipoDoAnuncio);
    }

    private void AddChapeuRecebidoPorAd()
    {
        var perfil = Perfil();
        var tile = _chapeuDoAnuncio;
        if (_anuncios is not { temRecompensa: true } || tile?.settings is not { } entry || perfil is null)
        {
            return;
        }

        Checkout.GiveFree(perfil, entry, p => Checkout.HandOverHat(p, entry), () => SetChapeu(tile));
        _anuncios.temRecompensa = false;
        _chapeuDoAnuncio = null;
        _tipoDoAnuncio = TipoAnuncioReward._indefinido;
    }

    /// <summary>The adaptor outlives the scene: a listener left by an ad closed early must not.</summary>
    private void PararDeOuvirAnuncios()
    {
        if (_anuncios is not null)
        {
            _anuncios.AoFecharReward -= ReceberRecompensaRewardAd;
        }
    }
}
