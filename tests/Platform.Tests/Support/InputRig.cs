using Platform.Input;
using Platform.Scenes;
using Platform.Ui;

namespace Platform.Tests.Support;

/// <summary>A test engine with scripted devices, the input system and the interface system, on one scene.</summary>
public sealed class InputRig : IDisposable
{
    public InputRig(Action<Scene>? build = null, int screenWidth = 1920, int screenHeight = 1080)
    {
        Host = new TestEngine(build ?? (_ => { }));
        Devices.ScreenWidth = screenWidth;
        Devices.ScreenHeight = screenHeight;
        Input = Host.Engine.Service<InputSystem>();
        Input.SetDevices(Devices);
        Ui = Host.Engine.Service<UiSystem>();
        Host.Load(0);

        // One frame so the input system has read the screen before a test converts positions or casts rays.
        Host.Step();
    }

    public TestEngine Host { get; }

    public ScriptedDevices Devices { get; } = new();

    public InputSystem Input { get; }

    public UiSystem Ui { get; }

    public Scene Scene => Host.Scene;

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose() => Host.Dispose();
}
