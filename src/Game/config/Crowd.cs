namespace Game.Config;

/// <summary>Room that result lists take up front, so the first crowded moment of a match does not grow them.</summary>
public static class Crowd
{
    /// <summary>More than one query finds on the level: every character, module and trigger near one spot.</summary>
    public const int Colliders = 64;
}
