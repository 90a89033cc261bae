using System.Numerics;
using Platform.Scenes;

namespace Platform.Ui;

/// <summary>
/// Where an interface element sits inside its parent's rectangle. Anchors are fractions of the parent (0,0 top
/// left, 1,1 bottom right); <see cref="SizeDelta"/> is added to the anchored span; <see cref="AnchoredPosition"/>
/// moves the <see cref="Pivot"/> (a fraction of the element's own size) away from the anchor point.
/// </summary>
public sealed class RectLayout : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The largest the element may be (0 on an axis: no limit); a stretched element that would be larger
    /// keeps this size about its pivot, so a panel fills a small window and stops growing in a big one.</summary>
    public Vector2 MaxSize { get; set; }

    /// <summary>Stretches the element over the whole parent.</summary>
    public RectLayout Fill()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Places the element at one anchor point with a fixed size.</summary>
    public RectLayout At(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        RectPlacement.At(anchor, position, size, pivot).ApplyTo(this);
        return this;
    }

    /// <summary>The element's rectangle inside <paramref name="parent"/>.</summary>
    public UiRect Resolve(UiRect parent)
    {
        float minX = parent.X + parent.Width * AnchorMin.X;
        float maxX = parent.X + parent.Width * AnchorMax.X;
        float minY = parent.Y + parent.Height * AnchorMin.Y;
        float maxY = parent.Y + parent.Height * AnchorMax.Y;
        float width = maxX - minX + SizeDelta.X;
        float height = maxY - minY + SizeDelta.Y;
        if (MaxSize.X > 0)
        {
            width = Math.Min(width, MaxSize.X);
        }

        if (MaxSize.Y > 0)
        {
            height = Math.Min(height, MaxSize.Y);
        }

        float pivotX = minX + (maxX - minX) * Pivot.X + AnchoredPosition.X;
        float pivotY = minY + (maxY - minY) * Pivot.Y + AnchoredPosition.Y;
        return new UiRect(pivotX - width * Pivot.X, pivotY - height * Pivot.Y, width, height);
    }

    /// <summary>The rectangle in interface units: inside the nearest laid-out parent, up to the canvas (an object
    /// without a layout takes its parent's rectangle, as when drawing).</summary>
    public UiRect ResolveInCanvas(UiRect canvasRect)
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<RectLayout>() is { } parent)
            {
                return Resolve(parent.ResolveInCanvas(canvasRect));
            }

            if (t.GameObject.GetComponent<UiCanvas>() is not null)
            {
                break;
            }
        }

        return Resolve(canvasRect);
    }

    /// <summary>The pivot's position inside a resolved rectangle.</summary>
    public Vector2 PivotPoint(UiRect rect) => new(rect.X + rect.Width * Pivot.X, rect.Y + rect.Height * Pivot.Y);
}
