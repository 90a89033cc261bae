using Game.Config;
using Game.Rewards;
using Platform.Ads;

namespace Game.Tests.Support;

/// <summary>Drives the match fixture's scripted ads: loads, watches and closes them as a player would see them.</summary>
public static class AdScript
{
    public static AnunciosHelper Adaptor(this MatchScene s) => AnunciosHelper.GetInstance()!;

    public static RewardedAd Ad(this MatchScene s, TipoAnuncioReward kind) => s.Adaptor().AdOf(kind)!;

    /// <summary>Every ad still loading answers loaded; the frame that delivers it runs.</summary>
    public static void LoadEveryAd(this MatchScene s)
    {
        foreach (var ad in s.T.Ads.Loads.Where(a => a.State == RewardedAdState.Loading))
        {
            s.T.Ads.CompleteLoad(ad);
        }

        s.T.Step();
    }

    /// <summary>Asks for the ad of <paramref name="kind"/> as its button does, and watches it to the end.</summary>
    public static void WatchFor(this MatchScene s, TipoAnuncioReward kind)
    {
        var ad = s.Ad(kind);
        s.Match.VerAdPorBonusInicial(kind);
        s.T.Ads.Watch(ad);
        s.T.Step();
    }

    /// <summary>Asks for the ad of <paramref name="kind"/> and closes it before its reward.</summary>
    public static void CloseEarly(this MatchScene s, TipoAnuncioReward kind)
    {
        var ad = s.Ad(kind);
        s.Match.VerAdPorBonusInicial(kind);
        s.T.Ads.Open(ad);
        s.T.Ads.Close(ad);
        s.T.Step();
    }
}
