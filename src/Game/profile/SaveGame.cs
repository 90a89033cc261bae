using System.Text.Json.Serialization;
using Game.Config;

namespace Game.Profile;

/// <summary>
/// The save record exactly as it is stored. The scalars start at their first-start values, so a stored text that
/// lacks one of them reads as a first start for that member; the lists start absent so that a missing one can be told
/// apart from an empty one.
/// </summary>
public sealed class SaveGame
{
    public const string NomeInicial = "Player";

    [JsonPropertyOrder(1)]
    public FasesCollection? fasesCollection;

    [JsonPropertyOrder(2)]
    public int moedas;

    [JsonPropertyOrder(3)]
    public int diamantes;

    [JsonPropertyOrder(4)]
    public List<SkinsIds>? skins;

    [JsonPropertyOrder(5)]
    public List<ChapeusIds>? chapeus;

    [JsonPropertyOrder(6)]
    public string? nome = NomeInicial;

    [JsonPropertyOrder(7)]
    public SkinsIds skinAtual = SkinsIds.SKIN001;

    [JsonPropertyOrder(8)]
    public ChapeusIds chapeuAtual = ChapeusIds.HAT001;

    [JsonPropertyOrder(9)]
    public int volume = 1;

    /// <summary>The record of a player who has never saved.</summary>
    public static SaveGame CriarPrimeiroInicio() => new()
    {
        fasesCollection = new FasesCollection { fases = PrimeirasFases() },
        skins = PrimeirasSkins(),
        chapeus = PrimeirosChapeus(),
    };

    internal static List<FaseInfoSave> PrimeirasFases() => new() { new FaseInfoSave { id = FasesId.F001 } };

    internal static List<SkinsIds> PrimeirasSkins() => new() { SkinsIds.SKIN001 };

    internal static List<ChapeusIds> PrimeirosChapeus() => new() { ChapeusIds.HAT001 };
}
