using Platform.Input;
using Platform.Runtime;
using Platform.Ui;

namespace Platform.Ads;

/// <summary>
/// The rewarded-ad service: start it, make one <see cref="RewardedAd"/> per ad unit and load, show and release it.
/// Whatever thread a provider answers from, every event and the start-up completion reach the game on the main
/// thread, at the start of the frame (after the interface's pointer events and the provider's own frame work), in the
/// order they were reported. Made on demand it shows the desktop's sponsor breaks; a test adds one with its own
/// provider first.
/// </summary>
public sealed class AdService : IEngineService
{
    private Engine? _engine;

    public AdService()
        : this(new SponsorBreakProvider())
    {
    }

    public AdService(IAdProvider provider)
    {
        Provider = provider;
        provider.Attached(this);
    }

    public Engine Engine => _engine ?? throw new InvalidOperationException("the ad service is not on an engine yet");

    public IAdProvider Provider { get; }

    /// <summary>The start-up has completed (as the main thread saw it).</summary>
    public bool Initialized { get; private set; }

    /// <summary>The ad on screen, from its show until it closes or fails to show; null when none.</summary>
    public RewardedAd? Screen { get; internal set; }

    internal MainThreadQueue Queue { get; } = new();

    /// <summary>Starts the provider; nothing waits for it, and ads may be made and loaded at once.
    /// <paramref name="completed"/> runs on the main thread.</summary>
    public void Initialize(Action? completed = null) => Provider.Initialize(() => Queue.Post(() =>
    {
        Initialized = true;
        completed?.Invoke();
    }));

    /// <summary>A new ad of <paramref name="adUnitId"/>, not loading yet.</summary>
    public RewardedAd CreateRewardedAd(string adUnitId) => new(this, adUnitId);

    void IEngineService.Attached(Engine engine)
    {
        _engine = engine;
        engine.Service<InputSystem>();
        engine.Service<UiSystem>();
    }

    void IEngineService.BeforeFrame(Engine engine)
    {
        Provider.Frame(this);
        Queue.Drain();
    }
}
