namespace Platform.Navigation;

/// <summary>
/// A* over the grid's cells with eight neighbours, where a diagonal step needs both cells beside it to be walkable
/// (paths never clip a blocked corner). Jump-point pruning skips the runs of open cells that plain A* would queue
/// one by one; the paths cost the same. The result is the chain of turning cells: each link is a straight run
/// (along an axis or a diagonal) over walkable cells. It searches a copy of the walkable flags framed by a blocked
/// border (no bounds tests in the inner loops), refreshed when the grid changes. Buffers are sized once and
/// stamped per search, never cleared, so a search allocates nothing.
/// </summary>
internal sealed class JumpPointSearch
{
    private const float Diagonal = 1.41421356f;

    // A hair over 1 breaks ties toward the goal, which keeps open-ground searches narrow.
    private const float HeuristicWeight = 1.001f;

    private readonly NavGrid _grid;
    private readonly int _stride;
    private readonly bool[] _open;
    private readonly CellHeap _queue;
    private readonly float[] _cost;
    private readonly int[] _cameFrom;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private int _stamp;
    private int _copiedVersion = -1;
    private int _goal;
    private int _goalX;
    private int _goalZ;

    public JumpPointSearch(NavGrid grid)
    {
        _grid = grid;
        _stride = grid.Width + 2;
        int n = _stride * (grid.Depth + 2);
        _open = new bool[n];
        _queue = new CellHeap(n);
        _cost = new float[n];
        _cameFrom = new int[n];
        _seen = new int[n];
        _closed = new int[n];
    }

    /// <summary>Cells taken off the open list by the last search (for tuning).</summary>
    public int LastExpanded { get; private set; }

    /// <summary>Fills <paramref name="cells"/> with the turning cells from start to goal, both included, and returns
    /// their count; 0 when the goal cannot be reached. Both cells must be walkable.</summary>
    public int Search(int start, int goal, int[] cells)
    {
        RefreshCopy();
        NextStamp();
        int from = Framed(start);
        _goal = Framed(goal);
        _goalX = _goal % _stride;
        _goalZ = _goal / _stride;
        _queue.Clear();
        _seen[from] = _stamp;
        _cost[from] = 0f;
        _cameFrom[from] = -1;
        _queue.Push(from, Heuristic(from));
        LastExpanded = 0;
        while (_queue.Count > 0)
        {
            int current = _queue.Pop();
            if (current == _goal)
            {
                return Unwind(cells);
            }

            _closed[current] = _stamp;
            LastExpanded++;
            ExpandSuccessors(current);
        }

        return 0;
    }

    private void ExpandSuccessors(int cell)
    {
        int parent = _cameFrom[cell];
        if (parent < 0)
        {
            for (int dz = -1; dz <= 1; dz++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    if ((dx != 0 || dz != 0) && CanStep(cell, dx, dz))
                    {
                        TryJump(cell, dx, dz);
                    }
                }
            }

            return;
        }

        int px = parent % _stride;
        int pz = parent / _stride;
        int dxp = Math.Sign(cell % _stride - px);
        int dzp = Math.Sign(cell / _stride - pz);
        if (dxp != 0 && dzp != 0)
        {
            TryJump(cell, dxp, 0);
            TryJump(cell, 0, dzp);
            if (CanStep(cell, dxp, dzp))
            {
                TryJump(cell, dxp, dzp);
            }

            return;
        }

        // Along an axis: straight on, both sides, and the diagonals forward where the corner rule allows.
        int sideX = dzp != 0 ? 1 : 0;
        int sideZ = dxp != 0 ? 1 : 0;
        TryJump(cell, dxp, dzp);
        TryJump(cell, sideX, sideZ);
        TryJump(cell, -sideX, -sideZ);
        if (CanStep(cell, dxp + sideX, dzp + sideZ))
        {
            TryJump(cell, dxp + sideX, dzp + sideZ);
        }

