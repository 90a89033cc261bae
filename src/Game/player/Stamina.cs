namespace Game.Player;

/// <summary>
/// The breath a run spends: full at the start of a match, it drains while the player runs and refills while walking
/// or standing. Run dry, it locks the run out for a moment, so a sprint breaks a line of sight but cannot be held
/// forever. Measured as a fraction, 1 full.
/// </summary>
public sealed class Stamina
{
    private readonly float _drainPerSecond;
    private readonly float _refillPerSecond;
    private readonly float _lockout;

    /// <param name="runSeconds">Seconds of running from full to empty.</param>
    /// <param name="refillSeconds">Seconds from empty to full while not running.</param>
    /// <param name="lockoutSeconds">Seconds the run stays off once the breath has run out.</param>
    public Stamina(float runSeconds, float refillSeconds, float lockoutSeconds)
    {
        _drainPerSecond = runSeconds > 0f ? 1f / runSeconds : float.PositiveInfinity;
        _refillPerSecond = refillSeconds > 0f ? 1f / refillSeconds : float.PositiveInfinity;
        _lockout = Math.Max(lockoutSeconds, 0f);
    }

    /// <summary>1 full, 0 empty.</summary>
    public float Level { get; private set; } = 1f;

    /// <summary>Seconds left before an emptied breath lets the player run again.</summary>
    public float LockedFor { get; private set; }

    /// <summary>The player is running this frame.</summary>
    public bool Running { get; private set; }

    public bool LockedOut => LockedFor > 0f;

    /// <summary>Advances one frame: runs when <paramref name="wantsRun"/> and the breath allows, and returns whether
    /// the player runs this frame.</summary>
    public bool Step(bool wantsRun, float dt)
    {
        if (dt <= 0f || !float.IsFinite(dt))
        {
            return Running = wantsRun && Running;
        }

        if (LockedFor > 0f)
        {
            LockedFor = Math.Max(0f, LockedFor - dt);
        }

        Running = wantsRun && LockedFor <= 0f && Level > 0f;
        if (Running)
        {
            Level = Math.Max(0f, Level - _drainPerSecond * dt);
            if (Level <= 0f)
            {
                LockedFor = _lockout;
            }
        }
        else
        {
            Level = Math.Min(1f, Level + _refillPerSecond * dt);
        }

        return Running;
    }

    /// <summary>Full again, as at the start of a match.</summary>
    public void Refill()
    {
        Level = 1f;
        LockedFor = 0f;
        Running = false;
    }
}
