/*
 * Builds the shop tiles' textures from layered distance shapes. Skin and Hat each return a texture
 * at once and leave the painting to a callback that runs when it is first shown or read. Hat
 * paints a head and then hands the canvas to Paint, which picks the layers for the id; most go
 * through Outlined, which uses Grow to put a dark rim under a shape. Nothing is cached here, so
 * each call makes a new texture and the caller should keep it.
 */
using Game.Config;
using Platform.Graphics;
using static Game.Art.IconCanvas;

namespace Game.Art;

/// <summary>The shop tiles' pictures: a little figure in each skin's colour, and each hat on a plain head, in the
/// colours of the hat the character wears.</summary>
public static class ShopIcons
{
    private const int Size = 112;

    /// <summary>
    /// Slightly translucent, so two overlapping fills of it come out darker than one; shapes that
    /// should share a rim are joined with Union first.
    /// </summary>
    private static readonly Color Outline = Color.FromBytes(40, 34, 30, 235);
    private static readonly Color HeadColor = Color.FromBytes(226, 220, 210);
    private static readonly Color Red = Color.FromBytes(214, 48, 49);
    /// <summary>
    /// Used for the eyes as well as for HAT010 and HAT013, so a change here shows in all of them.
    /// </summary>
    private static readonly Color Black = Color.FromBytes(34, 34, 40);
    private static readonly Color Yellow = Color.FromBytes(250, 214, 60);
    private static readonly Color Gold = Color.FromBytes(245, 196, 40);
    private static readonly Color Leaf = Color.FromBytes(70, 160, 70);
    private static readonly Color Pink = Color.FromBytes(250, 160, 190);
    private static readonly Color White = Color.FromBytes(250, 250, 250);
    private static readonly Color Steel = Color.FromBytes(150, 156, 166);

    /// <summary>A figure in <paramref name="color"/>: body and head outlined so that white and black read too.</summary>
    public static Texture Skin(string name, Color color)
    {
        var body = Box(0.5f, 0.72f, 0.22f, 0.22f, 0.16f);
        var head = Circle(0.5f, 0.34f, 0.19f);
        var shade = Color.Lerp(color, Color.Black, 0.25f);
        // Both outlines go down before either fill. The head reaches y 0.53 and the body starts at
        // 0.50, so outlining the head after the body was filled would draw a dark line across the
        // shoulders.
        return Later(name, Size, c => c
            .Fill(Grow(body, 0.03f), Outline)
            .Fill(Grow(head, 0.03f), Outline)
            .Fill(body, color)
            .Fill(Intersect(body, Box(0.5f, 0.9f, 0.3f, 0.06f)), shade)
            .Fill(head, color)
            .Fill(Circle(0.43f, 0.33f, 0.045f), White)
            .Fill(Circle(0.57f, 0.33f, 0.045f), White)
            .Fill(Circle(0.44f, 0.34f, 0.022f), Black)
            .Fill(Circle(0.58f, 0.34f, 0.022f), Black));
    }

    /// <summary>The hat of <paramref name="id"/> on a head; the bare head for ids without a hat.</summary>
    public static Texture Hat(string name, ChapeusIds id)
    {
        return Later(name, Size, c =>
        {
            // Set low, from y 0.48 to 0.96, to leave the upper half of the tile for the hat.
            var head = Circle(0.5f, 0.72f, 0.24f);
            c.Fill(Grow(head, 0.025f), Outline).Fill(head, HeadColor);
            // HAT010 puts lenses of about 55% opacity over this area, and eyes below them would
            // show through.
            if (id != ChapeusIds.HAT010)
            {
                c.Fill(Circle(0.43f, 0.76f, 0.035f), Black).Fill(Circle(0.57f, 0.76f, 0.035f), Black);
            }

            Paint(c, id);
        });
    }

