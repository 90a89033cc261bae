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
