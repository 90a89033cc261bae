using Game.Texts;

namespace Game.Levels;

/// <summary>
/// Whether a map file makes a level that can be played, and the level when it does: the file's size and encoding,
/// then everything <see cref="MapScan"/> finds on a line, then what only the whole map shows (a door that is not one
/// run, a delivery zone that is not one rectangle or cannot be walked to, too few module spots, a module spot that
/// cannot be walked to, judged on the grid the AI walks). The first fault wins, as one line naming file, line and column.
/// </summary>
public static class MapValidator
{
    public static LevelMap Load(string file, ReadOnlySpan<byte> bytes, int modules) =>
        Check(file, bytes, modules, out var fault) ?? throw new MapFaultException(fault!);

    /// <summary>The level, or null with <paramref name="fault"/> saying why not. <paramref name="modules"/> is how
    /// many modules a match lays out on it.</summary>
    public static LevelMap? Check(string file, ReadOnlySpan<byte> bytes, int modules, out MapFault? fault)
    {
        var text = MapText.Decode(file, bytes, out fault);
        if (text is null)
        {
            return null;
        }

        var scan = MapScan.Read(file, text);
        if ((fault = scan.Fault) is not null)
        {
            return null;
        }

        var map = LevelMap.Parse(text);
        modules = IslandNumbers.Modules(map, modules);
        fault = DoorFault(map, scan) ?? ZoneFault(map, scan) ?? ReachFault(map, scan, modules);
        return fault is null ? map : null;
    }

    private static MapFault? DoorFault(LevelMap map, MapScan scan)
    {
        var door = scan.Markers('D');
        var (c0, r0) = door[0];
        for (int i = 1; i < door.Count; i++)
        {
            if (door[i].Row != r0 || door[i].Column != c0 + i)
            {
                return scan.At(door[i].Column, door[i].Row, MapFaultReason.DoorNotOneRun);
            }
        }

        return null;
    }

    private static MapFault? ZoneFault(LevelMap map, MapScan scan)
    {
        var zone = Cells(map, MapCell.DeliveryZone).ToList();
        int minC = zone.Min(p => p.Column), maxC = zone.Max(p => p.Column);
        int minR = zone.Min(p => p.Row), maxR = zone.Max(p => p.Row);
        for (int r = minR; r <= maxR; r++)
        {
            for (int c = minC; c <= maxC; c++)
            {
                if (map[c, r] != MapCell.DeliveryZone)
                {
                    return scan.At(c, r, MapFaultReason.ZoneNotRectangle);
                }
            }
        }

        return null;
    }

    /// <summary>Walks are judged on the grid the AI walks (so a gap too narrow for anyone counts as closed); a
    /// module spot is a cell of the module circle with some walkable ground in it.</summary>
    private static MapFault? ReachFault(LevelMap map, MapScan scan, int modules)
    {
        var grid = Level.BakeGrid(map);
        var start = map.PlayerStart;
        var zone = Cells(map, MapCell.DeliveryZone).ToList();
        if (!zone.Any(p => Reachable(grid, map, start, p.Column, p.Row)))
        {
            return scan.At(zone[0].Column, zone[0].Row, MapFaultReason.ZoneUnreachable);
        }

        float radius = map.Number("moduleAreaRadius");
        int spots = 0;
        foreach (var (c, r) in ModuleSpots(map, map.ModuleAreaCentre, radius))
        {
            if (!Walkable(grid, map, c, r))
            {
                continue;
            }

            if (!Reachable(grid, map, start, c, r))
            {
                return scan.At(c, r, MapFaultReason.SpotUnreachable);
            }

            spots++;
        }

        if (spots < modules)
        {
            var (mc, mr) = scan.Markers('M')[0];
            return scan.At(mc, mr, MapFaultReason.TooFewSpots, spots, radius, modules);
        }

        return null;
    }

    private static readonly System.Numerics.Vector3[] Quarters =
    {
        new(-0.25f, 0, -0.25f), new(0.25f, 0, -0.25f), new(-0.25f, 0, 0.25f), new(0.25f, 0, 0.25f),
    };

    private static bool Walkable(Platform.Navigation.NavGrid grid, LevelMap map, int c, int r) =>
        Quarters.Any(q => grid.IsWalkable(map.CellCentre(c, r) + q));

    private static bool Reachable(Platform.Navigation.NavGrid grid, LevelMap map, System.Numerics.Vector3 start, int c, int r) =>
        Quarters.Any(q => grid.AreConnected(start, map.CellCentre(c, r) + q));

    /// <summary>Cells a module may be laid on: open ground (not the delivery zone) whose centre lies in the module
    /// area's circle.</summary>
    public static IEnumerable<(int Column, int Row)> ModuleSpots(LevelMap map, System.Numerics.Vector3 centre, float radius)
    {
        foreach (var (c, r) in AllCells(map))
        {
            var at = map.CellCentre(c, r);
            float dx = at.X - centre.X, dz = at.Z - centre.Z;
            if (dx * dx + dz * dz <= radius * radius && MapLegend.IsWalkable(map[c, r])
                && map[c, r] is not (MapCell.DeliveryZone or MapCell.Door))
            {
                yield return (c, r);
            }
        }
    }

    private static IEnumerable<(int Column, int Row)> Cells(LevelMap map, MapCell kind) =>
        AllCells(map).Where(p => map[p.Column, p.Row] == kind);

    private static IEnumerable<(int Column, int Row)> AllCells(LevelMap map)
    {
        for (int r = 0; r < map.Depth; r++)
        {
            for (int c = 0; c < map.Width; c++)
            {
                yield return (c, r);
            }
        }
    }
}
