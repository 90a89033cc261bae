using Game.Config;
using Platform.Ads;
using Platform.Runtime;
using Platform.Scenes;

namespace Game.Rewards;

/// <summary>
/// The game's one contact with the rewarded-ad service: one ad slot per reward kind, loaded on request, shown on
/// request, and an earned reward announced through <see cref="AoFecharReward"/>. It decides nothing about rewards;
/// the match and the shop listen and grant. Its object survives scene loads, so loaded ads and listeners do too.
/// </summary>
public sealed partial class AnunciosHelper : Component
{
    private static readonly InstanceSlot<AnunciosHelper> instance = new();
    private bool assistindoAnuncio;

    // Scene values: the ids of the bonus and hat kinds, used as set.
    internal string _bonus_RewardedAdUnitId = "";
    internal string _chapeu_RewardedAdUnitId = "";

    // Working ids of kinds 1 to 9, filled at creation.
    internal string _aumentarVelocidade_RewardAdUnitId = "";
    internal string _aumentarTempoInicial_RewardAdUnitId = "";
    internal string _magnet_RewardAdUnitId = "";
    internal string _bonusVitoria_RewardAdUnitId = "";
    internal string _diamante_RewardAdUnitId = "";
    internal string _reviver_RewardAdUnitId = "";
    internal string _chapeuBanana_RewardAdUnitId = "";
    internal string _chapeuFlor_RewardAdUnitId = "";
    internal string _chapeuGorro_RewardAdUnitId = "";

    // Scene values: the ids this build runs on.
    internal string _android_aumentarVelocidade_RewardAdUnitId = "";
    internal string _android_aumentarTempoInicial_RewardAdUnitId = "";
    internal string _android_magnet_RewardAdUnitId = "";
    internal string _android_bonusVitoria_RewardAdUnitId = "";
    internal string _android_diamante_RewardAdUnitId = "";
    internal string _android_reviver_RewardAdUnitId = "";
    internal string _android_chapeuBanana_RewardAdUnitId = "";
    internal string _android_chapeuFlor_RewardAdUnitId = "";
    internal string _android_chapeuGorro_RewardAdUnitId = "";

    // Scene values of the other platform's build; this one never reads them.
    internal string _ios_aumentarVelocidade_RewardAdUnitId = "";
    internal string _ios_aumentarTempoInicial_RewardAdUnitId = "";
    internal string _ios_magnet_RewardAdUnitId = "";
    internal string _ios_bonusVitoria_RewardAdUnitId = "";
    internal string _ios_diamante_RewardAdUnitId = "";
    internal string _ios_reviver_RewardAdUnitId = "";
    internal string _ios_chapeuBanana_RewardAdUnitId = "";
    internal string _ios_chapeuFlor_RewardAdUnitId = "";
    internal string _ios_chapeuGorro_RewardAdUnitId = "";

    internal bool _usarTesteIds;
    internal string _teste_rewardAdUnitId = "";

    /// <summary>Test mode: the component stays inert, so the game runs without ads.</summary>
    internal bool _modoTeste;

    internal RewardedAd? rewardedAd_Velocidade;
    internal RewardedAd? rewardedAd_TempoInicial;
    internal RewardedAd? rewardedAd_Magnet;
    internal RewardedAd? rewardedAd_BonusVitoria;
    internal RewardedAd? rewardedAd_Diamante;
    internal RewardedAd? rewardedAd_Reviver;
    internal RewardedAd? rewardedAd_ChapeuBanana;
    internal RewardedAd? rewardedAd_ChapeuFlor;
    internal RewardedAd? rewardedAd_ChapeuGorro;
    internal RewardedAd? rewardedAd_Bonus;
    internal RewardedAd? rewardedAd_Chapeu;

    /// <summary>A reward has been earned and no listener has consumed it yet.</summary>
    public bool temRecompensa;

    /// <summary>The kind last asked to be shown; <see cref="TipoAnuncioReward._indefinido"/> once a listener ran.</summary>
    public TipoAnuncioReward tipoReward;

    public static AnunciosHelper? GetInstance() => instance.Value;

    /// <summary>An ad of the current engine's adaptor is on screen.</summary>
    public static bool AssistindoAnuncio() => GetInstance()?.assistindoAnuncio ?? false;

