using System.Numerics;

namespace Platform.Navigation;

/// <summary>
/// String-pulls a chain of cells into few corners: from each corner it keeps going while the next cell's centre
/// (or the end point) is still in straight view, and turns at the last one that was. Every leg is a clear line on
/// the grid, so the smoothed path stays on walkable cells.
/// </summary>
internal static class PathSmoother
{
    public static void Smooth(NavGrid grid, Vector3 start, Vector3 end, int[] cells, int count, NavPath path)
    {
        path.Clear();
        var anchor = start;
        var previous = Centre(grid, cells[0], start.Y);
        for (int i = 1; i < count;)
        {
            var point = i == count - 1 ? end : Centre(grid, cells[i], start.Y);
            if (grid.HasLineOfSight(anchor, point))
            {
                previous = point;
                i++;
                continue;
            }

            if (anchor == previous)
            {
                // Neighbouring cells always see each other; this guards float trouble, never loops.
                if (i < count - 1)
                {
                    path.Add(point);
                }

                anchor = previous = point;
                i++;
                continue;
            }

            path.Add(previous);
            anchor = previous;
        }

        path.Add(end);
        path.Seal();
    }

    private static Vector3 Centre(NavGrid grid, int cell, float y) => grid.CellCenter(cell % grid.Width, cell / grid.Width, y);
}
