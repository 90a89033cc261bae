/*
 * Populates the test yard from primitive meshes, using TestYard.AddRenderer for each part.
 * TestYard.Build calls AddCharacter for the player, then AddProps for the fixed scenery, and
 * FillTo last, because FillTo counts the renderers already in the scene before topping them up.
 * Positions are constants or follow from loop indices, so the same arguments give the same layout
 * on each run. The bush mesh and the eye and hat materials are static and shared by everything
 * that uses them.
 */
using System.Numerics;
using Game.Art;
using Platform.Graphics;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scenes;

namespace Bench;

/// <summary>The test yard's things: characters made of primitives, crates, modules, rocks, a tree, a ramp, a bush
/// and the delivery ring; and the filler rows that scale it up for the drawing benchmark.</summary>
internal static class TestYardProps
{
    /// <summary>
    /// Built on first use and then reused by later scenes in the process.
    /// </summary>
    private static readonly Lazy<Mesh> BushMesh = new(BuildBush);
    private static readonly Material Eye = new("yard eye", Palette.Ink);
    private static readonly Material Hat = new("yard hat", Palette.Accent);

    /// <summary>A character standing at <paramref name="position"/>: capsule body (casting the shadow), head, eyes and
    /// optionally a cone hat.</summary>
    public static GameObject AddCharacter(Scene scene, string name, Vector3 position, float yaw, int skin, bool hat)
    {
        // The parts hang under this root with local offsets, so moving or turning the root carries
        // the whole figure. The eyes sit at z = +0.25, which makes +z the front at yaw 0.
        var root = scene.CreateObject(name);
        root.Transform.Position = position;
        root.Transform.Rotation = Rotations.FromEuler(0, yaw, 0);
        // The number is padded to three digits, so skin 3 looks up "skin_003"; the registry must
        // hold that key.
        var skinMaterial = ContentRegistry.Materials[$"skin_{skin:000}"];
        var body = TestYard.AddRenderer(root, "Body", MeshPrimitives.Capsule, skinMaterial, new Vector3(0, 0.8f, 0), new Vector3(0.8f, 0.8f, 0.8f));
        body.CastsShadow = true;
        body.ShadowRadius = 0.6f;
        TestYard.AddRenderer(root, "Head", MeshPrimitives.Sphere, skinMaterial, new Vector3(0, 1.78f, 0), new Vector3(0.58f, 0.58f, 0.58f));
        TestYard.AddRenderer(root, "EyeL", MeshPrimitives.Sphere, Eye, new Vector3(-0.11f, 1.84f, 0.25f), new Vector3(0.09f, 0.11f, 0.09f));
        TestYard.AddRenderer(root, "EyeR", MeshPrimitives.Sphere, Eye, new Vector3(0.11f, 1.84f, 0.25f), new Vector3(0.09f, 0.11f, 0.09f));
        // A character has four renderers, or five with the hat. FillTo adds these same numbers to
        // its count, so a part added or removed here must be changed there too.
        if (hat)
        {
            TestYard.AddRenderer(root, "Hat", MeshPrimitives.Cone, Hat, new Vector3(0, 2.2f, 0), new Vector3(0.5f, 0.4f, 0.5f));
        }

        return root;
    }

    /// <summary>
    /// Adds 34 renderers: 21 for the scenery and 13 for the three characters, one of whom wears a
    /// hat.
    /// </summary>
    public static void AddProps(Scene scene)
    {
        var props = scene.CreateObject("Props");
        for (int i = 0; i < 5; i++)
        {
            // Radians on a circle of radius 7: the five crates stand at 0.4, 1.5, 2.6, 3.7 and
            // 4.8, leaving a wider gap before the circle closes.
            float angle = i * 1.1f + 0.4f;
            var at = new Vector3(MathF.Sin(angle) * 7f, 0.5f, MathF.Cos(angle) * 7f);
            TestYard.AddRenderer(props, "Crate", MeshPrimitives.Cube, YardLook.Crate, at, Vector3.One, yaw: i * 23f);
        }

        TestYard.AddRenderer(props, "Crate", MeshPrimitives.Cube, YardLook.Crate, new Vector3(5.2f, 1.5f, 3.6f), Vector3.One, yaw: 12f);
        for (int i = 0; i < 6; i++)
        {
            var at = new Vector3(-3f + i * 1.2f, 0.3f, 3.2f);
            // Takes every other module material: i = 0 to 5 gives module_001, module_003 and so on
            // up to module_011. The height of 0.3 is half the cube's side, so it rests on the
            // ground.
            var module = TestYard.AddRenderer(props, "Module", MeshPrimitives.Cube, ContentRegistry.Materials[$"module_{i * 2 + 1:000}"], at, new Vector3(0.6f, 0.6f, 0.6f), yaw: i * 15f);
            module.CastsShadow = true;
            module.ShadowRadius = 0.45f;
        }

        TestYard.AddRenderer(props, "Rock", MeshPrimitives.Sphere, YardLook.Rock, new Vector3(-8f, 0.2f, -4f), new Vector3(2.2f, 1.2f, 1.7f), yaw: 30f);
        TestYard.AddRenderer(props, "Rock", MeshPrimitives.Sphere, YardLook.Rock, new Vector3(-9.4f, 0.1f, -2.6f), new Vector3(1.2f, 0.8f, 1.0f));
        TestYard.AddRenderer(props, "Rock", MeshPrimitives.Sphere, YardLook.Rock, new Vector3(11f, 0f, -7f), new Vector3(2.8f, 1.6f, 2.0f), yaw: -20f);
        TestYard.AddRenderer(props, "Trunk", MeshPrimitives.Cylinder, YardLook.Bark, new Vector3(-5f, 1.2f, 8f), new Vector3(0.4f, 1.2f, 0.4f));
        TestYard.AddRenderer(props, "Leaves", MeshPrimitives.Cone, YardLook.Leaves, new Vector3(-5f, 3.3f, 8f), new Vector3(2.6f, 2.8f, 2.6f));
        TestYard.AddRenderer(props, "Leaves", MeshPrimitives.Cone, YardLook.Leaves, new Vector3(-5f, 4.6f, 8f), new Vector3(1.9f, 2.2f, 1.9f));
        TestYard.AddRenderer(props, "Ramp", MeshPrimitives.Wedge, YardLook.Ramp, new Vector3(6f, 0.5f, -5f), new Vector3(3f, 1f, 4f), yaw: -30f);
        TestYard.AddRenderer(props, "Bush", BushMesh.Value, YardLook.Bush, new Vector3(3.5f, 0f, 7.5f), Vector3.One);
        var ring = TestYard.AddRenderer(props, "Delivery", MeshPrimitives.Torus, YardLook.Marker, new Vector3(-6f, 0.08f, -8f), new Vector3(6f, 2f, 6f));
        ring.Surface = SurfaceKind.Unlit;

        AddCharacter(scene, "Teammate", new Vector3(2.6f, 0, 1.2f), -40f, 3, hat: false);
        AddCharacter(scene, "Teammate", new Vector3(-2.8f, 0, 2.2f), 150f, 5, hat: true);
        AddCharacter(scene, "Enemy", new Vector3(-7f, 0, 4f), 120f, 9, hat: false);
    }

