using System.Numerics;

namespace Platform.Ui;

/// <summary>The five values that place a <see cref="RectLayout"/>, kept apart so a second place can be held and swapped in.</summary>
public readonly record struct RectPlacement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 AnchoredPosition, Vector2 SizeDelta)
{
    /// <summary>At one anchor point with a fixed size; the pivot is the anchor unless given.</summary>
    public static RectPlacement At(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        new(anchor, anchor, pivot ?? anchor, position, size);

    public static RectPlacement Of(RectLayout layout) =>
        new(layout.AnchorMin, layout.AnchorMax, layout.Pivot, layout.AnchoredPosition, layout.SizeDelta);

    public void ApplyTo(RectLayout layout)
    {
        layout.AnchorMin = AnchorMin;
        layout.AnchorMax = AnchorMax;
        layout.Pivot = Pivot;
        layout.AnchoredPosition = AnchoredPosition;
        layout.SizeDelta = SizeDelta;
    }
}
