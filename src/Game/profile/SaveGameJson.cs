using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Game.Config;

namespace Game.Profile;

/// <summary>
/// The stored form of <see cref="SaveGame"/>: public fields, compact, members in the order the record declares them,
/// identifiers as their integers. Members are matched by exact name and unknown ones are skipped, so an older or newer
/// record still reads.
/// </summary>
public static class SaveGameJson
{
    public static readonly JsonSerializerOptions Options = Create();

    private static readonly JsonTypeInfo<SaveGame> Record = (JsonTypeInfo<SaveGame>)Options.GetTypeInfo(typeof(SaveGame));

    public static string Serialize(SaveGame save) => JsonSerializer.Serialize(save, Record);

    /// <summary>The parsed record, or null when the text holds JSON null. Throws <see cref="JsonException"/> when the
    /// text is not a save record.</summary>
    public static SaveGame? Deserialize(string text) => JsonSerializer.Deserialize(text, Record);

    private static JsonSerializerOptions Create()
    {
        var o = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            PropertyNameCaseInsensitive = false,
            NumberHandling = JsonNumberHandling.Strict,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
            // A typed name is kept readable in the file; the text is data, never shown as markup.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = SaveGameJsonContext.Default,
        };
        o.Converters.Add(new JsonNumberEnumConverter<FasesId>());
        o.Converters.Add(new JsonNumberEnumConverter<SkinsIds>());
        o.Converters.Add(new JsonNumberEnumConverter<ChapeusIds>());
        o.MakeReadOnly();
        return o;
    }
}
