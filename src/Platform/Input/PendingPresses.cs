namespace Platform.Input;

/// <summary>
/// The ups and downs of buttons seen between two frames (a device may be read several times in one), handed out one
/// change a frame: a press and its release that both fall between two frames still read as one frame down, and a
/// release and a new press while held as one frame up. A long backlog is cut to the latest changes, so a stall never
/// replays seconds of old clicks.
/// </summary>
public sealed class PendingPresses
{
    private const int MostPending = 4;

    private readonly bool[] _seen;
    private readonly bool[] _reported;
    private readonly byte[] _pending;

    public PendingPresses(int buttons)
    {
        _seen = new bool[buttons];
        _reported = new bool[buttons];
        _pending = new byte[buttons];
    }

    /// <summary>The button's level at one reading of the device.</summary>
    public void Sample(int button, bool down)
    {
        if (_seen[button] == down)
        {
            return;
        }

        _seen[button] = down;
        _pending[button]++;
        if (_pending[button] > MostPending)
        {
            // Dropping a press and its release leaves the level where it was.
            _pending[button] -= 2;
        }
    }

    /// <summary>A press the device queued, whatever the level now (it may be up again already).</summary>
    public void Pressed(int button)
    {
        if (_seen[button])
        {
            Sample(button, false);
        }

        Sample(button, true);
    }

    /// <summary>The level this frame: the oldest change not yet handed out, else the level as last seen.</summary>
    public bool Next(int button)
    {
        if (_pending[button] > 0)
        {
            _pending[button]--;
            _reported[button] = !_reported[button];
        }

        return _reported[button];
    }
}
