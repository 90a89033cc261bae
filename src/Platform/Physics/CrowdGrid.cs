using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// Small triggers that ride on moving bodies (the characters' capsules), hashed by the ground cell their middle
/// stands on. Moving one costs a cell compare and, now and then, two link changes, however many others stand
/// around it; the tree instead re-inserts a leaf and walks every neighbour it overlaps each time a box leaves its
/// margin, which in a crowd is most of the crowd. Queries visit the cells a box covers, widened by the largest
/// member's reach. Rays and sweeps test every member that passes the filter: the crowd holds triggers only, and
/// the game's rays and sweeps look for solids.
/// </summary>
internal sealed class CrowdGrid : ICollisionBackend
{
    /// <summary>A member reaches at most this far from its middle across the ground (world units).</summary>
    public const float MaxReach = 1.5f;

    private const float CellSize = 2f;
    private const int Buckets = 4096;

    private readonly Member?[] _heads = new Member?[Buckets];
    private readonly List<Member> _all = new(256);
    private readonly List<Collider> _hits = new(256);
    private static readonly Comparison<Collider> ById = static (a, b) => a.Id.CompareTo(b.Id);
    private float _reach;

    /// <summary>Every layer a member ever stood on (a superset of the layers held now).</summary>
    public LayerMask Layers { get; private set; }

    public int Count => _all.Count;

    /// <summary>Whether <paramref name="c"/>, as it now is, belongs here rather than in the tree.</summary>
    public static bool Fits(Collider c)
    {
        if (!c.IsTrigger || !c.OnMovingBody)
        {
            return false;
        }

        var shape = c.Shape;
        var middle = (shape.Min + shape.Max) * 0.5f;
        return shape.Max.X - middle.X <= MaxReach && shape.Max.Z - middle.Z <= MaxReach;
    }

    public void Add(Collider collider)
    {
        // A collider that comes back (switched on again, or back from the tree) brings its old member.
        var member = collider.CrowdData as Member ?? new Member(collider);
        member.Index = _all.Count;
        _all.Add(member);
        collider.CrowdData = member;
        Place(member);
    }

    public void Update(Collider collider)
    {
        var member = (Member)collider.CrowdData!;
        var (cx, cz) = CellOf(collider.Shape);
        if (cx == member.CellX && cz == member.CellZ)
        {
            member.Refresh();
            Widen(member);
            return;
        }

        Unlink(member);
        Place(member);
    }

    public void Remove(Collider collider)
    {
        if (collider.CrowdData is not Member { Index: >= 0 } member)
        {
            return;
        }

        Unlink(member);
        var last = _all[^1];
        _all[member.Index] = last;
        last.Index = member.Index;
        _all.RemoveAt(_all.Count - 1);
        member.Index = -1;
    }

    public void Candidates(Vector3 min, Vector3 max, LayerMask layers, List<Collider> results)
    {
        if ((Layers & layers) == 0)
        {
            return;
        }

        var cursor = new Cursor(this, min, max);
        while (cursor.Next(out var m))
        {
            if (layers.Contains(m.Layer) && Touches(m.Shape, min, max))
            {
                results.Add(m.Collider);
            }
        }
    }

    /// <summary>Adds hits to <paramref name="results"/>, which may already hold hits in collider order, keeping that
    /// order.</summary>
    public void Overlap(in WorldShape shape, QueryFilter filter, List<Collider> results)
    {
        if (!filter.IncludeTriggers || (Layers & filter.Mask) == 0)
        {
            return;
        }

        _hits.Clear();
        var cursor = new Cursor(this, shape.Min, shape.Max);
        while (cursor.Next(out var m))
        {
            if (filter.Accepts(m.Layer, true) && Touches(m.Shape, shape.Min, shape.Max) && ShapeQueries.Overlap(shape, m.Shape))
            {
                _hits.Add(m.Collider);
            }
        }

        MergeInOrder(results);
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, QueryFilter filter,
        out Collider? collider, out float distance, out Vector3 normal)
    {
        var nearest = new NearestHit(maxDistance);
        if (filter.IncludeTriggers && (Layers & filter.Mask) != 0)
        {
            foreach (var m in _all)
            {
                if (filter.Accepts(m.Layer, true))
                {
                    nearest.Offer(m.Collider, ShapeQueries.Raycast(m.Shape, origin, direction, out float lambda, out var n), lambda, n);
                }
            }
        }

        return nearest.Found(out collider, out distance, out normal);
    }

    public bool Sweep(in WorldShape shape, Vector3 direction, float maxDistance, QueryFilter prefilter, Func<Collider, bool> accept,
        out Collider? collider, out float distance, out Vector3 normal)
    {
        var nearest = new NearestHit(maxDistance);
        if (prefilter.IncludeTriggers && (Layers & prefilter.Mask) != 0)
        {
            foreach (var m in _all)
            {
                if (prefilter.Accepts(m.Layer, true) && accept(m.Collider))
                {
                    nearest.Offer(m.Collider, ShapeQueries.Sweep(shape, direction, m.Shape, out float lambda, out var n), lambda, n);
                }
            }
        }

        return nearest.Found(out collider, out distance, out normal);
    }

