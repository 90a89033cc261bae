using Game.Art;
using Platform.Graphics;

namespace Game.Levels;

/// <summary>
/// A picture of a level seen from straight above, painted from its map in its look's colours: ground by kind,
/// props as round or square tops, the sun's shadow cast to the south-east, and the sea darkening away from the
/// shore. Painted afresh whenever asked (the map may have changed), a few milliseconds for a 60 × 60 map.
/// </summary>
public static class MapPicture
{
    public const int PixelsPerCell = 4;

    public static Texture Paint(LevelMap map, IslandLook look, string name)
    {
        int p = PixelsPerCell;
        var t = new Texture(name, map.Width * p, map.Depth * p);
        var shore = ShoreDistance(map);
        for (int r = 0; r < map.Depth; r++)
        {
            for (int c = 0; c < map.Width; c++)
            {
                var ground = Ground(map[c, r], look);
                if (map[c, r] == MapCell.Water)
                {
                    ground = Color.Lerp(ground.WithAlpha(1f), look.Sky.Below, Math.Min(shore[c, r], 6) / 8f);
                }

                bool shaded = Casts(map, c - 1, r - 1) || Casts(map, c - 1, r);
                for (int y = 0; y < p; y++)
                {
                    for (int x = 0; x < p; x++)
                    {
                        var px = Prop(map[c, r], look, x, y) ?? (shaded ? Darker(ground, 0.72f) : ground);
                        t.SetPixel(c * p + x, r * p + y, px);
                    }
                }
            }
        }

        t.Apply();
        return t;
    }

    private static Color Ground(MapCell cell, IslandLook look) => cell switch
    {
        MapCell.Water => Base(look.Water),
        MapCell.Beach => Base(look.Beach),
        MapCell.Bridge => Base(look.Planks),
        MapCell.YardFloor or MapCell.Door => Base(look.YardFloor),
        MapCell.DeliveryZone => Base(look.Zone),
        _ => Base(look.Grass),
    };

    /// <summary>The colour of a prop's top at a pixel of its cell, or null where the ground shows.</summary>
    private static Color? Prop(MapCell cell, IslandLook look, int x, int y)
    {
        float dx = x - (PixelsPerCell - 1) / 2f, dy = y - (PixelsPerCell - 1) / 2f;
        bool round = dx * dx + dy * dy <= PixelsPerCell * PixelsPerCell / 4f;
        return cell switch
        {
            MapCell.Tree when round => dx + dy < 0 ? Base(look.LeavesLight) : Base(look.Leaves),
            MapCell.Rock when round => Base(look.Rock),
            MapCell.Crate when round => Base(look.Crate),
            MapCell.Wall => Base(look.Wall),
            MapCell.Hedge => Base(look.HedgeTop),
            MapCell.Door => Base(look.Door),
            _ => null,
        };
    }

    private static bool Casts(LevelMap map, int c, int r) =>
        map.InBounds(c, r) && map[c, r] is MapCell.Wall or MapCell.Hedge or MapCell.Tree or MapCell.Rock;

    /// <summary>A material's colour as it reads from afar: its texture's first pixel when it has one.</summary>
    private static Color Base(Material m) => m.MainTexture is { } tex ? Tint(tex.GetPixel(0, 0), m.Color) : m.Color;

    private static Color Tint(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, 1f);

    private static Color Darker(Color c, float f) => new(c.R * f, c.G * f, c.B * f, 1f);

    /// <summary>How many cells each water cell lies from the nearest land, up to 8.</summary>
    private static int[,] ShoreDistance(LevelMap map)
    {
        var d = new int[map.Width, map.Depth];
        for (int r = 0; r < map.Depth; r++)
        {
            for (int c = 0; c < map.Width; c++)
            {
                d[c, r] = map[c, r] == MapCell.Water ? 8 : 0;
            }
        }

        // Two sweeps of a chamfer distance are close enough for a tint.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < map.Width * map.Depth; i++)
            {
                int c = pass == 0 ? i % map.Width : map.Width - 1 - i % map.Width;
                int r = pass == 0 ? i / map.Width : map.Depth - 1 - i / map.Width;
                int step = pass == 0 ? -1 : 1;
                if (map.InBounds(c + step, r))
                {
                    d[c, r] = Math.Min(d[c, r], d[c + step, r] + 1);
                }

                if (map.InBounds(c, r + step))
                {
                    d[c, r] = Math.Min(d[c, r], d[c, r + step] + 1);
                }
            }
        }

        return d;
    }
}
