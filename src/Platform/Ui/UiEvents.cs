/*
 * Delivers pointer events to components through the handler interfaces. A caller passes one of the
 * shared delegates, whose first parameter fixes the handler type T. SendUp climbs the parents to
 * the nearest object with an enabled T and calls that object's handlers, while Send does the same
 * for one given object without climbing. No state is kept between calls, so a caller that needs
 * the same receiver later must hold on to the returned object.
 */
using Platform.Logging;
using Platform.Scenes;

namespace Platform.Ui;

/// <summary>Finding the object that handles an event and delivering it there.</summary>
internal static class UiEvents
{
    /// <summary>
    /// Calls go through the interface, so handlers implemented explicitly, as in UiButton, are
    /// reached too.
    /// </summary>
    public static readonly Action<IPointerEnterHandler, PointerEventData> Enter = static (h, e) => h.OnPointerEnter(e);
    public static readonly Action<IPointerExitHandler, PointerEventData> Exit = static (h, e) => h.OnPointerExit(e);
    public static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, e) => h.OnPointerDown(e);
    public static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, e) => h.OnPointerUp(e);
    public static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, e) => h.OnPointerClick(e);
    public static readonly Action<IPointerMoveHandler, PointerEventData> Move = static (h, e) => h.OnPointerMove(e);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    public static readonly Action<IDragHandler, PointerEventData> Drag = static (h, e) => h.OnDrag(e);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);
    public static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, e) => h.OnScroll(e);

    /// <summary>The nearest object from <paramref name="start"/> up that has an enabled handler of type T.</summary>
    public static GameObject? FindOwner<T>(GameObject? start)
        where T : class
    {
        // The start object itself is tested first, so a press on a handlerless child of a button
        // climbs to the button. A null start gives null.
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.GameObject))
            {
                return t.GameObject;
            }
        }

        return null;
    }

    /// <summary>Calls every enabled handler of type T on <paramref name="target"/>; false when it has none.</summary>
    public static bool Send<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        if (target is null || !target.IsAlive)
        {
            return false;
        }

        bool any = false;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                // Set before the call, so a handler that throws still counts as having taken the
                // event.
                any = true;
                // A failing handler is logged and the loop goes on to the next one. With
                // RethrowCallbackErrors on, the exception leaves Send and the remaining handlers
                // are not called.
                try
                {
                    call(handler, data);
                }
                catch (Exception e) when (!target.Engine.RethrowCallbackErrors)
                {
                    Log.Error($"{components[i].GetType().Name} on {target.Name} failed on a pointer event: {e}");
                }
            }
        }

        return any;
    }

    /// <summary>Sends to the nearest handler from <paramref name="start"/> up; returns the object that took it.</summary>
    public static GameObject? SendUp<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        var owner = FindOwner<T>(start);
        Send(owner, data, call);
        return owner;
    }

    /// <summary>
    /// Must apply the same test as Send, or SendUp could return an owner on which nothing was
    /// called.
    /// </summary>
    private static bool HasHandler<T>(GameObject go)
        where T : class
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }
}
