namespace Game.Levels;

/// <summary>Which cells of a map someone on foot can walk to from a cell: steps to the four neighbours over
/// walkable cells (a gap between two obstacles that touch at a corner does not let anyone through).</summary>
public static class MapReach
{
    public static bool[,] OnFoot(LevelMap map, int column, int row)
    {
        var seen = new bool[map.Width, map.Depth];
        var open = new Queue<(int, int)>();
        seen[column, row] = true;
        open.Enqueue((column, row));
        while (open.Count > 0)
        {
            var (c, r) = open.Dequeue();
            foreach (var (dc, dr) in Steps)
            {
                int nc = c + dc, nr = r + dr;
                if (map.InBounds(nc, nr) && !seen[nc, nr] && MapLegend.IsWalkable(map[nc, nr]))
                {
                    seen[nc, nr] = true;
                    open.Enqueue((nc, nr));
                }
            }
        }

        return seen;
    }

    private static readonly (int, int)[] Steps = { (1, 0), (-1, 0), (0, 1), (0, -1) };
}
