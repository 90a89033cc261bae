using System.Numerics;
using Game.Scenes;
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
        _t.Engine.Scenes.Register(9, "camera", scene => parts = GameCamera.Build(scene, scene.CreateObject("target").Transform));
        _t.Engine.Scenes.LoadNow(9);
        _camera = parts!;
        _t.Step();
    }

    [Fact]
    public void DraggingOnTheRightHalfTurnsTheCameraByTheMeasuredStep()
    {
        float x0 = _camera.Rig.XAxisValue;
        _t.Devices.Mouse(new Vector2(1000, 300), true);
        _t.Step();
        _t.Devices.Mouse(new Vector2(1004, 300), true);
        _t.Step();

        Assert.True(_camera.TouchField.Moved);
        Assert.Equal(new Vector2(4, 0), _camera.TouchField.TouchDist);
        float turned = Delta(x0, _camera.Rig.XAxisValue);
        Assert.Equal(4f * 200f * 2f / 60f, turned, 2);

        // A finger resting on the panel keeps the last step, so the camera keeps turning.
        _t.Step();
        Assert.Equal(2 * 4f * 200f * 2f / 60f, Delta(x0, _camera.Rig.XAxisValue), 2);

        _t.Devices.Mouse(new Vector2(1004, 300), false);
        _t.Step(2);
        Assert.False(_camera.TouchField.Moved);
        Assert.Equal(Vector2.Zero, _camera.TouchField.TouchDist);
    }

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
        Assert.Equal(width / 2, rect.Width * scale, 1);
        Assert.Equal(width, rect.Right * scale, 1);
    }

    public void Dispose() => _t.Dispose();

    private static float Delta(float from, float to)
    {
        float d = to - from;
        return d > 180 ? d - 360 : d < -180 ? d + 360 : d;
    }
}
