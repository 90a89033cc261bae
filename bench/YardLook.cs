/*
 * Builds the yard's materials once, as static fields that all users share. Grass, sand, water and
 * crate carry a procedural texture and get their hues from it, with white as the material colour;
 * the others are one flat colour without a texture.
 */
using Game.Art;
using Platform.Graphics;

namespace Bench;

/// <summary>Colours and materials of the test yard's scenery.</summary>
internal static class YardLook
{
    /// <summary>
    /// The dots are the palette's grass moved only a tenth of the way to a darker green, so the
    /// pattern stays faint.
    /// </summary>
    public static readonly Material Grass = new("yard grass", Color.White,
        ProceduralTextures.Dots("yard grass", Palette.Grass, Color.Lerp(Palette.Grass, Color.FromBytes(40, 90, 30), 0.1f), spacing: 16, radius: 4));

    public static readonly Material Sand = new("yard sand", Color.White,
        ProceduralTextures.Dots("yard sand", Palette.Sand, Color.Lerp(Palette.Sand, Color.FromBytes(150, 120, 70), 0.3f), spacing: 8, radius: 1.5f));
    /// <summary>
    /// The transparency sits on the material colour, not on the two ripple colours.
    /// </summary>
    public static readonly Material Water = new("yard water", Color.White.WithAlpha(0.8f),
        ProceduralTextures.Ripples("yard water", Palette.Sea, Color.Lerp(Palette.Sea, Color.White, 0.22f)));
    public static readonly Material Rock = new("yard rock", Color.FromBytes(128, 124, 118));
    public static readonly Material Bark = new("yard bark", Color.FromBytes(110, 78, 50));
    public static readonly Material Leaves = new("yard leaves", Color.FromBytes(58, 130, 60));
    public static readonly Material Bush = new("yard bush", Color.FromBytes(74, 150, 64));
    public static readonly Material Ramp = new("yard ramp", Color.FromBytes(200, 170, 120));
    public static readonly Material Marker = new("yard marker", Palette.Accent.WithAlpha(0.85f));

    public static readonly Material Crate = new("yard crate", Color.White,
        ProceduralTextures.Stripes("yard crate", Color.FromBytes(168, 120, 70), Color.FromBytes(140, 98, 56), band: 6));
}
