/*
 * Walks the player into the delivery zone and the water and checks what happens to the carried
 * stack. Delivery hangs on the moment of entry, so the tests move the player with WalkTo to cross
 * the boundary instead of calling the delivery directly. ModuleFixture supplies the zone, the
 * water and the counter text.
 */
using System.Numerics;
using Game.Player;
using Game.Tests.Support;

namespace Game.Tests.Modules;

public class DeliveryZoneTests
{
    [Fact]
    public void OnlyEnteringTheZoneDelivers()
    {
        using var f = new ModuleFixture();
        var a = f.Module(0, new Vector3(20, 0, 20));
        var b = f.Module(1, new Vector3(22, 0, 20));
        f.S.PickUp(a);

        f.WalkTo(ModuleFixture.ZoneCentre);
        Assert.Equal(1, f.S.Manager.GetDeliveredCount());
        Assert.False(f.S.Player.CheckIfIsHoldingBox());

        // The player already stands in the zone when it takes the second module, so ten frames
        // inside must not deliver it.
        f.S.PickUp(b);
        f.S.T.Step(10);
        Assert.Equal(1, f.S.Manager.GetDeliveredCount());
        Assert.Same(f.S.Player.modulesParent!.Transform, b.Transform.Parent);

        // Walking out and back in produces a new entry, and that one delivers.
        f.WalkTo(new Vector3(0, 0, 0));
        f.WalkTo(ModuleFixture.ZoneCentre);
        Assert.Equal(2, f.S.Manager.GetDeliveredCount());
        Assert.Same(f.S.Manager.Wiring.DeliveredParent, b.Transform.Parent);
    }

    [Fact]
    public void EnteringWithNothingCarriedChangesNothingNotEvenThePose()
    {
        using var f = new ModuleFixture();
        // A pose left raised proves the hand-over never ran: a delivery would drop it.
        f.S.Move.SetHoldingBoxLayerValue(1f);
        // The anchor is remembered so that a hand-over that moved the stack would show.
        var stackAnchor = f.S.Player.modulesParent!.Transform.Parent;

        f.WalkTo(ModuleFixture.ZoneCentre);

        Assert.Equal(1f, f.S.Animator.GetLayerWeight(AnimationAndMovementController.CarryLayer));
        Assert.Same(stackAnchor, f.S.Player.modulesParent.Transform.Parent);
        Assert.Equal(0, f.S.Manager.GetDeliveredCount());
        // The counter text is still empty, so the delivery display was not refreshed even to show
        // zero.
        Assert.Equal("", f.Counter.Text);
    }

    [Fact]
    public void WaterPutsThePlayerBackWithItsStack()
    {
        using var f = new ModuleFixture();
        var a = f.Module(0, new Vector3(20, 0, 20));
        var b = f.Module(1, new Vector3(22, 0, 20));
        f.S.PickUp(a);
        f.S.PickUp(b);

        f.WalkTo(ModuleFixture.WaterCentre);

        Assert.Equal(ModuleFixture.ResetPoint, f.S.Root.Transform.Position);
        Assert.Equal(Quaternion.Identity, f.S.Root.Transform.Rotation);
        Assert.All(new[] { a, b }, m => Assert.Same(f.S.Player.modulesParent!.Transform, m.Transform.Parent));
        Assert.Equal(2, f.S.Player.HoldModules.Count);
        // The reset also leaves the movement component disabled, while the stack stays with the
        // player.
        Assert.False(f.S.Move.Enabled);
    }
}
