/*
 * Checks which receiver hears the actions of PlayerInput's two maps as receivers are registered,
 * replaced and removed and the maps are switched. Rig joins the input to an engine with scripted
 * keys and turns a tap into two steps, keys down and then keys up. Receiver writes each callback
 * down as action name and phase, so the tests compare plain lists of strings.
 */
using Game.Player;
using Game.Tests.Support;
using Platform.Input;

namespace Game.Tests.Player;

public class SetCallbacksTests
{
    [Fact]
    public void EachHandlerOfTheRegisteredReceiverHearsEveryPhaseOnce()
    {
        using var rig = new Rig();
        var receiver = new Receiver();
        rig.Input.CharacterControls.SetCallbacks(receiver);
        // A second registration of the same receiver must not add a second subscription, which
        // would put each entry in Heard twice.
        rig.Input.CharacterControls.SetCallbacks(receiver);

        rig.Tap(Key.W, Key.LeftShift, Key.Space);

        // The step with the keys down gives Started and Performed for one action after another;
        // the step with them up gives the three Canceled.
        Assert.Equal(
            new[] { "Move Started", "Move Performed", "Run Started", "Run Performed", "Camouflage Started", "Camouflage Performed",
                "Move Canceled", "Run Canceled", "Camouflage Canceled" },
            receiver.Heard);
    }

    [Fact]
    public void ANewReceiverReplacesTheOldAndNoneLeavesNobody()
    {
        using var rig = new Rig();
        var first = new Receiver();
        var second = new Receiver();
        rig.Input.CharacterControls.SetCallbacks(first);

        rig.Input.CharacterControls.SetCallbacks(second);
        rig.Tap(Key.D);

        Assert.Empty(first.Heard);
        Assert.Equal(new[] { "Move Started", "Move Performed", "Move Canceled" }, second.Heard);

        rig.Input.CharacterControls.SetCallbacks(null);
        rig.Tap(Key.D, Key.UpArrow);

        // Still the three entries from the first tap, since nobody is registered during the
        // second.
        Assert.Equal(3, second.Heard.Count);
    }

    [Fact]
    public void TheCameraMapHasItsOwnReceiverAndSwitch()
    {
        using var rig = new Rig();
        var look = new Receiver();
        var controls = new Receiver();
        rig.Input.Camera.SetCallbacks(look);
        rig.Input.CharacterControls.SetCallbacks(controls);

        // Rig's constructor enabled the character controls and not the camera map, so both
        // switches are turned round before the tap.
        rig.Input.CharacterControls.Disable();
        rig.Input.Camera.Enable();
        rig.Tap(Key.UpArrow, Key.W);

        Assert.True(rig.Input.Camera.enabled);
        Assert.False(rig.Input.CharacterControls.enabled);
        Assert.Equal(new[] { "MouseLook Started", "MouseLook Performed", "MouseLook Canceled" }, look.Heard);
        Assert.Empty(controls.Heard);

        rig.Input.Camera.SetCallbacks(null);
        rig.Tap(Key.UpArrow);
        Assert.Equal(3, look.Heard.Count);
    }

    /// <summary>A wrapper with its controls on, fed by scripted keys.</summary>
    private sealed class Rig : IDisposable
    {
        private readonly GameTestEngine _t = new();
        private readonly ScriptedDevices _devices = new();

        public Rig()
        {
            _t.Engine.Service<InputSystem>().SetDevices(_devices);
            Input.CharacterControls.Enable();
            // One step with the map enabled and no key down, so that a test's first tap is a
            // change from up to down.
            _t.Step();
        }

        public PlayerInput Input { get; } = new();

        public void Tap(params Key[] keys)
        {
            _devices.Press(keys);
            _t.Step();
            _devices.Release(keys);
            _t.Step();
        }

        public void Dispose()
        {
            Input.Dispose();
            _t.Dispose();
        }
    }

    /// <summary>
    /// Implements both interfaces so that it can listen to either map; a callback from the wrong
    /// map would show in Heard by its action name.
    /// </summary>
    private sealed class Receiver : ICharacterControlsActions, ICameraActions
    {
        public List<string> Heard { get; } = new();

        public void OnMove(InputAction.CallbackContext context) => Hear(context);

        public void OnRun(InputAction.CallbackContext context) => Hear(context);

        public void OnCamouflage(InputAction.CallbackContext context) => Hear(context);

        public void OnCameraMove(InputAction.CallbackContext context) => Hear(context);

        public void OnMouseLook(InputAction.CallbackContext context) => Hear(context);

        private void Hear(InputAction.CallbackContext context) => Heard.Add($"{context.Action.Name} {context.Phase}");
    }
}
