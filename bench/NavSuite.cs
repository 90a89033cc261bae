/*
 * Bakes one grid and takes two kinds of measurement on it. The first times FindPath between fixed
 * pairs of distant points; the second builds an engine for each crowd size and times whole frames.
 * In a crowd each CircleRunner moves its own object, and the Chaser paired with it hands that
 * position to its NavAgent as the destination. The random seeds are fixed, so repeated runs draw
 * the same points.
 */
using System.Diagnostics;
using System.Numerics;
using Platform.Navigation;
using Platform.Runtime;
using Platform.Scenes;

namespace Bench;

/// <summary>Paths across the level's grid, and crowds of agents chasing moving targets on it.</summary>
public static class NavSuite
{
    public static void Run(string[] args)
    {
        var grid = NavLevel.Bake();
        Figures.Print("nav grid cells", grid.CellCount, "cells");
        Figures.Print("nav grid walkable", grid.WalkableCount, "cells");
        MeasurePaths(grid);
        foreach (int count in new[] { 10, 100, 1000 })
        {
            MeasureCrowd(grid, count);
        }
    }

    private static void MeasurePaths(NavGrid grid)
    {
        var random = new Random(5);
        var pairs = new List<(Vector3 From, Vector3 To)>();
        // Pairs 35 units apart or less are thrown away and drawn again, so the loop ends only on a
        // grid with walkable points further apart than that.
        while (pairs.Count < 400)
        {
            var from = NavLevel.RandomWalkable(grid, random);
            var to = NavLevel.RandomWalkable(grid, random);
            if (Vector3.Distance(from, to) > 35f)
            {
                pairs.Add((from, to));
            }
        }

        // One path object is refilled by every query, so the bytes per path don't include a new
        // result object each time.
        var path = new NavPath();
        var warming = Stopwatch.StartNew();
        while (warming.Elapsed.TotalSeconds < Figures.WarmupSeconds)
        {
            foreach (var (from, to) in pairs)
            {
                grid.FindPath(from, to, path);
            }
        }

        // Created before the byte counter is read, which keeps the array itself out of the
        // allocation figure.
        var times = new double[pairs.Count * 5];
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        double corners = 0;
        for (int round = 0; round < 5; round++)
        {
            for (int i = 0; i < pairs.Count; i++)
            {
                long start = Stopwatch.GetTimestamp();
                grid.FindPath(pairs[i].From, pairs[i].To, path);
                // Each round fills its own block of 400: round 2, pair 10 lands at index 810 of
                // 2000.
                times[round * pairs.Count + i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                corners += path.CornerCount;
            }
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Array.Sort(times);
        Figures.Print("nav path across the level (over 35 units), median", times[times.Length / 2], "ms/path");
        // Multiplying before dividing keeps the integer arithmetic exact: 2000 * 95 / 100 is index
        // 1900, while 95 / 100 first would give 0.
        Figures.Print("nav path across the level, 95th percentile", times[times.Length * 95 / 100], "ms/path");
        Figures.Print("nav path corners after smoothing, mean", corners / times.Length, "corners");
        Figures.Print("nav path allocated", allocated / (double)times.Length, "bytes/path");
    }

    private static void MeasureCrowd(NavGrid grid, int count)
    {
        var engine = new Engine(seed: 3);
        engine.Service<NavigationService>().SetGrid(grid);
        var random = new Random(count);
        var agents = new List<NavAgent>();
        engine.Scenes.Register(0, "crowd", scene =>
        {
            for (int i = 0; i < count; i++)
            {
                var target = scene.CreateObject("target" + i);
                var runner = target.AddComponent<CircleRunner>();
                runner.Centre = NavLevel.RandomWalkable(grid, random);
                runner.Radius = 3f + random.NextSingle() * 10f;
                runner.Phase = random.NextSingle() * MathF.Tau;

                var chaser = scene.CreateObject("agent" + i);
                chaser.Transform.Position = NavLevel.RandomWalkable(grid, random);
                var agent = chaser.AddComponent<NavAgent>();
                // The same speed as the targets, which run at 3.5 units a second.
                agent.Speed = 3.5f;
                agent.StoppingDistance = 1f;
                chaser.AddComponent<Chaser>().Target = target.Transform;
                agents.Add(agent);
            }
        });
        engine.Scenes.LoadNow(0);

        int frames = 0;
        var measured = Figures.Measure(300, 1200, () =>
        {
            engine.Frame(1f / 60f);
            // Counts each frame the body runs, warm-up included, because PlanCount is likewise a
            // total and the two must cover the same frames.
            frames++;
        });
        int plans = agents.Sum(a => a.PlanCount);
        Figures.PrintSteady($"nav crowd of {count} agents chasing moving targets, frame cost", measured, $"nav crowd of {count}, allocated");
        Figures.Print($"nav crowd of {count}, cost per agent", measured.MsPerIteration * 1000.0 / count, "us/agent/frame");
        Figures.Print($"nav crowd of {count}, full plans per agent per second", plans / (count * frames / 60.0), "plans/s");
    }

    /// <summary>The target: runs round a circle at 3.5 units a second, over water and rocks alike.</summary>
    private sealed class CircleRunner : Component
    {
        public Vector3 Centre { get; set; }

        public float Radius { get; set; }

        public float Phase { get; set; }

        protected override void OnFrame()
        {
            // Speed over radius is the turn rate: at radius 7 it is 0.5 radians a second, which is
            // still 3.5 units along the circle. The radius must not be zero; the scene draws it
            // from 3 to 13.
            Phase += 3.5f / Radius * Time.DeltaTime;
            Transform.Position = Centre + new Vector3(MathF.Cos(Phase), 0f, MathF.Sin(Phase)) * Radius;
        }
    }

    /// <summary>What the game's AI does with its agent: a destination at the target's live position every frame.</summary>
    private sealed class Chaser : Component
    {
        public Transform? Target { get; set; }

        private NavAgent? _agent;

        protected override void OnStart() => _agent = GetComponent<NavAgent>();

        /// <summary>
        /// Relies on OnStart having found the agent and on the scene builder having set Target;
        /// either one missing throws here.
        /// </summary>
        protected override void OnFrame() => _agent!.Destination = Target!.Position;
    }
}
