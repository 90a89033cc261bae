using Game.Profile;
using Game.Texts;
using Platform.Ads;

namespace Game.Rewards;

/// <summary>The game's sponsor breaks: the run's mode, our own spot, and captions in the player's language.</summary>
public static class SponsorBreakSetup
{
    /// <param name="profile">the profile whose missing items the spot advertises</param>
    public static SponsorBreakProvider Provider(AdsMode mode, Func<PlayerStatus?>? profile = null) => new(Captioned(new SponsorBreakOptions
    {
        Mode = mode switch
        {
            AdsMode.Skip => SponsorBreakMode.Skip,
            AdsMode.Fail => SponsorBreakMode.Fail,
            _ => SponsorBreakMode.Watch,
        },
        Spot = new SponsorSpot(profile),
    }));

    /// <summary>The options with their captions in the current language.</summary>
    public static SponsorBreakOptions Captioned(SponsorBreakOptions options) => options with
    {
        Title = Textos.Texto(ChaveTextos.SPONSOR_TITLE),
        Countdown = Textos.Texto(ChaveTextos.SPONSOR_COUNTDOWN),
        Earned = Textos.Texto(ChaveTextos.SPONSOR_EARNED),
        Close = Textos.Texto(ChaveTextos.CLOSE),
    };
}
