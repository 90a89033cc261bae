using System.Globalization;
using System.Text.Json;
using System.Text.Unicode;

namespace Platform.Storage;

/// <summary>
/// The stored form of the preference values: one JSON object, keys in ordinal order. Strings, 32-bit integers and
/// floats are read as such; any other value is kept as its JSON text, so one odd entry never costs the others.
/// </summary>
internal static class PreferenceFile
{
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            {
                writer.WritePropertyName(key);
                switch (value)
                {
                    case int i:
                        writer.WriteNumberValue(i);
                        break;
                    case float f:
                        writer.WriteRawValue(FloatText(f));
                        break;
                    case string s:
                        writer.WriteStringValue(s);
                        break;
                    default:
                        writer.WriteRawValue(((RawJsonValue)value).Json);
                        break;
                }
            }

            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    // A whole float keeps a fraction so that it reads back as a float, not an int.
    private static string FloatText(float f)
    {
        string text = f.ToString(CultureInfo.InvariantCulture);
        return text.AsSpan().IndexOfAny('.', 'E') >= 0 ? text : text + ".0";
    }

    /// <summary>The values in <paramref name="bytes"/>, or null with the reason when they are not one JSON object of
    /// valid UTF-8 (an optional byte-order mark aside).</summary>
    public static Dictionary<string, object>? Read(ReadOnlySpan<byte> bytes, out string fault)
    {
        if (bytes.StartsWith(ByteOrderMark))
        {
            bytes = bytes[ByteOrderMark.Length..];
        }

        if (!Utf8.IsValid(bytes))
        {
            fault = "it is not valid UTF-8 text";
            return null;
        }

        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(bytes.ToArray());
        }
        catch (JsonException e)
        {
            fault = e.Message;
            return null;
        }

        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                fault = "it is not a JSON object";
                return null;
            }

            var values = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (!TryName(p, out string name))
                {
                    fault = "a key is not whole text (it holds a lone surrogate escape)";
                    return null;
                }

                values[name] = ValueOf(p.Value);
            }

            fault = "";
            return values;
        }
    }

    // An escape such as \ud800 is valid JSON but no text: the reader refuses to make a string of it.
    private static bool TryName(JsonProperty p, out string name)
    {
        try
        {
            name = p.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = "";
            return false;
        }
    }

    private static object ValueOf(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.String)
        {
            try
            {
                return e.GetString()!;
            }
            catch (InvalidOperationException)
            {
                // A lone surrogate escape: kept as it was written, like any value the store cannot read.
                return new RawJsonValue(e.GetRawText());
            }
        }

        if (e.ValueKind == JsonValueKind.Number)
        {
            if (e.TryGetInt32(out int i))
            {
                return i;
            }

            if (HoldsAsWritten(e, out float f))
            {
                return f;
            }
        }

        return new RawJsonValue(e.GetRawText());
    }

    // A float is kept as a float only when that loses nothing of the number as written (0.5, 1e20); anything else
    // (99999999999, 0.1234567890123) keeps its text.
    private static bool HoldsAsWritten(JsonElement e, out float f)
    {
        f = e.TryGetDouble(out double d) ? (float)d : float.NaN;
        return float.IsFinite(f)
            && double.Parse(f.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture) == d;
    }
}
