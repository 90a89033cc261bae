namespace Game.Config;

/// <summary>
/// One difficulty's numbers, part of the authored configuration. A field left out of the authored file keeps the
/// value the game always played with, so a record without them plays as Normal did.
/// </summary>
public sealed class DifficultyValues
{
    /// <summary>The enemy's walk, world units per second.</summary>
    public float enemySpeed = 2.15f;

    /// <summary>How far the enemy's cone reaches, world units.</summary>
    public float enemySightRadius = 12f;

    /// <summary>The cone's full opening, degrees.</summary>
    public float enemySightAngle = 100f;

    /// <summary>Seconds from the start of the clock until the enemy wakes.</summary>
    public float enemyDelay = 3.5f;

    /// <summary>How far teammates see a box, world units.</summary>
    public float teammateSightRadius = 15f;

    /// <summary>The match clock, percent of the configuration's <c>gameTime</c>.</summary>
    public float gameTimePercent = 100f;

    /// <summary>The match clock for a level's <paramref name="gameTime"/>; exactly it at 100 percent.</summary>
    public float MatchTime(float gameTime) => gameTimePercent == 100f ? gameTime : gameTime * gameTimePercent / 100f;

    /// <summary>Whether every number is one a match can run with; null when so, else the field at fault.</summary>
    public string? Fault()
    {
        if (!(enemySpeed > 0f && float.IsFinite(enemySpeed)))
        {
            return nameof(enemySpeed);
        }

        if (!(enemySightRadius > 0f && float.IsFinite(enemySightRadius)))
        {
            return nameof(enemySightRadius);
        }

        if (!(enemySightAngle > 0f && enemySightAngle <= 360f))
        {
            return nameof(enemySightAngle);
        }

        if (!(enemyDelay >= 0f && float.IsFinite(enemyDelay)))
        {
            return nameof(enemyDelay);
        }

        if (!(teammateSightRadius > 0f && float.IsFinite(teammateSightRadius)))
        {
            return nameof(teammateSightRadius);
        }

        return gameTimePercent > 0f && float.IsFinite(gameTimePercent) ? null : nameof(gameTimePercent);
    }
}

/// <summary>The three difficulties of the configuration; Normal is the game as it always played.</summary>
public sealed class DifficultyLevels
{
    public DifficultyValues easy = new();
    public DifficultyValues normal = new();
    public DifficultyValues hard = new();

    public DifficultyValues For(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => easy,
        Difficulty.Hard => hard,
        _ => normal,
    };
}
