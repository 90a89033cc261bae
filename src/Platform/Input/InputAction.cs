/*
 * Turns the device state of each frame into one action's phase, value and events. Enable moves the
 * action from Disabled to Waiting; from then on Update picks the strongest source, runs the
 * processors over it and hands the result to Step, which moves the action between Waiting and
 * Performed. Raise stores each phase before it calls the handlers, so they see the new phase on
 * the action as well. Values are held as Vector2 throughout, and Convert narrows them to the type
 * a reader asks for.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Logging;
using Platform.Runtime;

namespace Platform.Input;

/// <summary>
/// A named input of an action map, fed by its bindings. While its map is on, the input system evaluates it at the
/// start of every frame and raises <see cref="Started"/>, <see cref="Performed"/> and <see cref="Canceled"/> on the
/// main thread, before any component's frame step. Of several actuated bindings the most actuated one drives it.
/// </summary>
public sealed class InputAction
{
    private const float ButtonPressPoint = 0.5f;

    private readonly List<BindingSource> _sources = new();
    private readonly List<InputBinding> _bindings = new();
    private readonly InputProcessors _processors;
    private Vector2 _value;
    /// <summary>
    /// Processed value of the first update after Enable; while _ignoreUntilChange is set, updates
    /// that give exactly this value are dropped.
    /// </summary>
    private Vector2 _baseline;
    private bool _awaitingFirstUpdate;
    private bool _ignoreUntilChange;
    private double _time;

    internal InputAction(InputActionMap map, string name, string id, InputActionType type, string expectedControlType,
        string processors, string interactions, bool initialStateCheck)
    {
        Map = map;
        Name = name;
        Id = id;
        Type = type;
        ExpectedControlType = expectedControlType;
        Processors = processors;
        Interactions = interactions;
        InitialStateCheck = initialStateCheck;
        _processors = InputProcessors.Parse(processors);
    }

    public event Action<CallbackContext>? Started;

    public event Action<CallbackContext>? Performed;

    public event Action<CallbackContext>? Canceled;

    public InputActionMap Map { get; }

    public string Name { get; }

    public string Id { get; }

    public InputActionType Type { get; }

    public string ExpectedControlType { get; }

    public string Processors { get; }

    public string Interactions { get; }

    /// <summary>When set, a control already actuated as the map is switched on starts the action on the first
    /// frame; otherwise the action waits until the controls change.</summary>
    public bool InitialStateCheck { get; }

    public InputActionPhase Phase { get; private set; } = InputActionPhase.Disabled;

    public bool Enabled => Phase != InputActionPhase.Disabled;

    public IReadOnlyList<InputBinding> Bindings => _bindings;

    private bool IsVector => ExpectedControlType is "Vector2" or "Stick" or "Dpad";

    /// <summary>The current value (zero while waiting or disabled).</summary>
    public T ReadValue<T>()
        where T : struct => Convert<T>(_value, this);

    /// <summary>True while the action is performed.</summary>
    public bool IsPressed() => Phase == InputActionPhase.Performed;

    public override string ToString() => $"{Map.Name}/{Name}";

    internal void AddSource(BindingSource source) => _sources.Add(source);

    /// <summary>Makes every source that reads <paramref name="binding"/> read its effective path; false when that
    /// path names no control.</summary>
    internal bool Rebind(InputBinding binding)
    {
        bool ok = true;
        foreach (var source in _sources)
        {
            // The compound assignment does not short-circuit, so sources after a failed one are
            // still told to rebind. With no sources the result is true.
            ok &= source.Rebind(binding);
        }

        return ok;
    }

    internal void AddBinding(InputBinding binding) => _bindings.Add(binding);

    internal void Enable()
    {
        if (Phase == InputActionPhase.Disabled)
        {
            Phase = InputActionPhase.Waiting;
            _value = Vector2.Zero;
            _awaitingFirstUpdate = true;
        }
    }

    internal void Disable()
    {
        if (Phase == InputActionPhase.Disabled)
        {
            return;
        }

        bool wasActive = Phase == InputActionPhase.Performed;
        // Zeroed before the event, so a Canceled handler reads zero here just as it does when the
        // control is let go.
        _value = Vector2.Zero;
        if (wasActive)
        {
            Raise(Canceled, InputActionPhase.Canceled, _time);
        }

        // Has to come after Raise, which leaves the phase at Canceled.
        Phase = InputActionPhase.Disabled;
    }

    /// <summary>
    /// Switches the action off as Disable does, but raises no Canceled even when it was performed.
    /// </summary>
    internal void Reset()
    {
        Phase = InputActionPhase.Disabled;
        _value = Vector2.Zero;
    }

    internal void Update(DeviceState state, TouchScreen touches, double time)
    {
        if (Phase == InputActionPhase.Disabled)
        {
            return;
        }

        _time = time;
        Vector2 best = Vector2.Zero;
        float bestMagnitude = 0;
        foreach (var source in _sources)
        {
            var v = source.Read(Map.Asset, state, touches);
            float m = v.Length();
            // The strict comparison lets the earliest source win a tie and never picks a zero
            // vector. Lengths are compared before processors run: (0.3, 0.4) has length 0.5 and
            // loses to a key at 1.
            if (m > bestMagnitude)
            {
                best = v;
                bestMagnitude = m;
            }
        }

        var value = _processors.Apply(best);
        // A button is judged by the raw length, a value by the processed vector. A reading of
        // length 0.5 presses a button action whatever the processors make of it, while a Value
        // action whose processors return zero counts as released.
        bool actuated = Type == InputActionType.Button ? bestMagnitude >= ButtonPressPoint : value != Vector2.Zero;

        if (_awaitingFirstUpdate)
        {
            _awaitingFirstUpdate = false;
            // Example with neither InitialStateCheck nor processors: a key held as the map goes on
            // gives the baseline (1, 0), and frames with that value are skipped. Letting go gives
            // (0, 0), which clears the flag, and the next press starts the action. On an analog
            // control a mere move from 0.8 to 0.9 ends the wait and starts it.
            _ignoreUntilChange = !InitialStateCheck && actuated;
            _baseline = value;
        }

        if (_ignoreUntilChange)
        {
            if (value == _baseline)
            {
                return;
            }

            _ignoreUntilChange = false;
        }

        Step(value, actuated, time);
    }

    private void Step(Vector2 value, bool actuated, double time)
    {
        if (Phase == InputActionPhase.Waiting)
        {
            if (!actuated)
            {
                return;
            }

            _value = value;
            Raise(Started, InputActionPhase.Started, time);
            Raise(Performed, InputActionPhase.Performed, time);
            return;
        }

        if (!actuated)
        {
            _value = Vector2.Zero;
            Raise(Canceled, InputActionPhase.Canceled, time);
            Phase = InputActionPhase.Waiting;
        }
        else if (Type == InputActionType.Value && value != _value)
        {
            // Only Value actions get here. A button keeps the value it was pressed with: a trigger
            // that starts at 0.6 and goes on to 0.9 still reads 0.6 and performs once.
            _value = value;
            Raise(Performed, InputActionPhase.Performed, time);
        }
    }

    private void Raise(Action<CallbackContext>? handlers, InputActionPhase phase, double time)
    {
        Phase = phase;
        if (handlers is null)
        {
            return;
        }

        // An exception is logged, also when there is no current engine, unless the engine asks for
        // rethrowing. The phase has already changed by then, and handlers later in the same
        // event's list are not called.
        try
        {
            handlers(new CallbackContext(this, phase, _value, time));
        }
        catch (Exception e) when (Engine.Current?.RethrowCallbackErrors != true)
        {
            Log.Error($"{this} {phase} handler failed: {e}");
        }
    }

    private static T Convert<T>(Vector2 value, InputAction action)
        where T : struct
    {
        if (typeof(T) == typeof(Vector2))
        {
            return Unsafe.As<Vector2, T>(ref value);
        }

        if (typeof(T) == typeof(float))
        {
            // (0.6, 0.8) reads as its length 1 when the expected control type is a vector and as
            // 0.6 otherwise. Taking x keeps the sign of an axis: -1 stays -1.
            float f = action.IsVector ? value.Length() : value.X;
            return Unsafe.As<float, T>(ref f);
        }

        if (typeof(T) == typeof(bool))
        {
            bool b = value.Length() >= ButtonPressPoint;
            return Unsafe.As<bool, T>(ref b);
        }

        throw new InvalidOperationException($"{action} gives Vector2, float or bool values, not {typeof(T).Name}");
    }

    /// <summary>What a handler learns about one phase of one action. The value is the one of that moment.</summary>
    public readonly struct CallbackContext
    {
        private readonly Vector2 _value;

        internal CallbackContext(InputAction action, InputActionPhase phase, Vector2 value, double time)
        {
            Action = action;
            Phase = phase;
            _value = value;
            Time = time;
        }

        public InputAction Action { get; }

        public InputActionPhase Phase { get; }

        /// <summary>Unscaled seconds since the engine started, when the phase happened.</summary>
        public double Time { get; }

        public bool Started => Phase == InputActionPhase.Started;

        public bool Performed => Phase == InputActionPhase.Performed;

        public bool Canceled => Phase == InputActionPhase.Canceled;

        public T ReadValue<T>()
            where T : struct => Convert<T>(_value, Action);

        /// <summary>
        /// Tests the processed value, so a processor that shrinks it below 0.5 makes this false
        /// even while the button is performed.
        /// </summary>
        public bool ReadValueAsButton() => _value.Length() >= ButtonPressPoint;
    }
}
