/*
 * Each test first queries the world so that its colliders are already registered, then changes
 * something and checks that the next query or step reflects it. The theory runs one kind of change
 * per case on a ball under a holder object, and Near turns each query into a list of names. No
 * step is run between change and query there, so the query itself has to pick up the change.
 */
using System.Numerics;
using Platform.Physics;

namespace Platform.Tests.Physics;

/// <summary>A query sees every change made since the last one, whichever way the collider's place changed, and only
/// once: queries between changes find the world as it is.</summary>
public sealed class ColliderFollowTests : IDisposable
{
    private readonly PhysicsFixture _f = new();
    private readonly List<Collider> _hits = new();

    public static TheoryData<string> Changes => new() { "parent moves", "parent turns", "re-parented", "layer", "size", "off and on" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AQueryFindsAColliderWhereItsLastChangePutIt(string change)
    {
        var holder = _f.Engine.ActiveScene.CreateObject("holder");
        var ball = _f.Sphere("ball", Vector3.Zero, 0.5f, layer: 1);
        ball.Transform.SetParent(holder.Transform, keepWorld: false);
        var elsewhere = _f.Engine.ActiveScene.CreateObject("elsewhere");
        elsewhere.Transform.Position = new Vector3(10, 0, 0);
        Assert.Equal(["ball"], Near(Vector3.Zero, mask: 1 << 1));

        var expectedAt = new Vector3(10, 0, 0);
        int mask = 1 << 1;
        switch (change)
        {
            case "parent moves":
                holder.Transform.Position = expectedAt;
                break;
            // A quarter turn about Y carries the ball from (0, 0, 10) to (10, 0, 0). The query in
            // between registers it at the first place.
            case "parent turns":
                ball.Transform.LocalPosition = new Vector3(0, 0, 10);
                Assert.Equal(["ball"], Near(new Vector3(0, 0, 10), mask));
                holder.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
                break;
            case "re-parented":
                ball.Transform.SetParent(elsewhere.Transform, keepWorld: false);
                break;
            // The ball stays where it is, so only the mask tells old from new.
            case "layer":
                ball.Layer = 3;
                mask = 1 << 3;
                expectedAt = Vector3.Zero;
                Assert.Empty(Near(Vector3.Zero, 1 << 1));
                break;
            // The probe at x = 5 with radius 0.6 touches a ball of radius 6 but is far out of
            // reach of the former 0.5.
            case "size":
                ball.GetComponent<SphereCollider>()!.Radius = 6f;
                expectedAt = new Vector3(5, 0, 0);
                break;
            // The holder moves while the ball is inactive, so switching it on must use the new
            // place, not the one it left.
            case "off and on":
                ball.SetActive(false);
                Assert.Empty(Near(Vector3.Zero, mask));
                holder.Transform.Position = expectedAt;
                ball.SetActive(true);
                break;
        }

        Assert.Equal(["ball"], Near(expectedAt, mask));
        // The old place must now be empty, except where the ball never left it: after a layer
        // change, or grown to radius 6.
        if (expectedAt != Vector3.Zero && change != "size")
        {
            Assert.Empty(Near(Vector3.Zero, mask));
        }
    }

    [Fact]
    public void ABodyArrivingOverCollidersAlreadyInTheWorldMakesThemOneBody()
    {
        var holder = _f.Engine.ActiveScene.CreateObject("holder");
        var a = _f.Sphere("a", Vector3.Zero, 0.5f, trigger: true);
        var b = _f.Sphere("b", new Vector3(0.2f, 0, 0), 0.5f);
        a.Transform.SetParent(holder.Transform);
        b.Transform.SetParent(holder.Transform);
        _f.World.OverlapSphere(Vector3.Zero, 1f, -1, _hits);

        // A trigger and a solid sphere overlap here. The body on their shared parent makes them
        // parts of one body, which reports no entries between its own colliders.
        holder.AddComponent<Rigidbody>();
        _f.Step(2);

        Assert.Empty(_f.TakeJournal());
    }

    public void Dispose() => _f.Dispose();

    private string[] Near(Vector3 at, int mask)
    {
        _f.World.OverlapSphere(at, 0.6f, mask, _hits);
        // The names are copied out because the next query reuses _hits.
        return _hits.Select(c => c.Name).ToArray();
    }
}
