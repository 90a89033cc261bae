using System.Numerics;
using Platform.Collections;

namespace Platform.Input;

/// <summary>
/// Turns the fingers reported each frame into touches with phases and deltas. Without a touchscreen the mouse's left
/// button is touch 0. A finger keeps its place in the list while it is down; new fingers join the end, and a lifted
/// finger is listed once more as ended.
/// </summary>
public sealed class TouchScreen
{
    /// <summary>The finger id the mouse's left button reports as.</summary>
    public const int MouseFingerId = 0;

    private List<Touch> _touches = new();
    private List<Touch> _next = new();
    private readonly List<TouchContact> _contacts = new();

    public ListView<Touch> Touches => new(_touches);

    public int Count => _touches.Count;

    /// <summary>A real touchscreen has reported a finger at least once in this run (the mouse does not count).</summary>
    public bool TouchscreenSeen { get; private set; }

    public Touch this[int index] => _touches[index];

    /// <summary>The first touch that is down this frame (ended ones do not count), or null.</summary>
    public Touch? Primary
    {
        get
        {
            foreach (var t in _touches)
            {
                if (t.Phase != TouchPhase.Ended)
                {
                    return t;
                }
            }

            return null;
        }
    }

    public void Update(DeviceState state)
    {
        _contacts.Clear();
        if (state.Contacts.Count > 0)
        {
            TouchscreenSeen = true;
            foreach (var c in state.Contacts)
            {
                _contacts.Add(c);
            }
        }
        else if (state.Mouse.Present && state.Mouse.LeftButton)
        {
            _contacts.Add(new TouchContact(MouseFingerId, state.Mouse.Position));
        }

        _next.Clear();
        foreach (var old in _touches)
        {
            if (old.Phase == TouchPhase.Ended)
            {
                continue;
            }

            int i = IndexOf(_contacts, old.FingerId);
            if (i < 0)
            {
                _next.Add(old with { DeltaPosition = Vector2.Zero, Phase = TouchPhase.Ended });
                continue;
            }

            var pos = _contacts[i].Position;
            var delta = pos - old.Position;
            _next.Add(new Touch(old.FingerId, pos, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        }

        foreach (var c in _contacts)
        {
            if (IndexOf(_touches, c.Id) < 0 || WasEnded(c.Id))
            {
                _next.Add(new Touch(c.Id, c.Position, Vector2.Zero, TouchPhase.Began));
            }
        }

        (_touches, _next) = (_next, _touches);
    }

    private bool WasEnded(int id)
    {
        foreach (var t in _touches)
        {
            if (t.FingerId == id)
            {
                return t.Phase == TouchPhase.Ended;
            }
        }

        return false;
    }

    private static int IndexOf(List<TouchContact> list, int id)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Id == id)
            {
                return i;
            }
        }

        return -1;
    }

    private static int IndexOf(List<Touch> list, int id)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].FingerId == id)
            {
                return i;
            }
        }

        return -1;
    }
}
