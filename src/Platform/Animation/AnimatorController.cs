namespace Platform.Animation;

/// <summary>
/// The state machine of one kind of character, as data: parameters, states (the first is where it starts),
/// transitions, and upper layers (layer 0 is the state machine; layers 1 and up are overlays weighted by
/// <see cref="Animator.SetLayerWeight"/>). Immutable and shared by every animator that plays it. Made with
/// <see cref="AnimatorControllerBuilder"/>.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, int> _parameterByName;
    private readonly Dictionary<int, int> _parameterByHash;
    private readonly Dictionary<string, int> _stateByName;

    internal AnimatorController(
        string name, AnimatorParameter[] parameters, AnimatorState[] states, AnimatorTransition[] transitions, LayerOverlay[] overlays)
    {
        Name = name;
        ParameterArray = parameters;
        StateArray = states;
        TransitionArray = transitions;
        OverlayArray = overlays;
        _parameterByName = new Dictionary<string, int>(StringComparer.Ordinal);
        _parameterByHash = new Dictionary<int, int>();
        for (int i = 0; i < parameters.Length; i++)
        {
            _parameterByName[parameters[i].Name] = i;
            _parameterByHash[parameters[i].Hash] = i;
        }

        _stateByName = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < states.Length; i++)
        {
            _stateByName[states[i].Name] = i;
        }
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => ParameterArray;

    /// <summary>The state machine's layer plus the overlays.</summary>
    public int LayerCount => OverlayArray.Length + 1;

    // Arrays for the playing code: a foreach over them allocates nothing.
    internal AnimatorParameter[] ParameterArray { get; }

    internal AnimatorState[] StateArray { get; }

    internal AnimatorTransition[] TransitionArray { get; }

    internal LayerOverlay[] OverlayArray { get; }

    /// <summary>Index of a parameter by name, or -1.</summary>
    public int FindParameter(string name) => name is not null && _parameterByName.TryGetValue(name, out int i) ? i : -1;

    /// <summary>Index of a parameter by <see cref="Animator.StringToHash"/> of its name, or -1.</summary>
    public int FindParameter(int hash) => _parameterByHash.TryGetValue(hash, out int i) ? i : -1;

    /// <summary>Index of a state by name, or -1.</summary>
    public int FindState(string name) => name is not null && _stateByName.TryGetValue(name, out int i) ? i : -1;
}
