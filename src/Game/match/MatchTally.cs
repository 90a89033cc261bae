using Platform.Runtime;

namespace Game.Match;

/// <summary>The results of the matches of this run, for the run report: counted as the profile counts them, so a
/// revival takes back the loss of its time-up.</summary>
public sealed class MatchTally : IEngineService
{
    public int Started { get; private set; }

    public int Wins { get; private set; }

    public int Losses { get; private set; }

    /// <summary>"win", "loss", "time-up" (a loss that may still be revived), or null before any end.</summary>
    public string? LastResult { get; private set; }

    public void MatchStarted() => Started++;

    public void MatchEnded(bool venceu, bool offersRevival)
    {
        if (venceu)
        {
            Wins++;
        }
        else
        {
            Losses++;
        }

        LastResult = venceu ? "win" : offersRevival ? "time-up" : "loss";
    }

    public void Revived()
    {
        Losses--;
        LastResult = null;
    }

    public IReadOnlyDictionary<string, object?> Report() => new Dictionary<string, object?>
    {
        ["matches"] = Started,
        ["wins"] = Wins,
        ["losses"] = Losses,
        ["lastResult"] = LastResult,
    };
}
