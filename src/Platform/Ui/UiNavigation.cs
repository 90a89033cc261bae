using System.Numerics;
using Platform.Input;
using Platform.Runtime;
using Platform.Scenes;

namespace Platform.Ui;

/// <summary>
/// Moves a visible focus between the selectable elements with the arrow keys, the gamepad's d-pad or its left stick;
/// Enter or the south button presses the focused one. Only elements the pointer could reach count: one under a
/// dimmed backdrop or outside a clip is skipped. The first direction pressed shows the focus on the element marked
/// <see cref="UiFirstFocus"/>, else on the top-left one; moving the mouse hides it. A held direction repeats.
/// </summary>
public sealed class UiNavigation : IEngineService
{
    public const float RepeatDelay = 0.4f;
    public const float RepeatInterval = 0.12f;
    private const float StickThreshold = 0.5f;

    private readonly List<ISelectable> _found = new();
    private readonly List<(ISelectable Item, UiRect Rect)> _candidates = new();
    private Engine _engine = null!;
    private InputSystem _input = null!;
    private UiSystem _ui = null!;
    private Vector2 _heldDirection;
    private double _nextRepeat;
    private bool _submitHeld;
    private bool _typedLastFrame;
    private Vector2? _lastMouse;

    /// <summary>The element with the focus, if the focus is shown.</summary>
    public ISelectable? Focused { get; private set; }

    /// <summary>While true the keys are left to someone else (a key being rebound, a match being played).</summary>
    public bool Suspended { get; set; }

    /// <summary>While true a menu stands beside play (boosts offered while the character may already walk): the keys
    /// and the d-pad move the focus, the gamepad's left stick is left to the character and the arrows to nobody else.</summary>
    public bool BesidePlay { get; set; }

    void IEngineService.Attached(Engine engine)
    {
        _engine = engine;
        _input = engine.Service<InputSystem>();
        _ui = engine.Service<UiSystem>();
    }

    /// <summary>Puts the focus on <paramref name="item"/> (null hides it).</summary>
    public void Focus(ISelectable? item) => Focused = item;

    void IEngineService.BeforeFrame(Engine engine)
    {
        var mouse = _input.Mouse;
        if (mouse.Present)
        {
            if (_lastMouse is { } last && last != mouse.Position)
            {
                Focused = null;
            }

            _lastMouse = mouse.Position;
        }

        var direction = ReadDirection();
        bool submit = _input.Keyboard.IsDown(Key.Enter) || _input.Gamepad.IsDown(GamepadButton.South);
        bool submitPressed = submit && !_submitHeld;
        _submitHeld = submit;
        // An Enter that ends typing is the text field's, even when the field let go of the focus earlier this frame.
        bool typing = _ui.Focused is not null || _typedLastFrame;
        _typedLastFrame = _ui.Focused is not null;
        if (Suspended || typing)
        {
            _heldDirection = direction;
            return;
        }

        // A focus that a panel opened over, or that was hidden, is dropped; the next direction starts afresh.
        if (Focused is { } shown && (!shown.CanSelect || !IsReachable(shown)))
        {
            Focused = null;
        }

        if (Repeats(direction))
        {
            Step(direction);
        }

        // Enter before any direction presses the screen's main action, as a player expects of a default button.
        if (submitPressed && Focused is null)
        {
            Gather();
            Focused = FirstMarked();
        }

        if (submitPressed && Focused is { } focused && IsReachable(focused))
        {
            focused.Submit();
        }
    }

    void IEngineService.SceneUnloaded(Scene scene)
    {
        if (Focused is Component c && c.GameObject.Scene == scene)
        {
            Focused = null;
        }
    }

    private void Step(Vector2 direction)
    {
        Gather();
        if (_candidates.Count == 0)
        {
            Focused = null;
            return;
        }

        int at = IndexOf(Focused);
        if (at < 0)
        {
            Focused = First();
            return;
        }

        if (direction.Y == 0 && Focused!.Adjust((int)direction.X))
        {
            return;
        }

        Focused = Nearest(_candidates[at].Rect, direction) ?? Focused;
    }

    /// <summary>The gathered element marked <see cref="UiFirstFocus"/>, if there is one.</summary>
    private ISelectable? FirstMarked()
    {
        foreach (var c in _candidates)
        {
            if (c.Item is Component component && component.GameObject.GetComponent<UiFirstFocus>() is { IsActiveAndEnabled: true })
            {
                return c.Item;
            }
        }

        return null;
    }

