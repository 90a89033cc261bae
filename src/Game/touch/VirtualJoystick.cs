using System.Numerics;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Touch;

/// <summary>
/// An on-screen stick: a press or a drag inside the container turns into a direction whose x (right) and z (up the
/// screen, forward) are measured from the container's centre in units of its size, so its edge reads 0.5 and the
/// clamp at 1 lies half a size beyond it, per axis; the knob follows, and re-centres when the finger lifts.
/// </summary>
public class VirtualJoystick : Component, IDragHandler, IPointerDownHandler, IPointerUpHandler
{
    public float joystickVisualDistance = 100f;
    public UiImage? container;
    public UiImage? joystick;
    public Vector3 direction;

    public Vector3 Direction => direction;

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (container is null || joystick is null)
        {
            return;
        }

        var ui = Engine.Service<UiSystem>();
        var area = container.Layout();
        if (!ui.ScreenPointToLocalPoint(area, eventData.Position, out var local) || ui.RectOf(area) is not { } rect
            || rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        var point = YUp(local);
        var pivot = PivotYUp(area.Pivot);
        float x = point.X / rect.Width + (pivot.X - 0.5f);
        float y = point.Y / rect.Height + (pivot.Y - 0.5f);
        direction = new Vector3(Math.Clamp(x, -1f, 1f), 0f, Math.Clamp(y, -1f, 1f));
        joystick.Layout().AnchoredPosition = YUp(new Vector2(joystickVisualDistance * direction.X, joystickVisualDistance * direction.Z));
    }

    /// <summary>The stick follows the finger from the first pixel: the interface's drag threshold would leave the
    /// first few pixels of a move unread.</summary>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        eventData.UseDragThreshold = false;
        OnDrag(eventData);
    }

    public virtual void OnPointerUp(PointerEventData eventData) => Recentre();

    /// <summary>What lifting the finger does: the knob back to the centre, no direction.</summary>
    public void Recentre()
    {
        direction = Vector3.Zero;
        if (joystick is not null)
        {
            joystick.Layout().AnchoredPosition = Vector2.Zero;
        }
    }

    // The stick's maths is y up, as the screen's touches are; the interface lays out from the top left, y down.
    // These two are the only places the two meet.
    private static Vector2 YUp(Vector2 layoutOrStick) => new(layoutOrStick.X, -layoutOrStick.Y);

    private static Vector2 PivotYUp(Vector2 layoutPivot) => new(layoutPivot.X, 1f - layoutPivot.Y);
}
