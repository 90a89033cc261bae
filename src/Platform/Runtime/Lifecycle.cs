/*
 * Drives each component through its life using flags kept on the component itself. Adding or
 * activating leads to Create, which runs OnCreate and then Enable; Enable registers the component
 * for its frame passes and queues its start-up. RunPendingStarts empties that queue, and the Run
 * methods walk the registries. Disable undoes the registration, and Teardown ends the life.
 * Callbacks can re-enter these methods, so flags are set before the callback they cover.
 */
using Platform.Logging;
using Platform.Scenes;

namespace Platform.Runtime;

/// <summary>
/// Creation, enable, start-up, frame callbacks, disable and destroy of every component of one engine.
/// An exception thrown by a callback is logged with the component's type and does not stop the frame.
/// </summary>
internal sealed class Lifecycle
{
    private static readonly Action<Component> CallFrame =
        static c => Guard(c, static x => x.InvokeFrame(), "OnFrame");

    private static readonly Action<Component> CallAfterFrame =
        static c => Guard(c, static x => x.InvokeAfterFrame(), "OnAfterFrame");

    private static readonly Action<Component> CallPhysics =
        static c => Guard(c, static x => x.InvokePhysicsStep(), "OnPhysicsStep");

    private readonly Engine _engine;
    private readonly List<Component> _buildQueue = new();
    private readonly List<Component> _pendingStarts = new();
    private readonly List<Component> _startBatch = new();
    private readonly Comparison<Component> _startOrder;
    private int _buildDepth;
    private long _enableSequence;

    public Lifecycle(Engine engine)
    {
        _engine = engine;
        _startOrder = static (a, b) =>
        {
            // Lower run order first, then the earlier enabled: orders 0, -10, 0 with sequences 3,
            // 7, 5 start as 7, 3, 5. The tie-break matters because List.Sort is not stable.
            int byOrder = CallbackTable.For(a.GetType()).RunOrder.CompareTo(CallbackTable.For(b.GetType()).RunOrder);
            return byOrder != 0 ? byOrder : a.EnableSequence.CompareTo(b.EnableSequence);
        };
    }

    public ComponentRegistry Frame { get; } = new(static c => c.FrameSlot, static (c, s) => c.FrameSlot = s);

    public ComponentRegistry AfterFrame { get; } = new(static c => c.AfterFrameSlot, static (c, s) => c.AfterFrameSlot = s);

    public ComponentRegistry Physics { get; } = new(static c => c.PhysicsSlot, static (c, s) => c.PhysicsSlot = s);

    /// <summary>While a build is open, creation callbacks wait until the outermost build ends, so a builder can wire
    /// references between objects before any of them runs.</summary>
    public void BeginBuild() => _buildDepth++;

    public void EndBuild()
    {
        if (--_buildDepth > 0)
        {
            return;
        }

        // Creation callbacks may add components of their own; those join the end of the queue.
        for (int i = 0; i < _buildQueue.Count; i++)
        {
            var c = _buildQueue[i];
            // Components on inactive objects are passed over here and created by OnObjectActivated
            // later. A callback that opens and ends its own build walks this same queue again, and
            // IsCreated keeps finished components from being created twice.
            if (!c.IsDestroyed && !c.IsCreated && c.GameObject.ActiveInHierarchy)
            {
                Create(c);
            }
        }

        _buildQueue.Clear();
    }

    public void OnComponentAdded(Component c)
    {
        if (_buildDepth > 0)
        {
            _buildQueue.Add(c);
        }
        else if (c.GameObject.ActiveInHierarchy)
        {
            Create(c);
        }
    }

    public void OnObjectActivated(Component c)
    {
        if (!c.IsCreated)
        {
            if (_buildDepth == 0)
            {
                // Create also enables the component when that is due, so the Enable below serves
                // only components created earlier.
                Create(c);
            }

            return;
        }

        if (c.Enabled && !c.IsActiveAndEnabled)
        {
            Enable(c);
        }
    }

    public void OnObjectDeactivated(Component c)
    {
        if (c.IsActiveAndEnabled)
        {
            Disable(c);
        }

        // Runs for disabled components too. OnEnabledChanged makes no such call, so clearing
        // Enabled alone does not stop routines from here.
        _engine.Routines.StopAll(c);
    }

