using Platform.Analytics;
using Platform.Scenes;
using Platform.Storage;
using Platform.Timing;

namespace Platform.Runtime;

/// <summary>
/// The engine of one run: clock, scenes, components, routines and services. A frame, in order: services'
/// <see cref="IEngineService.BeforeFrame"/> (devices, input actions) → pending start-ups → physics steps at a fixed
/// 0.02 s of scaled time (component callbacks, then each service's step and its trigger callbacks) → pending
/// start-ups → every-frame callbacks → routines and scheduled calls → after-frame callbacks → services'
/// <see cref="IEngineService.AfterFrame"/> → destroys and scene loads. Drawing is the host's, after the frame.
/// Services take part in each stage in the order they were added, and are reached through <see cref="Service{T}"/>;
/// what the host plugs in (storage, analytics) are plain properties.
/// </summary>
public sealed class Engine
{
    /// <summary>At most this many physics steps run in one frame; a longer frame drops the rest, so a stall never
    /// snowballs.</summary>
    public const int MaxPhysicsStepsPerFrame = 8;

    // Ambient, not class-wide: each test's (or program's) flow of control has its own current engine, so engines
    // running side by side in one process never share it.
    private static readonly AsyncLocal<Engine?> s_current = new();

    private readonly List<IEngineService> _services = new();
    private readonly List<GameObject> _toDestroy = new();
    private double _physicsAccumulator;

    public Engine(int? seed = null)
    {
        Random = new GameRandom(seed);
        Routines = new RoutineRunner(Clock);
        ScheduledCalls = new ScheduledCalls(Clock);
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneLoader(this);
        PersistentScene = new Scene(this, -1, "persistent");
        MakeCurrent();
    }

    /// <summary>
    /// The engine the code now running belongs to: the one last made, or whose frame, scene load or stop ran last, in
    /// this flow of control (a thread and the async work it starts). Class-wide look-ups such as
    /// <see cref="InstanceSlot{T}"/> read it, so two engines on two test threads each see their own. Null when no
    /// engine was made in this flow.
    /// </summary>
    public static Engine? Current => s_current.Value;

    /// <summary>Tests set this so an exception inside a component callback fails the test instead of being logged.</summary>
    public bool RethrowCallbackErrors { get; set; }

    /// <summary>The live instance of each component type that keeps one (the game's controllers).</summary>
    public InstanceRegistry Instances { get; } = new();

    public Clock Clock { get; } = new();

    public GameRandom Random { get; }

    public AppSettings Settings { get; } = new();

    public SceneLoader Scenes { get; }

    public RoutineRunner Routines { get; }

    public ScheduledCalls ScheduledCalls { get; }

    /// <summary>Objects kept across scene loads.</summary>
    public Scene PersistentScene { get; }

    public Scene ActiveScene => Scenes.Active ?? throw new InvalidOperationException("no scene is loaded");

    public IPreferenceStore Preferences { get; set; } = new MemoryPreferenceStore();

    /// <summary>Where analytics events go; null (the default) when the host has none, and then nothing is sent.</summary>
    public IAnalytics? Analytics { get; set; }

    /// <summary>Set by the host: true when running without a window, sound or devices.</summary>
    public bool IsHeadless { get; set; } = true;

