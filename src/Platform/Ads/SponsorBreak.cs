using Platform.Audio;
using Platform.Input;
using Platform.Runtime;

namespace Platform.Ads;

/// <summary>
/// One break on screen: it holds game time and sound still, counts down on unscaled time while the window has the focus, earns
/// the reward when the countdown ends, and closes on its button or on Esc (a press that began after it opened).
/// Closing before the end earns nothing.
/// </summary>
public sealed class SponsorBreak
{
    private readonly Engine _engine;
    private readonly SponsorBreakView _view;
    private readonly float _total;
    private bool _escWasDown;

    internal SponsorBreak(Engine engine, RewardedAd ad, SponsorBreakOptions options)
    {
        _engine = engine;
        Ad = ad;
        _total = Math.Max(options.CountdownSeconds, 0);
        Remaining = _total;
        _view = new SponsorBreakView(engine.PersistentScene, options);
        options.Spot?.Build(_view.SpotArea);
        _view.CloseButton.Clicked += Close;
        _view.ShowCountdown(Remaining, _total);
        _escWasDown = EscapeDown();
        engine.Clock.Suspended = true;
        engine.Service<AudioSystem>().Paused = true;
    }

    public RewardedAd Ad { get; }

    /// <summary>Seconds of the countdown left.</summary>
    public float Remaining { get; private set; }

    public bool Earned { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>What the countdown line reads now.</summary>
    public string CountdownText => _view.CountdownLabel.Text;

    /// <summary>How much of its bar the countdown has filled, 0 to 1.</summary>
    public float ShownProgress => _view.ProgressFill.AnchorMax.X;

    /// <summary>The break's close button, as a player would press it.</summary>
    public Ui.UiButton CloseButton => _view.CloseButton;

    /// <summary>Takes the break down; the game's time runs again.</summary>
    public void Close()
    {
        if (IsClosed)
        {
            return;
        }

        IsClosed = true;
        _engine.Clock.Suspended = false;
        _engine.Service<AudioSystem>().Paused = false;
        _engine.Destroy(_view.Root);
        Ad.Post(AdEvent.Closed());
    }

    internal void Frame()
    {
        if (IsClosed)
        {
            return;
        }

        bool esc = EscapeDown();
        bool escPressed = esc && !_escWasDown;
        _escWasDown = esc;
        if (escPressed)
        {
            Close();
            return;
        }

        if (Earned || !_engine.Settings.WindowFocused)
        {
            return;
        }

        Remaining = Math.Max(Remaining - _engine.Clock.UnscaledDeltaTime, 0);
        _view.ShowCountdown(Remaining, _total);
        if (Remaining <= 0)
        {
            Earned = true;
            _view.ShowEarned();
            Ad.Post(AdEvent.Earned(new AdReward("reward", 1)));
        }
    }

    private bool EscapeDown() => _engine.Service<InputSystem>().Keyboard.IsDown(Key.Escape);
}
