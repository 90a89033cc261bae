/*
 * Plays the game scene with simulated mouse and touch input and checks what the on-screen stick,
 * camera pad and hide button do to the player, the camera rig and the virtual gamepad. A test
 * calls Load, which stops at the menu, or StartMatch, which goes on into a match; the lookups of
 * scene objects work after that. CentreOf turns a control's laid-out rectangle into screen pixels,
 * and Mouse sends a position and button state and runs one frame. The constructor stores the
 * setting as "on", and some tests change it before or during the match.
 */
using System.Numerics;
using Game.Config;
using Game.Interface;
using Game.Player;
using Game.Profile;
using Game.Tests.Support;
using Game.Touch;
using Platform.Input;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Tests.Touch;

/// <summary>The on-screen controls in the real game scene at 1280×720, driven with the mouse as touch 0.</summary>
public sealed class TouchControlsTests : IDisposable
{
    private readonly GameTestEngine _t = new();

    public TouchControlsTests()
    {
        _t.PinFixtureSpeed();
        // Stored before a scene loads. With "auto" and no touch seen, the controls would stay
        // hidden and the stick and pad could not be pressed.
        _t.Preferences.SetString(TouchControlsPreference.Key, "on");
    }

    /// <summary>
    /// Looked up at each use rather than kept, because going back to the menu replaces the scene
    /// and its components.
    /// </summary>
    private TouchControls Controls => _t.Find<TouchControls>();

    private FreeLookRig Rig => _t.Find<FreeLookRig>();

    private Transform PlayerBody => _t.Find<PlayerController>().Transform;

    [Fact]
    public void TheControlsShowOnlyDuringAMatch()
    {
        Load();
        Assert.False(Controls.Showing);
        // The overlay object is present in the scene before the match, but inactive.
        Assert.False(_t.Scene.Find("TouchControlsCanvas")!.Transform.Find("TouchControls")!.GameObject.ActiveSelf);

        InterfaceController.GetInstance()!.StartGame();
        _t.Step(2);
        Assert.True(Controls.Showing);
        Assert.True(Controls.GetComponent<TouchCtrl>()!.IsActiveAndEnabled);
    }

