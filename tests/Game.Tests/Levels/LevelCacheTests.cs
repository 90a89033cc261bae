/*
 * Checks what LevelCache keeps between loads of a level and what is put back to its first state.
 * The constructor only registers scene 9 with a builder that takes F001 from the cache; the
 * private Load then builds it and returns a cell to tamper with and the ground and water meshes.
 * The island test goes through the catalog and the real game scene instead, and the last test
 * works on bare grids.
 */
using System.Text;
using Game.Config;
using Game.Levels;
using Game.Tests.Support;
using Platform.Navigation;
using Platform.Rendering;

namespace Game.Tests.Levels;

/// <summary>A new match loads the same level again: what it makes the same way each time is made once, and what a
/// match changed does not carry over.</summary>
public sealed class LevelCacheTests : IDisposable
{
    private readonly GameTestEngine _t = new();

    public LevelCacheTests() => _t.Engine.Scenes.Register(9, "level", scene =>
        Level.Build(scene, scene.Engine.Service<LevelCache>().Map("F001")));

    [Fact]
    public void ASecondLoadSharesTheGroundMeshesAndGetsTheGridBackAsBaked()
    {
        var first = Load();
        var grid = _t.Engine.Service<NavigationService>().Grid!;
        var baked = grid.IsWalkable(first.Cell.X, first.Cell.Z);
        // Flipping the cell stands for a change made during a match; the second load must undo it.
        grid.SetWalkable(first.Cell.X, first.Cell.Z, !baked);
        int changedVersion = grid.Version;

        var second = Load();

        Assert.Same(grid, _t.Engine.Service<NavigationService>().Grid);
        Assert.Equal(baked, grid.IsWalkable(first.Cell.X, first.Cell.Z));
        // The grid is the same object with its old contents, so only a moved version tells its
        // users that cells have changed again.
        Assert.NotEqual(changedVersion, grid.Version);
        // These names make sure the meshes were really collected; the comparison of pairs below
        // would also pass on an empty dictionary.
        Assert.Contains("Grass", first.Meshes.Keys);
        Assert.Contains("Cliffs", first.Meshes.Keys);
        Assert.Contains("Surface", first.Meshes.Keys);
        Assert.Equal(first.Meshes.Count, second.Meshes.Count);
        Assert.All(first.Meshes, pair => Assert.Same(pair.Value, second.Meshes[pair.Key]));
    }

    [Fact]
    public void AnIslandOfOnesOwnReadAgainAndAgainHoldsOneIslandsMeshes()
    {
        using var dir = new TempFolder();
        string path = Path.Combine(dir.Path, "cove.map");
        var text = Encoding.UTF8.GetString(LevelMaps.Bytes("F002"));
        var catalog = _t.Engine.Service<LevelCatalog>();
        var cache = _t.Engine.Service<LevelCache>();
        // Rewrites the same file with another radius, so the catalog reads a different map under
        // the same name each time.
        void PlayCove(int radius)
        {
            File.WriteAllText(path, text.Replace("@moduleAreaRadius 24", "@moduleAreaRadius " + radius));
            catalog.ScanIslands(dir.Path);
            catalog.Choose(catalog.Find("cove")!);
            _t.Load(Cenas.GAME);
            _t.Step();
        }

        PlayCove(24);
        int oneIsland = cache.MeshCount;
        // The radii run 20, 21, 22, 20, 21, 22, so no two readings in a row are alike.
        for (int i = 0; i < 6; i++)
        {
            PlayCove(20 + i % 3);
        }

        // One map and an unchanged mesh count after seven readings: a new reading replaces the
        // island's earlier one instead of adding to it.
        Assert.Equal((1, oneIsland), (cache.MapsHeld, cache.MeshCount));

        // A packaged level is held beside the island, so from here the count is two maps, and
        // further readings of the island must leave the packaged one in place.
        catalog.Choose(catalog.Packaged[0]);
        _t.Load(Cenas.GAME);
        _t.Step();
        int withF001 = cache.MeshCount;
        PlayCove(23);
        PlayCove(22);

        Assert.Equal((2, withF001), (cache.MapsHeld, cache.MeshCount));
    }

    [Fact]
    public void AGridCopiesOnlyFromOneOfTheSameCellsAndMovesOnOnlyWhenACellChanged()
    {
        var a = new NavGrid(System.Numerics.Vector2.Zero, 4, 3, 1f);
        var b = new NavGrid(System.Numerics.Vector2.Zero, 4, 3, 1f);
        b.SetWalkable(2, 1, true);
        int before = a.Version;
        a.CopyWalkableFrom(b);
        Assert.True(a.IsWalkable(2, 1));
        Assert.Equal(before + 1, a.Version);
        // The cells already match, so a second copy leaves the version where it was.
        a.CopyWalkableFrom(b);
        Assert.Equal(before + 1, a.Version);
        // The first grid differs in its cell count and the second only in its position; either is
        // refused.
        Assert.Throws<ArgumentException>(() => a.CopyWalkableFrom(new NavGrid(System.Numerics.Vector2.Zero, 4, 4, 1f)));
        Assert.Throws<ArgumentException>(() => a.CopyWalkableFrom(new NavGrid(System.Numerics.Vector2.One, 4, 3, 1f)));
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Meshes are keyed by object name and taken only from direct children of Ground or Agua. The
    /// cell is the one under CentroDoMapa, which must lie on the grid.
    /// </summary>
    private ((int X, int Z) Cell, Dictionary<string, Mesh> Meshes) Load()
    {
        var scene = _t.Engine.Scenes.LoadNow(9);
        _t.Step();
        var meshes = new Dictionary<string, Mesh>();
        foreach (var go in scene.Objects)
        {
            if (go.GetComponent<MeshRenderer>() is { Mesh: { } mesh } && go.Transform.Parent?.GameObject.Name is "Ground" or "Agua")
            {
                meshes[go.Name] = mesh;
            }
        }

        var grid = _t.Engine.Service<NavigationService>().Grid!;
        Assert.True(grid.TryGetCell(scene.Find("CentroDoMapa")!.Transform.Position, out int x, out int z));
        return ((x, z), meshes);
    }
}