    /// <summary>Set by the host when the user or the game asks to quit.</summary>
    public bool QuitRequested { get; private set; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>Counts transform and layer changes anywhere in this engine, so caches (the collision world) can tell
    /// in one compare that nothing moved since they last looked.</summary>
    internal long SpatialChanges { get; set; }

    /// <summary>Counts reparentings anywhere in this engine: what an object hangs from, and so which body carries a
    /// collider, can only change when this does.</summary>
    internal long HierarchyChanges { get; set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Makes this the <see cref="Current"/> engine of the calling flow. Frames, scene loads and the stop do
    /// it themselves; a host or test that works with two engines in turn calls it between them.</summary>
    public void MakeCurrent()
    {
        // Setting an async-local allocates, so only on a change: a steady frame stays allocation-free.
        if (!ReferenceEquals(s_current.Value, this))
        {
            s_current.Value = this;
        }
    }

    /// <summary>Raised once, when the run ends (the game quit, the window closed or the frames ran out) and before the
    /// host lets go of anything: the place for what must outlive the run, such as a last save.</summary>
    public event Action<Engine>? Stopping;

    /// <summary>Ends the run: raises <see cref="Stopping"/> the first time, does nothing after. Hosts call it when
    /// their frame loop ends.</summary>
    public void Stop()
    {
        if (Stopped)
        {
            return;
        }

        Stopped = true;
        MakeCurrent();
        Stopping?.Invoke(this);
    }

    public bool Stopped { get; private set; }

    /// <summary>The engine's service of type <typeparamref name="T"/> if it has one; unlike <see cref="Service{T}"/>
    /// it never adds one.</summary>
    public T? FindService<T>()
        where T : class, IEngineService
    {
        for (int i = 0; i < _services.Count; i++)
        {
            if (_services[i] is T found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// The engine's service of type <typeparamref name="T"/>: the one already there, or a new one made and added now
    /// (its <see cref="IEngineService.Attached"/> runs first, so the services it leans on stand before it in the
    /// frame). This is the one way code reaches a service; it never returns null.
    /// </summary>
    public T Service<T>()
        where T : class, IEngineService, new() => FindService<T>() ?? AddService(new T());

    /// <summary>Adds a service made elsewhere (one with settings of its own, a test's double) before anything reaches
    /// for one of its type. A second service of the same type is an error: callers would reach only the first.</summary>
    public T AddService<T>(T service)
        where T : class, IEngineService
    {
        ArgumentNullException.ThrowIfNull(service);
        for (int i = 0; i < _services.Count; i++)
        {
            if (_services[i].GetType() == service.GetType())
            {
                throw new InvalidOperationException($"the engine already has a {service.GetType().Name} service");
            }
        }

        service.Attached(this);
        _services.Add(service);
        return service;
    }

    /// <summary>Moves a top-level object (and its children) to the persistent set, out of reach of scene unloads.</summary>
    public void KeepAcrossLoads(GameObject go)
    {
        go.Transform.SetParent(null);
        if (go.Scene != PersistentScene)
        {
            go.MoveToScene(PersistentScene);
        }
    }

    /// <summary>Destroys an object and its children at the end of the frame. It reads as not alive at once.</summary>
    public void Destroy(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        go.MarkDestroyedTree();
        _toDestroy.Add(go);
    }

    /// <summary>Runs one frame of <paramref name="unscaledSeconds"/>.</summary>
    public void Frame(float unscaledSeconds)
    {
        MakeCurrent();
        Clock.BeginFrame(unscaledSeconds);
        float frameDelta = Clock.DeltaTime;

        // Index loops: a service may be added lazily from inside a callback (the collision world is).
        for (int i = 0; i < _services.Count; i++)
        {
            _services[i].BeforeFrame(this);
        }

        Lifecycle.RunPendingStarts();
        RunPhysicsSteps(frameDelta);
        Lifecycle.RunPendingStarts();
        Lifecycle.RunFrame();
        Routines.Resume();
        ScheduledCalls.FireDue();
        Lifecycle.RunAfterFrame();
        for (int i = 0; i < _services.Count; i++)
        {
            _services[i].AfterFrame(this);
        }

        EndOfFrame();
    }

    internal void NotifySceneUnloaded(Scene scene)
    {
        for (int i = 0; i < _services.Count; i++)
        {
            _services[i].SceneUnloaded(scene);
        }
    }

    private void RunPhysicsSteps(float frameDelta)
    {
        _physicsAccumulator += frameDelta;
        int steps = 0;
        while (_physicsAccumulator >= Clock.PhysicsStep - 1e-7)
        {
            _physicsAccumulator -= Clock.PhysicsStep;
            if (++steps > MaxPhysicsStepsPerFrame)
            {
                _physicsAccumulator = 0;
                break;
            }

            Clock.SetPhysicsDelta(true, frameDelta);
            Lifecycle.RunPhysics();
            for (int i = 0; i < _services.Count; i++)
            {
                _services[i].PhysicsStep(this, Clock.PhysicsStep);
            }

            Clock.SetPhysicsDelta(false, frameDelta);
        }
    }

    private void EndOfFrame()
    {
        if (_toDestroy.Count > 0)
        {
            for (int i = 0; i < _toDestroy.Count; i++)
            {
                DestroyNow(_toDestroy[i]);
            }

            _toDestroy.Clear();
        }

        Scenes.ProcessEndOfFrame();
    }

    private void DestroyNow(GameObject go)
    {
        go.DeactivateForTeardown();
        TeardownTree(go);
        go.Transform.SetParent(null, keepWorld: false);
    }

    private void TeardownTree(GameObject go)
    {
        foreach (var child in go.Transform.Children)
        {
            TeardownTree(child.GameObject);
        }

        Lifecycle.Teardown(go);
        go.Scene.Remove(go);
    }
}
