using System.Numerics;
using Game.Levels;
using Platform.Navigation;

namespace Bench;

/// <summary>The game's island (level F001, 60 x 60 units) baked for the navigation figures: water is not ground;
/// walls, the closed door, rocks, trees and crates are one-unit obstacles.</summary>
internal static class NavLevel
{
    public static NavGrid Bake()
    {
        var map = LevelMaps.Load("F001");
        var obstacles = new List<NavShape>();
        for (int row = 0; row < map.Depth; row++)
        {
            for (int column = 0; column < map.Width; column++)
            {
                if (map[column, row] is MapCell.Wall or MapCell.Door or MapCell.Rock or MapCell.Tree or MapCell.Crate)
                {
                    obstacles.Add(NavShape.Box(map.CellCentre(column, row), Vector3.One));
                }
            }
        }

        return NavGrid.Bake(new NavBakeInput
        {
            Min = new Vector2(-map.Width / 2f, -map.Depth / 2f),
            Max = new Vector2(map.Width / 2f, map.Depth / 2f),
            CellSize = 0.5f,
            AgentRadius = 0.5f,
            IsGround = p =>
            {
                var (column, row) = map.CellOf(p);
                return map.InBounds(column, row) && map[column, row] != MapCell.Water;
            },
            Obstacles = obstacles,
        });
    }

    /// <summary>A walkable point drawn at random.</summary>
    public static Vector3 RandomWalkable(NavGrid grid, Random random)
    {
        var size = grid.Max - grid.Min;
        while (true)
        {
            var p = new Vector3(grid.Min.X + random.NextSingle() * size.X, 0f, grid.Min.Y + random.NextSingle() * size.Y);
            if (grid.IsWalkable(p))
            {
                return p;
            }
        }
    }
}
