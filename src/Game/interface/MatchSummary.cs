using Game.Match;

namespace Game.Interface;

/// <summary>How a match ended, as the result panels tell it.</summary>
public enum MatchOutcome
{
    Won,
    Caught,
    TimeUp,
}

/// <summary>What the result panels say about the match just played: how it ended, how many of its modules came in
/// and who brought them, how many teammates the enemy caught, and how long the clock ran.</summary>
public sealed record MatchSummary(MatchOutcome Outcome, int Delivered, int Total, int ByPlayer, int ByTeammates, int TeammatesLost, float Seconds)
{
    /// <summary>The summary of the match <paramref name="match"/> is playing, with who delivered what and the time
    /// played from the run's log of it (<paramref name="entry"/>, none when the log did not see the match).</summary>
    public static MatchSummary Of(GameManager match, MatchLog.Entry? entry)
    {
        // A loss with time still on the clock can only be the enemy's catch.
        var outcome = match.GetVitoria() ? MatchOutcome.Won : match.GetTimerPartida() > 0 ? MatchOutcome.Caught : MatchOutcome.TimeUp;
        int delivered = match.GetDeliveredCount();
        int byPlayer = Math.Min(entry?.ByPlayer ?? 0, delivered);
        return new MatchSummary(outcome, delivered, match.ModulesToWin(), byPlayer, delivered - byPlayer,
            entry?.TeammatesCaught ?? 0, entry?.Seconds ?? 0f);
    }
}
