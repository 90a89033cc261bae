using Platform.Hosting;

namespace Platform.Tests.Hosting;

public class FrameStatsTests
{
    /// <summary>In a window most of a frame is drawing: the frame figure must hold it, the update figure must not.</summary>
    [Fact]
    public void TheFrameFigureHoldsWhatFollowsTheUpdate()
    {
        var stats = new FrameStats();
        stats.BeginRun();
        for (int i = 0; i < 3; i++)
        {
            stats.BeginFrame();
            stats.EndUpdate();
            Thread.Sleep(10);
            stats.EndFrame();
        }

        Assert.Equal(3, stats.Frames);
        Assert.True(stats.PercentileMs(50) >= 9, $"frame {stats.PercentileMs(50)} ms");
        Assert.True(stats.UpdatePercentileMs(99) < stats.PercentileMs(50) - 5, $"update {stats.UpdatePercentileMs(99)} ms");
    }

    [Fact]
    public void NoFramesGiveZero()
    {
        var stats = new FrameStats();
        Assert.Equal((0.0, 0.0), (stats.PercentileMs(50), stats.UpdatePercentileMs(99)));
    }
}
