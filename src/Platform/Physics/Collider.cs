using System.Numerics;
using Platform.Scenes;

namespace Platform.Physics;

/// <summary>
/// Base of every 3D collider. It follows its object's world position, rotation and scale and sits on the object's
/// layer. A trigger reports entries instead of blocking movement. While enabled on an active object it takes part in
/// the engine's <see cref="PhysicsWorld"/>; switched off, deactivated or destroyed it leaves (and ends any overlap
/// with a trigger, so coming back counts as a new entry).
/// </summary>
public abstract class Collider : Component, ISpatialListener
{
    private static long s_nextId;
    private bool _isTrigger;
    private Vector3 _center;

    /// <summary>Colliders are numbered as they are added to objects; queries report them in this order.</summary>
    internal long Id { get; } = Interlocked.Increment(ref s_nextId);

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger != value)
            {
                _isTrigger = value;
                MarkShapeChanged();
            }
        }
    }

    /// <summary>The middle of the shape, in the object's local units.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            MarkShapeChanged();
        }
    }

    public int Layer => GameObject.Layer;

    /// <summary>True while queries and triggers see this collider: enabled, on an active object, with a finite shape.</summary>
    public bool IsInWorld => World is not null && InBackend;

    /// <summary>The axis-aligned box around the collider where its object stands now.</summary>
    public Bounds WorldBounds
    {
        get
        {
            var shape = ComputeShape();
            return new Bounds(shape.Min, shape.Max);
        }
    }

    internal PhysicsWorld? World { get; set; }

    internal WorldShape Shape { get; set; }

    internal bool ShapeDirty { get; set; } = true;

    internal int SyncedVersion { get; set; }

    /// <summary>The object's layer when the collider was last refreshed.</summary>
    internal int SyncedLayer { get; set; }

    internal bool InBackend { get; set; }

    /// <summary>The tree's handle for this collider (its proxy), kept while it is out of the tree so that coming
    /// back allocates nothing.</summary>
    internal object? BackendData { get; set; }

    /// <summary>The crowd grid's handle for this collider, kept the same way.</summary>
    internal object? CrowdData { get; set; }

    /// <summary>The object that moves as one with this collider: the nearest one at or above it carrying a
    /// <see cref="Rigidbody"/> or a <see cref="CharacterMover"/>, else the collider's own object. Colliders of one
    /// body never trigger each other, and a mover never bumps into its own colliders.</summary>
    internal GameObject? Body { get; set; }

    /// <summary>The engine's reparenting count when <see cref="Body"/> was found.</summary>
    internal long BodyHierarchy { get; set; } = -1;

    /// <summary>The collider's <see cref="Body"/> carries a <see cref="Rigidbody"/> or a <see cref="CharacterMover"/>:
    /// it is expected to move often.</summary>
    internal bool OnMovingBody { get; set; }

    /// <summary>Held by the crowd side of a split backend rather than its tree.</summary>
    internal bool InCrowd { get; set; }

    internal bool MovedSinceStep { get; set; }

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>Waiting in its world's list of colliders to refresh before the next query or step.</summary>
    internal bool SyncQueued { get; set; }

    void ISpatialListener.OnSpatialChange() => World?.NoteMoved(this);

    internal abstract WorldShape ComputeShape();

    protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));

    /// <summary>Call when a size, centre or mode changes; the world refreshes the collider before its next use.</summary>
    protected void MarkShapeChanged()
    {
        ShapeDirty = true;
        World?.NoteShapeChanged(this);
    }

    protected sealed override void OnEnabled() => Engine.Service<PhysicsWorld>().Register(this);

    protected sealed override void OnDisabled() => World?.Unregister(this);

    protected sealed override void OnDestroyed() => Engine.Service<PhysicsWorld>().Forget(this);
}
