namespace Game.Config;

/// <summary>How hard a match is: which of the configuration's <see cref="DifficultyLevels"/> it plays by.</summary>
public enum Difficulty
{
    Easy,
    Normal,
    Hard,
}

/// <summary>The names a player types and files store.</summary>
public static class DifficultyNames
{
    public const string Choices = "easy, normal or hard";

    /// <summary>Lower case, as the command line and the record's header write it.</summary>
    public static string Flag(this Difficulty d) => d switch
    {
        Difficulty.Easy => "easy",
        Difficulty.Hard => "hard",
        _ => "normal",
    };

    /// <summary>The difficulty named by <paramref name="text"/> (any case), or null when it names none.</summary>
    public static Difficulty? Parse(string? text) => text?.Trim().ToLowerInvariant() switch
    {
        "easy" => Difficulty.Easy,
        "normal" => Difficulty.Normal,
        "hard" => Difficulty.Hard,
        _ => null,
    };
}
