using Platform.Logging;

namespace Platform.Ads;

/// <summary>
/// One rewarded ad of an ad unit: <see cref="Load"/> it, wait for <see cref="IsLoaded"/>, <see cref="Show"/> it once,
/// <see cref="Release"/> it when done. Its events are raised on the main thread in the engine's frame step, whatever
/// thread the provider reported from; a listener that throws is logged and the later listeners still run.
/// Reports that break the protocol are dropped: a second earned reward in one showing, an earned reward before the
/// ad opened or after it closed, a close before it opened, anything after release. So one showing earns at most one
/// reward, and every showing ends with exactly one closed or failed-to-show event.
/// </summary>
public sealed class RewardedAd
{
    private readonly AdService _service;
    private bool _releaseWhenOff;

    internal RewardedAd(AdService service, string adUnitId)
    {
        _service = service;
        AdUnitId = adUnitId;
    }

    public event Action? Loaded;

    /// <summary>The error is null when the provider gave none.</summary>
    public event Action<AdError?>? FailedToLoad;

    public event Action? Opening;

    public event Action<AdError>? FailedToShow;

    public event Action<AdReward>? UserEarnedReward;

    public event Action? Closed;

    public string AdUnitId { get; }

    public RewardedAdState State { get; private set; } = RewardedAdState.Created;

    /// <summary>The showing under way has earned its reward.</summary>
    public bool RewardEarned { get; private set; }

    /// <summary>True from the loaded event until the ad is shown or released.</summary>
    public bool IsLoaded() => State == RewardedAdState.Loaded;

    /// <summary>Starts loading a new ad; ignored unless the ad was just created.</summary>
    public void Load()
    {
        if (State != RewardedAdState.Created)
        {
            return;
        }

        State = RewardedAdState.Loading;
        _service.Provider.BeginLoad(this);
    }

    /// <summary>Shows the loaded ad. From now on it reports not loaded. An ad that is not loaded, or any ad while
    /// another is on screen, answers with failed-to-show.</summary>
    public void Show()
    {
        if (State == RewardedAdState.Released)
        {
            return;
        }

        if (State != RewardedAdState.Loaded)
        {
            Refuse(new AdError(AdError.NotReady, "the ad is not loaded"));
            return;
        }

        if (_service.Screen is not null)
        {
            // Refused, not shown: it stays loaded for later.
            Refuse(new AdError(AdError.AlreadyShowing, "another ad is on screen"));
            return;
        }

        State = RewardedAdState.ShowRequested;
        RewardEarned = false;
        _service.Screen = this;
        _service.Provider.BeginShow(this);
    }

    /// <summary>Lets the ad go. One on screen stays there until it closes (its last events still arrive); any other
    /// is dropped at once.</summary>
    public void Release()
    {
        if (State == RewardedAdState.Released)
        {
            return;
        }

        if (_service.Screen == this)
        {
            _releaseWhenOff = true;
            return;
        }

        ReleaseNow();
    }

    /// <summary>For providers: reports an event from any thread; it is delivered on the main thread.</summary>
    internal void Post(AdEvent e) => _service.Queue.Post(() => Deliver(e));

    /// <summary>A show that never reached the provider still answers through the queue, as a provider would.</summary>
    private void Refuse(AdError error) => _service.Queue.Post(() =>
    {
        if (State != RewardedAdState.Released)
        {
            RaiseEach(FailedToShow, d => ((Action<AdError>)d)(error));
        }
    });

    private void Deliver(AdEvent e)
    {
        if (!Accept(e.Kind))
        {
            Log.Debug($"ad {AdUnitId}: {e.Kind} dropped while {State}");
            return;
        }

        switch (e.Kind)
        {
            case AdEventKind.Loaded:
                State = RewardedAdState.Loaded;
                RaiseEach(Loaded, d => ((Action)d)());
                break;
            case AdEventKind.FailedToLoad:
                State = RewardedAdState.FailedToLoad;
                RaiseEach(FailedToLoad, d => ((Action<AdError?>)d)(e.Error));
                break;
            case AdEventKind.Opening:
                State = RewardedAdState.OnScreen;
                RaiseEach(Opening, d => ((Action)d)());
                break;
            case AdEventKind.UserEarnedReward:
                RewardEarned = true;
                RaiseEach(UserEarnedReward, d => ((Action<AdReward>)d)(e.Reward));
                break;
            case AdEventKind.FailedToShow:
                LeaveScreen();
                var error = e.Error ?? new AdError(AdError.InternalError, "unknown");
                RaiseEach(FailedToShow, d => ((Action<AdError>)d)(error));
                ReleaseIfAsked();
                break;
            case AdEventKind.Closed:
                LeaveScreen();
                RaiseEach(Closed, d => ((Action)d)());
                ReleaseIfAsked();
                break;
        }
    }

    private bool Accept(AdEventKind kind) => kind switch
    {
        AdEventKind.Loaded or AdEventKind.FailedToLoad => State == RewardedAdState.Loading,
        AdEventKind.Opening => State == RewardedAdState.ShowRequested,
        AdEventKind.UserEarnedReward => State == RewardedAdState.OnScreen && !RewardEarned,
        AdEventKind.Closed => State == RewardedAdState.OnScreen,
        AdEventKind.FailedToShow => State is RewardedAdState.ShowRequested or RewardedAdState.OnScreen,
        _ => false,
    };

    private void LeaveScreen()
    {
        if (State is RewardedAdState.ShowRequested or RewardedAdState.OnScreen)
        {
            State = RewardedAdState.Consumed;
        }

        if (_service.Screen == this)
        {
            _service.Screen = null;
        }
    }

    private void ReleaseIfAsked()
    {
        if (_releaseWhenOff)
        {
            ReleaseNow();
        }
    }

    private void ReleaseNow()
    {
        State = RewardedAdState.Released;
        Loaded = null;
        FailedToLoad = null;
        Opening = null;
        FailedToShow = null;
        UserEarnedReward = null;
        Closed = null;
        _service.Provider.Release(this);
    }

    private static void RaiseEach(Delegate? handlers, Action<Delegate> call)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var d in handlers.GetInvocationList())
        {
            try
            {
                call(d);
            }
            catch (Exception ex)
            {
                Log.Error($"an ad listener failed: {ex}");
            }
        }
    }
}
