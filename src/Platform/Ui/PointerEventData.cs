using System.Numerics;
using Platform.Scenes;

namespace Platform.Ui;

/// <summary>
/// One pointer (the mouse, or a finger) as handlers see it. Screen values are pixels with the origin at the bottom
/// left and y up, like touches; canvas values are interface units from the top left, y down, like layouts. The
/// object is reused for the pointer's whole life: read it in the handler, do not keep it.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    /// <summary>The finger id; the mouse is 0, as its left button is touch 0.</summary>
    public int PointerId { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary><see cref="Position"/> in canvas units.</summary>
    public Vector2 CanvasPosition { get; internal set; }

    /// <summary><see cref="Delta"/> in canvas units (y down).</summary>
    public Vector2 CanvasDelta { get; internal set; }

    /// <summary>Wheel notches turned this frame (y positive away from the user); zero outside a scroll event.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The element under the pointer, if any.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the current press (its down or click handler), until it lifts or a drag of
    /// another object takes over.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that takes drag events for the current press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>True at every press; a pointer-down handler that follows the finger from the first pixel (an
    /// on-screen stick) sets it false, and its drag events then start with the first move.</summary>
    public bool UseDragThreshold { get; set; } = true;

    internal bool EligibleForClick { get; set; }
}
