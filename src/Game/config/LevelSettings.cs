namespace Game.Config;

/// <summary>
/// The numbers of a match that change from one level to the next, keyed by level id in the configuration record
/// (<c>levels</c>). A level the record does not list plays with the first level's numbers, which are the record's own.
/// </summary>
public sealed class LevelSettings
{
    public const float UsualEnemySpeed = 2.15f;
    public const float UsualEnemySightRadius = 12f;
    public const float UsualEnemySightAngle = 100f;

    /// <summary>Start value of the match timer, in seconds.</summary>
    public float matchTime;

    /// <summary>How many modules are laid out, and so must be delivered to win: the first entries of the module
    /// catalogue.</summary>
    public int modules;

    public int teammates;

    /// <summary>The enemy's walking speed, in world units per second.</summary>
    public float enemySpeed;

    /// <summary>How far the enemy sees, in world units.</summary>
    public float enemySightRadius;

    /// <summary>The width of the enemy's vision cone, in degrees.</summary>
    public float enemySightAngle;

    /// <summary>A difficulty's enemy as this level has it: the level's speed and sight over the usual ones scale the
    /// difficulty's (a level with the usual numbers leaves the difficulty as it is).</summary>
    public DifficultyValues Scale(DifficultyValues difficulty)
    {
        if (enemySpeed == UsualEnemySpeed && enemySightRadius == UsualEnemySightRadius && enemySightAngle == UsualEnemySightAngle)
        {
            return difficulty;
        }

        return new DifficultyValues
        {
            enemySpeed = difficulty.enemySpeed * enemySpeed / UsualEnemySpeed,
            enemySightRadius = difficulty.enemySightRadius * enemySightRadius / UsualEnemySightRadius,
            enemySightAngle = Math.Min(360f, difficulty.enemySightAngle * enemySightAngle / UsualEnemySightAngle),
            enemyDelay = difficulty.enemyDelay,
            teammateSightRadius = difficulty.teammateSightRadius,
            gameTimePercent = difficulty.gameTimePercent,
        };
    }
}
