/*
 * A CharacterMover is moved over a flat slab and against walls, slopes, crates and triggers, and
 * the tests check where it ends up and whether it counts as grounded. The constructor lays the
 * ground for each test. Movers come from the fixture with their feet at the object's position, so
 * Position.Y is the height of the feet and X or Z is the middle of a body of radius 0.5. Move acts
 * at once, while trigger entries and MoveRotation wait for the fixture's Step.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Physics;

namespace Platform.Tests.Physics;

public sealed class CharacterMoverTests : IDisposable
{
    /// <summary>
    /// The gap the expectations allow between the mover and a surface: feet rest at y = 0.03, and
    /// the middle stops about 0.5 + 0.03 from a wall's face.
    /// </summary>
    private const float Skin = 0.03f;
    private readonly PhysicsFixture _f = new();

    // Ground is a slab whose top is y = 0.
    public CharacterMoverTests() => _f.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));

    /// <summary>
    /// The long falls show that the move is swept: from 3, a move of -10 would end at -7 but stops
    /// at the skin, while a move of -1 ends freely at 2.
    /// </summary>
    public static TheoryData<string, float, float, bool, float> Grounding => new()
    {
        // case, feet height before, vertical move, grounded after, feet height after (NaN: not checked)
        { "standing, pushed down a little", Skin, -0.004f, true, Skin },
        { "placed right on the ground", 0, -0.004f, true, Skin },
        { "placed a little sunk into the ground", -0.1f, -0.004f, true, Skin },
        { "a skin above the ground, moving sideways only", Skin, 0, true, Skin },
        { "high in the air", 5, 0, false, 5 },
        { "falling onto the ground", 3, -10, true, Skin },
        { "falling, not there yet", 3, -1, false, 2 },
        { "jumping up off the ground", Skin, 0.5f, false, 0.5f + Skin },
    };

    [Theory]
    [MemberData(nameof(Grounding))]
    public void GroundedMeansGroundWithinASkinBelow(string name, float feet, float down, bool grounded, float feetAfter)
    {
        var mover = _f.Mover("mover", new Vector3(0, feet, 0));

        mover.Move(new Vector3(0.1f, down, 0));

        Assert.True(grounded == mover.IsGrounded, name);
        Assert.Equal(feetAfter, mover.Transform.Position.Y, 2);
        Assert.Equal(0.1f, mover.Transform.Position.X, 3);
    }

    [Fact]
    public void ASteepSlopeIsNotGround()
    {
        // Without the slope the drop would end at 6 - 5 = 1, so a height above 1 proves that the
        // slope stopped it.
        var slope = _f.Box("slope", new Vector3(0, 2, 5), new Vector3(4, 0.2f, 4));
        slope.Transform.Rotation = Rotations.FromEuler(60, 0, 0);
        var mover = _f.Mover("mover", new Vector3(0, 6, 5));

        mover.Move(new Vector3(0, -5, 0));

        Assert.False(mover.IsGrounded);
        Assert.True(mover.Transform.Position.Y > 1, "it stopped on the slope, not on the ground under it");
    }

    /// <summary>
    /// The feet are already at resting height, so only the missing Move keeps it from being
    /// grounded.
    /// </summary>
    [Fact]
    public void ANewMoverIsNotGroundedBeforeItsFirstMove() => Assert.False(_f.Mover("mover", new Vector3(0, Skin, 0)).IsGrounded);

    [Fact]
    public void MovingIntoAWallSlidesAlongIt()
    {
        _f.Box("wall", new Vector3(2, 1, 0), new Vector3(0.2f, 2, 40));
        var mover = _f.Mover("mover", new Vector3(0, Skin, 0));

        mover.Move(new Vector3(3, -0.01f, 3));

        var p = mover.Transform.Position;
        // The wall's near face is at 2 - 0.1 = 1.9, so the middle must stop between 1.36 and 1.4,
        // while z below still gets its full 3.
        Assert.InRange(p.X, 2 - 0.1f - 0.5f - Skin - 0.01f, 2 - 0.1f - 0.5f);
        Assert.Equal(3, p.Z, 1);
        Assert.True(mover.IsGrounded);
    }

    [Fact]
    public void MovingIntoACornerStopsInsideIt()
    {
        _f.Box("east", new Vector3(2, 1, 0), new Vector3(0.2f, 2, 10));
        _f.Box("north", new Vector3(0, 1, 2), new Vector3(10, 2, 0.2f));
        var mover = _f.Mover("mover", new Vector3(0, Skin, 0));

        // Unblocked, the moves would add up to x = 10 and z = 8. Repeating them checks that
        // sliding along one wall never works the mover through the other.
        for (int i = 0; i < 20; i++)
        {
            mover.Move(new Vector3(0.5f, -0.01f, 0.4f));
        }

        var p = mover.Transform.Position;
        Assert.InRange(p.X, 1.3f, 1.4f);
        Assert.InRange(p.Z, 1.3f, 1.4f);
    }

    /// <summary>
    /// The fourth row is the hardest on speed: 200 / 30 is about 6.7 units in one move, against a
    /// wall 0.05 thick.
    /// </summary>
    public static TheoryData<float, float, float> Walls => new()
    {
        // wall thickness, speed (units per second), frames per second
        { 0.05f, 20, 30 },
        { 0.2f, 20, 30 },
        { 1f, 20, 30 },
        { 0.05f, 200, 30 },
        { 0.01f, 20, 10 },
    };

    [Theory]
    [MemberData(nameof(Walls))]
    public void FastMoversNeverPassThroughAWall(float thickness, float speed, float fps)
    {
        _f.Box("wall", new Vector3(5, 1, 0), new Vector3(thickness, 2, 20));
        var mover = _f.Mover("mover", new Vector3(0, Skin, 0));
        float nearFace = 5 - thickness / 2;

        // Three seconds of frames, with the position checked after each one, so a pass through the
        // wall at any frame is caught.
        for (int frame = 0; frame < fps * 3; frame++)
        {
            mover.Move(new Vector3(speed / fps, -0.05f * speed / fps, 0.01f));
            Assert.True(mover.Transform.Position.X <= nearFace - 0.5f, $"frame {frame}: x {mover.Transform.Position.X}");
        }

        // Without this lower bound a mover that never moved would pass the loop.
        Assert.True(mover.Transform.Position.X > nearFace - 0.5f - Skin - 0.01f, "it reached the wall");
    }

    [Fact]
    public void TriggersDoNotBlockButReportTheEntryAtTheNextStep()
    {
        _f.Box("zone", new Vector3(3, 1.5f, 0), new Vector3(1, 2, 4), trigger: true);
        var mover = _f.Mover("mover", new Vector3(0, Skin, 0));
        // The mover starts clear of the zone, whose near side is at x = 2.5, so this step must
        // report nothing.
        _f.Step();
        Assert.Empty(_f.Journal);

        mover.Move(new Vector3(3, 0, 0));
        Assert.Equal(3, mover.Transform.Position.X, 3);
        Assert.Empty(_f.Journal);

        _f.Step();
        Assert.Equal(["zone<mover", "mover<zone"], _f.Journal);
    }

    [Fact]
    public void IgnoredWallsAndItsOwnCollidersDoNotBlockIt()
    {
        var wall = _f.Box("wall", new Vector3(2, 1, 0), new Vector3(0.2f, 2, 10));
        var mover = _f.Mover("mover", new Vector3(0, Skin, 0));
        // This capsule sits inside the mover's own body, so the move below would be stopped at
        // once if child colliders counted as obstacles.
        var block = mover.GameObject.CreateChild("block", new Vector3(0, 1, 0)).AddComponent<CapsuleCollider>();
        _f.World.IgnoreCollision(mover, wall.GetComponent<Collider>()!);

        mover.Move(new Vector3(4, 0, 0));

        Assert.Equal(4, mover.Transform.Position.X, 3);
        Assert.True(block.IsInWorld);
        // The pair was given as mover, wall and is asked for as wall, mover: the order doesn't
        // matter.
        Assert.True(_f.World.IsCollisionIgnored(wall.GetComponent<Collider>()!, mover));
    }

    [Fact]
    public void AMoverStartingInsideACrateIsPushedOut()
    {
        _f.Box("crate", new Vector3(0.6f, 1, 0), new Vector3(1, 2, 1));
        var mover = _f.Mover("mover", new Vector3(0, Skin, 0));

        // The crate's near face is at x = 0.1 and the mover reaches to 0.5, so they overlap by
        // 0.4. Even a zero move must resolve that, leaving the middle at -0.4 or less.
        mover.Move(Vector3.Zero);

        Assert.True(mover.Transform.Position.X <= 0.6f - 0.5f - 0.5f + 1e-3f, $"x {mover.Transform.Position.X}");
    }

    [Fact]
    public void ASwitchedOffMoverAndABadDisplacementMoveNothing()
    {
        var mover = _f.Mover("mover", new Vector3(0, Skin, 0));
        // One bad component refuses the whole displacement: the finite z of 1 isn't applied
        // either.
        mover.Move(new Vector3(float.NaN, 0, 1));
        mover.Move(new Vector3(float.PositiveInfinity, 0, 0));
        Assert.Equal(new Vector3(0, Skin, 0), mover.Transform.Position);

        mover.Enabled = false;
        mover.Move(new Vector3(1, 0, 0));
        Assert.Equal(new Vector3(0, Skin, 0), mover.Transform.Position);
    }

    [Fact]
    public void MoveRotationTurnsTheBodyAtTheNextPhysicsStep()
    {
        var body = _f.Capsule("body", new Vector3(10, 1, 10), 0.5f, 2).AddComponent<Rigidbody>();
        var turn = Rotations.FromEuler(0, 90, 0);

        body.MoveRotation(Rotations.FromEuler(0, 45, 0));
        // Of two requests before a step the last one wins, and neither shows in Rotation until the
        // step.
        body.MoveRotation(turn);
        Assert.Equal(Quaternion.Identity, body.Rotation);

        // At time scale 0 the frame leaves the body unturned but keeps the request, which takes
        // effect once time runs again.
        _f.Engine.Clock.TimeScale = 0;
        _f.Step();
        Assert.Equal(Quaternion.Identity, body.Rotation);

        _f.Engine.Clock.TimeScale = 1;
        _f.Step();
        Assert.True(Quaternion.Dot(turn, body.Rotation) > 0.9999f);

        // Neither NaN nor an all-zero quaternion is a rotation, so both requests are dropped and
        // the earlier turn stays.
        body.MoveRotation(new Quaternion(float.NaN, 0, 0, 1));
        body.MoveRotation(default);
        _f.Step();
        Assert.True(Quaternion.Dot(turn, body.Rotation) > 0.9999f);
    }

    public void Dispose() => _f.Dispose();
}
