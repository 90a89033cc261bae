using System.Collections.Concurrent;
using System.Reflection;
using Platform.Logging;
using Platform.Scenes;

namespace Platform.Timing;

/// <summary>
/// Calls scheduled by method name after a delay of scaled time, fired once a frame after the routines. A call fires
/// at the earliest on the frame after it was scheduled; a time scale of 0 holds every call.
/// </summary>
public sealed class ScheduledCalls
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    private readonly Clock _clock;
    private readonly List<ScheduledCall> _calls = new();
    private readonly Stack<ScheduledCall> _freeCalls = new();

    internal ScheduledCalls(Clock clock) => _clock = clock;

    internal void Schedule(Component owner, string methodName, float delay)
    {
        var type = owner.GetType();
        if (!Methods.TryGetValue((type, methodName), out var method))
        {
            method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            Methods.TryAdd((type, methodName), method);
        }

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

    /// <summary>Fires every call whose delay is over, then frees the slots of fired and cancelled calls.</summary>
    internal void FireDue()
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
                // Unwrapped, so a failure surfaces with the method's own stack trace.
                call.Method!.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, null, null);
            }
            catch (Exception e)
            {
                Log.Error($"scheduled {owner.GetType().Name}.{call.Name}: {e.GetType().Name}: {e.Message}");
                if (owner.GameObject?.Engine.RethrowCallbackErrors == true)
                {
                    throw;
                }
            }
        }

        Sweep();
    }

    /// <summary>Cancels every call that belongs to a dead object (used when a scene unloads).</summary>
    internal void DropDead()
    {
        foreach (var call in _calls)
        {
            if (call.Owner is not null && !call.Owner.IsAlive)
            {
                call.Owner = null;
            }
        }

        Sweep();
    }

    private void Sweep()
    {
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
