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

    /// <summary>The numbers of the levels after the first, keyed by level id; the first level's are the record's own.</summary>
    public Dictionary<string, LevelSettings> levels = new(StringComparer.Ordinal);

    private readonly LevelSettings _firstLevel = new();

    /// <summary>A level's numbers. A level the record does not list (F001, a custom island) plays with the record's
    /// own time, modules and teammates and the enemy's usual speed and sight.</summary>
    public LevelSettings LevelSettingsFor(string? id)
    {
        if (id is not null && levels.TryGetValue(id, out var listed))
        {
            return listed;
        }

        // Read afresh each time: a designer (or a test) may change the record's numbers after it is loaded.
        _firstLevel.matchTime = gameTime;
        _firstLevel.modules = modules.Count;
        _firstLevel.teammates = qtdAjudantes;
        _firstLevel.enemySpeed = LevelSettings.UsualEnemySpeed;
        _firstLevel.enemySightRadius = LevelSettings.UsualEnemySightRadius;
        _firstLevel.enemySightAngle = LevelSettings.UsualEnemySightAngle;
        return _firstLevel;
    }
}
