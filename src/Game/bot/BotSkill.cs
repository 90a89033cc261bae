namespace Game.Bot;

/// <summary>
/// How well the bot plays: how soon it reacts to the enemy's cone, how far ahead of the cone it hides, how true it
/// steers and whether it runs from a chase. <see cref="Skilled"/> plays as well as it can; <see cref="Novice"/>
/// plays as someone on their first matches does, to measure what a newcomer meets.
/// </summary>
public sealed record BotSkill
{
    /// <summary>The bot's best: it sees the cone coming and hides ahead of it, and runs once chased.</summary>
    public static readonly BotSkill Skilled = new() { Name = "bot" };

    /// <summary>Late to react, hides only once the cone is close, wobbles as it steers, and runs from a chase only once
    /// it has gone on a second: it gets away now and then, as someone who has read the run tip does.</summary>
    public static readonly BotSkill Novice = new()
    {
        Name = "novice",
        ReactionTime = 0.4f,
        WarnRange = 0.75f,
        WarnDegrees = 8f,
        SteerNoiseDegrees = 15f,
        Runs = true,
        RunReactionTime = 1f,
    };

    public required string Name { get; init; }

    /// <summary>Seconds from the cone coming to pressing the bush button.</summary>
    public float ReactionTime { get; init; } = 0.25f;

    /// <summary>Units added to the cone's reach when judging whether it is coming (less than zero: noticed only once
    /// well inside).</summary>
    public float WarnRange { get; init; } = 1.5f;

    /// <summary>Degrees added to each side of the cone when judging whether it is coming.</summary>
    public float WarnDegrees { get; init; } = 20f;

    /// <summary>How far, in degrees either way, the walk strays from the way the bot means to go.</summary>
    public float SteerNoiseDegrees { get; init; }

    /// <summary>Whether it holds the run button while chased.</summary>
    public bool Runs { get; init; } = true;

    /// <summary>Seconds of being chased before the run button goes down.</summary>
    public float RunReactionTime { get; init; }

    /// <summary>Whether the run button is down after <paramref name="chasedFor"/> seconds of a chase.</summary>
    public bool RunsWhenChasedFor(float chasedFor) => Runs && chasedFor >= RunReactionTime;

    /// <summary>The skill named <paramref name="name"/> ("bot" or "novice"), or null.</summary>
    public static BotSkill? Named(string name) => name switch
    {
        "bot" => Skilled,
        "novice" => Novice,
        _ => null,
    };
}