    [Fact]
    public void DraggingTheStickWalksThePlayerAndLettingGoStopsIt()
    {
        StartMatch();
        var from = PlayerBody.Position;
        // Read before the drag, so the walk is compared with the way the camera faced when the
        // stick was pushed.
        var right = Flat(_t.Find<Camera>().Transform.Right);

        var centre = StickCentre();
        // The press lands on the centre, where the stick gives no direction; the move 60 pixels to
        // the right in the next frame is what pushes it.
        Mouse(centre, down: true);
        Mouse(centre + new Vector2(60, 0), down: true);
        _t.Step(30);

        var moved = Flat(PlayerBody.Position - from);
        Assert.True(moved.Length() > 1f, $"moved {moved}");
        // Both vectors are flat and the first is normalised, so a dot product above 0.95 means the
        // walk lies within about 18 degrees of the camera's right.
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), right) > 0.95f, $"moved {moved}, camera right {right}");

        Mouse(centre + new Vector2(60, 0), down: false);
        // Two more frames after the release let the player come to rest before the reference
        // position is taken; the ten that follow must add no horizontal movement.
        _t.Step(2);
        var stopped = PlayerBody.Position;
        _t.Step(10);
        Assert.Equal(0f, Flat(PlayerBody.Position - stopped).Length(), 3);
    }

    [Fact]
    public void SwitchingTheControlsOffUnderAFingerStopsThePlayer()
    {
        StartMatch();
        var centre = StickCentre();
        Mouse(centre, down: true);
        Mouse(centre + new Vector2(0, 60), down: true);
        _t.Step(5);

        // The mouse button is still down here, so the stick is hidden in the middle of a drag and
        // has to let go without a release.
        _t.Preferences.SetString(TouchControlsPreference.Key, "off");
        _t.Step(3);
        var stopped = PlayerBody.Position;
        _t.Step(10);
        Assert.False(Controls.Showing);
        Assert.Equal(0f, Flat(PlayerBody.Position - stopped).Length(), 3);

        // The finger lifted while the stick was hidden: shown again, it stands centred.
        Mouse(centre, down: false);
        _t.Preferences.SetString(TouchControlsPreference.Key, "on");
        _t.Step(3);
        Assert.True(Controls.Showing);
        Assert.Equal(Vector3.Zero, _t.Find<VirtualJoystick>().Direction);
        // The reference is still the position from before the controls came back, so a stick that
        // returned with its old push would show up as movement.
        _t.Step(10);
        Assert.Equal(0f, Flat(PlayerBody.Position - stopped).Length(), 3);
    }

    [Fact]
    public void GoingBackToTheMenuWithAFingerOnTheStickLeavesNoStickHeld()
    {
        StartMatch();
        var centre = StickCentre();
        Mouse(centre, down: true);
        Mouse(centre + new Vector2(0, 60), down: true);
        _t.Step(2);
        // Checked before leaving the match, so that the inactive gamepad afterwards is a change
        // and not the state it had all along.
        Assert.True(_t.Engine.Service<InputSystem>().VirtualGamepad.Active);

        InterfaceController.GetInstance()!.VoltarMenu();
        _t.Step(2);
        Assert.False(_t.Engine.Service<InputSystem>().VirtualGamepad.Active);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(500, 900)]
    public void TheCameraAreaCoversThePadAndThePadBrightensUnderAFinger(int width, int height)
    {
        StartMatch();

        // The window changes size during the match: the area follows the pad.
        _t.Devices.ScreenWidth = width;
        _t.Devices.ScreenHeight = height;
        _t.Step(2);
        var area = Controls.GetComponent<TouchCtrl>()!;
        var ui = _t.Engine.Service<UiSystem>();
        var pad = ui.RectOf(_t.Scene.Find("TouchControlsCanvas")!.Transform.Find("TouchControls")!.Find("CameraPad")!.GameObject.GetComponent<RectLayout>()!)!.Value;
        float s = ui.CanvasScale;
        float h = _t.Devices.ScreenHeight;
        // Layout rectangles have y down while the area's fractions have y up, so the pad's bottom
        // edge gives ymin and its top edge ymax. A pad from y 300 to 600 at scale 1 on a 720 pixel
        // screen gives ymin 120/720 and ymax 420/720.
        Assert.Equal(new[] { pad.X * s / width, pad.Right * s / width, (h - pad.Bottom * s) / h, (h - pad.Y * s) / h },
            new[] { area.xmin, area.xmax, area.ymin, area.ymax }, (a, b) => MathF.Abs(a - b) < 1e-4f);
        Assert.True(area.xmin >= 0.5f && area.xmax <= 1f && area.ymax < 0.9f, "right half, below the HUD");

        var image = _t.Scene.Find("TouchControlsCanvas")!.Transform.Find("TouchControls")!.Find("CameraPad")!.GameObject.GetComponent<UiImage>()!;
        Assert.Equal(TouchControlsBuilder.PadIdle, image.Color);
        Assert.False(Overlaps(ui.RectOf(Overlay().Find("StickBase")!.GameObject.GetComponent<RectLayout>()!)!.Value, pad), "stick and pad apart");
        // The point is given as fractions of the window so that it falls on the pad at each tested
        // size: (960, 288) at 1280×720, (375, 360) at 500×900.
        Mouse(new Vector2(width * 0.75f, height * 0.4f), down: true);
        _t.Step();
        Assert.Equal(TouchControlsBuilder.PadHeld, image.Color);
    }

    [Fact]
    public void DraggingOnTheRightHalfTurnsTheCameraOnceThroughTheAxisHook()
    {
        StartMatch();
        float x0 = Rig.XAxisValue;
        var at = new Vector2(1000, 300);
        Mouse(at, down: true);
        // Ten frames of 10 pixels each. The press frame before them must turn nothing, since the
        // expected total counts 100 pixels.
        for (int i = 1; i <= 10; i++)
        {
            Mouse(at + new Vector2(10 * i, 0), down: true);
        }

        // 100 pixels at a tenth of a unit each, at the rig's speed for a sixtieth of a second a frame.
        Assert.Equal(100f / 10f * Rig.XAxisSpeed / 60f, Delta(x0, Rig.XAxisValue), 1);
        // If this field moved as well, the same drag could reach the camera by two routes.
        Assert.False(_t.Find<TouchField>().Moved, "the camera field under the pad stays out of it");
    }

    [Fact]
    public void TappingTheHideButtonTogglesCamouflageLikeTheRightShoulder()
    {
        StartMatch();
        var player = _t.Find<PlayerController>();
        var at = CentreOf("HideButton");
        // The first tap puts the disguise on and the second takes it off, hence the comparison
        // with i == 0.
        for (int i = 0; i < 2; i++)
        {
            Mouse(at, down: true);
            Mouse(at, down: false);
            _t.Step();
            Assert.Equal(i == 0, player.CheckIfPlayerIsDisguised());
        }

        // The button stays down while the setting hides the controls, so the gamepad must be let
        // go without the finger lifting.
        Mouse(at, down: true);
        _t.Preferences.SetString(TouchControlsPreference.Key, "off");
        _t.Step(2);
        Assert.False(_t.Engine.Service<InputSystem>().VirtualGamepad.Active, "hiding lets the button go");
    }

    [Theory]
    [InlineData("auto", false, false)]
    [InlineData("auto", true, true)]
    [InlineData("off", true, false)]
    [InlineData("on", false, true)]
    [InlineData("bogus", false, false)]
    public void TheSettingAndATouchscreenDecideWhetherTheControlsShow(string stored, bool touchscreen, bool shown)
    {
        // Replaces the constructor's "on" before the scene loads. "on" and "off" win over the
        // touchscreen, "auto" follows it, and an unknown word does not switch the controls on by
        // itself.
        _t.Preferences.SetString(TouchControlsPreference.Key, stored);
        StartMatch();
        if (touchscreen)
        {
            // One touch is what tells the game there is a touchscreen. It is lifted before the
            // check, so the controls must stay shown after the finger has gone.
            _t.Devices.Touch(1, new Vector2(640, 700));
            _t.Step();
            _t.Devices.Lift(1);
            _t.Step(2);
        }

        Assert.Equal(shown, Controls.Showing);
    }

    [Fact]
    public void TheSettingsButtonStepsThroughTheModesAndStoresThemApartFromTheSaveRecord()
    {
        // Removes the value the constructor stored, to show that a missing key reads as AUTO.
        _t.Preferences.DeleteKey(TouchControlsPreference.Key);
        Load();
        string? record = SaveRecord();
        var buttons = new List<UiButton>();
        // The settings panel is still closed at this point, so inactive buttons must be searched
        // too. Single then fails unless exactly one button is called "Mode".
        _t.Scene.FindComponents(buttons, includeInactive: true);
        var mode = buttons.Single(b => b.Name == "Mode");
        InterfaceController.GetInstance()!.TogglePanelSettings(true);

        Assert.Equal("AUTO", PanelKit.Caption(mode).Text);
        // Counted after the panel has opened, so the difference of three at the end belongs to the
        // three clicks, one save for each.
        int saves = _t.Preferences.SaveCount;
        var seen = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            mode.Click();
            seen.Add(_t.Preferences.GetString(TouchControlsPreference.Key) + ":" + PanelKit.Caption(mode).Text);
        }

        Assert.Equal(new[] { "on:ON", "off:OFF", "auto:AUTO" }, seen);
        Assert.Equal(saves + 3, _t.Preferences.SaveCount);
        Assert.Equal(record, SaveRecord());
    }

    [Fact]
    public void AfterGoingBackToTheMenuTheCameraHookBelongsToTheNewScene()
    {
        StartMatch();
        // Kept across the scene change on purpose, to check below that this component is dead and
        // that the hook's target is a live one.
        var old = Controls.GetComponent<TouchCtrl>()!;
        InterfaceController.GetInstance()!.VoltarMenu();
        _t.Step(2);

        Assert.False(old.IsAlive);
        Assert.True(FreeLookRig.AxisInputOverride?.Target is Component { IsAlive: true });
        // VoltarMenu has already brought up the new scene; loading again here would replace the
        // one under test.
        StartMatch(load: false);
        Assert.Equal(Controls.GetComponent<TouchCtrl>()!.HandleAxisInputDelegate, FreeLookRig.AxisInputOverride);
    }

    public void Dispose() => _t.Dispose();

    private void Load()
    {
        _t.Load(Cenas.GAME);

        // The interface fades in over its first second and takes the pointer until it has.
        _t.StepSeconds(1.5);
    }

    /// <summary>
    /// With load false the scene must already be there, at its menu.
    /// </summary>
    private void StartMatch(bool load = true)
    {
        if (load)
        {
            Load();
        }

        InterfaceController.GetInstance()!.StartGame();
        _t.Step(2);
    }

    private Vector2 StickCentre() => CentreOf("StickBase");

    private Transform Overlay() => _t.Scene.Find("TouchControlsCanvas")!.Transform.Find("TouchControls")!;

    /// <summary>
    /// Rectangles that merely share an edge have an intersection of zero width or height and do not
    /// count as overlapping.
    /// </summary>
    private static bool Overlaps(UiRect a, UiRect b) => a.Intersect(b).Width > 0 && a.Intersect(b).Height > 0;

    /// <summary>The centre of one of the touch controls in screen pixels (y up).</summary>
    private Vector2 CentreOf(string name)
    {
        var ui = _t.Engine.Service<UiSystem>();
        var overlay = _t.Scene.Find("TouchControlsCanvas")!.Transform.Find("TouchControls")!;
        var rect = ui.RectOf(overlay.Find(name)!.GameObject.GetComponent<RectLayout>()!)!.Value;
        // Scales canvas units to pixels, then flips y because the layout counts down from the top.
        // At scale 1 on a 720 pixel screen, a centre at (200, 560) becomes (200, 160).
        return new Vector2(rect.Center.X * ui.CanvasScale, _t.Devices.ScreenHeight - rect.Center.Y * ui.CanvasScale);
    }

    /// <summary>
    /// Runs one frame per call, so two calls with the button down make a press and then a drag.
    /// </summary>
    private void Mouse(Vector2 at, bool down)
    {
        _t.Devices.Mouse(at, down);
        _t.Step();
    }

    /// <summary>
    /// Null stands for a missing key, so a record that first appears during a test also counts as a
    /// change.
    /// </summary>
    private string? SaveRecord() =>
        _t.Preferences.HasKey(SaveGameManager.ChaveSave) ? _t.Preferences.GetString(SaveGameManager.ChaveSave) : null;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>
    /// The signed short way round between two angles less than a full turn apart: from 350 to 10
    /// the plain difference is -340, which becomes 20. Without it a rig crossing its wrap point
    /// would seem to turn almost a full circle back.
    /// </summary>
    private static float Delta(float from, float to)
    {
        float d = to - from;
        return d > 180 ? d - 360 : d < -180 ? d + 360 : d;
    }
}
