/*
 * Checks the rewarded-ad adaptor against a fake ad service whose loads, openings, rewards and
 * failures each test triggers by hand. Three small scenes are registered: one with the adaptor,
 * one empty and one with a listener component. A test usually calls LoadAds, gets a ready ad from
 * Loaded, shows it, drives the service and steps the engine before looking at the outcome. The
 * adaptor is reached through its static instance and outlives scene changes, so settings must be
 * altered before LoadAds.
 */
using Game.Config;
using Game.Rewards;
using Game.Scenes;
using Game.Tests.Support;
using Platform.Ads;

namespace Game.Tests.Rewards;

public sealed class AnunciosHelperTests : IDisposable
{
    private const TipoAnuncioReward Speed = TipoAnuncioReward.REWARD_AUMENTAR_VELOCIDADE;
    private const TipoAnuncioReward Time = TipoAnuncioReward.REWARD_AUMENTAR_TEMPO_INICIAL;

    private readonly GameTestEngine _t = new();
    /// <summary>
    /// Read when scene 5 is built, not when it is registered, so a test can still change it after
    /// the constructor has run.
    /// </summary>
    private AnunciosSettings _settings = Settings();
    /// <summary>
    /// Filled each time scene 7 is built; null until then.
    /// </summary>
    private RewardListener? _listener;

    public AnunciosHelperTests()
    {
        _t.Engine.Scenes.Register(5, "ads only", scene => AdsObjects.Build(scene, _settings));
        _t.Engine.Scenes.Register(6, "empty", _ => { });
        _t.Engine.Scenes.Register(7, "a listener", scene => _listener = scene.CreateObject("Listener").AddComponent<RewardListener>());
    }

    /// <summary>
    /// Usable only after LoadAds with modoTeste off; in test mode the instance is null.
    /// </summary>
    private AnunciosHelper Ads => AnunciosHelper.GetInstance()!;

    public void Dispose() => _t.Dispose();

    [Fact]
    public void WithTestIdsKindsOneToNineAskForTheTestIdAndTheBonusAndHatKindsForTheirOwn()
    {
        _settings.usarTesteIds = true;
        LoadAds();
        for (var kind = Speed; kind < TipoAnuncioReward._ultimaChave; kind++)
        {
            Ads.RequestRewarded(kind);
        }

        // The loop runs over kinds 1 to 11 in order: the first nine share the test id, the tenth
        // uses the bonus id and the eleventh the hat id.
        Assert.Equal([.. Enumerable.Repeat("test", 9), "bonus", "hat"], _t.Ads.LoadedUnits);
    }

    [Fact]
    public void TheWorkingIdsAreThisBuildsOnesAndTheMarkersHaveNoSlot()
    {
        LoadAds();
        Ads.RequestRewarded(Speed);
        Ads.RequestRewarded(TipoAnuncioReward._indefinido);
        Ads.RequestRewarded(TipoAnuncioReward._ultimaChave);

        // One load for three requests: the two marker values ask the service for nothing.
        Assert.Equal(["android-1"], _t.Ads.LoadedUnits);
        Assert.DoesNotContain("ios-1", _t.Ads.LoadedUnits);
    }

    [Fact]
    public void InTestModeTheAdaptorIsInertAndTheServiceNeverStarts()
    {
        _settings.modoTeste = true;
        LoadAds();

        Assert.Null(AnunciosHelper.GetInstance());
        Assert.Equal(0, _t.Ads.Initializations);
    }

