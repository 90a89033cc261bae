/*
 * Holds one shared, ready-built IslandLook for each map style and finds them by name. Named
 * searches All for an exact, case-sensitive match and hands back the shared instance, so "maze"
 * gives Maze, while "Maze", an unknown name or null gives Island. The looks are built together
 * when the class is first initialised, but their checker and stripe textures are only painted once
 * shown or read. Because the members of IslandLook are required, a member added there must be set
 * in each look here before the code compiles.
 */
using Platform.Graphics;
using Platform.Rendering;

namespace Game.Art;

/// <summary>The looks a map may ask for: the first island's, the archipelago's and the hedge maze's.</summary>
public static class IslandLooks
{
    /// <summary>
    /// Also the fallback that Named returns, so it has to suit a map whose look is unknown. Horizon
    /// repeats the middle colour of Sky, 196, 226, 242, and the two must change together or the fog
    /// will no longer match the sky behind it. Where a material has a texture its own colour is
    /// white and the texture carries the real colours; the others are flat. Sand, Sea and Accent
    /// come from Palette, so an edit there reaches this look too. Its material and texture names
    /// start with "level", not with the look's own name. Checker cells of 32 in a 64 pixel image
    /// give two squares each way, which repeat without a seam.
    /// </summary>
    public static readonly IslandLook Island = new()
    {
        Name = "island",
        Sky = new SkyGradient(Color.FromBytes(70, 140, 220), Color.FromBytes(196, 226, 242), Color.FromBytes(48, 104, 150)),
        Horizon = Color.FromBytes(196, 226, 242),
        Grass = new("level grass", Color.White,
            ProceduralTextures.Checker("level grass", Color.FromBytes(112, 176, 78), Color.FromBytes(104, 166, 72), size: 64, cell: 32)),
        Beach = new("level beach", Palette.Sand),
        Cliff = new("level cliff", Color.FromBytes(196, 170, 118)),
        YardFloor = new("level yard floor", Color.White,
            ProceduralTextures.Checker("level yard floor", Color.FromBytes(190, 182, 168), Color.FromBytes(172, 164, 150), size: 64, cell: 32)),
        Zone = new("level zone", Color.White,
            ProceduralTextures.Stripes("level zone", Palette.Accent, Color.FromBytes(250, 224, 120), size: 64, band: 8)),
        ZoneFlag = new("level zone flag", Color.FromBytes(235, 64, 52)),
        Planks = new("level planks", Color.White,
            ProceduralTextures.Stripes("level planks", Color.FromBytes(150, 104, 62), Color.FromBytes(128, 88, 52), size: 64, band: 16)),
        Water = new("level water", Palette.Sea.WithAlpha(0.8f)),
        Rock = new("level rock", Color.FromBytes(132, 128, 122)),
        Bark = new("level bark", Color.FromBytes(110, 78, 50)),
        Leaves = new("level leaves", Color.FromBytes(56, 128, 58)),
        LeavesLight = new("level leaves light", Color.FromBytes(84, 156, 70)),
        Wall = new("level wall", Color.White,
            ProceduralTextures.Checker("level wall", Color.FromBytes(168, 160, 150), Color.FromBytes(150, 142, 134), size: 64, cell: 16)),
        Door = new("level door", Color.White,
            ProceduralTextures.Stripes("level door", Color.FromBytes(200, 60, 48), Color.FromBytes(240, 220, 200), size: 64, band: 10)),
        Crate = new("level crate", Color.White,
            ProceduralTextures.Stripes("level crate", Color.FromBytes(120, 84, 52), Color.FromBytes(96, 66, 40), band: 6)),
        Hoop = new("level hoop", Color.FromBytes(62, 64, 70)),
        Hedge = new("level hedge", Color.FromBytes(52, 110, 50)),
        HedgeTop = new("level hedge top", Color.FromBytes(74, 138, 62)),
        Trees = TreeStyle.Round,
    };

