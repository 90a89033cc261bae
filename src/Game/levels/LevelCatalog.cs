using Game.Config;
using Game.Profile;
using Platform.Runtime;

namespace Game.Levels;

/// <summary>
/// The levels a player can pick — the three packaged ones, then the islands found in the islands folder — and the
/// one picked, remembered in the preference store. A packaged level opens once the one before it has been won.
/// </summary>
public sealed class LevelCatalog : IEngineService
{
    /// <summary>Preference key of the remembered choice: a packaged level's id, or "island:" and a custom island's.</summary>
    public const string ChoiceKey = "Level";

    public const string IslandPrefix = "island:";

    private static readonly FasesId[] PackagedLevels = { FasesId.F001, FasesId.F002, FasesId.F003 };

    private readonly List<LevelEntry> _packaged = new();
    private readonly List<LevelEntry> _islands = new();
    private Engine? _engine;
    private LevelEntry? _chosen;

    /// <summary>Where islands of the player's own are read from (<c>islands/</c> in the data folder); null for none.</summary>
    public string? IslandsFolder { get; private set; }

    public IReadOnlyList<LevelEntry> Packaged
    {
        get
        {
            if (_packaged.Count == 0)
            {
                foreach (var fase in PackagedLevels)
                {
                    _packaged.Add(LevelEntry.Packaged(fase, LevelMaps.Bytes(fase.ToString()), ModulesFor(fase.ToString())));
                }
            }

            return _packaged;
        }
    }

    public IReadOnlyList<LevelEntry> Islands => _islands;

    public IEnumerable<LevelEntry> All => Packaged.Concat(_islands);

    /// <summary>The level the next match plays: the remembered choice when it can still be played, else F001.</summary>
    public LevelEntry Chosen
    {
        get
        {
            if (_chosen is null)
            {
                string saved = _engine?.Preferences.GetString(ChoiceKey, "") ?? "";
                _chosen = All.FirstOrDefault(e => Key(e) == saved && e.Map is not null && IsOpen(e)) ?? Packaged[0];
            }

            return _chosen;
        }
    }

    void IEngineService.Attached(Engine engine) => _engine = engine;

    /// <summary>Makes <paramref name="entry"/> the level of the next match; <paramref name="remember"/> keeps the choice
    /// for the next start.</summary>
    public void Choose(LevelEntry entry, bool remember = true)
    {
        _chosen = entry;
        if (remember && _engine is not null)
        {
            _engine.Preferences.SetString(ChoiceKey, Key(entry));
        }
    }

    /// <summary>Reads every <c>*.map</c> of <paramref name="folder"/> (in name order) as a custom island.</summary>
    public void ScanIslands(string? folder)
    {
        IslandsFolder = folder;
        _islands.Clear();
        if (folder is null || !Directory.Exists(folder))
        {
            return;
        }

        var files = Directory.GetFiles(folder, "*.map");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            _islands.Add(LevelEntry.FromFile(file, ModulesFor(null)));
        }

        // The island being played is read afresh too; a fault in the new reading leaves the choice to the picker.
        if (_chosen is { IsCustom: true } chosen && _islands.FirstOrDefault(e => e.Id == chosen.Id) is { Map: not null } fresh)
        {
            _chosen = fresh;
        }
    }

    /// <summary>A level by the name a command line gives: a packaged id, a custom island's id, or a path to a map
    /// file (any name ending in <c>.map</c>). Null when nothing answers to it.</summary>
    public LevelEntry? Find(string name)
    {
        if (All.FirstOrDefault(e => string.Equals(e.Id, name, StringComparison.Ordinal)) is { } known)
        {
            return known;
        }

        if (name.EndsWith(".map", StringComparison.OrdinalIgnoreCase) && File.Exists(name))
        {
            var entry = LevelEntry.FromFile(name, ModulesFor(null));
            _islands.Add(entry);
            return entry;
        }

        return null;
    }

    /// <summary>The names a command line may give, for the message that refuses an unknown one.</summary>
    public string Names() => string.Join(", ", All.Select(e => e.Id)) + ", or a path to a .map file";

    /// <summary>Whether the player may pick the level: custom islands always; a packaged one when it is the first
    /// or the one before it has been won at least once.</summary>
    public bool IsOpen(LevelEntry entry, PlayerStatus? profile = null)
    {
        if (entry.Fase is not { } fase || fase == FasesId.F001)
        {
            return true;
        }

        var before = fase - 1;
        var fases = profile?.GetFases() ?? ProfileOnDisk();
        return fases.Any(f => f.id == before && f.qtdVitorias > 0);
    }

    /// <summary>The player's wins and losses on a level: a packaged level's from the profile, a custom island's from
    /// the islands' records.</summary>
    public (int Wins, int Losses) RecordOf(LevelEntry entry, PlayerStatus profile)
    {
        if (entry.Fase is not { } fase)
        {
            return _engine?.Service<IslandRecords>().Get(entry.Id) ?? (0, 0);
        }

        foreach (var f in profile.GetFases())
        {
            if (f.id == fase)
            {
                return (f.qtdVitorias, f.qtdDerrotas);
            }
        }

        return (0, 0);
    }

    /// <summary>How many modules a match lays out on a level; null for the first level's (a custom island's own
    /// <c>@modules</c> takes their place, see <see cref="IslandNumbers"/>).</summary>
    public static int ModulesFor(string? id) =>
        ConfiguracoesGeraisHelper.ObterConfigs()?.LevelSettingsFor(id).modules ?? LevelModules.Count;

    private static string Key(LevelEntry e) => e.IsCustom ? IslandPrefix + e.Id : e.Id;

    private List<FaseInfoSave> ProfileOnDisk() =>
        _engine is null ? new List<FaseInfoSave>() : new PlayerStatus(_engine.Preferences).GetFases();
}
