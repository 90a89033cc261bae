using System.Numerics;
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Platform.Physics;

/// <summary>
/// Colliders in the library's dynamic bounding-volume tree, one proxy each, without its rigid-body world. Proxies are
/// added inactive and updated one by one when their collider changes, so nothing is rebuilt per step. The tree keeps
/// no pair cache: the collision world tracks its own trigger pairs. Each proxy carries a copy of what queries test
/// (shape, layer, trigger flag), so a query touches tree nodes and proxies only, which halves its cost. Filters are
/// delegates made once and fed through fields, so a query allocates nothing.
/// </summary>
internal sealed class JitterTreeBackend : ICollisionBackend
{
    private readonly DynamicTree _tree = new(static (_, _) => false);
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    // Room up front, so the first crowded query of a run does not grow it.
    private readonly List<long> _resultIds = new(256);
    private QueryFilter _filter;
    private readonly DynamicTree.RayCastFilterPost _rayPost = static r => r.Lambda > 0;
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    private readonly DynamicTree.SweepCastFilterPost _sweepPost = static r => r.Lambda > 0;
    private Func<Collider, bool> _accept = static _ => true;

    public JitterTreeBackend()
    {
        _tree.EnableAutomaticOptimization = true;
        TreeScratchRoom.Prepare(_tree);
        _rayPre = p => ((Proxy)p).Passes(_filter);
        _sweepPre = p => ((Proxy)p).Passes(_filter) && _accept(((Proxy)p).Collider);
    }

    public void Add(Collider collider)
    {
        // A collider that comes back (switched on again, or back from the crowd) brings its old proxy.
        var proxy = collider.BackendData as Proxy ?? new Proxy(collider);
        proxy.Refresh();
        collider.BackendData = proxy;
        _tree.AddProxy(proxy, active: false);
        proxy.InTree = true;
    }

    public void Update(Collider collider)
    {
        var proxy = (Proxy)collider.BackendData!;
        proxy.Refresh();
        _tree.Update(proxy);
    }

    public void Remove(Collider collider)
    {
        if (collider.BackendData is Proxy proxy && proxy.InTree)
        {
            _tree.RemoveProxy(proxy);
            proxy.InTree = false;
        }
    }

    public void Candidates(Vector3 min, Vector3 max, LayerMask layers, List<Collider> results)
    {
        var sink = new ColliderSink(results, layers);
        var box = new JBoundingBox(ShapeQueries.J(min), ShapeQueries.J(max));
        _tree.Query(ref sink, box);
    }

    public void Overlap(in WorldShape shape, QueryFilter filter, List<Collider> results)
    {
        _resultIds.Clear();
        var sink = new OverlapSink(shape, filter, results, _resultIds);
        var box = new JBoundingBox(ShapeQueries.J(shape.Min), ShapeQueries.J(shape.Max));
        _tree.Query(ref sink, box);
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, QueryFilter filter,
        out Collider? collider, out float distance, out Vector3 normal)
    {
        _filter = filter;
        bool hit = float.IsPositiveInfinity(maxDistance)
            ? _tree.RayCast(ShapeQueries.J(origin), ShapeQueries.J(direction), _rayPre, _rayPost, out var proxy, out var n, out distance)
            : _tree.RayCast(ShapeQueries.J(origin), ShapeQueries.J(direction), maxDistance, _rayPre, _rayPost, out proxy, out n, out distance);
        collider = hit ? ((Proxy)proxy!).Collider : null;
        normal = ShapeQueries.V(n);
        return hit;
    }

