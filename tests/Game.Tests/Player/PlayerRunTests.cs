/*
 * Checks PlayerRun without a scene, by calling Step directly with key state, movement, disguise
 * and frame time. Step returns the factor applied to the walking speed.
 */
using Game.Config;
using Game.Player;

namespace Game.Tests.Player;

public class PlayerRunTests
{
    [Theory]
    [InlineData(150f, true, 1.5f)]
    [InlineData(100f, true, 1f)]
    [InlineData(0f, true, 1f)]
    [InlineData(float.NaN, true, 1f)]
    [InlineData(float.PositiveInfinity, true, 1f)]
    [InlineData(150f, false, 1f)]
    public void OnlyARealRunSpeedOnAnEnabledRunSpeedsUp(float runSpeed, bool enabled, float factor)
    {
        // runSpeed is a percentage of walking speed, so 150 gives 1.5; zero, NaN, infinity or a
        // disabled run give 1.
        var run = new PlayerRun(new ConfiguracoesGerais { runSpeed = runSpeed }) { Enabled = enabled };

        Assert.Equal(factor, run.Step(runHeld: true, moving: true, camouflaged: false, 1f / 60f));
        Assert.Equal(factor != 1f, run.Effective);
        Assert.Equal(factor != 1f, run.Running);
    }

    [Fact]
    public void WithoutAConfigurationTheBreathIsTheGamesOwnAndTheRunChangesNothing()
    {
        var run = new PlayerRun(null);

        Assert.False(run.Effective);
        Assert.Equal(1f, run.Step(true, true, false, 1f));
        // A full second with run held costs no breath when the run has no effect.
        Assert.Equal(1f, run.Stamina.Level);
    }

    [Fact]
    public void TheBreathComesFromTheConfiguration()
    {
        var run = new PlayerRun(new ConfiguracoesGerais { runSpeed = 150f, staminaSeconds = 2f, staminaRefillSeconds = 8f, staminaLockout = 1f });

        run.Step(true, true, false, 1f);

        // One second of running out of two leaves half the breath.
        Assert.Equal(0.5f, run.Stamina.Level, 4);
    }
}
