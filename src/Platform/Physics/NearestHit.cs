using System.Numerics;

namespace Platform.Physics;

/// <summary>The nearest of the hits offered so far, closer than where it started; a hit at or behind the start of the
/// ray or sweep is not one.</summary>
internal struct NearestHit(float maxDistance)
{
    public Collider? Collider = null;
    public float Distance = maxDistance;
    public Vector3 Normal = Vector3.Zero;

    public void Offer(Collider c, bool hit, float lambda, Vector3 normal)
    {
        if (hit && lambda > 0 && lambda < Distance)
        {
            Collider = c;
            Distance = lambda;
            Normal = normal;
        }
    }

    public readonly bool Found(out Collider? collider, out float distance, out Vector3 normal)
    {
        collider = Collider;
        distance = Distance;
        normal = Normal;
        return Collider is not null;
    }
}
