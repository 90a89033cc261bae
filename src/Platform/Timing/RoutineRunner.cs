using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Platform.Logging;
using Platform.Scenes;

namespace Platform.Timing;

/// <summary>
/// Resumes routines and fires calls scheduled by name, once a frame after the frame step. Waits count scaled time,
/// so a time scale of 0 holds every timed wait and scheduled call.
/// </summary>
public sealed class RoutineRunner
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    private readonly Clock _clock;
    private readonly List<Routine> _routines = new();
    private readonly List<ScheduledCall> _calls = new();
    private readonly Stack<ScheduledCall> _freeCalls = new();
    private int _stopped;

    internal RoutineRunner(Clock clock) => _clock = clock;

    public int RunningCount => _routines.Count - _stopped;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Error($"routine on inactive '{owner.GameObject?.Name}' ({owner.GetType().Name}) not started");
            routine.IsDone = true;
            return routine;
        }

        _routines.Add(routine);
        Step(routine);
        return routine;
    }

    internal void Stop(Routine routine)
    {
        if (!routine.IsDone)
        {
            routine.IsDone = true;
            _stopped++;
        }
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines)
        {
            if (r.Owner == owner)
            {
                Stop(r);
            }
        }
    }

    internal void Schedule(Component owner, string methodName, float delay)
    {
        var method = Methods.GetOrAdd((owner.GetType(), methodName), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
        if (method is null)
        {
            Log.Error($"scheduled call: {owner.GetType().Name} has no method {methodName}()");
            return;
        }

        var call = _freeCalls.Count > 0 ? _freeCalls.Pop() : new ScheduledCall();
        call.Owner = owner;
        call.Name = methodName;
        call.Method = method;
        call.Due = _clock.Time + Math.Max(0f, float.IsFinite(delay) ? delay : 0f);
        call.AfterFrame = _clock.FrameCount;
        _calls.Add(call);
    }

    internal void CancelCalls(Component owner, string? methodName)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner && (methodName is null || call.Name == methodName))
            {
                call.Owner = null;
            }
        }
    }

    internal bool IsScheduled(Component owner, string methodName)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner && call.Name == methodName)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Resumes every routine whose wait is over and fires every due call.</summary>
    internal void Resume()
    {
        int end = _routines.Count;
        for (int i = 0; i < end; i++)
        {
            var r = _routines[i];
            if (!r.IsDone && IsReady(r))
            {
                Step(r);
            }
        }

        FireDueCalls();
        Sweep();
    }

    /// <summary>Ends every routine and call that belongs to a dead object (used when a scene unloads).</summary>
    internal void DropDead()
    {
        foreach (var r in _routines)
        {
            if (!r.IsDone && !r.Owner.IsAlive)
            {
                Stop(r);
            }
        }

        foreach (var call in _calls)
        {
            if (call.Owner is not null && !call.Owner.IsAlive)
            {
                call.Owner = null;
            }
        }

        Sweep();
    }

    private bool IsReady(Routine r)
    {
        if (_clock.FrameCount < r.ResumeFrame || _clock.Time < r.ResumeTime)
        {
            return false;
        }

        return r.ResumeWhen is null || r.ResumeWhen();
    }

    private void Step(Routine r)
    {
        while (!r.IsDone)
        {
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"routine of {r.Owner.GetType().Name} on '{r.Owner.GameObject?.Name}': {e.GetType().Name}: {e.Message}");
                Stop(r);
                if (Runtime.Engine.RethrowCallbackErrors)
                {
                    throw;
                }

                return;
            }

            if (r.IsDone)
            {
                return; // stopped from inside its own step
            }

            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0)
                {
                    Stop(r);
                    return;
                }

                continue;
            }

            r.ResumeWhen = null;
            r.ResumeTime = 0;
            r.ResumeFrame = _clock.FrameCount + 1;
            switch (top.Current)
            {
                case WaitSeconds wait:
                    r.ResumeTime = _clock.Time + wait.Seconds;
                    return;
                case WaitUntil until:
                    r.ResumeWhen = until.Condition;
                    if (until.Condition())
                    {
                        r.ResumeWhen = null;
                        r.ResumeFrame = 0;
                        continue;
                    }

                    r.ResumeFrame = 0;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    r.ResumeFrame = 0;
                    continue;
                default:
                    return;
            }
        }
    }

    private void FireDueCalls()
    {
        int end = _calls.Count;
        for (int i = 0; i < end; i++)
        {
            var call = _calls[i];
            var owner = call.Owner;
            if (owner is null || _clock.Time < call.Due || _clock.FrameCount <= call.AfterFrame)
            {
                continue;
            }

            call.Owner = null;
            if (!owner.IsAlive)
            {
                continue;
            }

            try
            {
                call.Method!.Invoke(owner, null);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                Log.Error($"scheduled {owner.GetType().Name}.{call.Name}: {e.InnerException.GetType().Name}: {e.InnerException.Message}");
                if (Runtime.Engine.RethrowCallbackErrors)
                {
                    throw e.InnerException;
                }
            }
        }
    }

    private void Sweep()
    {
        if (_stopped > 0)
        {
            _routines.RemoveAll(static r => r.IsDone);
            _stopped = 0;
        }

        for (int i = _calls.Count - 1; i >= 0; i--)
        {
            if (_calls[i].Owner is null)
            {
                var dead = _calls[i];
                dead.Method = null;
                _freeCalls.Push(dead);
                _calls.RemoveAt(i);
            }
        }
    }

    private sealed class ScheduledCall
    {
        public Component? Owner { get; set; }

        public string Name { get; set; } = "";

        public MethodInfo? Method { get; set; }

        public double Due { get; set; }

        public long AfterFrame { get; set; }
    }
}
