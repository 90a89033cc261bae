using System.Numerics;
using Platform.Mathematics;
using Platform.Physics;

namespace Platform.Tests.Physics;

/// <summary>The tree backend must answer exactly as testing every collider in turn does.</summary>
public sealed class BackendAgreementTests : IDisposable
{
    private const int Seed = 12345;
    private readonly PhysicsFixture _tree = new();
    private readonly PhysicsFixture _brute = new(bruteForce: true);

    public BackendAgreementTests()
    {
        Scatter(_tree, Seed);
        Scatter(_brute, Seed);
    }

    [Fact]
    public void OverlapsAndRaysAgreeWithBruteForce()
    {
        var random = new Random(7);
        var treeHits = new List<Collider>();
        var bruteHits = new List<Collider>();
        int found = 0;
        for (int i = 0; i < 400; i++)
        {
            var center = RandomPoint(random, 40);
            float radius = (float)random.NextDouble() * 10;
            int mask = random.Next(4) == 0 ? random.Next() : -1;
            _tree.World.OverlapSphere(center, radius, mask, treeHits);
            _brute.World.OverlapSphere(center, radius, mask, bruteHits);
            Assert.Equal(bruteHits.Select(c => c.Name), treeHits.Select(c => c.Name));
            found += treeHits.Count;

            var origin = RandomPoint(random, 60);
            var direction = RandomPoint(random, 1);
            float max = (float)random.NextDouble() * 80;
            bool treeHit = _tree.World.Raycast(origin, direction, max, mask, out var a);
            bool bruteHit = _brute.World.Raycast(origin, direction, max, mask, out var b);
            Assert.Equal(bruteHit, treeHit);
            if (treeHit)
            {
                Assert.Equal(b.Distance, a.Distance, 2);
            }
        }

        Assert.True(found > 200, $"found {found}: the scene is dense enough for the comparison to mean something");
    }

    [Fact]
    public void MoverSweepsAgreeWithBruteForce()
    {
        var treeMover = _tree.Mover("mover", Vector3.Zero);
        var bruteMover = _brute.Mover("mover", Vector3.Zero);
        var random = new Random(3);
        int blocked = 0;
        for (int i = 0; i < 150; i++)
        {
            var start = RandomPoint(random, 30);
            var step = RandomPoint(random, 6);
            treeMover.Transform.Position = start;
            bruteMover.Transform.Position = start;
            treeMover.Move(step);
            bruteMover.Move(step);
            Assert.True(Vector3.Distance(bruteMover.Transform.Position, treeMover.Transform.Position) < 2e-3f,
                $"move {i}: tree {treeMover.Transform.Position} brute {bruteMover.Transform.Position}");
            blocked += Vector3.Distance(start + step, treeMover.Transform.Position) > 1e-3f ? 1 : 0;
        }

        Assert.True(blocked > 15, "enough moves met something");
    }

    public void Dispose()
    {
        _tree.Dispose();
        _brute.Dispose();
    }

    private static void Scatter(PhysicsFixture f, int seed)
    {
        var random = new Random(seed);
        for (int i = 0; i < 250; i++)
        {
            var position = RandomPoint(random, 30);
            int layer = random.Next(8);
            bool trigger = random.Next(5) == 0;
            var go = (i % 3) switch
            {
                0 => f.Box("c" + i, position, new Vector3(0.2f) + RandomPoint(random, 2) * 2, layer, trigger),
                1 => f.Sphere("c" + i, position, 0.2f + (float)random.NextDouble() * 2, layer, trigger),
                _ => f.Capsule("c" + i, position, 0.2f + (float)random.NextDouble(), 1 + (float)random.NextDouble() * 3, layer, trigger),
            };
            go.Transform.Rotation = Rotations.FromEuler(RandomPoint(random, 180));
            go.Transform.LocalScale = Vector3.Abs(RandomPoint(random, 1)) + new Vector3(0.5f);
        }
    }

    private static Vector3 RandomPoint(Random random, float half) =>
        new((float)(random.NextDouble() * 2 - 1) * half, (float)(random.NextDouble() * 2 - 1) * half, (float)(random.NextDouble() * 2 - 1) * half);
}
