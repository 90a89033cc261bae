using System.Numerics;
using Game.Match;
using Platform.Graphics;
using Platform.Mathematics;
using Platform.Scenes;

namespace Game.Content;

/// <summary>
/// A character made of primitives on a root object whose origin is at its feet: capsule body and sphere head in the
/// skin material, eyes, arms, the catalogue's hats, a bush for camouflage and the two anchors of the carried stack.
/// </summary>
public static class CharacterBuilder
{
    public const float BodyHeight = 1.1f;
    public const float BodyRadius = 0.32f;
    public const float HeadHeight = 1.45f;
    public const float HeadDiameter = 0.58f;

    /// <summary>The stack node hangs at fixed offsets under either anchor, (0, −0.7, −2.7) turned 90° about x under
    /// the normal one; this anchor undoes that, so the stack stands upright in front of the chest.</summary>
    private static readonly Vector3 StackAnchorPosition = new(0f, 3.6f, -0.15f);
    private static readonly Vector3 StackAnchorAngles = new(-90f, 0f, 0f);
    private static readonly Vector3 BushStackAnchorPosition = new(0f, 0.95f, 0f);

    public static CharacterParts Build(GameObject root, Material skin)
    {
        var figure = root.CreateChild("Figure");
        var hats = BuildFigure(figure, skin);

        var bush = root.CreateChild("Bush");
        bush.SetActive(false);

        var stackAnchor = figure.CreateChild("StackAnchor", StackAnchorPosition);
        stackAnchor.Transform.LocalEulerAngles = StackAnchorAngles;
        var bushStackAnchor = bush.CreateChild("BushStackAnchor", BushStackAnchorPosition);
        var stack = stackAnchor.CreateChild("Stack", new Vector3(0f, -0.7f, -2.7f));
        stack.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);

        return new CharacterParts
        {
            Root = root,
            Figure = figure,
            Bush = bush,
            StackAnchor = stackAnchor,
            BushStackAnchor = bushStackAnchor,
            Stack = stack,
            Skin = skin,
            Hats = hats,
        };
    }

    /// <summary>Body, head, eyes, arms and hats under <paramref name="figure"/>; returns the hats by id.</summary>
    public static List<GameObject?> BuildFigure(GameObject figure, Material skin)
    {
        var head = figure.CreateChild("Head", new Vector3(0f, HeadHeight, 0f));
        var hats = new List<GameObject?>((int)ChapeusIds._ultimaChave);
        for (int id = 0; id < (int)ChapeusIds._ultimaChave; id++)
        {
            hats.Add(null);
        }

        return hats;
    }
}
