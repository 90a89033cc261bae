using System.Numerics;
using Platform.Input;
using Platform.Runtime;
using Platform.Scenes;

namespace Platform.Ui;

/// <summary>
/// The interface's event system. At the start of every frame, after the input system and before any component
/// runs, it moves each pointer (the mouse, or every finger on a touchscreen) through the interface, delivering
/// hover, press, move, drag, click and wheel events, and hands the frame's typing to the focused input field. Its ray-all
/// query lists every element under a screen point, nearest first.
/// </summary>
public sealed class UiSystem : IEngineService
{
    private Engine _engine = null!;
    private InputSystem _input = null!;
    private readonly UiTree _tree = new();
    private readonly List<UiPointer> _pointers = new();
    private readonly UiTriggers _triggers = new();

    /// <summary>The input field that typing goes to, if any.</summary>
    public UiInputField? Focused { get; private set; }

    /// <summary>Window pixels per canvas unit at the current screen size.</summary>
    public float CanvasScale => UiCanvas.ScaleFor(_input.ScreenWidth, _input.ScreenHeight, _engine.Settings.InterfaceScale);

    /// <summary>The canvas in interface units at the current screen size.</summary>
    public UiRect CanvasRect => UiCanvas.RootRect(_input.ScreenWidth, _input.ScreenHeight, _engine.Settings.InterfaceScale);

    /// <summary>Pointers and typing come from the engine's input system, which this puts before itself.</summary>
    void IEngineService.Attached(Engine engine)
    {
        _engine = engine;
        _input = engine.Service<InputSystem>();
    }

    /// <summary>Screen pixels (origin bottom left, y up) to canvas units (origin top left, y down).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        float scale = CanvasScale;
        return new Vector2(screen.X / scale, (_input.ScreenHeight - screen.Y) / scale);
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every element under the screen point whose image
    /// or label takes rays, nearest the viewer first.</summary>
    public void RaycastAll(Vector2 screenPosition, List<UiHit> results)
    {
        results.Clear();
        var p = ScreenToCanvas(screenPosition);
        _tree.Build(_engine, CanvasRect);
        var nodes = _tree.Nodes;
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            if (nodes[i].TakesRayAt(p))
            {
                results.Add(new UiHit(nodes[i].Object, nodes[i].Graphic, i));
            }
        }
    }

    /// <summary>Lays the interface out at the current screen size and lists its visible elements in draw order.</summary>
    internal IReadOnlyList<UiNode> BuildTree()
    {
        _tree.Build(_engine, CanvasRect);
        return _tree.Nodes;
    }

    /// <summary>The nearest element under the screen point that takes rays, or null.</summary>
    public GameObject? TopHit(Vector2 screenPosition)
    {
        var p = ScreenToCanvas(screenPosition);
        _tree.Build(_engine, CanvasRect);
        var nodes = _tree.Nodes;
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            if (nodes[i].TakesRayAt(p))
            {
                return nodes[i].Object;
            }
        }

        return null;
    }

    /// <summary>The rectangle of a laid-out element in canvas units, or null when it is not shown.</summary>
    public UiRect? RectOf(RectLayout layout)
    {
        if (!layout.GameObject.ActiveInHierarchy)
        {
            return null;
        }

        return layout.ResolveInCanvas(CanvasRect);
    }

    /// <summary>A screen point relative to the element's pivot, in canvas units (x right, y down); false when the
    /// element is not shown.</summary>
    public bool ScreenPointToLocalPoint(RectLayout layout, Vector2 screen, out Vector2 local)
    {
        local = default;
        if (RectOf(layout) is not { } rect)
        {
            return false;
        }

        local = ScreenToCanvas(screen) - layout.PivotPoint(rect);
        return true;
    }

    /// <summary>Gives typing to <paramref name="field"/> (null: to nobody), ending the edit of the one before.</summary>
    public void Focus(UiInputField? field)
    {
        if (field == Focused)
        {
            return;
        }

        var previous = Focused;
        Focused = field;
        previous?.EndEditInternal();
        field?.BeginEditInternal();
    }

    void IEngineService.BeforeFrame(Engine engine)
    {
        if (Focused is { } f && (!f.IsActiveAndEnabled || !f.Interactable))
        {
            Focus(null);
        }

        foreach (var p in _pointers)
        {
            p.Seen = false;
        }

        var contacts = _input.Devices.Contacts;
        if (contacts.Count > 0)
        {
            foreach (var c in contacts)
            {
                Pointer(c.Id).Update(this, c.Position, down: true, hovers: false);
            }
        }
        else if (_input.Mouse.Present)
        {
            Pointer(TouchScreen.MouseFingerId).Update(this, _input.Mouse.Position, _input.Mouse.LeftButton, hovers: true, _input.Mouse.Wheel);
        }

        for (int i = _pointers.Count - 1; i >= 0; i--)
        {
            if (!_pointers[i].Seen)
            {
                _pointers[i].Leave(this);
                _pointers.RemoveAt(i);
            }
        }

        if (Focused is { } field)
        {
            foreach (var entry in _input.Keyboard.Text)
            {
                if (Focused != field)
                {
                    break;
                }

                field.Apply(entry);
            }
        }
    }

    /// <summary>2D trigger entries between interface elements, laid out for the current screen.</summary>
    void IEngineService.PhysicsStep(Engine engine, float step)
    {
        _triggers.Detect(CanvasRect);
        _triggers.Deliver();
    }

    void IEngineService.SceneUnloaded(Scene scene)
    {
        if (Focused is { } f && f.GameObject.Scene == scene)
        {
            Focused = null;
        }

        _pointers.Clear();
    }

    internal void Register(Collider2D c)
    {
        if (c.Owner is null)
        {
            c.Owner = this;
            _triggers.Register(c);
        }
    }

    internal void Unregister(Collider2D c)
    {
        if (c.Owner == this)
        {
            c.Owner = null;
            _triggers.Unregister(c);
        }
    }

    /// <summary>A press landed on <paramref name="hit"/>: focus the input field there, or nothing.</summary>
    internal void FocusFrom(GameObject? hit)
    {
        var field = hit?.GetComponentInParent<UiInputField>();
        Focus(field is { IsActiveAndEnabled: true, Interactable: true } ? field : null);
    }

    private UiPointer Pointer(int id)
    {
        foreach (var p in _pointers)
        {
            if (p.Data.PointerId == id)
            {
                p.Seen = true;
                return p;
            }
        }

        var created = new UiPointer(id) { Seen = true };
        _pointers.Add(created);
        return created;
    }
}
