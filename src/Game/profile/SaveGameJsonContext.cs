using System.Text.Json.Serialization;

namespace Game.Profile;

/// <summary>The save record's reading and writing code, written at build time; <see cref="SaveGameJson.Options"/>
/// adds the rules.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SaveGame))]
internal sealed partial class SaveGameJsonContext : JsonSerializerContext;
