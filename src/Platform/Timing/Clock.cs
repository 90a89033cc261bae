namespace Platform.Timing;

/// <summary>
/// The one clock every service reads. Frame time is scaled by <see cref="TimeScale"/>; a scale of 0
/// freezes frame time, waits and physics. Unscaled values are for things that must move while paused
/// (fades of menus, the host's own statistics).
/// </summary>
public sealed class Clock
{
    /// <summary>The fixed physics step, in scaled seconds.</summary>
    public const float PhysicsStep = 0.02f;

    private float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds of the current frame, also inside a physics step (where <see cref="DeltaTime"/> reads
    /// the fixed step).</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the engine started.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>True while physics steps run; <see cref="DeltaTime"/> then reads the physics step.</summary>
    public bool InPhysicsStep { get; internal set; }

    /// <summary>Global time scale; negative or non-finite values are taken as 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0 ? value : 0f;
    }

    /// <summary>While set, scaled time stands still whatever <see cref="TimeScale"/> says, and the game's own writes to
    /// the scale are kept for when it clears. Something that takes over the whole window (a sponsor break) sets it, so
    /// the game's pause and the takeover never undo each other.</summary>
    public bool Suspended { get; set; }

    internal void BeginFrame(float unscaledSeconds)
    {
        if (!float.IsFinite(unscaledSeconds) || unscaledSeconds < 0)
        {
            unscaledSeconds = 0;
        }

        UnscaledDeltaTime = unscaledSeconds;
        DeltaTime = Suspended ? 0f : unscaledSeconds * _timeScale;
        FrameDeltaTime = DeltaTime;
        Time += DeltaTime;
        UnscaledTime += unscaledSeconds;
        FrameCount++;
    }

    internal void SetPhysicsDelta(bool inStep, float frameDelta)
    {
        InPhysicsStep = inStep;
        DeltaTime = inStep ? PhysicsStep : frameDelta;
    }
}
