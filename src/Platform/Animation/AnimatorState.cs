namespace Platform.Animation;

/// <summary>A call of a parameterless operation, by name, at a time of a state's clip (seconds from its start).</summary>
public readonly record struct AnimationEvent(float Time, string Method);

/// <summary>
/// A state of a controller: a clip of <see cref="ClipLength"/> seconds, looping or held at its end, played at
/// <see cref="Speed"/> times the float parameter <see cref="SpeedParameter"/> (when set), and its events in time order.
/// </summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, float clipLength, bool loop, MotionKind motion, float speed, int speedParameter, AnimationEvent[] events)
    {
        Name = name;
        Hash = Animator.StringToHash(name);
        ClipLength = clipLength;
        Loop = loop;
        Motion = motion;
        Speed = speed;
        SpeedParameter = speedParameter;
        EventArray = events;
    }

    public string Name { get; }

    public int Hash { get; }

    public float ClipLength { get; }

    public bool Loop { get; }

    public MotionKind Motion { get; }

    public float Speed { get; }

    /// <summary>Index of the float parameter that scales the speed, or -1.</summary>
    public int SpeedParameter { get; }

    public IReadOnlyList<AnimationEvent> Events => EventArray;

    internal AnimationEvent[] EventArray { get; }
}
