using System.Numerics;
using Game.Art;
using Game.Config;
using Platform.Animation;
using Platform.Graphics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Characters;

/// <summary>
/// A character made of primitives on a root object whose origin is at its feet: capsule body and sphere head in the
/// skin material, eyes, arms, the catalogue's hats, a bush for camouflage, the two anchors of the carried stack and
/// the animator that poses it.
/// </summary>
public static class CharacterBuilder
{
    public const float Height = 1.82f;
    public const float BodyRadius = 0.36f;
    public const float HeadHeight = 1.52f;
    public const float HeadDiameter = 0.6f;

    /// <summary>The stack node hangs at fixed offsets under either anchor, (0, −0.7, −2.7) turned 90° about x under the
    /// normal one. These anchors undo that, so the stack stands upright in the arms or on top of the bush.</summary>
    private static readonly Vector3 StackAnchorPosition = new(0f, 3.55f, 0f);
    private static readonly Vector3 StackAnchorAngles = new(-90f, 0f, 0f);
    private static readonly Vector3 BushStackAnchorPosition = new(0f, 1.25f, 0f);

    private static readonly Material EyeWhite = new("eye_white", Color.FromBytes(250, 250, 250));
    private static readonly Material Pupil = new("eye_pupil", Palette.Ink);
    private static readonly Material BushDark = new("bush_dark", Color.FromBytes(52, 122, 58));
    private static readonly Material BushLight = new("bush_light", Color.FromBytes(92, 162, 70));

    /// <summary>The pieces of a figure: its body, every surface in the skin material, the posable joints and the hats
    /// by id.</summary>
    public sealed record Look(MeshRenderer Body, List<MeshRenderer> SkinRenderers, Transform Head, Transform LeftArm,
        Transform RightArm, List<GameObject?> Hats);

    /// <summary>The whole character under <paramref name="root"/>, its animator playing <paramref name="controller"/>.</summary>
    public static CharacterParts Build(GameObject root, Material skin, AnimatorController controller)
    {
        var figure = root.CreateChild("Figure");
        var look = BuildFigure(figure, skin);
        var bush = BuildBush(root);

        var stackAnchor = figure.CreateChild("StackAnchor", StackAnchorPosition);
        stackAnchor.Transform.LocalEulerAngles = StackAnchorAngles;
        var bushStackAnchor = bush.CreateChild("BushStackAnchor", BushStackAnchorPosition);
        var stack = stackAnchor.CreateChild("Stack", new Vector3(0f, -0.7f, -2.7f));
        stack.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);

        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        var pose = root.AddComponent<CharacterPose>();
        pose.animator = animator;
        pose.figure = figure.Transform;
        pose.leftArm = look.LeftArm;
        pose.rightArm = look.RightArm;

        return new CharacterParts
        {
            Root = root,
            Figure = figure,
            Bush = bush,
            StackAnchor = stackAnchor,
            BushStackAnchor = bushStackAnchor,
            Stack = stack,
            Skin = skin,
            SkinRenderers = look.SkinRenderers,
            Hats = look.Hats,
            Animator = animator,
        };
    }

    /// <summary>Body, head, eyes, arms and hats under <paramref name="figure"/>: what a dead body shows too.</summary>
    public static Look BuildFigure(GameObject figure, Material skin)
    {
        var body = ShapeParts.Add(figure, "Body", MeshPrimitives.Capsule, skin, new Vector3(0f, 0.66f, 0f), new Vector3(2f * BodyRadius, 0.64f, 2f * BodyRadius));
        body.CastsShadow = true;
        body.ShadowRadius = 0.55f;

        var head = figure.CreateChild("Head", new Vector3(0f, HeadHeight, 0f));
        var skull = ShapeParts.Add(head, "Skull", MeshPrimitives.Sphere, skin, Vector3.Zero, new Vector3(HeadDiameter));
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            ShapeParts.Add(head, "Eye", MeshPrimitives.Sphere, EyeWhite, new Vector3(0.11f * side, 0.05f, 0.25f), new Vector3(0.14f, 0.16f, 0.08f));
            ShapeParts.Add(head, "Pupil", MeshPrimitives.Sphere, Pupil, new Vector3(0.11f * side, 0.05f, 0.29f), new Vector3(0.07f, 0.09f, 0.03f));
        }

        var leftArm = Arm(figure, "LeftArm", -1f, skin);
        var rightArm = Arm(figure, "RightArm", 1f, skin);
        var skinned = new List<MeshRenderer> { body, skull, leftArm.Limb, rightArm.Limb };

        var hats = new List<GameObject?>((int)ChapeusIds._ultimaChave);
        for (int id = 0; id < (int)ChapeusIds._ultimaChave; id++)
        {
            hats.Add(HatShapes.Build(head, (ChapeusIds)id));
        }

        return new Look(body, skinned, head.Transform, leftArm.Shoulder, rightArm.Shoulder, hats);
    }

    /// <summary>The arm hangs from a shoulder pivot, so turning the pivot swings or raises the arm.</summary>
    private static (Transform Shoulder, MeshRenderer Limb) Arm(GameObject figure, string name, float side, Material skin)
    {
        var shoulder = figure.CreateChild(name, new Vector3(0.42f * side, 1.08f, 0f));
        var limb = ShapeParts.Add(shoulder, "Limb", MeshPrimitives.Capsule, skin, new Vector3(0f, -0.26f, 0f), new Vector3(0.17f, 0.3f, 0.17f));
        return (shoulder.Transform, limb);
    }

    private static GameObject BuildBush(GameObject root)
    {
        var bush = root.CreateChild("Bush");
        var main = ShapeParts.Add(bush, "Leaves", MeshPrimitives.Sphere, BushDark, new Vector3(0f, 0.55f, 0f), new Vector3(1.25f, 1.05f, 1.25f));
        main.CastsShadow = true;
        main.ShadowRadius = 0.75f;
        ShapeParts.Add(bush, "Leaves", MeshPrimitives.Sphere, BushLight, new Vector3(0.42f, 0.5f, 0.22f), new Vector3(0.8f, 0.7f, 0.8f));
        ShapeParts.Add(bush, "Leaves", MeshPrimitives.Sphere, BushLight, new Vector3(-0.4f, 0.45f, 0.3f), new Vector3(0.75f, 0.65f, 0.75f));
        ShapeParts.Add(bush, "Leaves", MeshPrimitives.Sphere, BushDark, new Vector3(0.05f, 0.42f, -0.45f), new Vector3(0.8f, 0.7f, 0.8f));
        ShapeParts.Add(bush, "Leaves", MeshPrimitives.Sphere, BushLight, new Vector3(-0.1f, 1.0f, 0.05f), new Vector3(0.7f, 0.55f, 0.7f));
        bush.SetActive(false);
        return bush;
    }
}
