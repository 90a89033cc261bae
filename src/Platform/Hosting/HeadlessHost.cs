using Platform.Runtime;

namespace Platform.Hosting;

/// <summary>Runs the engine without window, sound or devices: fixed 1/60 s frames, as fast as the machine allows.</summary>
public sealed class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    public FrameStats Stats { get; } = new();

    public void Run(Engine engine, HostOptions options)
    {
        engine.IsHeadless = true;
        Stats.BeginRun();
        int frame = 0;
        while (!engine.QuitRequested && (options.MaxFrames is not int max || frame < max))
        {
            Stats.BeginFrame();
            engine.Frame(options.FrameTime?.Invoke(FrameSeconds) ?? FrameSeconds);
            Stats.EndUpdate();
            Stats.EndFrame();
            frame++;
            options.AfterFrame?.Invoke(frame);
        }

        engine.Stop();
    }
}
