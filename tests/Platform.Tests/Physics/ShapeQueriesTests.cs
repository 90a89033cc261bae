/*
 * Checks the closed-form sphere overlap in ShapeQueries against its iterative test on 3000 random
 * pairs. Each round draws a sphere and, through Other, a sphere, box or capsule in turn, then puts
 * the same question to both tests and once more with the arguments swapped. The fixed seed makes
 * the draws repeatable, so adding or reordering calls to the random source changes the shapes that
 * follow.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Physics;

namespace Platform.Tests.Physics;

public sealed class ShapeQueriesTests
{
    // Overlap-sphere uses closed forms for spheres; they must agree with the library's iterative test everywhere but
    // within a hair of touching.
    [Fact]
    public void SphereOverlapsAgreeWithTheIterativeTest()
    {
        var random = new Random(11);
        int overlapping = 0;
        for (int i = 0; i < 3000; i++)
        {
            var center = Point(random, 3);
            float radius = 0.1f + (float)random.NextDouble() * 2;
            var other = Other(random, i % 3);
            bool closed = ShapeQueries.Overlap(WorldShape.Sphere(center, radius), other);
            bool iterative = ShapeQueries.OverlapIteratively(WorldShape.Sphere(center, radius), other);
            if (closed != iterative)
            {
                // A disagreement passes only near touching: the iterative test must say yes with
                // the radius grown by 0.001 and no with it shrunk by 0.001.
                Assert.True(ShapeQueries.OverlapIteratively(WorldShape.Sphere(center, radius + 1e-3f), other));
                Assert.False(ShapeQueries.OverlapIteratively(WorldShape.Sphere(center, radius - 1e-3f), other));
            }

            Assert.Equal(closed, ShapeQueries.Overlap(other, WorldShape.Sphere(center, radius)));
            overlapping += closed ? 1 : 0;
        }

        // Agreement proves little if nearly all pairs give one answer, so between 10% and 90% of
        // the 3000 must overlap.
        Assert.InRange(overlapping, 300, 2700);
    }

    private static WorldShape Other(Random random, int kind)
    {
        var at = Point(random, 2);
        var turn = Rotations.FromEuler(Point(random, 180));
        return kind switch
        {
            0 => WorldShape.Sphere(at, 0.2f + (float)random.NextDouble()),
            1 => WorldShape.Box(at, turn, Vector3.Abs(Point(random, 1.5f)) + new Vector3(0.05f)),
            _ => WorldShape.Capsule(at, turn, 0.2f + (float)random.NextDouble() * 0.6f, 1 + (float)random.NextDouble() * 3),
        };
    }

    private static Vector3 Point(Random random, float half) =>
        new((float)(random.NextDouble() * 2 - 1) * half, (float)(random.NextDouble() * 2 - 1) * half, (float)(random.NextDouble() * 2 - 1) * half);
}