    public void OnEnabledChanged(Component c)
    {
        // A change made before creation needs no action, since Create reads Enabled itself.
        if (!c.IsCreated || c.IsDestroyed || !c.GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (c.Enabled && !c.IsActiveAndEnabled)
        {
            Enable(c);
        }
        else if (!c.Enabled && c.IsActiveAndEnabled)
        {
            Disable(c);
        }
    }

    /// <summary>Runs the start-up of every live component still waiting for it, in run order.</summary>
    public void RunPendingStarts()
    {
        // OnStart may enable further components, which join _pendingStarts while the batch is
        // being enumerated; the outer loop starts them in this same call.
        while (_pendingStarts.Count > 0)
        {
            _startBatch.Clear();
            _startBatch.AddRange(_pendingStarts);
            _pendingStarts.Clear();
            _startBatch.Sort(_startOrder);
            foreach (var c in _startBatch)
            {
                // Cleared before the checks, so a component skipped for being inactive can be
                // queued again by its next Enable.
                c.StartQueued = false;
                if (c.IsStarted || c.IsDestroyed)
                {
                    continue;
                }

                if (!c.IsActiveAndEnabled)
                {
                    continue; // starts when it is enabled again
                }

                // Set before the call, so OnStart runs once even if it throws or switches its
                // component off and on.
                c.IsStarted = true;
                Guard(c, static x => x.InvokeStart(), "OnStart");
            }
        }
    }

    public void RunFrame() => Frame.ForEach(CallFrame);

    public void RunAfterFrame() => AfterFrame.ForEach(CallAfterFrame);

    public void RunPhysics() => Physics.ForEach(CallPhysics);

    /// <summary>Disables and destroys the components of one object (not its children).</summary>
    public void Teardown(GameObject go)
    {
        // A separate pass, so every active component of the object gets OnDisabled before the
        // first OnDestroyed runs.
        foreach (var c in go.Components)
        {
            if (c.IsActiveAndEnabled)
            {
                Disable(c);
            }
        }

        foreach (var c in go.Components)
        {
            // A component that never had OnCreate gets no OnDestroyed, but is still marked
            // destroyed below.
            if (c.IsCreated && !c.IsDestroyed)
            {
                Guard(c, static x => x.InvokeDestroyed(), "OnDestroyed");
            }

            c.IsDestroyed = true;
            // Comes after OnDestroyed, so routines started in that callback are stopped as well.
            _engine.Routines.StopAll(c);
            _engine.ScheduledCalls.CancelCalls(c, null);
        }
    }

    /// <summary>Runs a callback, logging instead of letting one faulty component stop the frame.</summary>
    public static void Guard(Component c, Action<Component> call, string what)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Log.Error($"{c.GetType().Name}.{what} on '{c.GameObject?.Name}': {e.GetType().Name}: {e.Message}");
            // With no GameObject there is no engine to ask, so the exception is only logged.
            if (c.GameObject?.Engine.RethrowCallbackErrors == true)
            {
                throw;
            }
        }
    }

    private void Create(Component c)
    {
        c.IsCreated = true;
        Guard(c, static x => x.InvokeCreate(), "OnCreate");
        // Checked after OnCreate because the callback may have disabled, destroyed or deactivated
        // its component, or already enabled it through OnEnabledChanged.
        if (c.Enabled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy && !c.IsActiveAndEnabled)
        {
            Enable(c);
        }
    }

    private void Enable(Component c)
    {
        // Set before OnEnabled, so a callback that clears Enabled reaches Disable, and the check
        // at the end then queues no start.
        c.IsActiveAndEnabled = true;
        c.EnableSequence = ++_enableSequence;
        var table = CallbackTable.For(c.GetType());
        if (table.HasFrame)
        {
            Frame.Add(c);
        }

        if (table.HasAfterFrame)
        {
            AfterFrame.Add(c);
        }

        if (table.HasPhysicsStep)
        {
            Physics.Add(c);
        }

        Guard(c, static x => x.InvokeEnabled(), "OnEnabled");
        if (!c.IsStarted && !c.StartQueued && c.IsActiveAndEnabled)
        {
            c.StartQueued = true;
            _pendingStarts.Add(c);
        }
    }

    private void Disable(Component c)
    {
        c.IsActiveAndEnabled = false;
        // Remove ignores a component that holds no slot, so the callback table need not be
        // consulted.
        Frame.Remove(c);
        AfterFrame.Remove(c);
        Physics.Remove(c);
        Guard(c, static x => x.InvokeDisabled(), "OnDisabled");
    }
}
