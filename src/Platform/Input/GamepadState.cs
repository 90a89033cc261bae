using System.Numerics;

namespace Platform.Input;

public enum GamepadButton
{
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    LeftStickPress,
    RightStickPress,
    Start,
    Select,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
}

/// <summary>The first gamepad: sticks in [-1, 1] with y up, as the device reports them (no dead zone yet).</summary>
public sealed class GamepadState
{
    private readonly bool[] _buttons = new bool[Enum.GetValues<GamepadButton>().Length];

    public bool Present { get; set; }

    public Vector2 LeftStick { get; set; }

    public Vector2 RightStick { get; set; }

    /// <summary>Analogue triggers in [0, 1].</summary>
    public float LeftTrigger { get; set; }

    public float RightTrigger { get; set; }

    public bool IsDown(GamepadButton button) => _buttons[(int)button];

    public void SetDown(GamepadButton button, bool down) => _buttons[(int)button] = down;

    /// <summary>True when any button is held this frame (sticks and triggers do not count).</summary>
    public bool AnyButtonDown => Array.IndexOf(_buttons, true) >= 0;

    public void ReleaseAll()
    {
        Array.Clear(_buttons);
        LeftStick = RightStick = Vector2.Zero;
        LeftTrigger = RightTrigger = 0;
    }
}
