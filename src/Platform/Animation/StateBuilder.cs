namespace Platform.Animation;

/// <summary>Extras of one state while building a controller: playback speed and animation events.</summary>
public sealed class StateBuilder
{
    private readonly float _clipLength;
    private readonly bool _loop;
    private readonly MotionKind _motion;
    private readonly List<AnimationEvent> _events = new();
    private float _speed = 1f;
    private string? _speedParameter;

    internal StateBuilder(string name, float clipLength, bool loop, MotionKind motion)
    {
        Name = name;
        _clipLength = clipLength;
        _loop = loop;
        _motion = motion;
    }

    internal string Name { get; }

    /// <summary>Plays at <paramref name="speed"/> times, and times the float parameter when one is named.</summary>
    public StateBuilder Speed(float speed, string? floatParameter = null)
    {
        _speed = speed;
        _speedParameter = floatParameter;
        return this;
    }

    /// <summary>Calls the parameterless operation <paramref name="method"/> on the object's components when the clip
    /// reaches <paramref name="time"/> seconds, once per loop.</summary>
    public StateBuilder Event(float time, string method)
    {
        _events.Add(new AnimationEvent(time, method));
        return this;
    }

    internal AnimatorState Build(string controller, Dictionary<string, int> parameterIndex, AnimatorParameter[] parameters)
    {
        string where = $"animator controller '{controller}', state '{Name}'";
        if (string.IsNullOrEmpty(Name) || !(_clipLength > 0f) || !float.IsFinite(_clipLength))
        {
            throw new ArgumentException($"{where}: a state needs a name and a positive clip length");
        }

        if (!(_speed >= 0f) || !float.IsFinite(_speed))
        {
            throw new ArgumentException($"{where}: speed must be finite and not negative");
        }

        int speedParameter = -1;
        if (_speedParameter is not null &&
            (!parameterIndex.TryGetValue(_speedParameter, out speedParameter) || parameters[speedParameter].Type != AnimatorParameterType.Float))
        {
            throw new ArgumentException($"{where}: speed parameter '{_speedParameter}' is not a float parameter");
        }

        foreach (var e in _events)
        {
            if (!(e.Time >= 0f && e.Time <= _clipLength) || string.IsNullOrEmpty(e.Method))
            {
                throw new ArgumentException($"{where}: event '{e.Method}' at {e.Time} s lies outside the {_clipLength} s clip");
            }
        }

        // Stable sort: events at one time keep the order they were added in.
        var events = _events.OrderBy(e => e.Time).ToArray();
        return new AnimatorState(Name, _clipLength, _loop, _motion, _speed, speedParameter, events);
    }
}
