namespace Platform.Ads;

/// <summary>Where a rewarded-ad handle stands, as the main thread sees it (events change it when they are delivered).</summary>
public enum RewardedAdState
{
    /// <summary>Made, not asked to load yet.</summary>
    Created,
    Loading,
    Loaded,
    FailedToLoad,

    /// <summary>Asked to show; the provider has not opened it yet.</summary>
    ShowRequested,
    OnScreen,

    /// <summary>Shown and gone (closed, or failed to show): it never loads again.</summary>
    Consumed,
    Released,
}
