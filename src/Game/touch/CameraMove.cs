using System.Numerics;
using Platform.Input;
using Platform.Mathematics;
using Platform.Scenes;

namespace Game.Touch;

/// <summary>
/// Turns its object by dragging the first touch: the whole screen width turns it 180° about the vertical axis, the
/// whole height tilts it 90°, both measured from where the touch began and never clamped.
/// </summary>
public sealed class CameraMove : Component
{
    public Vector3 firstpoint;
    public Vector3 secondPoint;
    public float xAngle;
    public float yAngle;
    public float xAngTemp;
    public float yAngTemp;

    protected override void OnStart()
    {
        xAngle = 0f;
        yAngle = 0f;
        Transform.Rotation = Rotations.FromEuler(yAngle, xAngle, 0f);
    }

    protected override void OnFrame()
    {
        var input = Engine.Service<InputSystem>();
        if (input.TouchCount == 0)
        {
            return;
        }

        var touch = input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            firstpoint = new Vector3(touch.Position, 0f);
            xAngTemp = xAngle;
            yAngTemp = yAngle;
        }

        if (touch.Phase == TouchPhase.Moved)
        {
            secondPoint = new Vector3(touch.Position, 0f);
            xAngle = xAngTemp + (secondPoint.X - firstpoint.X) * 180f / input.ScreenWidth;
            yAngle = yAngTemp + (secondPoint.Y - firstpoint.Y) * -90f / input.ScreenHeight;
            Transform.Rotation = Rotations.FromEuler(yAngle, xAngle, 0f);
        }
    }
}
