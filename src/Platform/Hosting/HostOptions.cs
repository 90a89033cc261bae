namespace Platform.Hosting;

/// <summary>What the game asks of a host for one run.</summary>
public sealed class HostOptions
{
    /// <summary>Quit after this many frames; null runs until the game quits (or the window closes).</summary>
    public int? MaxFrames { get; init; }

    /// <summary>Window host only: a PNG of the last frame is written here.</summary>
    public string? ScreenshotPath { get; init; }

    public string Title { get; init; } = "Module Rush";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Turns the frame time the host measured (fixed headless, the window's clock otherwise) into the one the
    /// engine steps by; null steps by the measured one. A replay puts back the recorded frame times here.</summary>
    public Func<float, float>? FrameTime { get; init; }

    /// <summary>Called after every frame with the frame number (from 1); hosts for tests and tools hook in here.</summary>
    public Action<int>? AfterFrame { get; init; }
}
