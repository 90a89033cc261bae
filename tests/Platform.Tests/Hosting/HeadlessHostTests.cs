/*
 * Runs an empty scene without a window and records the frame count at each Stopping event, to show
 * that a run stops once whether it hits MaxFrames or the game quits.
 */
using Platform.Hosting;
using Platform.Runtime;

namespace Platform.Tests.Hosting;

public class HeadlessHostTests
{
    [Theory]
    [InlineData(5, null, 5)]
    [InlineData(100, 3, 3)]
    public void TheRunEndsWithOneStopWhetherTheFramesRanOutOrTheGameQuit(int maxFrames, int? quitAt, int framesRun)
    {
        var engine = new Engine(seed: 1);
        engine.Scenes.Register(0, "empty", _ => { });
        engine.Scenes.LoadNow(0);
        var stops = new List<long>();
        engine.Stopping += e => stops.Add(e.Clock.FrameCount);
        var options = new HostOptions
        {
            MaxFrames = maxFrames,
            AfterFrame = f =>
            {
                // The callback still belongs to a live engine, even on the last frame. A null
                // quitAt equals no frame number, so that row never quits.
                Assert.False(engine.Stopped);
                if (f == quitAt)
                {
                    engine.Quit();
                }
            },
        };

        new HeadlessHost().Run(engine, options);
        // Run has already stopped the engine; this second call must not raise Stopping again.
        engine.Stop();

        Assert.Equal([framesRun], stops);
        Assert.True(engine.Stopped);
    }
}
