/*
 * Follows carried modules from pick-up to delivery or drop. They hang under one stack object,
 * modulesParent, which camouflage moves between two anchors, so the modules keep their places
 * inside it. The tests check positions in the stack, whether the boxes are drawn, the carrying
 * pose, and where delivered modules end up. PlayerScene supplies the player and manager, and
 * PickUp stands for taking a module.
 */
using System.Numerics;
using Game.Config;
using Game.Tests.Support;

namespace Game.Tests.Player;

public class CarriedStackTests
{
    /// <summary>
    /// Local offsets of the stack under its two anchors. The normal anchor also needs a 90 degree
    /// turn about X, the camouflaged one none.
    /// </summary>
    private static readonly Vector3 NormalOffset = new(0f, -0.7f, -2.7f);
    private static readonly Vector3 CamouflagedOffset = new(0f, 0.25f, 0f);

    [Fact]
    public void PickUpsStackUpwardInFrontOfTheChestAndADeliveryStartsTheStackAgain()
    {
        using var s = new PlayerScene();
        float y = s.Player.yNewPos;
        var modules = new[] { ModuleIds.MOD001, ModuleIds.MOD002, ModuleIds.MOD003 }
            .Select((id, i) => s.AddModule(id, new Vector3(10 + i, 0, 10))).ToArray();

        foreach (var m in modules)
        {
            s.PickUp(m);
        }

        var stack = s.Player.modulesParent!.Transform;
        Assert.All(modules, m => Assert.Same(stack, m.Transform.Parent));
        // Each module sits yNewPos above the one before, the first at 0.
        Assert.Equal(new[] { 0f, y, 2 * y }, modules.Select(m => m.Transform.LocalPosition.Y));
        Assert.All(modules, m => Assert.Equal(Quaternion.Identity, m.Transform.LocalRotation));
        Assert.All(modules, m => Assert.True(m.IsColected()));
        Assert.All(modules, m => Assert.False(m._collider!.Enabled));
        // The anchor and the fixed offsets together leave the stack upright and in front of the character.
        AssertClose(Vector3.UnitY, modules[0].Transform.Up);
        // Measured from the character's root in world space: between 0.5 and 1.4 up, and 0.3 to 1
        // along its forward direction.
        var fromFeet = modules[0].Transform.Position - s.Root.Transform.Position;
        Assert.InRange(fromFeet.Y, 0.5f, 1.4f);
        Assert.InRange(Vector3.Dot(fromFeet, s.Root.Transform.Forward), 0.3f, 1f);

        // Delivery must also reset the stacking height; otherwise the next module would hang at 3
        // × yNewPos with nothing below it.
        s.Player.DeliverBox();
        var next = s.AddModule(ModuleIds.MOD004, new Vector3(0, 0, 12));
        s.PickUp(next);

        Assert.Equal(0f, next.Transform.LocalPosition.Y);
        Assert.Single(s.Player.HoldModules);
    }

    [Fact]
    public void CamouflageMovesTheWholeStackBetweenTheTwoAnchorsKeepingEachPlace()
    {
        using var s = new PlayerScene();
        var a = s.AddModule(ModuleIds.MOD001, new Vector3(10, 0, 10));
        var b = s.AddModule(ModuleIds.MOD002, new Vector3(11, 0, 10));
        s.PickUp(a);
        s.PickUp(b);
        var stack = s.Player.modulesParent!.Transform;
        AssertHungUnder(stack, s.Player.playerModulesParent!.Transform, NormalOffset, new Vector3(90, 0, 0));

        s.Player.SetCamouflage();

        AssertHungUnder(stack, s.Player.camuflagemModulesParent!.Transform, CamouflagedOffset, Vector3.Zero);
        // The places inside the stack are unchanged, because only the stack object was moved to
        // the other anchor.
        Assert.Equal(new[] { 0f, s.Player.yNewPos }, new[] { a, b }.Select(m => m.Transform.LocalPosition.Y));
        Assert.All(new[] { a, b }, m => Assert.Same(stack, m.Transform.Parent));

        s.Player.SetCamouflage();

        AssertHungUnder(stack, s.Player.playerModulesParent!.Transform, NormalOffset, new Vector3(90, 0, 0));
    }

