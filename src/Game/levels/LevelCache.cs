using Platform.Navigation;
using Platform.Rendering;
using Platform.Runtime;

namespace Game.Levels;

/// <summary>
/// What loading a level makes the same way every time — its parsed map, its ground meshes and its walkable grid — kept
/// for the engine's next load of it, so a new match does not rebuild megabytes of the same data (and the window does
/// not upload the same meshes again). One per engine: a grid is walked by one engine's agents only.
/// The packaged levels' maps stay for the engine's life; of the maps read from files (an island of the player's own,
/// read again at every save or pick) only the last one built keeps its meshes and grid, so reloads do not pile up.
/// </summary>
public sealed class LevelCache : IEngineService
{
    private readonly Dictionary<string, LevelMap> _maps = new(StringComparer.Ordinal);
    private readonly HashSet<LevelMap> _packaged = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(LevelMap Map, string Name), Mesh?> _meshes = new();
    private readonly Dictionary<LevelMap, (NavGrid Baked, NavGrid Live)> _grids = new(ReferenceEqualityComparer.Instance);
    private LevelMap? _own;

    /// <summary>Meshes held, over every map (for the memory checks).</summary>
    public int MeshCount => _meshes.Count;

    /// <summary>Maps whose meshes or grid are held.</summary>
    public int MapsHeld => _meshes.Keys.Select(k => k.Map).Concat(_grids.Keys).Distinct(ReferenceEqualityComparer.Instance).Count();

    public LevelMap Map(string id)
    {
        if (!_maps.TryGetValue(id, out var map))
        {
            map = LevelMaps.Load(id);
            _maps[id] = map;
            _packaged.Add(map);
        }

        return map;
    }

    /// <summary>The mesh <paramref name="build"/> made for <paramref name="name"/> of this map the first time (null when
    /// it made none).</summary>
    public Mesh? Mesh(LevelMap map, string name, Func<Mesh?> build)
    {
        Hold(map);
        if (!_meshes.TryGetValue((map, name), out var mesh))
        {
            mesh = build();
            _meshes[(map, name)] = mesh;
        }

        return mesh;
    }

    /// <summary>The map's grid as <paramref name="bake"/> first made it: the same grid object each load, its cells put
    /// back as baked, whatever the last match opened or closed.</summary>
    public NavGrid Grid(LevelMap map, Func<NavGrid> bake)
    {
        Hold(map);
        if (!_grids.TryGetValue(map, out var grids))
        {
            var baked = bake();
            grids = (baked, bake());
            _grids[map] = grids;
            return grids.Live;
        }

        grids.Live.CopyWalkableFrom(grids.Baked);
        return grids.Live;
    }

    /// <summary>A map read from a file takes the place of the one read before it: nothing builds the older again.</summary>
    private void Hold(LevelMap map)
    {
        if (_packaged.Contains(map) || ReferenceEquals(map, _own))
        {
            return;
        }

        if (_own is { } old)
        {
            foreach (var key in _meshes.Keys.Where(k => ReferenceEquals(k.Map, old)).ToList())
            {
                _meshes.Remove(key);
            }

            _grids.Remove(old);
        }

        _own = map;
    }
}
