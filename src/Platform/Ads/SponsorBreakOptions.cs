namespace Platform.Ads;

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
