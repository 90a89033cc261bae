namespace Game.Match;

/// <summary>The match's two clocks in scaled seconds: the pre-match countdown, then the match clock. Whoever shows
/// them listens to <see cref="Changed"/>, which comes after every tick and reset, with the clock itself to read.</summary>
public sealed class MatchClock
{
    /// <summary>Match time left, in seconds.</summary>
    public float MatchLeft { get; private set; }

    /// <summary>Countdown time left, in seconds.</summary>
    public float CountdownLeft { get; private set; }

    /// <summary>The countdown is over and the match clock runs (or has run out).</summary>
    public bool Running { get; private set; }

    /// <summary>The match clock reached 0 at its last tick.</summary>
    public bool RanOut => Running && MatchLeft <= 0;

    public event Action<MatchClock>? Changed;

    /// <summary>The match clock starts: the countdown's line goes.</summary>
    public event Action? Started;

    public void Reset(float matchTime, float countdown)
    {
        MatchLeft = matchTime;
        CountdownLeft = countdown;
        Running = false;
        Changed?.Invoke(this);
    }

    /// <summary>More match time (a boost, a revival); shown at the next tick.</summary>
    public void Add(float seconds) => MatchLeft += seconds;

    public void Start()
    {
        Running = true;
        Started?.Invoke();
    }

    /// <summary>Counts <paramref name="dt"/> off the clock that runs; true when it reached 0 with this tick.</summary>
    public bool Tick(float dt)
    {
        if (Running)
        {
            MatchLeft -= dt;
        }
        else
        {
            CountdownLeft -= dt;
        }

        Changed?.Invoke(this);
        return Running ? MatchLeft <= 0 : CountdownLeft <= 0;
    }
}
