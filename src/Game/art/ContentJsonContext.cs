using System.Text.Json.Serialization;
using Game.Config;

namespace Game.Art;

/// <summary>The authored records' reading code, written at build time: no reflection over their members at start-up
/// (and none a trimmed build would lose). <see cref="ContentJson.Options"/> adds the converters and the rules.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(ConfiguracoesGerais))]
[JsonSerializable(typeof(AnunciosSettings))]
internal sealed partial class ContentJsonContext : JsonSerializerContext;
