using System.Diagnostics;
using Platform.Hosting;
using Platform.Raylib;
using Platform.Rendering;
using Platform.Runtime;

namespace Bench;

/// <summary>
/// The window's frame: the test yard scaled to 300 renderers plus 40 interface elements at 1280×720, run by the real
/// host (engine frame, 3D, interface, swap) and, in the same window, by a bare raylib loop drawing the same meshes.
/// Rounds alternate so both see the same machine. Needs a display (run it under xvfb-run).
/// </summary>
public static class DrawSuite
{
    public static void Run(string[] args)
    {
        int renderers = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 300;
        // Short rounds, many of them, and the median of their ratios: other work on the machine comes and goes, and
        // a round of each loop back to back sees much the same of it.
        const int Frames = 25;
        const int Rounds = 48;

        var engine = new Engine(seed: 1);
        engine.Settings.TargetFrameRate = 100_000;
        engine.Scenes.Register(0, "draw", scene =>
        {
            TestYard.Build(scene, renderers);
            BenchPanel.Build(scene);
        });
        engine.Scenes.LoadNow(0);
        engine.ActiveScene.FindComponent<YardCameraControl>()!.Enabled = false;

        using var host = new RaylibHost();
        var options = new HostOptions { Width = 1280, Height = 720, Title = "Module Rush draw bench" };
        if (!host.Open(options))
        {
            Console.Error.WriteLine("draw: no window could be opened (run under xvfb-run)");
            Environment.Exit(1);
        }

        host.Run(engine, new HostOptions { MaxFrames = 60 });
        using var bare = new BareDrawLoop(engine);
        bare.Run(60);

        long bytesAtStart = 0;
        long bytesAtEnd = 0;
        var counted = new HostOptions
        {
            MaxFrames = Frames,
            AfterFrame = frame =>
            {
                if (frame == 10)
                {
                    bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
                }
                else if (frame == Frames)
                {
                    bytesAtEnd = GC.GetAllocatedBytesForCurrentThread();
                }
            },
        };

        double ours = 0;
        double theirs = 0;
        long allocated = 0;
        var ratios = new double[Rounds];
        for (int round = 0; round < Rounds; round++)
        {
            var watch = Stopwatch.StartNew();
            host.Run(engine, counted);
            double mine = watch.Elapsed.TotalSeconds;
            allocated += bytesAtEnd - bytesAtStart;
            double plain = bare.Run(Frames);
            ours += mine;
            theirs += plain;
            ratios[round] = mine / plain;
        }

        Array.Sort(ratios);

        var queue = new RenderQueue();
        var world = RenderWorld.Of(engine);
        queue.Build(world, world.MainCamera!, 1280f / 720f);

        Figures.Print($"draw renderers in the yard", world.Renderers.Count, "renderers");
        Figures.Print("draw renderers in view", queue.Opaque.Length + queue.Translucent.Length, "renderers");
        Figures.Print("draw frames per second (engine, 3D, interface)", Frames * Rounds / ours, "fps");
        Figures.Print("draw frame time", ours / (Frames * Rounds) * 1000, "ms/frame");
        Figures.Print("draw engine step within it (median)", host.Stats.UpdatePercentileMs(50), "ms/frame");
        Figures.Print("draw bare raylib frame time (same meshes)", theirs / (Frames * Rounds) * 1000, "ms/frame");
        Figures.Print("draw frame time ratio to bare raylib (median of rounds)", ratios[Rounds / 2], "x");
        Figures.Print("draw allocated per frame (steady state)", allocated / (double)(Rounds * (Frames - 10)), "bytes/frame");
    }
}
