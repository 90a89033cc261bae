namespace Game.Match;

/// <summary>Where the match stands: started (countdown, match and result), over, won, paused, and whether a time-up
/// may still offer the revival. The match clock's own phase is <see cref="MatchClock.Running"/>.</summary>
public sealed class MatchPhase
{
    public bool IniciouPartida { get; internal set; }

    public bool FimDeJogo { get; internal set; }

    public bool PodeReviver { get; internal set; }

    public bool Vitoria { get; internal set; }

    public bool Paused { get; internal set; }

    internal void Reset()
    {
        IniciouPartida = false;
        FimDeJogo = false;
        Vitoria = false;
        Paused = false;
        PodeReviver = true;
    }
}
