using System.Diagnostics;
using Game;
using Game.Config;
using Platform.Storage;

namespace Bench;

/// <summary>A new match: the game scene loaded again over itself, as the result panel's buttons do, and the first frame
/// that follows (its start-ups). Time and managed bytes per reload, after a few reloads have warmed the code; the
/// first load of the run beside them for scale.</summary>
public static class ReloadSuite
{
    private const float Frame = 1f / 60f;

    public static void Run(string[] args)
    {
        int reloads = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 40;
        var engine = GameApp.CreateEngine(seed: 1, new MemoryPreferenceStore());
        var watch = Stopwatch.StartNew();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        Reload(engine);
        Figures.Print("first load", watch.Elapsed.TotalMilliseconds, "ms");
        Figures.Print("first load allocated", GC.GetAllocatedBytesForCurrentThread() - bytes, "bytes");
        for (int i = 0; i < 10; i++)
        {
            Reload(engine);
        }

        var ms = new double[reloads];
        var loadMs = new double[reloads];
        var allocated = new double[reloads];
        int collections = GC.CollectionCount(0);
        for (int i = 0; i < reloads; i++)
        {
            bytes = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            engine.Scenes.LoadNow((int)Cenas.GAME);
            loadMs[i] = watch.Elapsed.TotalMilliseconds;
            engine.Frame(Frame);
            ms[i] = watch.Elapsed.TotalMilliseconds;
            allocated[i] = GC.GetAllocatedBytesForCurrentThread() - bytes;
        }

        collections = GC.CollectionCount(0) - collections;
        Array.Sort(ms);
        Array.Sort(loadMs);
        Array.Sort(allocated);
        Figures.Print("reload median", ms[reloads / 2], "ms");
        Figures.Print("reload p90", ms[reloads * 9 / 10], "ms");
        Figures.Print("reload unload and build median", loadMs[reloads / 2], "ms");
        Figures.Print("reload allocated median", allocated[reloads / 2], "bytes");
        Figures.Print("reload collections", collections / (double)reloads, "gen0 per reload");
    }

    private static void Reload(Platform.Runtime.Engine engine)
    {
        engine.Scenes.LoadNow((int)Cenas.GAME);
        engine.Frame(Frame);
    }
}
