namespace Game.Rewards;

/// <summary>How this run treats rewarded ads (the command line's --ads).</summary>
public enum AdsMode
{
    /// <summary>Sponsor breaks with their countdown.</summary>
    Watch,

    /// <summary>Every break closes at once: no reward is ever earned.</summary>
    Skip,

    /// <summary>Every load fails.</summary>
    Fail,

    /// <summary>No adaptor at all: the ads' test mode.</summary>
    Off,
}
