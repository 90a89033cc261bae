using Platform.Input;
using Platform.Scenes;

namespace Game.Interface;

/// <summary>A key, a click, a touch or a gamepad button during the intro goes straight to the menu. Only a fresh
/// press counts: whatever is already held when the splash starts is let go of first.</summary>
public sealed class SplashSkip : Component
{
    internal SplashController? splash;
    private bool _heldBefore = true;

    protected override void OnFrame()
    {
        var devices = Engine.Service<InputSystem>().Devices;
        bool held = devices.Keyboard.AnyDown || devices.Mouse is { Present: true } m && (m.LeftButton || m.RightButton)
            || devices.Contacts.Count > 0 || devices.Gamepad is { Present: true, AnyButtonDown: true };
        if (held && !_heldBefore)
        {
            splash?.Pular();
        }

        _heldBefore = held;
    }
}
