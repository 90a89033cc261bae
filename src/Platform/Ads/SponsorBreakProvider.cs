namespace Platform.Ads;

/// <summary>
/// Ads on a desktop: a sponsor break of the game's own making instead of somebody's video. A load takes a short
/// while of unscaled time and then succeeds (or, in <see cref="SponsorBreakMode.Fail"/>, fails with no fill); a show
/// puts a <see cref="SponsorBreak"/> over the window, or in <see cref="SponsorBreakMode.Skip"/> closes it at once.
/// No network, no tracking, nothing stored.
/// </summary>
public sealed class SponsorBreakProvider : IAdProvider
{
    private readonly List<(RewardedAd Ad, float Left)> _loading = new();
    private AdService? _service;

    public SponsorBreakProvider(SponsorBreakOptions? options = null) => Options = options ?? new SponsorBreakOptions();

    /// <summary>Read at each load and show, so captions can follow the game's language.</summary>
    public SponsorBreakOptions Options { get; set; }

    /// <summary>The break on screen, or null.</summary>
    public SponsorBreak? Current { get; private set; }

    /// <summary>Ads still loading.</summary>
    public int Loading => _loading.Count;

    void IAdProvider.Attached(AdService service) => _service = service;

    void IAdProvider.Initialize(Action completed) => completed();

    void IAdProvider.BeginLoad(RewardedAd ad) => _loading.Add((ad, Math.Max(Options.LoadSeconds, 0)));

    void IAdProvider.BeginShow(RewardedAd ad)
    {
        if (_service is null || Options.Mode != SponsorBreakMode.Watch)
        {
            ad.Post(AdEvent.Opening());
            ad.Post(AdEvent.Closed());
            return;
        }

        Current = new SponsorBreak(_service.Engine, ad, Options);
        ad.Post(AdEvent.Opening());
    }

    void IAdProvider.Release(RewardedAd ad) => _loading.RemoveAll(l => l.Ad == ad);

    void IAdProvider.Frame(AdService service)
    {
        float dt = service.Engine.Clock.UnscaledDeltaTime;
        int kept = 0;
        for (int i = 0; i < _loading.Count; i++)
        {
            var (ad, left) = _loading[i];
            left -= dt;
            if (left > 0)
            {
                _loading[kept++] = (ad, left);
                continue;
            }

            ad.Post(Options.Mode == SponsorBreakMode.Fail
                ? AdEvent.FailedToLoad(new AdError(AdError.NoFill, "no sponsor break to show"))
                : AdEvent.Loaded());
        }

        _loading.RemoveRange(kept, _loading.Count - kept);

        Current?.Frame();
        if (Current is { IsClosed: true })
        {
            Current = null;
        }
    }
}
