/*
 * Walks a scripted player for measured times and compares the ground covered with what the scene's
 * configured speeds predict. Walk supplies each distance; the tests vary the conditions for a run
 * and the stamina that limits it.
 */
using System.Numerics;
using Game.Settings;
using Game.Tests.Support;
using Platform.Input;

namespace Game.Tests.Player;

public class RunTests
{
    /// <summary>
    /// Height is left out of the distance. The step after the release lets the scene see the keys
    /// go up before the next walk, and any movement in it counts towards the result.
    /// </summary>
    private static float Walk(PlayerScene s, float seconds, params Key[] keys)
    {
        var from = s.Root.Transform.Position;
        s.Devices.Press(keys);
        s.T.StepSeconds(seconds);
        s.Devices.Release(keys);
        s.T.Step();
        var moved = s.Root.Transform.Position - from;
        return new Vector2(moved.X, moved.Z).Length();
    }

    [Theory]
    [InlineData(false, false, true, false)]
    [InlineData(true, false, true, true)]
    [InlineData(true, true, true, false)]
    [InlineData(true, false, false, false)]
    public void HoldingRunOutInTheOpenWalksFasterByTheRunSpeed(bool run, bool camouflaged, bool runRuns, bool faster)
    {
        using var s = new PlayerScene();
        s.T.Engine.Service<MatchRules>().RunRuns = runRuns;
        if (camouflaged)
        {
            s.Player.SetCamouflage();
        }

        float speed = s.Player.speed;
        float ratio = s.Configs.runSpeed / 100f;
        Assert.True(ratio > 1.2f, "the configuration's run must be a run");

        float moved = run ? Walk(s, 1f, Key.W, Key.LeftShift) : Walk(s, 1f, Key.W);

        Assert.Equal(speed * (faster ? ratio : 1f), moved, speed * 0.05f);
        // Either sign of a run will do, because the keys are already up and the animator may have
        // dropped its flag, while spent breath still shows. Without a run both must be absent.
        Assert.Equal(faster, s.Animator.GetBool("isRunning") || s.Move.Run.Stamina.Level < 1f);
    }

    [Fact]
    public void ARunLastsAsLongAsTheBreathThenWalksUntilItComesBack()
    {
        using var s = new PlayerScene();
        var c = s.Configs;
        float speed = s.Player.speed;

        float sprint = Walk(s, c.staminaSeconds + 1f, Key.W, Key.LeftShift);

        // The breath's seconds at the run's speed, the rest at a walk.
        Assert.Equal(speed * (c.staminaSeconds * c.runSpeed / 100f + 1f), sprint, speed * 0.15f);
        Assert.True(s.Move.Run.Stamina.LockedOut);

        s.T.StepSeconds(c.staminaRefillSeconds + 0.1);
        Assert.Equal(1f, s.Move.Run.Stamina.Level);
        Assert.Equal(speed * c.runSpeed / 100f, Walk(s, 1f, Key.S, Key.LeftShift), speed * 0.05f);
    }
}
