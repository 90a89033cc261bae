using System.Buffers;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Platform.Input;

namespace Game.Replay;

/// <summary>
/// One frame of device state as a JSON object: the screen size, the keys held (by name, so a key added to the list
/// later does not shift them), the text typed, the mouse, the gamepad, the fingers, and whether the window had the
/// focus. Floats are written in their shortest exact form, so a frame read back is the frame written.
/// </summary>
internal static class InputFrame
{
    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly GamepadButton[] Buttons = Enum.GetValues<GamepadButton>();

    public static string Write(DeviceState state, bool focused)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("w", state.ScreenWidth);
            json.WriteNumber("h", state.ScreenHeight);
            if (!focused)
            {
                json.WriteBoolean("unfocused", true);
            }

            WriteKeys(json, state.Keyboard);
            WriteMouse(json, state.Mouse);
            WritePad(json, state.Gamepad);
            if (state.Contacts.Count > 0)
            {
                json.WriteStartArray("touch");
                foreach (var c in state.Contacts)
                {
                    json.WriteStartArray();
                    json.WriteNumberValue(c.Id);
                    json.WriteNumberValue(c.Position.X);
                    json.WriteNumberValue(c.Position.Y);
                    json.WriteEndArray();
                }

                json.WriteEndArray();
            }

            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Replaces everything the devices wrote with <paramref name="frame"/>; returns whether the window had
    /// the focus. A fault in the frame raises <see cref="FormatException"/>.</summary>
    public static bool Apply(JsonElement frame, DeviceState state)
    {
        try
        {
            state.ScreenWidth = frame.GetProperty("w").GetInt32();
            state.ScreenHeight = frame.GetProperty("h").GetInt32();
            ApplyKeys(frame, state.Keyboard);
            ApplyMouse(frame, state.Mouse);
            ApplyPad(frame, state.Gamepad);
            var contacts = new List<TouchContact>();
            if (frame.TryGetProperty("touch", out var touch))
            {
                foreach (var c in touch.EnumerateArray())
                {
                    contacts.Add(new TouchContact(c[0].GetInt32(), new Vector2(c[1].GetSingle(), c[2].GetSingle())));
                }
            }

            state.SetContacts(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(contacts));
            return !(frame.TryGetProperty("unfocused", out var u) && u.GetBoolean());
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or IndexOutOfRangeException or ArgumentException)
        {
            throw new FormatException("a frame of input cannot be read: " + e.Message, e);
        }
    }

    private static void WriteKeys(Utf8JsonWriter json, KeyboardState keyboard)
    {
        bool any = false;
        foreach (var key in Keys)
        {
            if (keyboard.IsDown(key))
            {
                if (!any)
                {
                    json.WriteStartArray("keys");
                    any = true;
                }

                json.WriteStringValue(key.ToString());
            }
        }

        if (any)
        {
            json.WriteEndArray();
        }

        if (keyboard.Text.Count > 0)
        {
            // A typed character as itself, an editing keystroke by its name in brackets.
            json.WriteStartArray("text");
            foreach (var entry in keyboard.Text)
            {
                json.WriteStringValue(entry.Command == TextCommand.Character ? entry.Character.ToString() : "[" + entry.Command + "]");
            }

            json.WriteEndArray();
        }
    }

    private static void ApplyKeys(JsonElement frame, KeyboardState keyboard)
    {
        keyboard.ReleaseAll();
        keyboard.ClearText();
        if (frame.TryGetProperty("keys", out var keys))
        {
            foreach (var k in keys.EnumerateArray())
            {
                keyboard.SetDown(Enum.Parse<Key>(k.GetString()!), true);
            }
        }

        if (frame.TryGetProperty("text", out var text))
        {
            foreach (var t in text.EnumerateArray())
            {
                string s = t.GetString()!;
                keyboard.AddText(s.Length > 2 && s[0] == '[' && s[^1] == ']'
                    ? new TextEntry(Enum.Parse<TextCommand>(s[1..^1]))
                    : TextEntry.Typed(s.Length == 1 ? s[0] : throw new FormatException($"typed text '{s}' is not one character")));
            }
        }
    }

    private static void WriteMouse(Utf8JsonWriter json, MouseState mouse)
    {
        if (!mouse.Present)
        {
            return;
        }

        json.WriteStartArray("mouse");
        json.WriteNumberValue(mouse.Position.X);
        json.WriteNumberValue(mouse.Position.Y);
        json.WriteNumberValue((mouse.LeftButton ? 1 : 0) | (mouse.RightButton ? 2 : 0) | (mouse.MiddleButton ? 4 : 0));
        json.WriteNumberValue(mouse.Wheel);
        json.WriteEndArray();
    }

    private static void ApplyMouse(JsonElement frame, MouseState mouse)
    {
        mouse.Present = frame.TryGetProperty("mouse", out var m);
        if (!mouse.Present)
        {
            mouse.Position = Vector2.Zero;
            mouse.LeftButton = mouse.RightButton = mouse.MiddleButton = false;
            mouse.Wheel = 0f;
            return;
        }

        mouse.Position = new Vector2(m[0].GetSingle(), m[1].GetSingle());
        int buttons = m[2].GetInt32();
        mouse.LeftButton = (buttons & 1) != 0;
        mouse.RightButton = (buttons & 2) != 0;
        mouse.MiddleButton = (buttons & 4) != 0;
        mouse.Wheel = m[3].GetSingle();
    }

    private static void WritePad(Utf8JsonWriter json, GamepadState pad)
    {
        if (!pad.Present)
        {
            return;
        }

        json.WriteStartObject("pad");
        WriteVector(json, "left", pad.LeftStick);
        WriteVector(json, "right", pad.RightStick);
        if (pad.LeftTrigger != 0f || pad.RightTrigger != 0f)
        {
            WriteVector(json, "triggers", new Vector2(pad.LeftTrigger, pad.RightTrigger));
        }

        bool any = false;
        foreach (var b in Buttons)
        {
            if (pad.IsDown(b))
            {
                if (!any)
                {
                    json.WriteStartArray("down");
                    any = true;
                }

                json.WriteStringValue(b.ToString());
            }
        }

        if (any)
        {
            json.WriteEndArray();
        }

        json.WriteEndObject();
    }

    private static void ApplyPad(JsonElement frame, GamepadState pad)
    {
        pad.ReleaseAll();
        pad.Present = frame.TryGetProperty("pad", out var p);
        if (!pad.Present)
        {
            return;
        }

        pad.LeftStick = ReadVector(p, "left");
        pad.RightStick = ReadVector(p, "right");
        var triggers = ReadVector(p, "triggers");
        pad.LeftTrigger = triggers.X;
        pad.RightTrigger = triggers.Y;
        if (p.TryGetProperty("down", out var down))
        {
            foreach (var b in down.EnumerateArray())
            {
                pad.SetDown(Enum.Parse<GamepadButton>(b.GetString()!), true);
            }
        }
    }

    private static void WriteVector(Utf8JsonWriter json, string name, Vector2 v)
    {
        if (v == Vector2.Zero)
        {
            return;
        }

        json.WriteStartArray(name);
        json.WriteNumberValue(v.X);
        json.WriteNumberValue(v.Y);
        json.WriteEndArray();
    }

    private static Vector2 ReadVector(JsonElement parent, string name) =>
        parent.TryGetProperty(name, out var v) ? new Vector2(v[0].GetSingle(), v[1].GetSingle()) : Vector2.Zero;
}