    public bool Sweep(in WorldShape shape, Vector3 direction, float maxDistance, QueryFilter prefilter, Func<Collider, bool> accept,
        out Collider? collider, out float distance, out Vector3 normal)
    {
        _accept = accept;
        _filter = prefilter;
        var q = ShapeQueries.J(shape.Rotation);
        var p = ShapeQueries.J(shape.Position);
        var d = ShapeQueries.J(direction);
        IDynamicTreeProxy? proxy;
        JVector n;
        bool hit = shape.Kind switch
        {
            ShapeKind.Sphere => _tree.SweepCastSphere(shape.Radius, p, d, maxDistance, _sweepPre, _sweepPost, out proxy, out _, out _, out n, out distance),
            ShapeKind.Box => _tree.SweepCastBox(ShapeQueries.J(shape.HalfExtents), q, p, d, maxDistance, _sweepPre, _sweepPost, out proxy, out _, out _, out n, out distance),
            _ => _tree.SweepCastCapsule(shape.Radius, shape.HalfLength, q, p, d, maxDistance, _sweepPre, _sweepPost, out proxy, out _, out _, out n, out distance),
        };
        collider = hit ? ((Proxy)proxy!).Collider : null;
        normal = -ShapeQueries.V(n);
        return hit;
    }

    private readonly struct ColliderSink : ISink<IDynamicTreeProxy>
    {
        private readonly List<Collider> _results;
        private readonly LayerMask _layers;

        public ColliderSink(List<Collider> results, LayerMask layers)
        {
            _results = results;
            _layers = layers;
        }

        public void Add(in IDynamicTreeProxy item)
        {
            var proxy = (Proxy)item;
            if (proxy.IsOn(_layers))
            {
                _results.Add(proxy.Collider);
            }
        }
    }

    /// <summary>Tests each candidate as the tree finds it, on the proxy's own copy of the collider, and files hits in
    /// collider order by the proxies' copies of the numbers: reading the colliders themselves to sort would cost more
    /// than the whole search.</summary>
    private readonly struct OverlapSink : ISink<IDynamicTreeProxy>
    {
        private readonly WorldShape _shape;
        private readonly QueryFilter _filter;
        private readonly List<Collider> _results;
        private readonly List<long> _ids;

        public OverlapSink(in WorldShape shape, QueryFilter filter, List<Collider> results, List<long> ids)
        {
            _shape = shape;
            _filter = filter;
            _results = results;
            _ids = ids;
        }

        public void Add(in IDynamicTreeProxy item)
        {
            var proxy = (Proxy)item;
            if (!proxy.Passes(_filter) || !ShapeQueries.Overlap(_shape, proxy.Shape))
            {
                return;
            }

            int i = _ids.Count;
            while (i > 0 && _ids[i - 1] > proxy.Id)
            {
                i--;
            }

            _ids.Insert(i, proxy.Id);
            _results.Insert(i, proxy.Collider);
        }
    }

    /// <summary>Our stand-in for a body in the library's tree: answers rays and sweeps with the collider's shape.</summary>
    private sealed class Proxy : IDynamicTreeProxy, IRayCastable, ISweepTestable
    {
        public Proxy(Collider collider)
        {
            Collider = collider;
            Id = collider.Id;
        }

        public Collider Collider { get; }

        public long Id { get; }

        public bool InTree { get; set; }

        public int NodePtr { get; set; }

        public int SetIndex { get; set; } = -1;

        public JVector Velocity => JVector.Zero;

        public JBoundingBox WorldBoundingBox { get; private set; }

        public WorldShape Shape => _shape;

        private WorldShape _shape;
        private int _layer;
        private bool _isTrigger;

        public bool Passes(QueryFilter filter) => filter.Accepts(_layer, _isTrigger);

        public bool IsOn(LayerMask layers) => layers.Contains(_layer);

        public void Refresh()
        {
            var shape = Collider.Shape;
            _shape = shape;
            _layer = Collider.SyncedLayer;
            _isTrigger = Collider.IsTrigger;
            WorldBoundingBox = new JBoundingBox(ShapeQueries.J(shape.Min), ShapeQueries.J(shape.Max));
        }

        public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
        {
            bool hit = ShapeQueries.Raycast(_shape, ShapeQueries.V(origin), ShapeQueries.V(direction), out lambda, out var n);
            normal = ShapeQueries.J(n);
            return hit;
        }

        public bool Sweep<T>(in T support, in JQuaternion orientation, in JVector position, in JVector sweep,
            out JVector pointA, out JVector pointB, out JVector normal, out float lambda)
            where T : ISupportMappable =>
            ShapeQueries.SweepAgainst(support, orientation, position, sweep, _shape, out pointA, out pointB, out normal, out lambda);
    }
}