    private static void Paint(IconCanvas c, ChapeusIds id)
    {
        // There is no default case, so an id not listed adds nothing and the head stays bare.
        switch (id)
        {
            case ChapeusIds.HAT002:
                Outlined(c, Box(0.5f, 0.36f, 0.17f, 0.2f, 0.15f), Color.FromBytes(236, 168, 44));
                c.Fill(Segment(new(0.38f, 0.26f), new(0.62f, 0.48f), 0.012f), Color.FromBytes(180, 110, 30))
                    .Fill(Segment(new(0.62f, 0.26f), new(0.38f, 0.48f), 0.012f), Color.FromBytes(180, 110, 30));
                Outlined(c, Union(Polygon(new(0.5f, 0.02f), new(0.56f, 0.17f), new(0.44f, 0.17f)),
                    Union(Polygon(new(0.36f, 0.07f), new(0.5f, 0.17f), new(0.42f, 0.19f)), Polygon(new(0.64f, 0.07f), new(0.58f, 0.19f), new(0.5f, 0.17f)))), Leaf);
                break;
            case ChapeusIds.HAT003:
                var green = Color.FromBytes(120, 220, 90);
                // The stalks come first so that the balls cover their upper ends and the headband
                // their lower ones.
                c.Fill(Segment(new(0.42f, 0.5f), new(0.3f, 0.2f), 0.02f), Outline).Fill(Segment(new(0.58f, 0.5f), new(0.7f, 0.2f), 0.02f), Outline);
                Outlined(c, Union(Circle(0.3f, 0.18f, 0.07f), Circle(0.7f, 0.18f, 0.07f)), green);
                Outlined(c, Intersect(Ring(0.5f, 0.72f, 0.23f, 0.035f), Box(0.5f, 0.52f, 0.3f, 0.06f)), green);
                break;
            case ChapeusIds.HAT004:
                // Subtracting a slightly smaller circle set 0.1 lower leaves a crescent, 0.12
                // thick in the middle (y 0.30 to 0.42) and thinner towards the sides.
                Outlined(c, Intersect(Subtract(Circle(0.5f, 0.66f, 0.36f), Circle(0.5f, 0.76f, 0.34f)), Box(0.5f, 0.4f, 0.42f, 0.14f)), Yellow);
                c.Fill(Box(0.83f, 0.45f, 0.03f, 0.05f, 0.02f), Color.FromBytes(96, 70, 40));
                break;
            case ChapeusIds.HAT005:
                Outlined(c, Union(Box(0.37f, 0.26f, 0.08f, 0.22f, 0.08f), Box(0.63f, 0.26f, 0.08f, 0.22f, 0.08f)), White);
                c.Fill(Box(0.37f, 0.28f, 0.035f, 0.15f, 0.035f), Pink).Fill(Box(0.63f, 0.28f, 0.035f, 0.15f, 0.035f), Pink);
                break;
            case ChapeusIds.HAT006:
                Outlined(c, Polygon(new(0.26f, 0.52f), new(0.26f, 0.24f), new(0.38f, 0.38f), new(0.5f, 0.18f), new(0.62f, 0.38f), new(0.74f, 0.24f), new(0.74f, 0.52f)), Gold);
                c.Fill(Circle(0.5f, 0.44f, 0.05f), Color.FromBytes(60, 160, 240));
                break;
            case ChapeusIds.HAT007:
                for (int i = 0; i < 6; i++)
                {
                    // Six petals, 60 degrees apart on a circle of 0.09: i = 0 lands at (0.77,
                    // 0.42) and i = 3 opposite at (0.59, 0.42).
                    float a = i * MathF.Tau / 6f;
                    // Outlined one by one, not as a Union, so that rims stay visible between
                    // neighbouring petals.
                    Outlined(c, Circle(0.68f + 0.09f * MathF.Cos(a), 0.42f + 0.09f * MathF.Sin(a), 0.065f), Color.FromBytes(250, 120, 180));
                }

                Outlined(c, Circle(0.68f, 0.42f, 0.06f), Yellow);
                break;
            case ChapeusIds.HAT008:
                var ginger = Color.FromBytes(236, 130, 50);
                Outlined(c, Union(Polygon(new(0.28f, 0.6f), new(0.3f, 0.3f), new(0.48f, 0.5f)), Polygon(new(0.72f, 0.6f), new(0.7f, 0.3f), new(0.52f, 0.5f))), ginger);
                c.Fill(Polygon(new(0.33f, 0.54f), new(0.34f, 0.39f), new(0.43f, 0.5f)), Pink).Fill(Polygon(new(0.67f, 0.54f), new(0.66f, 0.39f), new(0.57f, 0.5f)), Pink);
                break;
            case ChapeusIds.HAT009:
                // The box cuts the circle flat at y 0.6. The shape is kept in a variable because
                // the dark stripes below are clipped to it.
                var dome = Intersect(Circle(0.5f, 0.6f, 0.3f), Box(0.5f, 0.44f, 0.4f, 0.16f));
                Outlined(c, dome, Color.FromBytes(60, 150, 60));
                c.Fill(Box(0.5f, 0.6f, 0.3f, 0.02f), White).Fill(Box(0.5f, 0.63f, 0.29f, 0.015f), Color.FromBytes(236, 70, 80));
                c.Fill(Intersect(dome, Union(Box(0.4f, 0.45f, 0.02f, 0.2f), Box(0.6f, 0.45f, 0.02f, 0.2f))), Color.FromBytes(40, 110, 40));
                break;
            case ChapeusIds.HAT010:
                // The lens radius of 0.065 just passes the frame's inner edge at 0.063, so no gap
                // shows between them.
                c.Fill(Union(Ring(0.39f, 0.74f, 0.085f, 0.022f), Ring(0.61f, 0.74f, 0.085f, 0.022f)), Black)
                    .Fill(Circle(0.39f, 0.74f, 0.065f), Color.FromBytes(120, 190, 240, 140)).Fill(Circle(0.61f, 0.74f, 0.065f), Color.FromBytes(120, 190, 240, 140))
                    .Fill(Segment(new(0.47f, 0.72f), new(0.53f, 0.72f), 0.018f), Black);
                break;
            case ChapeusIds.HAT011:
                var teal = Color.FromBytes(30, 160, 170);
                Outlined(c, Intersect(Circle(0.5f, 0.62f, 0.28f), Box(0.5f, 0.45f, 0.4f, 0.17f)), teal);
                // Painted after the dome to hide its flat lower edge at y 0.62.
                Outlined(c, Box(0.5f, 0.6f, 0.29f, 0.045f, 0.03f), White);
                Outlined(c, Circle(0.5f, 0.3f, 0.07f), White);
                break;
            case ChapeusIds.HAT012:
                // Dome and peak are joined before outlining, so no rim runs between them.
                Outlined(c, Union(Intersect(Circle(0.5f, 0.62f, 0.26f), Box(0.5f, 0.46f, 0.4f, 0.16f)), Box(0.7f, 0.6f, 0.2f, 0.035f, 0.03f)), Red);
                break;
            case ChapeusIds.HAT013:
                Outlined(c, Union(Box(0.5f, 0.34f, 0.17f, 0.2f, 0.02f), Box(0.5f, 0.55f, 0.3f, 0.035f, 0.03f)), Black);
                c.Fill(Box(0.5f, 0.48f, 0.17f, 0.035f), Color.FromBytes(190, 40, 60));
                break;
            case ChapeusIds.HAT014:
                var horn = Color.FromBytes(240, 232, 210);
                // The horns go first so that the dome covers their inner roots.
                Outlined(c, Union(Polygon(new(0.3f, 0.52f), new(0.1f, 0.22f), new(0.2f, 0.5f)), Polygon(new(0.7f, 0.52f), new(0.9f, 0.22f), new(0.8f, 0.5f))), horn);
                Outlined(c, Intersect(Circle(0.5f, 0.64f, 0.28f), Box(0.5f, 0.47f, 0.4f, 0.17f)), Steel);
                c.Fill(Box(0.5f, 0.6f, 0.28f, 0.03f), Color.FromBytes(150, 96, 52));
                break;
            case ChapeusIds.HAT015:
                Outlined(c, Intersect(Circle(0.5f, 0.64f, 0.27f), Box(0.5f, 0.47f, 0.4f, 0.17f)), Color.FromBytes(50, 110, 230));
                c.Fill(Box(0.5f, 0.3f, 0.015f, 0.06f), Outline);
                // Painted after the mast, whose top at y 0.24 ends between the two blades.
                Outlined(c, Union(Box(0.34f, 0.24f, 0.15f, 0.03f, 0.03f), Box(0.66f, 0.24f, 0.15f, 0.03f, 0.03f)), Red);
                break;
        }
    }

    /// <summary>
    /// The grown shape must be painted first; only its outer 0.022, about 2.5 of the 112 pixels,
    /// stays visible around the colour.
    /// </summary>
    private static void Outlined(IconCanvas c, Shape shape, Color color) => c.Fill(Grow(shape, 0.022f), Outline).Fill(shape, color);

    /// <summary>
    /// Lowering each distance moves the edge outward: a point 0.01 outside, grown by 0.022, reads
    /// -0.012 and is now inside. A circle of radius 0.24 grown by 0.025 becomes one of 0.265.
    /// </summary>
    private static Shape Grow(Shape shape, float by) => p => shape(p) - by;
}
