using Platform.Graphics;

namespace Game.Art;

/// <summary>The game's colours, in one place so the look stays consistent.</summary>
public static class Palette
{
    public static readonly Color Sky = Color.FromBytes(126, 192, 238);
    public static readonly Color Sea = Color.FromBytes(38, 120, 178);
    public static readonly Color Grass = Color.FromBytes(108, 170, 74);
    public static readonly Color Sand = Color.FromBytes(232, 210, 150);
    public static readonly Color Ink = Color.FromBytes(28, 32, 44);
    public static readonly Color Accent = Color.FromBytes(255, 170, 40);

    /// <summary>Skin colours, index 1 for SKIN001 through index 10 for SKIN010 (red, green, purple, pink, black, brown,
    /// white, blue, yellow, orange, as the analytics name them); index 0 belongs to no skin.</summary>
    public static readonly Color[] Skins =
    {
        Color.FromBytes(150, 150, 150),
        Color.FromBytes(232, 64, 58),
        Color.FromBytes(67, 181, 80),
        Color.FromBytes(155, 80, 220),
        Color.FromBytes(242, 122, 184),
        Color.FromBytes(72, 74, 86),
        Color.FromBytes(138, 90, 54),
        Color.FromBytes(242, 242, 242),
        Color.FromBytes(66, 135, 245),
        Color.FromBytes(250, 200, 40),
        Color.FromBytes(255, 138, 40),
    };

    /// <summary>The enemy's hide, the darkest thing on the island.</summary>
    public static readonly Color EnemyHide = Color.FromBytes(38, 30, 44);

    /// <summary>Whether a skin colour is dark enough to be taken for the enemy at a glance (its brightness, 0 to 1,
    /// under <see cref="EnemyLikeBrightness"/>): a teammate never wears one.</summary>
    public static bool PassesForEnemy(Color skin) => Brightness(skin) < EnemyLikeBrightness;

    public const float EnemyLikeBrightness = 0.35f;

    public static float Brightness(Color c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;

    /// <summary>Module colours, index 0 for MOD001: fifteen hues far enough apart to tell at a glance.</summary>
    public static readonly Color[] Modules =
    {
        Color.FromBytes(230, 57, 70),
        Color.FromBytes(244, 162, 97),
        Color.FromBytes(233, 196, 106),
        Color.FromBytes(42, 157, 143),
        Color.FromBytes(38, 70, 83),
        Color.FromBytes(131, 56, 236),
        Color.FromBytes(58, 134, 255),
        Color.FromBytes(255, 0, 110),
        Color.FromBytes(251, 86, 7),
        Color.FromBytes(6, 214, 160),
        Color.FromBytes(17, 138, 178),
        Color.FromBytes(255, 209, 102),
        Color.FromBytes(120, 80, 40),
        Color.FromBytes(200, 200, 210),
        Color.FromBytes(60, 60, 60),
    };
}
