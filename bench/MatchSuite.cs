using System.Diagnostics;
using Game;
using Game.Config;
using Game.Match;
using Platform.Storage;

namespace Bench;

/// <summary>A whole match in the game scene with nobody at the keys: from the main menu (autoplay presses play) through
/// the countdown and the match clock to the result panel (a time-up, or whatever the teammates and the enemy make of
/// it). Frame cost over the whole match, and what the frames of the running match allocate once it has settled: how
/// many frames allocate at all (the match's events: a kill leaves a body, a delivery, the end) and the bytes.</summary>
public static class MatchSuite
{
    private const float Frame = 1f / 60f;

    /// <summary>The first and last seconds of the match clock are left out of the steady state: the enemy wakes, the
    /// door opens, the result panel comes.</summary>
    private const float Margin = 10f;

    public static void Run(string[] args)
    {
        var engine = GameApp.CreateEngine(seed: 1, new MemoryPreferenceStore());
        engine.AddService(new Autoplay(matches: 1));
        engine.Scenes.LoadNow((int)Cenas.GAME);
        var configs = ConfiguracoesGeraisHelper.ObterConfigs()!;
        var times = new double[(int)((configs.preparationTime + configs.gameTime + 30f) / Frame)];
        var watch = new Stopwatch();
        int frames = 0;
        long steadyBytes = 0;
        int steadyFrames = 0;
        int allocatingFrames = 0;
        while (!engine.QuitRequested && frames < times.Length)
        {
            var match = GameManager.GetInstance();
            bool steady = match is not null && match.Iniciado() && !match.GetFimDeJogo()
                && match.GetTimerPartida() < configs.gameTime - Margin && match.GetTimerPartida() > Margin;
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            engine.Frame(Frame);
            watch.Stop();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            times[frames++] = watch.Elapsed.TotalMilliseconds;
            if (steady)
            {
                steadyBytes += allocated;
                allocatingFrames += allocated > 0 ? 1 : 0;
                if (allocated > 0 && Environment.GetEnvironmentVariable("BENCH_TRACE") is not null)
                {
                    Console.WriteLine($"frame {frames} t {match!.GetTimerPartida():0.00} bytes {allocated}");
                }

                steadyFrames++;
            }
        }

        var tally = engine.Service<MatchTally>();
        var sorted = times[..frames];
        Array.Sort(sorted);
        Console.WriteLine($"match result: {tally.LastResult}");
        Figures.Print("match frames (menu to result panel)", frames, "frames");
        Figures.Print("match frame cost mean", sorted.Average(), "ms/frame");
        Figures.Print("match frame cost median", sorted[frames / 2], "ms/frame");
        Figures.Print("match frame cost p99", sorted[(int)(frames * 0.99)], "ms/frame");
        Figures.Print("match frame cost max", sorted[^1], "ms/frame");
        Figures.Print("running match steady frames", steadyFrames, "frames");
        Figures.Print("running match frames that allocated", allocatingFrames, "frames");
        Figures.Print("running match allocated per frame", steadyFrames > 0 ? steadyBytes / (double)steadyFrames : 0, "bytes/frame");
    }
}
