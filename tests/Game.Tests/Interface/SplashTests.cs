using Game.Config;
using Game.Interface;
using Game.Tests.Support;
using Platform.Media;

namespace Game.Tests.Interface;

public class SplashTests
{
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