    [Fact]
    public void TheFirstAdaptorOutlivesReloadsWithItsLoadedAdsAndLaterCopiesRemoveThemselves()
    {
        LoadAds();
        var first = Ads;
        Ads.RequestRewarded(Speed);
        // The ad is loaded before the scene changes, so the later checks can tell whether it came
        // through with the adaptor.
        _t.Ads.CompleteLoad(_t.Ads.Loads[0]);
        _t.Load((Cenas)6);
        // Building scene 5 again creates a second adaptor, which has to be gone after the steps
        // while the first remains in the persistent scene.
        _t.Engine.Scenes.LoadNow(5);
        _t.Step(2);

        Assert.Same(first, Ads);
        Assert.Single(_t.Engine.PersistentScene.Objects, o => o.Name == "AnunciosHelper" && o.IsAlive);
        Assert.Null(_t.Scene.Find("AnunciosHelper"));
        Ads.RequestRewarded(Speed);
        // The new request finds the ad still loaded and starts no second load.
        Assert.Single(_t.Ads.Loads);
        Assert.True(Ads.TemRewarded(Speed));
        // Two starts of the service for two loads of scene 5, although a single adaptor remains.
        Assert.Equal(2, _t.Ads.Initializations);
    }

    [Fact]
    public void ARequestAfterAShowReleasesTheShownAdAndLoadsANewOne()
    {
        LoadAds();
        var shown = Loaded(Speed);
        Ads.ShowRewarded(Speed);
        _t.Ads.Watch(shown);
        _t.Step();

        Ads.RequestRewarded(Speed);

        Assert.Equal(2, _t.Ads.Loads.Count);
        // The shown ad is released by the next request, and its slot then holds a different one.
        Assert.Equal([shown], _t.Ads.Releases);
        Assert.NotSame(shown, Ads.AdOf(Speed));
    }

    [Fact]
    public void ShowingTheUndefinedKindSetsItPendingAndShowsNothing()
    {
        LoadAds();
        Loaded(Speed);
        // Set to a real kind first, so that the change to _indefinido can be seen.
        Ads.tipoReward = Speed;
        Ads.ShowRewarded(TipoAnuncioReward._indefinido);

        Assert.Equal(TipoAnuncioReward._indefinido, Ads.tipoReward);
        Assert.Empty(_t.Ads.Shows);
    }