    private static bool Touches(in WorldShape s, Vector3 min, Vector3 max) =>
        s.Min.X <= max.X && s.Max.X >= min.X && s.Min.Y <= max.Y && s.Max.Y >= min.Y && s.Min.Z <= max.Z && s.Max.Z >= min.Z;

    /// <summary>Sorts the hits once and merges them into the results, both in collider order: a crowd standing in
    /// one spot can put hundreds of hits in one query.</summary>
    private void MergeInOrder(List<Collider> results)
    {
        if (_hits.Count == 0)
        {
            return;
        }

        _hits.Sort(ById);
        int fromTree = results.Count;
        if (fromTree == 0 || results[fromTree - 1].Id < _hits[0].Id)
        {
            results.AddRange(_hits);
            return;
        }

        // Both sorted: merge from the back into the grown list.
        results.AddRange(_hits);
        int i = fromTree - 1;
        int j = _hits.Count - 1;
        for (int k = results.Count - 1; j >= 0; k--)
        {
            results[k] = i >= 0 && results[i].Id > _hits[j].Id ? results[i--] : _hits[j--];
        }
    }

    private static (int X, int Z) CellOf(in WorldShape s) =>
        (Cell((s.Min.X + s.Max.X) * 0.5f), Cell((s.Min.Z + s.Max.Z) * 0.5f));

    private static int Cell(float v) => (int)MathF.Floor(Math.Clamp(v, -1e6f, 1e6f) / CellSize);

    private static int Bucket(int x, int z) => (int)((uint)(x * 73856093 ^ z * 19349663) % Buckets);

    private void Place(Member m)
    {
        m.Refresh();
        (m.CellX, m.CellZ) = CellOf(m.Shape);
        int b = Bucket(m.CellX, m.CellZ);
        m.Next = _heads[b];
        m.Previous = null;
        if (m.Next is not null)
        {
            m.Next.Previous = m;
        }

        _heads[b] = m;
        Layers = Layers.With(m.Layer);
        Widen(m);
    }

    private void Widen(Member m)
    {
        var middle = (m.Shape.Min + m.Shape.Max) * 0.5f;
        _reach = MathF.Max(_reach, MathF.Max(m.Shape.Max.X - middle.X, m.Shape.Max.Z - middle.Z));
    }

    private void Unlink(Member m)
    {
        if (m.Previous is not null)
        {
            m.Previous.Next = m.Next;
        }
        else
        {
            _heads[Bucket(m.CellX, m.CellZ)] = m.Next;
        }

        if (m.Next is not null)
        {
            m.Next.Previous = m.Previous;
        }

        m.Next = null;
        m.Previous = null;
    }

    /// <summary>Walks the members whose cell lies in a box's cells (widened by the reach), each once: a bucket shared
    /// by two cells of the box yields only the members of the cell being visited. A box wider than the table walks
    /// every member instead.</summary>
    private struct Cursor
    {
        private readonly CrowdGrid _grid;
        private readonly int _x0, _x1, _z1;
        private readonly bool _everyone;
        private int _x, _z, _index;
        private Member? _at;

        public Cursor(CrowdGrid grid, Vector3 min, Vector3 max)
        {
            _grid = grid;
            float reach = grid._reach;
            _x0 = Cell(min.X - reach);
            _x1 = Cell(max.X + reach);
            int z0 = Cell(min.Z - reach);
            _z1 = Cell(max.Z + reach);
            _everyone = (long)(_x1 - _x0 + 1) * (_z1 - z0 + 1) > grid._all.Count;
            _x = _x0 - 1;
            _z = z0;
            _index = 0;
            _at = null;
        }

        public bool Next(out Member member)
        {
            if (_everyone)
            {
                bool more = _index < _grid._all.Count;
                member = more ? _grid._all[_index++] : null!;
                return more;
            }

            while (true)
            {
                while (_at is not null)
                {
                    var m = _at;
                    _at = m.Next;
                    if (m.CellX == _x && m.CellZ == _z)
                    {
                        member = m;
                        return true;
                    }
                }

                if (++_x > _x1)
                {
                    _x = _x0;
                    if (++_z > _z1)
                    {
                        member = null!;
                        return false;
                    }
                }

                _at = _grid._heads[Bucket(_x, _z)];
            }
        }
    }

    private sealed class Member(Collider collider)
    {
        public Collider Collider { get; } = collider;

        public WorldShape Shape;
        public int Layer;
        public int CellX;
        public int CellZ;
        public int Index = -1;
        public Member? Next;
        public Member? Previous;

        public void Refresh()
        {
            Shape = Collider.Shape;
            Layer = Collider.SyncedLayer;
        }
    }
}
