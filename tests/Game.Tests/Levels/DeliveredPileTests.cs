/*
 * Checks that the delivery pad can be walked over while empty and blocks the player once a module
 * lies on it. The same walk is made twice in one match, before and after AddDeliveredModule, and
 * the two end points are compared with the pad's centre.
 */
using System.Numerics;
using Game.Player;
using Game.Tests.Support;
using Platform.Input;

namespace Game.Tests.Levels;

public class DeliveredPileTests
{
    [Fact]
    public void ThePlayerWalksIntoTheEmptyPadButIsStoppedByThePileOnceModulesLieThere()
    {
        using var t = new GameTestEngine();
        t.PinFixtureSpeed();
        var match = t.OpenMatch();
        var player = PlayerController.GetInstance()!;
        var centre = match.Wiring.DeliveredParent!.Position;

        // Starts 2.4 south of the centre, holds forward for a second and returns the Z offset
        // reached: above 0 means past the centre. The keys are released at the end so that the
        // next walk starts from rest.
        float Walk()
        {
            player.Transform.Position = centre + new Vector3(0f, 0f, -2.4f);
            t.Step();
            t.Devices.Press(Key.W);
            t.StepSeconds(1);
            t.Devices.ReleaseAll();
            t.Step();
            return player.Transform.Position.Z - centre.Z;
        }

        Assert.True(Walk() > 0f, "over an empty pad the player walks on across the centre");
        match.AddDeliveredModule(match.Modules[0]);
        t.Step();
        Assert.InRange(Walk(), -2.4f, -1.1f);
    }
}
