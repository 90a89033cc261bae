/*
 * Holds the fixed set of colours and materials for the island: plain tints, and surfaces whose
 * checker or stripe texture is generated from two colours. The fields are static and readonly,
 * built once and then shared by whoever reads them, so they should be treated as constants.
 * Initialisers run from top to bottom, which means a field used by another has to be declared
 * above it.
 */
using Game.Art;
using Platform.Graphics;
using Platform.Rendering;

namespace Game.Levels;

/// <summary>Colours and materials of the island.</summary>
internal static class LevelLook
{
    /// <summary>
    /// Sky reads these three at the end of the class; declared below it, they would still hold
    /// default values when the gradient is built.
    /// </summary>
    public static readonly Color Zenith = Color.FromBytes(70, 140, 220);
    public static readonly Color Horizon = Color.FromBytes(196, 226, 242);
    public static readonly Color Below = Color.FromBytes(48, 104, 150);

    /// <summary>
    /// The base colour is white because the texture carries both greens; a size of 64 with cells of
    /// 32 gives two squares each way.
    /// </summary>
    public static readonly Material Grass = new("level grass", Color.White,
        ProceduralTextures.Checker("level grass", Color.FromBytes(112, 176, 78), Color.FromBytes(104, 166, 72), size: 64, cell: 32));

    public static readonly Material Beach = new("level beach", Palette.Sand);
    public static readonly Material Cliff = new("level cliff", Color.FromBytes(196, 170, 118));
    public static readonly Material YardFloor = new("level yard floor", Color.White,
        ProceduralTextures.Checker("level yard floor", Color.FromBytes(190, 182, 168), Color.FromBytes(172, 164, 150), size: 64, cell: 32));

    public static readonly Material Zone = new("level zone", Color.White,
        ProceduralTextures.Stripes("level zone", Palette.Accent, Color.FromBytes(250, 224, 120), size: 64, band: 8));

    public static readonly Material ZoneFlag = new("level zone flag", Color.FromBytes(235, 64, 52));
    public static readonly Material Planks = new("level planks", Color.White,
        ProceduralTextures.Stripes("level planks", Color.FromBytes(150, 104, 62), Color.FromBytes(128, 88, 52), size: 64, band: 16));

    public static readonly Material Water = new("level water", Palette.Sea.WithAlpha(0.8f));
    public static readonly Material Rock = new("level rock", Color.FromBytes(132, 128, 122));
    public static readonly Material Bark = new("level bark", Color.FromBytes(110, 78, 50));
    public static readonly Material Leaves = new("level leaves", Color.FromBytes(56, 128, 58));
    public static readonly Material LeavesLight = new("level leaves light", Color.FromBytes(84, 156, 70));
    public static readonly Material Wall = new("level wall", Color.White,
        ProceduralTextures.Checker("level wall", Color.FromBytes(168, 160, 150), Color.FromBytes(150, 142, 134), size: 64, cell: 16));

    public static readonly Material Door = new("level door", Color.White,
        ProceduralTextures.Stripes("level door", Color.FromBytes(200, 60, 48), Color.FromBytes(240, 220, 200), size: 64, band: 10));

    /// <summary>
    /// No size is passed, so the default of Stripes decides how many bands of 6 fit; the other
    /// striped materials here fix theirs at 64.
    /// </summary>
    public static readonly Material Crate = new("level crate", Color.White,
        ProceduralTextures.Stripes("level crate", Color.FromBytes(120, 84, 52), Color.FromBytes(96, 66, 40), band: 6));

    public static readonly Material Hoop = new("level hoop", Color.FromBytes(62, 64, 70));

    public static readonly SkyGradient Sky = new(Zenith, Horizon, Below);
}
