/*
 * Opens a real window, loads a scene made of two interface panels and lets the host run a fixed
 * number of frames. The host calls Window.Sample after each frame; it takes one reading when
 * warm-up ends and another at the last frame, and Run divides the differences by the frames
 * between them. The scene is registered first but loaded after the window has opened, so a failed
 * open ends the suite with a message and no figures.
 */
using System.Diagnostics;
using System.Numerics;
using Game.Art;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Input;
using Platform.Raylib;
using Platform.Runtime;
using Platform.Scenes;
using Platform.Ui;

namespace Bench;

/// <summary>
/// The interface in a real window (run it under Xvfb): the test yard panel and a second panel, at least 40 drawn
/// elements with plain and rich text, sprites, a clipped scroll strip and a focused input field with its caret,
/// plus an enabled input action map. Reports frames per second and managed bytes allocated per frame once warm.
/// </summary>
public static class UiSuite
{
    private const int Warmup = 240;
    /// <summary>
    /// Frames between the two readings, and the divisor of the per-frame figures; with the warm-up
    /// the run lasts 240 + 1200 = 1440 frames.
    /// </summary>
    private const int Measured = 1200;

    /// <summary>
    /// Nothing in the suite reads these actions; the map is enabled so that its bindings are live
    /// while frames are measured. Each binding names its action by text, so renaming an action
    /// means changing its bindings too.
    /// </summary>
    private const string Actions = """
        { "name": "Bench", "maps": [ { "name": "Play", "actions": [
            { "name": "Move", "type": "Value", "expectedControlType": "Vector2", "processors": "NormalizeVector2", "initialStateCheck": true },
            { "name": "Run", "type": "Button" } ],
          "bindings": [
            { "path": "<Gamepad>/leftStick", "action": "Move" },
            { "name": "2D Vector", "path": "2DVector", "action": "Move", "isComposite": true },
            { "name": "up", "path": "<Keyboard>/w", "action": "Move", "isPartOfComposite": true },
            { "name": "down", "path": "<Keyboard>/s", "action": "Move", "isPartOfComposite": true },
            { "name": "left", "path": "<Keyboard>/a", "action": "Move", "isPartOfComposite": true },
            { "name": "right", "path": "<Keyboard>/d", "action": "Move", "isPartOfComposite": true },
            { "path": "<Keyboard>/leftShift", "action": "Run" } ] } ] }
        """;

    public static void Run(string[] args)
    {
        var engine = new Engine(seed: 1);
        var ui = engine.Service<UiSystem>();
        engine.Scenes.Register(0, "ui bench", Build);
        // Set far above any reachable rate, so that frame pacing doesn't cap the result.
        engine.Settings.TargetFrameRate = 100_000;

        using var host = new RaylibHost();
        var window = new Window(Warmup, Warmup + Measured);
        var options = new HostOptions { MaxFrames = Warmup + Measured, Width = 1280, Height = 720, AfterFrame = window.Sample };
        if (!host.Open(options))
        {
            Console.Error.WriteLine("ui: no window (run it under xvfb-run)");
            return;
        }

        engine.Scenes.LoadNow(0);
        var asset = InputActionAsset.FromJson(Actions);
        asset.Enable();
        // Focuses the name field that TestYardPanel builds, so its caret is part of the measured
        // frames. Without an input field in the scene this does nothing.
        engine.ActiveScene.FindComponent<UiInputField>()?.ActivateInputField();

        host.Run(engine, options);

        // A separate tree, built after the run, so counting costs the measurement nothing. A node
        // with both an image and a label counts once.
        var tree = new UiTree();
        tree.Build(engine, ui.CanvasRect);
        int drawn = tree.Nodes.Count(n => n.Image is not null || n.Label is not null);
        Figures.Print("ui elements drawn", drawn, "elements");
        Figures.Print("ui frames per second (1280x720, window)", Measured / window.Seconds, "fps");
        Figures.Print("ui frame time", window.Seconds * 1000.0 / Measured, "ms/frame");
        Figures.Print("ui allocated per frame (steady state)", window.Bytes / (double)Measured, "bytes/frame");
    }

    private static void Build(Scene scene)
    {
        TestYardPanel.Build(scene);
        // Sort order 5 against the test panel's 10 keeps the two canvases in a fixed order.
        var canvas = UiBuilder.Canvas(scene, "Bench", sortOrder: 5).GameObject;
        var panel = UiBuilder.Panel(canvas, "Stats", Color.Black.WithAlpha(0.6f), 0.08f);
        panel.Layout().At(Vector2.Zero, new Vector2(30, 30), new Vector2(560, 610));
        var icons = new[] { Icons.Coin, Icons.Diamond, Icons.Hat, Icons.Skin, Icons.Lock, Icons.Ad };
        for (int i = 0; i < icons.Length; i++)
        {
            // Rows are 95 apart and 80 high, so the sixth ends at 30 + 5 * 95 + 80 = 585, inside
            // the panel's 610.
            UiBuilder.Image(panel.GameObject, "Icon" + i, icons[i]).Layout().At(Vector2.Zero, new Vector2(30, 30 + i * 95), new Vector2(80, 80));
            var label = UiBuilder.Label(panel.GameObject, "Value" + i, $"<color=#ffd24a>{1200 * (i + 1)}</color> itens à venda", 34, Color.White, TextAlign.Left);
            label.Layout().At(Vector2.Zero, new Vector2(130, 30 + i * 95), new Vector2(400, 80));
        }
    }

    /// <summary>Time and managed bytes between two frame numbers of a run.</summary>
    private sealed class Window(int from, int to)
    {
        private long _bytes;
        private long _ticks;

        public double Seconds { get; private set; }

        public long Bytes { get; private set; }

        /// <summary>
        /// Acts on exactly two frame numbers and ignores the rest. Seconds and Bytes stay 0 until
        /// the frame equal to the upper bound is reported, so the host's frame limit must reach it.
        /// Both calls must come from the same thread, because the allocation counter belongs to the
        /// calling thread.
        /// </summary>
        public void Sample(int frame)
        {
            if (frame == from)
            {
                // Clears the garbage of loading and warm-up first; the clock is read last, so the
                // collection's own time stays out of the interval.
                GC.Collect();
                _bytes = GC.GetAllocatedBytesForCurrentThread();
                _ticks = Stopwatch.GetTimestamp();
            }
            else if (frame == to)
            {
                Bytes = GC.GetAllocatedBytesForCurrentThread() - _bytes;
                Seconds = (Stopwatch.GetTimestamp() - _ticks) / (double)Stopwatch.Frequency;
            }
        }
    }
}
