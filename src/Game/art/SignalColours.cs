using Platform.Graphics;

namespace Game.Art;

/// <summary>The kinds of colour vision the game has a palette for.</summary>
public enum ColourVision
{
    Default,
    Protanopia,
    Deuteranopia,
    Tritanopia,
}

/// <summary>
/// The colours of what the player must tell apart in play: the enemy's cone (calm and alert), the two kinds of goal
/// beacon and a fallen teammate's cross. Each palette keeps those apart for one kind of colour vision; the shapes
/// (the cone's dashes, the badges' outlines, the cross) carry the same meaning for everyone.
/// </summary>
public sealed record SignalColours(
    Color ConeCalmFill,
    Color ConeAlertFill,
    Color ConeCalmDash,
    Color ConeAlertDash,
    Color ConeLightDash,
    Color ZoneBeacon,
    Color ModuleBeacon,
    Color FallenMark)
{
    public static readonly SignalColours Default = new(
        Color.FromBytes(250, 36, 36, 120),
        Color.FromBytes(255, 16, 16, 175),
        Color.FromBytes(220, 30, 24, 200),
        Color.FromBytes(255, 0, 0, 250),
        Color.FromBytes(255, 236, 150, 210),
        Color.FromBytes(255, 214, 40),
        Color.FromBytes(40, 230, 255),
        Color.FromBytes(222, 74, 64));

    // Red fades to a dark olive for a red-blind eye and merges with the grass: the cone turns blue, which stays blue,
    // and the cross turns yellow so it stands out of its dark veil.
    public static readonly SignalColours Protanopia = Default with
    {
        ConeCalmFill = Color.FromBytes(40, 90, 255, 120),
        ConeAlertFill = Color.FromBytes(10, 40, 255, 180),
        ConeCalmDash = Color.FromBytes(20, 50, 200, 210),
        ConeAlertDash = Color.FromBytes(0, 10, 160, 250),
        ModuleBeacon = Color.FromBytes(90, 170, 255),
        FallenMark = Color.FromBytes(255, 224, 60),
    };

    // A green-blind eye keeps red's brightness but not its hue against the grass: a violet cone reads as blue.
    public static readonly SignalColours Deuteranopia = Default with
    {
        ConeCalmFill = Color.FromBytes(150, 50, 255, 125),
        ConeAlertFill = Color.FromBytes(110, 0, 255, 185),
        ConeCalmDash = Color.FromBytes(90, 20, 210, 210),
        ConeAlertDash = Color.FromBytes(60, 0, 170, 250),
        ModuleBeacon = Color.FromBytes(90, 170, 255),
        FallenMark = Color.FromBytes(255, 224, 60),
    };

    // A blue-blind eye sees yellow and cyan alike, pale and pinkish: the zone turns a deep orange-red and the modules'
    // beacons a green that stays apart from it. Red on grass stays clear, so the cone keeps its colours.
    public static readonly SignalColours Tritanopia = Default with
    {
        ConeLightDash = Color.FromBytes(255, 255, 255, 220),
        ZoneBeacon = Color.FromBytes(255, 90, 40),
        ModuleBeacon = Color.FromBytes(0, 200, 150),
        FallenMark = Color.FromBytes(255, 40, 60),
    };

    public static SignalColours For(ColourVision vision) => vision switch
    {
        ColourVision.Protanopia => Protanopia,
        ColourVision.Deuteranopia => Deuteranopia,
        ColourVision.Tritanopia => Tritanopia,
        _ => Default,
    };
}
