/*
 * Builds one shared set of serializer options that reads authored records strictly and turns names
 * in them into live objects. Create joins the build-time type information with converters for
 * enumerations, colours, vectors and named content. The named converters query the registry only
 * while a value is being read, so a template must be registered before a record that names it is
 * read. Input a converter refuses ends in a JsonException that says what was expected.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Game.Config;
using Platform.Graphics;
using Platform.Scenes;

namespace Game.Art;

/// <summary>
/// How authored records are read: public fields, enumerations by name, colours as "#rrggbb", vectors as [x, y, z],
/// and materials, textures, sprites and templates by their name in <see cref="ContentRegistry"/>. An unknown member
/// or name is a fault, so a typo in an authored file is reported instead of silently ignored.
/// </summary>
public static class ContentJson
{
    public static readonly JsonSerializerOptions Options = Create();

    private static JsonSerializerOptions Create()
    {
        // Comments and trailing commas are tolerated because people write these files by hand,
        // while a member the record lacks fails the read.
        var o = new JsonSerializerOptions
        {
            IncludeFields = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            TypeInfoResolver = ContentJsonContext.Default,
        };
        // One converter per enumeration the records hold: the catch-all one makes its converters at run time,
        // which an ahead-of-time build cannot.
        o.Converters.Add(new JsonStringEnumConverter<Cenas>(allowIntegerValues: false));
        // With integers refused, a bare 3 fails instead of becoming a value that may have no name.
        // An enumeration added to the records needs its own line here, since the serializer by
        // default reads enumerations from numbers and rejects names.
        o.Converters.Add(new JsonStringEnumConverter<ChapeusIds>(allowIntegerValues: false));
        o.Converters.Add(new JsonStringEnumConverter<FasesId>(allowIntegerValues: false));
        o.Converters.Add(new JsonStringEnumConverter<ModuleIds>(allowIntegerValues: false));
        o.Converters.Add(new JsonStringEnumConverter<SkinsIds>(allowIntegerValues: false));
        o.Converters.Add(new JsonStringEnumConverter<TipoAnuncioReward>(allowIntegerValues: false));
        o.Converters.Add(new JsonStringEnumConverter<TipoMoeda>(allowIntegerValues: false));
        o.Converters.Add(new ColorConverter());
        o.Converters.Add(new Vector3Converter());
        // The lookup is passed as a function, so creating the options does not build the registry,
        // and templates added later are still found.
        o.Converters.Add(new NamedConverter<Material>("material", () => ContentRegistry.Materials));
        o.Converters.Add(new NamedConverter<Texture>("texture", () => ContentRegistry.Textures));
        o.Converters.Add(new NamedConverter<Sprite>("sprite", () => ContentRegistry.Sprites));
        o.Converters.Add(new NamedConverter<Template>("template", () => ContentRegistry.Templates));
        return o;
    }

    private sealed class NamedConverter<T> : JsonConverter<T>
        where T : class
    {
        private readonly string _kind;
        private readonly Func<IReadOnlyDictionary<string, T>> _lookup;

        public NamedConverter(string kind, Func<IReadOnlyDictionary<string, T>> lookup)
        {
            _kind = kind;
            _lookup = lookup;
        }

        /// <summary>
        /// Sends null through Read too, which accepts it as "no reference"; for a reference type
        /// the serializer would otherwise handle null without calling the converter.
        /// </summary>
        public override bool HandleNull => true;

        public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null)
            {
                return null;
            }

            if (reader.TokenType != JsonTokenType.String)
            {
                throw new JsonException($"a {_kind} is given by its name (a string)");
            }

            string name = reader.GetString()!;
            // Matching follows the registry's dictionaries, which compare ordinally: a name that
            // differs only in case is unknown and fails the read.
            return _lookup().TryGetValue(name, out var value) ? value : throw new JsonException($"unknown {_kind} \"{name}\"");
        }

        /// <summary>
        /// Writes the object's name, not its contents, so that Read can find the same object again
        /// through the registry.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value switch
            {
                Material m => m.Name,
                Texture t => t.Name,
                Sprite s => s.Name,
                Template t => t.Name,
                _ => value.ToString(),
            });
    }

    private sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // A token that is not a string becomes null here, so a wrong type and a malformed
            // colour end in the same exception.
            var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
            return text is not null && Color.TryParseHex(text, out var c) ? c : throw new JsonException("a colour is written \"#rrggbb\" or \"#rrggbbaa\"");
        }

        /// <summary>
        /// Alpha is written even when opaque, so the bytes 255, 0, 0, 255 give "#ff0000ff", the
        /// longer of the two forms Read names.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
            writer.WriteStringValue($"#{value.RedByte:x2}{value.GreenByte:x2}{value.BlueByte:x2}{value.AlphaByte:x2}");
    }

    private sealed class Vector3Converter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartArray)
            {
                throw new JsonException("a vector is written [x, y, z]");
            }

            // The buffer holds exactly three numbers, and n counts those read so far.
            Span<float> v = stackalloc float[3];
            int n = 0;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                // The count is tested before the store, so a fourth element throws instead of
                // running past the buffer. A nested array or a string is refused here as well.
                if (n >= 3 || reader.TokenType != JsonTokenType.Number)
                {
                    throw new JsonException("a vector is written [x, y, z]");
                }

                v[n++] = reader.GetSingle();
            }

            // The loop leaves the reader on the closing bracket, where the serializer expects a
            // converter to stop. Too few elements, as in [1, 2], arrive here with n at 2 and are
            // refused.
            return n == 3 ? new Vector3(v[0], v[1], v[2]) : throw new JsonException("a vector is written [x, y, z]");
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(value.X);
            writer.WriteNumberValue(value.Y);
            writer.WriteNumberValue(value.Z);
            writer.WriteEndArray();
        }
    }
}
