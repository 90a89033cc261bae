/*
 * Tests TouchCtrl alone in a small scene: which touches count as inside its area, which one it
 * follows, and what it answers through the static hook FreeLookRig.AxisInputOverride. Load builds
 * the scene and sets _ctrl, Finger places or moves a touch and runs a frame, and Axis asks the
 * hook directly. FixedHook plays a second owner of the hook, to test chaining and handing back.
 * The hook is static and outlives scenes and engines, so the constructor clears it and Dispose
 * restores it.
 */
using System.Numerics;
using Game.Tests.Support;
using Game.Touch;
using Platform.Input;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Tests.Touch;

/// <summary>A touch area over the right half of a 1000×500 screen (fractions 0.5..1 wide, 0.2..0.8 high).</summary>
public sealed class TouchCtrlTests : IDisposable
{
    private const int SceneIndex = 9;
    private const int NoKeys = 0;
    private const int KeysBefore = 1;
    private const int KeysAfter = 2;
    private readonly GameTestEngine _t = new();
    /// <summary>
    /// A field initialiser runs before the constructor body, so this holds the hook as it was
    /// before the constructor sets it to null.
    /// </summary>
    private readonly Func<string, float>? _hookBefore = FreeLookRig.AxisInputOverride;
    /// <summary>
    /// Assigned by the scene builder in Load, and replaced at each reload.
    /// </summary>
    private TouchCtrl _ctrl = null!;

    public TouchCtrlTests()
    {
        FreeLookRig.AxisInputOverride = null;
        _t.Devices.ScreenWidth = 1000;
        _t.Devices.ScreenHeight = 500;
        // Without a mouse, touches are the sole pointer input; the test of the mouse axes switches
        // it back on for itself.
        _t.Devices.MousePresent = false;
        Load(NoKeys);
    }

