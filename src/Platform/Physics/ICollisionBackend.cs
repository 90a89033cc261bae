using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// Where the collision world keeps its colliders and how it finds candidates. The world owns the rules (masks,
/// triggers, ignored pairs, result order); a backend only indexes shapes and runs exact tests on them.
/// Directions passed in are unit length; distances are world units.
/// </summary>
internal interface ICollisionBackend
{
    void Add(Collider collider);

    /// <summary>The collider's <see cref="Collider.Shape"/> changed.</summary>
    void Update(Collider collider);

    void Remove(Collider collider);

    /// <summary>Adds every collider on <paramref name="layers"/> whose bounds touch the box (a superset of the exact
    /// overlaps; colliders on other layers may come too), in no set order.</summary>
    void Candidates(Vector3 min, Vector3 max, LayerMask layers, List<Collider> results);

    /// <summary>Fills the empty <paramref name="results"/> with every collider that passes <paramref name="filter"/>
    /// and overlaps <paramref name="shape"/>, in the order the colliders were added to their objects.</summary>
    void Overlap(in WorldShape shape, QueryFilter filter, List<Collider> results);

    /// <summary>The nearest collider passing <paramref name="filter"/> that the ray crosses closer than
    /// <paramref name="maxDistance"/>. Colliders that contain the origin are not hit.</summary>
    bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, QueryFilter filter,
        out Collider? collider, out float distance, out Vector3 normal);

    /// <summary>The first collider passing <paramref name="prefilter"/> and accepted that <paramref name="shape"/>
    /// touches when moved along <paramref name="direction"/> by up to <paramref name="maxDistance"/>. Colliders it
    /// already overlaps are passed over. The normal points from the collider toward the moving shape.</summary>
    bool Sweep(in WorldShape shape, Vector3 direction, float maxDistance, QueryFilter prefilter, Func<Collider, bool> accept,
        out Collider? collider, out float distance, out Vector3 normal);
}
