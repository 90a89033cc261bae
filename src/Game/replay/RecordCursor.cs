using System.Text.Json;
using Platform.Input;

namespace Game.Replay;

/// <summary>
/// Walks the body of a record (the lines between the header and the last line) frame by frame. A line with input
/// is decoded when the walk reaches it, a repeat stays a count, and the digests the walk passes wait in
/// <see cref="Digests"/> until taken, so the walk holds one frame and a few digests whatever the record's length.
/// The next frame's line is read as soon as the one before is handed out, and with it the digests taken after that
/// frame: when a frame has run, its digest is already there to compare.
/// </summary>
internal sealed class RecordCursor
{
    private readonly RecordLines _lines;
    private readonly RecordedInput _input = new();
    private bool _hasInput;
    private long _runLeft;
    private long _lastSecond = long.MinValue;

    public RecordCursor(RecordLines lines)
    {
        _lines = lines;
        ReadAhead();
    }

    /// <summary>The time step of the frame <see cref="Next"/> hands out next.</summary>
    public float Dt { get; private set; }

    /// <summary>Frames handed out so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Digests read and not yet taken, by second, with the frame each was taken after.</summary>
    public Dictionary<long, (long Frame, string Digest)> Digests { get; } = new();

    /// <summary>Digests read so far.</summary>
    public long DigestsRead { get; private set; }

    /// <summary>Puts the next frame's input on <paramref name="state"/> (when given) and returns whether the window
    /// had the focus; false, with nothing applied, after the last frame. A fault in the record raises
    /// <see cref="FormatException"/> or <see cref="JsonException"/>.</summary>
    public bool Next(DeviceState? state, out bool focused)
    {
        focused = true;
        if (_runLeft == 0)
        {
            return false;
        }

        if (state is not null)
        {
            focused = _input.ApplyTo(state);
        }

        Frames++;
        if (--_runLeft == 0)
        {
            ReadAhead();
        }

        return true;
    }

    /// <summary>Reads lines until one that plays frames, or the end, keeping the digests on the way.</summary>
    private void ReadAhead()
    {
        while (_runLeft == 0 && _lines.Next(out var line))
        {
            int number = _lines.Count + 1;
            var json = new Utf8JsonReader(line, new JsonReaderOptions { AllowTrailingCommas = false });
            var found = Scan(ref json, number);
            if (found.Same is { } same)
            {
                if (!_hasInput)
                {
                    throw new FormatException($"line {number} repeats a frame before the first one");
                }

                _runLeft = Math.Max(0, same);
            }
            else if (found.Digest is { } digest)
            {
                long second = found.Second ?? throw new FormatException($"line {number} holds a digest without its second");
                long frame = found.Frame ?? throw new FormatException($"line {number} holds a digest without its frame");
                if (second <= _lastSecond)
                {
                    throw new FormatException($"line {number} holds a digest out of order");
                }

                _lastSecond = second;
                Digests[second] = (frame, digest);
                DigestsRead++;
            }
            else
            {
                if (found.Dt is { } dt)
                {
                    Dt = dt;
                }

                if (found.InputEnd > 0)
                {
                    var input = new Utf8JsonReader(line[found.InputStart..found.InputEnd]);
                    input.Read();
                    _input.Read(ref input);
                    _hasInput = true;
                }

                if (!_hasInput)
                {
                    throw new FormatException($"line {number} has a frame without input");
                }

                _runLeft = 1;
            }
        }
    }

    private record struct Found(int? Same, string? Digest, long? Second, long? Frame, float? Dt, int InputStart, int InputEnd);

    /// <summary>What one line holds; the input object is only marked, and decoded when the line plays a frame.</summary>
    private static Found Scan(ref Utf8JsonReader json, int number)
    {
        var found = default(Found);
        if (!json.Read() || json.TokenType != JsonTokenType.StartObject)
        {
            throw new FormatException($"line {number} is not a JSON object");
        }

        while (json.Read() && json.TokenType == JsonTokenType.PropertyName)
        {
            if (json.ValueTextEquals("same"))
            {
                json.Read();
                found.Same = json.GetInt32();
            }
            else if (json.ValueTextEquals("digest"))
            {
                json.Read();
                found.Digest = json.GetString() ?? "";
            }
            else if (json.ValueTextEquals("second"))
            {
                json.Read();
                found.Second = json.GetInt64();
            }
            else if (json.ValueTextEquals("frame"))
            {
                json.Read();
                found.Frame = json.GetInt64();
            }
            else if (json.ValueTextEquals("dt"))
            {
                json.Read();
                found.Dt = json.GetSingle();
            }
            else if (json.ValueTextEquals("in"))
            {
                json.Read();
                found.InputStart = (int)json.TokenStartIndex;
                json.Skip();
                found.InputEnd = (int)json.BytesConsumed;
            }
            else
            {
                json.Read();
                json.Skip();
            }
        }

        // Anything after the object is a fault the reader names.
        if (json.Read())
        {
            throw new FormatException($"line {number} goes on after its object");
        }

        return found;
    }
}
