using Platform.Runtime;
using Platform.Scenes;

namespace Platform.Physics;

/// <summary>
/// The live colliders of one world and their backend index, kept up to date with their objects: a collider whose
/// transform, layer, size or mode changed is refreshed before the next query or step. When nothing in the engine
/// moved, bringing the set up to date costs one compare.
/// </summary>
internal sealed class ColliderSet
{
    private readonly List<Collider> _colliders = new();
    private readonly Action<Collider> _left;
    private Engine? _engine;
    private long _syncedChanges = -1;
    private bool _shapesDirty;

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
        _engine ??= c.Engine;
        c.World = world;
        c.RegistryIndex = _colliders.Count;
        _colliders.Add(c);
        if (c is CharacterMover)
        {
            NoteBodiesChanged();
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
        c.MovedSinceStep = false;
        c.ShapeDirty = true;
        _left(c);
        if (c is CharacterMover)
        {
            NoteBodiesChanged();
        }
    }

    public void NoteShapeChanged() => _shapesDirty = true;

    /// <summary>A rigid body or a mover came or went: which colliders move together may have changed.</summary>
    public void NoteBodiesChanged()
    {
        foreach (var c in _colliders)
        {
            c.ShapeDirty = true;
        }

        _shapesDirty = true;
    }

    public void Sync()
    {
        if (_engine is null || (!_shapesDirty && _engine.SpatialChanges == _syncedChanges))
        {
            return;
        }

        _syncedChanges = _engine.SpatialChanges;
        _shapesDirty = false;
        foreach (var c in _colliders)
        {
            if (c.ShapeDirty || c.Transform.Version != c.SyncedVersion || c.GameObject.Layer != c.SyncedLayer)
            {
                Refresh(c);
            }
        }
    }

    public void Refresh(Collider c)
    {
        c.SyncedVersion = c.Transform.Version;
        c.SyncedLayer = c.GameObject.Layer;
        c.ShapeDirty = false;
        c.Shape = c.ComputeShape();
        c.Body = FindBody(c.GameObject);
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

    private static GameObject FindBody(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody or CharacterMover)
                {
                    return t.GameObject;
                }
            }
        }

        return go;
    }
}
