using System.Globalization;
using Game.Config;

namespace Game.Levels;

/// <summary>
/// The match numbers an island of one's own may set with a directive (<c>@matchTime 150</c>), each within its range;
/// what it leaves out it plays with the first level's. A map that sets none plays exactly as the first level.
/// </summary>
public static class IslandNumbers
{
    /// <summary>The directives, with the least and the most each may be and whether it must be whole.</summary>
    public static readonly IReadOnlyDictionary<string, (float Min, float Max, bool Whole)> Ranges =
        new Dictionary<string, (float, float, bool)>(StringComparer.Ordinal)
        {
            ["matchTime"] = (30, 600, true),
            ["modules"] = (1, LevelModules.Count, true),
            ["teammates"] = (1, 8, true),
            ["enemySpeed"] = (0.5f, 6, false),
            ["enemySightRadius"] = (2, 30, false),
            ["enemySightAngle"] = (10, 360, false),
        };

    /// <summary>Whether <paramref name="value"/> is one <paramref name="directive"/> may take.</summary>
    public static bool InRange(string directive, float value) =>
        Ranges[directive] is var (min, max, whole) && value >= min && value <= max && (!whole || value == MathF.Floor(value));

    /// <summary>The numbers <paramref name="map"/> plays with over <paramref name="first"/>, the first level's; null
    /// when the map sets none of them (the first level's are then used as they stand).</summary>
    public static LevelSettings? Over(LevelMap? map, LevelSettings first)
    {
        if (map is null || !Ranges.Keys.Any(map.Settings.ContainsKey))
        {
            return null;
        }

        float Get(string key, float otherwise) =>
            map.Settings.TryGetValue(key, out var v) ? float.Parse(v, CultureInfo.InvariantCulture) : otherwise;

        return new LevelSettings
        {
            matchTime = Get("matchTime", first.matchTime),
            modules = (int)Get("modules", first.modules),
            teammates = (int)Get("teammates", first.teammates),
            enemySpeed = Get("enemySpeed", first.enemySpeed),
            enemySightRadius = Get("enemySightRadius", first.enemySightRadius),
            enemySightAngle = Get("enemySightAngle", first.enemySightAngle),
        };
    }

    /// <summary>How many modules a match lays out on the map: its own <c>@modules</c>, else <paramref name="otherwise"/>.</summary>
    public static int Modules(LevelMap map, int otherwise) =>
        map.Settings.TryGetValue("modules", out var v) ? (int)float.Parse(v, CultureInfo.InvariantCulture) : otherwise;
}
