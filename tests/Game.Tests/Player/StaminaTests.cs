/*
 * Exercises Stamina without an engine by feeding it frames of a sixtieth of a second and reading
 * back whether it ran, its level and its lock-out. RunFor turns seconds into whole frames and adds
 * up the time of those in which Step allowed the run.
 */
using Game.Player;

namespace Game.Tests.Player;

public class StaminaTests
{
    private const float Frame = 1f / 60f;

    private static float RunFor(Stamina s, bool wantsRun, float seconds)
    {
        float ran = 0f;
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            ran += s.Step(wantsRun, Frame) ? Frame : 0f;
        }

        return ran;
    }

    [Fact]
    public void AFullBreathRunsForItsSecondsThenLocksOutAndRefillsWhileWalking()
    {
        var s = new Stamina(runSeconds: 4f, refillSeconds: 8f, lockoutSeconds: 1.5f);

        float ran = RunFor(s, true, 4.5f);

        Assert.InRange(ran, 3.95f, 4.05f);
        Assert.True(s.LockedOut);

        // Still held: the lock-out keeps the run off for its time, refilling meanwhile.
        Assert.Equal(0f, RunFor(s, true, 0.9f), 3);
        // The breath ran out after about 4 s, so the lock-out has lasted 0.5 + 0.9 s so far; these
        // 0.2 s take it past its 1.5 s.
        RunFor(s, false, 0.2f);
        Assert.False(s.LockedOut);
        RunFor(s, false, 4f);
        // The refill has had 0.5 + 0.9 + 0.2 + 4 = 5.6 s of the 8 s a full breath takes, which
        // gives 0.70.
        Assert.InRange(s.Level, 0.68f, 0.72f);
        RunFor(s, false, 10f);
        Assert.Equal(1f, s.Level, 3);
    }

    [Fact]
    public void LettingGoBeforeEmptyNeverLocksOut()
    {
        var s = new Stamina(4f, 8f, 1.5f);

        RunFor(s, true, 3f);
        RunFor(s, false, 0.5f);

        Assert.False(s.LockedOut);
        Assert.True(s.Step(true, Frame));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void AFrameWithNoTimeChangesNothing(float dt)
    {
        var s = new Stamina(4f, 8f, 1.5f);
        RunFor(s, true, 1f);
        float level = s.Level;

        Assert.True(s.Step(true, dt));
        Assert.False(s.Step(false, dt));
        Assert.Equal(level, s.Level);
    }

    [Fact]
    public void RefillPutsBackAFullBreath()
    {
        var s = new Stamina(1f, 8f, 1.5f);
        RunFor(s, true, 2f);

        s.Refill();

        Assert.Equal(1f, s.Level);
        Assert.False(s.LockedOut);
        Assert.False(s.Running);
        Assert.True(s.Step(true, Frame));
    }

    [Fact]
    public void WithoutALockOutAnEmptyBreathStillWaitsAFrameToRefill()
    {
        var s = new Stamina(1f, 8f, 0f);
        // Rounds to 61 frames, one more than the 60 in a one-second breath.
        RunFor(s, true, 1.02f);

        Assert.Equal(0f, s.Level);
        Assert.False(s.Step(true, Frame));
        Assert.True(s.Level > 0f);
    }

    [Theory]
    [InlineData(0f, 8f)]
    [InlineData(4f, 0f)]
    public void ABreathOfNoSecondsEmptiesOrFillsAtOnce(float runSeconds, float refillSeconds)
    {
        var s = new Stamina(runSeconds, refillSeconds, 0.5f);

        bool ran = s.Step(true, Frame);

        // With 4 s of breath one frame costs 1/240 and leaves about 0.9958; with 0 s that frame
        // still runs but leaves nothing. The walking frame below then adds 1/480 for an 8 s
        // refill, or fills the level to 1 when the refill takes no time.
        float afterRun = runSeconds > 0f ? 1f - Frame / runSeconds : 0f;
        Assert.True(ran);
        Assert.Equal(afterRun, s.Level, 4);
        s.Step(false, Frame);
        Assert.Equal(refillSeconds > 0f ? afterRun + Frame / refillSeconds : 1f, s.Level, 4);
    }
}
