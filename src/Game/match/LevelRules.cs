using Game.Config;

namespace Game.Match;

/// <summary>The numbers of the level a match plays: its time, modules, teammates, and the enemy's speed and sight.</summary>
public static class LevelRules
{
    private static readonly LevelSettings NoRules = new();

    /// <summary>This level's numbers (a custom island plays with the first level's, save those its map sets).</summary>
    public static LevelSettings Rules(this GameManager match) =>
        match.Wiring.IslandRules ?? match.GetConfigs()?.LevelSettingsFor(match.Wiring.IslandId is null ? match.Wiring.LevelId : null) ?? NoRules;

    /// <summary>How many distinct modules win this match (never more than the catalogue holds).</summary>
    public static int ModulesToWin(this GameManager match) =>
        match.GetConfigs() is { } c ? Math.Min(match.Rules().modules, c.modules.Count) : 0;
}
