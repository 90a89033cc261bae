/*
 * Decoding and applying are two separate steps that meet in the private fields. Read clears those
 * fields and fills them from one JSON object, handing nested values to the Read helpers, and
 * ApplyTo then copies them onto a DeviceState. ApplyTo changes none of the fields, so one decoded
 * frame can be applied again for as long as it repeats. The helpers share one reader: each is
 * entered on the first token of its value and leaves on the last, which is what lets the loops
 * find the next member.
 */
using System.Numerics;
using System.Text.Json;
using Platform.Input;

namespace Game.Replay;

/// <summary>
/// One recorded frame of device state, decoded straight from its UTF-8 JSON object (the form
/// <see cref="InputFrame.Write"/> gives) into fields that are reused from frame to frame: reading a record costs no
/// garbage per frame, however long the record is.
/// </summary>
internal sealed class RecordedInput
{
    private readonly List<Key> _keys = new(8);
    private readonly List<TextEntry> _text = new(4);
    private readonly List<GamepadButton> _down = new(8);
    private readonly List<TouchContact> _touch = new(4);
    private int _width;
    private int _height;
    /// <summary>
    /// Held as the exception, so a frame that lacks the member counts as focused; ApplyTo returns
    /// the opposite.
    /// </summary>
    private bool _unfocused;
    private bool _mouse;
    private Vector2 _mousePosition;
    /// <summary>
    /// A set of bits: 1 is left, 2 is right, 4 is middle, so 5 means left and middle held together.
    /// </summary>
    private int _mouseButtons;
    private float _wheel;
    private bool _pad;
    private Vector2 _left;
    private Vector2 _right;
    /// <summary>
    /// X holds the left trigger and Y the right.
    /// </summary>
    private Vector2 _triggers;

    /// <summary>Reads the object the reader stands on (its start token) and leaves the reader on its end token. A fault
    /// in the frame raises <see cref="FormatException"/>.</summary>
    public void Read(ref Utf8JsonReader json)
    {
        try
        {
            // Members left out of the JSON keep their cleared values, and the list readers only
            // append, so without this the previous frame's keys and touches would leak into this
            // one.
            Clear();
            bool width = false;
            bool height = false;
            Expect(json.TokenType, JsonTokenType.StartObject);
            while (json.Read() && json.TokenType == JsonTokenType.PropertyName)
            {
                string? name = Name(ref json);
                // Steps from the member's name to its value, the token the cases below expect to
                // stand on.
                json.Read();
                switch (name)
                {
                    case "w": _width = json.GetInt32(); width = true; break;
                    case "h": _height = json.GetInt32(); height = true; break;
                    case "unfocused": _unfocused = json.GetBoolean(); break;
                    case "keys": ReadNames(ref json, _keys); break;
                    case "text": ReadText(ref json); break;
                    case "mouse": ReadMouse(ref json); break;
                    case "pad": ReadPad(ref json); break;
                    case "touch": ReadTouch(ref json); break;
                    // Skip passes over a whole nested object or array, so an unknown member cannot
                    // throw the loop off its place.
                    default: json.Skip(); break;
                }
            }

            // The screen size is the one thing a frame must state; every other member may be
            // absent. With both missing, the message names w.
            if (!width || !height)
            {
                throw new FormatException($"it has no {(width ? "h" : "w")}");
            }
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or FormatException)
        {
            // ArgumentException is among those caught because CopyString raises it when a string
            // does not fit its 64-character buffer. A JsonException from malformed JSON is not
            // caught here and reaches the caller as it is.
            throw new FormatException("a frame of input cannot be read: " + e.Message, e);
        }
    }

