using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// The player's capsule, moved only through <see cref="Move"/>: it sweeps the capsule along the displacement and
/// slides along solid colliders, so it cannot pass through a wall however fast it goes. It keeps
/// <see cref="SkinWidth"/> of air between itself and what it touches. It passes through triggers (entering one is
/// reported at the next physics step) and never bumps into colliders of its own object or those below it.
/// </summary>
public sealed class CharacterMover : CapsuleCollider
{
    private float _skinWidth = 0.03f;

    /// <summary>The gap kept to solid surfaces, in world units (at least 0.001).</summary>
    public float SkinWidth
    {
        get => _skinWidth;
        set => _skinWidth = float.IsFinite(value) ? MathF.Max(0.001f, value) : _skinWidth;
    }

    /// <summary>The steepest surface, in degrees from level, that counts as ground.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Layers whose solid colliders block the mover.</summary>
    public LayerMask CollisionMask { get; set; } = LayerMask.Everything;

    /// <summary>As of the last <see cref="Move"/>: the capsule touched ground on the way, or stands on ground within
    /// two skin widths below it.</summary>
    public bool IsGrounded { get; internal set; }

    /// <summary>Moves by <paramref name="displacement"/> (world units), stopping at and sliding along solid colliders.
    /// A non-finite displacement, or a mover that is switched off, moves nothing.</summary>
    public void Move(Vector3 displacement)
    {
        if (IsActiveAndEnabled)
        {
            Engine.Service<PhysicsWorld>().MoveCharacter(this, displacement);
        }
    }
}
