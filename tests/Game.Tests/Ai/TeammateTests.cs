/*
 * Drives one teammate through its working life: seeing, carrying, delivering, losing a module,
 * dying, hiding and falling into water. OneTeammate builds the common start, a match with no enemy
 * and a single placed teammate; each test then adds modules or calls the teammate directly and
 * steps the scene. Tests that call AddNewHoldingBox skip the sighting and the walk, so they cover
 * only what happens once a box is held.
 */
using System.Numerics;
using Game.Ai;
using Game.Config;
using Game.Modules;
using Game.Tests.Support;
using Platform.Physics;

namespace Game.Tests.Ai;

public class TeammateTests
{
    /// <summary>One teammate, placed and wandering, with nobody else about.</summary>
    private static IAAjudantes OneTeammate(AiScene s)
    {
        // The enemy goes first, so nothing can chase or kill the teammate while a test waits on
        // it.
        s.WithoutEnemy();
        s.StartMatch(teammates: 1);
        var t = s.Teammates[0];
        Assert.True(s.StepUntil(() => t.posicionou, 1));
        return t;
    }

    /// <summary>
    /// A point on the teammate's line of sight, with the height taken out of the forward vector so
    /// the module stays level with its feet. The result depends on the facing at the time of the
    /// call, so call it just before adding the module.
    /// </summary>
    private static Vector3 Ahead(IAAjudantes t, float distance) =>
        t.Transform.Position + new Vector3(t.Transform.Forward.X, 0f, t.Transform.Forward.Z) * distance;

    [Fact]
    public void ItFetchesAModuleItSeesCarriesItToTheZoneAndDeliversIt()
    {
        using var s = new AiScene();
        var t = OneTeammate(s);
        s.T.Step();
        var module = s.AddModule(ModuleIds.MOD001, Ahead(t, 3f));

        // The stages are waited for in order, sighting, pickup, then delivery, so a failure shows
        // which one stalled.
        Assert.True(s.StepUntil(() => t.currentTarget == module.Transform, 1));
        Assert.True(s.StepUntil(() => t.CheckIfIsHoldingBox(), 3));
        Assert.Same(t.modulesParent, module.Transform.Parent);
        Assert.True(module.IsColected());
        Assert.Same(s.Delivery, t.currentTarget);
        // Layer 1 of the animator is fully on while a box is carried and goes back to 0 after the
        // delivery.
        Assert.Equal(1f, t.animacao!.animator!.GetLayerWeight(1));

        Assert.True(s.StepUntil(() => s.Manager.GetDeliveredCount() == 1, 20));
        Assert.False(t.CheckIfIsHoldingBox());
        Assert.Empty(t.HoldModules);
        Assert.Contains(t.currentTarget, t.posParaVagar);
        Assert.Equal(0f, t.animacao.animator.GetLayerWeight(1));
    }

    /// <summary>A module lying in the delivery zone: the teammate picks it up standing inside, so it never enters the
    /// zone again. It hands the module over where it stands instead of walking to the fifth wander point for ever.</summary>
    [Fact]
    public void ATeammateThatPicksUpInsideTheZoneDeliversThere()
    {
        using var s = new AiScene();
        var t = OneTeammate(s);
        // The agent is halted before the move so that it doesn't walk back out of the zone while
        // the test sets up.
        t.PararNavMesh(true);
        t.Transform.Position = s.Delivery.Position;
        // These frames let the zone register the teammate while its hands are empty. The module
        // arrives only afterwards, so no new entry into the zone can trigger the delivery.
        s.T.Step(3);
        var module = s.AddModule(ModuleIds.MOD001, s.Delivery.Position + new Vector3(0.5f, 0f, 0f));

        Assert.True(s.StepUntil(() => s.Manager.GetDeliveredCount() == 1, 1), "the module picked up inside the zone was never delivered");
        Assert.False(t.CheckIfIsHoldingBox());
        Assert.Same(s.Manager.Wiring.DeliveredParent, module.Transform.Parent);
    }

    [Fact]
    public void AStackGrowsByItsStepAndACarrierDrawingAWanderPointTakesTheFifth()
    {
        using var s = new AiScene();
        var t = OneTeammate(s);
        var a = s.AddModule(ModuleIds.MOD001, new Vector3(-5f, 0f, 5f));
        var b = s.AddModule(ModuleIds.MOD002, new Vector3(-6f, 0f, 5f));
        t.AddNewHoldingBox(a);
        t.AddNewHoldingBox(b);

        Assert.Equal(Vector3.Zero, a.Transform.LocalPosition);
        // The first box sits at the parent's origin and the second one step of yNewPos above it.
        Assert.Equal(new Vector3(0f, t.yNewPos, 0f), b.Transform.LocalPosition);
        // The draw is repeated so that a random pick which happened to hit the fifth point once
        // would not pass.
        for (int i = 0; i < 10; i++)
        {
            t.SortearPosParaVagar();
            Assert.Same(t.posParaVagar[IAAjudantes.PontoDeEntrega], t.currentTarget);
        }
    }

    [Fact]
    public void ATeammateWhoseModuleThePlayerTakesGivesItUpAtOnce()
    {
        using var s = new AiScene();
        var t = OneTeammate(s);
        s.T.Step();
        var module = s.AddModule(ModuleIds.MOD001, Ahead(t, 5f));
        Assert.True(s.StepUntil(() => t.currentTarget == module.Transform, 1));

        // No frame is stepped between this call and the next two checks, so the target must be
        // dropped within the call itself, not on a later update.
        s.Player.SetCurrentModule(module);

        Assert.Null(t.GetFieldOfViewTarget());
        Assert.Contains(t.currentTarget, t.posParaVagar);
        // A second more shows that it doesn't carry on and pick up the module it had been walking
        // to.
        s.T.StepSeconds(1);
        Assert.False(t.CheckIfIsHoldingBox());
    }