    /// <summary>Adds rows of crates with a character in every fourth place until the scene has
    /// <paramref name="target"/> renderers (or the grass is full).</summary>
    public static void FillTo(Scene scene, int target)
    {
        var existing = new List<MeshRenderer>();
        // Inactive renderers count towards the target as well.
        scene.FindComponents(existing, includeInactive: true);
        int count = existing.Count;
        var rows = scene.CreateObject("Filler");
        int place = 0;
        // Both loops stop once the target is met, so a target at or below the present count adds
        // nothing but the empty Filler object. Rows fill from z = -12 upwards, and a partial fill
        // therefore crowds one side of the yard.
        for (float z = -12f; z <= 12f && count < target; z += 1.7f)
        {
            for (float x = -12f; x <= 12f && count < target; x += 1.7f)
            {
                // Keeps places between 3 and 12.5 from the centre: the middle stays open round the
                // player, and the outer limit lies within the grass radius of 15. Skipped places
                // don't advance the place number.
                if (x * x + z * z > 12.5f * 12.5f || x * x + z * z < 9f)
                {
                    continue;
                }

                // The increment happens inside the test, so the lines below see the next number.
                // The fourth place tests 3 and continues with place = 4: skin 1 + 4 % 10 = 5, no
                // hat, 4 renderers. At place = 12 the character gets skin 3 and a hat, which makes
                // 5.
                if (place++ % 4 == 3)
                {
                    AddCharacter(scene, "Extra", new Vector3(x, 0, z), place * 37f, 1 + place % 10, hat: place % 3 == 0);
                    // A character is added whole, so the total can pass the target by up to 4: one
                    // short of it, a figure with a hat adds 5.
                    count += place % 3 == 0 ? 5 : 4;
                }
                else
                {
                    TestYard.AddRenderer(rows, "Crate", MeshPrimitives.Cube, YardLook.Crate, new Vector3(x, 0.4f, z), new Vector3(0.8f, 0.8f, 0.8f), yaw: place * 17f);
                    count++;
                }
            }
        }
    }

    /// <summary>A bush: a cluster of squashed spheres merged into one mesh (one draw instead of seven).</summary>
    private static Mesh BuildBush()
    {
        var b = new MeshBuilder();
        var sphere = RoundMeshes.Sphere(0.5f, 12, 8);
        (Vector3 At, float Size)[] blobs =
        [
            (new(0, 0.5f, 0), 1.3f), (new(0.6f, 0.4f, 0.2f), 0.9f), (new(-0.55f, 0.4f, 0.15f), 0.95f), (new(0.1f, 0.45f, 0.6f), 0.9f),
            (new(-0.1f, 0.4f, -0.6f), 0.85f), (new(0.3f, 0.9f, -0.1f), 0.8f), (new(-0.3f, 0.85f, 0.25f), 0.75f),
        ];
        foreach (var (at, size) in blobs)
        {
            // Scale comes before translation, so the offsets in the table are final positions and
            // aren't shrunk by the blob's size. The first blob is scaled by 1.3 across and 1.3 *
            // 0.8 = 1.04 in height.
            b.Append(sphere, Matrix4x4.CreateScale(size, size * 0.8f, size) * Matrix4x4.CreateTranslation(at));
        }

        return b.Build("bush");
    }
}
