using Platform.Logging;
using Platform.Scenes;

namespace Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object. Parameters are set by name or by
/// <see cref="StringToHash"/> of the name; a name the controller lacks (or of another type) is ignored with one log
/// line per name. The machine steps after every frame's callbacks by scaled time times <see cref="Speed"/> (a time
/// scale of 0 holds it): at most one transition, then the clip plays on and its animation events call the named
/// operation on the object's components, in time order, once per loop; events of a state left early never fire.
/// The state is kept while the object is inactive.
/// </summary>
public sealed class Animator : Component
{
    private readonly AnimationEventReceivers _receivers = new();
    private readonly HashSet<string> _warnedNames = new(StringComparer.Ordinal);
    private readonly HashSet<int> _warnedHashes = new();
    private readonly HashSet<int> _warnedLayers = new();
    private readonly Action<string> _fire;
    private readonly Func<bool> _stillPlaying;
    private AnimatorController? _controller;
    private AnimatorPlayback? _playback;
    private float[] _layerWeights = [1f];
    private float _speed = 1f;

    public Animator()
    {
        _fire = method => _receivers.Invoke(GameObject, method);
        _stillPlaying = () => IsActiveAndEnabled && IsAlive;
    }

    /// <summary>Setting a controller starts it afresh: first state, default values, upper layers at weight 0.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _playback = value is null ? null : new AnimatorPlayback(value);
            _layerWeights = new float[value?.LayerCount ?? 1];
            _layerWeights[0] = 1f;
            _receivers.Clear();
        }
    }

    /// <summary>Playback speed; negative or NaN reads as 0.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    public int LayerCount => _layerWeights.Length;

    /// <summary>The state playing, or null without a controller.</summary>
    public AnimatorState? CurrentState => _playback?.CurrentState;

    /// <summary>Clip lengths played in the current state (2.25 = a quarter into the third loop).</summary>
    public float NormalizedTime => (float)(_playback?.NormalizedTime ?? 0);

    public AnimatorPose Pose
    {
        get
        {
            if (_playback is null)
            {
                return default;
            }

            var state = _playback.CurrentState;
            double t = _playback.NormalizedTime;
            float phase = state.Loop ? (float)(t - Math.Floor(t)) : (float)Math.Min(t, 1.0);
            return new AnimatorPose(state.Motion, phase, CarryWeight());
        }
    }

    /// <summary>A stable 32-bit hash of a name (FNV-1a over its UTF-16 code units), the same in every run.</summary>
    public static int StringToHash(string name)
    {
        uint hash = 2166136261;
        foreach (char c in name ?? "")
        {
            hash = (hash ^ (c & 0xFFu)) * 16777619;
            hash = (hash ^ (uint)(c >> 8)) * 16777619;
        }

        return unchecked((int)hash);
    }

    public bool IsInState(string name) => _playback is not null && _playback.CurrentState.Name == name;

    public void SetBool(string name, bool value) => Set(Find(name, AnimatorParameterType.Bool), value ? 1f : 0f);

    public void SetBool(int hash, bool value) => Set(Find(hash, AnimatorParameterType.Bool), value ? 1f : 0f);

    public bool GetBool(string name) => Get(Find(name, AnimatorParameterType.Bool)) != 0f;

    public bool GetBool(int hash) => Get(Find(hash, AnimatorParameterType.Bool)) != 0f;

    /// <summary>Sets a float parameter; NaN is ignored.</summary>
    public void SetFloat(string name, float value) => Set(Find(name, AnimatorParameterType.Float), value);

    public void SetFloat(int hash, float value) => Set(Find(hash, AnimatorParameterType.Float), value);

    public float GetFloat(string name) => Get(Find(name, AnimatorParameterType.Float));

    public float GetFloat(int hash) => Get(Find(hash, AnimatorParameterType.Float));

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires (or it is reset).</summary>
    public void SetTrigger(string name) => Set(Find(name, AnimatorParameterType.Trigger), 1f);

    public void SetTrigger(int hash) => Set(Find(hash, AnimatorParameterType.Trigger), 1f);

    public void ResetTrigger(string name) => Set(Find(name, AnimatorParameterType.Trigger), 0f);

    public void ResetTrigger(int hash) => Set(Find(hash, AnimatorParameterType.Trigger), 0f);

    /// <summary>Weight (clamped to 0..1) of an upper layer; layer 0, a layer the controller lacks and NaN are ignored.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (layer <= 0 || layer >= _layerWeights.Length || float.IsNaN(weight))
        {
            if (layer != 0 && _warnedLayers.Add(layer))
            {
                Log.Error($"animator on '{GameObject.Name}': no layer {layer}");
            }

            return;
        }

        _layerWeights[layer] = Math.Clamp(weight, 0f, 1f);
    }

    public float GetLayerWeight(int layer) => layer >= 0 && layer < _layerWeights.Length ? _layerWeights[layer] : 0f;

    /// <summary>Enters a state at once, from the start of its clip; an unknown name is ignored.</summary>
    public void Play(string stateName)
    {
        int state = _controller?.FindState(stateName) ?? -1;
        if (state >= 0)
        {
            _playback!.Enter(state);
        }
    }

    protected override void OnAfterFrame() => Step(Time.DeltaTime * _speed);

    protected override void OnStart()
    {
        foreach (var state in _controller?.StateArray ?? [])
        {
            foreach (var e in state.EventArray)
            {
                _receivers.Prepare(GameObject, e.Method);
            }
        }
    }

    private void Step(float seconds)
    {
        if (_playback is null || !(seconds > 0f))
        {
            return;
        }

        _playback.TryTransition();
        _playback.Advance(seconds, _fire, _stillPlaying);
    }

    private float CarryWeight()
    {
        float weight = 0f;
        for (int i = 1; i < _layerWeights.Length; i++)
        {
            if (_controller!.OverlayArray[i - 1] == LayerOverlay.Carry)
            {
                weight = Math.Max(weight, _layerWeights[i]);
            }
        }

        return weight;
    }

    private int Find(string name, AnimatorParameterType type)
    {
        int index = _controller?.FindParameter(name) ?? -1;
        if (Suits(index, type))
        {
            return index;
        }

        if (_warnedNames.Add(name ?? ""))
        {
            Log.Error($"animator on '{GameObject?.Name}': no {type} parameter '{name}'");
        }

        return -1;
    }

    private int Find(int hash, AnimatorParameterType type)
    {
        int index = _controller?.FindParameter(hash) ?? -1;
        if (Suits(index, type))
        {
            return index;
        }

        if (_warnedHashes.Add(hash))
        {
            Log.Error($"animator on '{GameObject?.Name}': no {type} parameter with hash {hash}");
        }

        return -1;
    }

    private bool Suits(int index, AnimatorParameterType type) => index >= 0 && _controller!.ParameterArray[index].Type == type;

    private void Set(int index, float value)
    {
        if (index >= 0 && !float.IsNaN(value))
        {
            _playback!.Values[index] = value;
        }
    }

    private float Get(int index) => index >= 0 ? _playback!.Values[index] : 0f;
}
