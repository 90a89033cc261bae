/*
 * Writes one map file into a temporary folder and, for each load, rewrites it, rescans the folder,
 * chooses the island, loads the game scene and runs one frame. A single engine and level cache
 * serve the whole run, so whatever earlier loads leave behind shows in the figures. Those are
 * printed after the first load and again after the last.
 */
using System.Text;
using Game;
using Game.Config;
using Game.Levels;
using Platform.Storage;

namespace Bench;

/// <summary>An island of the player's own read again and played, as saving its file or picking it again does: what
/// the level cache holds and the memory the process keeps after N reloads, beside the figures after the first.</summary>
public static class IslandReloadSuite
{
    private const float Frame = 1f / 60f;

    public static void Run(string[] args)
    {
        int reloads = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 50;
        string folder = Directory.CreateTempSubdirectory("mr-bench-islands-").FullName;
        try
        {
            var engine = GameApp.CreateEngine(seed: 1, new MemoryPreferenceStore());
            var catalog = engine.Service<LevelCatalog>();
            var cache = engine.Service<LevelCache>();
            string text = Encoding.UTF8.GetString(LevelMaps.Bytes("F002"));
            string path = Path.Combine(folder, "bench.map");
            void Play(int i)
            {
                // Load 0 begins with "# reload 0" and load 1 with "# reload 1", so no two loads
                // read the same text.
                File.WriteAllText(path, "# reload " + i + "\n" + text);
                catalog.ScanIslands(folder);
                catalog.Choose(catalog.Find("bench")!, remember: false);
                engine.Scenes.LoadNow((int)Cenas.GAME);
                engine.Frame(Frame);
            }

            Play(0);
            Report("after 1 load", cache);
            // Starts at 1 because Play(0) was the first load: 50 reloads make 51 loads.
            for (int i = 1; i <= reloads; i++)
            {
                Play(i);
            }

            Report($"after {reloads + 1} loads", cache);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Report(string when, LevelCache cache)
    {
        // The second collection frees objects whose finalizers ran after the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Figures.Print($"{when}: maps held", cache.MapsHeld, "maps");
        Figures.Print($"{when}: meshes held", cache.MeshCount, "meshes");
        Figures.Print($"{when}: managed heap", GC.GetTotalMemory(forceFullCollection: true) / 1048576.0, "MiB");
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        Figures.Print($"{when}: resident", self.WorkingSet64 / 1048576.0, "MiB");
    }
}
