/*
 * Sets keys, sticks and touch on simulated devices, steps the input system and reads the values
 * the actions report. The table covers how composites, dead zones and processors shape a value;
 * the other tests narrow the asset to certain devices or bindings and check that the rest goes
 * quiet. Action and Read look actions up by path and throw on a wrong one, so a typo cannot pass
 * as a zero value.
 */
using System.Numerics;
using Platform.Input;
using Platform.Tests.Support;

namespace Platform.Tests.Input;

public sealed class InputBindingTests : IDisposable
{
    private readonly InputRig _rig = new();
    private readonly InputActionAsset _asset = InputActionAsset.FromJson(ActionsFixture.Json);

    public InputBindingTests() => _asset.Enable();

    /// <summary>
    /// A half-pushed left stick reads (1, 0) because Move normalises, while 0.1 falls in the dead
    /// zone and gives zero. In the last row the S key has length 1 against the stick's 0.3, and the
    /// stronger control wins outright: adding the two would tilt the result away from (0, -1).
    /// </summary>
    public static TheoryData<string, Key[], Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Cases => new()
    {
        // name, keys, left stick, right stick, touch delta, expected Move, CameraMove, Look
        { "W alone", new[] { Key.W }, default, default, default, new(0, 1), default, default },
        { "W and D normalised by the action", new[] { Key.W, Key.D }, default, default, default, Vector2.Normalize(new(1, 1)), default, default },
        { "opposite keys cancel", new[] { Key.A, Key.D }, default, default, default, default, default, default },
        { "arrows feed both camera actions unnormalised", new[] { Key.UpArrow, Key.RightArrow }, default, default, default, default, new(1, 1), new(1, 1) },
        { "one arrow", new[] { Key.LeftArrow }, default, default, default, default, new(-1, 0), new(-1, 0) },
        { "left stick normalised by the action", Array.Empty<Key>(), new(0.5f, 0), default, default, new(1, 0), default, default },
        { "stick inside its dead zone", Array.Empty<Key>(), new(0.1f, 0), default, default, default, default, default },
        { "right stick normalised by its binding", Array.Empty<Key>(), default, new(0, -0.5f), default, default, new(0, -1), default },
        { "touch delta raw on one action, normalised on the other", Array.Empty<Key>(), default, default, new(30, 40), default, new(30, 40), new(0.6f, 0.8f) },
        { "keys outweigh a light stick", new[] { Key.S }, new(0.3f, 0), default, default, new(0, -1), default, default },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ControlsGiveActionValues(string name, Key[] keys, Vector2 left, Vector2 right, Vector2 touchDelta,
        Vector2 move, Vector2 cameraMove, Vector2 look)
    {
        // The pad is present in the keyboard rows too, so its resting sticks must not disturb the
        // keys.
        _rig.Devices.GamepadPresent = true;
        var start = new Vector2(400, 300);
        // Touch is played by the mouse with its left button held. A delta needs an earlier
        // position, so the first step puts the contact down at start and the second, below, sees
        // it moved.
        if (touchDelta != Vector2.Zero)
        {
            _rig.Devices.Mouse(start, left: true);
            _rig.Step();
        }

        _rig.Devices.Press(keys);
        _rig.Devices.LeftStick = left;
        _rig.Devices.RightStick = right;
        if (touchDelta != Vector2.Zero)
        {
            _rig.Devices.Mouse(start + touchDelta, left: true);
        }

        _rig.Step();

        AssertNear(move, Read("Character/Move"), name);
        AssertNear(cameraMove, Read("Character/CameraMove"), name);
        AssertNear(look, Read("Camera/Look"), name);
    }

    [Fact]
    public void ADeviceListLeavesOtherDevicesBindingsInert()
    {
        // With only the keyboard listed, a fully pushed stick must read as zero, while the A key
        // still moves the same action.
        _asset.Devices = new[] { InputDeviceKind.Keyboard };
        _rig.Devices.GamepadPresent = true;
        _rig.Devices.LeftStick = new Vector2(1, 0);
        _rig.Step();
        Assert.Equal(Vector2.Zero, Read("Character/Move"));

        _rig.Devices.Press(Key.A);
        _rig.Step();
        Assert.Equal(new Vector2(-1, 0), Read("Character/Move"));
    }

    [Fact]
    public void ABindingMaskLeavesOnlyMatchingBindingsLive()
    {
        // b7 is the left Shift binding of Run. The shoulder button belongs to b8 on the same
        // action, so the mask must silence it.
        _asset.BindingMask = new InputBinding { Id = "b7" };
        _rig.Devices.GamepadPresent = true;
        _rig.Devices.Press(GamepadButton.LeftShoulder);
        _rig.Step();
        Assert.False(Action("Character/Run").IsPressed());

        _rig.Devices.Press(Key.LeftShift);
        _rig.Step();
        Assert.True(Action("Character/Run").IsPressed());
        // The index counts from zero across the asset's bindings, so b7, the seventh, is 6. The
        // mask does not shift it.
        Assert.Equal(6, _asset.FindBinding(new InputBinding { Path = "<Keyboard>/leftShift" }, out var action));
        Assert.Same(Action("Character/Run"), action);
    }

    public void Dispose() => _rig.Dispose();

    private InputAction Action(string path) => _asset.FindAction(path, throwIfNotFound: true)!;

    private Vector2 Read(string path) => Action(path).ReadValue<Vector2>();

    /// <summary>
    /// Normalising leaves small rounding errors, so the values are compared by distance rather than
    /// for equality.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual, string name) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"{name}: expected {expected}, got {actual}");
}
