/*
 * Drives a rewarded ad from request to close in a headless engine, with SponsorBreakProvider
 * standing behind an AdService. A test asks for an ad, steps the host through the load time, shows
 * the ad, then steps on and compares the events written in an AdJournal. The provider's Current
 * gives the break on screen, and its countdown, progress and close button are read from there. The
 * rig, provider and service are fields shared by most tests, and options are changed before the ad
 * is requested.
 */
using System.Numerics;
using Platform.Ads;
using Platform.Audio;
using Platform.Graphics;
using Platform.Input;
using Platform.Tests.Support;
using Platform.Tests.Ui;
using Platform.Ui;

namespace Platform.Tests.Ads;

public sealed class SponsorBreakTests : IDisposable
{
    private readonly InputRig _rig;
    /// <summary>
    /// A short load and a five-second countdown; the step lengths in the tests are picked to land
    /// just before or just after these two limits.
    /// </summary>
    private readonly SponsorBreakProvider _provider = new(new SponsorBreakOptions { LoadSeconds = 0.4f, CountdownSeconds = 5f });
    private readonly AdService _ads;
    private int _gameClicks;

    /// <summary>
    /// The rig comes first because the ad service is added to its engine. The scene holds a button
    /// that fills the canvas, so a click that leaks through a break shows up in _gameClicks.
    /// </summary>
    public SponsorBreakTests()
    {
        _rig = new InputRig(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            var button = UiBuilder.Button(canvas, "UnderTheBreak", "Play", Color.White, Color.Black, 40);
            button.Layout().Fill();
            button.Clicked += () => _gameClicks++;
        });
        _ads = _rig.Host.Engine.AddService(new AdService(_provider));
    }

    private Platform.Runtime.Engine Engine => _rig.Host.Engine;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ALoadTakesItsShortWhileOfUnscaledTime()
    {
        // With game time stopped, a load that counted scaled time would not finish.
        Engine.Clock.TimeScale = 0;
        var ad = Request(out var journal);

        _rig.Host.StepSeconds(0.3);
        Assert.False(ad.IsLoaded());
        Assert.Equal(1, _provider.Loading);

        // 0.3 s and 0.15 s make 0.45 s, just past the 0.4 s load.
        _rig.Host.StepSeconds(0.15);
        Assert.True(ad.IsLoaded());
        Assert.Equal(0, _provider.Loading);
        // Extra frames would expose a second "loaded" event.
        _rig.Step(3);
        Assert.Equal(["loaded"], journal.Events);
    }

    [Fact]
    public void InFailModeEveryLoadFailsWithNoFill()
    {
        _provider.Options = _provider.Options with { Mode = SponsorBreakMode.Fail };
        var ad = Request(out var journal);
        _rig.Host.StepSeconds(0.5);

        Assert.Equal(["failed-to-load:no sponsor break to show"], journal.Events);
        Assert.Equal(RewardedAdState.FailedToLoad, ad.State);
    }

    [Fact]
    public void AWatchedBreakHoldsTimeStillCountsDownEarnsOnceAndClosesOnItsButton()
    {
        var ad = Loaded(out var journal);
        double gameTime = Engine.Clock.Time;
        ad.Show();
        Assert.Equal("Reward in 5", Countdown());
        _rig.Step();

        Assert.Equal(["loaded", "opening"], journal.Events);
        Assert.Equal("Reward in 5", Countdown());
        // A little over one second has gone, so slightly less than four remain, and the text
        // rounds up to 4. Progress is about 1.01 / 5 = 0.2.
        _rig.Host.StepSeconds(1.01);
        Assert.Equal("Reward in 4", Countdown());
        Assert.InRange(_provider.Current!.ShownProgress, 0.2f, 0.25f);

        // About 4.91 s have gone. The last fraction of a second still reads 1, not 0, and the
        // reward is not yet given.
        _rig.Host.StepSeconds(3.9);
        Assert.Equal("Reward in 1", Countdown());
        Assert.DoesNotContain("earned", journal.Events);

        _rig.Host.StepSeconds(0.2);
        Assert.Equal("Reward earned", Countdown());
        // Three more seconds show that the reward is not given again and that the break stays
        // until it is closed.
        _rig.Host.StepSeconds(3);
        Assert.Equal(["loaded", "opening", "earned"], journal.Events);
        Assert.Equal("Reward earned", Countdown());
        Assert.True(_provider.Current!.Earned);
        Assert.Equal(1f, _provider.Current.ShownProgress);
        // Exact equality holds because the clock is suspended, not merely slowed, during the
        // break.
        Assert.Equal(gameTime, Engine.Clock.Time);

        ClickClose();
        Assert.Null(_provider.Current);
        Assert.Equal(["loaded", "opening", "earned", "closed"], journal.Events);
        Assert.Null(Engine.PersistentScene.Find(SponsorBreakView.CanvasName));
        Assert.Null(_ads.Screen);
        _rig.Step();
        Assert.True(Engine.Clock.Time > gameTime);
        // The close button lies over the game's full-size button, so zero here means the click did
        // not reach the scene below.
        Assert.Equal(0, _gameClicks);
    }

    [Fact]
    public void TheGamesSoundHoldsWhileABreakIsOnScreen()
    {
        var source = _rig.Scene.CreateObject("Music").AddComponent<AudioSource>();
        source.Clip = new ClipBuilder(10f).Tone(0, 10f, 220).Build("hum");
        source.Play();
        _rig.Step();
        var ad = Loaded(out _);
        float before = source.PlaybackTime;
        ad.Show();
        _rig.Host.StepSeconds(2);

        // Both sides of the hold are checked: the playback position does not move, and a buffer
        // rendered meanwhile is pure silence.
        Assert.Equal(before, source.PlaybackTime);
        var heard = new float[64];
        Engine.Service<AudioSystem>().Render(heard, 44100);
        Assert.All(heard, s => Assert.Equal(0f, s));

        _provider.Current!.Close();
        _rig.Host.StepSeconds(0.5);
        Assert.True(source.PlaybackTime > before);
    }

    [Fact]
    public void AServiceAddedBeforeTheInterfaceStillHearsItsCloseButtonInTheSameFrame()
    {
        // Builds its own engine instead of using the rig, so that the ad service goes in before
        // the test asks for the input and interface systems. That order is the one in which the
        // close click could be noticed a frame late.
        using var host = new TestEngine(_ => { });
        var provider = new SponsorBreakProvider(new SponsorBreakOptions { LoadSeconds = 0f });
        var ads = host.Engine.AddService(new AdService(provider));
        var devices = new ScriptedDevices { ScreenWidth = 1920, ScreenHeight = 1080 };
        host.Engine.Service<InputSystem>().SetDevices(devices);
        host.Load(0);
        var ad = ads.CreateRewardedAd("break");
        var journal = new AdJournal(ad);
        ad.Load();
        host.Step(2);
        ad.Show();
        host.Step();

        var rect = host.Engine.Service<UiSystem>().RectOf(provider.Current!.CloseButton.Layout())!.Value;
        // RectOf and the scripted mouse measure y from opposite edges, so the centre is flipped by
        // the screen height: a centre at y 1000 becomes 80.
        var at = new Vector2(rect.X + rect.Width / 2, 1080 - (rect.Y + rect.Height / 2));
        // Press and release need a frame each to be seen as a click. No frame follows the release,
        // so the close must be reported within that same frame.
        devices.Mouse(at, true);
        host.Step();
        devices.Mouse(at, false);
        host.Step();

        Assert.Equal("closed", journal.Events[^1]);
    }

    [Fact]
    public void ClosingBeforeTheEndEarnsNothing()
    {
        var ad = Loaded(out var journal);
        ad.Show();
        // Half a second short of the countdown. The two seconds stepped after closing would carry
        // a countdown that was still running past its end.
        _rig.Host.StepSeconds(4.5);
        ClickClose();
        _rig.Host.StepSeconds(2);

        Assert.Equal(["loaded", "opening", "closed"], journal.Events);
        Assert.False(Engine.Clock.Suspended);
    }

    [Fact]
    public void EscClosesOnAFreshPressOnly()
    {
        var ad = Loaded(out var journal);
        // Escape is already down when the break opens, and holding it for a second must not count
        // as a press.
        _rig.Devices.Press(Key.Escape);
        _rig.Step();
        ad.Show();
        _rig.Host.StepSeconds(1);
        Assert.DoesNotContain("closed", journal.Events);

        // The release gets a frame of its own; without it the key would look held throughout and
        // the second press would not be fresh.
        _rig.Devices.Release(Key.Escape);
        _rig.Step();
        _rig.Devices.Press(Key.Escape);
        _rig.Step();

        Assert.Equal(["loaded", "opening", "closed"], journal.Events);
    }

    [Fact]
    public void AnAdReleasedWhileLoadingIsNeverAnswered()
    {
        var ad = Request(out var journal);
        ad.Release();
        Assert.Equal(0, _provider.Loading);
        // One second is well past the 0.4 s load, so an answer still pending would have arrived by
        // now.
        _rig.Host.StepSeconds(1);
        Assert.Empty(journal.Events);
    }

    [Fact]
    public void TheCountdownWaitsWhileTheWindowHasNoFocus()
    {
        var ad = Loaded(out var journal);
        ad.Show();
        Engine.Settings.WindowFocused = false;
        // Twice the length of the countdown, yet the full five seconds must remain.
        _rig.Host.StepSeconds(10);
        Assert.Equal(5f, _provider.Current!.Remaining);

        Engine.Settings.WindowFocused = true;
        _rig.Host.StepSeconds(5.1);
        Assert.Contains("earned", journal.Events);
    }

    [Fact]
    public void ASkippedBreakOpensAndClosesAtOnce()
    {
        _provider.Options = _provider.Options with { Mode = SponsorBreakMode.Skip };
        var ad = Loaded(out var journal);
        ad.Show();
        _rig.Step();

        Assert.Equal(["loaded", "opening", "closed"], journal.Events);
        Assert.Null(_provider.Current);
        Assert.False(Engine.Clock.Suspended);
    }

    [Fact]
    public void TheBreakOutlivesASceneLoadAndTheGamesOwnTimeScale()
    {
        var ad = Loaded(out var journal);
        ad.Show();
        _rig.Step();
        // The break's canvas lives in the persistent scene, so replacing the game scene must leave
        // it in place. Setting the time scale to 1 must not lift the hold either, since the
        // suspension is separate from the scale.
        Engine.Scenes.LoadNow(0);
        Engine.Clock.TimeScale = 1;
        double gameTime = Engine.Clock.Time;
        _rig.Host.StepSeconds(5.1);

        Assert.Equal(gameTime, Engine.Clock.Time);
        Assert.Equal(["loaded", "opening", "earned"], journal.Events);
        Assert.NotNull(Engine.PersistentScene.Find(SponsorBreakView.CanvasName));
    }

    [Fact]
    public void TheGamesSpotIsBuiltIntoTheBreak()
    {
        var spot = new RecordingSpot();
        _provider.Options = _provider.Options with { Spot = spot };
        Loaded(out _).Show();

        Assert.Equal("Spot", spot.Area?.Name);
        // The area handed to the spot sits two levels below the break's canvas.
        Assert.Equal(SponsorBreakView.CanvasName, spot.Area!.Transform.Parent!.Parent!.GameObject.Name);
    }

    /// <summary>
    /// The journal is attached before Load is called, so that no event can be missed.
    /// </summary>
    private RewardedAd Request(out AdJournal journal)
    {
        var ad = _ads.CreateRewardedAd("break");
        journal = new AdJournal(ad);
        ad.Load();
        return ad;
    }

    private RewardedAd Loaded(out AdJournal journal)
    {
        var ad = Request(out journal);
        // Half a second covers the 0.4 s load with room to spare.
        _rig.Host.StepSeconds(0.5);
        return ad;
    }

    private string Countdown() => _provider.Current!.CountdownText;

    /// <summary>
    /// Clicks the centre of the close button through the input devices, so the whole path from
    /// mouse to interface is used. A break must be on screen, or Current is null and the call
    /// throws.
    /// </summary>
    private void ClickClose()
    {
        var rect = _rig.Ui.RectOf(_provider.Current!.CloseButton.Layout())!.Value;
        _rig.Click(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
    }

    private sealed class RecordingSpot : ISponsorSpot
    {
        public Platform.Scenes.GameObject? Area { get; private set; }

        /// <summary>
        /// Keeps the area it is given, so the test can look at where the break placed it.
        /// </summary>
        public void Build(Platform.Scenes.GameObject area) => Area = area;
    }
}