    /// <summary>Replaces everything the devices wrote with this frame; returns whether the window had the focus.</summary>
    public bool ApplyTo(DeviceState state)
    {
        state.ScreenWidth = _width;
        state.ScreenHeight = _height;
        // Keys and text are emptied first because the loops below only add: a key held before but
        // absent from this frame has to come up.
        state.Keyboard.ReleaseAll();
        state.Keyboard.ClearText();
        foreach (var key in _keys)
        {
            state.Keyboard.SetDown(key, true);
        }

        foreach (var entry in _text)
        {
            state.Keyboard.AddText(entry);
        }

        var mouse = state.Mouse;
        mouse.Present = _mouse;
        mouse.Position = _mousePosition;
        mouse.LeftButton = (_mouseButtons & 1) != 0;
        mouse.RightButton = (_mouseButtons & 2) != 0;
        mouse.MiddleButton = (_mouseButtons & 4) != 0;
        mouse.Wheel = _wheel;

        var pad = state.Gamepad;
        pad.ReleaseAll();
        pad.Present = _pad;
        // Without a recorded pad, the sticks, triggers and buttons stay as ReleaseAll left them.
        if (_pad)
        {
            pad.LeftStick = _left;
            pad.RightStick = _right;
            pad.LeftTrigger = _triggers.X;
            pad.RightTrigger = _triggers.Y;
            foreach (var b in _down)
            {
                pad.SetDown(b, true);
            }
        }

        // The span looks straight into the list's storage, so no array is made; the list must not
        // grow or shrink while the span is in use.
        state.SetContacts(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_touch));
        return !_unfocused;
    }

    private void Clear()
    {
        _keys.Clear();
        _text.Clear();
        _down.Clear();
        _touch.Clear();
        _width = _height = _mouseButtons = 0;
        _unfocused = _mouse = _pad = false;
        _mousePosition = _left = _right = _triggers = Vector2.Zero;
        _wheel = 0f;
    }

    // The few names a frame uses, matched without making a string.
    private static readonly string[] Names = ["w", "h", "unfocused", "keys", "text", "mouse", "pad", "touch", "left", "right", "triggers", "down"];

    private static string? Name(ref Utf8JsonReader json)
    {
        // Returns the table's own string, or null for an unknown name. A name given a case in one
        // of the switches must also stand in Names, or its member is silently skipped.
        foreach (string n in Names)
        {
            if (json.ValueTextEquals(n))
            {
                return n;
            }
        }

        return null;
    }

    private static void Expect(JsonTokenType actual, JsonTokenType expected)
    {
        if (actual != expected)
        {
            throw new FormatException($"found {actual} where {expected} belongs");
        }
    }

    private static void ReadNames<T>(ref Utf8JsonReader json, List<T> into)
        where T : struct, Enum
    {
        Expect(json.TokenType, JsonTokenType.StartArray);
        // Taken once outside the loop, since stack memory is only given back when the method
        // returns.
        Span<char> name = stackalloc char[64];
        while (json.Read() && json.TokenType != JsonTokenType.EndArray)
        {
            Expect(json.TokenType, JsonTokenType.String);
            int length = json.CopyString(name);
            into.Add(Enum.TryParse<T>(name[..length], out var value)
                ? value
                : throw new FormatException($"'{name[..length]}' is not a {typeof(T).Name}"));
        }
    }

    private void ReadText(ref Utf8JsonReader json)
    {
        Expect(json.TokenType, JsonTokenType.StartArray);
        Span<char> s = stackalloc char[64];
        while (json.Read() && json.TokenType != JsonTokenType.EndArray)
        {
            Expect(json.TokenType, JsonTokenType.String);
            int n = json.CopyString(s);
            var text = s[..n];

            // A typed character as itself, an editing keystroke by its name in brackets.
            if (n > 2 && text[0] == '[' && text[^1] == ']')
            {
                _text.Add(new TextEntry(Enum.TryParse<TextCommand>(text[1..^1], out var command)
                    ? command
                    : throw new FormatException($"'{text}' is not a text command")));
            }
            else
            {
                // One character means one UTF-16 unit, so a character stored as a surrogate pair
                // is refused. A lone "[" has length 1 and is typed as itself, while "[]" is too
                // short for a command and fails here.
                _text.Add(n == 1 ? TextEntry.Typed(text[0]) : throw new FormatException($"typed text '{text}' is not one character"));
            }
        }
    }

    private void ReadMouse(ref Utf8JsonReader json)
    {
        Span<float> v = stackalloc float[4];
        Numbers(ref json, v);
        _mouse = true;
        _mousePosition = new Vector2(v[0], v[1]);
        // The four numbers are x, y, buttons and wheel, all read as floats. The cast must give
        // back the same value, so 3 passes as left and right while 1.5 is refused.
        _mouseButtons = (int)v[2] == v[2] ? (int)v[2] : throw new FormatException("the mouse buttons are not a whole number");
        _wheel = v[3];
    }

    private void ReadPad(ref Utf8JsonReader json)
    {
        Expect(json.TokenType, JsonTokenType.StartObject);
        // Being in the frame is what makes the pad present; an empty object gives a connected pad
        // at rest.
        _pad = true;
        while (json.Read() && json.TokenType == JsonTokenType.PropertyName)
        {
            string? name = Name(ref json);
            json.Read();
            switch (name)
            {
                case "left": _left = Vector(ref json); break;
                case "right": _right = Vector(ref json); break;
                case "triggers": _triggers = Vector(ref json); break;
                case "down": ReadNames(ref json, _down); break;
                default: json.Skip(); break;
            }
        }
    }

    private void ReadTouch(ref Utf8JsonReader json)
    {
        Expect(json.TokenType, JsonTokenType.StartArray);
        Span<float> v = stackalloc float[3];
        while (json.Read() && json.TokenType != JsonTokenType.EndArray)
        {
            Numbers(ref json, v);
            _touch.Add(new TouchContact((int)v[0] == v[0] ? (int)v[0] : throw new FormatException("a finger's id is not a whole number"),
                new Vector2(v[1], v[2])));
        }
    }

    private static Vector2 Vector(ref Utf8JsonReader json)
    {
        Span<float> v = stackalloc float[2];
        Numbers(ref json, v);
        return new Vector2(v[0], v[1]);
    }

    /// <summary>An array of at least <paramref name="into"/>'s length of numbers; any more are passed over.</summary>
    private static void Numbers(ref Utf8JsonReader json, scoped Span<float> into)
    {
        Expect(json.TokenType, JsonTokenType.StartArray);
        int i = 0;
        while (json.Read() && json.TokenType != JsonTokenType.EndArray)
        {
            if (i < into.Length)
            {
                into[i] = json.GetSingle();
            }
            else
            {
                // Skipping, not just ignoring, matters when an extra element is itself an array:
                // its end would otherwise be taken for the end of this one.
                json.Skip();
            }

            i++;
        }

        // The count includes the extras. For a touch, which needs three, [7,1,2,9] is accepted
        // without the 9, while [7,1] fails with 2 where 3 belong.
        if (i < into.Length)
        {
            throw new FormatException($"an array holds {i} numbers where {into.Length} belong");
        }
    }
}
