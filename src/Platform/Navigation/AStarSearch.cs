namespace Platform.Navigation;

/// <summary>
/// A* over the grid's cells with eight neighbours; a diagonal step needs both cells beside it to be walkable, so
/// paths never clip a blocked corner. Buffers are sized to the grid once and reused (stamped per search, never
/// cleared), so a search allocates nothing.
/// </summary>
internal sealed class AStarSearch
{
    private const float Diagonal = 1.41421356f;

    // A hair over 1 breaks ties toward the goal, which keeps open-ground searches narrow.
    private const float HeuristicWeight = 1.001f;

    private readonly NavGrid _grid;
    private readonly CellHeap _open;
    private readonly float[] _cost;
    private readonly int[] _cameFrom;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private int _stamp;

    public AStarSearch(NavGrid grid)
    {
        _grid = grid;
        int n = grid.CellCount;
        _open = new CellHeap(n);
        _cost = new float[n];
        _cameFrom = new int[n];
        _seen = new int[n];
        _closed = new int[n];
    }

    /// <summary>Cells expanded by the last search (for tests and tuning).</summary>
    public int LastExpanded { get; private set; }

    /// <summary>Fills <paramref name="cells"/> with the cells from start to goal, both included, and returns their
    /// count; 0 when the goal cannot be reached. Both cells must be walkable.</summary>
    public int Search(int start, int goal, int[] cells)
    {
        NextStamp();
        int width = _grid.Width;
        int goalX = goal % width;
        int goalZ = goal / width;
        _open.Clear();
        Touch(start, 0f, -1);
        _open.Push(start, Heuristic(start % width, start / width, goalX, goalZ));
        LastExpanded = 0;
        while (_open.Count > 0)
        {
            int current = _open.Pop();
            if (current == goal)
            {
                return Unwind(goal, cells);
            }

            _closed[current] = _stamp;
            LastExpanded++;
            int x = current % width;
            int z = current / width;
            float baseCost = _cost[current];
            bool west = _grid.IsWalkable(x - 1, z);
            bool east = _grid.IsWalkable(x + 1, z);
            bool south = _grid.IsWalkable(x, z - 1);
            bool north = _grid.IsWalkable(x, z + 1);
            if (west)
            {
                Relax(current - 1, baseCost + 1f, current, x - 1, z, goalX, goalZ);
            }

            if (east)
            {
                Relax(current + 1, baseCost + 1f, current, x + 1, z, goalX, goalZ);
            }

            if (south)
            {
                Relax(current - width, baseCost + 1f, current, x, z - 1, goalX, goalZ);
            }

            if (north)
            {
                Relax(current + width, baseCost + 1f, current, x, z + 1, goalX, goalZ);
            }

            if (west && south && _grid.IsWalkable(x - 1, z - 1))
            {
                Relax(current - width - 1, baseCost + Diagonal, current, x - 1, z - 1, goalX, goalZ);
            }

            if (east && south && _grid.IsWalkable(x + 1, z - 1))
            {
                Relax(current - width + 1, baseCost + Diagonal, current, x + 1, z - 1, goalX, goalZ);
            }

            if (west && north && _grid.IsWalkable(x - 1, z + 1))
            {
                Relax(current + width - 1, baseCost + Diagonal, current, x - 1, z + 1, goalX, goalZ);
            }

            if (east && north && _grid.IsWalkable(x + 1, z + 1))
            {
                Relax(current + width + 1, baseCost + Diagonal, current, x + 1, z + 1, goalX, goalZ);
            }
        }

        return 0;
    }

    private static float Heuristic(int x, int z, int goalX, int goalZ)
    {
        int dx = Math.Abs(x - goalX);
        int dz = Math.Abs(z - goalZ);
        int low = Math.Min(dx, dz);
        return (Math.Max(dx, dz) - low + Diagonal * low) * HeuristicWeight;
    }

    private void Relax(int cell, float cost, int from, int x, int z, int goalX, int goalZ)
    {
        if (_closed[cell] == _stamp || (_seen[cell] == _stamp && cost >= _cost[cell]))
        {
            return;
        }

        Touch(cell, cost, from);
        _open.Push(cell, cost + Heuristic(x, z, goalX, goalZ));
    }

    private void Touch(int cell, float cost, int from)
    {
        _seen[cell] = _stamp;
        _cost[cell] = cost;
        _cameFrom[cell] = from;
    }

    private int Unwind(int goal, int[] cells)
    {
        int count = 0;
        for (int c = goal; c >= 0; c = _cameFrom[c])
        {
            cells[count++] = c;
        }

        Array.Reverse(cells, 0, count);
        return count;
    }

    private void NextStamp()
    {
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _stamp = 1;
        }
    }
}
