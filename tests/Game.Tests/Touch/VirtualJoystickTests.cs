/*
 * Builds a stick base with a knob on a canvas, presses and drags it with the mouse, and checks the
 * direction VirtualJoystick reports and where the knob is drawn. Build must come first, since it
 * sets _stick, from which the measuring helpers read the layout. Press, Move, Hover and Release
 * each set the mouse and run one frame. Layout positions are flipped by OnScreen before they are
 * compared with mouse positions.
 */
using System.Numerics;
using Game.Tests.Support;
using Game.Touch;
using Platform.Graphics;
using Platform.Ui;

namespace Game.Tests.Touch;

/// <summary>A 400×200 stick base on a 1920×1080 screen, where a canvas unit is a pixel (y down, screens y up).</summary>
public sealed class VirtualJoystickTests : IDisposable
{
    /// <summary>
    /// The sides differ so that dividing by the wrong one would give a wrong direction.
    /// </summary>
    private static readonly Vector2 Size = new(400, 200);
    private readonly GameTestEngine _t = new();
    private VirtualJoystick _stick = null!;

    public VirtualJoystickTests()
    {
        _t.Devices.ScreenWidth = 1920;
        _t.Devices.ScreenHeight = 1080;
    }

    /// <summary>Where the finger ends, from the base's centre in base sizes (y up the screen); the base's pivot; the
    /// direction's x and z.</summary>
    public static TheoryData<Vector2, Vector2, Vector2> Points => new()
    {
        { new(0, 0), new(0.5f, 0.5f), new(0, 0) },
        { new(0.5f, 0), new(0.5f, 0.5f), new(0.5f, 0) },
        { new(0, 0.5f), new(0, 1), new(0, 0.5f) },
        { new(-0.25f, -0.4f), new(1, 0), new(-0.25f, -0.4f) },
        { new(1, 0), new(0, 1), new(1, 0) },
        { new(1.5f, -2), new(0.5f, 0.5f), new(1, -1) },
        { new(1, 1), new(0.2f, 0.7f), new(1, 1) },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void TheDirectionIsMeasuredFromTheCentreInBaseSizesAndClampedPerAxis(Vector2 offset, Vector2 pivot, Vector2 expected)
    {
        Build(pivot);
        Press(Centre());
        // An offset of (1.5, -2) puts the finger 600 pixels right and 400 down, and each axis is
        // cut to 1 on its own, giving (1, -1). So (1, 1) stays as it is, longer than one unit.
        Move(Centre() + offset * Size);

        Assert.Equal(expected.X, _stick.Direction.X, 4);
        Assert.Equal(0f, _stick.Direction.Y);
        Assert.Equal(expected.Y, _stick.Direction.Z, 4);
        var knob = KnobCentre() - BaseCentreOnScreen();
        Assert.Equal(_stick.joystickVisualDistance * expected.X, knob.X, 2);
        Assert.Equal(_stick.joystickVisualDistance * expected.Y, knob.Y, 2);
    }

    [Fact]
    public void APressAloneSetsTheDirectionAndLiftingRecentres()
    {
        Build(new Vector2(0.5f, 0.5f));
        // Half a base width left of the centre is the very edge, so one pixel is added to land
        // inside: -199 of 400 pixels gives -0.4975.
        var at = Centre() + new Vector2(-0.5f, 0.25f) * Size + new Vector2(1, 0);
        // Brings the mouse to the spot first, so the press comes without movement and the
        // direction must be set by the press itself.
        Hover(at);
        Press(at);

        Assert.Equal(-0.5f + 1f / Size.X, _stick.Direction.X, 4);
        Assert.Equal(0.25f, _stick.Direction.Z, 4);
        Assert.True(KnobCentre().Y > BaseCentreOnScreen().Y, "the knob goes up the screen with the finger");

        Release();
        Assert.Equal(Vector3.Zero, _stick.Direction);
        Assert.Equal(BaseCentreOnScreen(), KnobCentre());
    }

    [Fact]
    public void AMoveShorterThanTheDragThresholdStillMovesTheStick()
    {
        Build(new Vector2(0.5f, 0.5f));
        Press(Centre());
        // 4 pixels of a 400 wide base give 0.01, and 6 pixels of its 200 height give 0.03 below.
        Move(Centre() + new Vector2(4, 0));
        Assert.Equal(4f / Size.X, _stick.Direction.X, 4);
        Move(Centre() + new Vector2(4, 6));
        Assert.Equal(6f / Size.Y, _stick.Direction.Z, 4);
    }

    public void Dispose() => _t.Dispose();

    private void Build(Vector2 pivot)
    {
        _t.Engine.Scenes.Register(9, "stick", scene =>
        {
            var canvas = UiBuilder.Canvas(scene, "Canvas").GameObject;
            var container = UiBuilder.Panel(canvas, "Base", Color.Gray);
            container.Layout().At(new Vector2(0, 1), new Vector2(300, -300), Size, pivot);
            var knob = UiBuilder.Panel(container.GameObject, "Knob", Color.White);
            // Keeps the knob from catching the pointer, so a press on the centre reaches the base
            // beneath it.
            knob.RaycastTarget = false;
            knob.Layout().At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50));
            _stick = container.GameObject.AddComponent<VirtualJoystick>();
            _stick.container = container;
            _stick.joystick = knob;
        });
        _t.Engine.Scenes.LoadNow(9);
        _t.Step();
    }

    private UiSystem Ui => _t.Engine.Service<UiSystem>();

    private Vector2 Centre() => BaseCentreOnScreen();

    private Vector2 BaseCentreOnScreen() => OnScreen(Ui.RectOf(_stick.container!.Layout())!.Value.Center);

    private Vector2 KnobCentre() => OnScreen(Ui.RectOf(_stick.joystick!.Layout())!.Value.Center);

    /// <summary>
    /// Uses the height set in the constructor; the two must change together.
    /// </summary>
    private static Vector2 OnScreen(Vector2 canvas) => new(canvas.X, 1080 - canvas.Y);

    private void Press(Vector2 screen)
    {
        _t.Devices.Mouse(screen, left: true);
        _t.Step();
    }

    /// <summary>
    /// The button is already down from an earlier Press, so the same input now counts as a drag.
    /// </summary>
    private void Move(Vector2 screen) => Press(screen);

    private void Hover(Vector2 screen)
    {
        _t.Devices.Mouse(screen, left: false);
        _t.Step();
    }

    private void Release()
    {
        // Lifts where the mouse already is, so the release frame carries no movement.
        _t.Devices.Mouse(_t.Devices.MousePosition, left: false);
        _t.Step();
    }
}
