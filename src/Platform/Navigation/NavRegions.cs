using System.Numerics;

namespace Platform.Navigation;

/// <summary>
/// Connected areas of walkable cells, relabelled after the grid changes. Two cells share a region exactly when a
/// path joins them: a diagonal step needs both cells beside it, so edge neighbours decide connectivity.
/// </summary>
internal sealed class NavRegions
{
    public const int AnyRegion = -2;
    public const int NoRegion = -1;

    private readonly NavGrid _grid;
    private readonly int[] _labels;
    private readonly int[] _stack;
    private int _labelledVersion = -1;

    public NavRegions(NavGrid grid)
    {
        _grid = grid;
        _labels = new int[grid.CellCount];
        _stack = new int[grid.CellCount];
    }

    public int RegionOf(int index)
    {
        Refresh();
        return _labels[index];
    }

    /// <summary>
    /// The walkable cell of <paramref name="region"/> (or of any region) nearest to a ground point, by the distance
    /// from the point to the cell's square; -1 when there is none. Searches square rings outward from the point's
    /// cell (clamped onto the grid) and stops once no farther ring can hold a nearer cell.
    /// </summary>
    public int Nearest(Vector2 point, int region)
    {
        Refresh();
        float size = _grid.CellSize;
        int cx = Math.Clamp((int)MathF.Floor((point.X - _grid.Min.X) / size), 0, _grid.Width - 1);
        int cz = Math.Clamp((int)MathF.Floor((point.Y - _grid.Min.Y) / size), 0, _grid.Depth - 1);
        float offGrid = MathF.Sqrt(DistanceSquaredToCell(point, cx, cz));
        int best = -1;
        float bestDistance = float.PositiveInfinity;
        float bestCentre = float.PositiveInfinity;
        int maxRing = Math.Max(_grid.Width, _grid.Depth);
        for (int ring = 0; ring <= maxRing; ring++)
        {
            if (best >= 0 && (ring - 1) * size - offGrid > MathF.Sqrt(bestDistance))
            {
                break;
            }

            for (int z = cz - ring; z <= cz + ring; z++)
            {
                bool edgeRow = z == cz - ring || z == cz + ring;
                for (int x = cx - ring; x <= cx + ring; x += edgeRow ? 1 : 2 * ring)
                {
                    if ((uint)x >= (uint)_grid.Width || (uint)z >= (uint)_grid.Depth)
                    {
                        continue;
                    }

                    int index = z * _grid.Width + x;
                    int label = _labels[index];
                    if (label == NoRegion || (region != AnyRegion && label != region))
                    {
                        continue;
                    }

                    float d = DistanceSquaredToCell(point, x, z);
                    float centre = Vector2.DistanceSquared(point, CellCentre(x, z));
                    if (d < bestDistance || (d == bestDistance && centre < bestCentre))
                    {
                        best = index;
                        bestDistance = d;
                        bestCentre = centre;
                    }
                }
            }
        }

        return best;
    }

    private Vector2 CellCentre(int x, int z) =>
        new(_grid.Min.X + (x + 0.5f) * _grid.CellSize, _grid.Min.Y + (z + 0.5f) * _grid.CellSize);

    private float DistanceSquaredToCell(Vector2 p, int x, int z)
    {
        float minX = _grid.Min.X + x * _grid.CellSize;
        float minZ = _grid.Min.Y + z * _grid.CellSize;
        float dx = Math.Max(0f, Math.Max(minX - p.X, p.X - (minX + _grid.CellSize)));
        float dz = Math.Max(0f, Math.Max(minZ - p.Y, p.Y - (minZ + _grid.CellSize)));
        return dx * dx + dz * dz;
    }

    private void Refresh()
    {
        if (_labelledVersion == _grid.Version)
        {
            return;
        }

        _labelledVersion = _grid.Version;
        Array.Fill(_labels, NoRegion);
        int next = 0;
        for (int i = 0; i < _labels.Length; i++)
        {
            if (_labels[i] == NoRegion && _grid.IsWalkableIndex(i))
            {
                Flood(i, next++);
            }
        }
    }

    private void Flood(int seed, int label)
    {
        int width = _grid.Width;
        int top = 0;
        _stack[top++] = seed;
        _labels[seed] = label;
        while (top > 0)
        {
            int i = _stack[--top];
            int x = i % width;
            int z = i / width;
            Visit(x - 1, z);
            Visit(x + 1, z);
            Visit(x, z - 1);
            Visit(x, z + 1);
        }

        void Visit(int x, int z)
        {
            if (_grid.IsWalkable(x, z))
            {
                int j = z * width + x;
                if (_labels[j] == NoRegion)
                {
                    _labels[j] = label;
                    _stack[top++] = j;
                }
            }
        }
    }
}
