/*
 * Checks when input actions report started, performed and canceled, and that they do so before the
 * scene's components run their frame. The action callbacks and a marker component write to one
 * shared journal, so its order is the order of events. The constructor builds the rig and
 * subscribes to the actions but enables nothing. Each test enables a map or the asset, presses or
 * releases controls, steps the rig and compares the journal, clearing it where earlier entries
 * would get in the way.
 */
using System.Numerics;
using Platform.Input;
using Platform.Scenes;
using Platform.Tests.Support;

namespace Platform.Tests.Input;

public sealed class InputPhaseTests : IDisposable
{
    private readonly List<string> _journal = new();
    private readonly InputRig _rig;
    private readonly InputActionAsset _asset = InputActionAsset.FromJson(ActionsFixture.Json);

    public InputPhaseTests()
    {
        // The marker is handed the shared list itself; with its own default list, the "frame"
        // entries would not interleave with the callbacks.
        _rig = new InputRig(scene => scene.CreateObject("frame").AddComponent<FrameMarker>().Journal = _journal);
        foreach (var action in _asset)
        {
            action.Started += c => _journal.Add($"{c.Action.Name} started {c.ReadValue<Vector2>()}");
            action.Performed += c => _journal.Add($"{c.Action.Name} performed {c.ReadValue<Vector2>()}");
            action.Canceled += c => _journal.Add($"{c.Action.Name} canceled {c.ReadValue<Vector2>()}");
        }

        // Drops anything written while the rig was built, so that a test starts with an empty
        // journal.
        _journal.Clear();
    }

    [Theory]
    [InlineData(Key.W, "Move", "<0, 1>")]
    [InlineData(Key.LeftShift, "Run", "<1, 0>")]
    public void PressHoldAndReleaseGiveTheThreePhases(Key key, string action, string value)
    {
        _asset.FindActionMap("Character", throwIfNotFound: true)!.Enable();
        // A step with the key still up makes the coming press a fresh one, which Run needs before
        // it starts.
        _rig.Step();
        _journal.Clear();

        _rig.Devices.Press(key);
        _rig.Step();
        Assert.Equal(new[] { $"{action} started {value}", $"{action} performed {value}", "frame" }, _journal);

        _journal.Clear();
        _rig.Step(3);
        // A held control keeps its value, so three steps give three frames and no further
        // callbacks.
        Assert.Equal(new[] { "frame", "frame", "frame" }, _journal);

        _journal.Clear();
        _rig.Devices.Release(key);
        _rig.Step();
        Assert.Equal(new[] { $"{action} canceled <0, 0>", "frame" }, _journal);
    }

    [Fact]
    public void AValueActionPerformsAgainWhenItsValueChanges()
    {
        _asset.Enable();
        _rig.Devices.Press(Key.D);
        _rig.Step();
        _journal.Clear();

        _rig.Devices.Press(Key.W);
        _rig.Step();
        // D alone gave (1, 0). With W the sum (1, 1) is brought to length 1, so each part is 1/√2,
        // about 0.7071. The action is already under way, so there is no second "started".
        Assert.Equal(new[] { "Move performed <0.70710677, 0.70710677>", "frame" }, _journal);
    }

    [Fact]
    public void TheInitialStateCheckReportsControlsHeldWhenTheMapIsSwitchedOn()
    {
        _rig.Devices.Press(Key.W, Key.LeftShift);
        _rig.Step();
        _asset.FindActionMap("Character")!.Enable();
        _rig.Step();
        // Move checks its initial state; Run does not and waits for a fresh press.
        Assert.Equal(new[] { "frame", "Move started <0, 1>", "Move performed <0, 1>", "frame" }, _journal);

        _journal.Clear();
        _rig.Devices.Release(Key.LeftShift);
        _rig.Step();
        _rig.Devices.Press(Key.LeftShift);
        _rig.Step();
        // The lone first "frame" is the release step: Run had never started, so letting the key go
        // cancels nothing.
        Assert.Equal(new[] { "frame", "Run started <1, 0>", "Run performed <1, 0>", "frame" }, _journal);
    }

    [Fact]
    public void ASecondControlOnAHeldButtonChangesNothing()
    {
        _asset.Enable();
        _rig.Devices.GamepadPresent = true;
        _rig.Devices.Press(Key.LeftShift);
        _rig.Step();
        _journal.Clear();

        _rig.Devices.Press(GamepadButton.LeftShoulder);
        _rig.Step();
        _rig.Devices.Release(Key.LeftShift);
        _rig.Step();
        // One entry per step: the shoulder button joins while the key holds Run, then keeps Run
        // held when the key goes up.
        Assert.Equal(new[] { "frame", "frame" }, _journal);
    }

    [Fact]
    public void SwitchingAMapOffCancelsWhatIsUnderWayAtOnce()
    {
        var map = _asset.FindActionMap("Character")!;
        map.Enable();
        _rig.Devices.Press(Key.A);
        _rig.Step();
        _journal.Clear();

        map.Disable();
        // Compared before any step, because Disable itself raises the cancel. The later step adds
        // only "frame", although A is still down.
        Assert.Equal(new[] { "Move canceled <0, 0>" }, _journal);
        Assert.Equal(InputActionPhase.Disabled, _asset.FindAction("Move")!.Phase);
        _rig.Step();
        Assert.Equal(new[] { "Move canceled <0, 0>", "frame" }, _journal);
    }

    public void Dispose() => _rig.Dispose();

    private sealed class FrameMarker : Component
    {
        public List<string> Journal { get; set; } = new();

        protected override void OnFrame() => Journal.Add("frame");
    }
}
