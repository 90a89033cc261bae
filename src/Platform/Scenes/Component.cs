using System.Collections;
using Platform.Physics;
using Platform.Runtime;
using Platform.Timing;
using Platform.Ui;

namespace Platform.Scenes;

/// <summary>
/// A behaviour on a scene object. The callbacks, in the order the engine makes them:
/// <list type="number">
/// <item><see cref="OnCreate"/> once, when the object is first active (after the scene or template build that made it).</item>
/// <item><see cref="OnEnabled"/> each time the component becomes enabled on an active object.</item>
/// <item><see cref="OnStart"/> once, before the first physics step or frame step it would take; components waiting to
/// start run in <see cref="RunOrderAttribute"/> order (lower first), then in the order they were enabled.</item>
/// <item>Per frame: <see cref="OnPhysicsStep"/> for each fixed 0.02 s step (with <see cref="OnTriggerEntered"/> from
/// that step), <see cref="OnFrame"/>, routines and scheduled calls, then <see cref="OnAfterFrame"/>.</item>
/// <item><see cref="OnDisabled"/> when disabled or when its object goes inactive; <see cref="OnDestroyed"/> when the
/// object is destroyed or its scene unloads.</item>
/// </list>
/// Frame callbacks cost nothing for a type that does not override them. Routines end when the object goes inactive,
/// is destroyed or its scene unloads; scheduled calls die with the object or the scene.
/// </summary>
// Every component keeps its methods in a trimmed or ahead-of-time build: the engine finds its callbacks, its
// scheduled calls and its animation events by name.
[System.Diagnostics.CodeAnalysis.DynamicallyAccessedMembers(ComponentMethods.Kept)]
public abstract class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; private set; } = null!;

    public Transform Transform => GameObject.Transform;

    public Engine Engine => GameObject.Engine;

    /// <summary>The engine's clock: scaled frame time, time scale.</summary>
    protected Clock Time => GameObject.Engine.Clock;

    /// <summary>The shared, seedable random generator.</summary>
    protected GameRandom Random => GameObject.Engine.Random;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (GameObject is not null)
            {
                Engine.Lifecycle.OnEnabledChanged(this);
            }
        }
    }

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsActiveAndEnabled { get; internal set; }

    /// <summary>False once the component or its object is destroyed, or its scene unloaded.</summary>
    public bool IsAlive => GameObject is not null && !IsDestroyed && GameObject.IsAlive;

    internal bool IsDestroyed { get; set; }

    internal bool IsCreated { get; set; }

    internal bool IsStarted { get; set; }

    internal bool StartQueued { get; set; }

    internal long EnableSequence { get; set; }

    internal int FrameSlot { get; set; } = -1;

    internal int AfterFrameSlot { get; set; } = -1;

    internal int PhysicsSlot { get; set; } = -1;

    /// <summary>Starts a routine; its first step runs now. On an inactive object nothing runs and the handle is done.</summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null)
        {
            Engine.Routines.Stop(routine);
        }
    }

    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Calls the parameterless method named <paramref name="methodName"/> on this component after
    /// <paramref name="delaySeconds"/> of scaled time.</summary>
    public void ScheduleCall(string methodName, float delaySeconds) =>
        Engine.ScheduledCalls.Schedule(this, methodName, delaySeconds);

    /// <summary>Cancels pending calls of one name, or all of this component's when the name is null.</summary>
    public void CancelScheduledCalls(string? methodName = null) => Engine.ScheduledCalls.CancelCalls(this, methodName);

    public bool IsCallScheduled(string methodName) => Engine.ScheduledCalls.IsScheduled(this, methodName);

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnAfterFrame()
    {
    }

    protected virtual void OnPhysicsStep()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    /// <summary>A collider entered one of this object's trigger colliders, or this object's collider entered a trigger.</summary>
    protected virtual void OnTriggerEntered(Collider other)
    {
    }

    /// <summary>A 2D collider on a UI element entered one of this object's 2D triggers (or the reverse).</summary>
    protected virtual void OnTriggerEntered2D(Collider2D other)
    {
    }

    internal void Bind(GameObject owner) => GameObject = owner;

    /// <summary>Which callbacks this component's type overrides, found once.</summary>
    internal Runtime.CallbackTable Callbacks => _callbacks ??= Runtime.CallbackTable.For(GetType());

    private Runtime.CallbackTable? _callbacks;

    internal void InvokeCreate() => OnCreate();

    internal void InvokeEnabled() => OnEnabled();

    internal void InvokeStart() => OnStart();

    internal void InvokeFrame() => OnFrame();

    internal void InvokeAfterFrame() => OnAfterFrame();

    internal void InvokePhysicsStep() => OnPhysicsStep();

    internal void InvokeDisabled() => OnDisabled();

    internal void InvokeDestroyed() => OnDestroyed();

    internal void InvokeTriggerEntered(Collider other) => OnTriggerEntered(other);

    internal void InvokeTriggerEntered2D(Collider2D other) => OnTriggerEntered2D(other);

}
