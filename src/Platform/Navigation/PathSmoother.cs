using System.Numerics;

namespace Platform.Navigation;

/// <summary>
/// String-pulls a chain of cells into few corners. The points in order are the start, the centre of each cell
/// of the chain, then the end; each sees the next (same cell, or a straight run of open cells). From each corner
/// the path keeps going while the next point is still in straight view and turns at the last one that was, so
/// every leg is a clear line on the grid.
/// </summary>
internal static class PathSmoother
{
    public static void Smooth(NavGrid grid, Vector3 start, Vector3 end, int[] cells, int count, NavPath path)
    {
        path.Clear();
        var anchor = start;
        var previous = start;
        for (int i = 0; i <= count;)
        {
            var point = i == count ? end : grid.CellCenter(cells[i] % grid.Width, cells[i] / grid.Width, start.Y);
            if (grid.HasLineOfSight(anchor, point))
            {
                previous = point;
                i++;
                continue;
            }

            if (anchor == previous)
            {
                // Each point sees the next; this guards float trouble and never loops.
                previous = point;
                i++;
            }

            path.Add(previous);
            anchor = previous;
        }

        if (path.IsEmpty || path.End != end)
        {
            path.Add(end);
        }

        path.Seal();
    }
}