    [Fact]
    public void TheStackIsNotDrawnWhileCamouflagedAndShowsAgainAfterwardsOrWhereverItGoesNext()
    {
        using var s = new PlayerScene();
        var home = s.Manager.parentOriginalModulos!;
        // Built with ModuleBuilder because this test reads the mesh renderer of each module.
        var modules = Enumerable.Range(0, 3).Select(i => Game.Levels.ModuleBuilder.Build(home, "M" + i, new Vector3(10 + i, 0, 10))).ToArray();
        for (int i = 0; i < modules.Length; i++)
        {
            // Consecutive ids keep the modules distinct; a repeated id would be refused at
            // delivery and stay on the carrier.
            modules[i]._moduleSettings = new ModuleSettings { id = ModuleIds.MOD001 + i };
        }

        s.PickUp(modules[0]);
        s.Player.SetCamouflage();
        // One module is taken before the switch and one during it, since both ways of becoming
        // hidden must work.
        s.PickUp(modules[1]);
        Assert.All(modules[..2], m => Assert.False(m._meshRenderer!.Visible));

        s.Player.SetCamouflage();
        Assert.All(modules[..2], m => Assert.True(m._meshRenderer!.Visible));
        Assert.Equal(new[] { 0f, s.Player.yNewPos }, modules[..2].Select(m => m.Transform.LocalPosition.Y));

        // Handed over or dropped while hidden, the boxes show where they land.
        s.Player.SetCamouflage();
        s.Player.DeliverBox();
        Assert.All(modules[..2], m => Assert.True(m._meshRenderer!.Visible));
        // The player is still camouflaged after the delivery, so a newly taken module is hidden at
        // once.
        s.PickUp(modules[2]);
        Assert.False(modules[2]._meshRenderer!.Visible);
        // Dropping the boxes must show them again even though the camouflage has not been switched
        // off.
        s.Player.SoltarCaixasAoMorrer();
        Assert.True(modules[2]._meshRenderer!.Visible);
    }

    [Fact]
    public void TheCarryingPoseFollowsTheStack()
    {
        using var s = new PlayerScene();
        Assert.Equal(0f, s.Animator.GetLayerWeight(1));

        s.PickUp(s.AddModule(ModuleIds.MOD001, new Vector3(10, 0, 10)));
        Assert.True(s.Player.CheckIfIsHoldingBox());
        // Layer 1 carries the pose: full weight while something is held, zero once the stack is
        // delivered.
        Assert.Equal(1f, s.Animator.GetLayerWeight(1));

        s.Player.DeliverBox();
        Assert.False(s.Player.CheckIfIsHoldingBox());
        Assert.Equal(0f, s.Animator.GetLayerWeight(1));
        Assert.Empty(s.Player.HoldModules);
    }

    [Fact]
    public void DeliveredModulesJoinTheDeliveredStackAndARepeatedIdStaysOnTheCarrier()
    {
        using var s = new PlayerScene();
        var first = s.AddModule(ModuleIds.MOD001, new Vector3(10, 0, 10));
        var second = s.AddModule(ModuleIds.MOD002, new Vector3(11, 0, 10));
        // Carries the same id as the first module, so the delivery will accept only one of the
        // two.
        var again = s.AddModule(ModuleIds.MOD001, new Vector3(12, 0, 10));
        foreach (var m in new[] { first, second, again })
        {
            s.PickUp(m);
        }

        s.Player.DeliverBox();

        var delivered = s.Manager.Wiring.DeliveredParent!;
        Assert.Same(delivered, first.Transform.Parent);
        Assert.Same(delivered, second.Transform.Parent);
        Assert.Equal(new Vector3(0, 0, 0), first.Transform.LocalPosition);
        // Delivered modules are laid out one unit apart along X, in the order they were handed
        // over.
        Assert.Equal(new Vector3(1, 0, 0), second.Transform.LocalPosition);
        // The refused module stays under the player's stack object, yet the list of held modules
        // is emptied all the same.
        Assert.Same(s.Player.modulesParent!.Transform, again.Transform.Parent);
        Assert.Empty(s.Player.HoldModules);
    }

    private static void AssertHungUnder(Platform.Scenes.Transform stack, Platform.Scenes.Transform anchor, Vector3 position, Vector3 angles)
    {
        Assert.Same(anchor, stack.Parent);
        AssertClose(position, stack.LocalPosition);
        var expected = Platform.Mathematics.Rotations.FromEuler(angles);
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // of 0.99999 allows about half a degree of difference.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, stack.LocalRotation)) > 0.99999f, $"expected angles {angles}, got {stack.LocalEulerAngles}");
    }

    /// <summary>
    /// Allows a distance of 0.001, since positions that pass through rotated parents pick up
    /// rounding.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
