using System.Numerics;
using Platform.Runtime;

namespace Platform.Physics;

/// <summary>
/// The collision world of one engine (reached through <see cref="Engine.Service{T}"/>). It keeps every live
/// collider in a backend index, answers overlap, ray and sweep queries, moves character movers, and at each physics
/// step applies rigid-body rotations and reports trigger entries. Queries always see where objects stand now: a
/// moved transform is picked up before the next query. There is no dynamics simulation: things move only when the
/// game moves them.
/// </summary>
public sealed class PhysicsWorld : IEngineService
{
    private readonly ColliderSet _set;
    private readonly HashSet<(long, long)> _ignored = new();
    private readonly List<Rigidbody> _pendingRotations = new();
    // Room up front, as for trigger contacts: a list that grows the first time a crowd gathers allocates mid-play.
    private readonly List<Collider> _firstScratch = new(256);
    private readonly TriggerPairs _triggers;
    private readonly Func<Collider, bool> _moverFilter;
    private CharacterMover? _mover;
    private TriggerLayerPairs _triggerLayers = TriggerLayerPairs.Every;

    public PhysicsWorld()
        : this(new SplitBackend(new JitterTreeBackend()))
    {
    }

    internal PhysicsWorld(ICollisionBackend backend)
    {
        _triggers = new TriggerPairs(this);
        _set = new ColliderSet(backend, _triggers.Drop);
        _moverFilter = c => BlocksMover(_mover!, c);
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the colliders on <paramref name="mask"/> that overlap the
    /// sphere, in the order the colliders were added to their objects, and returns their number. A radius that is not
    /// positive, a non-finite centre or an empty mask finds nothing.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, LayerMask mask, List<Collider> results, bool includeTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!(radius > 0) || mask.IsEmpty || !WorldShape.IsFinite(center))
        {
            return 0;
        }

        var sphere = WorldShape.Sphere(center, radius);
        if (!sphere.IsUsable)
        {
            return 0;
        }

        Sync();
        _set.Backend.Overlap(sphere, new QueryFilter(mask, includeTriggers), results);
        return results.Count;
    }

    /// <summary>The first collider <see cref="OverlapSphere"/> would list, or null: for a caller that needs only that
    /// one, so that no list of its own grows with the crowd around it.</summary>
    public Collider? FirstOverlapSphere(Vector3 center, float radius, LayerMask mask, bool includeTriggers = true)
    {
        OverlapSphere(center, radius, mask, _firstScratch, includeTriggers);
        var first = _firstScratch.Count > 0 ? _firstScratch[0] : null;
        _firstScratch.Clear();
        return first;
    }

    /// <summary>
    /// The nearest collider on <paramref name="mask"/> that the ray meets closer than <paramref name="maxDistance"/>
    /// (which may be infinite). Colliders that contain the origin are not hit. A zero or non-finite direction, a
    /// distance that is not positive, a non-finite origin or an empty mask hit nothing.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask mask, out RaycastHit hit, bool includeTriggers = true)
    {
        hit = default;
        float length = direction.Length();
        if (!(maxDistance > 0) || mask.IsEmpty || !WorldShape.IsFinite(origin) || !(length > 1e-12f) || !float.IsFinite(length))
        {
            return false;
        }

        Sync();
        var unit = direction / length;
        if (!_set.Backend.Raycast(origin, unit, maxDistance, new QueryFilter(mask, includeTriggers), out var collider, out float distance, out var normal))
        {
            return false;
        }

        hit = new RaycastHit(origin + unit * distance, NormalizeOr(normal, -unit), distance, collider!);
        return true;
    }

    /// <summary>Stops (or, with <paramref name="ignore"/> false, restores) trigger entries and mover contact between two
    /// colliders. Queries still see both. The setting lasts until one of them is destroyed; restoring a pair that
    /// overlaps counts as a new entry at the next step.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (a is null || b is null || a == b)
        {
            return;
        }

        if (ignore)
        {
            if (_ignored.Add(Key(a, b)))
            {
                _triggers.DropPair(a, b);
            }
        }
        else if (_ignored.Remove(Key(a, b)))
        {
            a.MovedSinceStep = true;
            b.MovedSinceStep = true;
        }
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders that overlap
    /// <paramref name="collider"/> in a pair with a trigger, as the last physics step found them (an entry that was
    /// reported and has not ended), and returns their number. For a character that was already inside when something
    /// changed about it.</summary>
    public int TouchingAtLastStep(Collider collider, List<Collider> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (collider is not null)
        {
            _triggers.Touching(collider, results);
        }

        return results.Count;
    }

