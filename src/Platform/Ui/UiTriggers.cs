using Platform.Scenes;

namespace Platform.Ui;

/// <summary>
/// Rectangle overlaps between 2D colliders, with at least one trigger among the two, tested pair by pair at each
/// step (an interface holds a handful of them). Entry, stay and leave work as for 3D triggers.
/// </summary>
internal sealed class UiTriggers
{
    private readonly List<Collider2D> _colliders = new();
    private readonly List<UiRect> _rects = new();
    private readonly List<bool> _hasRect = new();
    private readonly HashSet<(long, long)> _contacts = new();
    private readonly HashSet<(long, long)> _stillTouching = new();
    private readonly List<(Collider2D A, Collider2D B)> _entries = new();
    private readonly TriggerMessenger<Collider2D> _messenger =
        new(static (c, other) => c.InvokeTriggerEntered2D(other), "OnTriggerEntered2D", static t => t.HasTriggerEntered2D);

    /// <summary>Keeps the colliders in the order they were added, which is the order entries go out in.</summary>
    public void Register(Collider2D c)
    {
        int i = _colliders.Count;
        while (i > 0 && _colliders[i - 1].Id > c.Id)
        {
            i--;
        }

        _colliders.Insert(i, c);
    }

    public void Unregister(Collider2D c)
    {
        if (_colliders.Remove(c))
        {
            _contacts.RemoveWhere(k => k.Item1 == c.Id || k.Item2 == c.Id);
        }
    }

    public void Detect(UiRect root)
    {
        _rects.Clear();
        _hasRect.Clear();
        foreach (var c in _colliders)
        {
            _hasRect.Add(c.TryGetRect(root, out var rect));
            _rects.Add(rect);
        }

        _stillTouching.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            for (int j = i + 1; j < _colliders.Count; j++)
            {
                var a = _colliders[i];
                var b = _colliders[j];
                if (!_hasRect[i] || !_hasRect[j] || !(a.IsTrigger || b.IsTrigger) || !Overlaps(_rects[i], _rects[j]))
                {
                    continue;
                }

                _stillTouching.Add((a.Id, b.Id));
                if (!_contacts.Contains((a.Id, b.Id)))
                {
                    _entries.Add((a, b));
                }
            }
        }

        _contacts.Clear();
        _contacts.UnionWith(_stillTouching);
    }

    public void Deliver()
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            var (a, b) = _entries[i];
            if (a.Owner is null || b.Owner is null || !a.IsAlive || !b.IsAlive)
            {
                continue;
            }

            _messenger.Send(a.GameObject, b);
            _messenger.Send(b.GameObject, a);
        }

        _entries.Clear();
    }

    private static bool Overlaps(UiRect a, UiRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
