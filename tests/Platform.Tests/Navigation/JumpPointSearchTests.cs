/*
 * Compares JumpPointSearch with a plain Dijkstra search on random grids. For each usable pair of
 * cells, CheapestCost gives the reference cost, and ChainCost walks the turning points that the
 * search wrote, checking each step and adding up the cost. Both use StepAllowed and the same step
 * costs, so a difference comes from the route and not from the rules.
 */
using Platform.Navigation;

namespace Platform.Tests.Navigation;

public class JumpPointSearchTests
{
    private const float Diagonal = 1.41421356f;

    [Theory]
    [InlineData(1, 0.2)]
    [InlineData(2, 0.35)]
    [InlineData(3, 0.4)]
    public void PathsCostWhatTheCheapestWalkOverEightNeighboursCosts(int seed, double blockedShare)
    {
        // The fixed seed repeats the grid and the pairs. Both draw from this one generator, so an
        // extra draw anywhere changes all that follows.
        var random = new Random(seed);
        var grid = new NavGrid(System.Numerics.Vector2.Zero, 30, 24, 1f);
        for (int z = 0; z < grid.Depth; z++)
        {
            for (int x = 0; x < grid.Width; x++)
            {
                // NextDouble lies in [0, 1), so a share of 0.2 blocks about 144 of the 720 cells.
                grid.SetWalkable(x, z, random.NextDouble() >= blockedShare);
            }
        }

        var search = new JumpPointSearch(grid);
        // Reused for each pair, with one slot per cell; only the first count entries belong to the
        // latest search.
        var turns = new int[grid.CellCount];
        int compared = 0;
        for (int pair = 0; pair < 200; pair++)
        {
            int start = random.Next(grid.CellCount);
            int goal = random.Next(grid.CellCount);
            if (!grid.IsWalkableIndex(start) || !grid.IsWalkableIndex(goal))
            {
                continue;
            }

            float best = CheapestCost(grid, start, goal);
            int count = search.Search(start, goal, turns);
            if (float.IsPositiveInfinity(best))
            {
                Assert.Equal(0, count);
                continue;
            }

            Assert.Equal(start, turns[0]);
            Assert.Equal(goal, turns[count - 1]);
            // The lower bound allows for float rounding, the upper for 0.2 percent: a best cost of
            // 30 accepts 29.999 to 30.06.
            Assert.InRange(ChainCost(grid, turns, count), best - 1e-3f, best * 1.002f);
            compared++;
        }

        // Keeps the test from passing when nearly all pairs were skipped as blocked or
        // unreachable.
        Assert.True(compared > 10);
    }

    /// <summary>Walks the chain cell by cell, checking every step is allowed, and adds up its cost.</summary>
    private static float ChainCost(NavGrid grid, int[] turns, int count)
    {
        float cost = 0f;
        for (int i = 1; i < count; i++)
        {
            // A cell's index is z * Width + x: with width 30, index 65 is x = 5, z = 2.
            int x = turns[i - 1] % grid.Width, z = turns[i - 1] / grid.Width;
            int tx = turns[i] % grid.Width, tz = turns[i] / grid.Width;
            int dx = Math.Sign(tx - x), dz = Math.Sign(tz - z);
            // The signs of the differences describe the whole link only if it is straight or
            // exactly diagonal; on any other link the walk below would miss the target.
            Assert.True(Math.Abs(tx - x) == 0 || Math.Abs(tz - z) == 0 || Math.Abs(tx - x) == Math.Abs(tz - z), "a link is not a straight run");
            while (x != tx || z != tz)
            {
                Assert.True(StepAllowed(grid, x, z, dx, dz), $"step from ({x}, {z}) by ({dx}, {dz}) is not allowed");
                x += dx;
                z += dz;
                cost += dx != 0 && dz != 0 ? Diagonal : 1f;
            }
        }

        return cost;
    }

    /// <summary>
    /// A diagonal step also needs both cells beside it open: from (4, 4) to (5, 5), that is (5, 4)
    /// and (4, 5). Neighbours beyond the edge are asked about too, so this relies on IsWalkable
    /// being false outside the grid.
    /// </summary>
    private static bool StepAllowed(NavGrid grid, int x, int z, int dx, int dz) =>
        grid.IsWalkable(x + dx, z + dz) && (dx == 0 || dz == 0 || (grid.IsWalkable(x + dx, z) && grid.IsWalkable(x, z + dz)));

    /// <summary>Plain Dijkstra over the same moves, as the reference.</summary>
    private static float CheapestCost(NavGrid grid, int start, int goal)
    {
        var cost = Enumerable.Repeat(float.PositiveInfinity, grid.CellCount).ToArray();
        var queue = new PriorityQueue<int, float>();
        cost[start] = 0f;
        queue.Enqueue(start, 0f);
        while (queue.TryDequeue(out int cell, out float c))
        {
            // The queue cannot lower a priority, so a cell is queued again when a cheaper way is
            // found, and its older, dearer entry is dropped here.
            if (c > cost[cell])
            {
                continue;
            }

            // Step costs are positive, so no later entry can reach the goal for less.
            if (cell == goal)
            {
                return c;
            }

            int x = cell % grid.Width, z = cell / grid.Width;
            for (int dz = -1; dz <= 1; dz++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    if ((dx != 0 || dz != 0) && StepAllowed(grid, x, z, dx, dz))
                    {
                        int next = (z + dz) * grid.Width + x + dx;
                        float nc = c + (dx != 0 && dz != 0 ? Diagonal : 1f);
                        if (nc < cost[next])
                        {
                            cost[next] = nc;
                            queue.Enqueue(next, nc);
                        }
                    }
                }
            }
        }

        return float.PositiveInfinity;
    }
}
