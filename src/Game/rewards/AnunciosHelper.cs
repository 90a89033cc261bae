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

    /// <summary>The authored unit ids and switches (the scene's values); this build reads the android table.</summary>
    internal AnunciosSettings anuncios = new();

    /// <summary>Test mode: the component stays inert, so the game runs without ads.</summary>
    internal bool _modoTeste;

    /// <summary>The unit id of each reward kind, indexed by the kind: the build's own, or the test id for kinds 1 to 9.</summary>
    private readonly string[] _unitIds = new string[(int)TipoAnuncioReward._ultimaChave];

    /// <summary>The ad slot of each reward kind, indexed by the kind.</summary>
    private readonly RewardedAd?[] _slots = new RewardedAd?[(int)TipoAnuncioReward._ultimaChave];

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
        for (var kind = TipoAnuncioReward.REWARD_AUMENTAR_VELOCIDADE; kind < TipoAnuncioReward._ultimaChave; kind++)
        {
            _unitIds[(int)kind] = kind switch
            {
                TipoAnuncioReward.REWARD_BONUS => anuncios.bonus,
                TipoAnuncioReward.REWARD_CHAPEU => anuncios.chapeu,
                _ when anuncios.usarTesteIds => anuncios.teste,
                _ => anuncios.android.GetValueOrDefault(kind, ""),
            };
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

    private ref RewardedAd? Slot(TipoAnuncioReward tipo) => ref _slots[(int)tipo];

    private string UnitId(TipoAnuncioReward tipo) => _unitIds[(int)tipo];
}
