/*
 * Runs an Animator through its states in a headless engine and checks transitions, clip events,
 * parameters, layer weights and the resulting pose. Most tests build an AnimatorRig with the
 * fighter controller, set parameters, step time, then read the state or the calls noted by the
 * rig's EventJournal. Tests that need other rules build a small controller of their own. The last
 * test feeds faulty definitions to the builder and expects it to refuse them.
 */
using Platform.Animation;

namespace Platform.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void EventsFireInTimeOrderOncePerLoopNearTheirClipTimes()
    {
        using var rig = new AnimatorRig();
        rig.Animator.SetBool("attacking", true);

        rig.Test.StepSeconds(2.5); // two loops of 1.2 s and a bit

        // The fighter declares Strike at 0.6 s before Freeze at 0.2 s, so this order shows that
        // events fire by time and not by declaration.
        Assert.Equal(new[] { "Freeze", "Strike", "Resume", "Freeze", "Strike", "Resume" }, rig.Methods);
        var expected = new[] { 0.2f, 0.6f, 1.1f, 0.2f, 0.6f, 1.1f };
        for (int i = 0; i < expected.Length; i++)
        {
            // An event fires on the frame that passes its time, so it may come up to 1/60 s late;
            // the extra 0.001 absorbs rounding. Freeze at 0.2 s may be noted from 0.199 to about
            // 0.218.
            Assert.InRange(rig.Journal.Calls[i].ClipTime, expected[i] - 1e-3f, expected[i] + 1f / 60f + 1e-3f);
        }
    }

    [Fact]
    public void EventsOfAStateLeftEarlyDoNotFireAndReEntryStartsTheClipAgain()
    {
        using var rig = new AnimatorRig();
        rig.Animator.SetBool("attacking", true);
        // 0.4 s lies between Freeze at 0.2 s and Strike at 0.6 s, so the state is left with two
        // events still to come.
        rig.Test.StepSeconds(0.4);
        rig.Animator.SetBool("attacking", false);
        rig.Test.StepSeconds(2);

        Assert.Equal(new[] { "Freeze" }, rig.Methods);
        Assert.True(rig.Animator.IsInState("idle"));

        rig.Animator.SetBool("attacking", true);
        // A restarted clip passes just Freeze in 0.3 s. A clip resumed from 0.4 s would reach 0.7
        // s and fire Strike instead.
        rig.Test.StepSeconds(0.3);
        Assert.Equal(new[] { "Freeze", "Freeze" }, rig.Methods);
    }

    [Fact]
    public void AnEventThatLeavesTheStateStopsTheEventsDueAfterItInTheSameStep()
    {
        using var rig = new AnimatorRig();
        // The receiver changes state from inside the event call. Strike, due at 0.6 s, belongs to
        // the state just left and must be dropped even though the same frame reaches past it.
        rig.Journal.OnCall = method =>
        {
            if (method == "Freeze")
            {
                rig.Animator.Play("idle");
            }
        };
        rig.Animator.SetBool("attacking", true);

        rig.Test.Engine.Frame(1f); // one long frame passes all three event times

        Assert.Equal(new[] { "Freeze" }, rig.Methods);
    }

    [Fact]
    public void EventsStopWhenAReceiverSwitchesTheObjectOff()
    {
        using var rig = new AnimatorRig();
        // Switches the object off on the first call, whichever event it is, so a second entry in
        // the journal would mean that events kept going on an inactive object.
        rig.Journal.OnCall = method => rig.Animator.GameObject.SetActive(false);
        rig.Animator.SetBool("attacking", true);

        rig.Test.Engine.Frame(1f);

        Assert.Equal(new[] { "Freeze" }, rig.Methods);
    }

    [Fact]
    public void TriggerMovesOnceAndIsUsedUp()
    {
        using var rig = new AnimatorRig();
        rig.Animator.SetTrigger("won");
        rig.Test.Step();
        Assert.True(rig.Animator.IsInState("cheer"));

        // The cheer transition starts from any state, so a trigger that was still set would pull
        // the fighter out of idle again within these five frames.
        rig.Animator.Play("idle");
        rig.Test.Step(5);
        Assert.True(rig.Animator.IsInState("idle"));
    }

    [Fact]
    public void TriggerWithNoTransitionReadyStaysSetUntilOneIs()
    {
        // Here "won" is tested on the way from walk to cheer and nowhere else, so in idle nothing
        // can use the trigger up.
        var controller = new AnimatorControllerBuilder("late")
            .Bool("walking")
            .Trigger("won")
            .State("idle", 1f, true, MotionKind.Idle)
            .State("walk", 1f, true, MotionKind.Walk)
            .State("cheer", 1f, false, MotionKind.Victory)
            .Transition("idle", "walk", t => t.When("walking"))
            .Transition("walk", "cheer", t => t.When("won"))
            .Build();
        using var rig = new AnimatorRig(controller);

        rig.Animator.SetTrigger("won");
        rig.Test.Step(10);
        Assert.True(rig.Animator.IsInState("idle"));

        rig.Animator.SetBool("walking", true);
        // Two frames leave one for idle to walk and one for walk to cheer.
        rig.Test.Step(2);
        Assert.True(rig.Animator.IsInState("cheer"));
    }

    [Theory]
    [InlineData("walking")]
    [InlineData("attacking")]
    public void ParametersByHashAndByNameAreTheSame(string name)
    {
        // Writes by hash and reads by name, then the other way round, so both forms must reach the
        // same stored value.
        using var rig = new AnimatorRig();
        int hash = Animator.StringToHash(name);

        rig.Animator.SetBool(hash, true);
        Assert.True(rig.Animator.GetBool(name));
        rig.Animator.SetBool(name, false);
        Assert.False(rig.Animator.GetBool(hash));
        rig.Animator.SetFloat(Animator.StringToHash("pace"), 0.5f);
        Assert.Equal(0.5f, rig.Animator.GetFloat("pace"));
    }

    [Fact]
    public void HashesAreStableAndTellNamesApart()
    {
        // The list has both "walking" and "Walking", so case has to make a difference.
        string[] names = ["isWalking", "isRunning", "multiplier", "venceu", "atacando", "walking", "Walking", ""];
        var hashes = names.Select(Animator.StringToHash).ToArray();

        Assert.Equal(names.Length, hashes.Distinct().Count());
        // Copies of the strings must give the same hashes, so the result depends on the characters
        // and not on the string instance.
        Assert.Equal(hashes, names.Select(n => Animator.StringToHash(new string(n.ToCharArray()))));
    }

    [Fact]
    public void UnknownOrMistypedParametersAreIgnoredWithOneLogLineEach()
    {
        using var rig = new AnimatorRig();
        // Three different mistakes, made three times each: an unknown name, a float set on a bool,
        // and an unknown hash. Nine bad calls must give three error lines.
        for (int i = 0; i < 3; i++)
        {
            rig.Animator.SetBool("running", true);
            rig.Animator.SetFloat("walking", 1f);
            rig.Animator.SetTrigger(Animator.StringToHash("nothing"));
        }

        Assert.False(rig.Animator.GetBool("walking"));
        Assert.Equal(3, rig.Test.LogLines.Errors.Count());
    }

    [Fact]
    public void UpperLayerWeightIsClampedAndFeedsTheCarryPose()
    {
        using var rig = new AnimatorRig();

        // A weight of 3 is above the range and is held at 1.
        rig.Animator.SetLayerWeight(1, 3f);
        Assert.Equal(1f, rig.Animator.Pose.CarryWeight);
        // NaN must not spoil the layer: the 0.25 set next has to read back exactly.
        rig.Animator.SetLayerWeight(1, float.NaN);
        rig.Animator.SetLayerWeight(1, 0.25f);
        // The fighter has the base layer and one upper layer. Layer 2 does not exist and reads as
        // 0, and the base layer keeps its weight of 1 whatever is set.
        rig.Animator.SetLayerWeight(2, 1f);
        rig.Animator.SetLayerWeight(0, 0f);

        Assert.Equal(0.25f, rig.Animator.Pose.CarryWeight);
        Assert.Equal(1f, rig.Animator.GetLayerWeight(0));
        Assert.Equal(0f, rig.Animator.GetLayerWeight(2));
    }

    /// <summary>
    /// The walk clip lasts one second, so the phase is the product of the first four columns: 1 × 1
    /// × 0.5 × 1.5 = 0.75 in the fourth case.
    /// </summary>
    [Theory]
    // pace, time scale, animator speed, seconds -> walk phase
    [InlineData(1f, 1f, 1f, 0.25f, 0.25f)]
    [InlineData(2f, 1f, 1f, 0.25f, 0.5f)]
    [InlineData(1f, 0.5f, 1f, 0.5f, 0.25f)]
    [InlineData(1f, 1f, 0.5f, 1.5f, 0.75f)]
    [InlineData(1f, 0f, 1f, 1f, 0f)]
    public void ClipTimeFollowsScaledTimeTheSpeedAndTheStateSpeedParameter(float pace, float timeScale, float speed, float seconds, float phase)
    {
        using var rig = new AnimatorRig();
        rig.Animator.SetBool("walking", true);
        rig.Test.Step(); // enters walk; its first frame is played
        // Starts the clip again from zero, so that the frame spent entering the state does not add
        // to the measured phase.
        rig.Animator.Play("walk");
        rig.Animator.SetFloat("pace", pace);
        rig.Animator.Speed = speed;
        rig.Test.Engine.Clock.TimeScale = timeScale;

        rig.Test.StepSeconds(seconds);

        Assert.Equal(MotionKind.Walk, rig.Animator.Pose.Motion);
        Assert.Equal(phase, rig.Animator.Pose.WalkPhase, 3);
    }

    [Fact]
    public void PoseSwingsThroughAnAttackAndJumpsOnceInAOneShotCheer()
    {
        using var rig = new AnimatorRig();
        rig.Animator.SetBool("attacking", true);
        rig.Test.StepSeconds(0.6);
        // 0.6 s is half of the 1.2 s attack clip.
        Assert.Equal(0.5f, rig.Animator.Pose.AttackSwing, 2);
        Assert.Equal(0f, rig.Animator.Pose.WalkPhase);

        rig.Animator.SetBool("attacking", false);
        rig.Animator.SetTrigger("won");
        rig.Test.StepSeconds(0.5);
        // Half-way through the one-second cheer the jump is at its top.
        Assert.Equal(1f, rig.Animator.Pose.VictoryJump, 2);
        // Long past the end, a clip that does not loop stays at normalized time 1 with the jump
        // back on the ground. No condition is met to leave the state, so cheer remains current.
        rig.Test.StepSeconds(2);
        Assert.True(rig.Animator.IsInState("cheer"));
        Assert.Equal(1f, rig.Animator.NormalizedTime);
        Assert.Equal(0f, rig.Animator.Pose.VictoryJump, 3);
    }

    [Fact]
    public void ExitTimeHoldsATransitionUntilTheClipHasPlayed()
    {
        var controller = new AnimatorControllerBuilder("oneshot")
            .State("hop", 0.5f, false, MotionKind.Victory)
            .State("idle", 1f, true, MotionKind.Idle)
            .Transition("hop", "idle", t => t.AfterExitTime(1f))
            .Build();
        using var rig = new AnimatorRig(controller);

        rig.Test.StepSeconds(0.45);
        Assert.True(rig.Animator.IsInState("hop"));
        rig.Test.StepSeconds(0.1);
        Assert.True(rig.Animator.IsInState("idle"));
    }

    [Fact]
    public void EventWithoutAReceiverIsLoggedOnceAndTheOthersStillFire()
    {
        var controller = new AnimatorControllerBuilder("stray")
            .State("loop", 0.5f, true, MotionKind.Idle, s => s.Event(0.1f, "Nobody").Event(0.2f, "Resume"))
            .Build();
        using var rig = new AnimatorRig(controller);

        // In 1.1 s the half-second loop passes 0.2 s twice, at 0.2 and 0.7, and the third round
        // gets no further than about 0.1. Nobody comes up at least twice and is still logged once.
        rig.Test.StepSeconds(1.1);

        Assert.Equal(new[] { "Resume", "Resume" }, rig.Methods);
        Assert.Single(rig.Test.LogLines.Errors, e => e.Contains("Nobody", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each entry pairs the name of a mistake with the builder calls that make it. The name also
    /// becomes the controller's name, and so shows which case failed.
    /// </summary>
    public static TheoryData<string, Action<AnimatorControllerBuilder>> BadControllers => new()
    {
        { "no state", b => { } },
        { "state twice", b => b.State("a", 1f, true, MotionKind.Idle).State("a", 1f, true, MotionKind.Idle) },
        { "zero clip", b => b.State("a", 0f, true, MotionKind.Idle) },
        { "event past the clip", b => b.State("a", 1f, true, MotionKind.Idle, s => s.Event(1.5f, "X")) },
        { "unknown target", b => b.State("a", 1f, true, MotionKind.Idle).Transition("a", "b", t => t.AfterExitTime(1f)) },
        { "unknown parameter", b => b.State("a", 1f, true, MotionKind.Idle).Transition("a", "a", t => t.When("x")) },
        { "greater on a bool", b => b.Bool("x").State("a", 1f, true, MotionKind.Idle).Transition("a", "a", t => t.WhenGreater("x", 0f)) },
        { "trigger tested false", b => b.Trigger("x").State("a", 1f, true, MotionKind.Idle).Transition("a", "a", t => t.WhenNot("x")) },
        { "no condition", b => b.State("a", 1f, true, MotionKind.Idle).Transition("a", "a") },
        { "parameter twice", b => b.Bool("x").Float("x") },
        { "speed from a bool", b => b.Bool("x").State("a", 1f, true, MotionKind.Idle, s => s.Speed(1f, "x")) },
    };

    [Theory]
    [MemberData(nameof(BadControllers))]
    public void MistakesInAControllerAreRefusedWhenItIsBuilt(string mistake, Action<AnimatorControllerBuilder> define)
    {
        var builder = new AnimatorControllerBuilder(mistake);
        // Some mistakes may be refused by the builder call and others by Build, so both run inside
        // the check. Assert.Throws wants exactly ArgumentException; a derived type would fail the
        // test.
        Assert.Throws<ArgumentException>(() =>
        {
            define(builder);
            builder.Build();
        });
    }
}
