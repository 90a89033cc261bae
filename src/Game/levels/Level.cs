/*
 * Turns a parsed map into scene objects and the navigation grid, and returns handles to them in
 * one LevelObjects. Build runs the lighting, ground, prop, door and delivery builders, then gets
 * the grid from LevelCache and registers it with the navigation service. BakeGrid works from the
 * map's cells alone, not from the scene objects, so a change to what blocks walking has to be made
 * there as well as in the props.
 */
using System.Numerics;
using Game.Art;
using Platform.Mathematics;
using Platform.Navigation;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Levels;

/// <summary>Builds a level from its map into the game scene: lighting, ground, water, obstacles, door, delivery
/// zone, points, and the walkable grid the AI walks on.</summary>
public static class Level
{
    public const float AgentRadius = 0.4f;

    public static LevelObjects Build(Scene scene, LevelMap map)
    {
        var look = IslandLooks.Named(map.Setting("look"));
        AddLighting(scene, look);
        LevelGround.Build(scene, map, look);
        LevelProps.Build(scene, map, scene.Engine.Random, look);
        var door = LevelMarkers.BuildDoor(scene, map, look);
        var (zone, delivered, positions) = LevelMarkers.BuildDeliveryZone(scene, map, look);
        // The cache runs the bake only the first time it meets this map; later loads get the same
        // grid object with its walkable cells restored, so changes made during a match do not
        // carry over.
        var grid = scene.Engine.Service<LevelCache>().Grid(map, () => BakeGrid(map));
        scene.Engine.Service<NavigationService>().SetGrid(grid, scene);

        return new LevelObjects
        {
            Map = map,
            Look = look,
            PlayerStart = map.PlayerStart,
            ResetPoint = map.PlayerStart + new Vector3(0, 0.2f, 0),
            TeammateOrigin = LevelMarkers.Point(scene, "CriacaoAjudantes", map.TeammateOrigin),
            TeammateRadius = map.Number("teammateRadius"),
            ModuleAreaCentre = LevelMarkers.Point(scene, "CentroDoMapa", map.ModuleAreaCentre),
            ModuleAreaRadius = map.Number("moduleAreaRadius"),
            ModulesHome = LevelMarkers.Point(scene, "Modulos", Vector3.Zero),
            EnemySpawns = LevelMarkers.BuildPoints(scene, "InicioInimigo", map.EnemySpawns),
            WanderPoints = LevelMarkers.BuildWanderPoints(scene, map),
            Door = door,
            DoorOpenScale = map.Vector("doorOpenScale"),
            DoorSpeed = map.Number("doorSpeed"),
            DeliveryZone = zone,
            DeliveredParent = delivered,
            DeliveredPositions = positions,
            Water = scene.Find("Agua")!,
            Grid = grid,
        };
    }

    /// <summary>Walkable: land that holds no obstacle. The door counts as open, since nobody walks before it opens.</summary>
    public static NavGrid BakeGrid(LevelMap map)
    {
        bool IsGround(Vector3 p)
        {
            var (c, r) = map.CellOf(p);
            return map.InBounds(c, r) && LevelGround.IsLand(map[c, r]);
        }

        bool IsBlocked(Vector3 p, float radius)
        {
            // Two opposite corners of the square around the circle give the range of cells to
            // test. Min and Max below let the loops work whichever corner has the lower row or
            // column.
            var (c0, r0) = map.CellOf(p - new Vector3(radius, 0, -radius));
            var (c1, r1) = map.CellOf(p + new Vector3(radius, 0, -radius));
            for (int r = Math.Min(r0, r1); r <= Math.Max(r0, r1); r++)
            {
                for (int c = Math.Min(c0, c1); c <= Math.Max(c0, c1); c++)
                {
                    // The bounds test comes first because the circle may reach past the map's
                    // edge, where there is no cell to read.
                    if (map.InBounds(c, r) && map[c, r] is MapCell.Rock or MapCell.Tree or MapCell.Crate or MapCell.Wall or MapCell.Hedge
                        && CircleTouchesCell(p, radius, map.CellCentre(c, r)))
                    {
                        return true;
                    }
                }
            }

            return false;
        }

        // The area is centred on the origin: a map 40 wide spans -20 to 20. At 0.5 per grid cell,
        // each one-unit map cell is covered by four.
        return NavGrid.Bake(new NavBakeInput
        {
            Min = new Vector2(-map.Width / 2f, -map.Depth / 2f),
            Max = new Vector2(map.Width / 2f, map.Depth / 2f),
            CellSize = 0.5f,
            AgentRadius = AgentRadius,
            IsGround = IsGround,
            IsBlocked = IsBlocked,
        });
    }

    private static bool CircleTouchesCell(Vector3 p, float radius, Vector3 cell)
    {
        // Distance from the point to the nearest edge of a one-unit cell, zero when inside its
        // span. With radius 0.4, a point 0.8 off on X alone gives 0.09 < 0.16 and touches; 0.8 off
        // on both axes gives 0.18 and clears the corner.
        float dx = MathF.Max(MathF.Abs(p.X - cell.X) - 0.5f, 0);
        float dz = MathF.Max(MathF.Abs(p.Z - cell.Z) - 0.5f, 0);
        return dx * dx + dz * dz < radius * radius;
    }

    /// <summary>The sun and the fog that fades the distance into the horizon.</summary>
    internal static void AddLighting(Scene scene, IslandLook look)
    {
        var sun = scene.CreateObject("Sun");
        sun.Transform.Rotation = Rotations.FromEuler(50f, -35f, 0f);
        var light = sun.AddComponent<SceneLighting>();
        light.FogColor = look.Horizon;
        light.FogStart = 45f;
        light.FogEnd = 160f;
    }
}
