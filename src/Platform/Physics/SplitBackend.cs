using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// The world's index: small triggers riding on moving bodies in a <see cref="CrowdGrid"/>, everything else in the
/// tree. A collider that changes (grows, stops being a trigger, leaves its body) moves to the other side at its
/// next refresh. Answers merge both sides as one index would.
/// </summary>
internal sealed class SplitBackend : ICollisionBackend
{
    private readonly ICollisionBackend _tree;
    private readonly CrowdGrid _crowd = new();

    public SplitBackend(ICollisionBackend tree) => _tree = tree;

    /// <summary>How many colliders the crowd side holds.</summary>
    public int CrowdCount => _crowd.Count;

    public void Add(Collider collider)
    {
        collider.InCrowd = CrowdGrid.Fits(collider);
        Side(collider).Add(collider);
    }

    public void Update(Collider collider)
    {
        if (CrowdGrid.Fits(collider) == collider.InCrowd)
        {
            Side(collider).Update(collider);
            return;
        }

        Side(collider).Remove(collider);
        Add(collider);
    }

    public void Remove(Collider collider) => Side(collider).Remove(collider);

    public void Candidates(Vector3 min, Vector3 max, LayerMask layers, List<Collider> results)
    {
        _tree.Candidates(min, max, layers, results);
        _crowd.Candidates(min, max, layers, results);
    }

    public void Overlap(in WorldShape shape, QueryFilter filter, List<Collider> results)
    {
        _tree.Overlap(shape, filter, results);
        _crowd.Overlap(shape, filter, results);
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, QueryFilter filter,
        out Collider? collider, out float distance, out Vector3 normal)
    {
        bool hit = _tree.Raycast(origin, direction, maxDistance, filter, out collider, out distance, out normal);
        if (_crowd.Raycast(origin, direction, hit ? distance : maxDistance, filter, out var near, out float d, out var n))
        {
            (collider, distance, normal, hit) = (near, d, n, true);
        }

        return hit;
    }

    public bool Sweep(in WorldShape shape, Vector3 direction, float maxDistance, QueryFilter prefilter, Func<Collider, bool> accept,
        out Collider? collider, out float distance, out Vector3 normal)
    {
        bool hit = _tree.Sweep(shape, direction, maxDistance, prefilter, accept, out collider, out distance, out normal);
        if (_crowd.Sweep(shape, direction, hit ? distance : maxDistance, prefilter, accept, out var near, out float d, out var n))
        {
            (collider, distance, normal, hit) = (near, d, n, true);
        }

        return hit;
    }

    private ICollisionBackend Side(Collider c) => c.InCrowd ? _crowd : _tree;
}
