/*
 * Fills a scene with objects whose frame step does next to nothing, then times whole engine
 * frames, so the figure is mostly the engine's dispatch.
 */
using Platform.Runtime;
using Platform.Scenes;

namespace Bench;

/// <summary>The engine's own cost: 1,000 active objects, each with an every-frame component.</summary>
public static class RuntimeSuite
{
    public static void Run(string[] args)
    {
        int count = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 1000;
        var engine = new Engine(seed: 1);
        // The scene must be registered under index 0 before LoadNow(0) can ask for it; the builder
        // captures count.
        engine.Scenes.Register(0, "bench", scene =>
        {
            for (int i = 0; i < count; i++)
            {
                scene.CreateObject("o" + i).AddComponent<Spinner>();
            }
        });
        engine.Scenes.LoadNow(0);
        Figures.PrintSteady($"runtime frame cost ({count} objects with a frame step)",
            Figures.Measure(600, 6000, () => engine.Frame(1f / 60f)), "runtime allocated per frame");
    }

    private sealed class Spinner : Component
    {
        private float _angle;

        /// <summary>
        /// One addition per frame keeps the component's own work negligible.
        /// </summary>
        protected override void OnFrame() => _angle += Time.DeltaTime;
    }
}
