using System.Numerics;
using Platform.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;
using PadButton = Platform.Input.GamepadButton;
using RlPadButton = Raylib_cs.GamepadButton;

namespace Platform.Raylib;

/// <summary>
/// The window's keyboard, mouse and first gamepad. Raylib keeps only the level of a mouse button between two reads
/// of the window's events, so the host reads them several times a frame (<see cref="Pump"/>), the X server's own
/// button events put back a click that fell between two reads (<see cref="X11ButtonEvents"/>), and the changes are
/// handed to the frames one at a time: a click, a key tap or a gamepad button press shorter than a slow frame still
/// acts.
/// Positions are flipped to the engine's screen convention (origin bottom left, y up). Touch on a desktop comes from
/// the mouse (the input system makes its left button touch 0), so the window reports no touchscreen contacts.
/// </summary>
internal sealed class RaylibDevices : IInputDevices
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();

    private static readonly Dictionary<int, int> KeySlots = Keys.Select((k, i) => (k, i)).ToDictionary(e => (int)e.k.Raylib, e => e.i);

    private static readonly MouseButton[] MouseButtons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private static readonly (PadButton Button, RlPadButton Raylib)[] PadButtons =
    {
        (PadButton.South, RlPadButton.RightFaceDown),
        (PadButton.East, RlPadButton.RightFaceRight),
        (PadButton.West, RlPadButton.RightFaceLeft),
        (PadButton.North, RlPadButton.RightFaceUp),
        (PadButton.LeftShoulder, RlPadButton.LeftTrigger1),
        (PadButton.RightShoulder, RlPadButton.RightTrigger1),
        (PadButton.LeftStickPress, RlPadButton.LeftThumb),
        (PadButton.RightStickPress, RlPadButton.RightThumb),
        (PadButton.Start, RlPadButton.MiddleRight),
        (PadButton.Select, RlPadButton.MiddleLeft),
        (PadButton.DpadUp, RlPadButton.LeftFaceUp),
        (PadButton.DpadDown, RlPadButton.LeftFaceDown),
        (PadButton.DpadLeft, RlPadButton.LeftFaceLeft),
        (PadButton.DpadRight, RlPadButton.LeftFaceRight),
    };

    private static readonly (KeyboardKey Key, TextCommand Command)[] EditKeys =
    {
        (KeyboardKey.Backspace, TextCommand.Backspace),
        (KeyboardKey.Delete, TextCommand.Delete),
        (KeyboardKey.Left, TextCommand.CaretLeft),
        (KeyboardKey.Right, TextCommand.CaretRight),
        (KeyboardKey.Home, TextCommand.CaretHome),
        (KeyboardKey.End, TextCommand.CaretEnd),
        (KeyboardKey.Enter, TextCommand.Submit),
        (KeyboardKey.KpEnter, TextCommand.Submit),
        (KeyboardKey.Escape, TextCommand.Cancel),
    };

    private readonly PendingPresses _keys = new(Keys.Length);
    private readonly PendingPresses _buttons = new(MouseButtons.Length);
    private readonly LostClicks _lostClicks = new(MouseButtons.Length);
    private readonly GamepadReadings _pad = new();
    private bool _padPresent;
    private readonly X11ButtonEvents? _buttonEvents = X11ButtonEvents.TryStart();
    private readonly List<TextEntry> _text = new();
    private float _wheel;

    public void Poll(DeviceState state)
    {
        Pump();
        int height = GetScreenHeight();
        state.ScreenWidth = GetScreenWidth();
        state.ScreenHeight = height;

        var keyboard = state.Keyboard;
        for (int i = 0; i < Keys.Length; i++)
        {
            keyboard.SetDown(Keys[i].Key, _keys.Next(i));
        }

        foreach (var entry in _text)
        {
            keyboard.AddText(entry);
        }

        _text.Clear();

        var mouse = state.Mouse;
        mouse.Present = true;
        var p = GetMousePosition();
        mouse.Position = new Vector2(p.X, height - p.Y);
        mouse.LeftButton = _buttons.Next(0);
        mouse.RightButton = _buttons.Next(1);
        mouse.MiddleButton = _buttons.Next(2);
        mouse.Wheel = _wheel;
        _wheel = 0;

        PollGamepad(state.Gamepad);
    }

    /// <summary>Reads the window's events now and keeps what they brought for the next frame.</summary>
    public void Pump()
    {
        PollInputEvents();
        Capture();
    }

    /// <summary>Keeps what the last read of the window's events brought: call it after each one, raylib's own at the
    /// end of a frame's drawing too, since the next read drops raylib's queues.</summary>
    public void Capture()
    {
        for (int k = GetKeyPressed(); k != 0; k = GetKeyPressed())
        {
            if (KeySlots.TryGetValue(k, out int slot))
            {
                _keys.Pressed(slot);
            }
        }

        for (int i = 0; i < Keys.Length; i++)
        {
            _keys.Sample(i, IsKeyDown(Keys[i].Raylib));
        }

        foreach (var (key, command) in EditKeys)
        {
            if (IsKeyPressed(key) || IsKeyPressedRepeat(key))
            {
                _text.Add(new TextEntry(command));
            }
        }

        if (IsKeyPressed(KeyboardKey.A) && (IsKeyDown(KeyboardKey.LeftControl) || IsKeyDown(KeyboardKey.RightControl)))
        {
            _text.Add(new TextEntry(TextCommand.SelectAll));
        }

        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
        {
            if (c <= char.MaxValue)
            {
                _text.Add(TextEntry.Typed((char)c));
            }
        }

        // A press elsewhere on the screen is not this window's; a release always is (a drag may end outside).
        bool ours = IsWindowFocused() && IsCursorOnScreen();
        while (_buttonEvents is not null && _buttonEvents.TryTake(out var e))
        {
            int slot = e.Button switch { 1 => 0, 3 => 1, _ => 2 };
            if (!e.Down || ours)
            {
                _lostClicks.Event(slot, e.Down, _buttons);
            }
        }

        for (int i = 0; i < MouseButtons.Length; i++)
        {
            _lostClicks.Level(i, IsMouseButtonDown(MouseButtons[i]), _buttons);
        }

        _wheel += GetMouseWheelMove();
        CaptureGamepad();
    }

    private void CaptureGamepad()
    {
        bool present = IsGamepadAvailable(0);
        if (!present && _padPresent)
        {
            _pad.Lost();
        }

        _padPresent = present;
        if (present)
        {
            foreach (var (button, raylib) in PadButtons)
            {
                _pad.Sample(button, IsGamepadButtonDown(0, raylib));
            }
        }
    }

    private void PollGamepad(GamepadState pad)
    {
        pad.Present = _padPresent;
        if (!pad.Present)
        {
            pad.ReleaseAll();
            return;
        }

        pad.LeftStick = Stick(GamepadAxis.LeftX, GamepadAxis.LeftY);
        pad.RightStick = Stick(GamepadAxis.RightX, GamepadAxis.RightY);
        pad.LeftTrigger = Trigger(GamepadAxis.LeftTrigger);
        pad.RightTrigger = Trigger(GamepadAxis.RightTrigger);
        _pad.HandOut(pad);
    }

    // Raylib's stick y grows downward.
    private static Vector2 Stick(GamepadAxis x, GamepadAxis y) =>
        new(GetGamepadAxisMovement(0, x), -GetGamepadAxisMovement(0, y));

    // Triggers rest at -1 and travel to +1.
    private static float Trigger(GamepadAxis axis) => (GetGamepadAxisMovement(0, axis) + 1f) / 2f;

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(Key, KeyboardKey)>();
        for (var k = Key.A; k <= Key.Z; k++)
        {
            keys.Add((k, KeyboardKey.A + (k - Key.A)));
        }

        for (var k = Key.F1; k <= Key.F12; k++)
        {
            keys.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        }

        for (var k = Key.Digit0; k <= Key.Digit9; k++)
        {
            keys.Add((k, KeyboardKey.Zero + (k - Key.Digit0)));
        }

        keys.AddRange(new[]
        {
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End), (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.UpArrow, KeyboardKey.Up),
            (Key.DownArrow, KeyboardKey.Down), (Key.LeftArrow, KeyboardKey.Left), (Key.RightArrow, KeyboardKey.Right),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftCtrl, KeyboardKey.LeftControl), (Key.RightCtrl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        });
        return keys.ToArray();
    }
}
