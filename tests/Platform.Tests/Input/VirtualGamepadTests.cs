/*
 * Checks how the virtual gamepad is merged into the gamepad state that the actions read, with a
 * device pad, without one and with no devices at all. Tests set sticks and buttons on the virtual
 * pad, step the rig and read the actions by path. What is set there holds until it is changed or
 * released, so each test also takes a step after letting go to see that nothing lingers.
 */
using System.Numerics;
using Platform.Input;
using Platform.Tests.Support;

namespace Platform.Tests.Input;

public sealed class VirtualGamepadTests : IDisposable
{
    private readonly InputRig _rig = new();
    private readonly InputActionAsset _asset = InputActionAsset.FromJson(ActionsFixture.Json);

    public VirtualGamepadTests()
    {
        _asset.Enable();

        // A button already down when its map switches on is ignored until it changes: let the map see the pad idle.
        _rig.Step();
    }

    [Fact]
    public void AVirtualStickDrivesTheGamepadsBindingsWithoutAPadAndLeavesNothingBehind()
    {
        var pad = _rig.Input.VirtualGamepad;
        pad.LeftStick = new Vector2(0.3f, 0.4f);
        pad.SetDown(GamepadButton.LeftShoulder, true);
        _rig.Step();
        // The stick (0.3, 0.4) has length 0.5; Move keeps its direction but reads at full length,
        // (0.6, 0.8).
        AssertNear(new Vector2(0.6f, 0.8f), Read("Character/Move"));
        Assert.True(Action("Character/Run").IsPressed());

        pad.SetDown(GamepadButton.LeftShoulder, false);
        pad.RightStick = new Vector2(0, 0.6f);
        _rig.Step();
        Assert.False(Action("Character/Run").IsPressed());
        AssertNear(new Vector2(0, 1), Read("Character/CameraMove"));

        pad.Release();
        _rig.Step();
        Assert.Equal(Vector2.Zero, Read("Character/Move"));
        Assert.Equal(Vector2.Zero, Read("Character/CameraMove"));
        Assert.False(_rig.Input.Gamepad.Present);
    }

    [Fact]
    public void ADeviceFreeEngineDoesNotKeepWhatTheVirtualPadMerged()
    {
        // With no devices there is no new stick reading to replace the merged (0, 1), so the zero
        // after the second step shows that the merge itself was undone.
        _rig.Input.SetDevices(null);
        _rig.Input.VirtualGamepad.LeftStick = new Vector2(0, 1);
        _rig.Step();
        AssertNear(new Vector2(0, 1), Read("Character/Move"));

        _rig.Input.VirtualGamepad.LeftStick = Vector2.Zero;
        _rig.Step();
        Assert.Equal(Vector2.Zero, Read("Character/Move"));
    }

    [Fact]
    public void AnOffCentreVirtualStickWinsOverThePadsAndACentredOneLeavesIt()
    {
        _rig.Devices.GamepadPresent = true;
        _rig.Devices.LeftStick = new Vector2(1, 0);
        _rig.Input.VirtualGamepad.LeftStick = new Vector2(0, -3);
        _rig.Step();
        AssertNear(new Vector2(0, -1), Read("Character/Move"));
        // The virtual (0, -3) is cut to length 1 and replaces the pad's (1, 0) instead of being
        // added to it.
        Assert.Equal(new Vector2(0, -1), _rig.Input.Gamepad.LeftStick);

        // The device stick is still at (1, 0), and shows through once the virtual one is centred.
        _rig.Input.VirtualGamepad.LeftStick = Vector2.Zero;
        _rig.Step();
        AssertNear(new Vector2(1, 0), Read("Character/Move"));
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Throws on an unknown path, so a misspelt name fails here and not as a null further on.
    /// </summary>
    private InputAction Action(string path) => _asset.FindAction(path, throwIfNotFound: true)!;

    private Vector2 Read(string path) => Action(path).ReadValue<Vector2>();

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
