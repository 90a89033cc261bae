using System.Numerics;

namespace Platform.Navigation;

/// <summary>
/// A walkable grid over the ground plane (XZ), one flag per square cell, with the searches the agents need.
/// Heights are ignored: paths keep the height of the point they start from. Cells are indexed
/// <c>z * Width + x</c>; cell (0, 0) starts at <see cref="Min"/>. Not thread-safe: one grid's searches share
/// their buffers, so use it from the main thread.
/// </summary>
public sealed class NavGrid
{
    private readonly bool[] _walkable;
    private readonly NavRegions _regions;
    private readonly GridPlanner _planner;

    public NavGrid(Vector2 min, int width, int depth, float cellSize)
    {
        if (width <= 0 || depth <= 0 || !(cellSize > 0) || !float.IsFinite(cellSize) || !float.IsFinite(min.X) || !float.IsFinite(min.Y))
        {
            throw new ArgumentException("a grid needs a finite corner, a positive size and a positive cell size");
        }

        Min = min;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        _walkable = new bool[width * depth];
        _regions = new NavRegions(this);
        _planner = new GridPlanner(this);
    }

    public Vector2 Min { get; }

    public Vector2 Max => Min + new Vector2(Width, Depth) * CellSize;

    public int Width { get; }

    public int Depth { get; }

    public float CellSize { get; }

    public int CellCount => _walkable.Length;

    /// <summary>Bumped on every change of a cell, so agents can check their paths.</summary>
    public int Version { get; private set; }

    public static NavGrid Bake(NavBakeInput input) => NavGridBaker.Bake(input);

    public bool IsWalkable(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth && _walkable[z * Width + x];

    /// <summary>False off the grid and for non-finite points.</summary>
    public bool IsWalkable(Vector3 point) => TryGetCell(point, out int x, out int z) && _walkable[z * Width + x];

    public int WalkableCount => _walkable.Count(static w => w);

    public void SetWalkable(int x, int z, bool walkable)
    {
        if ((uint)x >= (uint)Width || (uint)z >= (uint)Depth || _walkable[z * Width + x] == walkable)
        {
            return;
        }

        _walkable[z * Width + x] = walkable;
        Version++;
    }

    /// <summary>Takes every cell's walkable flag from <paramref name="source"/>, a grid of the same cells; the version
    /// moves on only when a flag changed.</summary>
    public void CopyWalkableFrom(NavGrid source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source.Width != Width || source.Depth != Depth || source.Min != Min || source.CellSize != CellSize)
        {
            throw new ArgumentException("the grids do not cover the same cells", nameof(source));
        }

        if (!source._walkable.AsSpan().SequenceEqual(_walkable))
        {
            source._walkable.CopyTo(_walkable, 0);
            Version++;
        }
    }

    /// <summary>The cell holding a world point; false off the grid or for a non-finite point.</summary>
    public bool TryGetCell(Vector3 point, out int x, out int z)
    {
        float u = (point.X - Min.X) / CellSize;
        float v = (point.Z - Min.Y) / CellSize;
        if (!(u >= 0 && v >= 0 && u < Width && v < Depth))
        {
            x = z = -1;
            return false;
        }

        x = Math.Min((int)u, Width - 1);
        z = Math.Min((int)v, Depth - 1);
        return true;
    }

    public Vector3 CellCenter(int x, int z, float y = 0f) =>
        new(Min.X + (x + 0.5f) * CellSize, y, Min.Y + (z + 0.5f) * CellSize);

    /// <summary>True when the straight segment between two points (heights ignored) crosses only walkable cells,
    /// touching a cell corner only where both cells beside it are walkable.</summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to) => GridLineOfSight.IsClear(this, from, to);

    /// <summary>
    /// Plans a path from <paramref name="from"/> toward <paramref name="to"/> into <paramref name="path"/>: the
    /// corners after the start, ending at <paramref name="to"/> itself when it can be reached, else at the nearest
    /// point that can. A start off the walkable cells begins at the nearest walkable point. False, with an empty
    /// path, for non-finite points or a grid without a walkable cell.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, NavPath path) => _planner.Plan(from, to, path, out _);

    internal bool FindPath(Vector3 from, Vector3 to, NavPath path, out bool reachesGoal) =>
        _planner.Plan(from, to, path, out reachesGoal);

    /// <summary>The walkable point nearest to <paramref name="point"/> (itself when walkable); false when no cell is.</summary>
    public bool TryGetNearestWalkable(Vector3 point, out Vector3 nearest)
    {
        nearest = point;
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Z))
        {
            return false;
        }

        if (IsWalkable(point))
        {
            return true;
        }

        int cell = _regions.Nearest(new Vector2(point.X, point.Z), NavRegions.AnyRegion);
        if (cell < 0)
        {
            return false;
        }

        nearest = ClosestPointInCell(cell, point);
        return true;
    }

    /// <summary>True when both points stand on walkable cells that a walk can join.</summary>
    public bool AreConnected(Vector3 a, Vector3 b) =>
        TryGetCell(a, out int ax, out int az) && TryGetCell(b, out int bx, out int bz)
        && IsWalkable(ax, az) && IsWalkable(bx, bz)
        && _regions.RegionOf(az * Width + ax) == _regions.RegionOf(bz * Width + bx);

    internal bool IsWalkableIndex(int index) => _walkable[index];

    internal NavRegions Regions => _regions;

    /// <summary>The point of a cell nearest to <paramref name="point"/>, kept a hair inside so it never sits on an edge.</summary>
    internal Vector3 ClosestPointInCell(int index, Vector3 point)
    {
        int x = index % Width;
        int z = index / Width;
        float inset = CellSize * 0.01f;
        float minX = Min.X + x * CellSize;
        float minZ = Min.Y + z * CellSize;
        return new Vector3(
            Math.Clamp(point.X, minX + inset, minX + CellSize - inset),
            point.Y,
            Math.Clamp(point.Z, minZ + inset, minZ + CellSize - inset));
    }

    /// <summary>A key that tells goal cells apart, also off the grid (cells beyond the edge get their own keys).</summary>
    internal long GoalKey(Vector3 point)
    {
        long u = (long)MathF.Floor(Math.Clamp((point.X - Min.X) / CellSize, -1e9f, 1e9f));
        long v = (long)MathF.Floor(Math.Clamp((point.Z - Min.Y) / CellSize, -1e9f, 1e9f));
        return (u << 32) ^ (v & 0xFFFFFFFFL);
    }
}
