using System.Numerics;
using Platform.Scenes;

namespace Platform.Physics;

/// <summary>Where a ray met a collider: the point on its surface, the surface normal there (facing the ray's
/// origin side), the distance along the ray and the collider.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public GameObject GameObject => Collider.GameObject;
}
