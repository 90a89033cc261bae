using System.Numerics;
using Platform.Scenes;

namespace Platform.Ui;

/// <summary>
/// A second place for an element, taken while the canvas is narrower than <see cref="BelowWidth"/> interface units
/// (a tall window), so a row that fits a wide screen can stack in a narrow one. The element's own layout is the wide
/// place; it comes back when the canvas widens again.
/// </summary>
public sealed class UiNarrowPlacement : Component
{
    private RectPlacement? _wide;
    private bool _narrow;

    public float BelowWidth { get; set; } = UiCanvas.WideMinWidth;

    public RectPlacement Narrow { get; set; }

    /// <summary>True while the narrow place is in use.</summary>
    public bool IsNarrow => _narrow;

    /// <summary>When narrow, the element stands at one anchor point with a fixed size (as <see cref="RectLayout.At"/>).</summary>
    public UiNarrowPlacement At(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        Narrow = RectPlacement.At(anchor, position, size, pivot);
        return this;
    }

    protected override void OnEnabled() => Follow();

    protected override void OnFrame() => Follow();

    private void Follow()
    {
        if (GameObject.GetComponent<RectLayout>() is not { } layout)
        {
            return;
        }

        // Half a unit of slack: a canvas scaled to exactly the wide minimum comes out a hair under it.
        bool narrow = Engine.Service<UiSystem>().CanvasRect.Width < BelowWidth - 0.5f;
        if (narrow == _narrow)
        {
            return;
        }

        _narrow = narrow;
        if (narrow)
        {
            _wide = RectPlacement.Of(layout);
            Narrow.ApplyTo(layout);
        }
        else
        {
            _wide?.ApplyTo(layout);
        }
    }
}