    /// <summary>
    /// On this screen the bounds fall at x 500 and 1000 and y 100 and 400. Points exactly on a
    /// bound are outside, while (501, 101), one pixel in from a corner, is inside.
    /// </summary>
    public static TheoryData<float, float, bool> Points => new()
    {
        { 750, 250, true },
        { 500, 250, false },
        { 1000, 250, false },
        { 750, 100, false },
        { 750, 400, false },
        { 501, 101, true },
        { 499, 250, false },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void OnlyPointsStrictlyInsideTheBoundsAreInTheArea(float x, float y, bool inside) =>
        Assert.Equal(inside, _ctrl.CheckArea(new Vector2(x, y)));

    [Fact]
    public void WithEveryBoundAtZeroTheAreaIsEmptyAndTheHookFallsBackToTheMouseAxes()
    {
        // Takes effect on the running component, as the bounds are plain fields. Even (0, 0) is
        // then outside, because it lies on the bounds and not between them.
        _ctrl.xmin = _ctrl.xmax = _ctrl.ymin = _ctrl.ymax = 0;
        _t.Devices.MousePresent = true;
        _t.Devices.Mouse(new Vector2(100, 100), left: true);
        _t.Step();
        // The mouse moves 30 pixels in this frame, which the hook must report with the mouse
        // sensitivity and not with the tenth of a unit per pixel used for touches.
        _t.Devices.Mouse(new Vector2(130, 100), left: true);
        _t.Step();

        Assert.Equal(-1, _ctrl.InsideAreaTouchId);
        Assert.False(_ctrl.CheckArea(Vector2.Zero));
        var input = _t.Engine.Service<InputSystem>();
        Assert.Equal(input.GetAxis("Mouse X"), FreeLookRig.AxisInputOverride!("Mouse X"));
        Assert.Equal(30 * input.MouseAxisSensitivity, FreeLookRig.AxisInputOverride!("Mouse X"), 4);
    }

    [Fact]
    public void ATouchBegunInsideIsHeldWhereverItMovesUntilItEnds()
    {
        Finger(1, 700, 250);
        Assert.False(_ctrl.Released);
        // Leaves the area in a single frame. The touch began inside, so it is still followed, and
        // its 600 pixels to the left answer -60.
        Finger(1, 100, 250);
        Assert.Equal(0, _ctrl.InsideAreaTouchId);
        Assert.Equal(-600f / 10f, Axis("Mouse X"), 4);
        Finger(1, 100, 230);
        Assert.Equal(-20f / 10f, Axis("Mouse Y"), 4);

        _t.Devices.Lift(1);
        _t.Step();
        Assert.True(_ctrl.Released);
        Assert.Equal(-1, _ctrl.InsideAreaTouchId);
    }

    [Fact]
    public void ATouchBegunOutsideDrivesTheAxesOnlyWhileItIsInside()
    {
        Finger(1, 100, 250);
        // The touch enters from outside, and the whole move of this frame counts, 600 pixels
        // giving 60, although part of it lay outside the area.
        Finger(1, 700, 250);
        Assert.Equal(0, _ctrl.InsideAreaTouchId);
        Assert.True(_ctrl.Released, "followed this frame, not held");
        Assert.Equal(60f, Axis("Mouse X"), 4);

        // Moved 300 pixels but ended outside, so the touch is dropped and its movement answers
        // nothing.
        Finger(1, 400, 250);
        Assert.Equal(-1, _ctrl.InsideAreaTouchId);
        Assert.Equal(0f, Axis("Mouse X"));

        Finger(2, 300, 250);
        Finger(2, 320, 250);
        Assert.Equal(-1, _ctrl.InsideAreaTouchId);
        Assert.Equal(0f, Axis("Mouse X"));
    }

    [Fact]
    public void TheHeldTouchIsAnIndexSoAnEarlierFingerLiftingHandsItToTheNextTouch()
    {
        // The touches take indices 0, 1 and 2 in this order, so the one begun inside, finger 2, is
        // held as index 1.
        Finger(1, 100, 250);
        Finger(2, 700, 250);
        Finger(3, 200, 250);
        Assert.Equal(1, _ctrl.InsideAreaTouchId);
        Assert.False(_ctrl.Released);

        // With the first entry gone the others move down one place, and index 1 now means finger
        // 3. Its move of 30 pixels then answers 3, although it lies outside the area.
        _t.Devices.Lift(1);
        _t.Step();
        _t.Step();
        Finger(3, 230, 250);

        Assert.Equal(1, _ctrl.InsideAreaTouchId);
        Assert.Equal(3, _t.Engine.Service<InputSystem>().GetTouch(1).FingerId);
        Assert.Equal(30f / 10f, Axis("Mouse X"), 4);
    }

    [Fact]
    public void AHeldIndexBeyondTheTouchListEndsTheHold()
    {
        Finger(1, 100, 250);
        Finger(2, 700, 250);
        Assert.Equal(1, _ctrl.InsideAreaTouchId);

        _t.Devices.Lift(1);
        _t.Step(2);

        Assert.Equal(1, _t.Engine.Service<InputSystem>().TouchCount);
        Assert.True(_ctrl.Released);
        // Finger 2 is now at index 0 and still inside the area, so the id may point there; what
        // matters is that it no longer points past the end of the list.
        Assert.NotEqual(1, _ctrl.InsideAreaTouchId);
        Assert.Equal(0f, Axis("Mouse X"));

        // Asked before its own frame has seen the list shrink, the hook does not read past the list either.
        _ctrl.InsideAreaTouchId = 1;
        Assert.Equal(0f, Axis("Mouse X"));
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    [InlineData(1f / 144f)]
    public void APixelDraggedTurnsTheRigAsFarAtAnyFrameRate(float frameSeconds)
    {
        var rig = _t.Scene.CreateObject("Rig").AddComponent<FreeLookRig>();
        // The touch begins inside the area and gets a frame of its own, so x0 is read with the
        // touch already followed and before any drag.
        _t.Devices.Touch(1, new Vector2(600, 250));
        _t.Engine.Frame(frameSeconds);
        float x0 = rig.XAxisValue;
        for (int i = 1; i <= 6; i++)
        {
            // Six frames of 5 pixels whatever their length, so the same turn is expected at 20, 60
            // and 144 frames a second.
            _t.Devices.Touch(1, new Vector2(600 + 5 * i, 250));
            _t.Engine.Frame(frameSeconds);
        }

        // 30 pixels, a tenth of a unit each, at the rig's speed for one 60th of a second.
        Assert.Equal(30f / 10f * rig.XAxisSpeed / 60f, rig.XAxisValue - x0, 3);

        // A frozen frame (the game paused) turns nothing, and answers nothing either.
        _t.Engine.Clock.TimeScale = 0f;
        // A move of 70 pixels, which would answer 7 if time were running.
        _t.Devices.Touch(1, new Vector2(700, 250));
        _t.Engine.Frame(frameSeconds);
        Assert.Equal(0f, Axis("Mouse X"));
    }

    [Fact]
    public void AnUnknownAxisNameIsLoggedAtEveryQueryAndAnsweredWithZero()
    {
        // Asked twice to show that the message is not held back after the first time.
        Assert.Equal(0f, Axis("Horizontal"));
        Assert.Equal(0f, Axis("Horizontal"));
        Assert.Equal(new[] { "Input <Horizontal> not recognized.", "Input <Horizontal> not recognized." }, _t.LogLines.Errors);
    }

    [Fact]
    public void TheHookBeforeAnswersUntilATouchMovesOnThatAxis()
    {
        // The fixed hook is installed first, so the area has something to fall back on.
        Load(keys: KeysBefore);
        var keys = _t.Find<FixedHook>();
        Assert.Equal(FixedHook.Value, Axis("Mouse X"));

        // A touch that has begun but not moved leaves the earlier hook in charge. The next move is
        // sideways only, so "Mouse X" answers 2 while "Mouse Y" still comes from the earlier hook.
        Finger(1, 700, 250);
        Assert.Equal(FixedHook.Value, Axis("Mouse X"));
        Finger(1, 720, 250);
        Assert.Equal(2f, Axis("Mouse X"), 4);
        Assert.Equal(FixedHook.Value, Axis("Mouse Y"));

        _ctrl.Enabled = false;
        // Delegates are equal when target and method match, so a freshly made delegate for Answer
        // compares equal to the one that was installed.
        Assert.Equal(keys.Answer, FreeLookRig.AxisInputOverride);
        _ctrl.Enabled = true;
        Assert.Equal(_ctrl.HandleAxisInputDelegate, FreeLookRig.AxisInputOverride);
        Assert.Equal(FixedHook.Value, Axis("Mouse Y"));
    }

    [Fact]
    public void DisablingLeavesAHookInstalledSinceInPlace()
    {
        _ctrl.Enabled = false;
        Assert.Null(FreeLookRig.AxisInputOverride);

        _ctrl.Enabled = true;
        Func<string, float> later = _ => 7f;
        // Installed over the area's own hook. On disabling, the area may take back only what is
        // still its own, so this one must survive.
        FreeLookRig.AxisInputOverride = later;
        _ctrl.Enabled = false;
        Assert.Same(later, FreeLookRig.AxisInputOverride);

        // Enabled again while its hook already stands, it must not chain to itself.
        FreeLookRig.AxisInputOverride = _ctrl.HandleAxisInputDelegate;
        _ctrl.Enabled = true;
        Assert.Equal(0f, Axis("Mouse X"));
        _ctrl.Enabled = false;
        Assert.Null(FreeLookRig.AxisInputOverride);
    }

    [Theory]
    [InlineData(KeysBefore)]
    [InlineData(KeysAfter)]
    public void AfterAReloadTheHookReachesNoComponentOfTheOldScene(int keys)
    {
        // The second load replaces the first scene. Whichever component is built first, the area's
        // delegate must end up installed with the new keys answering behind it.
        Load(keys);
        var old = _ctrl;
        Load(keys);
        Assert.False(old.IsAlive);
        Assert.Equal(_ctrl.HandleAxisInputDelegate, FreeLookRig.AxisInputOverride);
        Assert.Equal(FixedHook.Value, Axis("Mouse X"));

        // A scene with no component to install a hook shows that the old ones withdrew theirs on
        // the way out.
        _t.Engine.Scenes.Register(SceneIndex + 1, "empty", _ => { });
        _t.Engine.Scenes.LoadNow(SceneIndex + 1);
        Assert.Null(FreeLookRig.AxisInputOverride);
    }

    public void Dispose()
    {
        // Put back before the engine goes, so a component disabled during the teardown finds a
        // hook that is not its own and leaves it alone.
        FreeLookRig.AxisInputOverride = _hookBefore;
        _t.Dispose();
    }

    /// <summary>Loads the area alone, or with a component holding the hook before it, built before or after it.</summary>
    private void Load(int keys)
    {
        // LoadNow runs this builder, so _ctrl is set by the time Load returns. The component order
        // inside it is what the keys argument chooses.
        _t.Engine.Scenes.Register(SceneIndex, "touch area", scene =>
        {
            if (keys == KeysBefore)
            {
                scene.CreateObject("Keys").AddComponent<FixedHook>();
            }

            _ctrl = AddArea(scene.CreateObject("Area"));
            if (keys == KeysAfter)
            {
                scene.CreateObject("Keys").AddComponent<FixedHook>();
            }
        });
        _t.Engine.Scenes.LoadNow(SceneIndex);
        _t.Step();
    }

    private static TouchCtrl AddArea(GameObject go)
    {
        var ctrl = go.AddComponent<TouchCtrl>();
        ctrl.xmin = 0.5f;
        ctrl.xmax = 1f;
        ctrl.ymin = 0.2f;
        ctrl.ymax = 0.8f;
        return ctrl;
    }

    /// <summary>
    /// A new id begins a touch and a known id moves it, one frame per call, so the distance between
    /// two calls is that frame's movement.
    /// </summary>
    private void Finger(int id, float x, float y)
    {
        _t.Devices.Touch(id, new Vector2(x, y));
        _t.Step();
    }

    /// <summary>
    /// Throws if no hook is installed, so it also needs an enabled component.
    /// </summary>
    private float Axis(string name) => FreeLookRig.AxisInputOverride!(name);

    /// <summary>A hook installed on enable and dropped on disable, as the desktop camera keys do.</summary>
    private sealed class FixedHook : Component
    {
        public const float Value = 0.25f;

        protected override void OnEnabled() => FreeLookRig.AxisInputOverride = Answer;

        protected override void OnDisabled()
        {
            // Clears the hook only while it is this component's own, so another owner's hook
            // stays.
            if (FreeLookRig.AxisInputOverride == Answer)
            {
                FreeLookRig.AxisInputOverride = null;
            }
        }

        public float Answer(string axis) => Value;
    }
}
