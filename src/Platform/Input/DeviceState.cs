using System.Numerics;

namespace Platform.Input;

/// <summary>A finger on a touchscreen as the device reports it: an identity that lasts while it is down, and where it is.</summary>
public readonly record struct TouchContact(int Id, Vector2 Position);

/// <summary>
/// Everything the devices report for one frame. Screen positions are pixels with the origin at the bottom left of
/// the window and y growing up, so "above the middle" is <c>y &gt; ScreenHeight / 2</c>.
/// </summary>
public sealed class DeviceState
{
    private readonly List<TouchContact> _contacts = new();

    public KeyboardState Keyboard { get; } = new();

    public MouseState Mouse { get; } = new();

    public GamepadState Gamepad { get; } = new();

    /// <summary>Fingers on a real touchscreen. Empty on a desktop, where the mouse stands in for touch 0.</summary>
    public IReadOnlyList<TouchContact> Contacts => _contacts;

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    public void SetContacts(ReadOnlySpan<TouchContact> contacts)
    {
        _contacts.Clear();
        foreach (var c in contacts)
        {
            _contacts.Add(c);
        }
    }

    internal void BeginFrame()
    {
        Keyboard.ClearText();
        Mouse.Wheel = 0;

        // The devices write the pad afresh every frame, so what on-screen controls merged into it never lingers.
        Gamepad.ReleaseAll();
        Gamepad.Present = false;
    }
}
