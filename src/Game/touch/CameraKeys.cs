using Platform.Input;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Touch;

/// <summary>
/// Desktop camera turning: the arrow keys and the gamepad's right stick feed the rig's own input axes, and only while
/// the touch camera is live (during play), so the menu never spins the view.
/// </summary>
public sealed class CameraKeys : Component
{
    internal Cinetouch? cinetouch;
    private Func<string, float>? _hook;

    protected override void OnEnabled()
    {
        _hook = ReadAxis;
        FreeLookRig.AxisInputOverride = _hook;
    }

    protected override void OnDisabled()
    {
        if (FreeLookRig.AxisInputOverride == _hook)
        {
            FreeLookRig.AxisInputOverride = null;
        }
    }

    private float ReadAxis(string axis)
    {
        var input = Engine.Service<InputSystem>();
        if (cinetouch is null || !cinetouch.IsActiveAndEnabled)
        {
            return 0f;
        }

        // Arrows that move a menu's focus (the boosts over the countdown) do not turn the view as well.
        float arrows = Engine.Service<UiNavigation>().BesidePlay ? 0f : 1f;
        var k = input.Keyboard;
        var stick = input.Gamepad.Present ? input.Gamepad.RightStick : default;
        return axis switch
        {
            "Mouse X" => Math.Clamp(arrows * Axis(k, Key.RightArrow, Key.LeftArrow) + stick.X, -1f, 1f),
            "Mouse Y" => Math.Clamp(arrows * Axis(k, Key.UpArrow, Key.DownArrow) + stick.Y, -1f, 1f),
            _ => 0f,
        };
    }

    private static float Axis(KeyboardState k, Key positive, Key negative) =>
        (k.IsDown(positive) ? 1f : 0f) - (k.IsDown(negative) ? 1f : 0f);
}
