using Platform.Scenes;

namespace Platform.Ui;

/// <summary>One visible interface element of a frame, in draw order: its rectangle and clip in canvas units, and the
/// factor its text is drawn at (the scales of it and its parents).</summary>
public readonly record struct UiNode(GameObject Object, UiRect Rect, UiRect? Clip, UiImage? Image, UiLabel? Label, float TextScale = 1f)
{
    /// <summary>True when the point (canvas units) is inside the element and its clip, and something there takes rays.</summary>
    public bool TakesRayAt(System.Numerics.Vector2 p)
    {
        if (!Rect.Contains(p) || (Clip is { } clip && !clip.Contains(p)))
        {
            return false;
        }

        return (Image is { RaycastTarget: true }) || (Label is { RaycastTarget: true });
    }

    /// <summary>The graphic a ray stops at: the image if it takes rays, else the label.</summary>
    public Component Graphic => Image is { RaycastTarget: true } ? Image : Label!;
}
