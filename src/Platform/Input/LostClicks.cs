namespace Platform.Input;

/// <summary>
/// Puts back the clicks lost by a device that reports only button levels (raylib's mouse): when a second source of
/// button events (the X server's raw events) saw a press and its release while the level never went down, the click
/// is handed on as a press and a release all the same. Feed the events, then the level, at every read of the device.
/// </summary>
public sealed class LostClicks
{
    private readonly bool[] _levelDown;
    private readonly bool[] _pressUnseen;
    private readonly bool[] _putBack;

    public LostClicks(int buttons)
    {
        _levelDown = new bool[buttons];
        _pressUnseen = new bool[buttons];
        _putBack = new bool[buttons];
    }

    /// <summary>A press or release from the second source.</summary>
    public void Event(int button, bool down, PendingPresses into)
    {
        if (down)
        {
            _pressUnseen[button] = !_levelDown[button];
        }
        else if (_pressUnseen[button])
        {
            _pressUnseen[button] = false;
            _putBack[button] = true;
            into.Sample(button, true);
            into.Sample(button, false);
        }
    }

    /// <summary>The level the device reports at this read.</summary>
    public void Level(int button, bool down, PendingPresses into)
    {
        _levelDown[button] = down;
        if (!down)
        {
            _putBack[button] = false;
        }
        else
        {
            _pressUnseen[button] = false;
            if (_putBack[button])
            {
                // The device caught up with the click already put back: the same click, not a second one.
                return;
            }
        }

        into.Sample(button, down);
    }
}
