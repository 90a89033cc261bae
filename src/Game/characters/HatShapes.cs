/*
 * Turns a hat id into a small tree of primitive meshes under a character's head. Build picks the
 * shape method for the id, creates an empty child at the head's centre, lets the method fill it
 * through Part, and returns it switched off, so the caller decides when it shows. Shape methods
 * place pieces in the head's space, with +Z to the front and mostly measured up from Top. The
 * materials are static and handed to every hat built, so recolouring one in place is not a change
 * to a single hat.
 */
using System.Numerics;
using Game.Art;
using Game.Config;
using Platform.Graphics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Characters;

/// <summary>The catalogue's hats as small primitive shapes, each built on the head with its origin at the head's centre.</summary>
public static class HatShapes
{
    /// <summary>
    /// Distance from the head's centre to its crown. Heights written as Top plus or minus an offset
    /// follow a change of head size; widths and depths are plain numbers and do not.
    /// </summary>
    private const float Top = CharacterBuilder.HeadDiameter / 2f;

    private static readonly Material Red = Paint("hat_red", 214, 48, 49);
    private static readonly Material Black = Paint("hat_black", 34, 34, 40);
    private static readonly Material Band = Paint("hat_band", 190, 40, 60);
    private static readonly Material Banana = Paint("hat_banana", 250, 214, 60);
    private static readonly Material Stem = Paint("hat_stem", 96, 70, 40);
    private static readonly Material Leather = Paint("hat_leather", 150, 96, 52);
    private static readonly Material Gold = Paint("hat_gold", 245, 196, 40);
    private static readonly Material Gem = Paint("hat_gem", 60, 160, 240);
    private static readonly Material Petal = Paint("hat_petal", 250, 120, 180);
    private static readonly Material Leaf = Paint("hat_leaf", 70, 160, 70);
    private static readonly Material Steel = Paint("hat_steel", 150, 156, 166);
    private static readonly Material Horn = Paint("hat_horn", 240, 232, 210);
    private static readonly Material Pine = Paint("hat_pine", 236, 168, 44);
    private static readonly Material PineDark = Paint("hat_pine_dark", 180, 110, 30);
    private static readonly Material AlienGreen = Paint("hat_alien", 120, 220, 90);
    private static readonly Material Fur = Paint("hat_fur", 250, 250, 250);
    private static readonly Material Pink = Paint("hat_pink", 250, 160, 190);
    private static readonly Material Ginger = Paint("hat_ginger", 236, 130, 50);
    private static readonly Material Rind = Paint("hat_rind", 60, 150, 60);
    private static readonly Material Flesh = Paint("hat_flesh", 236, 70, 80);
    private static readonly Material White = Paint("hat_white", 246, 246, 246);
    private static readonly Material Teal = Paint("hat_teal", 30, 160, 170);
    /// <summary>
    /// Built without Paint because it needs the fourth byte, alpha: 110 of 255 leaves the lens
    /// about 43% opaque.
    /// </summary>
    private static readonly Material Lens = new("hat_lens", Color.FromBytes(120, 190, 240, 110));
    private static readonly Material Blue = Paint("hat_blue", 50, 110, 230);

    /// <summary>The hat of <paramref name="id"/> under <paramref name="head"/>, inactive; null for the bare head and
    /// ids without a hat.</summary>
    public static GameObject? Build(GameObject head, ChapeusIds id)
    {
        // Holds the chosen method without running it, so an id with no shape is known before any
        // object is made. A new hat needs its own arm here, otherwise it falls to the null case.
        Action<GameObject>? shape = id switch
        {
            ChapeusIds.HAT002 => Pineapple,
            ChapeusIds.HAT003 => AlienAntennae,
            ChapeusIds.HAT004 => BananaHat,
            ChapeusIds.HAT005 => BunnyEars,
            ChapeusIds.HAT006 => Crown,
            ChapeusIds.HAT007 => Flower,
            ChapeusIds.HAT008 => CatEars,
            ChapeusIds.HAT009 => Watermelon,
            ChapeusIds.HAT010 => Glasses,
            ChapeusIds.HAT011 => Beanie,
            ChapeusIds.HAT012 => Cap,
            ChapeusIds.HAT013 => TopHat,
            ChapeusIds.HAT014 => Viking,
            ChapeusIds.HAT015 => Propeller,
            _ => null,
        };
        // Returning before CreateChild keeps an empty hat object from being left on the head;
        // callers must accept null.
        if (shape is null)
        {
            return null;
        }

        // The id goes into the name, so HAT006 becomes "Hat HAT006" and hats on one head can be
        // told apart.
        var hat = head.CreateChild("Hat " + id);
        shape(hat);
        // Switching off the hat's root hides all its pieces at once, and one SetActive(true)
        // brings them back.
        hat.SetActive(false);
        return hat;
    }