    [Fact]
    public void KilledWhileCarryingItsBoxesFallFreeAroundWhereItDied()
    {
        using var s = new AiScene();
        var t = OneTeammate(s);
        var modules = new[]
        {
            s.AddModule(ModuleIds.MOD001, new Vector3(-5f, 0f, 5f)),
            s.AddModule(ModuleIds.MOD002, new Vector3(-6f, 0f, 5f)),
            s.AddModule(ModuleIds.MOD003, new Vector3(-7f, 0f, 5f)),
        };
        foreach (var m in modules)
        {
            t.AddNewHoldingBox(m);
        }

        // The position is read before the kill, since both the boxes and the body are measured
        // against it.
        var at = t.Transform.Position;
        s.Manager.MatarAjudante(t);

        Assert.False(t.GameObject.ActiveSelf);
        Assert.True(t._morreu);
        Assert.True(s.Hud._iconesPersonagens[0].Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.False(s.Hud._iconesPersonagens[1].Transform.GetChild(0).GameObject.ActiveSelf);
        foreach (var m in modules)
        {
            // Each box goes back under the parent it had before pickup, uncollected and with its
            // collider on, so it can be picked up again.
            Assert.Same(s.Manager.parentOriginalModulos, m.Transform.Parent);
            Assert.False(m.IsColected());
            Assert.True(m._collider!.Enabled);
            Assert.Equal(0f, m.Transform.LocalPosition.Y);
            // Only the distance along the ground counts; each box may land up to 2 m from where
            // the teammate stood.
            Assert.InRange(new Vector2(m.Transform.Position.X - at.X, m.Transform.Position.Z - at.Z).Length(), 0f, 2f);
        }

        var body = s.T.Scene.Find("PlayerMorto");
        Assert.NotNull(body);
        Assert.Equal(at, body!.Transform.Position);
        // The dead body's material is compared only after a frame has run, so that its component
        // has had an update.
        s.T.Step();
        Assert.Same(t.materialSkin, body.GetComponent<Game.Player.PlayerMorte>()!.renderer!.Material);
    }

    [Fact]
    public void CamouflageHidesItSlowsItAndCarriesTheStackOnTheBush()
    {
        using var s = new AiScene();
        var t = OneTeammate(s);
        var configs = s.Manager.GetConfigs()!;
        Assert.Equal(configs.speed, t.agente!.Speed);

        t.SetCamouflage();

        Assert.True(t.CheckIfIsDisguised());
        // camouflageReduction is the percentage of speed that is kept, not the part taken away: a
        // speed of 5 with 40 gives 2. The comparison is rounded to four decimals.
        Assert.Equal(configs.speed * configs.camouflageReduction / 100f, t.agente.Speed, 4);
        Assert.True(t._camouflageMesh!.ActiveSelf);
        Assert.False(t._ajudanteMesh!.ActiveSelf);
        // The whole stack parent moves under the camouflage one, so the boxes follow the bush
        // without being moved one by one.
        Assert.Same(t.camouflageModulesParent, t.modulesParent!.Parent);
        Assert.False(t.atacando);
    }

    [Fact]
    public void WaterPutsItBackWithItsStackAndTarget()
    {
        using var s = new AiScene();
        var t = OneTeammate(s);
        var m = s.AddModule(ModuleIds.MOD001, new Vector3(-5f, 0f, 5f));
        t.AddNewHoldingBox(m);
        // Remembered so the test can show that being put back neither drops the box nor draws a
        // new destination.
        var target = t.currentTarget;

        t.Reposicionar(new Vector3(2f, 0f, 2f));

        Assert.Equal(new Vector3(2f, 0f, 2f), t.Transform.Position);
        Assert.Same(target, t.currentTarget);
        Assert.Single(t.HoldModules);
    }

    [Fact]
    public void WalkingIntoTheWaterPutsItBackAtTheWatersPoint()
    {
        using var s = new AiScene();
        var t = OneTeammate(s);
        var m = s.AddModule(ModuleIds.MOD001, new Vector3(-5f, 0f, 5f));
        t.AddNewHoldingBox(m);
        var back = new Vector3(2f, 0f, 2f);
        // Guards the test itself: if the teammate already stood near the return point, the last
        // distance check would pass without the water doing anything.
        Assert.True(Vector3.Distance(back, t.Transform.Position) > 3f);

        var water = s.T.Scene.CreateObject("Agua");
        water.Tag = Tags.Agua;
        water.Layer = Layers.Water;
        water.Transform.Position = t.Transform.Position;
        var area = water.AddComponent<BoxCollider>();
        area.IsTrigger = true;
        area.Size = new Vector3(4f, 2f, 4f);
        // Raising the centre by 1 m puts the 2 m high trigger from the water's own height upwards,
        // around the teammate standing there.
        area.Center = new Vector3(0f, 1f, 0f);
        water.AddComponent<QuedaController>().posInicial = back;
        s.T.Step();

        // Put back at the start of the frame, it walks on for the rest of it.
        Assert.True(Vector3.Distance(back, t.Transform.Position) < 0.1f, $"at {t.Transform.Position}");
        Assert.Same(m, Assert.Single(t.HoldModules));
    }
}
