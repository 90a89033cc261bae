using System.Numerics;
using Platform.Scenes;

namespace Platform.Ui;

/// <summary>
/// A window onto <see cref="Content"/>, a child larger than it: dragging moves the content along the enabled axes,
/// held so that no gap opens at either end. Sits on the viewport element, which should also clip (a
/// <see cref="UiMask"/>). The mouse wheel scrolls too: a notch away from the user moves towards the start, and a view
/// that only scrolls sideways takes the wheel sideways. The normalised positions run from 0 (start: left, top) to 1
/// (end: right, bottom).
/// </summary>
public sealed class UiScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Canvas units the content moves per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 80f;

    public RectLayout? Content { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>0 with the content's left edge at the viewport's, 1 with the right edges together; 0 when the content
    /// is not wider than the viewport. Setting clamps to [0, 1].</summary>
    public float HorizontalNormalizedPosition
    {
        get => Rects() is var (view, content) ? Normalized(view.X - content.X, content.Width - view.Width) : 0;
        set => SetNormalized(value, horizontal: true);
    }

    /// <summary>0 with the content's top at the viewport's, 1 with the bottoms together.</summary>
    public float VerticalNormalizedPosition
    {
        get => Rects() is var (view, content) ? Normalized(view.Y - content.Y, content.Height - view.Height) : 0;
        set => SetNormalized(value, horizontal: false);
    }

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData) => IsDragging = true;

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        if (Content is null)
        {
            return;
        }

        var d = eventData.CanvasDelta;
        Content.AnchoredPosition += new Vector2(Horizontal ? d.X : 0, Vertical ? d.Y : 0);
        Clamp();
    }

    void IEndDragHandler.OnEndDrag(PointerEventData eventData) => IsDragging = false;

    void IScrollHandler.OnScroll(PointerEventData eventData)
    {
        if (Content is null)
        {
            return;
        }

        var notches = eventData.ScrollDelta;
        if (Horizontal && !Vertical && notches.X == 0)
        {
            notches = new Vector2(notches.Y, 0);
        }

        Content.AnchoredPosition += new Vector2(Horizontal ? notches.X : 0, Vertical ? notches.Y : 0) * ScrollSensitivity;
        Clamp();
    }

    private static float Normalized(float offset, float hidden) => hidden <= 0 ? 0 : offset / hidden;

    private void SetNormalized(float value, bool horizontal)
    {
        if (Content is null || Rects() is not var (view, content))
        {
            return;
        }

        value = Math.Clamp(value, 0, 1);
        var shift = horizontal
            ? new Vector2(view.X - value * Math.Max(0, content.Width - view.Width) - content.X, 0)
            : new Vector2(0, view.Y - value * Math.Max(0, content.Height - view.Height) - content.Y);
        Content.AnchoredPosition += shift;
    }

    private void Clamp()
    {
        if (Content is null || Rects() is not var (view, content))
        {
            return;
        }

        float dx = Horizontal ? Hold(view.X, view.Right, content.X, content.Width) : 0;
        float dy = Vertical ? Hold(view.Y, view.Bottom, content.Y, content.Height) : 0;
        Content.AnchoredPosition += new Vector2(dx, dy);
    }

    // How far to move content starting at 'start' so it covers the view; too small a content sits at the start.
    private static float Hold(float viewStart, float viewEnd, float start, float size)
    {
        float hidden = size - (viewEnd - viewStart);
        if (hidden <= 0)
        {
            return viewStart - start;
        }

        float min = viewStart - hidden;
        return start > viewStart ? viewStart - start : start < min ? min - start : 0;
    }

    private (UiRect View, UiRect Content)? Rects()
    {
        if (Content is null)
        {
            return null;
        }

        var canvas = Engine.Service<UiSystem>().CanvasRect;
        var own = GetComponent<RectLayout>();
        var view = own?.ResolveInCanvas(canvas) ?? canvas;
        return (view, Content.ResolveInCanvas(canvas));
    }
}