    /// <summary>Makes sure the slot of <paramref name="tipo"/> holds an ad that is loaded or loading.</summary>
    public void RequestRewarded(TipoAnuncioReward tipo)
    {
        if (TemRewarded(tipo) || !EhTipoComSlot(tipo))
        {
            return;
        }

        ref var slot = ref Slot(tipo);
        slot?.Release();
        slot = CreateRewardedAd(UnitId(tipo));
    }

    /// <summary>Shows the loaded ad of <paramref name="tipo"/>; nothing at all when none is loaded or one is on screen.</summary>
    public void ShowRewarded(TipoAnuncioReward tipo)
    {
        // Also while a show is asked for but not open yet: a second press in that frame would take over the pending kind.
        if (assistindoAnuncio || Ads.Screen is not null)
        {
            return;
        }

        tipoReward = tipo;
        if (!EhTipoComSlot(tipo) || !TemRewarded(tipo))
        {
            return;
        }

        RefreshBreakCaptions();
        Slot(tipo)!.Show();
    }

    public void RewardAdFinalizado() => tipoReward = TipoAnuncioReward._indefinido;

    /// <summary>Whether the slot of <paramref name="tipo"/> holds an ad the service reports loaded.</summary>
    internal bool TemRewarded(TipoAnuncioReward tipo) => EhTipoComSlot(tipo) && Slot(tipo) is { } ad && ad.IsLoaded();

    /// <summary>The ad in the slot of <paramref name="tipo"/>, if any.</summary>
    internal RewardedAd? AdOf(TipoAnuncioReward tipo) => EhTipoComSlot(tipo) ? Slot(tipo) : null;

    /// <summary>What a button offering <paramref name="tipo"/> can tell the player.</summary>
    internal AdAvailability Disponibilidade(TipoAnuncioReward tipo)
    {
        if (assistindoAnuncio || Ads.Screen is not null)
        {
            return AdAvailability.Watching;
        }

        if (!EhTipoComSlot(tipo) || Slot(tipo) is not { } ad)
        {
            return AdAvailability.Unavailable;
        }

        return ad.State switch
        {
            RewardedAdState.Loaded => AdAvailability.Ready,
            RewardedAdState.Created or RewardedAdState.Loading => AdAvailability.Loading,
            _ => AdAvailability.Unavailable,
        };
    }

    internal RewardedAd CreateRewardedAd(string adUnitId)
    {
        var ad = Ads.CreateRewardedAd(adUnitId);
        ad.Loaded += HandleRewardedAdLoaded;
        ad.FailedToLoad += HandleOnRewardedAdFailedToLoad;
        ad.Opening += HandleRewardedAdOpening;
        ad.FailedToShow += HandleRewardedAdFailedToShow;
        ad.UserEarnedReward += HandleUserEarnedReward;
        ad.Closed += HandleRewardedAdClosed;
        ad.Load();
        return ad;
    }

    protected override void OnCreate()
    {
        _aumentarVelocidade_RewardAdUnitId = _android_aumentarVelocidade_RewardAdUnitId;
        _aumentarTempoInicial_RewardAdUnitId = _android_aumentarTempoInicial_RewardAdUnitId;
        _magnet_RewardAdUnitId = _android_magnet_RewardAdUnitId;
        _bonusVitoria_RewardAdUnitId = _android_bonusVitoria_RewardAdUnitId;
        _diamante_RewardAdUnitId = _android_diamante_RewardAdUnitId;
        _reviver_RewardAdUnitId = _android_reviver_RewardAdUnitId;
        _chapeuBanana_RewardAdUnitId = _android_chapeuBanana_RewardAdUnitId;
        _chapeuFlor_RewardAdUnitId = _android_chapeuFlor_RewardAdUnitId;
        _chapeuGorro_RewardAdUnitId = _android_chapeuGorro_RewardAdUnitId;
        if (_usarTesteIds)
        {
            _aumentarVelocidade_RewardAdUnitId = _teste_rewardAdUnitId;
            _aumentarTempoInicial_RewardAdUnitId = _teste_rewardAdUnitId;
            _magnet_RewardAdUnitId = _teste_rewardAdUnitId;
            _bonusVitoria_RewardAdUnitId = _teste_rewardAdUnitId;
            _diamante_RewardAdUnitId = _teste_rewardAdUnitId;
            _reviver_RewardAdUnitId = _teste_rewardAdUnitId;
            _chapeuBanana_RewardAdUnitId = _teste_rewardAdUnitId;
            _chapeuFlor_RewardAdUnitId = _teste_rewardAdUnitId;
            _chapeuGorro_RewardAdUnitId = _teste_rewardAdUnitId;
        }

        if (_modoTeste)
        {
            // Tests build several engines in one process; another engine's adaptor is not this run's.
            if (instance.Value is { } other && other.Engine != Engine)
            {
                instance.Set(null);
            }

            return;
        }

        if (instance.In(Engine) is { } live && live != this)
        {
            GameObject.Destroy();
        }
        else
        {
            instance.Set(this);
            assistindoAnuncio = false;
            Engine.KeepAcrossLoads(GameObject);
        }

        Ads.Initialize(static () => { });
    }

