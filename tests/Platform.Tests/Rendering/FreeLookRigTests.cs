/*
 * Checks how a camera rig orbits a followed target: which orbit the vertical axis selects, where
 * the heading puts the camera, and how input moves both axes. The constructor loads scene 0 and
 * ties the rig to a target at (2, 0, -3) with three distinct orbits. Tests then set axes, step the
 * engine and read the rig's transform, because placement happens in the engine's frame. The input
 * hook belongs to the class rather than to one rig, so Dispose clears it after a test.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Tests.Support;

namespace Platform.Tests.Rendering;

public sealed class FreeLookRigTests : IDisposable
{
    private readonly TestEngine _t = new(_ => { });
    private readonly FreeLookRig _rig;
    private readonly GameObject _target;

    public FreeLookRigTests()
    {
        _t.Load(0);
        _target = _t.Scene.CreateObject("target");
        _target.Transform.Position = new Vector3(2, 0, -3);
        _rig = _t.Scene.CreateObject("camera").AddComponent<FreeLookRig>();
        _rig.Follow = _target.Transform;
        _rig.TopRig = new RigOrbit(8, 2);
        _rig.MiddleRig = new RigOrbit(3, 6);
        _rig.BottomRig = new RigOrbit(0.5f, 4);
    }

    [Theory]
    [InlineData(0f, 0.5f, 4f)]
    [InlineData(0.25f, 1.75f, 5f)]
    [InlineData(0.5f, 3f, 6f)]
    [InlineData(0.75f, 5.5f, 4f)]
    [InlineData(1f, 8f, 2f)]
    [InlineData(-3f, 0.5f, 4f)]
    [InlineData(7f, 8f, 2f)]
    public void TheVerticalAxisRunsFromTheBottomOrbitThroughTheMiddleToTheTop(float y, float height, float radius)
    {
        // Each half of the axis blends linearly between two orbits: 0.25 is halfway from bottom
        // (0.5, 4) to middle (3, 6), giving (1.75, 5). Values outside 0 to 1 give the end orbits.
        var orbit = _rig.OrbitAt(y);

        Assert.Equal(height, orbit.Height, 4);
        Assert.Equal(radius, orbit.Radius, 4);
    }

    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(90f, -1f, 0f)]
    [InlineData(180f, 0f, 1f)]
    [InlineData(-90f, 1f, 0f)]
    public void TheHeadingPutsTheCameraOppositeTheWayItLooks(float heading, float sideX, float sideZ)
    {
        _rig.XAxisValue = heading;
        _rig.YAxisValue = 0.5f;

        _t.Step();

        var camera = _rig.Transform;
        // At 0.5 the middle orbit applies, with height 3 and radius 6. Heading 90 looks along +X,
        // so the camera stands at (2, 0, -3) + (-6, 3, 0).
        VectorAssert.Near(_target.Transform.Position + new Vector3(sideX * 6, 3, sideZ * 6), camera.Position);
        VectorAssert.Near(Vector3.Normalize(_target.Transform.Position - camera.Position), camera.Forward);
        // The camera also pitches down towards the target, so Y is dropped to compare the heading
        // alone.
        Assert.True(Rotations.AngleBetween(new Vector3(-sideX, 0, -sideZ), new Vector3(camera.Forward.X, 0, camera.Forward.Z)) < 0.1f);
    }

    [Fact]
    public void TheCameraCatchesUpWithATargetThatMovedInTheSameFrame()
    {
        var mover = _target.AddComponent<Mover>();
        mover.Step = new Vector3(0.5f, 0, 0);

        _t.Step(3);

        Assert.Equal(2f + 1.5f, _target.Transform.Position.X, 4);
        // The rig must place itself after the frame callbacks have moved the target; placed
        // earlier, it would trail by one step of 0.5.
        VectorAssert.Near(_rig.PositionAround(_target.Transform.Position), _rig.Transform.Position);
    }

    [Fact]
    public void ALookAtTargetOtherThanTheFollowedOneIsLookedAt()
    {
        var head = _target.CreateChild("head", new Vector3(0, 1.5f, 0));
        _rig.LookAt = head.Transform;

        _t.Step();

        VectorAssert.Near(Vector3.Normalize(head.Transform.Position - _rig.Transform.Position), _rig.Transform.Forward);
    }

    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(-181f, 179f)]
    [InlineData(720f + 45f, 45f)]
    [InlineData(180f, -180f)]
    public void TheHorizontalAxisWraps(float written, float read)
    {
        // Reads fall in -180 up to but not including 180, so 180 itself comes back as -180 and 190
        // as 190 - 360.
        _rig.XAxisValue = written;
        Assert.Equal(read, _rig.XAxisValue, 3);
    }

    [Fact]
    public void TheVerticalAxisIsClampedAndNonsenseIsIgnored()
    {
        _rig.YAxisValue = 1.7f;
        Assert.Equal(1f, _rig.YAxisValue);
        // NaN leaves the earlier 1 in place, and infinity below leaves the heading at its initial
        // 0.
        _rig.YAxisValue = float.NaN;
        Assert.Equal(1f, _rig.YAxisValue);
        _rig.XAxisValue = float.PositiveInfinity;
        Assert.Equal(0f, _rig.XAxisValue);
    }

    [Fact]
    public void TheInputHookMovesTheAxesBySpeedAndFrameTime()
    {
        var asked = new List<string>();
        FreeLookRig.AxisInputOverride = name =>
        {
            asked.Add(name);
            // Any axis name other than these two would return 99 and throw the expected values far
            // off.
            return name == "Mouse X" ? 0.5f : name == "Mouse Y" ? 1f : 99f;
        };
        _rig.XAxisSpeed = 120f;
        _rig.YAxisSpeed = 0.6f;
        _rig.YAxisValue = 0.5f;

        _t.Step(6);

        // Six steps make 0.1 s, so X turns 0.5 * 120 * 0.1 = 6 degrees and Y drops by 0.06 to
        // 0.44.
        Assert.Equal(0.5f * 120f * 0.1f, _rig.XAxisValue, 3);
        // Input up brings the camera down (inverted by default).
        Assert.Equal(0.5f - 1f * 0.6f * 0.1f, _rig.YAxisValue, 3);
        Assert.Equal(new[] { "Mouse X", "Mouse Y" }, asked.Distinct());

        _rig.InvertY = false;
        _rig.YAxisValue = 0.5f;
        _t.Step(6);
        Assert.Equal(0.5f + 0.06f, _rig.YAxisValue, 3);
    }

    [Fact]
    public void WithoutATargetTheRigLeavesTheCameraWhereItIs()
    {
        _rig.Follow = null;
        _rig.Transform.Position = new Vector3(9, 9, 9);

        _t.Step();

        VectorAssert.Near(new Vector3(9, 9, 9), _rig.Transform.Position);
    }

    public void Dispose()
    {
        // A hook left on the class could feed its values to rigs in later tests.
        FreeLookRig.AxisInputOverride = null;
        _t.Dispose();
    }

    private sealed class Mover : Component
    {
        public Vector3 Step { get; set; }

        protected override void OnFrame() => Transform.Position += Step;
    }
}
