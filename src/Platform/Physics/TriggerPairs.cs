using Platform.Scenes;

namespace Platform.Physics;

/// <summary>
/// Which pairs overlap with a trigger among them, and the entries found at a step. A pair counts when at least one
/// of the two is a trigger, they belong to different bodies, their layers are paired and the pair is not ignored. Only colliders that moved,
/// changed or arrived since the last step are tested again; a collider that leaves the world drops its pairs at once.
/// </summary>
internal sealed class TriggerPairs
{
    // Room up front: a list that grows the first time a crowd gathers would allocate in the middle of play.
    private const int Room = 256;

    private readonly PhysicsWorld _world;
    private int _room = Room;
    private readonly List<(Collider A, Collider B)> _contacts = new(Room);
    private readonly HashSet<(long, long)> _contactKeys = new(Room);
    private readonly List<(Collider A, Collider B)> _entries = new(Room);
    private readonly List<Collider> _candidates = new(Room);
    private readonly TriggerMessenger<Collider> _messenger =
        new(static (c, other) => c.InvokeTriggerEntered(other), "OnTriggerEntered", static t => t.HasTriggerEntered);

    public TriggerPairs(PhysicsWorld world) => _world = world;

    /// <summary>Room for as many contacts as the world holds colliders, made as they arrive: a crowd gathering in play
    /// then finds its room ready.</summary>
    public void Reserve(int colliders)
    {
        if (colliders <= _room)
        {
            return;
        }

        // Doubling, so a world filled one collider at a time makes its room a few times, not at every arrival.
        _room = Math.Max(colliders, 2 * _room);
        _contacts.EnsureCapacity(_room);
        _contactKeys.EnsureCapacity(_room);
        _entries.EnsureCapacity(_room);
        _candidates.EnsureCapacity(_room);
    }

    public void Detect(List<Collider> colliders, ICollisionBackend backend)
    {
        for (int i = _contacts.Count - 1; i >= 0; i--)
        {
            var (a, b) = _contacts[i];
            if ((a.MovedSinceStep || b.MovedSinceStep) && (!Counts(a, b) || !ShapeQueries.Overlap(a.Shape, b.Shape)))
            {
                RemoveAt(i);
            }
        }

        foreach (var moved in colliders)
        {
            if (!moved.MovedSinceStep || !moved.InBackend)
            {
                continue;
            }

            var partners = _world.TriggerLayers.PartnersOf(moved.SyncedLayer);
            if (partners.IsEmpty)
            {
                continue;
            }

            _candidates.Clear();
            backend.Candidates(moved.Shape.Min, moved.Shape.Max, partners, _candidates);
            foreach (var other in _candidates)
            {
                if (other == moved || !Counts(moved, other))
                {
                    continue;
                }

                var pair = moved.Id < other.Id ? (moved, other) : (other, moved);
                if (!_contactKeys.Contains((pair.Item1.Id, pair.Item2.Id)) && ShapeQueries.Overlap(moved.Shape, other.Shape))
                {
                    _contacts.Add(pair);
                    _contactKeys.Add((pair.Item1.Id, pair.Item2.Id));
                    _entries.Add(pair);
                }
            }
        }

        _candidates.Clear();
        foreach (var c in colliders)
        {
            c.MovedSinceStep = false;
        }

        if (_entries.Count > 1)
        {
            _entries.Sort(static (x, y) => x.A.Id != y.A.Id ? x.A.Id.CompareTo(y.A.Id) : x.B.Id.CompareTo(y.B.Id));
        }
    }

    /// <summary>Each entry goes to the components of the first collider's object, then the second's (colliders in the
    /// order they were added). An entry whose collider left the world, or whose object was destroyed, during an earlier
    /// callback is not sent.</summary>
    public void Deliver()
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            var (a, b) = _entries[i];
            if (!a.IsInWorld || !b.IsInWorld || !a.IsAlive || !b.IsAlive)
            {
                continue;
            }

            _messenger.Send(a.GameObject, b);
            _messenger.Send(b.GameObject, a);
        }

        _entries.Clear();
    }

    /// <summary>Adds to <paramref name="results"/> every collider in a counted pair with <paramref name="c"/>.</summary>
    public void Touching(Collider c, List<Collider> results)
    {
        foreach (var (a, b) in _contacts)
        {
            if (a == c)
            {
                results.Add(b);
            }
            else if (b == c)
            {
                results.Add(a);
            }
        }
    }

    public void Drop(Collider c)
    {
        for (int i = _contacts.Count - 1; i >= 0; i--)
        {
            if (_contacts[i].A == c || _contacts[i].B == c)
            {
                RemoveAt(i);
            }
        }
    }

    public void DropPair(Collider a, Collider b)
    {
        for (int i = _contacts.Count - 1; i >= 0; i--)
        {
            var (x, y) = _contacts[i];
            if ((x == a && y == b) || (x == b && y == a))
            {
                RemoveAt(i);
            }
        }
    }

    private bool Counts(Collider a, Collider b) =>
        (a.IsTrigger || b.IsTrigger) && a.InBackend && b.InBackend && a.Body != b.Body
        && _world.TriggerLayers.Reports(a.SyncedLayer, b.SyncedLayer) && !_world.IsIgnored(a, b);

    private void RemoveAt(int i)
    {
        var (a, b) = _contacts[i];
        _contactKeys.Remove((a.Id, b.Id));
        _contacts[i] = _contacts[^1];
        _contacts.RemoveAt(_contacts.Count - 1);
    }
}
