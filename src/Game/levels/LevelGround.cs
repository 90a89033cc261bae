using System.Numerics;
using Game.Art;
using Game.Config;
using Platform.Graphics;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Levels;

/// <summary>
/// The island's ground from the map: one mesh per surface (grass, beach, yard floor, delivery pad, bridge planks)
/// with sandy cliffs down to the water wherever land meets water, ground colliders merged along each row, the sea,
/// and the water trigger that catches whoever falls in.
/// </summary>
internal static class LevelGround
{
    public const float CliffDepth = 1.4f;
    public const float WaterHeight = -0.35f;
    private const float PadHeight = 0.02f;
    private const float PlankHeight = 0.06f;

    public static GameObject Build(Scene scene, LevelMap map, IslandLook look)
    {
        var ground = scene.CreateObject("Ground");
        ground.Layer = Layers.Ground;
        AddSurface(ground, "Grass", map, look.Grass, 0f, IsGrassLike);
        AddSurface(ground, "Beach", map, look.Beach, 0f, c => c == MapCell.Beach);
        AddSurface(ground, "YardFloor", map, look.YardFloor, PadHeight, c => c is MapCell.YardFloor or MapCell.Wall or MapCell.Door);
        AddSurface(ground, "DeliveryPad", map, look.Zone, PadHeight, c => c == MapCell.DeliveryZone);
        AddSurface(ground, "Bridges", map, look.Planks, PlankHeight, c => c == MapCell.Bridge);
        AddCliffs(ground, map, look);
        AddColliders(ground, map);
        AddSea(scene, map, look);
        AddSurfaceMarkers(scene, map);
        return ground;
    }

    public static bool IsLand(MapCell c) => c != MapCell.Water;

    private static bool IsGrassLike(MapCell c) => c is MapCell.Grass or MapCell.Rock or MapCell.Tree or MapCell.Crate or MapCell.Hedge;

    private static void AddSurface(GameObject ground, string name, LevelMap map, Material material, float height, Func<MapCell, bool> include)
    {
        if (ground.Scene.Engine.Service<LevelCache>().Mesh(map, name, () => SurfaceMesh(name, map, height, include)) is { } mesh)
        {
            ShapeParts.Add(ground, name, mesh, material, Vector3.Zero, Vector3.One);
        }
    }

    private static Mesh? SurfaceMesh(string name, LevelMap map, float height, Func<MapCell, bool> include)
    {
        var b = new MeshBuilder();
        for (int r = 0; r < map.Depth; r++)
        {
            for (int c = 0; c < map.Width; c++)
            {
                if (!include(map[c, r]))
                {
                    continue;
                }

                var o = map.CellCentre(c, r) + new Vector3(0, height, 0);
                b.AddFlatQuad(o + new Vector3(-0.5f, 0, -0.5f), o + new Vector3(0.5f, 0, -0.5f), o + new Vector3(0.5f, 0, 0.5f), o + new Vector3(-0.5f, 0, 0.5f), Vector3.UnitY);
            }
        }

        return b.VertexCount > 0 ? b.Build(name) : null;
    }

    private static void AddCliffs(GameObject ground, LevelMap map, IslandLook look)
    {
        if (ground.Scene.Engine.Service<LevelCache>().Mesh(map, "Cliffs", () => CliffMesh(map)) is { } mesh)
        {
            ShapeParts.Add(ground, "Cliffs", mesh, look.Cliff, Vector3.Zero, Vector3.One);
        }
    }

    private static Mesh? CliffMesh(LevelMap map)
    {
        var b = new MeshBuilder();
        Span<(int Dc, int Dr, Vector3 Normal)> sides = stackalloc (int, int, Vector3)[]
        {
            (1, 0, Vector3.UnitX), (-1, 0, -Vector3.UnitX), (0, -1, Vector3.UnitZ), (0, 1, -Vector3.UnitZ),
        };
        for (int r = 0; r < map.Depth; r++)
        {
            for (int c = 0; c < map.Width; c++)
            {
                if (!IsLand(map[c, r]))
                {
                    continue;
                }

                var centre = map.CellCentre(c, r);
                foreach (var (dc, dr, n) in sides)
                {
                    bool open = !map.InBounds(c + dc, r + dr) || !IsLand(map[c + dc, r + dr]);
                    if (!open)
                    {
                        continue;
                    }

                    var edge = centre + n * 0.5f;
                    var along = Vector3.Cross(Vector3.UnitY, n) * 0.5f;
                    var down = new Vector3(0, -CliffDepth, 0);
                    b.AddFlatQuad(edge - along, edge + along, edge + along + down, edge - along + down, n);
                }
            }
        }

        return b.VertexCount > 0 ? b.Build("cliffs") : null;
    }

    /// <summary>One box per run of land cells in a row, its top at y = 0.</summary>
    private static void AddColliders(GameObject ground, LevelMap map)
    {
        var holder = ground.CreateChild("GroundColliders");
        holder.Layer = Layers.Ground;
        AddRowBoxes(holder, map, IsLand, -0.5f, 1f, trigger: false);
    }

    /// <summary>Boxes over each run of cells that <paramref name="holds"/> accepts in a row, one cell deep.</summary>
    private static void AddRowBoxes(GameObject holder, LevelMap map, Func<MapCell, bool> holds, float centreY, float height, bool trigger)
    {
        for (int r = 0; r < map.Depth; r++)
        {
            int c = 0;
            while (c < map.Width)
            {
                if (!holds(map[c, r]))
                {
                    c++;
                    continue;
                }

                int start = c;
                while (c < map.Width && holds(map[c, r]))
                {
                    c++;
                }

                var first = map.CellCentre(start, r);
                var last = map.CellCentre(c - 1, r);
                var box = holder.AddComponent<BoxCollider>();
                box.IsTrigger = trigger;
                box.Center = new Vector3((first.X + last.X) / 2f, centreY, first.Z);
                box.Size = new Vector3(c - start, height, 1f);
            }
        }
    }

    private static void AddSea(Scene scene, LevelMap map, IslandLook look)
    {
        var sea = scene.CreateObject("Agua");
        sea.Tag = Tags.Agua;
        sea.Layer = Layers.Water;
        var surface = sea.CreateChild("Surface", new Vector3(0, WaterHeight, 0));
        var renderer = surface.AddComponent<MeshRenderer>();
        renderer.Mesh = scene.Engine.Service<LevelCache>().Mesh(map, "Sea", static () => MeshPrimitives.Grid(240, 240, 80, 80, uvTiling: 24, name: "sea"));
        renderer.Material = look.Water;
        renderer.Surface = SurfaceKind.Water;

        // Whoever leaves the land sinks into this volume; the water's own component puts them back.
        // Its top stays under the reach of a spot probe on land (radius 1 around y = 0).
        var trigger = sea.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0, -4.2f, 0);
        trigger.Size = new Vector3(240, 6f, 240);

        var splash = sea.AddComponent<WaterSplash>();
        splash.surfaceHeight = WaterHeight;
        splash.splashes.Add(SplashEffect.Build(scene));
        splash.splashes.Add(SplashEffect.Build(scene));
    }

    /// <summary>Thin untagged triggers on the water cells at the surface: a random spot probe that reaches over the
    /// shore finds them, where the deep volume lies out of its reach.</summary>
    private static void AddSurfaceMarkers(Scene scene, LevelMap map)
    {
        var holder = scene.CreateObject("AguaSuperficie");
        holder.Layer = Layers.Water;
        AddRowBoxes(holder, map, c => !IsLand(c), WaterHeight, 0.3f, trigger: true);
    }
}
