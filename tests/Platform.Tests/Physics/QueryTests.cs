/*
 * Overlap and ray queries are checked against a small fixed scene: the constructor places four
 * shapes, and the tests add others far enough away not to disturb the expected answers. Theories
 * cover masks, triggers, distances and refused input, and the later tests change objects and query
 * again without a step, since queries must see the current state. The _hits list is reused by each
 * overlap query, so Near copies the names out.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Physics;

namespace Platform.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    private readonly PhysicsFixture _f = new();
    private readonly List<Collider> _hits = new();

    public QueryTests()
    {
        // Made out of distance order, so creation order shows in the results.
        _f.Sphere("far", new Vector3(20, 0, 0), 1, layer: 1);
        // Pillar is the only trigger, spanning z 2.5 to 3.5. Ball reaches 1 from the origin, and
        // crate, alone on layer 2, spans x 1.5 to 2.5.
        _f.Capsule("pillar", new Vector3(0, 0, 3), 0.5f, 2, layer: 1, trigger: true);
        _f.Sphere("ball", Vector3.Zero, 1, layer: 1);
        _f.Box("crate", new Vector3(2, 0, 0), Vector3.One, layer: 2);
    }

    /// <summary>
    /// Columns are the centre, the layer mask, whether triggers count, and the names in creation
    /// order. A mask of 1 &lt;&lt; 1 is layer 1 alone, and nothing is on layer 5.
    /// </summary>
    public static TheoryData<float, float, float, int, bool, string[]> Overlaps => new()
    {
        { 0, 0, 0, -1, true, ["pillar", "ball", "crate"] },
        { 0, 0, 0, 1 << 1, true, ["pillar", "ball"] },
        { 0, 0, 0, 1 << 2, true, ["crate"] },
        { 0, 0, 0, -1, false, ["ball", "crate"] },
        { 0, 0, 0, 1 << 5, true, [] },
        { 2, 0, 0, -1, true, ["crate"] },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void OverlapSphereFindsByMaskInCreationOrder(float x, float y, float z, int mask, bool triggers, string[] expected)
    {
        // At the origin 3.5 reaches all but "far", whose surface starts at x = 19. At x = 2 a
        // radius of 0.5 stays within the crate's reach and short of the ball, whose surface is at
        // x = 1.
        float radius = x == 0 ? 3.5f : 0.5f;
        int count = _f.World.OverlapSphere(new Vector3(x, y, z), radius, mask, _hits, triggers);

        Assert.Equal(expected, _hits.Select(c => c.Name));
        Assert.Equal(expected.Length, count);
        // The single-result query must agree with the head of the list; when nothing is found both
        // sides are null.
        Assert.Equal(expected.FirstOrDefault(), _f.World.FirstOverlapSphere(new Vector3(x, y, z), radius, mask, triggers)?.Name);
    }

    [Fact]
    public void TheFirstOverlapInACrowdAllocatesNothingOnceTheWorldHasRoomForIt()
    {
        // The spheres span only 2.99 units, so all 300 lie within the probe's radius of 5.
        for (int i = 0; i < 300; i++)
        {
            _f.Sphere($"c{i}", new Vector3(40, 0, 0.01f * i), 1, layer: 3);
        }

        // This unmeasured call lets the world grow whatever buffers it needs, so that the next one
        // shows the steady cost. The counter is per thread, so tests running on other threads
        // don't add to it.
        _f.World.FirstOverlapSphere(new Vector3(40, 0, 0), 5, 1 << 3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var first = _f.World.FirstOverlapSphere(new Vector3(40, 0, 0), 5, 1 << 3);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("c0", first?.Name);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Distances run to the surface in world units, whatever the direction's length: from x = -5
    /// the ball's side at -1 is 4 away and the crate's at 1.5 is 6.5. A ray starting inside the
    /// ball passes it and finds the crate. From z = 10 the pillar is hit at 3.5, or, with triggers
    /// left out, the ball at 1.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, int, bool, string?, float> Rays => new()
    {
        { new(-5, 0, 0), Vector3.UnitX, float.PositiveInfinity, -1, true, "ball", 4f },
        { new(-5, 0, 0), new(10, 0, 0), 100, -1, true, "ball", 4f },
        { new(-5, 0, 0), Vector3.UnitX, 100, 1 << 2, true, "crate", 6.5f },
        { new(-5, 0, 0), Vector3.UnitX, 3.9f, -1, true, null, 0 },
        { Vector3.Zero, Vector3.UnitX, 100, -1, true, "crate", 1.5f },
        { new(0, 0, 10), -Vector3.UnitZ, 100, -1, true, "pillar", 6.5f },
        { new(0, 0, 10), -Vector3.UnitZ, 100, -1, false, "ball", 9f },
        { new(0, 5, 0), -Vector3.UnitY, 100, 1 << 2, true, null, 0 },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void RaycastFindsTheNearestOnTheMask(Vector3 origin, Vector3 direction, float max, int mask, bool triggers, string? expected, float distance)
    {
        bool hit = _f.World.Raycast(origin, direction, max, mask, out var info, triggers);

        Assert.Equal(expected is not null, hit);
        if (expected is not null)
        {
            Assert.Equal(expected, info.Collider.Name);
            Assert.Equal(distance, info.Distance, 3);
            var unit = Vector3.Normalize(direction);
            Assert.True(Vector3.Distance(origin + unit * distance, info.Point) < 1e-3f);
            Assert.True(Vector3.Dot(info.Normal, unit) < 0, "the normal faces the ray");
        }
    }

    [Fact]
    public void RaycastReportsTheSurfaceNormal()
    {
        Assert.True(_f.World.Raycast(new Vector3(-5, 0, 0), Vector3.UnitX, 10, -1, out var hit));

        Assert.True(Vector3.Distance(new Vector3(-1, 0, 0), hit.Normal) < 1e-3f);
        Assert.Same(hit.Collider.GameObject, hit.GameObject);
    }

    // A vision check: the ray to the target is as long as the distance to it, so a wall behind the target does not
    // block sight while a wall in between does.
    [Theory]
    [InlineData(8f, false)]
    [InlineData(3f, true)]
    public void RayAsLongAsTheTargetDistanceIgnoresObstaclesBeyondIt(float wallX, bool blocked)
    {
        // The mask holds only the wall's layer, so the target can't block its own check. The wall
        // faces are at 2.9 and 7.9, against a ray 5 long.
        const int walls = 1 << 4;
        var eye = new Vector3(0, 10, 0);
        var target = new Vector3(5, 10, 0);
        _f.Sphere("target", target, 0.5f, layer: 3);
        _f.Box("wall", new Vector3(wallX, 10, 0), new Vector3(0.2f, 4, 4), layer: 4);

        bool hit = _f.World.Raycast(eye, target - eye, Vector3.Distance(eye, target), walls, out var info);

        Assert.Equal(blocked, hit);
        Assert.True(!hit || info.Collider.Name == "wall");
    }

    public static TheoryData<Vector3, float, int> BadOverlaps => new()
    {
        { Vector3.Zero, 0, -1 },
        { Vector3.Zero, -2, -1 },
        { Vector3.Zero, float.NaN, -1 },
        { new(float.NaN, 0, 0), 3, -1 },
        { new(0, float.PositiveInfinity, 0), 3, -1 },
        { Vector3.Zero, 3, 0 },
    };

    [Theory]
    [MemberData(nameof(BadOverlaps))]
    public void OverlapWithBadInputFindsNothing(Vector3 center, float radius, int mask)
    {
        // The stale entry shows that the list is emptied even when the input is refused.
        _hits.Add(null!);

        Assert.Equal(0, _f.World.OverlapSphere(center, radius, mask, _hits));
        Assert.Empty(_hits);
    }

    /// <summary>
    /// Zero, negative and NaN lengths are refused here, whereas positive infinity is a valid length
    /// in Rays.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, int> BadRays => new()
    {
        { new(-5, 0, 0), Vector3.UnitX, 0, -1 },
        { new(-5, 0, 0), Vector3.UnitX, -10, -1 },
        { new(-5, 0, 0), Vector3.UnitX, float.NaN, -1 },
        { new(-5, 0, 0), Vector3.Zero, 10, -1 },
        { new(-5, 0, 0), new(float.NaN, 0, 0), 10, -1 },
        { new(float.NaN, 0, 0), Vector3.UnitX, 10, -1 },
        { new(-5, 0, 0), Vector3.UnitX, 10, 0 },
    };

    [Theory]
    [MemberData(nameof(BadRays))]
    public void RaycastWithBadInputHitsNothing(Vector3 origin, Vector3 direction, float max, int mask)
    {
        Assert.False(_f.World.Raycast(origin, direction, max, mask, out var hit));
        // On a miss the hit holds no collider, so callers must check the result before reading it.
        Assert.Null(hit.Collider);
    }

    [Fact]
    public void CollidersFollowTheirObjectsWithoutWaitingForAStep()
    {
        var plank = _f.Box("plank", new Vector3(0, 10, 0), new Vector3(4, 0.2f, 0.2f));
        var holder = _f.Engine.ActiveScene.CreateObject("holder");
        plank.Transform.SetParent(holder.Transform);

        // The plank runs from -2 to 2 along x, and the turn lays it along z, so a probe at z = 1.8
        // finds it and one at x = 1.8 doesn't.
        holder.Transform.Rotation = Rotations.FromEuler(0, 90, 0);
        Assert.Equal(["plank"], Near(new Vector3(0, 10, 1.8f)));
        Assert.Empty(Near(new Vector3(1.8f, 10, 0)));

        // Scale applies before the turn, so stretching the holder's x lengthens the plank along
        // world z, to 4 each way.
        holder.Transform.LocalScale = new Vector3(2, 1, 1);
        Assert.Equal(["plank"], Near(new Vector3(0, 10, 3.6f)));

        holder.Transform.Position = new Vector3(50, 0, 0);
        Assert.Equal(["plank"], Near(new Vector3(50, 10, 3.6f)));
        Assert.Empty(Near(new Vector3(0, 10, 3.6f)));

        plank.Layer = 7;
        // The plank is still in place, but its former layer's mask must no longer find it.
        Assert.Equal(0, _f.World.OverlapSphere(new Vector3(50, 10, 3.6f), 0.3f, 1 << 0, _hits));
    }

    [Fact]
    public void ScaledAndResizedShapesAnswerWithTheirNewSize()
    {
        var ball = _f.Sphere("big", new Vector3(0, 20, 0), 0.5f);
        // A sphere takes the largest axis of its scale: 0.5 * 4 = 2, so the ray from -5 hits after
        // 3. With radius 1 it becomes 4, and the hit comes after 1.
        ball.Transform.LocalScale = new Vector3(1, 4, 1);
        Assert.True(_f.World.Raycast(new Vector3(-5, 20, 0), Vector3.UnitX, 10, -1, out var hit));
        Assert.Equal(3f, hit.Distance, 3);

        ball.GetComponent<SphereCollider>()!.Radius = 1;
        Assert.True(_f.World.Raycast(new Vector3(-5, 20, 0), Vector3.UnitX, 10, -1, out hit));
        Assert.Equal(1f, hit.Distance, 3);
    }

    [Fact]
    public void SwitchedOffAndInactiveCollidersAreNotFound()
    {
        var ball = _f.Engine.ActiveScene.Find("ball")!;
        // The component's own switch and the object's active state are tried in turn; either one
        // takes the collider out, and undoing both brings it back.
        ball.GetComponent<Collider>()!.Enabled = false;
        Assert.DoesNotContain("ball", Near(Vector3.Zero, 0.5f));

        ball.GetComponent<Collider>()!.Enabled = true;
        ball.SetActive(false);
        Assert.DoesNotContain("ball", Near(Vector3.Zero, 0.5f));

        ball.SetActive(true);
        Assert.Equal(["ball"], Near(Vector3.Zero, 0.5f));
    }

    [Fact]
    public void AnObjectAtANonFinitePositionDropsOutUntilItIsBack()
    {
        var ball = _f.Engine.ActiveScene.Find("ball")!;
        ball.Transform.Position = new Vector3(float.NaN, 0, 0);
        Assert.Empty(Near(Vector3.Zero, 0.5f));
        // The step runs while the position is NaN, to show that the world gets through it and
        // still takes the ball back afterwards.
        _f.Step();

        ball.Transform.Position = Vector3.Zero;
        Assert.Equal(["ball"], Near(Vector3.Zero, 0.5f));
    }

    public void Dispose() => _f.Dispose();

    private List<string> Near(Vector3 point, float radius = 0.3f)
    {
        _f.World.OverlapSphere(point, radius, -1, _hits);
        return _hits.Select(c => c.Name).ToList();
    }
}
