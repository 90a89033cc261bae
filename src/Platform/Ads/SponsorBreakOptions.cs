using Platform.Scenes;

namespace Platform.Ads;

/// <summary>How sponsor breaks behave: the command line picks one of these for a run.</summary>
public enum SponsorBreakMode
{
    /// <summary>A break with its countdown; the reward comes when the countdown ends.</summary>
    Watch,

    /// <summary>Every break is closed as soon as it opens: nothing is ever earned.</summary>
    Skip,

    /// <summary>Every load fails: no break is ever ready.</summary>
    Fail,
}

/// <summary>Builds the short spot a break plays, inside the break's spot area. It runs while game time stands still,
/// so whatever moves in it must move on unscaled time.</summary>
public interface ISponsorSpot
{
    void Build(GameObject area);
}

/// <summary>The settings of the desktop's sponsor breaks, with the captions the break shows.</summary>
public sealed record SponsorBreakOptions
{
    public SponsorBreakMode Mode { get; init; } = SponsorBreakMode.Watch;

    /// <summary>Seconds a load takes (unscaled time), so a loading state exists and can be seen.</summary>
    public float LoadSeconds { get; init; } = 0.4f;

    /// <summary>Seconds the spot runs before the reward is earned (unscaled, and only while the window has focus).</summary>
    public float CountdownSeconds { get; init; } = 5f;

    public ISponsorSpot? Spot { get; init; }

    public string Title { get; init; } = "Sponsor break";

    /// <summary>The countdown caption; {0} is the whole seconds left.</summary>
    public string Countdown { get; init; } = "Reward in {0}";

    public string Earned { get; init; } = "Reward earned";

    public string Close { get; init; } = "Close";
}
