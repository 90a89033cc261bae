using System.Numerics;
using Platform.Navigation;

namespace Bench;

/// <summary>A 60 x 60 unit island for the navigation figures: water round the edge and in a channel with two
/// bridges, and a scatter of rocks and crates, placed from a fixed seed.</summary>
internal static class NavLevel
{
    public static NavGrid Bake(int seed = 11)
    {
        var random = new Random(seed);
        var obstacles = new List<NavShape>();
        for (int i = 0; i < 60; i++)
        {
            var at = new Vector3(random.NextSingle() * 52f - 26f, 0f, random.NextSingle() * 52f - 26f);
            obstacles.Add(i % 2 == 0
                ? NavShape.Circle(at, 0.6f + random.NextSingle() * 1.4f)
                : NavShape.Box(at, new Vector3(1f + random.NextSingle() * 3f, 1f, 1f + random.NextSingle() * 3f), random.NextSingle() * 90f));
        }

        // A channel across the island at z = 5, crossed by bridges at x = -15 and x = 12.
        var ground = new List<NavShape>
        {
            NavShape.Box(new Vector3(0f, 0f, -12.5f), new Vector3(56f, 0f, 31f)),
            NavShape.Box(new Vector3(0f, 0f, 17.5f), new Vector3(56f, 0f, 21f)),
            NavShape.Box(new Vector3(-15f, 0f, 5f), new Vector3(3f, 0f, 8f)),
            NavShape.Box(new Vector3(12f, 0f, 5f), new Vector3(3f, 0f, 8f)),
        };

        return NavGrid.Bake(new NavBakeInput
        {
            Min = new Vector2(-30f, -30f),
            Max = new Vector2(30f, 30f),
            CellSize = 0.5f,
            AgentRadius = 0.5f,
            Ground = ground,
            Obstacles = obstacles,
        });
    }

    /// <summary>A walkable point drawn at random.</summary>
    public static Vector3 RandomWalkable(NavGrid grid, Random random)
    {
        while (true)
        {
            var p = new Vector3(random.NextSingle() * 60f - 30f, 0f, random.NextSingle() * 60f - 30f);
            if (grid.IsWalkable(p))
            {
                return p;
            }
        }
    }
}
