namespace Game.Match;

/// <summary>What the match tells whoever shows it. The clocks, the delivered count, the team and the bonus arrow
/// publish on their own subjects; these are the match's turns.</summary>
public sealed partial class GameManager
{
    /// <summary>The countdown began (<see cref="StartGame"/>).</summary>
    public event Action? Started;

    /// <summary>The match clock started: the boosts are no longer on offer.</summary>
    public event Action? ClockStarted;

    /// <summary>The first time-up offers the revival (true), or the revival was taken (false).</summary>
    public event Action<bool>? RevivalOffer;

    /// <summary>The result panel is due: true for the win panel (its arrow starts right after), false for the lose panel.</summary>
    public event Action<bool>? ResultDue;

    /// <summary>The match is left: the profile is saved and the game scene must be loaded again.</summary>
    public event Action? Leaving;
}
