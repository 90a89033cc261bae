using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Platform.Physics;

/// <summary>
/// Exact tests between two placed shapes, on the library's narrow phase and support primitives (GJK, MPR and
/// conservative advancement). Both backends use these, so they differ only in how they pick candidates. Overlaps
/// with a sphere (every overlap-sphere query) are solved in closed form instead: the same answer, several times
/// faster than an iterative test.
/// </summary>
internal static class ShapeQueries
{
    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Sphere)
        {
            return SphereOverlaps(a.Position, a.Radius, b);
        }

        if (b.Kind == ShapeKind.Sphere)
        {
            return SphereOverlaps(b.Position, b.Radius, a);
        }

        return a.Kind == ShapeKind.Box
            ? OverlapWith(SupportPrimitives.CreateBox(J(a.HalfExtents)), a, b)
            : OverlapWith(SupportPrimitives.CreateCapsule(a.Radius, a.HalfLength), a, b);
    }

    /// <summary>The iterative test, for any pair; kept to check the closed forms against.</summary>
    public static bool OverlapIteratively(in WorldShape a, in WorldShape b) => a.Kind switch
    {
        ShapeKind.Sphere => OverlapWith(SupportPrimitives.CreateSphere(a.Radius), a, b),
        ShapeKind.Box => OverlapWith(SupportPrimitives.CreateBox(J(a.HalfExtents)), a, b),
        _ => OverlapWith(SupportPrimitives.CreateCapsule(a.Radius, a.HalfLength), a, b),
    };

    /// <summary>The first crossing of the ray with the shape's surface. A ray that starts inside reports lambda 0 and
    /// a zero normal; callers decide what that means.</summary>
    public static bool Raycast(in WorldShape s, Vector3 origin, Vector3 direction, out float lambda, out Vector3 normal)
    {
        var o = J(origin);
        var d = J(direction);
        var q = J(s.Rotation);
        var p = J(s.Position);
        JVector n;
        bool hit = s.Kind switch
        {
            ShapeKind.Sphere => NarrowPhase.RayCast(SupportPrimitives.CreateSphere(s.Radius), q, p, o, d, out lambda, out n),
            ShapeKind.Box => NarrowPhase.RayCast(SupportPrimitives.CreateBox(J(s.HalfExtents)), q, p, o, d, out lambda, out n),
            _ => NarrowPhase.RayCast(SupportPrimitives.CreateCapsule(s.Radius, s.HalfLength), q, p, o, d, out lambda, out n),
        };
        normal = V(n);
        return hit;
    }

    /// <summary>Moves <paramref name="moving"/> along <paramref name="sweep"/> until it touches <paramref name="target"/>.
    /// Lambda is in units of the sweep (0 when they already overlap); the normal points from the target toward the
    /// moving shape (zero when they already overlap).</summary>
    public static bool Sweep(in WorldShape moving, Vector3 sweep, in WorldShape target, out float lambda, out Vector3 normal)
    {
        var q = J(moving.Rotation);
        var p = J(moving.Position);
        var s = J(sweep);
        JVector n;
        bool hit = moving.Kind switch
        {
            ShapeKind.Sphere => SweepAgainst(SupportPrimitives.CreateSphere(moving.Radius), q, p, s, target, out _, out _, out n, out lambda),
            ShapeKind.Box => SweepAgainst(SupportPrimitives.CreateBox(J(moving.HalfExtents)), q, p, s, target, out _, out _, out n, out lambda),
            _ => SweepAgainst(SupportPrimitives.CreateCapsule(moving.Radius, moving.HalfLength), q, p, s, target, out _, out _, out n, out lambda),
        };
        normal = -V(n);
        return hit;
    }

    /// <summary>Sweeps any support-mapped query shape against a placed target; the normal points from the query
    /// toward the target, as the library reports it.</summary>
    public static bool SweepAgainst<T>(in T support, in JQuaternion orientation, in JVector position, in JVector sweep, in WorldShape target,
        out JVector pointA, out JVector pointB, out JVector normal, out float lambda)
        where T : ISupportMappable
    {
        var qb = J(target.Rotation);
        var pb = J(target.Position);
        var still = JVector.Zero;
        return target.Kind switch
        {
            ShapeKind.Sphere => NarrowPhase.Sweep(support, SupportPrimitives.CreateSphere(target.Radius), orientation, qb, position, pb, sweep, still, out pointA, out pointB, out normal, out lambda),
            ShapeKind.Box => NarrowPhase.Sweep(support, SupportPrimitives.CreateBox(J(target.HalfExtents)), orientation, qb, position, pb, sweep, still, out pointA, out pointB, out normal, out lambda),
            _ => NarrowPhase.Sweep(support, SupportPrimitives.CreateCapsule(target.Radius, target.HalfLength), orientation, qb, position, pb, sweep, still, out pointA, out pointB, out normal, out lambda),
        };
    }

    /// <summary>How far, and along which direction, <paramref name="a"/> must move to stop overlapping
    /// <paramref name="b"/>. False when they do not overlap.</summary>
    public static bool Penetration(in WorldShape a, in WorldShape b, out Vector3 pushOut, out float depth)
    {
        JVector n;
        bool hit = a.Kind switch
        {
            ShapeKind.Sphere => CollideWith(SupportPrimitives.CreateSphere(a.Radius), a, b, out n, out depth),
            ShapeKind.Box => CollideWith(SupportPrimitives.CreateBox(J(a.HalfExtents)), a, b, out n, out depth),
            _ => CollideWith(SupportPrimitives.CreateCapsule(a.Radius, a.HalfLength), a, b, out n, out depth),
        };
        pushOut = -V(n);
        return hit && depth > 0 && float.IsFinite(depth);
    }

    /// <summary>Touching counts as overlapping.</summary>
    private static bool SphereOverlaps(Vector3 center, float radius, in WorldShape b)
    {
        switch (b.Kind)
        {
            case ShapeKind.Sphere:
                float reach = radius + b.Radius;
                return Vector3.DistanceSquared(center, b.Position) <= reach * reach;
            case ShapeKind.Box:
                var local = Vector3.Transform(center - b.Position, Quaternion.Conjugate(b.Rotation));
                var nearest = Vector3.Clamp(local, -b.HalfExtents, b.HalfExtents);
                return Vector3.DistanceSquared(local, nearest) <= radius * radius;
            default:
                var axis = b.Axis;
                float along = Math.Clamp(Vector3.Dot(center - b.Position, axis), -b.HalfLength, b.HalfLength);
                float capsuleReach = radius + b.Radius;
                return Vector3.DistanceSquared(center, b.Position + axis * along) <= capsuleReach * capsuleReach;
        }
    }

    public static JVector J(Vector3 v) => new(v.X, v.Y, v.Z);

    public static JQuaternion J(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Vector3 V(in JVector v) => new(v.X, v.Y, v.Z);

    private static bool OverlapWith<TA>(in TA sa, in WorldShape a, in WorldShape b)
        where TA : ISupportMappable
    {
        var qa = J(a.Rotation);
        var qb = J(b.Rotation);
        var pa = J(a.Position);
        var pb = J(b.Position);
        return b.Kind switch
        {
            ShapeKind.Sphere => NarrowPhase.Overlap(sa, SupportPrimitives.CreateSphere(b.Radius), qa, qb, pa, pb),
            ShapeKind.Box => NarrowPhase.Overlap(sa, SupportPrimitives.CreateBox(J(b.HalfExtents)), qa, qb, pa, pb),
            _ => NarrowPhase.Overlap(sa, SupportPrimitives.CreateCapsule(b.Radius, b.HalfLength), qa, qb, pa, pb),
        };
    }

    private static bool CollideWith<TA>(in TA sa, in WorldShape a, in WorldShape b, out JVector normal, out float depth)
        where TA : ISupportMappable
    {
        var qa = J(a.Rotation);
        var qb = J(b.Rotation);
        var pa = J(a.Position);
        var pb = J(b.Position);
        return b.Kind switch
        {
            ShapeKind.Sphere => NarrowPhase.Collision(sa, SupportPrimitives.CreateSphere(b.Radius), qa, qb, pa, pb, out _, out _, out normal, out depth),
            ShapeKind.Box => NarrowPhase.Collision(sa, SupportPrimitives.CreateBox(J(b.HalfExtents)), qa, qb, pa, pb, out _, out _, out normal, out depth),
            _ => NarrowPhase.Collision(sa, SupportPrimitives.CreateCapsule(b.Radius, b.HalfLength), qa, qb, pa, pb, out _, out _, out normal, out depth),
        };
    }
}
