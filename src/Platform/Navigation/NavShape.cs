using System.Numerics;

namespace Platform.Navigation;

/// <summary>
/// An area of the ground plane (XZ) for baking: a circle, a box turned about the vertical axis, or a polygon.
/// Heights are ignored. Immutable; build with <see cref="Circle"/>, <see cref="Box"/> or <see cref="Polygon"/>.
/// </summary>
public sealed class NavShape
{
    private readonly Vector2[] _points;
    private readonly float _cos;
    private readonly float _sin;

    private NavShape(NavShapeKind kind, Vector2 center, Vector2 halfSize, float yawDegrees, float radius, Vector2[] points)
    {
        Kind = kind;
        Center = center;
        HalfSize = halfSize;
        Radius = radius;
        _points = points;
        float yaw = yawDegrees * MathF.PI / 180f;
        _cos = MathF.Cos(yaw);
        _sin = MathF.Sin(yaw);
    }

    public NavShapeKind Kind { get; }

    /// <summary>Centre in the ground plane: (world x, world z).</summary>
    public Vector2 Center { get; }

    public Vector2 HalfSize { get; }

    public float Radius { get; }

    public IReadOnlyList<Vector2> Points => _points;

    public static NavShape Circle(Vector3 center, float radius) =>
        new(NavShapeKind.Circle, Flat(center), Vector2.Zero, 0f, Math.Max(0f, radius), []);

    /// <summary>A box of <paramref name="size"/> (x and z used) turned by <paramref name="yawDegrees"/>, positive
    /// yaw turning +Z toward +X like a scene object's rotation.</summary>
    public static NavShape Box(Vector3 center, Vector3 size, float yawDegrees = 0f) =>
        new(NavShapeKind.Box, Flat(center), new Vector2(MathF.Abs(size.X), MathF.Abs(size.Z)) * 0.5f, yawDegrees, 0f, []);

    /// <summary>A simple polygon through world points (x and z used), in either winding.</summary>
    public static NavShape Polygon(IEnumerable<Vector3> points)
    {
        var flat = points.Select(Flat).ToArray();
        var center = flat.Length == 0 ? Vector2.Zero : flat.Aggregate(Vector2.Zero, (a, b) => a + b) / flat.Length;
        return new NavShape(NavShapeKind.Polygon, center, Vector2.Zero, 0f, 0f, flat);
    }

    /// <summary>Distance from a ground point to the shape; 0 inside it.</summary>
    public float DistanceTo(Vector2 p) => Kind switch
    {
        NavShapeKind.Circle => Math.Max(0f, Vector2.Distance(p, Center) - Radius),
        NavShapeKind.Box => BoxDistance(p),
        _ => PolygonDistance(p),
    };

    public bool Contains(Vector2 p) => DistanceTo(p) <= 0f;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private float BoxDistance(Vector2 p)
    {
        // Into the box's own frame: undo the yaw (which turns +Z toward +X).
        var d = p - Center;
        var local = new Vector2(d.X * _cos - d.Y * _sin, d.X * _sin + d.Y * _cos);
        var outside = Vector2.Max(Vector2.Abs(local) - HalfSize, Vector2.Zero);
        return outside.Length();
    }

    private float PolygonDistance(Vector2 p)
    {
        if (_points.Length < 3)
        {
            return float.PositiveInfinity;
        }

        bool inside = false;
        float best = float.PositiveInfinity;
        for (int i = 0, j = _points.Length - 1; i < _points.Length; j = i++)
        {
            var a = _points[j];
            var b = _points[i];
            if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X)
            {
                inside = !inside;
            }

            best = Math.Min(best, SegmentDistance(p, a, b));
        }

        return inside ? 0f : best;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        float t = lengthSquared < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}

public enum NavShapeKind
{
    Circle,
    Box,
    Polygon,
}
