using System.Numerics;
using Platform.Scenes;

namespace Platform.Physics;

/// <summary>
/// Marks an object as one moving body: its colliders and those below it move together and never trigger each other.
/// There is no dynamics simulation, so kinematic or not, a body moves only when the game moves it;
/// <see cref="MoveRotation"/> turns it at the next physics step.
/// </summary>
public sealed class Rigidbody : Component
{
    private Quaternion? _pendingRotation;

    public bool IsKinematic { get; set; }

    public Vector3 Position => Transform.Position;

    public Quaternion Rotation => Transform.Rotation;

    /// <summary>Turns the body to <paramref name="rotation"/> (normalised) at the next physics step; the last call
    /// before the step wins. A zero or non-finite rotation is ignored.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        float lengthSquared = rotation.LengthSquared();
        if (!(lengthSquared > 1e-12f) || !float.IsFinite(lengthSquared))
        {
            return;
        }

        _pendingRotation = Quaternion.Normalize(rotation);
        Engine.Service<PhysicsWorld>().QueueRotation(this);
    }

    /// <summary>In its world's list of rotations to apply at the next step.</summary>
    internal bool RotationQueued { get; set; }

    internal void ApplyPendingRotation()
    {
        if (_pendingRotation is { } rotation)
        {
            _pendingRotation = null;
            if (IsAlive && GameObject.ActiveInHierarchy)
            {
                Transform.Rotation = rotation;
            }
        }
    }

    protected override void OnEnabled() => Engine.Service<PhysicsWorld>().NoteBodiesChanged(GameObject);

    protected override void OnDisabled() => Engine.Service<PhysicsWorld>().NoteBodiesChanged(GameObject);
}
