/*
 * Keeps one view on screen at a time and remembers earlier ones for going back. The static methods
 * work on the manager that OnCreate put in the instance slot, and do nothing or return null while
 * the slot is empty. Show by type searches _views and hands each match to the other Show, which
 * swaps the current view, while ShowLast feeds that same method from the history.
 */
using Platform.Runtime;
using Platform.Scenes;

namespace Game.Interface;

/// <summary>One current view and a history stack for "back"; every operation acts on the live manager.</summary>
public sealed class ViewManager : Component
{
    private static readonly InstanceSlot<ViewManager> instance = new();

    internal View? _startginView;
    internal View[] _views = Array.Empty<View>();
    internal View? _currentView;
    private readonly Stack<View> _history = new();

    internal IReadOnlyCollection<View> History => _history;

    public static ViewManager? GetInstance() => instance.Value;

    public static View? GetView<T>()
        where T : View
    {
        var m = instance.Value;
        if (m is null)
        {
            return null;
        }

        foreach (var v in m._views)
        {
            if (v is T)
            {
                return v;
            }
        }

        return null;
    }

    public static void Show<T>(bool remember)
        where T : View
    {
        var m = instance.Value;
        if (m is null)
        {
            return;
        }

        foreach (var v in m._views)
        {
            if (v is T)
            {
                Show(v, remember);
            }
        }
    }

    public static void Show(View view, bool remember)
    {
        var m = instance.Value;
        if (m is null)
        {
            return;
        }

        if (m._currentView is not null)
        {
            if (remember)
            {
                // Only a remembered switch leaves a way back; without it the outgoing view is
                // hidden and ShowLast skips it.
                m._history.Push(m._currentView);
            }

            m._currentView.Hide();
        }

        view.Show();
        m._currentView = view;
    }

    public static void ShowLast()
    {
        var m = instance.Value;
        if (m is not null && m._history.Count > 0)
        {
            // Passing false keeps the view being left off the stack, so repeated calls walk
            // further back instead of bouncing between two views.
            Show(m._history.Pop(), false);
        }
    }

    internal static View? CurrentView => instance.Value?._currentView;

    protected override void OnCreate() => instance.Set(this);
}
