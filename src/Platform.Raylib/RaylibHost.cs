using System.Diagnostics;
using Platform.Audio;
using Platform.Hosting;
using Platform.Input;
using Platform.Logging;
using Platform.Runtime;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// Runs the engine in a native window: resizable, 60 fps unless the game sets another target, frame time from the
/// host's own clock. Each frame the engine steps, then the scene is drawn, then the host waits out the frame. A
/// minimised window keeps the loop going on the focus flag rather than stalling the game.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private readonly TextureCache _textures = new();
    private readonly RenderTargets _targets = new();
    private readonly UiPainter _ui;
    private readonly DesktopWindow _window = new();
    private SceneRenderer? _scene;
    private RaylibAudioOutput? _audio;
    private bool _audioTried;
    private bool _open;

    public RaylibHost() => _ui = new UiPainter(_textures, _targets);

    public FrameStats Stats { get; } = new();

    /// <summary>Milliseconds from the process start to the first frame on screen.</summary>
    public double FirstFrameMs { get; private set; }

    /// <summary>True once the screenshot the options ask for is on disk.</summary>
    public bool ScreenshotWritten { get; private set; }

    /// <summary>Why the last <see cref="Open"/> failed, in a few words a player can act on; null after a success.</summary>
    public string? OpenProblem { get; private set; }

    /// <summary>True when the window is open. False, with <see cref="OpenProblem"/> set and one error line logged,
    /// when there is no usable display: that is found out before the window is made, which would crash instead.
    /// The window fits its monitor, at the place <paramref name="settings"/> remembers if any.</summary>
    public bool Open(HostOptions options, AppSettings? settings = null)
    {
        OpenProblem = DisplayProbe.FindProblem(out var probeConnection);
        if (OpenProblem is not null)
        {
            Log.Error("could not open a window: " + OpenProblem);
            return false;
        }

        using (probeConnection)
        {
            SetTraceLogLevel(TraceLogLevel.Warning);
            _window.Open(options, settings);
            _open = IsWindowReady();
        }

        if (!_open)
        {
            OpenProblem = "the window could not be made";
            Log.Error("could not open a window: " + OpenProblem);
            return false;
        }

        SetExitKey(KeyboardKey.Null);
        _scene = new SceneRenderer(_textures, _targets);
        return true;
    }

    private const double PumpStep = 0.002;

    public void Run(Engine engine, HostOptions options)
    {
        if (!_open && !Open(options, engine.Settings))
        {
            return;
        }

        engine.IsHeadless = false;
        var devices = new RaylibDevices();
        engine.Service<InputSystem>().SetDevices(devices);
        StartAudio(engine);
        Stats.BeginRun();
        int frame = 0;
        long previousStart = 0;
        while (!engine.QuitRequested && !WindowShouldClose() && (options.MaxFrames is not int max || frame < max))
        {
            // The host paces the frames itself rather than raylib inside EndDrawing, so the frame's cost can be
            // measured up to the swap without the wait for its turn. A player's cap of 0 means no pacing at all.
            int target = engine.Settings.FrameRateCap is int cap ? Math.Max(0, cap) : engine.Settings.TargetFrameRate > 0 ? engine.Settings.TargetFrameRate : 60;
            long start = Stopwatch.GetTimestamp();
            float dt = frame == 0 ? 1f / Math.Max(target, 60) : (float)Stopwatch.GetElapsedTime(previousStart, start).TotalSeconds;
            previousStart = start;
            _window.Follow(engine.Settings);
            Stats.BeginFrame();
            engine.Settings.WindowFocused = IsWindowFocused();
            SceneRenderer.BeforeFrame(engine);
            dt = Math.Min(dt, 0.25f);
            engine.Frame(options.FrameTime?.Invoke(dt) ?? dt);
            Stats.EndUpdate();
            devices.Pump();
            frame++;

            bool last = engine.QuitRequested || (options.MaxFrames is int m && frame >= m);
            BeginDrawing();
            _scene!.Draw(engine);
            devices.Pump();
            _ui.Draw(engine);
            if (last && options.ScreenshotPath is { } path)
            {
                SaveScreenshot(path);
            }

            EndDrawing();
            devices.Capture();
            Stats.EndFrame();
            WaitForTurn(devices, start, target);

            if (frame == 1)
            {
                FirstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            }

            options.AfterFrame?.Invoke(frame);
        }

        engine.Stop();

        bool closedEarly = !engine.QuitRequested && (options.MaxFrames is not int limit || frame < limit);
        if (options.ScreenshotPath is not null && closedEarly)
        {
            Log.Error("the window was closed before the last frame; no screenshot was taken");
        }
    }

    // The wait is spent reading the window's events in short steps, so a tap during it is not left to the next read.
    private static void WaitForTurn(RaylibDevices devices, long start, int target)
    {
        if (target <= 0)
        {
            return;
        }

        double left;
        while ((left = 1.0 / target - Stopwatch.GetElapsedTime(start).TotalSeconds) > PumpStep * 2)
        {
            Thread.Sleep(TimeSpan.FromSeconds(PumpStep));
            devices.Pump();
        }

        if (left > 0)
        {
            WaitTime(left);
        }
    }

    public void Dispose()
    {
        if (_open)
        {
            _ui.Dispose();
            _scene?.Dispose();
            _audio?.Dispose();
            _targets.Dispose();
            _textures.Dispose();
            CloseWindow();
            _open = false;
        }
    }

    private void StartAudio(Engine engine)
    {
        if (_audioTried)
        {
            return;
        }

        var audio = engine.Service<AudioSystem>();

        _audioTried = true;
        var (output, reason) = RaylibAudioOutput.TryOpen();
        _audio = output;
        audio.UseOutput(output, reason);
    }

    private void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive(); // draws are batched until the frame ends; flush before reading pixels back
        var image = LoadImageFromScreen();
        ScreenshotWritten = OutputFile.TryWrite(path, "screenshot", full =>
        {
            if (!ExportImage(image, full))
            {
                throw new IOException("the image could not be saved there");
            }
        });
        UnloadImage(image);
    }
}