    private ISelectable First()
    {
        if (FirstMarked() is { } marked)
        {
            return marked;
        }

        var best = _candidates[0];
        foreach (var c in _candidates)
        {
            if (c.Rect.Y < best.Rect.Y - 1 || (MathF.Abs(c.Rect.Y - best.Rect.Y) <= 1 && c.Rect.X < best.Rect.X))
            {
                best = c;
            }
        }

        return best.Item;
    }

    /// <summary>The candidate the direction points at: the smallest gap along it, then the smallest gap across it
    /// (zero where the two overlap side by side), then the closest centre.</summary>
    private ISelectable? Nearest(UiRect from, Vector2 direction)
    {
        ISelectable? best = null;
        float bestScore = float.MaxValue;
        bool vertical = direction.X == 0;
        foreach (var (item, rect) in _candidates)
        {
            var d = rect.Center - from.Center;
            if (Vector2.Dot(d, direction) <= 1f)
            {
                continue;
            }

            float along = vertical
                ? Math.Max(0, direction.Y > 0 ? rect.Y - from.Bottom : from.Y - rect.Bottom)
                : Math.Max(0, direction.X > 0 ? rect.X - from.Right : from.X - rect.Right);
            float across = vertical
                ? Math.Max(0, Math.Max(rect.X - from.Right, from.X - rect.Right))
                : Math.Max(0, Math.Max(rect.Y - from.Bottom, from.Y - rect.Bottom));
            float score = along + 2f * across + 0.1f * MathF.Abs(vertical ? d.X : d.Y);
            if (score < bestScore)
            {
                bestScore = score;
                best = item;
            }
        }

        return best;
    }

    private bool IsReachable(ISelectable item)
    {
        Gather();
        return IndexOf(item) >= 0;
    }

    // A loop rather than a predicate: this runs every frame while a focus shows, and a lambda would allocate.
    private int IndexOf(ISelectable? item)
    {
        for (int i = 0; i < _candidates.Count; i++)
        {
            if (ReferenceEquals(_candidates[i].Item, item))
            {
                return i;
            }
        }

        return -1;
    }

    private void Gather()
    {
        _candidates.Clear();
        var nodes = _ui.BuildTree();
        for (int n = 0; n < nodes.Count; n++)
        {
            var node = nodes[n];
            _found.Clear();
            node.Object.GetComponents(_found);
            foreach (var item in _found)
            {
                var centre = node.Rect.Center;
                if (item.CanSelect && (node.Clip is not { } clip || clip.Contains(centre)) && Owns(node.Object, TopHit(nodes, centre)))
                {
                    _candidates.Add((item, node.Rect));
                }
            }
        }
    }

    private static GameObject? TopHit(IReadOnlyList<UiNode> nodes, Vector2 p)
    {
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            if (nodes[i].TakesRayAt(p))
            {
                return nodes[i].Object;
            }
        }

        return null;
    }

    private static bool Owns(GameObject owner, GameObject? hit)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == owner)
            {
                return true;
            }
        }

        return false;
    }

    private Vector2 ReadDirection()
    {
        var k = _input.Keyboard;
        var g = _input.Gamepad;
        var stick = BesidePlay ? Vector2.Zero : g.LeftStick;
        float x = 0;
        float y = 0;
        if (k.IsDown(Key.UpArrow) || g.IsDown(GamepadButton.DpadUp) || stick.Y > StickThreshold)
        {
            y = -1;
        }
        else if (k.IsDown(Key.DownArrow) || g.IsDown(GamepadButton.DpadDown) || stick.Y < -StickThreshold)
        {
            y = 1;
        }
        else if (k.IsDown(Key.LeftArrow) || g.IsDown(GamepadButton.DpadLeft) || stick.X < -StickThreshold)
        {
            x = -1;
        }
        else if (k.IsDown(Key.RightArrow) || g.IsDown(GamepadButton.DpadRight) || stick.X > StickThreshold)
        {
            x = 1;
        }

        return new Vector2(x, y);
    }

    /// <summary>True on the frame a direction is pressed, then after <see cref="RepeatDelay"/> every
    /// <see cref="RepeatInterval"/> while it is held (in real time: menus work while the game is paused).</summary>
    private bool Repeats(Vector2 direction)
    {
        double now = _engine.Clock.UnscaledTime;
        if (direction == Vector2.Zero)
        {
            _heldDirection = direction;
            return false;
        }

        if (direction != _heldDirection)
        {
            _heldDirection = direction;
            _nextRepeat = now + RepeatDelay;
            return true;
        }

        if (now + 1e-6 >= _nextRepeat)
        {
            _nextRepeat = now + RepeatInterval;
            return true;
        }

        return false;
    }
}
