using System.Numerics;

namespace Platform.Navigation;

/// <summary>
/// Bakes a <see cref="NavGrid"/> in two passes. First each cell centre is classed: ground, and clear of every
/// obstacle by the agent's radius. Then ground is shrunk by the radius: a cell stays walkable only when no cell
/// off the ground (or off the grid) lies within radius plus half a cell of it, since an edge sits about half a cell
/// from the centre of the cell beyond it.
/// </summary>
internal static class NavGridBaker
{
    public static NavGrid Bake(NavBakeInput input)
    {
        var size = input.Max - input.Min;
        if (!(input.CellSize > 0) || !float.IsFinite(size.X) || !float.IsFinite(size.Y) || size.X <= 0 || size.Y <= 0)
        {
            throw new ArgumentException("bake bounds must be finite with Max above Min, and the cell size positive");
        }

        int width = Math.Max(1, (int)MathF.Ceiling(size.X / input.CellSize - 1e-4f));
        int depth = Math.Max(1, (int)MathF.Ceiling(size.Y / input.CellSize - 1e-4f));
        var grid = new NavGrid(input.Min, width, depth, input.CellSize);
        float radius = float.IsFinite(input.AgentRadius) ? Math.Max(0f, input.AgentRadius) : 0f;

        var ground = new bool[width * depth];
        var clear = new bool[width * depth];
        for (int z = 0; z < depth; z++)
        {
            for (int x = 0; x < width; x++)
            {
                var centre = grid.CellCenter(x, z, input.ProbeHeight);
                ground[z * width + x] = IsGround(input, centre);
                clear[z * width + x] = IsClear(input, centre, radius);
            }
        }

        var stencil = Stencil(radius + input.CellSize * 0.5f, input.CellSize);
        for (int z = 0; z < depth; z++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = z * width + x;
                if (ground[i] && clear[i] && WellInsideGround(ground, width, depth, x, z, stencil))
                {
                    grid.SetWalkable(x, z, true);
                }
            }
        }

        return grid;
    }

    private static bool IsGround(NavBakeInput input, Vector3 centre)
    {
        if (input.Ground.Count == 0 && input.IsGround is null)
        {
            return true;
        }

        var flat = new Vector2(centre.X, centre.Z);
        foreach (var shape in input.Ground)
        {
            if (shape.Contains(flat))
            {
                return true;
            }
        }

        return input.IsGround?.Invoke(centre) ?? false;
    }

    private static bool IsClear(NavBakeInput input, Vector3 centre, float radius)
    {
        var flat = new Vector2(centre.X, centre.Z);
        foreach (var shape in input.Obstacles)
        {
            if (shape.DistanceTo(flat) < radius || shape.Contains(flat))
            {
                return false;
            }
        }

        return input.IsBlocked is null || !input.IsBlocked(centre, radius);
    }

    private static bool WellInsideGround(bool[] ground, int width, int depth, int x, int z, (int Dx, int Dz)[] stencil)
    {
        foreach (var (dx, dz) in stencil)
        {
            int nx = x + dx;
            int nz = z + dz;
            if ((uint)nx >= (uint)width || (uint)nz >= (uint)depth || !ground[nz * width + nx])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Cell offsets whose centres lie strictly within <paramref name="reach"/>.</summary>
    private static (int Dx, int Dz)[] Stencil(float reach, float cellSize)
    {
        int span = (int)MathF.Ceiling(reach / cellSize);
        var offsets = new List<(int, int)>();
        for (int dz = -span; dz <= span; dz++)
        {
            for (int dx = -span; dx <= span; dx++)
            {
                if ((dx != 0 || dz != 0) && MathF.Sqrt(dx * dx + dz * dz) * cellSize < reach - 1e-5f)
                {
                    offsets.Add((dx, dz));
                }
            }
        }

        return offsets.ToArray();
    }
}
