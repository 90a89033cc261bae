using System.Globalization;
using System.Numerics;
using Game.Config;
using Game.Match;
using Game.Modules;

namespace Game.Levels;

/// <summary>The match side of the level: fifteen modules around the map's centre, the delivery zone and the water
/// components, and what the match controller is handed of them: the module circle and the start door.</summary>
public static class LevelModules
{
    public const int Count = 15;

    /// <summary>Scene positions of the modules (kept when the configuration does not draw spots): a ring around the
    /// module centre.</summary>
    public const float RingRadius = 6f;

    /// <param name="count">how many modules the level lays out (the ring keeps the spacing of fifteen)</param>
    public static LevelWiring Build(LevelObjects level, int count = Count)
    {
        var centre = level.ModuleAreaCentre.Position;
        var modules = new List<CollectiblesController>();
        for (int i = 0; i < count; i++)
        {
            float angle = i * MathF.Tau / Count;
            var at = new Vector3(centre.X + RingRadius * MathF.Sin(angle), 0f, centre.Z + RingRadius * MathF.Cos(angle));
            string name = "Modulo" + (i + 1).ToString("00", CultureInfo.InvariantCulture);
            modules.Add(ModuleBuilder.Build(level.ModulesHome, name, at));
        }

        level.DeliveryZone.AddComponent<DeliveryController>();
        level.Water.AddComponent<QuedaController>().posInicial = level.ResetPoint;

        return new LevelWiring
        {
            Modules = modules,
            ModuleAreaCentre = level.ModuleAreaCentre,
            ModuleAreaRadius = level.ModuleAreaRadius,
            ModuleSpotBlockers = Layers.ModuleSpotBlockers,
            Door = level.Door,
            DoorOpenScale = level.DoorOpenScale,
            DoorSpeed = level.DoorSpeed,
            DoorwayPoints = DoorwayPoints(level),
        };
    }

    /// <summary>Grid points across the doorway, kept an agent's radius away from the walls at both ends.</summary>
    private static List<Vector3> DoorwayPoints(LevelObjects level)
    {
        var map = level.Map;
        var points = new List<Vector3>();
        for (int r = 0; r < map.Depth; r++)
        {
            for (int c = 0; c < map.Width; c++)
            {
                if (map[c, r] != MapCell.Door)
                {
                    continue;
                }

                var cell = map.CellCentre(c, r);
                for (float dx = -0.25f; dx <= 0.25f; dx += 0.5f)
                {
                    for (float dz = -0.25f; dz <= 0.25f; dz += 0.5f)
                    {
                        var p = cell + new Vector3(dx, 0, dz);
                        if (IsDoor(map, p + new Vector3(-Level.AgentRadius, 0, 0)) && IsDoor(map, p + new Vector3(Level.AgentRadius, 0, 0)))
                        {
                            points.Add(p);
                        }
                    }
                }
            }
        }

        return points;
    }

    private static bool IsDoor(LevelMap map, Vector3 p)
    {
        var (c, r) = map.CellOf(p);
        return map.InBounds(c, r) && map[c, r] == MapCell.Door;
    }
}
