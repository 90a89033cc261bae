/*
 * Pins down the conventions of Camera: which way it faces, how world points map to screen pixels
 * and back to rays, and which camera GetMain picks. Each test starts its own TestEngine from scene
 * setup callbacks, loads a scene by index and only then adds cameras through AddCamera.
 * Projections use a fixed 1280 by 720 screen with its origin at the bottom left, and are compared
 * within small tolerances.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Tests.Support;

namespace Platform.Tests.Rendering;

public class CameraTests
{
    private static readonly Vector2 Screen = new(1280, 720);

    /// <summary>
    /// With no turn the camera looks along +Z with +X on its right. A yaw of 90 brings forward to
    /// +X and right to -Z, so a positive yaw turns the view to the right.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(90f, 1f, 0f, 0f, 0f, 0f, -1f)]
    [InlineData(-90f, -1f, 0f, 0f, 0f, 0f, 1f)]
    [InlineData(180f, 0f, 0f, -1f, -1f, 0f, 0f)]
    public void ForwardAndRightTurnWithTheYaw(float yaw, float fx, float fy, float fz, float rx, float ry, float rz)
    {
        using var t = new TestEngine(_ => { });
        t.Load(0);
        var camera = AddCamera(t.Scene, Vector3.Zero, new Vector3(0, yaw, 0));

        VectorAssert.Near(new Vector3(fx, fy, fz), camera.Forward);
        VectorAssert.Near(new Vector3(rx, ry, rz), camera.Right);
    }

    [Theory]
    [InlineData(0f, 0f, 0, 0)]
    [InlineData(2f, 0f, 1, 0)]
    [InlineData(-2f, 0f, -1, 0)]
    [InlineData(0f, 3f, 0, 1)]
    [InlineData(-1f, -3f, -1, -1)]
    public void WorldPointsLandOnTheSideOfTheScreenTheyAreOn(float x, float y, int sideX, int sideY)
    {
        using var t = new TestEngine(_ => { });
        t.Load(0);
        var camera = AddCamera(t.Scene, Vector3.Zero, Vector3.Zero);

        var p = camera.WorldToScreenPoint(new Vector3(x, y, 10f), Screen);

        // +X shows to the right of the centre, +Y above it (screen y grows upwards).
        Assert.Equal(sideX, MathF.Sign(MathF.Round(p.X - 640f, 3)));
        // Rounding to three decimals comes before Sign, since a tiny float error at the centre
        // would otherwise count as a side.
        Assert.Equal(sideY, MathF.Sign(MathF.Round(p.Y - 360f, 3)));
        // Z is the depth along the view direction, not the distance: the point (2, 0, 10) is about
        // 10.2 away but must still give 10.
        Assert.Equal(10f, p.Z, 3);
    }

    [Fact]
    public void APointOnTheTopEdgeOfTheViewProjectsToTheTopOfTheScreen()
    {
        using var t = new TestEngine(_ => { });
        t.Load(0);
        var camera = AddCamera(t.Scene, new Vector3(3, 1, -2), new Vector3(0, 30, 0));
        camera.FieldOfView = 60f;
        // The field of view is vertical, so its upper edge is 60 / 2 = 30 degrees above forward,
        // and a negative pitch points up. With the camera's own yaw of 30 the point lands in the
        // middle column, x = 640, on the top edge, y = 720; how far out it lies does not matter.
        var up = Rotations.FromEuler(-30f, 30f, 0f);

        var p = camera.WorldToScreenPoint(camera.Transform.Position + Rotations.Forward(up) * 7f, Screen);

        VectorAssert.Near(new Vector2(640, 720), new Vector2(p.X, p.Y), 0.05f);
    }

    [Fact]
    public void APointBehindTheCameraHasANegativeDepth()
    {
        using var t = new TestEngine(_ => { });
        t.Load(0);
        var camera = AddCamera(t.Scene, Vector3.Zero, Vector3.Zero);

        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 0, -5), Screen).Z < 0);
    }

    public static TheoryData<Vector2> ScreenPoints => new()
    {
        new Vector2(640, 360),
        new Vector2(0, 0),
        new Vector2(1280, 720),
        new Vector2(100, 650),
        new Vector2(1111, 37),
    };

    [Theory]
    [MemberData(nameof(ScreenPoints))]
    public void TheRayThroughAScreenPointProjectsBackOntoIt(Vector2 point)
    {
        using var t = new TestEngine(_ => { });
        t.Load(0);
        var camera = AddCamera(t.Scene, new Vector3(-4, 6, 2), new Vector3(35, -120, 0));

        var ray = camera.ScreenPointToRay(point, Screen);

        // Points near and far on one ray must all return to the same pixel, which fails if either
        // the origin or the direction is off.
        foreach (var distance in new[] { 1f, 12f, 80f })
        {
            var back = camera.WorldToScreenPoint(ray.GetPoint(distance), Screen);
            VectorAssert.Near(point, new Vector2(back.X, back.Y), 0.05f);
            Assert.True(back.Z > 0);
        }

        Assert.Equal(1f, ray.Direction.Length(), 4);
    }

    [Fact]
    public void TheRayThroughTheCentreRunsAlongForwardFromTheNearPlane()
    {
        using var t = new TestEngine(_ => { });
        t.Load(0);
        var camera = AddCamera(t.Scene, new Vector3(1, 2, 3), new Vector3(20, 70, 0));

        var ray = camera.ScreenPointToRay(new Vector2(640, 360), Screen);

        VectorAssert.Near(camera.Forward, ray.Direction);
        // The ray starts on the near plane rather than at the camera, so the expected origin is
        // moved along forward by NearClip.
        VectorAssert.Near(camera.Transform.Position + camera.Forward * camera.NearClip, ray.Origin);
    }

    [Fact]
    public void TheMainCameraIsTheTaggedOneElseTheFirstEnabled()
    {
        using var t = new TestEngine(_ => { });
        t.Load(0);
        Assert.Null(Camera.GetMain(t.Engine));

        var first = AddCamera(t.Scene, Vector3.Zero, Vector3.Zero);
        var tagged = AddCamera(t.Scene, Vector3.Zero, Vector3.Zero);
        Assert.Same(first, Camera.GetMain(t.Engine));

        // The tag outranks the order in which the cameras were made, but only while its object is
        // active. After that the first enabled camera takes over, and with that one disabled the
        // result is null.
        tagged.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(tagged, Camera.GetMain(t.Engine));

        tagged.GameObject.SetActive(false);
        Assert.Same(first, Camera.GetMain(t.Engine));

        first.Enabled = false;
        Assert.Null(Camera.GetMain(t.Engine));
    }

    [Fact]
    public void ACameraThatDrawsIntoATextureIsNeverTheMainOne()
    {
        using var t = new TestEngine(_ => { });
        t.Load(0);
        var preview = AddCamera(t.Scene, Vector3.Zero, Vector3.Zero);
        preview.GameObject.Tag = Camera.MainCameraTag;
        // A target texture rules the camera out even though it keeps its tag: first nothing is
        // found, then the untagged camera. Clearing the texture makes the tag count again at once,
        // without adding the camera anew.
        preview.TargetTexture = new RenderTexture("preview", 64, 80);
        Assert.Null(Camera.GetMain(t.Engine));

        var plain = AddCamera(t.Scene, Vector3.Zero, Vector3.Zero);
        Assert.Same(plain, Camera.GetMain(t.Engine));

        preview.TargetTexture = null;
        Assert.Same(preview, Camera.GetMain(t.Engine));
    }

    [Fact]
    public void AReloadedSceneLeavesNoCameraOfTheOldOneBehind()
    {
        // Scene 0 makes a camera and scene 1 makes none, so any camera found after the second load
        // would be left over from the first.
        using var t = new TestEngine(scene => AddCamera(scene, Vector3.Zero, Vector3.Zero), _ => { });
        t.Load(0);
        var old = Camera.GetMain(t.Engine);
        Assert.NotNull(old);

        t.Load(1);

        Assert.Null(Camera.GetMain(t.Engine));
    }

    /// <summary>
    /// The angles are in degrees with pitch in X and yaw in Y; a positive pitch looks down. The
    /// object gets no main camera tag, which the GetMain tests count on.
    /// </summary>
    internal static Camera AddCamera(Scene scene, Vector3 position, Vector3 euler)
    {
        var go = scene.CreateObject("camera");
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler;
        return go.AddComponent<Camera>();
    }
}
