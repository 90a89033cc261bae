/*
 * Loads the game scene and checks the modules it lays out: their number, their looks and the spot
 * of each one. The spots are tested against the physics world, with a ray down for land and a
 * sphere for anything in the way, so the scene is stepped before the queries. The seed is fixed so
 * that the layout repeats from run to run.
 */
using System.Numerics;
using Game.Config;
using Game.Levels;
using Game.Match;
using Game.Modules;
using Game.Tests.Support;
using Platform.Physics;

namespace Game.Tests.Levels;

public class LevelModulesTests
{
    [Fact]
    public void EverySceneStartGivesTheFifteenModulesTheirOwnLookAndAFreeSpotOnLand()
    {
        using var t = new GameTestEngine(seed: 5);
        t.Load(Cenas.GAME);
        t.Step(120);

        var manager = t.Find<GameManager>();
        var modules = manager.Modules;
        Assert.Equal(LevelModules.Count, modules.Count);
        // As many different materials as modules means that no two share one.
        Assert.Equal(modules.Count, modules.Select(m => m._meshRenderer!.Material).Distinct().Count());
        // The order counts too: modules follow the order of the config entries.
        Assert.Equal(manager.GetConfigs()!.modules.Select(e => e.id), modules.Select(m => m.GetId()));

        var physics = t.Engine.Service<PhysicsWorld>();
        var hits = new List<Collider>();
        var centre = manager.Level.ModuleAreaCentre!.Position;
        foreach (var m in modules)
        {
            var at = m.Transform.Position;
            Assert.Equal(0f, at.Y);
            // Distance is measured flat, on X and Z only.
            Assert.InRange(Vector2.Distance(new(at.X, at.Z), new(centre.X, centre.Z)), 0f, manager.Level.ModuleAreaRadius);
            Assert.True(physics.Raycast(at + Vector3.UnitY, -Vector3.UnitY, 2f, Layers.GroundMask, out _), $"{m.Name} is not on land at {at}");
            physics.OverlapSphere(at, CollectiblesController.SpotProbeRadius, Layers.ModuleSpotBlockers, hits);
            // The probe may meet the module itself, but any other collider in the blocking layers
            // means the spot is taken.
            Assert.All(hits, h => Assert.Same(m.GameObject, h.GameObject));
        }
    }
}
