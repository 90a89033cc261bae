using Game.Config;
using Platform.Ads;
using Platform.Hosting;
using Platform.Input;
using Platform.Logging;
using Platform.Runtime;
using Platform.Scenes;
using Platform.Storage;

namespace Game.Tests.Support;

/// <summary>The game's own engine (its scenes and settings) on an in-memory store, stepped in fixed frames.</summary>
public sealed class GameTestEngine : IDisposable
{
    private readonly ILogSink _previousSink;

    public GameTestEngine(int seed = 11, Game.Rewards.AdsMode ads = Game.Rewards.AdsMode.Watch)
    {
        _previousSink = Log.SetSink(LogLines);
        Engine = GameApp.CreateEngine(seed, Preferences, ads, Ads);
        Engine.RethrowCallbackErrors = true;
        Engine.Settings.SystemLanguage = SystemLanguage.English; // captions stay English whatever the machine's locale
        Engine.Service<InputSystem>().SetDevices(Devices);
    }

    /// <summary>The walking pace the small fixture scenes measure their distances in; the game's own content may be
    /// tuned away from it without moving them.</summary>
    public const float FixtureSpeed = 6f;

    public MemoryPreferenceStore Preferences { get; } = new();

    /// <summary>Where the game's rewarded ads come from: nothing answers until the test says so.</summary>
    public ScriptedAdProvider Ads { get; } = new();

    /// <summary>Keys, mouse, gamepad and touches the test presses; screen positions bottom left, y up.</summary>
    public ScriptedDevices Devices { get; } = new() { ScreenWidth = 1280, ScreenHeight = 720 };

    public Engine Engine { get; }

    public CapturingSink LogLines { get; } = new();

    public Scene Scene => Engine.ActiveScene;

    public Scene Load(Cenas scene) => Engine.Scenes.LoadNow((int)scene);

    /// <summary>Walks the characters at <see cref="FixtureSpeed"/>, whatever the configuration's content says.</summary>
    public void PinFixtureSpeed() => ConfiguracoesGeraisHelper.ObterConfigs()!.speed = FixtureSpeed;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Engine.Frame(HeadlessHost.FrameSeconds);
        }
    }

    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / HeadlessHost.FrameSeconds - 1e-9));

    public T Find<T>()
        where T : class => Scene.FindComponent<T>(includeInactive: true) ?? throw new InvalidOperationException($"no {typeof(T).Name} in the scene");

    public void Dispose()
    {
        Log.SetSink(_previousSink);
    }
}
