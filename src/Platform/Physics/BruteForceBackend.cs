/*
 * Keeps colliders in a plain list and answers each query with a linear scan over it. Shape and
 * layer are read from the collider during the scan, so no copy here can go stale. Overlap collects
 * its hits in Id order, while Raycast and Sweep offer theirs to a NearestHit that yields one.
 */
using System.Numerics;

namespace Platform.Physics;

/// <summary>Tests every collider in turn: the reference the tree backend is checked and timed against.</summary>
internal sealed class BruteForceBackend : ICollisionBackend
{
    private readonly List<Collider> _colliders = new();

    public void Add(Collider collider) => _colliders.Add(collider);

    /// <summary>
    /// Empty because the list holds the collider itself, whose new Shape the next scan reads.
    /// </summary>
    public void Update(Collider collider)
    {
    }

    public void Remove(Collider collider) => _colliders.Remove(collider);

    /// <summary>
    /// Leaves layers unused, which the interface allows: callers must filter the extra colliders
    /// themselves.
    /// </summary>
    public void Candidates(Vector3 min, Vector3 max, LayerMask layers, List<Collider> results)
    {
        var box = new Bounds(min, max);
        foreach (var c in _colliders)
        {
            if (box.Intersects(new Bounds(c.Shape.Min, c.Shape.Max)))
            {
                results.Add(c);
            }
        }
    }

    public void Overlap(in WorldShape shape, QueryFilter filter, List<Collider> results)
    {
        foreach (var c in _colliders)
        {
            if (filter.Accepts(c.Layer, c.IsTrigger) && ShapeQueries.Overlap(shape, c.Shape))
            {
                results.Add(c);
            }
        }

        // List order is not Id order: collider 1, switched off and on again, sits behind collider
        // 2.
        results.Sort(static (a, b) => a.Id.CompareTo(b.Id));
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, QueryFilter filter,
        out Collider? collider, out float distance, out Vector3 normal)
    {
        var nearest = new NearestHit(maxDistance);
        foreach (var c in _colliders)
        {
            if (filter.Accepts(c.Layer, c.IsTrigger))
            {
                // Arguments evaluate left to right, so the test sets lambda and n before they are
                // passed on.
                nearest.Offer(c, ShapeQueries.Raycast(c.Shape, origin, direction, out float lambda, out var n), lambda, n);
            }
        }

        return nearest.Found(out collider, out distance, out normal);
    }

    public bool Sweep(in WorldShape shape, Vector3 direction, float maxDistance, QueryFilter prefilter, Func<Collider, bool> accept,
        out Collider? collider, out float distance, out Vector3 normal)
    {
        var nearest = new NearestHit(maxDistance);
        foreach (var c in _colliders)
        {
            // The cheap filter runs first, so accept sees only colliders that passed it.
            if (prefilter.Accepts(c.Layer, c.IsTrigger) && accept(c))
            {
                nearest.Offer(c, ShapeQueries.Sweep(shape, direction, c.Shape, out float lambda, out var n), lambda, n);
            }
        }

        return nearest.Found(out collider, out distance, out normal);
    }
}
