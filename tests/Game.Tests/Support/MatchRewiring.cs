using Game.Match;

namespace Game.Tests.Support;

/// <summary>Fixtures that change one of the match's references hand its wiring back altered, as a scene would.</summary>
public static class MatchRewiring
{
    /// <summary>The match without its enemy: nobody is ever caught or woken.</summary>
    public static void WithoutEnemy(this GameManager match) =>
        match.Initialise(match.Wiring with { Team = match.Wiring.Team with { Enemy = null } });
}
