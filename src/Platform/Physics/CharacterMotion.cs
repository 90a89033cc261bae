using System.Numerics;
using Platform.Mathematics;

namespace Platform.Physics;

/// <summary>
/// The mover's solver: push out of anything it already overlaps, then sweep and slide a few times, then look for
/// ground below. Each sweep stops a skin width short of the surface (measured along its normal), which keeps the
/// next sweep from starting in contact.
/// </summary>
internal static class CharacterMotion
{
    private const int MaxSlides = 4;
    private const int MaxPushes = 4;
    private const float MinApproachCosine = 0.05f;

    private static readonly Comparison<Collider> ById = static (a, b) => a.Id.CompareTo(b.Id);

    public static void Move(PhysicsWorld world, CharacterMover mover, Vector3 displacement)
    {
        if (!WorldShape.IsFinite(displacement))
        {
            return;
        }

        world.Sync();
        if (!mover.IsInWorld)
        {
            return;
        }

        var start = mover.Shape;
        float skin = mover.SkinWidth;
        float groundCosine = MathF.Cos(Math.Clamp(mover.SlopeLimit, 0f, 90f) * Rotations.Deg2Rad);
        var position = PushOut(world, mover, start, start.Position, skin);
        bool grounded = false;
        var remaining = displacement;
        var previousNormal = Vector3.Zero;

        for (int pass = 0; pass < MaxSlides; pass++)
        {
            float length = remaining.Length();
            if (length < 1e-6f)
            {
                break;
            }

            var direction = remaining / length;
            if (!world.SweepMover(mover, start.MovedTo(position), direction, length + skin, out float distance, out var normal))
            {
                position += remaining;
                break;
            }

            float approach = MathF.Max(-Vector3.Dot(direction, normal), MinApproachCosine);
            float travel = Math.Clamp(distance - skin / approach, 0f, length);
            position += direction * travel;
            grounded |= normal.Y >= groundCosine;
            remaining = Slide(direction * (length - travel), normal, previousNormal);
            previousNormal = normal;
        }

        grounded = grounded || StandsOnGround(world, mover, start.MovedTo(position), skin, groundCosine);
        mover.Transform.Position += position - start.Position;
        mover.IsGrounded = grounded;
        world.Refresh(mover);
    }

    /// <summary>The part of <paramref name="rest"/> along the surface; in a crease of two surfaces, along the crease.</summary>
    private static Vector3 Slide(Vector3 rest, Vector3 normal, Vector3 previousNormal)
    {
        float into = Vector3.Dot(rest, normal);
        if (into < 0)
        {
            rest -= normal * into;
        }

        if (previousNormal != Vector3.Zero && Vector3.Dot(rest, previousNormal) < 0)
        {
            var crease = Rotations.NormalizedOrZero(Vector3.Cross(previousNormal, normal));
            rest = crease * Vector3.Dot(rest, crease);
        }

        return rest;
    }

    /// <summary>Moves the capsule out of every solid it overlaps or nearly touches, to a skin width of air.</summary>
    private static Vector3 PushOut(PhysicsWorld world, CharacterMover mover, in WorldShape start, Vector3 position, float skin)
    {
        var nearby = world.MoverScratch;
        for (int pass = 0; pass < MaxPushes; pass++)
        {
            var padded = WorldShape.Capsule(position, start.Rotation, start.Radius + skin * 0.5f, 2 * (start.HalfLength + start.Radius) + skin);
            nearby.Clear();
            world.Candidates(padded.Min, padded.Max, mover.CollisionMask, nearby);
            nearby.Sort(ById);
            bool pushed = false;
            foreach (var c in nearby)
            {
                if (world.BlocksMover(mover, c) && ShapeQueries.Penetration(padded, c.Shape, out var outward, out float depth))
                {
                    position += outward * (depth + skin * 0.5f);
                    padded = padded.MovedTo(position);
                    pushed = true;
                }
            }

            if (!pushed)
            {
                break;
            }
        }

        nearby.Clear();
        return position;
    }

    private static bool StandsOnGround(PhysicsWorld world, CharacterMover mover, in WorldShape shape, float skin, float groundCosine) =>
        world.SweepMover(mover, shape, -Vector3.UnitY, skin * 2f, out _, out var normal) && normal.Y >= groundCosine;
}
