/*
 * Each icon is a chain of fills on a unit-square canvas, later layers covering earlier ones. A
 * property reads its Lazy field, which on first use calls Make to build one Sprite around a
 * deferred texture; the painting itself waits until that texture is shown or its pixels are read.
 * PaintAhead walks All on a background thread, and Lazy's default locking means it and the game
 * still get the same Sprite.
 */
using Platform.Graphics;
using static Game.Art.IconCanvas;

namespace Game.Art;

/// <summary>The interface's icons, painted once when first shown: currencies, the ad badge, the lock, the shop's
/// skin and hat tabs, and the sound switch.</summary>
public static class Icons
{
    private const int Size = 128;

    private static readonly Color Outline = Color.FromBytes(40, 30, 20, 230);

    /// <summary>
    /// The 0.38 disc over the 0.46 one leaves a dark rim 0.08 wide. The glint is a ring from 0.40
    /// to 0.44, so it lies on that rim, and the box from 0.1 to 0.5 keeps only its upper left
    /// quarter.
    /// </summary>
    private static readonly Lazy<Sprite> CoinSprite = new(() => Make("coin", c => c
        .Fill(Circle(0.5f, 0.5f, 0.46f), Color.FromBytes(196, 128, 20))
        .Fill(Circle(0.5f, 0.5f, 0.38f), Color.FromBytes(255, 196, 48))
        .Fill(Ring(0.5f, 0.5f, 0.3f, 0.025f), Color.FromBytes(214, 150, 30))
        .Fill(Box(0.5f, 0.5f, 0.06f, 0.17f, 0.05f), Color.FromBytes(214, 150, 30))
        .Fill(Intersect(Ring(0.5f, 0.5f, 0.42f, 0.02f), Box(0.3f, 0.3f, 0.2f, 0.2f)), Color.White.WithAlpha(0.55f))));

    /// <summary>
    /// The facets have fixed coordinates of their own, so a change to Gem does not move them.
    /// </summary>
    private static readonly Lazy<Sprite> DiamondSprite = new(() => Make("diamond", c => c
        .Fill(Gem(0f), Color.FromBytes(30, 110, 200))
        .Fill(Gem(0.035f), Color.FromBytes(80, 190, 255))
        .Fill(Polygon(new(0.3f, 0.26f), new(0.5f, 0.26f), new(0.42f, 0.4f)), Color.FromBytes(190, 240, 255))
        .Fill(Polygon(new(0.42f, 0.4f), new(0.58f, 0.4f), new(0.5f, 0.84f)), Color.FromBytes(50, 150, 235))
        .Fill(Polygon(new(0.62f, 0.26f), new(0.74f, 0.26f), new(0.82f, 0.4f), new(0.58f, 0.4f)), Color.FromBytes(140, 215, 255))));

    /// <summary>
    /// The two badges are the same size but 0.02 apart in height, so the darker one shows as a thin
    /// lower edge.
    /// </summary>
    private static readonly Lazy<Sprite> AdSprite = new(() => Make("ad", c => c
        .Fill(Box(0.5f, 0.52f, 0.44f, 0.34f, 0.1f), Color.FromBytes(150, 30, 60))
        .Fill(Box(0.5f, 0.5f, 0.44f, 0.34f, 0.1f), Color.FromBytes(235, 64, 90))
        .Fill(Polygon(new(0.4f, 0.3f), new(0.7f, 0.5f), new(0.4f, 0.7f)), Color.White)));

    /// <summary>
    /// The box removes the ring below y 0.4, leaving an arch; two strokes of the same half width
    /// carry it down to 0.5, where the body, painted later from 0.44, hides their ends. The keyhole
    /// is one Union because Outline is translucent: two fills would darken the overlap.
    /// </summary>
    private static readonly Lazy<Sprite> LockSprite = new(() => Make("lock", c => c
        .Fill(Subtract(Ring(0.5f, 0.4f, 0.2f, 0.055f), Box(0.5f, 0.7f, 0.5f, 0.3f)), Color.FromBytes(150, 156, 170))
        .Fill(Segment(new(0.3f, 0.4f), new(0.3f, 0.5f), 0.055f), Color.FromBytes(150, 156, 170))
        .Fill(Segment(new(0.7f, 0.4f), new(0.7f, 0.5f), 0.055f), Color.FromBytes(150, 156, 170))
        .Fill(Box(0.5f, 0.68f, 0.32f, 0.24f, 0.06f), Color.FromBytes(240, 176, 40))
        .Fill(Box(0.5f, 0.68f, 0.27f, 0.19f, 0.04f), Color.FromBytes(255, 204, 70))
        .Fill(Union(Circle(0.5f, 0.64f, 0.06f), Box(0.5f, 0.73f, 0.03f, 0.08f)), Outline)));

