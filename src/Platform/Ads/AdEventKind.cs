namespace Platform.Ads;

/// <summary>The six things a rewarded ad reports, in the order a watched ad reports them.</summary>
public enum AdEventKind
{
    Loaded,
    FailedToLoad,
    Opening,
    FailedToShow,
    UserEarnedReward,
    Closed,
}
