/*
 * Assembles a figure from scaled primitive meshes under the object the caller passes in. Build
 * adds torso, head and spikes, then calls Arm once per side and hands back the two shoulder
 * joints, left first. Pieces under the head or a shoulder are placed relative to that joint, so
 * moving the joint carries them along.
 */
using System.Numerics;
using Game.Art;
using Platform.Graphics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Characters;

/// <summary>The enemy's body from primitives: taller and broader than anyone else, near black, with horns, a ridge of
/// spikes, clawed arms and eyes that glow (unlit, so they read even in its own shadow).</summary>
public static class EnemyFigure
{
    /// <summary>
    /// A literal, not measured from the pieces, so resizing them leaves it unchanged.
    /// </summary>
    public const float Height = 2.6f;

    private static readonly Material Hide = new("enemy_hide", Color.FromBytes(38, 30, 44));
    private static readonly Material Belly = new("enemy_belly", Color.FromBytes(70, 40, 58));
    private static readonly Material Horn = new("enemy_horn", Color.FromBytes(214, 200, 170));
    private static readonly Material Eye = new("enemy_eye", Color.FromBytes(255, 60, 30));

    /// <summary>Builds under <paramref name="figure"/>; returns the two shoulder joints the pose swings.</summary>
    public static (Transform LeftArm, Transform RightArm) Build(GameObject figure)
    {
        var body = ShapeParts.Add(figure, "Body", MeshPrimitives.Capsule, Hide, new Vector3(0f, 1.0f, 0f), new Vector3(1.1f, 0.95f, 0.95f));
        body.CastsShadow = true;
        body.ShadowRadius = 0.9f;
        ShapeParts.Add(figure, "Belly", MeshPrimitives.Sphere, Belly, new Vector3(0f, 0.95f, 0.32f), new Vector3(0.8f, 1.0f, 0.45f));

        var head = figure.CreateChild("Head", new Vector3(0f, 2.1f, 0.1f));
        ShapeParts.Add(head, "Skull", MeshPrimitives.Sphere, Hide, Vector3.Zero, new Vector3(0.85f, 0.75f, 0.85f));
        ShapeParts.Add(head, "Jaw", MeshPrimitives.Box(Vector3.One), Belly, new Vector3(0f, -0.25f, 0.28f), new Vector3(0.55f, 0.18f, 0.3f));
        // Multiplying x and the z tilt by side mirrors each piece, so the horns at x -0.3 and 0.3
        // both lean outwards.
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            var eye = ShapeParts.Add(head, "Eye", MeshPrimitives.Sphere, Eye, new Vector3(0.17f * side, 0.05f, 0.37f), new Vector3(0.2f, 0.11f, 0.08f),
                new Vector3(0f, 0f, -12f * side));
            eye.Surface = SurfaceKind.Unlit;
            ShapeParts.Add(head, "Horn", MeshPrimitives.Cone, Horn, new Vector3(0.3f * side, 0.35f, 0f), new Vector3(0.16f, 0.55f, 0.16f),
                new Vector3(-10f, 0f, -35f * side));
        }

        // Runs down the back as i grows: heights 1.75, 1.43, 1.11 and 0.79, with z easing from
        // -0.42 to -0.33.
        for (int i = 0; i < 4; i++)
        {
            ShapeParts.Add(figure, "Spike", MeshPrimitives.Cone, Horn, new Vector3(0f, 1.75f - 0.32f * i, -0.42f + 0.03f * i),
                new Vector3(0.14f, 0.38f, 0.14f), new Vector3(-70f, 0f, 0f));
        }

        return (Arm(figure, "LeftArm", -1f), Arm(figure, "RightArm", 1f));
    }

    private static Transform Arm(GameObject figure, string name, float side)
    {
        // The joint sits at the top of the arm and the limb hangs below it, so turning the joint
        // swings limb and claws together.
        var shoulder = figure.CreateChild(name, new Vector3(0.62f * side, 1.6f, 0.05f));
        ShapeParts.Add(shoulder, "Limb", MeshPrimitives.Capsule, Hide, new Vector3(0f, -0.42f, 0f), new Vector3(0.26f, 0.45f, 0.26f));
        // c spreads the claws to x -0.07, 0 and 0.07; the 160 degree turn points each cone almost
        // straight down.
        for (int c = -1; c <= 1; c++)
        {
            ShapeParts.Add(shoulder, "Claw", MeshPrimitives.Cone, Horn, new Vector3(0.07f * c, -0.95f, 0.06f), new Vector3(0.07f, 0.22f, 0.07f),
                new Vector3(160f, 0f, 0f));
        }

        return shoulder.Transform;
    }
}
