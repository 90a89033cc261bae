namespace Platform.Animation;

/// <summary>
/// One animator's run of a controller: parameter values, the current state and how long it has played.
/// Each step takes at most one transition, then plays the state on and fires the events it passes, in time order,
/// once per loop. Events stop as soon as one of them leaves or restarts the state (or switches the animator off).
/// </summary>
internal sealed class AnimatorPlayback
{
    // A frame longer than this many loops of a clip fires the events of the last ones only.
    private const int MaxLoopsPerStep = 4;

    private bool _fromStart;

    public AnimatorPlayback(AnimatorController controller)
    {
        Controller = controller;
        Values = controller.Parameters.Select(p => p.DefaultValue).ToArray();
        Enter(0);
    }

    public AnimatorController Controller { get; }

    public float[] Values { get; }

    public int State { get; private set; }

    /// <summary>Seconds of clip played in the current state (not wrapped at loops).</summary>
    public double StateTime { get; private set; }

    /// <summary>Bumped on every entry into a state, so an event can tell it was left.</summary>
    public int Entry { get; private set; }

    public AnimatorState CurrentState => Controller.StateArray[State];

    /// <summary>Clip lengths played in the current state: the fraction is the place in the clip.</summary>
    public double NormalizedTime => StateTime / CurrentState.ClipLength;

    public void Enter(int state)
    {
        State = state;
        StateTime = 0;
        _fromStart = true;
        Entry++;
    }

    /// <summary>Takes the first transition that may fire: any-state ones first, then the state's own, in the
    /// order they were defined. True when one fired.</summary>
    public bool TryTransition()
    {
        for (int pass = 0; pass < 2; pass++)
        {
            bool anyState = pass == 0;
            foreach (var t in Controller.TransitionArray)
            {
                if ((t.From == -1) != anyState || (!anyState && t.From != State))
                {
                    continue;
                }

                if ((anyState && t.To == State && !t.CanTransitionToSelf) || !Allows(t))
                {
                    continue;
                }

                foreach (var c in t.ConditionArray)
                {
                    if (Controller.ParameterArray[c.Parameter].Type == AnimatorParameterType.Trigger)
                    {
                        Values[c.Parameter] = 0f;
                    }
                }

                Enter(t.To);
                return true;
            }
        }

        return false;
    }

    /// <summary>Plays the state on by <paramref name="seconds"/> of animator time and fires the events passed.</summary>
    public void Advance(float seconds, Action<string> fire, Func<bool> stillPlaying)
    {
        var state = CurrentState;
        double speed = state.Speed * (state.SpeedParameter >= 0 ? Values[state.SpeedParameter] : 1f);
        if (!(speed > 0) || !double.IsFinite(speed) || !(seconds > 0))
        {
            speed = 0;
        }

        double from = StateTime;
        double to = from + seconds * speed;
        double length = state.ClipLength;
        if (!state.Loop)
        {
            to = Math.Min(to, length);
        }

        bool fromStart = _fromStart;
        _fromStart = false;
        StateTime = to;
        if (state.EventArray.Length == 0 || (to <= from && !fromStart))
        {
            return;
        }

        int entry = Entry;
        long firstLoop = state.Loop ? (long)Math.Floor(from / length) : 0;
        long lastLoop = state.Loop ? (long)Math.Floor(to / length) : 0;
        firstLoop = Math.Max(firstLoop, lastLoop - MaxLoopsPerStep + 1);
        for (long loop = firstLoop; loop <= lastLoop; loop++)
        {
            foreach (var e in state.EventArray)
            {
                double at = loop * length + e.Time;
                bool passed = (at > from || (fromStart && at >= from)) && at <= to;
                if (!passed)
                {
                    continue;
                }

                fire(e.Method);
                if (Entry != entry || !stillPlaying())
                {
                    return;
                }
            }
        }
    }

    private bool Allows(AnimatorTransition t)
    {
        if (!float.IsNaN(t.ExitTime) && NormalizedTime < t.ExitTime)
        {
            return false;
        }

        foreach (var c in t.ConditionArray)
        {
            if (!c.Holds(Values[c.Parameter]))
            {
                return false;
            }
        }

        return true;
    }
}
