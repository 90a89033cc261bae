using System.Numerics;

namespace Platform.Input;

/// <summary>
/// Devices driven by a script instead of hardware, for tests and tools: keys are held until released, typed text
/// arrives with the next frame, the mouse and fingers stay where they were put. Positions are screen pixels,
/// origin bottom left, y up.
/// </summary>
public sealed class ScriptedDevices : IInputDevices
{
    private readonly HashSet<Key> _keys = new();
    private readonly HashSet<GamepadButton> _buttons = new();
    private readonly List<TextEntry> _text = new();
    private readonly List<TouchContact> _contacts = new();
    private float _wheel;

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    public bool MousePresent { get; set; } = true;

    public Vector2 MousePosition { get; set; }

    public bool MouseLeft { get; set; }

    public bool GamepadPresent { get; set; }

    public Vector2 LeftStick { get; set; }

    public Vector2 RightStick { get; set; }

    public void Press(params Key[] keys)
    {
        foreach (var k in keys)
        {
            _keys.Add(k);
        }
    }

    public void Release(params Key[] keys)
    {
        foreach (var k in keys)
        {
            _keys.Remove(k);
        }
    }

    public void ReleaseAll()
    {
        _keys.Clear();
        _buttons.Clear();
    }

    public void Press(GamepadButton button) => _buttons.Add(button);

    public void Release(GamepadButton button) => _buttons.Remove(button);

    /// <summary>Types every character of <paramref name="text"/> in the next frame.</summary>
    public void Type(string text)
    {
        foreach (char c in text)
        {
            _text.Add(TextEntry.Typed(c));
        }
    }

    public void Type(TextCommand command) => _text.Add(new TextEntry(command));

    public void Scroll(float notches) => _wheel += notches;

    /// <summary>Moves the mouse and sets its left button.</summary>
    public void Mouse(Vector2 position, bool left)
    {
        MousePosition = position;
        MouseLeft = left;
    }

    /// <summary>Puts a finger down, or moves it when one with this id is down already.</summary>
    public void Touch(int id, Vector2 position)
    {
        int i = _contacts.FindIndex(c => c.Id == id);
        if (i >= 0)
        {
            _contacts[i] = new TouchContact(id, position);
        }
        else
        {
            _contacts.Add(new TouchContact(id, position));
        }
    }

    public void Lift(int id) => _contacts.RemoveAll(c => c.Id == id);

    public void Poll(DeviceState state)
    {
        state.ScreenWidth = ScreenWidth;
        state.ScreenHeight = ScreenHeight;
        state.Keyboard.ReleaseAll();
        foreach (var k in _keys)
        {
            state.Keyboard.SetDown(k, true);
        }

        foreach (var e in _text)
        {
            state.Keyboard.AddText(e);
        }

        _text.Clear();
        state.Mouse.Present = MousePresent;
        state.Mouse.Position = MousePosition;
        state.Mouse.LeftButton = MouseLeft;
        state.Mouse.Wheel = _wheel;
        _wheel = 0;
        state.Gamepad.ReleaseAll();
        state.Gamepad.Present = GamepadPresent;
        state.Gamepad.LeftStick = LeftStick;
        state.Gamepad.RightStick = RightStick;
        foreach (var b in _buttons)
        {
            state.Gamepad.SetDown(b, true);
        }

        state.SetContacts(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_contacts));
    }
}
