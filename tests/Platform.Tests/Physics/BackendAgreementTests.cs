/*
 * Two fixtures hold the same random scene, one on the default backend and one on brute force, and
 * every random query, step or move is put to both so that the answers can be compared. The
 * constructor fills both through Scatter with one seed. Each test then draws an input once and
 * hands it to both worlds, because a separate draw would make them answer different questions.
 * Each test also counts what it met and asserts a minimum, so agreement on empty answers can't
 * pass.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Physics;

namespace Platform.Tests.Physics;

/// <summary>The tree backend must answer exactly as testing every collider in turn does.</summary>
public sealed class BackendAgreementTests : IDisposable
{
    /// <summary>
    /// Both Scatter calls must get the same seed, or names, places and layers differ between the
    /// worlds. The minimum counts asserted in the tests also depend on the scene it yields.
    /// </summary>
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
        int crowdFound = 0;
        int crowdHit = 0;
        for (int i = 0; i < 400; i++)
        {
            var center = RandomPoint(random, 40);
            float radius = (float)random.NextDouble() * 10;
            // About one query in four gets a random mask, and the rest use -1, which has every
            // layer bit set.
            int mask = random.Next(4) == 0 ? random.Next() : -1;
            bool triggers = random.Next(3) != 0;
            _tree.World.OverlapSphere(center, radius, mask, treeHits, triggers);
            _brute.World.OverlapSphere(center, radius, mask, bruteHits, triggers);
            // Names are compared as sequences, so the backends must agree on the order of the
            // results as well as on the set.
            Assert.Equal(bruteHits.Select(c => c.Name), treeHits.Select(c => c.Name));
            found += treeHits.Count;

            var origin = RandomPoint(random, 60);
            // Every other ray aims into the crowd.
            var direction = i % 2 == 0 ? RandomPoint(random, 1) : (RandomPoint(random, 8) with { Y = 0 }) - origin;
            float max = (float)random.NextDouble() * 80;
            bool treeHit = _tree.World.Raycast(origin, direction, max, mask, out var a, triggers);
            bool bruteHit = _brute.World.Raycast(origin, direction, max, mask, out var b, triggers);
            Assert.Equal(bruteHit, treeHit);
            // Distances are compared to two decimals. On a miss neither hit is read.
            if (treeHit)
            {
                Assert.Equal(b.Distance, a.Distance, 2);
            }

            crowdFound += treeHits.Count(c => c.Name.StartsWith('w'));
            // The && binds tighter than the ?:, so a miss adds 0 without touching a.Collider.
            crowdHit += treeHit && a.Collider.Name.StartsWith('w') ? 1 : 0;
        }

        Assert.True(found > 200, $"found {found}: the scene is dense enough for the comparison to mean something");
        Assert.True(crowdFound > 30 && crowdHit > 5, $"the crowd was found {crowdFound} times and hit {crowdHit} times");
        // The count must be the walkers alone: the "late" spheres are packed into the same area
        // but have no Rigidbody.
        Assert.Equal(CrowdSize, ((SplitBackend)_tree.World.Backend).CrowdCount);
    }

    [Fact]
    public void TriggerEntriesOfAMovingCrowdAgreeWithBruteForce()
    {
        var random = new Random(11);
        // Both scenes were built in the same order, so index k is the same walker in both lists.
        var treeCrowd = _tree.Engine.ActiveScene.Objects.Where(o => o.Name.StartsWith('w')).ToList();
        var bruteCrowd = _brute.Engine.ActiveScene.Objects.Where(o => o.Name.StartsWith('w')).ToList();
        // The scattered scene already has overlaps, and this first step reports them. Taking both
        // journals here leaves only entries caused by later movement to be counted.
        _tree.Step();
        _brute.Step();
        Assert.Equal(_brute.TakeJournal(), _tree.TakeJournal());
        int entries = 0;
        for (int step = 0; step < 60; step++)
        {
            for (int i = 0; i < 15; i++)
            {
                int k = random.Next(treeCrowd.Count);
                // The target is worked out once, from the tree scene, and written to both, so the
                // two crowds can't drift apart.
                var to = treeCrowd[k].Transform.Position + RandomPoint(random, 1.5f);
                treeCrowd[k].Transform.Position = to;
                bruteCrowd[k].Transform.Position = to;
            }

            _tree.Step();
            _brute.Step();
            var expected = _brute.TakeJournal();
            Assert.Equal(expected, _tree.TakeJournal());
            entries += expected.Count;
        }

        Assert.True(entries > 100, $"{entries} entries: enough for the comparison to mean something");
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
            // Both movers restart from a common point each round, so small differences in where
            // they end never add up.
            treeMover.Transform.Position = start;
            bruteMover.Transform.Position = start;
            treeMover.Move(step);
            bruteMover.Move(step);
            Assert.True(Vector3.Distance(bruteMover.Transform.Position, treeMover.Transform.Position) < 2e-3f,
                $"move {i}: tree {treeMover.Transform.Position} brute {bruteMover.Transform.Position}");
            // A move counts as blocked when it ends more than 0.001 from where the free step would
            // have led.
            blocked += Vector3.Distance(start + step, treeMover.Transform.Position) > 1e-3f ? 1 : 0;
        }

        Assert.True(blocked > 15, "enough moves met something");
    }

    public void Dispose()
    {
        _tree.Dispose();
        _brute.Dispose();
    }

    private const int CrowdSize = 120;

    /// <summary>
    /// The scene is defined by the order of the random draws: adding, removing or reordering one
    /// changes everything placed after it.
    /// </summary>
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
            // Abs and the added 0.5 keep each axis between 0.5 and 1.5, so scales are uneven but
            // never zero or negative.
            go.Transform.LocalScale = Vector3.Abs(RandomPoint(random, 1)) + new Vector3(0.5f);
        }

        // Walkers: trigger capsules on bodies, packed closer than the rest, which the split backend keeps apart.
        for (int i = 0; i < CrowdSize; i++)
        {
            var go = f.Capsule("w" + i, RandomPoint(random, 8) with { Y = 0 }, 0.3f + (float)random.NextDouble() * 0.3f, 1.8f, random.Next(8), trigger: true);
            go.AddComponent<Rigidbody>();
        }

        // Colliders numbered after the walkers, among them, so that answers merge both sides.
        for (int i = 0; i < 40; i++)
        {
            f.Sphere("late" + i, RandomPoint(random, 8) with { Y = 0 }, 0.3f + (float)random.NextDouble(), random.Next(8), trigger: random.Next(2) == 0);
        }
    }

    /// <summary>
    /// Each coordinate lies between -half and half: a draw of 0.75 with half 40 gives (1.5 - 1) *
    /// 40 = 20. It uses up three draws even where the caller then overwrites Y.
    /// </summary>
    private static Vector3 RandomPoint(Random random, float half) =>
        new((float)(random.NextDouble() * 2 - 1) * half, (float)(random.NextDouble() * 2 - 1) * half, (float)(random.NextDouble() * 2 - 1) * half);
}
