using Platform.Scenes;

namespace Game.Content;

/// <summary>The posable pieces of a figure and its hats by id.</summary>
public sealed record FigureParts(Transform Head, Transform LeftArm, Transform RightArm, List<GameObject?> Hats);
