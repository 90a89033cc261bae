using System.Numerics;

namespace Platform.Physics;

internal enum ShapeKind : byte
{
    Sphere,
    Box,
    Capsule,
}

/// <summary>
/// A collider's shape placed in the world: a sphere, an oriented box or a capsule along its local y axis, with its
/// axis-aligned bounds. Shapes with a non-finite or absurdly large value are not usable and stay out of the world.
/// </summary>
internal readonly struct WorldShape
{
    /// <summary>Larger than any level; also keeps the tree's bounds arithmetic well inside float range.</summary>
    public const float MaxExtent = 1e5f;

    private WorldShape(ShapeKind kind, Vector3 position, Quaternion rotation, Vector3 halfExtents, float radius, float halfLength, Vector3 reach)
    {
        Kind = kind;
        Position = position;
        Rotation = rotation;
        HalfExtents = halfExtents;
        Radius = radius;
        HalfLength = halfLength;
        Min = position - reach;
        Max = position + reach;
        IsUsable = IsFinite(position) && IsFinite(reach) && IsFinite(rotation) && reach.X < MaxExtent && reach.Y < MaxExtent
            && reach.Z < MaxExtent && MathF.Abs(position.X) < MaxExtent && MathF.Abs(position.Y) < MaxExtent
            && MathF.Abs(position.Z) < MaxExtent;
    }

    public ShapeKind Kind { get; }

    public Vector3 Position { get; }

    public Quaternion Rotation { get; }

    /// <summary>Box half sizes.</summary>
    public Vector3 HalfExtents { get; }

    /// <summary>Sphere or capsule radius.</summary>
    public float Radius { get; }

    /// <summary>Half the length of the capsule's straight part (0 for a capsule that is a sphere).</summary>
    public float HalfLength { get; }

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    public bool IsUsable { get; }

    /// <summary>The up axis of a capsule in the world.</summary>
    public Vector3 Axis => Vector3.Transform(Vector3.UnitY, Rotation);

    public static WorldShape Sphere(Vector3 position, float radius)
    {
        radius = MathF.Abs(radius);
        return new WorldShape(ShapeKind.Sphere, position, Quaternion.Identity, Vector3.Zero, radius, 0, new Vector3(radius));
    }

    public static WorldShape Box(Vector3 position, Quaternion rotation, Vector3 halfExtents)
    {
        halfExtents = Vector3.Abs(halfExtents);
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var reach = new Vector3(
            MathF.Abs(m.M11) * halfExtents.X + MathF.Abs(m.M21) * halfExtents.Y + MathF.Abs(m.M31) * halfExtents.Z,
            MathF.Abs(m.M12) * halfExtents.X + MathF.Abs(m.M22) * halfExtents.Y + MathF.Abs(m.M32) * halfExtents.Z,
            MathF.Abs(m.M13) * halfExtents.X + MathF.Abs(m.M23) * halfExtents.Y + MathF.Abs(m.M33) * halfExtents.Z);
        return new WorldShape(ShapeKind.Box, position, rotation, halfExtents, 0, 0, reach);
    }

    /// <summary>A capsule of total <paramref name="height"/> (caps included); a height under two radii is a sphere.</summary>
    public static WorldShape Capsule(Vector3 position, Quaternion rotation, float radius, float height)
    {
        radius = MathF.Abs(radius);
        float halfLength = MathF.Max(0, MathF.Abs(height) * 0.5f - radius);
        var axis = Vector3.Transform(Vector3.UnitY, rotation) * halfLength;
        var reach = Vector3.Abs(axis) + new Vector3(radius);
        return new WorldShape(ShapeKind.Capsule, position, rotation, Vector3.Zero, radius, halfLength, reach);
    }

    public WorldShape MovedTo(Vector3 position) => Kind switch
    {
        ShapeKind.Sphere => Sphere(position, Radius),
        ShapeKind.Box => Box(position, Rotation, HalfExtents),
        _ => Capsule(position, Rotation, Radius, 2 * (HalfLength + Radius)),
    };

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool IsFinite(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
