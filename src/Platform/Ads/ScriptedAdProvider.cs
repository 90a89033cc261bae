namespace Platform.Ads;

/// <summary>
/// An ad provider for tests: it answers nothing by itself unless told to. The test reports each event, in the order,
/// on the thread and at the frame it chooses (<see cref="Report"/> and its short forms are safe from any thread), or
/// sets <see cref="LoadsAtOnce"/> and <see cref="ShowScript"/> for ads that answer as soon as they are asked.
/// </summary>
public sealed class ScriptedAdProvider : IAdProvider
{
    private readonly object _gate = new();
    private readonly List<RewardedAd> _loads = new();
    private readonly List<RewardedAd> _shows = new();
    private readonly List<RewardedAd> _releases = new();
    private Action? _initialized;

    /// <summary>Every ad asked to load, in order.</summary>
    public IReadOnlyList<RewardedAd> Loads => Snapshot(_loads);

    /// <summary>Every ad the provider was asked to show, in order.</summary>
    public IReadOnlyList<RewardedAd> Shows => Snapshot(_shows);

    public IReadOnlyList<RewardedAd> Releases => Snapshot(_releases);

    /// <summary>Initialisation completes as soon as it is asked for (otherwise: <see cref="CompleteInitialize"/>).</summary>
    public bool InitializesAtOnce { get; set; } = true;

    /// <summary>Every load answers loaded at once.</summary>
    public bool LoadsAtOnce { get; set; }

    /// <summary>Events every show answers with at once, in order (for example opening, earned, closed); none when null.</summary>
    public IReadOnlyList<AdEventKind>? ShowScript { get; set; }

    public int Initializations { get; private set; }

    /// <summary>The ad units asked to load, in order.</summary>
    public IReadOnlyList<string> LoadedUnits => Loads.Select(a => a.AdUnitId).ToList();

    /// <summary>The last ad asked to load for <paramref name="adUnitId"/>, or null.</summary>
    public RewardedAd? Latest(string adUnitId) => Loads.LastOrDefault(a => a.AdUnitId == adUnitId);

    public void CompleteInitialize()
    {
        var done = _initialized;
        _initialized = null;
        done?.Invoke();
    }

    public void Report(RewardedAd ad, AdEvent e) => ad.Post(e);

    public void CompleteLoad(RewardedAd ad) => ad.Post(AdEvent.Loaded());

    public void FailLoad(RewardedAd ad, AdError? error) => ad.Post(AdEvent.FailedToLoad(error));

    public void Open(RewardedAd ad) => ad.Post(AdEvent.Opening());

    public void Earn(RewardedAd ad) => ad.Post(AdEvent.Earned(new AdReward("coins", 1)));

    public void Close(RewardedAd ad) => ad.Post(AdEvent.Closed());

    public void FailShow(RewardedAd ad, string message) =>
        ad.Post(AdEvent.FailedToShow(new AdError(AdError.InternalError, message)));

    /// <summary>Opening, earned and closed: a break watched to the end.</summary>
    public void Watch(RewardedAd ad)
    {
        Open(ad);
        Earn(ad);
        Close(ad);
    }

    void IAdProvider.Initialize(Action completed)
    {
        Initializations++;
        _initialized = completed;
        if (InitializesAtOnce)
        {
            CompleteInitialize();
        }
    }

    void IAdProvider.BeginLoad(RewardedAd ad)
    {
        lock (_gate)
        {
            _loads.Add(ad);
        }

        if (LoadsAtOnce)
        {
            CompleteLoad(ad);
        }
    }

    void IAdProvider.BeginShow(RewardedAd ad)
    {
        lock (_gate)
        {
            _shows.Add(ad);
        }

        foreach (var kind in ShowScript ?? [])
        {
            Report(ad, new AdEvent(kind, kind == AdEventKind.FailedToShow ? new AdError(AdError.InternalError, "scripted") : null,
                new AdReward("coins", 1)));
        }
    }

    void IAdProvider.Release(RewardedAd ad)
    {
        lock (_gate)
        {
            _releases.Add(ad);
        }
    }

    private List<RewardedAd> Snapshot(List<RewardedAd> list)
    {
        lock (_gate)
        {
            return list.ToList();
        }
    }
}
