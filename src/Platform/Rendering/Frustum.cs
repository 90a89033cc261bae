using System.Numerics;

namespace Platform.Rendering;

/// <summary>The part of space a camera sees: six planes whose normals point inwards.</summary>
public readonly struct Frustum
{
    private readonly Plane _near;
    private readonly Plane _far;
    private readonly Plane _left;
    private readonly Plane _right;
    private readonly Plane _top;
    private readonly Plane _bottom;

    /// <summary>A frustum from a viewpoint and its (unit, orthogonal) axes, the tangents of half the horizontal and
    /// vertical opening angles, and the near and far distances.</summary>
    public Frustum(Vector3 eye, Vector3 forward, Vector3 right, Vector3 up, float tanHalfWidth, float tanHalfHeight, float near, float far)
    {
        _near = Through(forward, eye + forward * near);
        _far = Through(-forward, eye + forward * far);
        _left = Through(Vector3.Normalize(forward * tanHalfWidth + right), eye);
        _right = Through(Vector3.Normalize(forward * tanHalfWidth - right), eye);
        _top = Through(Vector3.Normalize(forward * tanHalfHeight - up), eye);
        _bottom = Through(Vector3.Normalize(forward * tanHalfHeight + up), eye);
    }

    /// <summary>False only when the sphere lies wholly outside one of the planes (a sphere near a corner may pass
    /// while outside: culling errs on the side of drawing).</summary>
    public bool Intersects(BoundingSphere sphere) =>
        Inside(_near, sphere) && Inside(_far, sphere) && Inside(_left, sphere) && Inside(_right, sphere)
        && Inside(_top, sphere) && Inside(_bottom, sphere);

    private static bool Inside(Plane p, BoundingSphere s) => Vector3.Dot(p.Normal, s.Center) + p.D >= -s.Radius;

    private static Plane Through(Vector3 normal, Vector3 point) => new(normal, -Vector3.Dot(normal, point));
}
