using System.Numerics;
using Platform.Scenes;

namespace Platform.Ui;

/// <summary>
/// One pointer's path through the interface, frame by frame: hover (enter and exit along the element's parents),
/// press, move, drag past the threshold, release and click, and the wheel over the hovered element. A drag of another object than the pressed one takes the
/// press away, so dragging a scroll view never clicks the button it started on.
/// </summary>
internal sealed class UiPointer
{
    /// <summary>Screen pixels the pointer must travel from its press before a drag begins.</summary>
    public const float DragThreshold = 10f;

    private List<GameObject> _hovered = new();
    private List<GameObject> _nextHovered = new();
    private bool _seen;

    public UiPointer(int id) => Data = new PointerEventData(id);

    public PointerEventData Data { get; }

    /// <summary>Set each frame the pointer is reported; a pointer not seen in a frame is released and dropped.</summary>
    public bool Seen { get; set; }

    public void Update(UiSystem ui, Vector2 screen, bool down, bool hovers, float wheel = 0)
    {
        var d = Data;
        bool moved = _seen && screen != d.Position;
        d.Delta = _seen ? screen - d.Position : Vector2.Zero;
        d.Position = screen;
        var canvas = ui.ScreenToCanvas(screen);
        d.CanvasDelta = _seen ? canvas - d.CanvasPosition : Vector2.Zero;
        d.CanvasPosition = canvas;
        _seen = true;

        var hit = down || hovers || d.IsPressed ? ui.TopHit(screen) : null;
        if (down || hovers)
        {
            Hover(hit);
        }

        if (down && !d.IsPressed)
        {
            Press(ui, hit);
        }

        if (moved)
        {
            foreach (var go in _hovered)
            {
                UiEvents.Send(go, d, UiEvents.Move);
            }

            Drag();
        }

        if (!down && d.IsPressed)
        {
            Release(hit);
        }

        if (wheel != 0 && hovers)
        {
            d.ScrollDelta = new Vector2(0, wheel);
            UiEvents.SendUp(hit, d, UiEvents.Scroll);
            d.ScrollDelta = Vector2.Zero;
        }

        if (!down && !hovers)
        {
            Hover(null);
        }
    }

    /// <summary>The pointer is gone (a finger lifted and left the list): finish its press and hover.</summary>
    public void Leave(UiSystem ui)
    {
        if (Data.IsPressed)
        {
            Release(ui.TopHit(Data.Position));
        }

        Hover(null);
    }

    private void Press(UiSystem ui, GameObject? hit)
    {
        var d = Data;
        d.IsPressed = true;
        d.PressPosition = d.Position;
        d.Dragging = false;
        d.EligibleForClick = true;
        d.UseDragThreshold = true;
        var downOwner = UiEvents.SendUp(hit, d, UiEvents.Down);
        d.PointerPress = downOwner ?? UiEvents.FindOwner<IPointerClickHandler>(hit);
        d.PointerDrag = UiEvents.FindOwner<IDragHandler>(hit);
        ui.FocusFrom(hit);
    }

    private void Drag()
    {
        var d = Data;
        if (!d.IsPressed || d.PointerDrag is null)
        {
            return;
        }

        if (!d.Dragging && (!d.UseDragThreshold || Vector2.Distance(d.Position, d.PressPosition) >= DragThreshold))
        {
            UiEvents.Send(d.PointerDrag, d, UiEvents.BeginDrag);
            d.Dragging = true;
            if (d.PointerPress is not null && d.PointerPress != d.PointerDrag)
            {
                UiEvents.Send(d.PointerPress, d, UiEvents.Up);
                d.EligibleForClick = false;
                d.PointerPress = null;
            }
        }

        if (d.Dragging)
        {
            UiEvents.Send(d.PointerDrag, d, UiEvents.Drag);
        }
    }

    private void Release(GameObject? hit)
    {
        var d = Data;
        var press = d.PointerPress;
        UiEvents.Send(press, d, UiEvents.Up);
        if (press is not null && d.EligibleForClick && UiEvents.FindOwner<IPointerClickHandler>(hit) == press)
        {
            UiEvents.Send(press, d, UiEvents.Click);
        }

        if (d.Dragging)
        {
            UiEvents.Send(d.PointerDrag, d, UiEvents.EndDrag);
        }

        d.IsPressed = false;
        d.Dragging = false;
        d.EligibleForClick = false;
        d.PointerPress = null;
        d.PointerDrag = null;
    }

    private void Hover(GameObject? hit)
    {
        var d = Data;
        if (hit == d.PointerEnter && (hit is null || hit.IsAlive))
        {
            return;
        }

        _nextHovered.Clear();
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            _nextHovered.Add(t.GameObject);
        }

        d.PointerEnter = hit;
        foreach (var go in _hovered)
        {
            if (!_nextHovered.Contains(go))
            {
                UiEvents.Send(go, d, UiEvents.Exit);
            }
        }

        foreach (var go in _nextHovered)
        {
            if (!_hovered.Contains(go))
            {
                UiEvents.Send(go, d, UiEvents.Enter);
            }
        }

        (_hovered, _nextHovered) = (_nextHovered, _hovered);
    }
}
