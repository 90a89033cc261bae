using Platform.Rendering;
using Platform.Scenes;

namespace Game.Characters;

/// <summary>The pieces of a figure: its body, every surface in the skin material, the posable joints and the hats by id.</summary>
public sealed record FigureParts(MeshRenderer Body, List<MeshRenderer> SkinRenderers, Transform Head, Transform LeftArm,
    Transform RightArm, List<GameObject?> Hats);
