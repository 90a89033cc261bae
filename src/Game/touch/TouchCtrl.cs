using System.Numerics;
using Platform.Input;
using Platform.Logging;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Touch;

/// <summary>
/// Follows one touch inside a screen rectangle given as fractions of the screen (0,0 bottom left, 1,1 top right, as
/// touches are) and answers the free-look rig's "Mouse X" and "Mouse Y" with that touch's movement, through the
/// rig's class-wide axis hook. The hook installed before stays reachable: it answers every axis the followed touch
/// does not move in a frame, so the arrow keys and the right stick keep turning the camera, and a moving touch wins
/// over them. The rig turns by what the hook answers times its speed times the frame time; a finger's movement is
/// already a per-frame amount, so the answer is scaled to a 60 frames-a-second frame and a pixel turns the camera as
/// far at any frame rate as it does at 60.
/// </summary>
public sealed class TouchCtrl : Component
{
    /// <summary>The frame time at which a touch's movement is answered unscaled.</summary>
    public const float ReferenceFrameSeconds = 1f / 60f;

    public float TouchSensitivity_x = 10f;
    public float TouchSensitivity_y = 10f;
    public float xmin;
    public float xmax;
    public float ymin;
    public float ymax;
    public int InsideAreaTouchId = -1;
    public bool Released;
    public Platform.Input.Touch AnalogTouch;
    public Vector2 NormalizedAxis;

    private Func<string, float>? _hook;
    private Func<string, float>? _previousHook;
    private bool _started;

    private InputSystem Input => Engine.Service<InputSystem>();

    public bool CheckArea(Vector2 pos)
    {
        float x = pos.X / Input.ScreenWidth;
        float y = pos.Y / Input.ScreenHeight;
        return xmin < x && x < xmax && ymin < y && y < ymax;
    }

    public int GetAnalogTouchIDInsideArea()
    {
        var input = Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            if (CheckArea(input.GetTouch(i).Position))
            {
                return i;
            }
        }

        return -1;
    }

    public void TouchBegan() => Released = false;

    public void TouchEnd()
    {
        Released = true;
        InsideAreaTouchId = -1;
    }

    public float HandleAxisInputDelegate(string axisName)
    {
        switch (axisName)
        {
            case "Mouse X":
                return HeldDelta() is { X: not 0 } dx ? dx.X / TouchSensitivity_x * FrameRateScale() : Fallback(axisName);
            case "Mouse Y":
                return HeldDelta() is { Y: not 0 } dy ? dy.Y / TouchSensitivity_y * FrameRateScale() : Fallback(axisName);
            default:
                Log.Error("Input <" + axisName + "> not recognized.");
                return 0f;
        }
    }

    protected override void OnStart()
    {
        _started = true;
        InstallHook();
    }

    protected override void OnEnabled()
    {
        // The first enable comes before the scene's start-ups; installing then would let a hook installed at
        // creation (the desktop camera keys) replace ours.
        if (_started)
        {
            InstallHook();
        }
    }

    protected override void OnDisabled() => UninstallHook();

    protected override void OnDestroyed() => UninstallHook();

    protected override void OnFrame()
    {
        var input = Input;
        if (input.TouchCount == 0)
        {
            InsideAreaTouchId = -1;
            Released = true;
            return;
        }

        bool searching = Released;
        if (searching)
        {
            InsideAreaTouchId = GetAnalogTouchIDInsideArea();
        }

        if (InsideAreaTouchId == -1)
        {
            Released = true;
            return;
        }

        // Fingers listed before the held one have lifted: the index no longer names a touch, so the hold is over.
        if (InsideAreaTouchId >= input.TouchCount)
        {
            TouchEnd();
            return;
        }

        AnalogTouch = input.GetTouch(InsideAreaTouchId);
        if (searching)
        {
            if (AnalogTouch.Phase == TouchPhase.Began)
            {
                TouchBegan();
            }
        }
        else if (AnalogTouch.Phase == TouchPhase.Ended)
        {
            TouchEnd();
        }
    }

    private Vector2? HeldDelta()
    {
        var input = Input;
        int i = InsideAreaTouchId;
        return i >= 0 && i < input.TouchCount ? input.GetTouch(i).DeltaPosition : null;
    }

    private float FrameRateScale() => Time.FrameDeltaTime > 0f ? ReferenceFrameSeconds / Time.FrameDeltaTime : 0f;

    private float Fallback(string axisName) => _previousHook is { } previous ? previous(axisName) : Input.GetAxis(axisName);

    private void InstallHook()
    {
        if (_hook is not null && FreeLookRig.AxisInputOverride == _hook)
        {
            return;
        }

        _hook ??= HandleAxisInputDelegate;
        _previousHook = FreeLookRig.AxisInputOverride;
        FreeLookRig.AxisInputOverride = _hook;
    }

    /// <summary>Puts back the hook ours replaced, unless another component took over since, or the one before
    /// belongs to a component that has gone (it dropped its own hook while ours stood in front of it).</summary>
    private void UninstallHook()
    {
        if (_hook is null || FreeLookRig.AxisInputOverride != _hook)
        {
            return;
        }

        var previous = _previousHook;
        FreeLookRig.AxisInputOverride = previous?.Target is Component { IsActiveAndEnabled: false } ? null : previous;
        _previousHook = null;
    }
}