    private static void Pineapple(GameObject hat)
    {
        Part(hat, MeshPrimitives.Sphere, Pine, new(0, Top + 0.12f, 0), new(0.4f, 0.44f, 0.4f));
        // Ring widths follow the fruit's bulge: the distance of i from 1.5 is 1.5, 0.5, 0.5, 1.5,
        // giving 0.38, 0.46, 0.46, 0.38. The last factor flattens each ring's height to 0.6 of its
        // width.
        for (int i = 0; i < 4; i++)
        {
            // Darker rings read as the fruit's scales from any side.
            Part(hat, MeshPrimitives.Torus, PineDark, new(0, Top + 0.02f + 0.07f * i, 0), new Vector3(0.5f - MathF.Abs(i - 1.5f) * 0.08f) * new Vector3(1f, 0.6f, 1f));
        }

        for (int i = 0; i < 5; i++)
        {
            // Five leaves, 72 degrees apart. The cosine drives both z and the x tilt, the sine
            // both x and the negated z tilt, so each leaf leans 20 degrees away from the centre:
            // at i = 0 it sits at z 0.05 and tips forward.
            float a = i * MathF.Tau / 5f;
            Part(hat, MeshPrimitives.Cone, Leaf, new(0.05f * MathF.Sin(a), Top + 0.42f, 0.05f * MathF.Cos(a)), new(0.08f, 0.24f, 0.05f),
                new(20f * MathF.Cos(a), 0, -20f * MathF.Sin(a)));
        }
    }

