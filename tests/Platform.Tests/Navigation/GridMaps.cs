using System.Numerics;
using Platform.Navigation;

namespace Platform.Tests.Navigation;

/// <summary>Grids drawn as text: '#' blocked, anything else walkable; the first row is the far edge (largest z).
/// Cells are 1 unit, cell (0, 0) spans x 0..1, z 0..1.</summary>
internal static class GridMaps
{
    public static NavGrid FromRows(params string[] rows)
    {
        int depth = rows.Length;
        int width = rows[0].Length;
        var grid = new NavGrid(Vector2.Zero, width, depth, 1f);
        for (int row = 0; row < depth; row++)
        {
            for (int x = 0; x < width; x++)
            {
                grid.SetWalkable(x, depth - 1 - row, rows[row][x] != '#');
            }
        }

        return grid;
    }

    public static Vector3 At(float x, float z) => new(x, 0f, z);

    /// <summary>The start followed by the path's corners.</summary>
    public static List<Vector3> Points(Vector3 start, NavPath path)
    {
        var points = new List<Vector3> { start };
        for (int i = 0; i < path.CornerCount; i++)
        {
            points.Add(path[i]);
        }

        return points;
    }

    public static float Length(IReadOnlyList<Vector3> points)
    {
        float length = 0f;
        for (int i = 1; i < points.Count; i++)
        {
            length += NavPath.FlatDistance(points[i - 1], points[i]);
        }

        return length;
    }

    /// <summary>Fails when any leg enters or even touches (edge or corner) the square of a blocked cell.</summary>
    public static void AssertClearOfBlockedCells(NavGrid grid, IReadOnlyList<Vector3> points)
    {
        for (int i = 1; i < points.Count; i++)
        {
            for (int z = 0; z < grid.Depth; z++)
            {
                for (int x = 0; x < grid.Width; x++)
                {
                    if (!grid.IsWalkable(x, z) && SegmentTouchesSquare(points[i - 1], points[i], x, z, grid.CellSize))
                    {
                        Assert.Fail($"leg {points[i - 1]} -> {points[i]} touches blocked cell ({x}, {z})");
                    }
                }
            }
        }
    }

    /// <summary>Closed segment against a closed square (slab clipping).</summary>
    private static bool SegmentTouchesSquare(Vector3 a, Vector3 b, int x, int z, float size)
    {
        float t0 = 0f;
        float t1 = 1f;
        return Clip(a.X, b.X - a.X, x * size, (x + 1) * size, ref t0, ref t1)
            && Clip(a.Z, b.Z - a.Z, z * size, (z + 1) * size, ref t0, ref t1);
    }

    private static bool Clip(float origin, float delta, float min, float max, ref float t0, ref float t1)
    {
        if (MathF.Abs(delta) < 1e-9f)
        {
            return origin >= min && origin <= max;
        }

        float ta = (min - origin) / delta;
        float tb = (max - origin) / delta;
        if (ta > tb)
        {
            (ta, tb) = (tb, ta);
        }

        t0 = Math.Max(t0, ta);
        t1 = Math.Min(t1, tb);
        return t0 <= t1;
    }
}