    private static readonly Lazy<Sprite> SkinSprite = new(() => Make("skin", c => c
        .Fill(Shirt(0f), Color.FromBytes(30, 90, 170))
        .Fill(Shirt(0.035f), Color.FromBytes(66, 135, 245))
        .Fill(Box(0.5f, 0.58f, 0.2f, 0.03f), Color.White.WithAlpha(0.6f))));

    private static readonly Lazy<Sprite> HatSprite = new(() => Make("hat", c => c
        .Fill(Box(0.5f, 0.74f, 0.44f, 0.07f, 0.07f), Color.FromBytes(40, 40, 48))
        .Fill(Box(0.5f, 0.45f, 0.25f, 0.26f, 0.06f), Color.FromBytes(52, 52, 62))
        .Fill(Box(0.5f, 0.6f, 0.25f, 0.06f), Color.FromBytes(220, 50, 60))
        .Fill(Box(0.42f, 0.36f, 0.05f, 0.12f, 0.04f), Color.White.WithAlpha(0.25f))));

    /// <summary>
    /// Each box cuts away the left part of its ring, up to x 0.47 and 0.5, so only the arcs to the
    /// right of the cone remain.
    /// </summary>
    private static readonly Lazy<Sprite> SoundOnSprite = new(() => Make("sound-on", c => Speaker(c)
        .Fill(Subtract(Ring(0.45f, 0.5f, 0.2f, 0.035f), Box(0.25f, 0.5f, 0.22f, 0.5f)), Color.White)
        .Fill(Subtract(Ring(0.45f, 0.5f, 0.33f, 0.035f), Box(0.25f, 0.5f, 0.25f, 0.5f)), Color.White)));

    private static readonly Lazy<Sprite> SoundOffSprite = new(() => Make("sound-off", c => Speaker(c)
        .Fill(Segment(new(0.62f, 0.38f), new(0.84f, 0.62f), 0.04f), Color.FromBytes(240, 80, 80))
        .Fill(Segment(new(0.62f, 0.62f), new(0.84f, 0.38f), 0.04f), Color.FromBytes(240, 80, 80))));

    public static Sprite Coin => CoinSprite.Value;

    public static Sprite Diamond => DiamondSprite.Value;

    /// <summary>A play triangle on a badge: "watch an ad".</summary>
    public static Sprite Ad => AdSprite.Value;

    public static Sprite Lock => LockSprite.Value;

    public static Sprite Skin => SkinSprite.Value;

    public static Sprite Hat => HatSprite.Value;

    public static Sprite SoundOn => SoundOnSprite.Value;

    public static Sprite SoundOff => SoundOffSprite.Value;

    /// <summary>
    /// Reading this creates all the sprites but paints none; an icon left out is not painted ahead.
    /// </summary>
    internal static IEnumerable<Sprite> All => [Coin, Diamond, Ad, Lock, Skin, Hat, SoundOn, SoundOff];

    /// <summary>
    /// Fill changes the canvas in place, so the canvas that paint returns can be dropped here.
    /// </summary>
    private static Sprite Make(string name, Func<IconCanvas, IconCanvas> paint) =>
        new(name, Later("icon-" + name, Size, c => paint(c)));

    /// <summary>
    /// Moves the corners inward rather than offsetting the edges evenly. The sharp tip moves 1.6
    /// times as far: with 0.035 it rises from 0.86 to 0.804, while the left corner goes from 0.24
    /// to 0.275.
    /// </summary>
    private static Shape Gem(float inset) => Polygon(
        new(0.24f + inset, 0.4f), new(0.36f + inset * 0.5f, 0.22f + inset), new(0.64f - inset * 0.5f, 0.22f + inset),
        new(0.76f - inset, 0.4f), new(0.5f, 0.86f - inset * 1.6f));

    /// <summary>
    /// The neckline circle grows with the inset, because a larger hole makes a smaller shirt.
    /// </summary>
    private static Shape Shirt(float inset) => Subtract(
        Polygon(
            new(0.34f + inset, 0.14f + inset), new(0.66f - inset, 0.14f + inset), new(0.92f - inset, 0.34f),
            new(0.8f - inset, 0.48f - inset), new(0.72f - inset, 0.42f), new(0.72f - inset, 0.86f - inset),
            new(0.28f + inset, 0.86f - inset), new(0.28f + inset, 0.42f), new(0.2f + inset, 0.48f - inset), new(0.08f + inset, 0.34f)),
        Circle(0.5f, 0.12f, 0.1f + inset));

    /// <summary>
    /// Must come first in a chain, since its opaque tile covers what is already there.
    /// </summary>
    private static IconCanvas Speaker(IconCanvas c) => c
        .Fill(Box(0.5f, 0.5f, 0.46f, 0.46f, 0.12f), Color.FromBytes(60, 70, 90))
        .Fill(Polygon(new(0.16f, 0.4f), new(0.28f, 0.4f), new(0.46f, 0.24f), new(0.46f, 0.76f), new(0.28f, 0.6f), new(0.16f, 0.6f)), Color.White);
}
