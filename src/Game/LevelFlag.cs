using Game.Levels;
using Platform.Runtime;

namespace Game;

/// <summary>The level a run starts on: the islands folder read, then <c>--level</c> applied (without changing the
/// choice the player remembers).</summary>
public static class LevelFlag
{
    /// <summary>Null when the run can start, else the message to stop it with.</summary>
    public static string? Apply(Engine engine, string? level, string dataFolder)
    {
        var catalog = engine.Service<LevelCatalog>();
        catalog.ScanIslands(Path.Combine(dataFolder, "islands"));
        if (level is null)
        {
            return null;
        }

        var entry = catalog.Find(level);
        if (entry is null)
        {
            return $"--level {level}: no such level; the levels are {catalog.Names()}";
        }

        if (entry.Fault is { } fault)
        {
            return $"--level {level}: the map cannot be played: {fault}";
        }

        catalog.Choose(entry, remember: false);
        return null;
    }
}
