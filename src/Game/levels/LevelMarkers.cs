using System.Numerics;
using Game.Art;
using Game.Config;
using Platform.Mathematics;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Levels;

/// <summary>The start door, the delivery zone with its marker and delivered-stack node, and the level's points.</summary>
internal static class LevelMarkers
{
    /// <summary>The door: a hinge at the west end of the door cells whose local Z runs along the doorway, so
    /// scaling Z folds the door toward its hinge.</summary>
    public static Transform BuildDoor(Scene scene, LevelMap map, IslandLook look)
    {
        var cells = Cells(map, MapCell.Door);
        int minC = cells.Min(p => p.C), maxC = cells.Max(p => p.C), row = cells[0].R;
        var west = map.CellCentre(minC, row) - new Vector3(0.5f, 0, 0);
        var hinge = scene.CreateObject("PortaInicial");
        hinge.Layer = Layers.Obstacle;
        hinge.Transform.Position = west;
        hinge.Transform.Rotation = Rotations.FromEuler(0, 90, 0);
        float length = maxC - minC + 1;
        var panel = hinge.CreateChild("Panel", new Vector3(0, 0, length / 2f));
        panel.Layer = Layers.Obstacle;
        ShapeParts.Add(panel, "Mesh", MeshPrimitives.Cube, look.Door, new Vector3(0, LevelProps.WallHeight / 2f, 0), new Vector3(0.3f, LevelProps.WallHeight, length));
        var box = panel.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, LevelProps.WallHeight / 2f, 0);
        box.Size = new Vector3(0.3f, LevelProps.WallHeight, length);
        return hinge.Transform;
    }

    /// <summary>The pad's trigger, four flag posts and the node the delivered modules stack under.</summary>
    public static (GameObject Zone, Transform Delivered, List<Vector3> Positions) BuildDeliveryZone(Scene scene, LevelMap map, IslandLook look)
    {
        var cells = Cells(map, MapCell.DeliveryZone);
        var min = map.CellCentre(cells.Min(p => p.C), cells.Max(p => p.R)) - new Vector3(0.5f, 0, 0.5f);
        var max = map.CellCentre(cells.Max(p => p.C), cells.Min(p => p.R)) + new Vector3(0.5f, 0, 0.5f);
        var centre = (min + max) / 2f;
        var size = max - min;

        var zone = scene.CreateObject("ZonaEntrega");
        zone.Tag = Tags.EntreModulo;
        zone.Layer = Layers.Trigger;
        zone.Transform.Position = centre;
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0, 1f, 0);
        trigger.Size = new Vector3(size.X, 2f, size.Z);

        foreach (var (sx, sz) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            var corner = new Vector3(sx * (size.X / 2f - 0.15f), 0, sz * (size.Z / 2f - 0.15f));
            var post = zone.CreateChild("Post", corner);
            ShapeParts.Add(post, "Pole", MeshPrimitives.Cylinder, look.Planks, new Vector3(0, 1.1f, 0), new Vector3(0.12f, 1.1f, 0.12f));
            ShapeParts.Add(post, "Flag", MeshPrimitives.Cube, look.ZoneFlag, new Vector3(0.3f, 2f, 0), new Vector3(0.55f, 0.35f, 0.04f));
        }

        var delivered = zone.CreateChild("DeliveredModules");
        AddPileBlock(delivered);
        return (zone, delivered.Transform, DeliveredStack());
    }

    /// <summary>A solid box round the delivered pile's footprint, on the ground's layer so it stops a walking character
    /// (who would otherwise walk through the boxes) but neither sight nor the teammates' paths. It stands once the first
    /// module lies there.</summary>
    private static void AddPileBlock(GameObject delivered)
    {
        var block = delivered.CreateChild("PileBlock");
        block.Layer = Layers.Ground;
        var box = block.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.95f, 0f);
        box.Size = new Vector3(2.3f, 1.9f, 2.3f);
        box.Enabled = false;
        block.AddComponent<DeliveredPileBlock>().block = box;
    }

    /// <summary>Fifteen places for the delivered modules, whose pivot is their bottom face: a 3×3 layer on the pad, a
    /// 2×2 layer on it, and two on top.</summary>
    public static List<Vector3> DeliveredStack()
    {
        const float step = 0.8f;
        const float pad = 0.02f;
        float layer = ModuleBuilder.Size + 0.04f;
        var list = new List<Vector3>();
        for (int z = -1; z <= 1; z++)
        {
            for (int x = -1; x <= 1; x++)
            {
                list.Add(new Vector3(x * step, pad, z * step));
            }
        }

        for (int z = 0; z < 2; z++)
        {
            for (int x = 0; x < 2; x++)
            {
                list.Add(new Vector3((x - 0.5f) * step, pad + layer, (z - 0.5f) * step));
            }
        }

        list.Add(new Vector3(-0.4f * step, pad + 2 * layer, 0));
        list.Add(new Vector3(0.4f * step, pad + 2 * layer, 0));
        return list;
    }

    /// <summary>Wander points: objects tagged "Vagar" with a trigger the AI walks into.</summary>
    public static List<GameObject> BuildWanderPoints(Scene scene, LevelMap map)
    {
        var parent = scene.CreateObject("PontosVagar");
        var points = new List<GameObject>();
        for (int i = 0; i < map.WanderPoints.Count; i++)
        {
            var p = parent.CreateChild("Vagar" + i);
            p.Tag = Tags.Vagar;
            p.Layer = Layers.Trigger;
            p.Transform.Position = map.WanderPoints[i];
            var trigger = p.AddComponent<SphereCollider>();
            trigger.IsTrigger = true;
            trigger.Radius = 0.9f;
            trigger.Center = new Vector3(0, 0.9f, 0);
            points.Add(p);
        }

        return points;
    }

    public static List<Transform> BuildPoints(Scene scene, string name, IReadOnlyList<Vector3> positions)
    {
        var parent = scene.CreateObject(name);
        var list = new List<Transform>();
        for (int i = 0; i < positions.Count; i++)
        {
            var p = parent.CreateChild(name + i);
            p.Transform.Position = positions[i];
            list.Add(p.Transform);
        }

        return list;
    }

    public static Transform Point(Scene scene, string name, Vector3 at)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = at;
        return go.Transform;
    }

    private static List<(int C, int R)> Cells(LevelMap map, MapCell kind)
    {
        var list = new List<(int, int)>();
        for (int r = 0; r < map.Depth; r++)
        {
            for (int c = 0; c < map.Width; c++)
            {
                if (map[c, r] == kind)
                {
                    list.Add((c, r));
                }
            }
        }

        return list.Count > 0 ? list : throw new FormatException($"the map has no {kind} cells");
    }
}