    [Fact]
    public void ASecondShowWhileOneIsAskedForOrOnScreenChangesNothing()
    {
        LoadAds();
        var speed = Loaded(Speed);
        Loaded(Time);
        Ads.ShowRewarded(Speed);
        // The first show has been asked for but is not open yet; the refused call must not change
        // the pending kind either, or the reward would go to Time.
        Ads.ShowRewarded(Time);
        Assert.Equal(Speed, Ads.tipoReward);

        _t.Ads.Open(speed);
        _t.Step();
        // The same refusal, now with the ad on screen.
        Ads.ShowRewarded(Time);

        Assert.Equal(Speed, Ads.tipoReward);
        Assert.Equal([speed], _t.Ads.Shows);
        Assert.True(AnunciosHelper.AssistindoAnuncio());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAdClosedBeforeItsRewardOrFailingToShowRaisesNothing(bool failsToShow)
    {
        LoadAds();
        var ad = Loaded(Speed);
        int heard = 0;
        Ads.AoFecharReward += () => heard++;
        Ads.ShowRewarded(Speed);
        _t.Ads.Open(ad);
        if (failsToShow)
        {
            _t.Ads.FailShow(ad, "the screen went away");
        }
        else
        {
            _t.Ads.Close(ad);
        }

        // The reward arrives after the ad has closed or failed, and it no longer counts: no
        // listener is called and temRecompensa stays false.
        _t.Ads.Earn(ad);
        _t.Step();

        Assert.Equal(0, heard);
        Assert.False(Ads.temRecompensa);
        Assert.False(AnunciosHelper.AssistindoAnuncio());
        // Covers both rows: the line must be there when showing fails and absent when the ad was
        // merely closed.
        Assert.Equal(failsToShow, _t.LogLines.Infos.Contains("HandleRewardedAdFailedToShow event received with message: the screen went away"));
    }

    [Fact]
    public void AListenerThatThrowsIsLoggedAndTheLaterOnesStillHearTheReward()
    {
        LoadAds();
        var ad = Loaded(Speed);
        var heard = new List<string>();
        Ads.AoFecharReward += () => heard.Add("first");
        Ads.AoFecharReward += () => throw new InvalidOperationException("listener fault");
        // Reads the flag from inside the event, which shows that temRecompensa is set before the
        // listeners are called.
        Ads.AoFecharReward += () => heard.Add(Ads.temRecompensa ? "third with reward" : "third");
        Ads.ShowRewarded(Speed);
        _t.Ads.Watch(ad);
        // A second reward for an ad already watched; the list below shows that each listener is
        // still heard once.
        _t.Ads.Earn(ad);
        _t.Step();

        Assert.Equal(["first", "third with reward"], heard);
        Assert.Contains(_t.LogLines.Errors, l => l.Contains("listener fault"));
    }

    [Fact]
    public void AListenerWhoseSceneIsGoneIsDroppedUnheard()
    {
        LoadAds();
        var ad = Loaded(Speed);
        _t.Engine.Scenes.LoadNow(7);
        _t.Step();
        var gone = _listener!;
        // A method of the component is passed, not a lambda, so the delegate's target is the
        // component itself and its end can be noticed.
        Ads.AoFecharReward += gone.Heard;
        _t.Load((Cenas)6);
        Ads.ShowRewarded(Speed);
        _t.Ads.Watch(ad);
        _t.Step();

        Assert.Equal(0, gone.Count);
        Assert.Equal(0, Ads.OuvintesRegistrados);
        // The reward itself still counts; only the listener that went away with its scene is
        // dropped.
        Assert.True(Ads.temRecompensa);
    }

    [Fact]
    public void EveryEventWritesItsLine()
    {
        LoadAds();
        var ad = Loaded(Speed);
        Ads.RequestRewarded(Time);
        _t.Ads.FailLoad(Ads.AdOf(Time)!, new AdError(3, "no fill"));
        Ads.RequestRewarded(TipoAnuncioReward.REWARD_MAGNET);
        // A failure without an error object still writes its line, with nothing after the colon.
        _t.Ads.FailLoad(Ads.AdOf(TipoAnuncioReward.REWARD_MAGNET)!, null);
        Ads.ShowRewarded(Speed);
        _t.Ads.Watch(ad);
        _t.Step();

        // The short prefix lets through both spellings, "Handle" and "Hanlde", that the expected
        // lines contain.
        var lines = _t.LogLines.Infos.Where(l => l.StartsWith("Han", StringComparison.Ordinal)).ToList();
        Assert.Equal(
        [
            "HandleRewardedAdLoaded event received",
            "HanldeOnRewardedAdFailedToLoad ERROR with message: no fill (code 3)",
            "HanldeOnRewardedAdFailedToLoad ERROR with message: ",
            "HandleRewardedAdOpening event received",
            "HandleRewardedAdClosed event received",
        ], lines);
    }

    /// <summary>
    /// Each id carries its platform and kind number, so a loaded unit such as "android-1" tells
    /// which table and slot it came from.
    /// </summary>
    private static AnunciosSettings Settings()
    {
        var s = new AnunciosSettings { bonus = "bonus", chapeu = "hat", teste = "test" };
        for (var kind = Speed; kind <= TipoAnuncioReward.REWARD_CHAPEU_GORRO; kind++)
        {
            s.android[kind] = "android-" + (int)kind;
            s.ios[kind] = "ios-" + (int)kind;
        }

        return s;
    }

    private void LoadAds()
    {
        _t.Engine.Scenes.LoadNow(5);
        _t.Step();
    }

    /// <summary>
    /// Needs LoadAds first. The ad can be fetched from its slot while still loading, which is how
    /// the test gets hold of it to complete the load; the step lets the engine run once before the
    /// ad is used.
    /// </summary>
    private RewardedAd Loaded(TipoAnuncioReward kind)
    {
        Ads.RequestRewarded(kind);
        var ad = Ads.AdOf(kind)!;
        _t.Ads.CompleteLoad(ad);
        _t.Step();
        return ad;
    }

    private sealed class RewardListener : Platform.Scenes.Component
    {
        public int Count { get; private set; }

        public void Heard() => Count++;
    }
}
