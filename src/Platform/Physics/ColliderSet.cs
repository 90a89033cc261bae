using Platform.Scenes;

namespace Platform.Physics;

/// <summary>
/// The live colliders of one world and their backend index, kept up to date with their objects: a collider whose
/// transform, layer, size or mode changed is refreshed before the next query or step. Each such change puts the
/// collider on a list, so bringing the set up to date costs what changed since the last time, not what the world
/// holds: a crowd whose every member moves and then queries stays linear.
/// </summary>
internal sealed class ColliderSet
{
    private readonly List<Collider> _colliders = new();
    private readonly Action<Collider> _left;
    private readonly List<Collider> _queued = new(256);

    /// <param name="backend">Where shapes are indexed.</param>
    /// <param name="left">Called when a collider leaves the index (switched off, gone, or no longer finite).</param>
    public ColliderSet(ICollisionBackend backend, Action<Collider> left)
    {
        Backend = backend;
        _left = left;
    }

    public ICollisionBackend Backend { get; }

    /// <summary>Every registered collider, in no set order; some may be out of the index.</summary>
    public List<Collider> All => _colliders;

    public void Add(Collider c, PhysicsWorld world)
    {
        c.World = world;
        c.GameObject.AddSpatialListener(c);
        c.RegistryIndex = _colliders.Count;
        _colliders.Add(c);
        if (c is CharacterMover)
        {
            NoteBodiesChanged(c.GameObject);
        }

        Refresh(c);
    }

    public void Remove(Collider c)
    {
        if (c.InBackend)
        {
            Backend.Remove(c);
            c.InBackend = false;
        }

        int index = c.RegistryIndex;
        var last = _colliders[^1];
        _colliders[index] = last;
        last.RegistryIndex = index;
        _colliders.RemoveAt(_colliders.Count - 1);
        c.RegistryIndex = -1;
        c.World = null;
        c.GameObject.RemoveSpatialListener(c);
        c.MovedSinceStep = false;
        c.ShapeDirty = true;
        _left(c);
        if (c is CharacterMover)
        {
            NoteBodiesChanged(c.GameObject);
        }
    }

    /// <summary>Refreshes <paramref name="c"/> before the next query or step.</summary>
    public void Queue(Collider c)
    {
        if (!c.SyncQueued && c.RegistryIndex >= 0)
        {
            c.SyncQueued = true;
            _queued.Add(c);
        }
    }

    /// <summary>A rigid body or a mover came or went on <paramref name="where"/>: which body carries a collider may
    /// have changed, but only for the colliders at or under it.</summary>
    public void NoteBodiesChanged(GameObject where) => MarkBodiesChanged(where.Transform);

    private void MarkBodiesChanged(Transform t)
    {
        var components = t.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { RegistryIndex: >= 0 } c && c.RegistryIndex < _colliders.Count && _colliders[c.RegistryIndex] == c)
            {
                c.ShapeDirty = true;
                Queue(c);
            }
        }

        for (int i = 0; i < t.ChildCount; i++)
        {
            MarkBodiesChanged(t.GetChild(i));
        }
    }

    public void Sync()
    {
        for (int i = 0; i < _queued.Count; i++)
        {
            var c = _queued[i];
            c.SyncQueued = false;
            if (c.RegistryIndex >= 0
                && (c.ShapeDirty || c.Transform.Version != c.SyncedVersion || c.GameObject.Layer != c.SyncedLayer))
            {
                Refresh(c);
            }
        }

        _queued.Clear();
    }

    public void Refresh(Collider c)
    {
        // Moving does not change which body carries a collider; only a body coming or going, or a reparenting, does.
        long hierarchy = c.GameObject.Scene.Engine.HierarchyChanges;
        if (c.ShapeDirty || c.BodyHierarchy != hierarchy)
        {
            (c.Body, c.OnMovingBody) = FindBody(c.GameObject);
            c.BodyHierarchy = hierarchy;
        }

        c.SyncedVersion = c.Transform.Version;
        c.SyncedLayer = c.GameObject.Layer;
        c.ShapeDirty = false;
        c.Shape = c.ComputeShape();
        c.MovedSinceStep = true;
        if (c.Shape.IsUsable)
        {
            if (c.InBackend)
            {
                Backend.Update(c);
            }
            else
            {
                Backend.Add(c);
                c.InBackend = true;
            }
        }
        else if (c.InBackend)
        {
            Backend.Remove(c);
            c.InBackend = false;
            _left(c);
        }
    }

    private static (GameObject Body, bool Moving) FindBody(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody or CharacterMover)
                {
                    return (t.GameObject, true);
                }
            }
        }

        return (go, false);
    }
}
