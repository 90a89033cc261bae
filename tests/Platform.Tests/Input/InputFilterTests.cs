/*
 * Checks that input filters edit the device state after the devices are read and before the
 * actions take their values. Each test adds delegate-backed filters to the rig's input, steps it
 * and looks at what the filters or the actions saw. The constructor enables the asset, so the
 * actions are live before a test takes its first step.
 */
using System.Numerics;
using Platform.Input;
using Platform.Tests.Support;

namespace Platform.Tests.Input;

public sealed class InputFilterTests : IDisposable
{
    private readonly InputRig _rig = new();
    private readonly InputActionAsset _asset = InputActionAsset.FromJson(ActionsFixture.Json);

    public InputFilterTests() => _asset.Enable();

    [Fact]
    public void FiltersRunAfterTheDevicesInOrderAndTheActionsReadWhatTheyLeave()
    {
        var seen = new List<Vector2>();
        _rig.Input.AddFilter(new Filter(s =>
        {
            s.Gamepad.Present = true;
            s.Gamepad.LeftStick = new Vector2(0f, -1f);
        }));
        // Sees the first filter's left stick beside the device's own right stick, which shows both
        // the filter order and that the devices were read before either filter.
        _rig.Input.AddFilter(new Filter(s => seen.AddRange([s.Gamepad.LeftStick, s.Gamepad.RightStick])));
        _rig.Devices.GamepadPresent = true;
        _rig.Devices.RightStick = new Vector2(0.5f, 0f);
        _rig.Step();

        Assert.Equal([new Vector2(0f, -1f), new Vector2(0.5f, 0f)], seen);
        Assert.Equal(new Vector2(0f, -1f), _asset.FindAction("Character/Move")!.ReadValue<Vector2>());
    }

    [Fact]
    public void ARemovedFilterNoLongerRuns()
    {
        int runs = 0;
        var filter = new Filter(_ => runs++);
        _rig.Input.AddFilter(filter);
        // The same filter goes in twice: a total of 1 shows that the duplicate neither runs twice
        // in a step nor outlives one removal.
        _rig.Input.AddFilter(filter);
        _rig.Step();
        _rig.Input.RemoveFilter(filter);
        _rig.Step();

        Assert.Equal(1, runs);
    }

    public void Dispose() => _rig.Dispose();

    private sealed class Filter(Action<DeviceState> apply) : IInputFilter
    {
        public void Apply(DeviceState state) => apply(state);
    }
}
