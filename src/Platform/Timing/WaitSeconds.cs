namespace Platform.Timing;

/// <summary>
/// Yielded from a routine to wait a number of scaled seconds. The routine runner keeps the resume time,
/// not this object, so one instance can be made once and yielded again and again.
/// </summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; set; }
}

/// <summary>Yielded from a routine to wait until a condition holds (tested once a frame).</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition;

    public Func<bool> Condition { get; }
}
