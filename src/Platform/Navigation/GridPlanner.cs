using System.Numerics;

namespace Platform.Navigation;

/// <summary>
/// Turns two world points into a path: puts the start on the walkable cells, moves an unreachable goal to the
/// nearest point of the start's region, takes the straight line when it is clear, and otherwise searches the
/// grid and string-pulls the cells it found.
/// </summary>
internal sealed class GridPlanner
{
    private readonly NavGrid _grid;
    private readonly JumpPointSearch _search;
    private readonly int[] _turns;
    private readonly int[] _cells;

    public GridPlanner(NavGrid grid)
    {
        _grid = grid;
        _search = new JumpPointSearch(grid);
        _turns = new int[grid.CellCount];
        _cells = new int[grid.CellCount];
    }

    public bool Plan(Vector3 from, Vector3 to, NavPath path, out bool reachesGoal)
    {
        path.Clear();
        reachesGoal = false;
        if (!IsFinite(from) || !IsFinite(to) || !_grid.TryGetNearestWalkable(from, out var start))
        {
            return false;
        }

        _grid.TryGetCell(start, out int sx, out int sz);
        int startCell = sz * _grid.Width + sx;
        int region = _grid.Regions.RegionOf(startCell);
        var goal = new Vector3(to.X, start.Y, to.Z);
        int goalCell;
        if (_grid.TryGetCell(goal, out int gx, out int gz) && _grid.IsWalkable(gx, gz) &&
            _grid.Regions.RegionOf(gz * _grid.Width + gx) == region)
        {
            goalCell = gz * _grid.Width + gx;
            reachesGoal = true;
        }
        else
        {
            goalCell = _grid.Regions.Nearest(new Vector2(goal.X, goal.Z), region);
            goal = _grid.ClosestPointInCell(goalCell, goal);
        }

        if (_grid.HasLineOfSight(start, goal))
        {
            AddSnap(from, start, path);
            path.Add(goal);
            path.Seal();
            return true;
        }

        int count = FillRuns(_search.Search(startCell, goalCell, _turns));
        if (count == 0)
        {
            // Same region means connected; an empty search would be a bug, so fall back to staying put.
            path.Add(start);
            path.Seal();
            return true;
        }

        PathSmoother.Smooth(_grid, start, goal, _cells, count, path);
        if (PathNeedsSnap(from, start))
        {
            path.PrependStart(start);
        }

        return true;
    }

    /// <summary>Every cell of the straight runs between the turning cells, so smoothing can turn anywhere.</summary>
    private int FillRuns(int turns)
    {
        if (turns == 0)
        {
            return 0;
        }

        int width = _grid.Width;
        int count = 0;
        _cells[count++] = _turns[0];
        for (int i = 1; i < turns; i++)
        {
            int from = _turns[i - 1];
            int to = _turns[i];
            int dx = Math.Sign(to % width - from % width);
            int dz = Math.Sign(to / width - from / width);
            int step = dx + dz * width;
            for (int c = from + step; c != to && count < _cells.Length - 1; c += step)
            {
                _cells[count++] = c;
            }

            _cells[count++] = to;
        }

        return count;
    }

    private static bool PathNeedsSnap(Vector3 from, Vector3 start) => from.X != start.X || from.Z != start.Z;

    private static void AddSnap(Vector3 from, Vector3 start, NavPath path)
    {
        if (PathNeedsSnap(from, start))
        {
            path.Add(start);
        }
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
