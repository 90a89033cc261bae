namespace Platform.Input;

/// <summary>The device a binding path names in its angle brackets.</summary>
public enum InputDeviceKind
{
    Keyboard,
    Mouse,
    Gamepad,
    Touchscreen,
}
