using System.Numerics;

namespace Platform.Input;

/// <summary>
/// On-screen controls that stand in for the gamepad: whatever they hold is merged into the gamepad's state right after
/// the devices are polled, so the input actions see it through the gamepad's bindings (its stick dead zone
/// included), one frame after it was set, as with a real pad. A non-zero virtual stick wins over the pad's own; a
/// button is down when either holds it.
/// </summary>
public sealed class VirtualGamepad
{
    private readonly HashSet<GamepadButton> _buttons = new();

    /// <summary>Components in [-1, 1], y up; larger values are clamped per axis.</summary>
    public Vector2 LeftStick { get; set; }

    public Vector2 RightStick { get; set; }

    /// <summary>True while any stick is off centre or any button is held.</summary>
    public bool Active => LeftStick != Vector2.Zero || RightStick != Vector2.Zero || _buttons.Count > 0;

    public void SetDown(GamepadButton button, bool down)
    {
        if (down)
        {
            _buttons.Add(button);
        }
        else
        {
            _buttons.Remove(button);
        }
    }

    /// <summary>Centres the sticks and lets every button go.</summary>
    public void Release()
    {
        LeftStick = RightStick = Vector2.Zero;
        _buttons.Clear();
    }

    internal void MergeInto(GamepadState pad)
    {
        if (!Active)
        {
            return;
        }

        pad.Present = true;
        if (LeftStick != Vector2.Zero)
        {
            pad.LeftStick = Clamp(LeftStick);
        }

        if (RightStick != Vector2.Zero)
        {
            pad.RightStick = Clamp(RightStick);
        }

        foreach (var b in _buttons)
        {
            pad.SetDown(b, true);
        }
    }

    private static Vector2 Clamp(Vector2 v) => Vector2.Clamp(v, -Vector2.One, Vector2.One);
}
