using System.Numerics;

namespace Platform.Navigation;

/// <summary>
/// Turns two world points into a path: puts the start on the walkable cells, moves an unreachable goal to the
/// nearest point of the start's region, takes the straight line when it is clear, and otherwise runs A* and
/// smooths the result.
/// </summary>
internal sealed class GridPlanner
{
    private readonly NavGrid _grid;
    private readonly AStarSearch _search;
    private readonly int[] _cells;

    public GridPlanner(NavGrid grid)
    {
        _grid = grid;
        _search = new AStarSearch(grid);
        _cells = new int[grid.CellCount];
    }

    public AStarSearch Search => _search;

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

        int count = _search.Search(startCell, goalCell, _cells);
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
