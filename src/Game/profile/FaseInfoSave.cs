using System.Text.Json.Serialization;
using Game.Config;

namespace Game.Profile;

/// <summary>One level's win and loss counts, as the profile keeps and saves them.</summary>
public sealed class FaseInfoSave
{
    [JsonPropertyOrder(1)]
    public FasesId id;

    [JsonPropertyOrder(2)]
    public int qtdVitorias;

    [JsonPropertyOrder(3)]
    public int qtdDerrotas;
}
