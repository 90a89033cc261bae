/*
 * Checks the game camera's pointer and arrow-key control on the camera that GameCamera.Build makes
 * around a plain target. Scripted devices supply the input, frames carry it through the touch
 * field to the rig, and tests compare the rig's axis values before and after. Expected angles are
 * computed from the component's own sensitivity fields, so retuning these does not break the
 * tests.
 */
using System.Numerics;
using Game.Scenes;
using Game.Settings;
using Game.Tests.Support;
using Platform.Input;
using Platform.Ui;

namespace Game.Tests.Touch;

public sealed class CameraTouchTests : IDisposable
{
    private readonly GameTestEngine _t = new();
    private readonly GameCamera.Parts _camera;

    public CameraTouchTests()
    {
        GameCamera.Parts? parts = null;
        // LoadNow runs this builder before it returns, so parts is set when the field is assigned.
        _t.Engine.Scenes.Register(9, "camera", scene => parts = GameCamera.Build(scene, scene.CreateObject("target").Transform));
        _t.Engine.Scenes.LoadNow(9);
        _camera = parts!;
        _t.Step();
    }

    [Fact]
    public void DraggingOnTheRightHalfTurnsTheCameraByTheMeasuredStepAndARestingPointerTurnsNothing()
    {
        float x0 = _camera.Rig.XAxisValue;
        _t.Devices.Mouse(new Vector2(1000, 300), true);
        // The press needs a frame of its own to give the drag a starting point; the four pixels
        // are measured from there.
        _t.Step();
        _t.Devices.Mouse(new Vector2(1004, 300), true);
        _t.Step();

        Assert.True(_camera.TouchField.Moved);
        Assert.Equal(new Vector2(4, 0), _camera.TouchField.TouchDist);
        Assert.Equal(4f * DegreesPerPixel, Delta(x0, _camera.Rig.XAxisValue), 3);

        // The button is still down but the pointer rests: the distance must fall to zero and the
        // angle stay, or the camera would go on turning.
        _t.Step(5);
        Assert.Equal(Vector2.Zero, _camera.TouchField.TouchDist);
        Assert.Equal(4f * DegreesPerPixel, Delta(x0, _camera.Rig.XAxisValue), 3);

        _t.Devices.Mouse(new Vector2(1004, 300), false);
        _t.Step(2);
        Assert.False(_camera.TouchField.Moved);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void AHundredPixelDragTurnsTheSameAngleAtAnyFrameRate(int fps)
    {
        float x0 = _camera.Rig.XAxisValue;
        float y0 = _camera.Rig.YAxisValue;
        _t.Devices.Mouse(new Vector2(1000, 300), true);
        _t.Engine.Frame(1f / fps);
        // About a third of a second of dragging: 10, 20 or 48 moves at 30, 60 and 144 frames a
        // second. The last move always lands on (1100, 260), so the total is the same 100 by 40
        // pixels.
        int frames = fps / 3;
        for (int i = 1; i <= frames; i++)
        {
            _t.Devices.Mouse(new Vector2(1000 + 100f * i / frames, 300 - 40f * i / frames), true);
            _t.Engine.Frame(1f / fps);
        }

        // Released where the last move ended, so this frame adds no distance.
        _t.Devices.Mouse(new Vector2(1100, 260), false);
        _t.Engine.Frame(1f / fps);

        Assert.Equal(100f * DegreesPerPixel, Delta(x0, _camera.Rig.XAxisValue), 2);
        Assert.Equal(y0 + 40f * _camera.Cinetouch.sensitivityY, _camera.Rig.YAxisValue, 3);
    }

    /// <summary>
    /// Only the signs are compared, as a 50-pixel drag and five frames of a held key need not move
    /// the view equally far. Both helpers take their starting value anew at each call, so earlier
    /// movement does not count.
    /// </summary>
    [Fact]
    public void DraggingDownMovesTheViewLikeTheDownArrowAndInvertYFlipsBoth()
    {
        float Drag()
        {
            float y0 = _camera.Rig.YAxisValue;
            _t.Devices.Mouse(new Vector2(1000, 300), true);
            _t.Step();
            _t.Devices.Mouse(new Vector2(1000, 250), true);
            _t.Step();
            _t.Devices.Mouse(new Vector2(1000, 250), false);
            _t.Step();
            return _camera.Rig.YAxisValue - y0;
        }

        float Arrow()
        {
            float y0 = _camera.Rig.YAxisValue;
            _t.Devices.Press(Key.DownArrow);
            _t.Step(5);
            _t.Devices.Release(Key.DownArrow);
            _t.Step();
            return _camera.Rig.YAxisValue - y0;
        }

        Assert.True(Drag() > 0 && Arrow() > 0, "down raises the camera both ways");
        _t.Engine.Service<GameSettings>().Change(s => s.InvertY = true);
        // A frame runs between the settings change and the next measurement.
        _t.Step();
        Assert.True(Drag() < 0 && Arrow() < 0, "inverted, down lowers it both ways");
    }

    /// <summary>
    /// The pointer goes down and moves 40 pixels within the left half, so the axis must keep its
    /// exact value.
    /// </summary>
    [Fact]
    public void APressOnTheLeftHalfIsNotACameraDrag()
    {
        float x0 = _camera.Rig.XAxisValue;
        _t.Devices.Mouse(new Vector2(200, 300), true);
        _t.Step();
        _t.Devices.Mouse(new Vector2(240, 300), true);
        _t.Step(3);
        Assert.False(_camera.TouchField.Moved);
        Assert.Equal(x0, _camera.Rig.XAxisValue);
    }

    [Fact]
    public void ArrowKeysTurnTheCameraOnlyWhileTheTouchCameraIsOn()
    {
        float x0 = _camera.Rig.XAxisValue;
        _camera.Cinetouch.Enabled = false;
        _t.Devices.Press(Key.RightArrow);
        _t.Step(10);
        Assert.Equal(x0, _camera.Rig.XAxisValue);

        // The key is still held from before, so turning the component on is enough to start the
        // movement. XAxisSpeed is per second, and ten frames at 60 a second give a sixth of it.
        _camera.Cinetouch.Enabled = true;
        _t.Step(10);
        Assert.Equal(10 * _camera.Rig.XAxisSpeed / 60f, Delta(x0, _camera.Rig.XAxisValue), 1);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1281, 720)]
    [InlineData(800, 600)]
    public void TheCameraAreaCoversTheRightHalfOfTheWindow(int width, int height)
    {
        _t.Devices.ScreenWidth = width;
        _t.Devices.ScreenHeight = height;
        _t.Step(2);
        var rect = _t.Engine.Service<UiSystem>().RectOf(_camera.TouchField.GetComponent<RectLayout>()!)!.Value;
        float scale = _t.Engine.Service<UiSystem>().CanvasScale;
        // The rectangle is in canvas units, and CanvasScale turns it into pixels. The half is a
        // whole number: at 1281 wide the area is 640 pixels, with its right edge still at 1281.
        Assert.Equal(width / 2, rect.Width * scale, 1);
        Assert.Equal(width, rect.Right * scale, 1);
    }

    public void Dispose() => _t.Dispose();

    private float DegreesPerPixel => _camera.Cinetouch.multiplicadorSensitivity * _camera.Cinetouch.sensitivityX;

    /// <summary>
    /// Takes the short way round the circle: from 350 to 10 the difference is -340, which becomes
    /// 20. Without this, a drag across the wrap would look like nearly a full turn.
    /// </summary>
    private static float Delta(float from, float to)
    {
        float d = to - from;
        return d > 180 ? d - 360 : d < -180 ? d + 360 : d;
    }
}
