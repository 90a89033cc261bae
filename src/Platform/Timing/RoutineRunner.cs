/*
 * Keeps a list of running routines and drives each one's iterators forward until they yield a
 * wait. Start takes a routine's first step at once; each Resume call then steps those whose frame,
 * time and condition marks allow it. Stopping only flags and counts a routine, and its entry stays
 * listed until the sweep that ends Resume or DropDead, so a routine can start or stop others while
 * Resume walks the list.
 */
using System.Collections;
using Platform.Logging;
using Platform.Scenes;

namespace Platform.Timing;

/// <summary>
/// Resumes routines once a frame, after the frame step. Timed waits count scaled time, so a time scale of 0 holds
/// them.
/// </summary>
public sealed class RoutineRunner
{
    private readonly Clock _clock;
    private readonly List<Routine> _routines = new();
    /// <summary>
    /// Listed routines that are done but not yet swept; RunningCount is right only if each is
    /// counted once.
    /// </summary>
    private int _stopped;

    internal RoutineRunner(Clock clock) => _clock = clock;

    public int RunningCount => _routines.Count - _stopped;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Error($"routine on inactive '{owner.GameObject?.Name}' ({owner.GetType().Name}) not started");
            // Set directly, since Stop would count a routine that never entered the list.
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

    /// <summary>Resumes every routine whose wait is over.</summary>
    internal void Resume()
    {
        // Routines started during the pass land beyond this bound: they took their first step in
        // Start and wait for the next pass.
        int end = _routines.Count;
        for (int i = 0; i < end; i++)
        {
            var r = _routines[i];
            if (!r.IsDone && IsReady(r))
            {
                Step(r);
            }
        }

        Sweep();
    }

    /// <summary>Ends every routine that belongs to a dead object (used when a scene unloads).</summary>
    internal void DropDead()
    {
        foreach (var r in _routines)
        {
            if (!r.IsDone && !r.Owner.IsAlive)
            {
                Stop(r);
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
                // An exception ends the whole routine, including the outer iterators waiting on a
                // nested one.
                Stop(r);
                if (r.Owner.GameObject?.Engine.RethrowCallbackErrors == true)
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
                // A finished nested iterator returns control to the one that yielded it, within
                // the same frame.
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
            // The frame mark holds even for a zero wait: 0.5 seconds yielded at frame 10, time
            // 2.0, resumes once the frame is at least 11 and the time at least 2.5.
            r.ResumeFrame = _clock.FrameCount + 1;
            switch (top.Current)
            {
                case WaitSeconds wait:
                    r.ResumeTime = _clock.Time + wait.Seconds;
                    return;
                case WaitUntil until:
                    r.ResumeWhen = until.Condition;
                    // Tested at once, so a condition that already holds costs no frame.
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

    private void Sweep()
    {
        if (_stopped > 0)
        {
            _routines.RemoveAll(static r => r.IsDone);
            _stopped = 0;
        }
    }
}
