/*
 * Drives the touch list, the mouse axes and the screen size from the rig's simulated devices on an
 * 800 by 600 screen. A test sets the mouse or the fingers, steps a frame and reads the result from
 * the input. Phases, deltas and axes depend on the change since the previous frame, so the order
 * of device calls and steps is part of each test.
 */
using System.Numerics;
using Platform.Input;
using Platform.Tests.Support;

namespace Platform.Tests.Input;

public sealed class TouchScreenTests : IDisposable
{
    private readonly InputRig _rig = new(screenWidth: 800, screenHeight: 600);

    [Fact]
    public void TheMouseLeftButtonIsTouchZeroThroughEveryPhase()
    {
        // Each row is one frame: the mouse input, then the touch expected from it, with a null
        // phase for no touch. Moving from (10, 20) to (15, 28) gives the delta (5, 8). The release
        // happens at (40, 40), but the ended touch stays at its last held position with no delta.
        var steps = new (Vector2 Mouse, bool Down, TouchPhase? Phase, Vector2 Position, Vector2 Delta)[]
        {
            (new(10, 20), false, null, default, default),
            (new(10, 20), true, TouchPhase.Began, new(10, 20), default),
            (new(15, 28), true, TouchPhase.Moved, new(15, 28), new(5, 8)),
            (new(15, 28), true, TouchPhase.Stationary, new(15, 28), default),
            (new(40, 40), false, TouchPhase.Ended, new(15, 28), default),
            (new(40, 40), false, null, default, default),
        };
        foreach (var (mouse, down, phase, position, delta) in steps)
        {
            _rig.Devices.Mouse(mouse, down);
            _rig.Step();
            if (phase is null)
            {
                Assert.Equal(0, _rig.Input.TouchCount);
                continue;
            }

            Assert.Equal(1, _rig.Input.TouchCount);
            Assert.Equal(new Touch(TouchScreen.MouseFingerId, position, delta, phase.Value), _rig.Input.GetTouch(0));
        }
    }

    [Fact]
    public void FingersKeepTheirPlacesAndNewOnesJoinTheEnd()
    {
        _rig.Devices.Mouse(new(10, 10), left: true);
        _rig.Step();
        Assert.False(_rig.Input.Touch.TouchscreenSeen, "the mouse is no touchscreen");
        _rig.Devices.Mouse(new(10, 10), left: false);
        _rig.Devices.Touch(5, new(100, 100));
        _rig.Devices.Touch(9, new(200, 100));
        _rig.Step();
        // A lifted finger stays in the list for one frame as Ended and keeps its place, so 5 still
        // comes before 9, and the new finger 2 goes last.
        _rig.Devices.Lift(5);
        _rig.Devices.Touch(9, new(210, 100));
        _rig.Devices.Touch(2, new(300, 300));
        _rig.Step();

        Assert.True(_rig.Input.Touch.TouchscreenSeen);
        Assert.Equal(
            new[] { (5, TouchPhase.Ended), (9, TouchPhase.Moved), (2, TouchPhase.Began) },
            _rig.Input.Touch.Touches.Select(t => (t.FingerId, t.Phase)));

        // The ended entry is gone by now, so finger 5 counts as a new touch and joins behind 9 and
        // 2.
        _rig.Devices.Touch(5, new(120, 100));
        _rig.Step();
        Assert.Equal(
            new[] { (9, TouchPhase.Stationary), (2, TouchPhase.Stationary), (5, TouchPhase.Began) },
            _rig.Input.Touch.Touches.Select(t => (t.FingerId, t.Phase)));
    }

    [Fact]
    public void MouseAxesFollowTheMouseAndTheScreenComesFromTheDevice()
    {
        _rig.Devices.Mouse(new(100, 100), false);
        // The mouse does not move in the second step, so the axis must read 0 however the first
        // placement counted.
        _rig.Step(2);
        Assert.Equal(0, _rig.Input.GetAxis("Mouse X"));

        _rig.Devices.Mouse(new(110, 80), false);
        _rig.Step();
        // The axes give a tenth of the movement with its sign: 110 - 100 = 10 reads as 1, and 80 -
        // 100 = -20 as -2.
        Assert.Equal(1f, _rig.Input.GetAxis("Mouse X"), 4);
        Assert.Equal(-2f, _rig.Input.GetAxis("Mouse Y"), 4);
        Assert.Throws<ArgumentException>(() => _rig.Input.GetAxis("Jump"));
        Assert.Equal((800, 600), (_rig.Input.ScreenWidth, _rig.Input.ScreenHeight));
    }

    public void Dispose() => _rig.Dispose();
}
