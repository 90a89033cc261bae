using System.Numerics;
using Platform.Mathematics;
using Platform.Scenes;

namespace Platform.Rendering;

/// <summary>
/// Places its object (a camera) on one of three stacked orbits around a followed target and turns it to look at the
/// target, every after-frame. The horizontal axis is the heading in degrees (0 puts the camera behind the target,
/// looking along +Z; positive turns it like a positive yaw), kept in [−180, 180). The vertical axis runs 0..1 from
/// the <see cref="BottomRig"/> through the <see cref="MiddleRig"/> (at 0.5) to the <see cref="TopRig"/>, height and
/// radius changing linearly in between. Both axis values may be written by anyone; the rig also asks its engine's
/// <see cref="AxisInputOverride"/> hook for its named input axes and moves the axes by input × speed × frame time.
/// </summary>
public sealed class FreeLookRig : Component
{
    private float _xAxis;
    private float _yAxis = 0.5f;

    /// <summary>Answers an axis name with that axis's input this frame; null means the rig gets no input of its own.
    /// Shared by every rig of the <see cref="Runtime.Engine.Current"/> engine; whoever installs it last wins.</summary>
    public static Func<string, float>? AxisInputOverride
    {
        get => Runtime.Engine.Current?.FindService<RigAxisInput>()?.Hook;
        set
        {
            if (Runtime.Engine.Current is { } engine)
            {
                engine.Service<RigAxisInput>().Hook = value;
            }
        }
    }

    /// <summary>What the rig orbits; with none it leaves the camera where it is.</summary>
    public Transform? Follow { get; set; }

    /// <summary>What the camera looks at; the followed target when not set.</summary>
    public Transform? LookAt { get; set; }

    public RigOrbit TopRig { get; set; } = new(5.5f, 3.5f);

    public RigOrbit MiddleRig { get; set; } = new(2.6f, 6.5f);

    public RigOrbit BottomRig { get; set; } = new(0.6f, 4.5f);

    /// <summary>Heading in degrees; written values wrap into [−180, 180).</summary>
    public float XAxisValue
    {
        get => _xAxis;
        set => _xAxis = float.IsFinite(value) ? WrapDegrees(value) : _xAxis;
    }

    /// <summary>0 bottom orbit, 0.5 middle, 1 top; written values are clamped into [0, 1].</summary>
    public float YAxisValue
    {
        get => _yAxis;
        set => _yAxis = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _yAxis;
    }

    /// <summary>Degrees per second for an input of 1 on the horizontal axis.</summary>
    public float XAxisSpeed { get; set; } = 300f;

    /// <summary>Vertical axis units per second for an input of 1.</summary>
    public float YAxisSpeed { get; set; } = 2f;

    public string XAxisName { get; set; } = "Mouse X";

    public string YAxisName { get; set; } = "Mouse Y";

    /// <summary>Input up lowers the camera (looks up), as a mouse look does.</summary>
    public bool InvertY { get; set; } = true;

    /// <summary>Height and radius at a vertical axis value.</summary>
    public RigOrbit OrbitAt(float y)
    {
        y = Math.Clamp(y, 0f, 1f);
        var (from, to, t) = y < 0.5f ? (BottomRig, MiddleRig, y * 2f) : (MiddleRig, TopRig, (y - 0.5f) * 2f);
        return new RigOrbit(from.Height + (to.Height - from.Height) * t, from.Radius + (to.Radius - from.Radius) * t);
    }

    /// <summary>Where the camera goes for the current axes around <paramref name="target"/>.</summary>
    public Vector3 PositionAround(Vector3 target)
    {
        var orbit = OrbitAt(_yAxis);
        var heading = Rotations.FromEuler(0f, _xAxis, 0f);
        return target + Vector3.Transform(new Vector3(0f, orbit.Height, -orbit.Radius), heading);
    }

    /// <summary>Reads the input hook, moves the axes and places the camera; the engine runs this after each frame.</summary>
    public void UpdateRig(float deltaTime)
    {
        if (Engine.FindService<RigAxisInput>()?.Hook is { } input)
        {
            if (XAxisName.Length > 0)
            {
                XAxisValue += input(XAxisName) * XAxisSpeed * deltaTime;
            }

            if (YAxisName.Length > 0)
            {
                float y = input(YAxisName);
                YAxisValue += (InvertY ? -y : y) * YAxisSpeed * deltaTime;
            }
        }

        if (Follow is null)
        {
            return;
        }

        var position = PositionAround(Follow.Position);
        var look = (LookAt ?? Follow).Position - position;
        Transform.SetPositionAndRotation(position, look.LengthSquared() > 1e-10f ? Rotations.LookRotation(look) : Transform.Rotation);
    }

    protected override void OnAfterFrame() => UpdateRig(Time.DeltaTime);

    private static float WrapDegrees(float degrees)
    {
        degrees = (degrees + 180f) % 360f;
        return degrees < 0 ? degrees + 180f : degrees - 180f;
    }
}
