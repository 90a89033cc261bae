/*
 * Builds F001 into an otherwise empty scene and checks the result from three sides: physics
 * (ground, water, obstacles), the navigation grid, and the markers that a match relies on. The
 * constructor does the building and one step, so each test starts with a fresh level in _level and
 * queries it through the engine's services. GroundBelow and FirstCell are the shared helpers for
 * probing land and finding a kind of cell.
 */
using System.Numerics;
using Game.Config;
using Game.Levels;
using Game.Tests.Support;
using Platform.Navigation;
using Platform.Physics;
using Platform.Rendering;

namespace Game.Tests.Levels;

public sealed class LevelTests : IDisposable
{
    private readonly GameTestEngine _t = new();
    private readonly LevelObjects _level;

    /// <summary>
    /// The registered scene builds nothing itself; Level.Build is called by hand so that the
    /// LevelObjects it returns can be kept.
    /// </summary>
    public LevelTests()
    {
        _t.Engine.Scenes.Register(9, "level", _ => { });
        var scene = _t.Engine.Scenes.LoadNow(9);
        _level = Level.Build(scene, LevelMaps.Load("F001"));
        _t.Step();
    }

    [Fact]
    public void GroundLiesUnderTheLandAndNotUnderTheWater()
    {
        var physics = _t.Engine.Service<PhysicsWorld>();
        Assert.True(GroundBelow(physics, _level.PlayerStart));
        foreach (var wander in _level.WanderPoints)
        {
            Assert.True(GroundBelow(physics, wander.Transform.Position), wander.Name);
        }

        // Both probes are in column 40: row 25 is open water and row 15 is the bridge.
        var channel = _level.Map.CellCentre(40, 25);
        Assert.Equal(MapCell.Water, _level.Map[40, 25]);
        Assert.False(GroundBelow(physics, channel));
        // The map is 60 deep with its centre at the origin, so z 29.5 lies in the northernmost
        // row.
        Assert.False(GroundBelow(physics, new Vector3(0, 0, 29.5f)));
        Assert.True(GroundBelow(physics, _level.Map.CellCentre(40, 15)), "the bridge carries ground");
    }

    [Fact]
    public void TheWaterTriggerCatchesWhateverFallsIntoTheChannel()
    {
        var hits = new List<Collider>();
        // The sphere sits 1.5 below the cell's level, where something that has fallen in would be.
        _t.Engine.Service<PhysicsWorld>().OverlapSphere(_level.Map.CellCentre(40, 25) + new Vector3(0, -1.5f, 0), 0.3f, LayerMask.Of(Layers.Water), hits);
        Assert.Contains(hits, c => c.IsTrigger && c.CompareTag(Tags.Agua));
    }

    [Fact]
    public void ObstaclesBlockRaysAtEyeHeight()
    {
        var rock = FirstCell(MapCell.Rock);
        // The ray starts 3 west of the rock's centre at a height of 0.5. A hit between 2 and 3
        // means the rock's near face lies within 1 of its centre.
        var from = rock + new Vector3(-3, 0.5f, 0);
        Assert.True(_t.Engine.Service<PhysicsWorld>().Raycast(from, Vector3.UnitX, 5f, Layers.VisionBlockers, out var hit));
        Assert.InRange(hit.Distance, 2f, 3f);
    }

    [Fact]
    public void TheGridLetsTheAiWalkFromTheYardToEveryWanderPointButNotThroughObstacles()
    {
        var grid = _level.Grid;
        Assert.True(grid.IsWalkable(_level.TeammateOrigin.Position));
        Assert.False(grid.IsWalkable(FirstCell(MapCell.Rock)));
        Assert.False(grid.IsWalkable(_level.Map.CellCentre(40, 25)));
        var path = new NavPath();
        foreach (var wander in _level.WanderPoints)
        {
            Assert.True(grid.FindPath(_level.TeammateOrigin.Position, wander.Transform.Position, path), wander.Name);
            // Finding a path is not enough: its end must also lie within 0.6 of the wander point,
            // measured flat.
            Assert.True(NavPath.FlatDistance(path.End, wander.Transform.Position) < 0.6f, wander.Name + " is reachable");
        }
    }

    [Fact]
    public void TheLevelCarriesItsMarkers()
    {
        Assert.Equal(15, _level.DeliveredPositions.Count);
        // Distinct positions, so that no two delivered modules share a place.
        Assert.Equal(15, _level.DeliveredPositions.Distinct().Count());
        Assert.All(_level.WanderPoints, w => Assert.Equal(Tags.Vagar, w.Tag));
        Assert.Equal(Tags.EntreModulo, _level.DeliveryZone.Tag);
        // The same index 4 as in the map: this wander point belongs to the delivery zone.
        Assert.InRange(Vector3.Distance(_level.WanderPoints[4].Transform.Position, _level.DeliveryZone.Transform.Position), 0, 2.5f);
        Assert.Equal(Vector3.Zero, _level.ModulesHome.Position);
        // The door starts at full length and opens by shrinking along Z to under 0.2.
        Assert.Equal(1f, _level.Door.LocalScale.Z);
        Assert.True(_level.DoorOpenScale.Z < 0.2f);
    }

    [Fact]
    public void AFewHundredRenderersAtMost()
    {
        var renderers = new List<MeshRenderer>();
        _t.Scene.FindComponents(renderers);
        // The lower bound catches a level that was barely built. The upper one is far below the
        // 3600 cells of a 60 by 60 map, so the cells cannot have a renderer each.
        Assert.InRange(renderers.Count, 50, 600);
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The ray runs from 2 above the point to 2 below it and sees only the ground layers.
    /// </summary>
    private static bool GroundBelow(PhysicsWorld physics, Vector3 p) =>
        physics.Raycast(p + new Vector3(0, 2, 0), -Vector3.UnitY, 4f, Layers.GroundMask, out _);

    /// <summary>
    /// Scans row by row from the north-west corner. A map without the wanted kind throws, so a test
    /// cannot go on with a made-up position.
    /// </summary>
    private Vector3 FirstCell(MapCell kind)
    {
        for (int r = 0; r < _level.Map.Depth; r++)
        {
            for (int c = 0; c < _level.Map.Width; c++)
            {
                if (_level.Map[c, r] == kind)
                {
                    return _level.Map.CellCentre(c, r);
                }
            }
        }

        throw new InvalidOperationException("no " + kind);
    }
}
