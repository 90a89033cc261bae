using Platform.Graphics;

namespace Game.Config;

/// <summary>
/// The designer-authored configuration: every tunable number of a match and the catalogues. Loaded once per process;
/// <see cref="autoStart"/> is the only field written at run time.
/// </summary>
public sealed class ConfiguracoesGerais
{
    public bool autoStart;
    public bool sortearPosCaixas;
    public float gameTime;
    public float preparationTime;
    public int maxModules;
    public int maxCoins;
    public int maxDiamantes;
    public float speed;
    public float rotationSpeed;
    public float camouflageReduction;
    public float bonusSpeed;
    public float bonusTime;
    public float magnetSpeed;
    public int qtdAjudantes;
    public List<string> nomesAjudantes = new();
    public List<Material?> materiaisSkin = new();
    public int bonusDiamantes;
    public List<SkinsSettings> skins = new();
    public List<ChapeusSettings> chapeus = new();
    public List<ModuleSettings> modules = new();
    public List<Sprite?> iconesPersonagem = new();

    /// <summary>The player's speed while running, percent of the walk; 100 makes the run control change nothing.</summary>
    public float runSpeed = 100f;

    /// <summary>Seconds of running on a full breath.</summary>
    public float staminaSeconds = 4f;

    /// <summary>Seconds from an empty breath to a full one while walking or standing.</summary>
    public float staminaRefillSeconds = 8f;

    /// <summary>Seconds the run stays off once the breath has run out.</summary>
    public float staminaLockout = 1.5f;

    /// <summary>The numbers each difficulty changes; Normal is the game as it always played.</summary>
    public DifficultyLevels difficulties = new();

    /// <summary>The numbers that differ by level, keyed by level id.</summary>
    public Dictionary<string, LevelSettings> levels = new(StringComparer.Ordinal);

    /// <summary>A level's numbers; a level the record does not list (a custom island) plays with F001's.</summary>
    public LevelSettings LevelSettingsFor(string? id) =>
        id is not null && levels.TryGetValue(id, out var s) ? s
        : levels.TryGetValue(nameof(FasesId.F001), out var first) ? first
        : new LevelSettings { matchTime = gameTime, modules = modules.Count, teammates = qtdAjudantes };
}
