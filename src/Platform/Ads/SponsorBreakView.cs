/*
 * Builds the break's whole screen once, in the constructor, and afterwards only alters the parts
 * that change. ShowCountdown turns the time left into a caption and a bar width, and ShowEarned
 * switches the caption, bar and close button to their finished look. The view keeps no clock and
 * attaches no click handler: its owner passes in the time and reaches the button and spot area
 * through the properties.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Ui;

namespace Platform.Ads;

/// <summary>
/// The break's screen: a canvas over everything, in the persistent scene so a scene load behind it leaves it standing.
/// A backdrop that takes every pointer, the title, the spot area, the countdown with its bar, and the close button.
/// </summary>
internal sealed class SponsorBreakView
{
    public const string CanvasName = "SponsorBreak";
    public const int SortOrder = 10_000;

    private static readonly Color Backdrop = new(0.04f, 0.05f, 0.09f);
    private static readonly Color Muted = new(0.72f, 0.76f, 0.84f);
    private static readonly Color Accent = new(1f, 0.74f, 0.18f);

    private readonly SponsorBreakOptions _options;
    private readonly string[] _countdownTexts;
    /// <summary>
    /// No countdown starts at -1, so the first ShowCountdown writes the caption even when it begins
    /// at 0.
    /// </summary>
    private int _shownSeconds = -1;

    public SponsorBreakView(Scene scene, SponsorBreakOptions options)
    {
        // Must be set before the table is filled, because CountdownText reads the caption format
        // from it.
        _options = options;

        // Made with the view: a text formatted as the seconds tick would allocate behind a paused match.
        _countdownTexts = new string[Math.Clamp((int)MathF.Ceiling(options.CountdownSeconds), 0, 120) + 1];
        // One entry per whole second, 0 included: a countdown of 4.2 seconds gives six texts, 0 to
        // 5. The clamp limits the table to 121.
        for (int i = 0; i < _countdownTexts.Length; i++)
        {
            _countdownTexts[i] = CountdownText(i);
        }

        var canvas = UiBuilder.Canvas(scene, CanvasName, SortOrder);
        Root = canvas.GameObject;
        var backdrop = UiBuilder.Panel(Root, "Backdrop", Backdrop);
        backdrop.Layout().Fill();
        var page = backdrop.GameObject;

        var title = UiBuilder.Label(page, "Title", options.Title, 40, Muted, TextAlign.Left);
        title.Layout().At(new Vector2(0, 0), new Vector2(48, 30), new Vector2(900, 70));

        var spot = UiBuilder.Element(page, "Spot");
        spot.AnchorMin = new Vector2(0.08f, 0.14f);
        spot.AnchorMax = new Vector2(0.92f, 0.8f);
        spot.SizeDelta = Vector2.Zero;
        SpotArea = spot.GameObject;

        CountdownLabel = UiBuilder.Label(page, "Countdown", "", 56, Color.White);
        CountdownLabel.Bold = true;
        CountdownLabel.Layout().At(new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(900, 80));

        var track = UiBuilder.Panel(page, "Progress", new Color(1, 1, 1, 0.14f), 0.5f);
        track.Layout().At(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(720, 18));
        ProgressFill = UiBuilder.Panel(track.GameObject, "Fill", Accent, 0.5f).Layout();
        // The fill's width comes from its anchors alone, with no size added, so moving AnchorMax.X
        // from 0 to 1 fills the track from the left.
        ProgressFill.AnchorMin = Vector2.Zero;
        ProgressFill.AnchorMax = new Vector2(0, 1);
        ProgressFill.Pivot = new Vector2(0, 0.5f);
        ProgressFill.SizeDelta = Vector2.Zero;

        CloseButton = UiBuilder.Button(page, "Close", options.Close, new Color(1, 1, 1, 0.16f), Color.White, 40);
        CloseButton.Layout().At(new Vector2(1, 0), new Vector2(-40, 30), new Vector2(240, 84));
        CloseButton.GameObject.AddComponent<UiFirstFocus>();
    }

    public GameObject Root { get; }

    public GameObject SpotArea { get; }

    public UiLabel CountdownLabel { get; }

    public RectLayout ProgressFill { get; }

    public UiButton CloseButton { get; }

    /// <summary>Shows the time left (whole seconds, rounded up) and how far the spot has run.</summary>
    public void ShowCountdown(float remaining, float total)
    {
        int seconds = (int)MathF.Ceiling(remaining);
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            // Counts outside the table, such as those above 120, are formatted on the spot.
            CountdownLabel.Text = seconds >= 0 && seconds < _countdownTexts.Length ? _countdownTexts[seconds] : CountdownText(seconds);
        }

        // With 4.2 of 5 seconds left the bar stands at 0.16. A total of 0 or less counts as
        // finished, which also avoids dividing by zero.
        float done = total > 0 ? Math.Clamp(1 - remaining / total, 0, 1) : 1;
        ProgressFill.AnchorMax = new Vector2(done, 1);
    }

    /// <summary>
    /// A malformed caption format throws FormatException, already in the constructor since entry 0
    /// is always made.
    /// </summary>
    private string CountdownText(int seconds) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, _options.Countdown, seconds);

    /// <summary>
    /// Call it after the last ShowCountdown, which would pull the bar back and, on a new second,
    /// replace the caption.
    /// </summary>
    public void ShowEarned()
    {
        CountdownLabel.Text = _options.Earned;
        CountdownLabel.Color = Accent;
        ProgressFill.AnchorMax = Vector2.One;
        if (CloseButton.TargetImage is { } image)
        {
            image.Color = Accent;
        }

        if (CloseButton.GetComponentInChildren<UiLabel>() is { } caption)
        {
            caption.Color = Backdrop;
        }
    }
}
