using Platform.Hosting;
using Platform.Logging;
using Platform.Runtime;
using Platform.Scenes;

namespace Platform.Tests.Support;

/// <summary>An engine with scenes built from lambdas, stepped in fixed 1/60 s frames; captures the log.</summary>
public sealed class TestEngine : IDisposable
{
    private readonly ILogSink _previousSink;

    public TestEngine(params Action<Scene>[] scenes)
    {
        Engine.RethrowCallbackErrors = true;
        _previousSink = Log.SetSink(LogLines);
        for (int i = 0; i < scenes.Length; i++)
        {
            Engine.Scenes.Register(i, "scene" + i, scenes[i]);
        }
    }

    public Engine Engine { get; } = new(seed: 7);

    public CapturingSink LogLines { get; } = new();

    public Scene Scene => Engine.ActiveScene;

    public Scene Load(int index) => Engine.Scenes.LoadNow(index);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Engine.Frame(HeadlessHost.FrameSeconds);
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of frame time have passed.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / HeadlessHost.FrameSeconds - 1e-9));

    public void Dispose()
    {
        Log.SetSink(_previousSink);
    }
}