        if (CanStep(cell, dxp - sideX, dzp - sideZ))
        {
            TryJump(cell, dxp - sideX, dzp - sideZ);
        }
    }

    /// <summary>One step from a cell, with the corner rule for diagonals.</summary>
    private bool CanStep(int cell, int dx, int dz)
    {
        if (!_open[cell + dx + dz * _stride])
        {
            return false;
        }

        return dx == 0 || dz == 0 || (_open[cell + dx] && _open[cell + dz * _stride]);
    }

    private void TryJump(int from, int dx, int dz)
    {
        int point = dx != 0 && dz != 0 ? JumpDiagonal(from + dx + dz * _stride, dx, dz) : JumpStraight(from + dx + dz * _stride, dx, dz);
        if (point < 0 || _closed[point] == _stamp)
        {
            return;
        }

        int ax = Math.Abs(point % _stride - from % _stride);
        int az = Math.Abs(point / _stride - from / _stride);
        float cost = _cost[from] + Math.Max(ax, az) - Math.Min(ax, az) + Diagonal * Math.Min(ax, az);
        if (_seen[point] == _stamp && cost >= _cost[point])
        {
            return;
        }

        _seen[point] = _stamp;
        _cost[point] = cost;
        _cameFrom[point] = from;
        _queue.Push(point, cost + Heuristic(point));
    }

    /// <summary>Runs along an axis from <paramref name="cell"/>; the first cell worth queueing, or -1 at a wall.
    /// A cell is worth it when an open cell beside it had a blocked cell behind it (a way round opens there).</summary>
    private int JumpStraight(int cell, int dx, int dz)
    {
        int step = dx + dz * _stride;
        int side = dx != 0 ? _stride : 1;
        var open = _open;
        while (open[cell])
        {
            if (cell == _goal)
            {
                return cell;
            }

            int behind = cell - step;
            if ((open[cell + side] && !open[behind + side]) || (open[cell - side] && !open[behind - side]))
            {
                return cell;
            }

            cell += step;
        }

        return -1;
    }

    /// <summary>Runs along a diagonal; stops where a straight run from the cell finds something, or at a corner
    /// the rule forbids.</summary>
    private int JumpDiagonal(int cell, int dx, int dz)
    {
        int rowStep = dz * _stride;
        var open = _open;
        while (open[cell])
        {
            if (cell == _goal || JumpStraight(cell + dx, dx, 0) >= 0 || JumpStraight(cell + rowStep, 0, dz) >= 0)
            {
                return cell;
            }

            if (!open[cell + dx] || !open[cell + rowStep])
            {
                return -1;
            }

            cell += dx + rowStep;
        }

        return -1;
    }

    private float Heuristic(int cell)
    {
        int dx = Math.Abs(cell % _stride - _goalX);
        int dz = Math.Abs(cell / _stride - _goalZ);
        int low = Math.Min(dx, dz);
        return (Math.Max(dx, dz) - low + Diagonal * low) * HeuristicWeight;
    }

    private int Framed(int cell) => (cell / _grid.Width + 1) * _stride + cell % _grid.Width + 1;

    private int Unframed(int framed) => (framed / _stride - 1) * _grid.Width + framed % _stride - 1;

    private int Unwind(int[] cells)
    {
        int count = 0;
        for (int c = _goal; c >= 0; c = _cameFrom[c])
        {
            cells[count++] = Unframed(c);
        }

        Array.Reverse(cells, 0, count);
        return count;
    }

    private void RefreshCopy()
    {
        if (_copiedVersion == _grid.Version)
        {
            return;
        }

        _copiedVersion = _grid.Version;
        for (int z = 0; z < _grid.Depth; z++)
        {
            for (int x = 0; x < _grid.Width; x++)
            {
                _open[(z + 1) * _stride + x + 1] = _grid.IsWalkable(x, z);
            }
        }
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