    private AdService Ads => Engine.Service<AdService>();

    /// <summary>The language may have changed since the last break.</summary>
    private void RefreshBreakCaptions()
    {
        if (Ads.Provider is SponsorBreakProvider breaks)
        {
            breaks.Options = SponsorBreakSetup.Captioned(breaks.Options);
        }
    }

    private static bool EhTipoComSlot(TipoAnuncioReward tipo) =>
        tipo > TipoAnuncioReward._indefinido && tipo < TipoAnuncioReward._ultimaChave;

    private ref RewardedAd? Slot(TipoAnuncioReward tipo)
    {
        switch (tipo)
        {
            case TipoAnuncioReward.REWARD_AUMENTAR_VELOCIDADE: return ref rewardedAd_Velocidade;
            case TipoAnuncioReward.REWARD_AUMENTAR_TEMPO_INICIAL: return ref rewardedAd_TempoInicial;
            case TipoAnuncioReward.REWARD_MAGNET: return ref rewardedAd_Magnet;
            case TipoAnuncioReward.REWARD_BONUS_VITORIA: return ref rewardedAd_BonusVitoria;
            case TipoAnuncioReward.REWARD_DIAMANTE: return ref rewardedAd_Diamante;
            case TipoAnuncioReward.REWARD_REVIVER: return ref rewardedAd_Reviver;
            case TipoAnuncioReward.REWARD_CHAPEU_BANANA: return ref rewardedAd_ChapeuBanana;
            case TipoAnuncioReward.REWARD_CHAPEU_FLOR: return ref rewardedAd_ChapeuFlor;
            case TipoAnuncioReward.REWARD_CHAPEU_GORRO: return ref rewardedAd_ChapeuGorro;
            case TipoAnuncioReward.REWARD_BONUS: return ref rewardedAd_Bonus;
            case TipoAnuncioReward.REWARD_CHAPEU: return ref rewardedAd_Chapeu;
            default: throw new ArgumentOutOfRangeException(nameof(tipo), tipo, "no ad slot for this kind");
        }
    }

    private string UnitId(TipoAnuncioReward tipo) => tipo switch
    {
        TipoAnuncioReward.REWARD_AUMENTAR_VELOCIDADE => _aumentarVelocidade_RewardAdUnitId,
        TipoAnuncioReward.REWARD_AUMENTAR_TEMPO_INICIAL => _aumentarTempoInicial_RewardAdUnitId,
        TipoAnuncioReward.REWARD_MAGNET => _magnet_RewardAdUnitId,
        TipoAnuncioReward.REWARD_BONUS_VITORIA => _bonusVitoria_RewardAdUnitId,
        TipoAnuncioReward.REWARD_DIAMANTE => _diamante_RewardAdUnitId,
        TipoAnuncioReward.REWARD_REVIVER => _reviver_RewardAdUnitId,
        TipoAnuncioReward.REWARD_CHAPEU_BANANA => _chapeuBanana_RewardAdUnitId,
        TipoAnuncioReward.REWARD_CHAPEU_FLOR => _chapeuFlor_RewardAdUnitId,
        TipoAnuncioReward.REWARD_CHAPEU_GORRO => _chapeuGorro_RewardAdUnitId,
        TipoAnuncioReward.REWARD_BONUS => _bonus_RewardedAdUnitId,
        _ => _chapeu_RewardedAdUnitId,
    };
}
