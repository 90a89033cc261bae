/*
 * Maps a binding path to one control of a device and reads that control as a Vector2. TryParse
 * splits the path into device and control name and looks the name up in that device's table, which
 * gives a ControlKind and, for keys and gamepad buttons, an index. Read then switches on the kind
 * and takes the value from the frame's DeviceState or from the touch screen. The struct keeps only
 * device, kind and index, so one parsed control serves frame after frame.
 */
using System.Numerics;

namespace Platform.Input;

/// <summary>
/// One control a binding path resolves to (<c>&lt;Keyboard&gt;/w</c>, <c>&lt;Gamepad&gt;/leftStick</c>,
/// <c>&lt;Touchscreen&gt;/delta</c>...), read as a 2-vector: buttons and axes use x only.
/// </summary>
internal readonly struct InputControl
{
    // A stick reads 0 inside this radius and full tilt beyond the outer one, so worn sticks do not drift.
    private const float StickDeadzoneMin = 0.125f;
    private const float StickDeadzoneMax = 0.925f;

    private static readonly Dictionary<string, Key> KeyNames = BuildKeyNames();

    /// <summary>
    /// The index is the GamepadButton value for buttons and an unused 0 for sticks and triggers.
    /// Names such as "dpad/up" may hold a slash, because TryParse takes everything after the first
    /// slash behind the device as the name.
    /// </summary>
    private static readonly Dictionary<string, (ControlKind Kind, int Index)> GamepadNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["leftStick"] = (ControlKind.LeftStick, 0),
        ["rightStick"] = (ControlKind.RightStick, 0),
        ["leftTrigger"] = (ControlKind.LeftTrigger, 0),
        ["rightTrigger"] = (ControlKind.RightTrigger, 0),
        ["leftShoulder"] = (ControlKind.GamepadButton, (int)GamepadButton.LeftShoulder),
        ["rightShoulder"] = (ControlKind.GamepadButton, (int)GamepadButton.RightShoulder),
        ["buttonSouth"] = (ControlKind.GamepadButton, (int)GamepadButton.South),
        ["buttonEast"] = (ControlKind.GamepadButton, (int)GamepadButton.East),
        ["buttonWest"] = (ControlKind.GamepadButton, (int)GamepadButton.West),
        ["buttonNorth"] = (ControlKind.GamepadButton, (int)GamepadButton.North),
        ["leftStickPress"] = (ControlKind.GamepadButton, (int)GamepadButton.LeftStickPress),
        ["rightStickPress"] = (ControlKind.GamepadButton, (int)GamepadButton.RightStickPress),
        ["start"] = (ControlKind.GamepadButton, (int)GamepadButton.Start),
        ["select"] = (ControlKind.GamepadButton, (int)GamepadButton.Select),
        ["dpad/up"] = (ControlKind.GamepadButton, (int)GamepadButton.DpadUp),
        ["dpad/down"] = (ControlKind.GamepadButton, (int)GamepadButton.DpadDown),
        ["dpad/left"] = (ControlKind.GamepadButton, (int)GamepadButton.DpadLeft),
        ["dpad/right"] = (ControlKind.GamepadButton, (int)GamepadButton.DpadRight),
    };

    private static readonly Dictionary<string, ControlKind> MouseNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["delta"] = ControlKind.MouseDelta,
        ["position"] = ControlKind.MousePosition,
        ["scroll"] = ControlKind.MouseScroll,
        ["leftButton"] = ControlKind.MouseLeft,
        ["rightButton"] = ControlKind.MouseRight,
        ["middleButton"] = ControlKind.MouseMiddle,
    };

    private static readonly Dictionary<string, ControlKind> TouchNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["delta"] = ControlKind.TouchDelta,
        ["position"] = ControlKind.TouchPosition,
        ["press"] = ControlKind.TouchPress,
    };

    private InputControl(InputDeviceKind device, ControlKind kind, int index)
    {
        Device = device;
        Kind = kind;
        Index = index;
    }

    public InputDeviceKind Device { get; }

    private ControlKind Kind { get; }

    private int Index { get; }

    /// <summary>Resolves <c>&lt;Device&gt;/control</c>; names compare without regard to case.</summary>
    public static bool TryParse(string path, out InputControl control)
    {
        // On failure the caller gets the default value, which has kind Key and index 0 and would
        // be read as a key, so the result must be tested before the control is used.
        control = default;
        if (!path.StartsWith('<'))
        {
            return false;
        }

        int close = path.IndexOf('>');
        // The length test comes before the index, so a path that ends at the closing bracket is
        // refused without reading past its end. A path that ends at the slash passes with an empty
        // name, which no table holds, and still gives false.
        if (close < 0 || close + 2 > path.Length || path[close + 1] != '/')
        {
            return false;
        }

        string device = path[1..close];
        string name = path[(close + 2)..];
        if (device.Equals("Keyboard", StringComparison.OrdinalIgnoreCase) && KeyNames.TryGetValue(name, out var key))
        {
            control = new InputControl(InputDeviceKind.Keyboard, ControlKind.Key, (int)key);
            return true;
        }

        if (device.Equals("Gamepad", StringComparison.OrdinalIgnoreCase) && GamepadNames.TryGetValue(name, out var pad))
        {
            control = new InputControl(InputDeviceKind.Gamepad, pad.Kind, pad.Index);
            return true;
        }

        if (device.Equals("Mouse", StringComparison.OrdinalIgnoreCase) && MouseNames.TryGetValue(name, out var mouse))
        {
            control = new InputControl(InputDeviceKind.Mouse, mouse, 0);
            return true;
        }

        if (device.Equals("Touchscreen", StringComparison.OrdinalIgnoreCase) && TouchNames.TryGetValue(name, out var touch))
        {
            control = new InputControl(InputDeviceKind.Touchscreen, touch, 0);
            return true;
        }

        return false;
    }

    /// <summary>
    /// An absent gamepad or mouse, or no primary touch, reads as zero, which cannot win in
    /// InputAction.Update. Values are not brought to one scale: a mouse delta of (30, 0) outweighs
    /// a stick at full tilt, whose length is 1. The wheel goes into y, unlike triggers and buttons,
    /// which fill x.
    /// </summary>
    public Vector2 Read(DeviceState state, TouchScreen touches) => Kind switch
    {
        ControlKind.Key => Button(state.Keyboard.IsDown((Key)Index)),
        ControlKind.GamepadButton => Button(state.Gamepad.Present && state.Gamepad.IsDown((GamepadButton)Index)),
        ControlKind.LeftStick => state.Gamepad.Present ? Deadzone(state.Gamepad.LeftStick) : Vector2.Zero,
        ControlKind.RightStick => state.Gamepad.Present ? Deadzone(state.Gamepad.RightStick) : Vector2.Zero,
        ControlKind.LeftTrigger => new Vector2(state.Gamepad.Present ? state.Gamepad.LeftTrigger : 0, 0),
        ControlKind.RightTrigger => new Vector2(state.Gamepad.Present ? state.Gamepad.RightTrigger : 0, 0),
        ControlKind.MouseDelta => state.Mouse.Present ? state.Mouse.Delta : Vector2.Zero,
        ControlKind.MousePosition => state.Mouse.Present ? state.Mouse.Position : Vector2.Zero,
        ControlKind.MouseScroll => new Vector2(0, state.Mouse.Present ? state.Mouse.Wheel : 0),
        ControlKind.MouseLeft => Button(state.Mouse.Present && state.Mouse.LeftButton),
        ControlKind.MouseRight => Button(state.Mouse.Present && state.Mouse.RightButton),
        ControlKind.MouseMiddle => Button(state.Mouse.Present && state.Mouse.MiddleButton),
        ControlKind.TouchDelta => touches.Primary?.DeltaPosition ?? Vector2.Zero,
        ControlKind.TouchPosition => touches.Primary?.Position ?? Vector2.Zero,
        ControlKind.TouchPress => Button(touches.Primary is not null),
        _ => Vector2.Zero,
    };

    /// <summary>
    /// A held button has length 1, above the 0.5 that a Button action needs.
    /// </summary>
    private static Vector2 Button(bool down) => new(down ? 1 : 0, 0);

    /// <summary>
    /// Works on the length, not on each axis, so the direction is kept. (0.525, 0) gives (0.525 -
    /// 0.125) / 0.8 = 0.5, and a corner at (1, 1) is held to length 1, about (0.71, 0.71).
    /// </summary>
    private static Vector2 Deadzone(Vector2 v)
    {
        float m = v.Length();
        if (m < StickDeadzoneMin)
        {
            // Returning here also keeps a zero length away from the division below.
            return Vector2.Zero;
        }

        return v / m * Math.Min(1f, (m - StickDeadzoneMin) / (StickDeadzoneMax - StickDeadzoneMin));
    }

    /// <summary>
    /// Loops over ranges of Key, so the names depend on the order of that enum: a member added
    /// between Space and F12 gets its own name here, one added outside the three ranges gets none.
    /// </summary>
    private static Dictionary<string, Key> BuildKeyNames()
    {
        var names = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        for (var k = Key.A; k <= Key.Z; k++)
        {
            names[k.ToString().ToLowerInvariant()] = k;
        }

        for (var k = Key.Digit0; k <= Key.Digit9; k++)
        {
            // Each digit has two names: "5" and "digit5" both give Key.Digit5.
            names[((int)(k - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture)] = k;
            names["digit" + (int)(k - Key.Digit0)] = k;
        }

        for (var k = Key.Space; k <= Key.F12; k++)
        {
            names[k.ToString()] = k;
        }

        return names;
    }

    /// <summary>
    /// A new kind needs an entry in a name table to be reachable and an arm in Read; without the
    /// arm it reads as zero.
    /// </summary>
    private enum ControlKind
    {
        Key,
        GamepadButton,
        LeftStick,
        RightStick,
        LeftTrigger,
        RightTrigger,
        MouseDelta,
        MousePosition,
        MouseScroll,
        MouseLeft,
        MouseRight,
        MouseMiddle,
        TouchDelta,
        TouchPosition,
        TouchPress,
    }
}
