namespace Game.Rewards;

/// <summary>What a button that offers a rewarded ad can tell the player about it.</summary>
public enum AdAvailability
{
    /// <summary>No ads in this run (no adaptor).</summary>
    None,
    Loading,
    Ready,

    /// <summary>Never requested, failed to load, or already watched in this scene.</summary>
    Unavailable,

    /// <summary>An ad is on screen.</summary>
    Watching,
}
