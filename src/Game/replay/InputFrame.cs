using System.Buffers;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Platform.Input;

namespace Game.Replay;

/// <summary>
/// One frame of device state as a JSON object: the screen size, the keys held (by name, so a key added to the list
/// later does not shift them), the text typed, the mouse, the gamepad, the fingers, and whether the window had the
/// focus. Floats are written in their shortest exact form, so a frame read back (<see cref="RecordedInput"/>) is the
/// frame written.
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

    /// <summary>Replaces everything the devices wrote with <paramref name="frame"/> (one frame's UTF-8 JSON); returns
    /// whether the window had the focus. A fault in the frame raises <see cref="FormatException"/>.</summary>
    public static bool Apply(ReadOnlySpan<byte> frame, DeviceState state)
    {
        var json = new Utf8JsonReader(frame);
        try
        {
            json.Read();
        }
        catch (JsonException e)
        {
            throw new FormatException("a frame of input cannot be read: " + e.Message, e);
        }

        var input = new RecordedInput();
        input.Read(ref json);
        return input.ApplyTo(state);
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
}