    /// <summary>Bright sand, shallow turquoise water, palms and sun-bleached planks.</summary>
    public static readonly IslandLook Archipelago = new()
    {
        Name = "archipelago",
        Sky = new SkyGradient(Color.FromBytes(40, 150, 230), Color.FromBytes(214, 240, 246), Color.FromBytes(30, 130, 150)),
        Horizon = Color.FromBytes(214, 240, 246),
        Grass = new("archipelago grass", Color.White,
            ProceduralTextures.Checker("archipelago grass", Color.FromBytes(134, 192, 84), Color.FromBytes(124, 182, 78), size: 64, cell: 32)),
        Beach = new("archipelago beach", Color.FromBytes(246, 228, 180)),
        Cliff = new("archipelago cliff", Color.FromBytes(226, 204, 150)),
        YardFloor = new("archipelago yard floor", Color.White,
            ProceduralTextures.Checker("archipelago yard floor", Color.FromBytes(216, 200, 168), Color.FromBytes(200, 184, 152), size: 64, cell: 32)),
        Zone = new("archipelago zone", Color.White,
            ProceduralTextures.Stripes("archipelago zone", Palette.Accent, Color.FromBytes(250, 232, 150), size: 64, band: 8)),
        ZoneFlag = new("archipelago zone flag", Color.FromBytes(240, 90, 120)),
        Planks = new("archipelago planks", Color.White,
            ProceduralTextures.Stripes("archipelago planks", Color.FromBytes(190, 150, 104), Color.FromBytes(168, 130, 88), size: 64, band: 16)),
        Water = new("archipelago water", Color.FromBytes(30, 170, 190).WithAlpha(0.78f)),
        Rock = new("archipelago rock", Color.FromBytes(170, 150, 128)),
        Bark = new("archipelago bark", Color.FromBytes(150, 112, 72)),
        Leaves = new("archipelago leaves", Color.FromBytes(48, 150, 70)),
        LeavesLight = new("archipelago leaves light", Color.FromBytes(92, 178, 76)),
        Wall = new("archipelago wall", Color.White,
            ProceduralTextures.Checker("archipelago wall", Color.FromBytes(236, 226, 206), Color.FromBytes(220, 208, 186), size: 64, cell: 16)),
        Door = new("archipelago door", Color.White,
            ProceduralTextures.Stripes("archipelago door", Color.FromBytes(40, 140, 200), Color.FromBytes(240, 240, 230), size: 64, band: 10)),
        Crate = new("archipelago crate", Color.White,
            ProceduralTextures.Stripes("archipelago crate", Color.FromBytes(150, 110, 70), Color.FromBytes(124, 88, 54), band: 6)),
        Hoop = new("archipelago hoop", Color.FromBytes(90, 84, 76)),
        Hedge = new("archipelago hedge", Color.FromBytes(60, 130, 60)),
        HedgeTop = new("archipelago hedge top", Color.FromBytes(90, 160, 70)),
        Trees = TreeStyle.Palm,
    };

    /// <summary>An old garden at the end of the afternoon: deep lawn, dark hedges, mossy stone, slim cypresses.</summary>
    public static readonly IslandLook Maze = new()
    {
        Name = "maze",
        Sky = new SkyGradient(Color.FromBytes(92, 120, 190), Color.FromBytes(236, 206, 170), Color.FromBytes(60, 80, 110)),
        Horizon = Color.FromBytes(236, 206, 170),
        Grass = new("maze grass", Color.White,
            ProceduralTextures.Checker("maze grass", Color.FromBytes(92, 150, 66), Color.FromBytes(84, 140, 60), size: 64, cell: 32)),
        Beach = new("maze beach", Color.FromBytes(206, 190, 146)),
        Cliff = new("maze cliff", Color.FromBytes(150, 138, 116)),
        YardFloor = new("maze yard floor", Color.White,
            ProceduralTextures.Checker("maze yard floor", Color.FromBytes(176, 168, 150), Color.FromBytes(150, 144, 128), size: 64, cell: 16)),
        Zone = new("maze zone", Color.White,
            ProceduralTextures.Stripes("maze zone", Palette.Accent, Color.FromBytes(250, 214, 110), size: 64, band: 8)),
        ZoneFlag = new("maze zone flag", Color.FromBytes(150, 60, 200)),
        Planks = new("maze planks", Color.White,
            ProceduralTextures.Stripes("maze planks", Color.FromBytes(120, 90, 60), Color.FromBytes(100, 74, 48), size: 64, band: 16)),
        Water = new("maze water", Color.FromBytes(44, 96, 130).WithAlpha(0.85f)),
        Rock = new("maze rock", Color.FromBytes(120, 122, 112)),
        Bark = new("maze bark", Color.FromBytes(84, 62, 42)),
        Leaves = new("maze leaves", Color.FromBytes(36, 88, 48)),
        LeavesLight = new("maze leaves light", Color.FromBytes(54, 110, 56)),
        Wall = new("maze wall", Color.White,
            ProceduralTextures.Checker("maze wall", Color.FromBytes(150, 146, 128), Color.FromBytes(118, 130, 100), size: 64, cell: 16)),
        Door = new("maze door", Color.White,
            ProceduralTextures.Stripes("maze door", Color.FromBytes(120, 70, 150), Color.FromBytes(230, 214, 190), size: 64, band: 10)),
        Crate = new("maze crate", Color.White,
            ProceduralTextures.Stripes("maze crate", Color.FromBytes(110, 80, 52), Color.FromBytes(88, 62, 40), band: 6)),
        Hoop = new("maze hoop", Color.FromBytes(56, 58, 60)),
        Hedge = new("maze hedge", Color.White,
            ProceduralTextures.Checker("maze hedge", Color.FromBytes(40, 96, 46), Color.FromBytes(34, 86, 40), size: 64, cell: 8)),
        HedgeTop = new("maze hedge top", Color.FromBytes(58, 122, 58)),
        Trees = TreeStyle.Cypress,
    };

    /// <summary>
    /// Must stay below the three looks: static fields are initialised in the order they are
    /// written, so higher up this array would capture nulls and Named would fail on reading l.Name.
    /// A new look has to be added here as well, or a map that names it silently gets Island. Names
    /// should be unique, since the first match wins. Otherwise the order does not matter to Named,
    /// whose fallback is the Island field itself and not the first entry.
    /// </summary>
    public static readonly IReadOnlyList<IslandLook> All = new[] { Island, Archipelago, Maze };

    /// <summary>The look a map names, or the first island's for a name no look has.</summary>
    public static IslandLook Named(string name) => All.FirstOrDefault(l => l.Name == name) ?? Island;
}
