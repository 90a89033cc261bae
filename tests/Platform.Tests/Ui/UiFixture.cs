/*
 * Gives UI tests their building blocks: a component that writes down the pointer events it gets,
 * and helpers that put a canvas and boxes into a scene. The recorder only notes what reaches it,
 * so a test drives input and then compares the journal with the sequence it expects. Boxes are
 * placed from the canvas's top-left corner, so a test can work out pointer positions from the same
 * numbers.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Ui;

namespace Platform.Tests.Ui;

/// <summary>Records every pointer event it gets as "name:event".</summary>
internal sealed class PointerRecorder : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IPointerMoveHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Settable so that several recorders can share one list, which then shows the order of events
    /// across objects.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public void OnPointerEnter(PointerEventData e) => Journal.Add($"{Name}:enter");

    public void OnPointerExit(PointerEventData e) => Journal.Add($"{Name}:exit");

    /// <summary>Asks at every press for drag events from the first move.</summary>
    public bool DropThreshold { get; set; }

    public void OnPointerDown(PointerEventData e)
    {
        Journal.Add($"{Name}:down");
        if (DropThreshold)
        {
            e.UseDragThreshold = false;
        }
    }

    public void OnPointerUp(PointerEventData e) => Journal.Add($"{Name}:up");

    public void OnPointerClick(PointerEventData e) => Journal.Add($"{Name}:click");

    public void OnPointerMove(PointerEventData e) => Journal.Add($"{Name}:move");

    public void OnBeginDrag(PointerEventData e) => Journal.Add($"{Name}:begin-drag");

    /// <summary>
    /// The delta is in canvas units and rounded to whole numbers: a move of 9.6 by 0.2 reads "drag
    /// 10,0".
    /// </summary>
    public void OnDrag(PointerEventData e) => Journal.Add($"{Name}:drag {e.CanvasDelta.X:0},{e.CanvasDelta.Y:0}");

    public void OnEndDrag(PointerEventData e) => Journal.Add($"{Name}:end-drag");
}

internal static class UiFixture
{
    public static GameObject Canvas(Scene scene, int sortOrder = 0) => UiBuilder.Canvas(scene, "Canvas" + sortOrder, sortOrder).GameObject;

    /// <summary>An image at a fixed place of the canvas (top-left anchored, in canvas units).</summary>
    public static UiImage Box(GameObject parent, string name, float x, float y, float w, float h)
    {
        var image = UiBuilder.Panel(parent, name, Color.Gray);
        image.Layout().At(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return image;
    }
}
