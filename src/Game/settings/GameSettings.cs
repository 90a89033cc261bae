using Platform.Audio;
using Platform.Input;
using Platform.Logging;
using Platform.Runtime;

namespace Game.Settings;

/// <summary>
/// The player's desktop settings for the whole run: loaded from the preference store when the engine is built,
/// applied to the engine (window, frame rate, interface size), the listener (volumes), the player's keys and the
/// camera, and saved whenever they change. F11 and Alt+Enter switch full screen from anywhere.
/// </summary>
public sealed class GameSettings : IEngineService
{
    private Engine _engine = null!;
    private InputActionAsset? _bound;
    private bool _toggleHeld;

    public DesktopSettings Values { get; private set; } = new();

    /// <summary>Raised after a change has been applied and saved.</summary>
    public event Action? Changed;

    void IEngineService.Attached(Engine engine)
    {
        _engine = engine;
        _engine.Service<InputSystem>();
        Values = DesktopSettings.Load(engine.Preferences);
        engine.Settings.Window = Values.Window;
        Apply();
    }

    /// <summary>Changes settings through <paramref name="change"/>, applies them and saves the store.</summary>
    public void Change(Action<DesktopSettings> change)
    {
        change(Values);
        Apply();
        Save();
        Changed?.Invoke();
    }

    /// <summary>Every setting back to its default; the window's place and the language stay.</summary>
    public void ResetToDefaults() => Change(v =>
    {
        var window = _engine.Settings.Window;
        Values = new DesktopSettings { Window = window };
    });

    /// <summary>The player's keys on <paramref name="asset"/> (the actions document stays as written); later changes
    /// reach it too.</summary>
    public void Bind(InputActionAsset asset)
    {
        _bound = asset;
        ApplyKeys();
    }

    /// <summary>Remembers where the window stands now; called as the game quits.</summary>
    public void SaveWindow()
    {
        if (_engine.Settings.Window is { } w && w != Values.Window)
        {
            Values.Window = w;
            Save();
        }
    }

    void IEngineService.BeforeFrame(Engine engine)
    {
        var k = engine.Service<InputSystem>().Keyboard;
        bool alt = k.IsDown(Key.LeftAlt) || k.IsDown(Key.RightAlt);
        bool toggle = k.IsDown(Key.F11) || (alt && k.IsDown(Key.Enter));
        if (toggle && !_toggleHeld && !engine.IsHeadless)
        {
            Change(v => v.Fullscreen = !v.Fullscreen);
        }

        _toggleHeld = toggle;
    }

    private void Apply()
    {
        var s = _engine.Settings;
        s.Fullscreen = Values.Fullscreen;
        s.VSync = Values.VSync;
        s.InterfaceScale = Values.InterfaceScale / 100f;
        s.FrameRateCap = Values.FrameRateCap;
        AudioListener.MusicVolume = Values.MusicVolume / 100f;
        AudioListener.EffectsVolume = Values.EffectsVolume / 100f;
        ApplyKeys();
    }

    private void ApplyKeys()
    {
        if (_bound is not { } asset)
        {
            return;
        }

        foreach (var action in BindableActions.All)
        {
            string? path = Values.Keys.TryGetValue(action, out var key) ? BindableActions.PathOf(key) : null;
            if (!asset.ApplyBindingOverride(new InputBinding { Id = BindableActions.BindingId(action) }, path))
            {
                Log.Error($"settings: no binding {BindableActions.BindingId(action)} for {action}, or no key {path}");
            }
        }
    }

    private void Save()
    {
        Values.Window = _engine.Settings.Window ?? Values.Window;
        Values.Store(_engine.Preferences);
        _engine.Preferences.Save();
    }
}
