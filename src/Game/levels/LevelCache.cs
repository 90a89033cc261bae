using Platform.Navigation;
using Platform.Rendering;
using Platform.Runtime;

namespace Game.Levels;

/// <summary>
/// What loading a level makes the same way every time — its parsed map, its ground meshes and its walkable grid — kept
/// for the engine's next load of it, so a new match does not rebuild megabytes of the same data (and the window does
/// not upload the same meshes again). One per engine: a grid is walked by one engine's agents only.
/// </summary>
public sealed class LevelCache : IEngineService
{
    private readonly Dictionary<string, LevelMap> _maps = new(StringComparer.Ordinal);
    private readonly Dictionary<(LevelMap Map, string Name), Mesh?> _meshes = new();
    private readonly Dictionary<LevelMap, (NavGrid Baked, NavGrid Live)> _grids = new(ReferenceEqualityComparer.Instance);

    public LevelMap Map(string id)
    {
        if (!_maps.TryGetValue(id, out var map))
        {
            map = LevelMaps.Load(id);
            _maps[id] = map;
        }

        return map;
    }

    /// <summary>The mesh <paramref name="build"/> made for <paramref name="name"/> of this map the first time (null when
    /// it made none).</summary>
    public Mesh? Mesh(LevelMap map, string name, Func<Mesh?> build)
    {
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
}
