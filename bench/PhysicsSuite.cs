/*
 * Builds two levels from the same seed, one on the default backend and one on the brute-force
 * loop, so both hold equal colliders with equal names. Overlaps, Rays and Sweeps each put the same
 * samples through both levels, count the answers that differ, then time the two with Measure and
 * pass the costs to Report. Steps must come last: it adds walking capsules to the tree level
 * alone, and after that the two levels no longer match.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Physics;
using Platform.Runtime;

namespace Bench;

/// <summary>
/// Collision queries among 300 colliders spread over a level-sized area: overlap-sphere (radius 10), ray cast and
/// the mover's capsule sweep, each on the tree backend and on a brute-force loop over the same colliders. The brute
/// force is the correctness check (every answer is compared) and the yardstick for the speed-up.
/// </summary>
public static class PhysicsSuite
{
    private const int Colliders = 300;
    /// <summary>
    /// Must stay a power of two, because `i &amp; (Samples - 1)` wraps the running counters: 1024
    /// &amp; 1023 is 0 and 1025 &amp; 1023 is 1. With another count the mask would skip samples.
    /// </summary>
    private const int Samples = 1024;

    // Long enough for the JIT to replace the first, unoptimised code (it waits about 100 ms of calls).
    private const int WarmUp = 1_000_000;
    private const int Rounds = 5;

    public static void Run(string[] args)
    {
        var tree = new Level(new PhysicsWorld());
        var brute = new Level(new PhysicsWorld(new BruteForceBackend()));
        var random = new Random(99);
        var points = new Vector3[Samples];
        var directions = new Vector3[Samples];
        for (int i = 0; i < Samples; i++)
        {
            // Points cover the same square as the colliders, -60 to 60 on x and z, at heights from
            // 0.5 to 2.5, close to the collider centres at 0 to 2.
            points[i] = new Vector3(Next(random, 60), 0.5f + (float)random.NextDouble() * 2, Next(random, 60));
            // The small vertical range keeps most directions near level, so rays and sweeps travel
            // among the colliders rather than up and away.
            directions[i] = Rotations.NormalizedOrZero(new Vector3(Next(random, 1), Next(random, 0.2f), Next(random, 1)));
        }

        Overlaps(tree, brute, points);
        Rays(tree, brute, points, directions);
        Sweeps(tree, brute, points, directions);
        Steps(tree);
    }

    /// <summary>A physics step while 20 capsules walk among the colliders (a sixth of which are triggers): bodies
    /// moved, trees updated, trigger pairs tested and entries delivered.</summary>
    private static void Steps(Level level)
    {
        var walkers = level.AddWalkers(20);
        int frame = 0;
        var cost = Measure(20_000, 20_000, () =>
        {
            frame++;
            for (int k = 0; k < walkers.Length; k++)
            {
                // Walker k circles at radius 10 + 2k, from 10 to 48 for the 20 of them, and starts
                // k radians round. At 0.01 radians a step the innermost moves about 0.1 units and
                // the outermost about 0.48.
                float angle = frame * 0.01f + k;
                walkers[k].Position = new Vector3(MathF.Cos(angle) * (10 + k * 2), 1, MathF.Sin(angle) * (10 + k * 2));
            }

            // The position writes above are inside the timed body too, so the step figure includes
            // them.
            level.World.Step();
        });
        Figures.Print($"physics step ({Colliders} colliders, {walkers.Length} moving capsules), median of {Rounds} rounds", cost.Ms * 1000, "us/step");
        Figures.Print("physics step, best round", cost.BestMs * 1000, "us/step");
        Figures.Print("physics step allocated", cost.Bytes, "bytes/step");
    }

    private static void Overlaps(Level tree, Level brute, Vector3[] points)
    {
        var a = new List<Collider>();
        var b = new List<Collider>();
        int mismatches = 0;
        long found = 0;
        foreach (var p in points)
        {
            tree.World.OverlapSphere(p, 10, LayerMask.Everything, a);
            brute.World.OverlapSphere(p, 10, LayerMask.Everything, b);
            // Names are compared because the two worlds hold different objects. The order counts
            // as well: the same colliders listed in another order are a mismatch.
            mismatches += a.Select(c => c.Name).SequenceEqual(b.Select(c => c.Name)) ? 0 : 1;
            found += a.Count;
        }

        int i = 0;
        var fast = Measure(WarmUp, 300_000, () => tree.World.OverlapSphere(points[i++ & (Samples - 1)], 10, LayerMask.Everything, a));
        // Brute force gets a tenth of the calls; the costs are per call, so the two still compare.
        // The counter simply carries on from the tree's run.
        var slow = Measure(WarmUp / 10, 30_000, () => brute.World.OverlapSphere(points[i++ & (Samples - 1)], 10, LayerMask.Everything, b));
        Report("overlap-sphere r10", fast, slow, mismatches, found / (double)Samples);
    }

    private static void Rays(Level tree, Level brute, Vector3[] points, Vector3[] directions)
    {
        int mismatches = 0;
        long found = 0;
        for (int k = 0; k < Samples; k++)
        {
            bool x = tree.World.Raycast(points[k], directions[k], 50, LayerMask.Everything, out var hx);
            bool y = brute.World.Raycast(points[k], directions[k], 50, LayerMask.Everything, out var hy);
            // Two misses agree, and so do two hits on the same-named collider less than 0.001
            // apart in distance. The hit details are read only when both rays hit.
            mismatches += x == y && (!x || (hx.Collider.Name == hy.Collider.Name && MathF.Abs(hx.Distance - hy.Distance) < 1e-3f)) ? 0 : 1;
            found += x ? 1 : 0;
        }

        int i = 0;
        var fast = Measure(WarmUp, 300_000, () => Ray(tree, points, directions, i++));
        var slow = Measure(WarmUp / 10, 30_000, () => Ray(brute, points, directions, i++));
        Report("raycast d50", fast, slow, mismatches, found / (double)Samples);
    }

    private static void Sweeps(Level tree, Level brute, Vector3[] points, Vector3[] directions)
    {
        int mismatches = 0;
        long found = 0;
        for (int k = 0; k < Samples; k++)
        {
            bool x = tree.Sweep(points[k], directions[k], out float dx);
            bool y = brute.Sweep(points[k], directions[k], out float dy);
            // Only the distance is checked, since Sweep drops the hit itself: stopping at
            // different colliders equally far away counts as agreement.
            mismatches += x == y && (!x || MathF.Abs(dx - dy) < 1e-3f) ? 0 : 1;
            found += x ? 1 : 0;
        }

        int i = 0;
        // Arguments are evaluated left to right, so the point is read before `i++` moves on and
        // both indexes pick the same sample. Incrementing in the first would pair point n with
        // direction n + 1.
        var fast = Measure(WarmUp, 300_000, () => tree.Sweep(points[i & (Samples - 1)], directions[i++ & (Samples - 1)], out _));
        var slow = Measure(WarmUp / 10, 30_000, () => brute.Sweep(points[i & (Samples - 1)], directions[i++ & (Samples - 1)], out _));
        Report("capsule sweep d5", fast, slow, mismatches, found / (double)Samples);
    }

    /// <summary>The median of a few rounds, with the fastest beside it (on a shared machine the slower rounds partly
    /// measure the neighbours, but the best alone flatters), and the bytes allocated per call, counted over a bare
    /// loop so the stopwatch itself is left out.</summary>
    private static Cost Measure(int warmup, int iterations, Action body)
    {
        // Only round 0 warms up, by call count and by time; the later rounds run code that is
        // already warm.
        var (median, best) = Figures.MedianAndBest(Rounds, round => Figures.Measure(round == 0 ? warmup : 0, iterations, body, round == 0 ? Figures.WarmupSeconds : 0).MsPerIteration);

        // Counts this thread's allocations only. The loop calls the body again, so counters it
        // captures, such as the sample index or the frame, keep advancing.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < iterations; i++)
        {
            body();
        }

        return new Cost(median, best, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)iterations);
    }

    private static bool Ray(Level level, Vector3[] points, Vector3[] directions, int i) =>
        level.World.Raycast(points[i & (Samples - 1)], directions[i & (Samples - 1)], 50, LayerMask.Everything, out _);

    private static void Report(string query, Cost tree, Cost brute, int mismatches, double hits)
    {
        Figures.Print($"physics {query} tree ({Colliders} colliders), median of {Rounds} rounds", tree.Ms * 1000, "us/query");
        Figures.Print($"physics {query} tree, best round", tree.BestMs * 1000, "us/query");
        Figures.Print($"physics {query} brute force, median", brute.Ms * 1000, "us/query");
        Figures.Print($"physics {query} brute force, best round", brute.BestMs * 1000, "us/query");
        Figures.Print($"physics {query} speed-up (medians)", brute.Ms / tree.Ms, "x");
        Figures.Print($"physics {query} allocated (tree)", tree.Bytes, "bytes/query");
        // For overlaps this is the mean number of colliders found and can exceed 1; for rays and
        // sweeps it is the share that hit, from 0 to 1.
        Figures.Print($"physics {query} hits", hits, "per query");
        Figures.Print($"physics {query} disagreements with brute force", mismatches, $"of {Samples}");
    }

    /// <summary>
    /// Stretches a draw from 0..1 to -half..half: 0.75 with a half of 60 gives 30.
    /// </summary>
    private static float Next(Random random, float half) => (float)(random.NextDouble() * 2 - 1) * half;

    /// <summary>Per-call cost: the median round, the best round (ms) and the bytes allocated.</summary>
    private readonly record struct Cost(double Ms, double BestMs, double Bytes);

    /// <summary>An island of 300 static rocks, crates and posts in one engine, plus a mover to sweep with.</summary>
    private sealed class Level
    {
        private readonly CharacterMover _mover;

        public Level(PhysicsWorld world)
        {
            var engine = new Engine(seed: 1);
            World = engine.AddService(world);
            engine.Scenes.Register(0, "physics", _ => { });
            var scene = engine.Scenes.LoadNow(0);
            // Both levels make the same draws in the same order from this seed. The comparisons
            // depend on that, so no draw may depend on the backend.
            var random = new Random(5);
            for (int i = 0; i < Colliders; i++)
            {
                var go = scene.CreateObject("c" + i);
                go.Layer = i % 4;
                // Marks 5, 11, 17 and so on, 50 of the 300. Each of these leaves 2 when divided by
                // 3, so the triggers are all capsules.
                bool trigger = i % 6 == 5;
                go.Transform.Position = new Vector3(Next(random, 60), (float)random.NextDouble() * 2, Next(random, 60));
                go.Transform.Rotation = Rotations.FromEuler(0, (float)random.NextDouble() * 360, 0);
                switch (i % 3)
                {
                    case 0:
                        go.AddComponent<BoxCollider>().Size = new Vector3(0.5f + (float)random.NextDouble() * 2);
                        break;
                    case 1:
                        go.AddComponent<SphereCollider>().Radius = 0.3f + (float)random.NextDouble();
                        break;
                    default:
                        var capsule = go.AddComponent<CapsuleCollider>();
                        capsule.Radius = 0.3f + (float)random.NextDouble() * 0.5f;
                        capsule.Height = 2 + (float)random.NextDouble() * 2;
                        break;
                }

                // Set after the switch because the collider exists only then; asking for the base
                // type finds whichever shape was added.
                go.GetComponent<Collider>()!.IsTrigger = trigger;
            }

            _mover = scene.CreateObject("mover").AddComponent<CharacterMover>();
            // Parked far above the colliders, out of reach of the 10-unit overlaps and 50-unit
            // rays. Sweeps start from the point given to them, not from here.
            _mover.Transform.Position = new Vector3(0, 500, 0);
            // The queries run before any Step, so the placed colliders are brought into the world
            // here.
            World.Sync();
        }

        public PhysicsWorld World { get; }

        public Platform.Scenes.Transform[] AddWalkers(int count)
        {
            var walkers = new Platform.Scenes.Transform[count];
            for (int i = 0; i < count; i++)
            {
                var go = _mover.GameObject.Scene.CreateObject("walker" + i);
                go.AddComponent<CapsuleCollider>();
                go.AddComponent<Rigidbody>();
                walkers[i] = go.Transform;
            }

            return walkers;
        }

        public bool Sweep(Vector3 at, Vector3 direction, out float distance) =>
            World.SweepMover(_mover, WorldShape.Capsule(at, Quaternion.Identity, 0.5f, 2), direction, 5, out distance, out _);
    }
}
