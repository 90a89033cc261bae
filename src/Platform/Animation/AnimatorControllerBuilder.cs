namespace Platform.Animation;

/// <summary>
/// Builds an <see cref="AnimatorController"/>. Parameters come first, then states (the first added is the
/// starting state), then transitions that name them. Mistakes in the content (a duplicate or unknown name, two
/// names with one hash, a condition that does not suit its parameter, an event outside its clip) throw at
/// <see cref="Build"/> time, never while playing.
/// </summary>
public sealed class AnimatorControllerBuilder
{
    private readonly string _name;
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<StateBuilder> _states = new();
    private readonly List<TransitionBuilder> _transitions = new();
    private readonly List<LayerOverlay> _overlays = new();

    public AnimatorControllerBuilder(string name) => _name = name;

    public AnimatorControllerBuilder Bool(string name, bool initial = false) => Parameter(name, AnimatorParameterType.Bool, initial ? 1f : 0f);

    public AnimatorControllerBuilder Float(string name, float initial = 0f) => Parameter(name, AnimatorParameterType.Float, initial);

    public AnimatorControllerBuilder Trigger(string name) => Parameter(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>Adds the next upper layer (1, 2...).</summary>
    public AnimatorControllerBuilder Layer(LayerOverlay overlay)
    {
        _overlays.Add(overlay);
        return this;
    }

    /// <summary>Adds a state playing a clip of <paramref name="clipLength"/> seconds.</summary>
    public AnimatorControllerBuilder State(string name, float clipLength, bool loop, MotionKind motion, Action<StateBuilder>? configure = null)
    {
        var state = new StateBuilder(name, clipLength, loop, motion);
        configure?.Invoke(state);
        _states.Add(state);
        return this;
    }

    public AnimatorControllerBuilder Transition(string from, string to, Action<TransitionBuilder>? configure = null) =>
        AddTransition(from, to, configure);

    /// <summary>A transition tried from every state, before the state's own transitions.</summary>
    public AnimatorControllerBuilder TransitionFromAny(string to, Action<TransitionBuilder>? configure = null) =>
        AddTransition(null, to, configure);

    public AnimatorController Build()
    {
        if (_states.Count == 0)
        {
            throw new ArgumentException($"animator controller '{_name}' has no state");
        }

        var parameters = _parameters.ToArray();
        var byName = parameters.Select((p, i) => (p.Name, i)).ToDictionary(e => e.Name, e => e.i, StringComparer.Ordinal);
        var stateIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        var states = new AnimatorState[_states.Count];
        for (int i = 0; i < states.Length; i++)
        {
            if (!stateIndex.TryAdd(_states[i].Name, i))
            {
                throw new ArgumentException($"animator controller '{_name}': state '{_states[i].Name}' is defined twice");
            }

            states[i] = _states[i].Build(_name, byName, parameters);
        }

        var transitions = _transitions.Select(t => t.Build(_name, stateIndex, byName, parameters)).ToArray();
        return new AnimatorController(_name, parameters, states, transitions, _overlays.ToArray());
    }

    private AnimatorControllerBuilder AddTransition(string? from, string to, Action<TransitionBuilder>? configure)
    {
        var transition = new TransitionBuilder(from, to);
        configure?.Invoke(transition);
        _transitions.Add(transition);
        return this;
    }

    private AnimatorControllerBuilder Parameter(string name, AnimatorParameterType type, float initial)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        int hash = Animator.StringToHash(name);
        foreach (var p in _parameters)
        {
            if (p.Name == name || p.Hash == hash)
            {
                throw new ArgumentException($"animator controller '{_name}': parameter '{name}' clashes with '{p.Name}'");
            }
        }

        _parameters.Add(new AnimatorParameter(name, hash, type, initial));
        return this;
    }
}