    private static void AlienAntennae(GameObject hat)
    {
        Part(hat, MeshPrimitives.Cylinder, AlienGreen, new(0, Top - 0.08f, 0), new(0.62f, 0.035f, 0.62f));
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            Part(hat, MeshPrimitives.Cylinder, AlienGreen, new(0.09f * side, Top + 0.08f, 0), new(0.03f, 0.12f, 0.03f), new(0, 0, -18f * side));
            // The ball is not a child of its stalk, so a change to the stalk's length or tilt
            // needs this position moved by hand.
            Part(hat, MeshPrimitives.Sphere, AlienGreen, new(0.17f * side, Top + 0.2f, 0), new(0.1f, 0.1f, 0.1f));
        }
    }

    private static void BunnyEars(GameObject hat)
    {
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            Part(hat, MeshPrimitives.Capsule, Fur, new(0.12f * side, Top + 0.2f, 0), new(0.12f, 0.2f, 0.06f), new(0, 0, -10f * side));
            // Same tilt as the fur but narrower and 0.025 further forward, so the pink shows on
            // the front of the ear only.
            Part(hat, MeshPrimitives.Capsule, Pink, new(0.12f * side, Top + 0.2f, 0.025f), new(0.06f, 0.15f, 0.03f), new(0, 0, -10f * side));
        }
    }

    private static void CatEars(GameObject hat)
    {
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            Part(hat, MeshPrimitives.Cone, Ginger, new(0.16f * side, Top + 0.03f, 0), new(0.2f, 0.22f, 0.1f), new(0, 0, -22f * side));
            // The inner ear shares the outer cone's 22 degree tilt; the 0.04 forward shift keeps
            // it from being buried inside.
            Part(hat, MeshPrimitives.Cone, Pink, new(0.155f * side, Top + 0.02f, 0.04f), new(0.11f, 0.14f, 0.04f), new(0, 0, -22f * side));
        }
    }

    private static void Watermelon(GameObject hat)
    {
        Part(hat, MeshPrimitives.Sphere, Rind, new(0, Top - 0.07f, 0), new(0.66f, 0.42f, 0.66f));
        // At 0.67 against 0.66, the white disc shows as a thin ring between the green rind and the
        // red flesh just below it.
        Part(hat, MeshPrimitives.Cylinder, White, new(0, Top - 0.2f, 0), new(0.67f, 0.02f, 0.67f));
        Part(hat, MeshPrimitives.Cylinder, Flesh, new(0, Top - 0.23f, 0), new(0.66f, 0.02f, 0.66f));
    }

    private static void Glasses(GameObject hat)
    {
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            // Heights here count from the head's centre, not Top, because the frames sit on the
            // face. The 90 degree turn stands the flat-lying ring and lens upright, facing
            // forward.
            Part(hat, MeshPrimitives.Torus, Black, new(0.12f * side, 0.05f, 0.3f), new(0.24f, 0.24f, 0.24f), new(90, 0, 0));
            Part(hat, MeshPrimitives.Cylinder, Lens, new(0.12f * side, 0.05f, 0.3f), new(0.19f, 0.005f, 0.19f), new(90, 0, 0));
            // The yaw flips with side, turning the front ends in towards the frames and the back
            // ends out around the head.
            Part(hat, MeshPrimitives.Cube, Black, new(0.22f * side, 0.07f, 0.14f), new(0.02f, 0.02f, 0.3f), new(0, -12f * side, 0));
        }

        Part(hat, MeshPrimitives.Cube, Black, new(0, 0.07f, 0.31f), new(0.06f, 0.02f, 0.02f));
    }

    private static void Cap(GameObject hat)
    {
        Part(hat, MeshPrimitives.Sphere, Red, new(0, Top - 0.06f, 0), new(0.6f, 0.34f, 0.6f));
        // The peak is pushed to z 0.3 so that it juts out over the face; the dome stays centred.
        Part(hat, MeshPrimitives.Cube, Red, new(0, Top - 0.07f, 0.3f), new(0.42f, 0.03f, 0.26f));
    }

    private static void TopHat(GameObject hat)
    {
        Part(hat, MeshPrimitives.Cylinder, Black, new(0, Top - 0.03f, 0), new(0.62f, 0.012f, 0.62f));
        Part(hat, MeshPrimitives.Cylinder, Black, new(0, Top + 0.19f, 0), new(0.38f, 0.21f, 0.38f));
        // Slightly wider than the crown, 0.39 against 0.38; at an equal or smaller width the band
        // would be lost in the black.
        Part(hat, MeshPrimitives.Cylinder, Band, new(0, Top + 0.04f, 0), new(0.39f, 0.035f, 0.39f));
    }

    private static void BananaHat(GameObject hat)
    {
        // Three tilted pieces make the bend; the stalk sits at one end.
        Part(hat, MeshPrimitives.Capsule, Banana, new(-0.14f, Top + 0.03f, 0), new(0.13f, 0.1f, 0.13f), new(0, 0, 60));
        // The middle piece lies flat and 0.04 below its neighbours, whose 60 and 120 degree turns
        // lift the outer ends; the stalk's 150 carries on the same 30 degree step.
        Part(hat, MeshPrimitives.Capsule, Banana, new(0, Top - 0.01f, 0), new(0.14f, 0.1f, 0.14f), new(0, 0, 90));
        Part(hat, MeshPrimitives.Capsule, Banana, new(0.14f, Top + 0.03f, 0), new(0.13f, 0.1f, 0.13f), new(0, 0, 120));
        Part(hat, MeshPrimitives.Cylinder, Stem, new(0.23f, Top + 0.11f, 0), new(0.04f, 0.03f, 0.04f), new(0, 0, 150));
    }

    private static void Crown(GameObject hat)
    {
        Part(hat, MeshPrimitives.Cylinder, Gold, new(0, Top, 0), new(0.4f, 0.06f, 0.4f));
        for (int i = 0; i < 5; i++)
        {
            // Points stand 72 degrees apart on a circle of radius 0.16. The first, at angle 0, is
            // straight ahead at z 0.16, above the gem.
            float a = i * MathF.Tau / 5f;
            Part(hat, MeshPrimitives.Cone, Gold, new(0.16f * MathF.Sin(a), Top + 0.12f, 0.16f * MathF.Cos(a)), new(0.09f, 0.13f, 0.09f));
        }

        Part(hat, MeshPrimitives.Sphere, Gem, new(0, Top + 0.02f, 0.2f), new(0.06f, 0.06f, 0.03f));
    }

    private static void Flower(GameObject hat)
    {
        // Petals, centre and leaf hang from this child, so its offset, tilt and 1.6 scale apply to
        // the whole flower: a petal set 0.08 from the centre ends up 0.128 away.
        var bloom = hat.CreateChild("Bloom", new Vector3(0.19f, Top - 0.01f, 0.06f));
        bloom.Transform.LocalEulerAngles = new Vector3(0, 0, -25);
        bloom.Transform.LocalScale = new Vector3(1.6f);
        Part(bloom, MeshPrimitives.Sphere, Banana, new(0, 0.02f, 0), new(0.09f, 0.06f, 0.09f));
        for (int i = 0; i < 6; i++)
        {
            // Six petals, 60 degrees apart, in the bloom's own plane.
            float a = i * MathF.Tau / 6f;
            Part(bloom, MeshPrimitives.Sphere, Petal, new(0.08f * MathF.Sin(a), 0, 0.08f * MathF.Cos(a)), new(0.09f, 0.04f, 0.09f));
        }

        Part(bloom, MeshPrimitives.Sphere, Leaf, new(-0.07f, -0.03f, -0.08f), new(0.1f, 0.02f, 0.05f), new(0, 40, 0));
    }

    private static void Viking(GameObject hat)
    {
        Part(hat, MeshPrimitives.Sphere, Steel, new(0, Top - 0.1f, 0), new(0.62f, 0.44f, 0.62f));
        Part(hat, MeshPrimitives.Cylinder, Leather, new(0, Top - 0.12f, 0), new(0.63f, 0.025f, 0.63f));
        // Opposite z turns, 50 on the left and -50 on the right, tip both horns outwards.
        Part(hat, MeshPrimitives.Cone, Horn, new(-0.3f, Top + 0.02f, 0), new(0.1f, 0.26f, 0.1f), new(0, 0, 50));
        Part(hat, MeshPrimitives.Cone, Horn, new(0.3f, Top + 0.02f, 0), new(0.1f, 0.26f, 0.1f), new(0, 0, -50));
    }

    private static void Beanie(GameObject hat)
    {
        Part(hat, MeshPrimitives.Sphere, Teal, new(0, Top - 0.1f, 0), new(0.63f, 0.46f, 0.63f));
        // The cuff is 0.01 wider than the dome and sits below its centre, so it wraps the edge
        // instead of vanishing inside.
        Part(hat, MeshPrimitives.Cylinder, White, new(0, Top - 0.15f, 0), new(0.64f, 0.04f, 0.64f));
        Part(hat, MeshPrimitives.Sphere, White, new(0, Top + 0.14f, 0), new(0.13f, 0.13f, 0.13f));
    }

    private static void Propeller(GameObject hat)
    {
        Part(hat, MeshPrimitives.Sphere, Blue, new(0, Top - 0.08f, 0), new(0.62f, 0.42f, 0.62f));
        Part(hat, MeshPrimitives.Cylinder, Banana, new(0, Top + 0.09f, 0), new(0.03f, 0.05f, 0.03f));
        // Both blades belong to this child at the top of the stick, so turning it about y would
        // spin them together.
        var rotor = hat.CreateChild("Rotor", new Vector3(0, Top + 0.14f, 0));
        Part(rotor, MeshPrimitives.Cube, Red, new(0.13f, 0, 0), new(0.24f, 0.015f, 0.07f), new(8, 0, 0));
        // The pitch is negated on the opposite side, so the two blades slant against each other as
        // on a propeller.
        Part(rotor, MeshPrimitives.Cube, Red, new(-0.13f, 0, 0), new(0.24f, 0.015f, 0.07f), new(-8, 0, 0));
    }

    /// <summary>
    /// Angles are in degrees and default to zero, meaning no turn. Every piece gets the same name,
    /// so a lookup by name cannot tell them apart.
    /// </summary>
    private static void Part(GameObject parent, Mesh mesh, Material material, Vector3 at, Vector3 scale, Vector3 angles = default) =>
        ShapeParts.Add(parent, "Part", mesh, material, at, scale, angles);

    private static Material Paint(string name, byte r, byte g, byte b) => new(name, Color.FromBytes(r, g, b));
}
