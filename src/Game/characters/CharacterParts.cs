using Platform.Animation;
using Platform.Graphics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Characters;

/// <summary>The named pieces of a character made by <see cref="CharacterBuilder"/>, for the builders that wire
/// components to them.</summary>
public sealed class CharacterParts
{
    public required GameObject Root { get; init; }

    /// <summary>The normal appearance: body, head, arms, eyes and hats.</summary>
    public required GameObject Figure { get; init; }

    /// <summary>The camouflaged appearance: a bush, inactive until the character hides.</summary>
    public required GameObject Bush { get; init; }

    public required GameObject StackAnchor { get; init; }

    public required GameObject BushStackAnchor { get; init; }

    /// <summary>The stack node: every carried module becomes its child.</summary>
    public required GameObject Stack { get; init; }

    public required Material Skin { get; init; }

    /// <summary>Every surface painted in <see cref="Skin"/>.</summary>
    public required List<MeshRenderer> SkinRenderers { get; init; }

    /// <summary>Indexed by hat id; null where the hat has no object (none, bare head).</summary>
    public required List<GameObject?> Hats { get; init; }

    public required Animator Animator { get; init; }
}
