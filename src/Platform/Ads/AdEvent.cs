namespace Platform.Ads;

/// <summary>One report of a provider about one ad, with the error or reward it carries.</summary>
public readonly record struct AdEvent(AdEventKind Kind, AdError? Error = null, AdReward Reward = default)
{
    public static AdEvent Loaded() => new(AdEventKind.Loaded);

    /// <summary>A failed load; <paramref name="error"/> may be null when the provider gives no reason.</summary>
    public static AdEvent FailedToLoad(AdError? error) => new(AdEventKind.FailedToLoad, error);

    public static AdEvent Opening() => new(AdEventKind.Opening);

    public static AdEvent FailedToShow(AdError error) => new(AdEventKind.FailedToShow, error);

    public static AdEvent Earned(AdReward reward) => new(AdEventKind.UserEarnedReward, Reward: reward);

    public static AdEvent Closed() => new(AdEventKind.Closed);
}
