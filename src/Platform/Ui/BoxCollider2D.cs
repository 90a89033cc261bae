using System.Numerics;

namespace Platform.Ui;

/// <summary>
/// A rectangle on an interface element (an object with a <see cref="RectLayout"/>): the element's own rectangle, or
/// one of <see cref="Size"/> centred on it when a size is set, moved by <see cref="Offset"/> (interface units, y down).
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Offset { get; set; }

    /// <summary>Null: the element's own size.</summary>
    public Vector2? Size { get; set; }

    internal override bool TryGetRect(UiRect root, out UiRect rect)
    {
        rect = default;
        var layout = GetComponent<RectLayout>();
        if (layout is null)
        {
            return false;
        }

        var own = layout.ResolveInCanvas(root);
        var size = Size ?? new Vector2(own.Width, own.Height);
        float cx = own.X + own.Width * 0.5f + Offset.X;
        float cy = own.Y + own.Height * 0.5f + Offset.Y;
        rect = new UiRect(cx - size.X * 0.5f, cy - size.Y * 0.5f, size.X, size.Y);
        return size.X > 0 && size.Y > 0 && float.IsFinite(cx) && float.IsFinite(cy);
    }
}
