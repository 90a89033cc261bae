using System.Numerics;
using Game.Art;
using Game.Config;
using Game.Player;
using Platform.Scenes;

namespace Game.Levels;

/// <summary>Hedges from the map: taller than a wall and merged into runs (along rows, then what is left down the
/// columns), each a solid block that hides whoever stands behind it from the enemy and fades for the camera.</summary>
internal static class LevelHedges
{
    public const float Height = 2.3f;

    public static void Build(GameObject parent, LevelMap map, IslandLook look)
    {
        var hedges = parent.CreateChild("Hedges");
        hedges.Layer = Layers.Obstacle;
        var done = new bool[map.Width, map.Depth];
        for (int r = 0; r < map.Depth; r++)
        {
            for (int c = 0; c < map.Width; c++)
            {
                if (map[c, r] != MapCell.Hedge || done[c, r])
                {
                    continue;
                }

                var (end, bottom) = Run(map, done, c, r);
                var a = map.CellCentre(c, r);
                var b = map.CellCentre(end, bottom);
                var size = new Vector3(end - c + 1, Height, bottom - r + 1);
                var hedge = LevelProps.AddBlock(hedges, "Hedge", (a + b) / 2f, size, look.Hedge);
                ShapeParts.Add(hedge, "Top", Platform.Rendering.MeshPrimitives.Cube, look.HedgeTop,
                    new Vector3(0, Height + 0.05f, 0), new Vector3(size.X + 0.08f, 0.12f, size.Z + 0.08f));
                var occluder = hedge.AddComponent<ViewOccluder>();
                occluder.Center = new Vector3(0, Height / 2f, 0);
                occluder.Size = size;
            }
        }
    }

    /// <summary>The far corner of the run that starts at a cell, marking its cells done: a run along the row when
    /// there is one, else down the column.</summary>
    private static (int End, int Bottom) Run(LevelMap map, bool[,] done, int c, int r)
    {
        int end = c;
        while (end + 1 < map.Width && map[end + 1, r] == MapCell.Hedge && !done[end + 1, r])
        {
            end++;
        }

        int bottom = r;
        if (end == c)
        {
            while (bottom + 1 < map.Depth && map[c, bottom + 1] == MapCell.Hedge && !done[c, bottom + 1])
            {
                bottom++;
            }
        }

        for (int x = c; x <= end; x++)
        {
            for (int z = r; z <= bottom; z++)
            {
                done[x, z] = true;
            }
        }

        return (end, bottom);
    }
}
