namespace Game.Config;

/// <summary>
/// The numbers of a match that change from one level to the next, keyed by level id in the configuration record
/// (<c>levels</c>). A level the record does not list plays with the first level's numbers.
/// </summary>
public sealed class LevelSettings
{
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
}
