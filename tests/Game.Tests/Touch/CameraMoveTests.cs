/*
 * Checks that dragging one finger turns a CameraMove object in proportion to the screen covered.
 * The constructor fixes a 1000 by 600 screen without a mouse and loads a scene whose builder sets
 * _move. Tests send touches through Finger, which runs a frame per position, and read the angles
 * back.
 */
using System.Numerics;
using Game.Tests.Support;
using Game.Touch;
using Platform.Mathematics;

namespace Game.Tests.Touch;

public sealed class CameraMoveTests : IDisposable
{
    private readonly GameTestEngine _t = new();
    private CameraMove _move = null!;

    public CameraMoveTests()
    {
        _t.Devices.ScreenWidth = 1000;
        _t.Devices.ScreenHeight = 600;
        _t.Devices.MousePresent = false;
        _t.Engine.Scenes.Register(9, "camera move", scene =>
        {
            var go = scene.CreateObject("Camera");
            go.Transform.Rotation = Rotations.FromEuler(10f, 20f, 0f);
            _move = go.AddComponent<CameraMove>();
        });
        _t.Engine.Scenes.LoadNow(9);
        _t.Step();
    }

    /// <summary>
    /// The object was built turned by 10 and 20 degrees, so a rotation near identity shows that
    /// starting resets it.
    /// </summary>
    [Fact]
    public void StartingFacesTheObjectStraightAhead() =>
        Assert.True(Quaternion.Dot(Quaternion.Identity, _move.Transform.Rotation) > 0.99999f);

    /// <summary>Drag in pixels from where the first touch began, and the turn and tilt it gives.</summary>
    public static TheoryData<float, float, float, float> Drags => new()
    {
        { 1000, 0, 180, 0 },
        { -500, 0, -90, 0 },
        { 0, 600, 0, -90 },
        { 0, -1200, 0, 180 },
        { 250, -300, 45, 45 },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void ADragTurnsByTheShareOfTheScreenItCovers(float dx, float dy, float yaw, float tilt)
    {
        var from = new Vector2(500, 300);
        Finger(0, from);
        Finger(0, from + new Vector2(dx, dy) / 2);
        Finger(0, from + new Vector2(dx, dy));

        Assert.Equal(yaw, _move.xAngle, 3);
        Assert.Equal(tilt, _move.yAngle, 3);
        var expected = Rotations.FromEuler(tilt, yaw, 0f);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, _move.Transform.Rotation)) > 0.99999f);
    }

    /// <summary>
    /// The first 500 pixels give 90 degrees. Touching down again at 800 must add nothing for the
    /// gap from 600; the next 100 pixels add 18, making 108.
    /// </summary>
    [Fact]
    public void ASecondDragGoesOnFromWhereTheFirstLeftTheAngles()
    {
        Finger(0, new Vector2(100, 300));
        Finger(0, new Vector2(600, 300));
        _t.Devices.Lift(0);
        _t.Step(2);
        Finger(0, new Vector2(800, 300));
        Assert.Equal(90f, _move.xAngle, 3);
        Finger(0, new Vector2(900, 300));
        Assert.Equal(108f, _move.xAngle, 3);
    }

    /// <summary>
    /// Finger 1 moves while finger 0 rests, and the angles stay zero. Finger 0 then moves 100
    /// pixels and gets its full 18 degrees, so its own starting point was kept.
    /// </summary>
    [Fact]
    public void ASecondFingerNeitherTurnsNorDisturbsTheFirst()
    {
        Finger(0, new Vector2(100, 300));
        Finger(1, new Vector2(500, 100));
        Finger(1, new Vector2(900, 500));
        Assert.Equal(0f, _move.xAngle);
        Assert.Equal(0f, _move.yAngle);

        Finger(0, new Vector2(200, 300));
        Assert.Equal(18f, _move.xAngle, 3);
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The first call for an id puts the finger down and later ones move it.
    /// </summary>
    private void Finger(int id, Vector2 at)
    {
        _t.Devices.Touch(id, at);
        _t.Step();
    }
}