    /// <summary>Which layer pairs report trigger entries; <see cref="TriggerLayerPairs.Every"/> until set. Contacts
    /// between layers no longer paired end at the next step (without a callback); pairs newly allowed that overlap
    /// enter at the next step.</summary>
    public TriggerLayerPairs TriggerLayers
    {
        get => _triggerLayers;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _triggerLayers = value;
            foreach (var c in _set.All)
            {
                c.MovedSinceStep = true;
            }
        }
    }

    public bool IsCollisionIgnored(Collider a, Collider b) => a is not null && b is not null && IsIgnored(a, b);

    void IEngineService.PhysicsStep(Engine engine, float step) => Step();

    /// <summary>One fixed step: pending rigid-body rotations, then trigger entries, delivered to the components of
    /// both objects.</summary>
    internal void Step()
    {
        for (int i = 0; i < _pendingRotations.Count; i++)
        {
            _pendingRotations[i].RotationQueued = false;
            _pendingRotations[i].ApplyPendingRotation();
        }

        _pendingRotations.Clear();
        Sync();
        _triggers.Detect(_set.All, _set.Backend);
        _triggers.Deliver();
    }

    /// <summary>How many colliders the world holds, switched on or not: room enough for any list of them.</summary>
    public int ColliderCount => _set.All.Count;

    internal void Register(Collider c)
    {
        if (c.World != this)
        {
            _set.Add(c, this);
            _triggers.Reserve(_set.All.Count);
        }
    }

    internal void Unregister(Collider c)
    {
        if (c.World == this)
        {
            _set.Remove(c);
        }
    }

    /// <summary>A destroyed collider: drop the pairs set to ignore it.</summary>
    internal void Forget(Collider c)
    {
        if (_ignored.Count > 0)
        {
            _ignored.RemoveWhere(k => k.Item1 == c.Id || k.Item2 == c.Id);
        }
    }

    internal void NoteShapeChanged(Collider c) => _set.Queue(c);

    internal void NoteMoved(Collider c) => _set.Queue(c);

    internal void NoteBodiesChanged(Scenes.GameObject where) => _set.NoteBodiesChanged(where);

    internal void QueueRotation(Rigidbody body)
    {
        // A flag, not a search of the list: a crowd of bodies turns every step.
        if (!body.RotationQueued)
        {
            body.RotationQueued = true;
            _pendingRotations.Add(body);
        }
    }

    internal ICollisionBackend Backend => _set.Backend;

    /// <summary>A list the mover's solver fills and clears within one move.</summary>
    internal List<Collider> MoverScratch { get; } = new();

    internal void MoveCharacter(CharacterMover mover, Vector3 displacement) => CharacterMotion.Move(this, mover, displacement);

    /// <summary>Brings every collider up to its object's current transform; costs one compare when nothing moved.</summary>
    internal void Sync() => _set.Sync();

    internal void Refresh(Collider c) => _set.Refresh(c);

    internal bool IsIgnored(Collider a, Collider b) => _ignored.Count > 0 && _ignored.Contains(Key(a, b));

    internal void Candidates(Vector3 min, Vector3 max, LayerMask layers, List<Collider> results) =>
        _set.Backend.Candidates(min, max, layers, results);

    internal bool BlocksMover(CharacterMover mover, Collider c) =>
        !c.IsTrigger && c.Body != mover.Body && mover.CollisionMask.Contains(c.Layer) && !IsIgnored(mover, c);

    internal bool SweepMover(CharacterMover mover, in WorldShape shape, Vector3 direction, float distance,
        out float hitDistance, out Vector3 normal)
    {
        _mover = mover;
        var solids = new QueryFilter(mover.CollisionMask, IncludeTriggers: false);
        bool hit = _set.Backend.Sweep(shape, direction, distance, solids, _moverFilter, out _, out hitDistance, out normal);
        _mover = null;
        normal = NormalizeOr(normal, -direction);
        return hit;
    }

    private static (long, long) Key(Collider a, Collider b) => a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);

    private static Vector3 NormalizeOr(Vector3 v, Vector3 fallback)
    {
        float length = v.Length();
        return length > 1e-6f && float.IsFinite(length) ? v / length : fallback;
    }
}
