/*
 * Drives the splash scene with simulated time and input, and checks when it fades and when it
 * gives way to the game scene. SplashTests makes an engine inside each test and either sets the
 * video's clock by hand or lets it run. SplashSkipTests loads the splash in its constructor, which
 * xUnit runs afresh for each test case, and sends presses through the engine's devices.
 */
using System.Numerics;
using Game.Config;
using Game.Interface;
using Game.Tests.Support;
using Platform.Input;
using Platform.Media;

namespace Game.Tests.Interface;

public class SplashTests
{
    /// <summary>
    /// A limit is passed only when the rounded time is above it: 5.004 and 5.005 count as 5.00 and
    /// start no fade, while 5.01 does; 9.004 counts as 9.00 and holds the scene back, while 9.006
    /// becomes 9.01 and releases it.
    /// </summary>
    [Theory]
    [InlineData(5.004, false, false)]
    [InlineData(5.005, false, false)]
    [InlineData(5.01, true, false)]
    [InlineData(9.0, true, false)]
    [InlineData(9.004, true, false)]
    [InlineData(9.006, true, true)]
    public void FadeAndReleaseFollowTheVideoTimeRoundedToHundredths(double videoTime, bool fades, bool releases)
    {
        using var t = new GameTestEngine();
        t.Load(Cenas.SPLASH);
        t.Step();
        var splash = t.Find<SplashController>();
        var video = t.Find<VideoPlayer>();
        // Paused, the video keeps the time set on the next line while the steps run.
        video.Pause();
        video.PlaybackTime = videoTime;
        t.Step(3); // at least one physics step

        Assert.Equal(fades, splash._carregouFade);
        Assert.Equal(releases, splash._carregouCena);
        Assert.Equal(releases, splash.asyncLoad!.AllowActivation);
    }

    [Fact]
    public void ADisabledVideoNeverReleasesTheGameScene()
    {
        using var t = new GameTestEngine();
        t.Load(Cenas.SPLASH);
        t.Step();
        var video = t.Find<VideoPlayer>();
        // 9.5 is past the release point, so the disabled video is what holds the scene back.
        video.PlaybackTime = 9.5;
        video.Enabled = false;
        t.Step(10);
        Assert.Equal((int)Cenas.SPLASH, t.Scene.Index);
    }

    [Fact]
    public void TheSplashSetsTheFramePolicyFadesAfterFiveSecondsAndHandsOverAfterNine()
    {
        using var t = new GameTestEngine();
        t.Load(Cenas.SPLASH);
        t.Step();
        Assert.Equal(60, t.Engine.Settings.TargetFrameRate);
        Assert.Equal(-1, t.Engine.Settings.SleepTimeout);

        // The running totals are about 4.9, 5.2, 8.8 and 9.2 seconds, one check on either side of
        // each limit.
        t.StepSeconds(4.9);
        Assert.False(t.Find<SplashController>()._carregouFade);
        t.StepSeconds(0.3);
        Assert.True(t.Find<SplashController>()._carregouFade);
        t.StepSeconds(3.6);
        Assert.Equal((int)Cenas.SPLASH, t.Scene.Index);
        t.StepSeconds(0.4);
        Assert.Equal((int)Cenas.GAME, t.Scene.Index);
    }
}

public sealed class SplashSkipTests : IDisposable
{
    private readonly GameTestEngine _t = new();

    public SplashSkipTests()
    {
        _t.Load(Cenas.SPLASH);
        _t.Step();
    }

    public static TheoryData<string> Presses => new() { "key", "click", "gamepad", "touch" };

    [Theory]
    [MemberData(nameof(Presses))]
    public void AnyPressDuringTheIntroGoesStraightToTheMenu(string press)
    {
        // 1.5 seconds is long before the fade at 5, so a change of scene can only come from the
        // press.
        _t.StepSeconds(1.5);
        Press(press);
        _t.Step(3);
        Assert.Equal((int)Cenas.GAME, _t.Scene.Index);
    }

    [Fact]
    public void AKeyAlreadyHeldWhenTheSplashStartsDoesNotSkipUntilItIsPressedAgain()
    {
        // The key has to be down before the scene loads, so the splash already loaded in _t won't
        // do.
        using var t = new GameTestEngine();
        t.Devices.Press(Key.Space);
        t.Load(Cenas.SPLASH);
        t.StepSeconds(2);
        Assert.Equal((int)Cenas.SPLASH, t.Scene.Index);

        t.Devices.Release(Key.Space);
        // One step with the key up lets the next press count as a new one.
        t.Step();
        t.Devices.Press(Key.Space);
        t.Step(3);
        Assert.Equal((int)Cenas.GAME, t.Scene.Index);
    }

    [Fact]
    public void TheFadeToBlackRunsUntilTheHandOverSoTheScreenIsNeverHeldBlack()
    {
        // The fade fills the time from 5 to 9 seconds: at 7 the alpha is near 2/4 = 0.5, and at
        // 8.9 near 3.9/4 = 0.98.
        var overlay = _t.Find<TransicaoController>()._fadeColor!;
        _t.StepSeconds(7);
        Assert.InRange(overlay.Color.A, 0.35f, 0.65f);
        _t.StepSeconds(1.9);
        Assert.Equal((int)Cenas.SPLASH, _t.Scene.Index);
        Assert.InRange(overlay.Color.A, 0.9f, 1f);
    }

    public void Dispose() => _t.Dispose();

    private void Press(string press)
    {
        switch (press)
        {
            case "key":
                _t.Devices.Press(Key.Enter);
                break;
            case "click":
                _t.Devices.Mouse(new Vector2(400, 300), true);
                break;
            case "gamepad":
                _t.Devices.GamepadPresent = true;
                _t.Devices.Press(GamepadButton.South);
                break;
            default:
                _t.Devices.Touch(1, new Vector2(300, 300));
                break;
        }
    }
}
