/*
 * Checks how AdService and its ads turn a provider's reports into events and states. A test
 * creates an ad through the service, lets ScriptedAdProvider report loading, opening, earning or
 * closing, and then steps the engine, since reports reach the listeners in a frame step. AdJournal
 * records what was heard and on which thread, while the ad's State and the service's Screen show
 * where things stand. LoadedAd takes an ad through loading first, so its journal already starts
 * with "loaded".
 */
using Platform.Ads;
using Platform.Tests.Support;

namespace Platform.Tests.Ads;

public sealed class AdServiceTests : IDisposable
{
    private readonly TestEngine _host = new(_ => { });
    private readonly ScriptedAdProvider _provider = new();
    private readonly AdService _ads;

    public AdServiceTests()
    {
        _ads = _host.Engine.AddService(new AdService(_provider));
        _host.Load(0);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EventsFromAnotherThreadArriveOnTheMainThreadInTheFrameStepInOrder()
    {
        var ad = LoadedAd("unit-a", out var journal);
        ad.Show();

        // The other thread has finished when this returns, so its reports are already made; the
        // journal must still be unchanged until the next step.
        int reporter = OnAnotherThread(() => _provider.Watch(ad));

        Assert.Equal(["loaded"], journal.Events);
        _host.Step();

        Assert.Equal(["loaded", "opening", "earned", "closed"], journal.Events);
        // Threads is a set, so a single entry equal to the test's own thread covers every event
        // recorded.
        Assert.Equal([Environment.CurrentManagedThreadId], journal.Threads);
        Assert.NotEqual(Environment.CurrentManagedThreadId, reporter);
    }

    [Fact]
    public void AnAdReadsLoadedFromItsLoadedEventUntilItIsShown()
    {
        var ad = _ads.CreateRewardedAd("unit-a");
        ad.Load();
        _provider.CompleteLoad(ad);
        // The provider has reported, but the ad changes state in the step that delivers the event.
        Assert.False(ad.IsLoaded());

        _host.Step();
        Assert.True(ad.IsLoaded());

        ad.Show();
        // Showing takes effect at once, with no step needed: the ad stops reading loaded and takes
        // the screen.
        Assert.False(ad.IsLoaded());
        Assert.Same(ad, _ads.Screen);
    }

    /// <summary>
    /// Reports out of turn are dropped. In "close open earn close" the first close comes before the
    /// opening and goes unheard, and in "open close earn" the reward comes too late. A second round
    /// of reports after the end adds nothing, as Show was called once.
    /// </summary>
    [Theory]
    [InlineData("open earn earn close", "opening earned closed")]
    [InlineData("open close earn", "opening closed")]
    [InlineData("earn open close", "opening closed")]
    [InlineData("close open earn close", "opening earned closed")]
    [InlineData("open fail close earn", "opening failed-to-show:scripted")]
    [InlineData("open earn close open earn close", "opening earned closed")]
    public void OneShowingEarnsAtMostOnceAndEndsOnce(string reports, string delivered)
    {
        var ad = LoadedAd("unit-a", out var journal);
        ad.Show();
        foreach (var word in reports.Split(' '))
        {
            Action<RewardedAd> report = word switch
            {
                "open" => _provider.Open,
                "earn" => _provider.Earn,
                "close" => _provider.Close,
                _ => a => _provider.FailShow(a, "scripted"),
            };
            report(ad);
        }

        // The reports were all made before this one step, so the dropping cannot rely on a frame
        // passing between them.
        _host.Step();

        Assert.Equal(("loaded " + delivered).Split(' '), journal.Events);
        Assert.Null(_ads.Screen);
        Assert.Equal(RewardedAdState.Consumed, ad.State);
    }

    [Fact]
    public void AListenerThatThrowsIsLoggedAndTheLaterListenersStillRun()
    {
        var ad = LoadedAd("unit-a", out _);
        var heard = new List<string>();
        ad.UserEarnedReward += _ => heard.Add("first");
        // Placed between two others, so the third listener shows that one exception does not end
        // the round. The Consumed state below shows that the close after it was handled too.
        ad.UserEarnedReward += _ => throw new InvalidOperationException("boom");
        ad.UserEarnedReward += _ => heard.Add("third");
        ad.Show();
        _provider.Watch(ad);

        _host.Step();

        Assert.Equal(["first", "third"], heard);
        Assert.Contains(_host.LogLines.Errors, l => l.Contains("boom"));
        Assert.Equal(RewardedAdState.Consumed, ad.State);
    }

    [Fact]
    public void ShowingWhileAnotherAdIsOnScreenIsRefusedAndTheRefusedAdStaysLoaded()
    {
        // Built by hand and not with LoadedAd, which would attach a journal; this ad must have no
        // listeners.
        var first = _ads.CreateRewardedAd("unit-a");
        first.Load();
        _provider.CompleteLoad(first);
        var second = LoadedAd("unit-b", out var journal);
        first.Show();
        // The refusal comes from the service itself: the provider is asked to show the first ad
        // only, and the second keeps its load for a later try.
        second.Show();
        _host.Step();

        Assert.Equal(["loaded", "failed-to-show:another ad is on screen"], journal.Events);
        Assert.Equal([first], _provider.Shows);
        Assert.True(second.IsLoaded());

        // The first ad has no listeners at all: its events pass without a fault.
        _provider.Watch(first);
        _host.Step();
        Assert.Empty(_host.LogLines.Errors);
    }

    [Fact]
    public void ShowingAnAdThatIsNotLoadedFailsWithoutAskingTheProvider()
    {
        var ad = _ads.CreateRewardedAd("unit-a");
        var journal = new AdJournal(ad);
        ad.Load();
        // Called while the load is still running. The failure is delivered as an event in the next
        // step, and the state stays Loading.
        ad.Show();
        _host.Step();

        Assert.Equal(["failed-to-show:the ad is not loaded"], journal.Events);
        Assert.Empty(_provider.Shows);
        Assert.Equal(RewardedAdState.Loading, ad.State);
    }

    [Fact]
    public void AReleasedAdHearsNothingMoreAndItsLoadIsCalledOff()
    {
        var ad = _ads.CreateRewardedAd("unit-a");
        var journal = new AdJournal(ad);
        ad.Load();
        // Released before the provider answers, so the completion that follows finds an ad that no
        // longer listens. The provider is told of the release once.
        ad.Release();
        _provider.CompleteLoad(ad);
        _host.Step();

        Assert.Empty(journal.Events);
        Assert.False(ad.IsLoaded());
        Assert.Equal([ad], _provider.Releases);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAdReleasedOnScreenStaysUntilItLeavesTheScreenThenGoes(bool failsToShow)
    {
        var ad = LoadedAd("unit-a", out var journal);
        ad.Show();
        _provider.Open(ad);
        _host.Step();

        // The ad holds the screen, so the release is put off. It still hears its reward and its
        // end, and only then is it handed back to the provider and the screen freed.
        ad.Release();
        Assert.Empty(_provider.Releases);
        Assert.Same(ad, _ads.Screen);

        _provider.Earn(ad);
        if (failsToShow)
        {
            _provider.FailShow(ad, "gone");
        }
        else
        {
            _provider.Close(ad);
        }

        _host.Step();

        Assert.Equal(["loaded", "opening", "earned", failsToShow ? "failed-to-show:gone" : "closed"], journal.Events);
        Assert.Equal(RewardedAdState.Released, ad.State);
        Assert.Equal([ad], _provider.Releases);
        Assert.Null(_ads.Screen);
    }

    [Fact]
    public void ALoadAnswersOnceAndOnlyWhileLoading()
    {
        var ad = _ads.CreateRewardedAd("unit-a");
        var journal = new AdJournal(ad);
        // Reported before Load was called, so it is dropped and leaves no event behind.
        _provider.CompleteLoad(ad);
        _host.Step();
        ad.Load();
        // A second call while loading starts nothing new, which is why the provider lists a single
        // load.
        ad.Load();
        // The first answer settles the load, and the success reported after it is ignored. A null
        // error is passed on and written as "none" by the journal.
        _provider.FailLoad(ad, null);
        _provider.CompleteLoad(ad);
        _host.Step();

        Assert.Equal(["failed-to-load:none"], journal.Events);
        Assert.Single(_provider.Loads);
        Assert.Equal(RewardedAdState.FailedToLoad, ad.State);
    }

    [Fact]
    public void StartUpCompletesOnTheMainThreadWhenTheProviderSaysSo()
    {
        _provider.InitializesAtOnce = false;
        // Managed thread ids are positive, so a callback that did not run would leave 0 and fail
        // the last check.
        int thread = 0;
        _ads.Initialize(() => thread = Environment.CurrentManagedThreadId);
        // A step without the provider's word, to show that a passing frame does not complete the
        // start-up by itself.
        _host.Step();
        Assert.False(_ads.Initialized);

        OnAnotherThread(_provider.CompleteInitialize);
        _host.Step();

        Assert.True(_ads.Initialized);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    /// <summary>Runs <paramref name="work"/> on a thread of its own and waits; the test's thread stays the main one.</summary>
    private static int OnAnotherThread(Action work)
    {
        int id = 0;
        var thread = new Thread(() =>
        {
            id = Environment.CurrentManagedThreadId;
            work();
        });
        thread.Start();
        // Waits for the thread to end, so its id is set and the work is done before the caller
        // goes on.
        thread.Join();
        return id;
    }

    private RewardedAd LoadedAd(string unit, out AdJournal journal)
    {
        var ad = _ads.CreateRewardedAd(unit);
        // Attached before the load starts, so the journal catches the "loaded" event that the step
        // below delivers.
        journal = new AdJournal(ad);
        ad.Load();
        _provider.CompleteLoad(ad);
        _host.Step();
        return ad;
    }
}
