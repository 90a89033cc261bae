/*
 * Checks how the active magnet draws a module to the player. A pull is a routine that begins when
 * the magnet's trigger meets the module, moves it by a fixed amount per frame, and ends once the
 * module is taken. The tests read positions frame by frame and count running routines to see that
 * no pull is left over.
 */
using System.Numerics;
using Game.Characters;
using Game.Tests.Support;

namespace Game.Tests.Modules;

public class MagnetPullTests
{
    /// <summary>Inside the magnet's reach, well outside the player's own collider.</summary>
    private static Vector3 Beside(ModuleFixture f) => f.S.Root.Transform.Position + new Vector3(PlayerBuilder.MagnetRadius - 1f, 0, 0);

    [Fact]
    public void APullMovesAFixedStepPerFrameTakenFromItsFirstFrameAndEndsOnPickUp()
    {
        using var f = new ModuleFixture();
        var module = f.Module(0, Beside(f));
        float vel = f.S.Configs.magnetSpeed;
        f.S.Player.ActivateMagnet(true);

        // The magnet's trigger meets the module in this long frame: the step is fixed from its length.
        f.S.T.Engine.Frame(1f / 30f);
        var track = new List<float> { module.Transform.Position.X };
        for (int i = 0; i < 5; i++)
        {
            f.S.T.Engine.Frame(1f / 120f);
            track.Add(module.Transform.Position.X);
        }

        // Pairs each position with the next. The module starts on the positive X side of the
        // player, so earlier minus later is positive while it approaches.
        Assert.All(track.Zip(track.Skip(1), (a, b) => a - b), d => Assert.Equal(vel / 30f, d, 4));
        Assert.Contains(f.S.T.LogLines.Infos, l => l == "vai ser puxado pelo imã");

        f.S.T.StepSeconds(2);
        Assert.True(module.IsColected());
        Assert.Same(f.S.Player.modulesParent!.Transform, module.Transform.Parent);
        // A pull still running would shift the module inside the stack, so its local place must
        // hold for five more frames.
        var held = module.Transform.LocalPosition;
        f.S.T.Step(5);
        Assert.Equal(held, module.Transform.LocalPosition);
    }

    [Fact]
    public void AModuleReachedTwiceByTheMagnetRunsTwoPullsThatBothEndWhenItIsTaken()
    {
        using var f = new ModuleFixture();
        var module = f.Module(0, Beside(f));
        float step = f.S.Configs.magnetSpeed / 60f;
        f.S.Player.ActivateMagnet(true);
        f.S.T.Step();
        // Switching the magnet off and on makes it meet the module again, which starts a second
        // pull beside the first.
        f.S.Player.ActivateMagnet(false);
        f.S.Player.ActivateMagnet(true);
        f.S.T.Step();

        float before = module.Transform.Position.X;
        f.S.T.Step();
        // Both pulls move the module in the same frame, so it covers two steps.
        Assert.Equal(2 * step, before - module.Transform.Position.X, 4);

        f.S.T.StepSeconds(2);
        Assert.True(module.IsColected());
        Assert.Equal(0, f.S.T.Engine.Routines.RunningCount);
    }

    [Fact]
    public void ATeammateOrDeliveryTakingAPulledModuleEndsThePullNextFrame()
    {
        using var f = new ModuleFixture();
        var module = f.Module(0, Beside(f));
        f.S.Player.ActivateMagnet(true);
        f.S.T.Step(2);

        // Delivers straight through the manager, without the player picking the module up, so the
        // pull has to notice by itself that the module was taken.
        f.S.Manager.AddDeliveredModule(module);
        // Read after the delivery, because the delivery itself may move the module.
        var place = module.Transform.Position;
        f.S.T.Step(3);

        Assert.Equal(place, module.Transform.Position);
        Assert.Equal(0, f.S.T.Engine.Routines.RunningCount);
    }
}
