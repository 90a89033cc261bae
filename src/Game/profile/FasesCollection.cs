using System.Text.Json.Serialization;

namespace Game.Profile;

/// <summary>Wraps the level list so the save record carries it as a member of its own.</summary>
public sealed class FasesCollection
{
    [JsonPropertyOrder(1)]
    public List<FaseInfoSave>? fases;
}
