/*
 * Checks routines and scheduled calls: when they resume or fire, what ends them, and what happens
 * when they throw. A test builds a scene in a TestEngine, loads it, starts work on a component and
 * steps the engine in fixed 1/60 s frames, while Probe notes land in a journal list the test
 * holds. The engine rethrows callback errors unless a test turns that off, so an unexpected
 * failure surfaces at the step that caused it.
 */
using System.Collections;
using Platform.Scenes;
using Platform.Tests.Scenes;
using Platform.Tests.Support;
using Platform.Timing;

namespace Platform.Tests.Timing;

public class RoutineTests
{
    [Fact]
    public void AFrameWaitResumesOnTheNextFrameAndTheFirstStepRunsAtOnce()
    {
        var journal = new List<string>();
        using var t = new TestEngine(scene => scene.CreateObject("p").AddComponent<Probe>().Init(journal, "p"));
        t.Load(0);
        var probe = t.Scene.Find("p")!.GetComponent<Probe>()!;
        probe.StartRoutine(probe.EveryFrame());
        // The first tick comes from inside StartRoutine, before any frame; three frames then add
        // one each, 1 + 3 = 4. Assert.Single with a value counts only entries equal to it, so the
        // probe's other notes do not matter.
        Assert.Single(journal, "p:tick");
        t.Step(3);
        Assert.Equal(4, journal.Count(j => j == "p:tick"));
    }

    [Fact]
    public void OneWaitObjectServesEveryWaitOfARoutine()
    {
        var journal = new List<string>();
        using var t = new TestEngine(scene => scene.CreateObject("p").AddComponent<Probe>().Init(journal, "p"));
        t.Load(0);
        var probe = t.Scene.Find("p")!.GetComponent<Probe>()!;
        var wait = new WaitSeconds(0.5f);
        probe.StartRoutine(probe.WaitThenNote(wait, 3));

        // 0.45 s is 27 frames, short of the 30 that a 0.5 s wait needs. The 72 frames after it
        // make 99, past the 90 of three waits in a row, with some to spare for rounding at each
        // resume.
        t.StepSeconds(0.45);
        Assert.DoesNotContain("p:waited", journal);
        t.StepSeconds(1.2);
        Assert.Equal(3, journal.Count(j => j == "p:waited"));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 1)]
    [InlineData(2f, 1)]
    public void TimeScaleHoldsTimedWaitsAndScheduledCalls(float scale, int expected)
    {
        var journal = new List<string>();
        using var t = new TestEngine(scene => scene.CreateObject("p").AddComponent<Probe>().Init(journal, "p"));
        t.Load(0);
        var probe = t.Scene.Find("p")!.GetComponent<Probe>()!;
        t.Engine.Clock.TimeScale = scale;
        probe.StartRoutine(probe.WaitThenNote(new WaitSeconds(1f), 1));
        probe.ScheduleCall(nameof(Probe.Ping), 1f);
        // These are 66 frames. At scale 0 no game time passes and nothing comes due; at 1 it is
        // 1.1 s, just past the delay; at 2 it is 2.2 s, long enough to expose a call that wrongly
        // fired twice.
        t.StepSeconds(1.1);

        Assert.Equal(expected, journal.Count(j => j == "p:waited"));
        Assert.Equal(expected, journal.Count(j => j == "p:ping"));
        if (scale == 0)
        {
            Assert.Equal(0, t.Engine.Clock.DeltaTime);
        }
    }

    [Fact]
    public void RoutinesAndScheduledCallsDieWithTheirScene()
    {
        var journal = new List<string>();
        using var t = new TestEngine(
            scene => scene.CreateObject("p").AddComponent<Probe>().Init(journal, "old"),
            scene => scene.CreateObject("q"));
        t.Load(0);
        var probe = t.Scene.Find("p")!.GetComponent<Probe>()!;
        probe.StartRoutine(probe.WaitThenNote(new WaitSeconds(0.5f), 1));
        probe.ScheduleCall(nameof(Probe.Ping), 0.5f);

        // The step that follows gives the engine a frame to carry out the load. The wait and the
        // call were due after 0.5 s, so the full second after that would show them if they had
        // survived.
        t.Engine.Scenes.Load(1);
        t.Step();
        t.StepSeconds(1);

        Assert.DoesNotContain("old:waited", journal);
        Assert.DoesNotContain("old:ping", journal);
        Assert.Equal(0, t.Engine.Routines.RunningCount);
    }

    [Fact]
    public void ScheduledCallsFireOnceAfterTheirDelayAndCanBeCancelled()
    {
        var journal = new List<string>();
        using var t = new TestEngine(scene => scene.CreateObject("p").AddComponent<Probe>().Init(journal, "p"));
        t.Load(0);
        var probe = t.Scene.Find("p")!.GetComponent<Probe>()!;
        probe.ScheduleCall(nameof(Probe.Ping), 0.1f);
        probe.ScheduleCall(nameof(Probe.Ping), 0.3f);
        Assert.True(probe.IsCallScheduled(nameof(Probe.Ping)));

        // Two calls of one method are pending separately. At 0.2 s the one due at 0.1 s has fired
        // and the one due at 0.3 s has not; cancelling by name removes it, and the next 0.5 s
        // would show it otherwise.
        t.StepSeconds(0.2);
        Assert.Single(journal, "p:ping");
        probe.CancelScheduledCalls(nameof(Probe.Ping));
        t.StepSeconds(0.5);
        Assert.Single(journal, "p:ping");
        Assert.False(probe.IsCallScheduled(nameof(Probe.Ping)));
    }

    [Fact]
    public void CancellingByNameLeavesTheOtherCallsAndCancellingAllLeavesNone()
    {
        var journal = new List<string>();
        using var t = new TestEngine(scene => scene.CreateObject("p").AddComponent<Probe>().Init(journal, "p"));
        t.Load(0);
        var probe = t.Scene.Find("p")!.GetComponent<Probe>()!;
        probe.ScheduleCall(nameof(Probe.Ping), 0.1f);
        probe.ScheduleCall(nameof(Probe.Pong), 0.1f);

        probe.CancelScheduledCalls(nameof(Probe.Ping));

        Assert.False(probe.IsCallScheduled(nameof(Probe.Ping)));
        Assert.True(probe.IsCallScheduled(nameof(Probe.Pong)));
        t.StepSeconds(0.2);
        Assert.Equal(["p:pong"], journal.Where(j => j is "p:ping" or "p:pong"));

        probe.ScheduleCall(nameof(Probe.Ping), 0.1f);
        probe.ScheduleCall(nameof(Probe.Pong), 0.1f);
        probe.CancelScheduledCalls();
        t.StepSeconds(0.2);
        // Still the single pong of the first half: cancelling without a name removed both new
        // calls.
        Assert.Equal(["p:pong"], journal.Where(j => j is "p:ping" or "p:pong"));
    }

    // A delay that is not a usable number counts as none: the call fires on the next frame, never sooner or never.
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    public void ACallWithoutADelayFiresOnTheNextFrameEvenWhenScheduledInsideOne(float delay)
    {
        var journal = new List<string>();
        using var t = new TestEngine(scene => scene.CreateObject("p").AddComponent<SchedulesInItsFirstFrame>().Init(journal, "p"));
        t.Engine.Scenes.LoadNow(0);
        // Has to be set before the first step, because the component reads it in its first
        // OnFrame.
        t.Scene.Find("p")!.GetComponent<SchedulesInItsFirstFrame>()!.Delay = delay;

        t.Step();
        // The first step runs OnFrame, which schedules the call. Even with a delay of 0 it must
        // not fire within that same frame, only in the second.
        Assert.DoesNotContain("p:ping", journal);
        t.Step();
        Assert.Single(journal, "p:ping");
    }

    [Fact]
    public void RoutinesAndCallsOfAnObjectKeptAcrossLoadsGoOn()
    {
        var journal = new List<string>();
        using var t = new TestEngine(scene => scene.CreateObject("p").AddComponent<Probe>().Init(journal, "kept"), _ => { });
        t.Load(0);
        var kept = t.Scene.Find("p")!;
        // Must come before the load: without it the routine and the call would end with the scene,
        // as RoutinesAndScheduledCallsDieWithTheirScene shows.
        t.Engine.KeepAcrossLoads(kept);
        var probe = kept.GetComponent<Probe>()!;
        probe.StartRoutine(probe.WaitThenNote(new WaitSeconds(0.5f), 1));
        probe.ScheduleCall(nameof(Probe.Ping), 0.5f);

        t.Engine.Scenes.Load(1);
        t.StepSeconds(1);

        Assert.Contains("kept:waited", journal);
        Assert.Contains("kept:ping", journal);
    }

    [Fact]
    public void ARoutineStartedOnAnInactiveObjectNeverRunsAndSaysSo()
    {
        var journal = new List<string>();
        using var t = new TestEngine(scene => scene.CreateObject("p").AddComponent<Probe>().Init(journal, "p"));
        t.Load(0);
        var probe = t.Scene.Find("p")!.GetComponent<Probe>()!;
        probe.GameObject.SetActive(false);

        // A routine object comes back even here, already done, so a caller can read IsDone as
        // usual. The first step, which otherwise runs at once, is skipped too, and an error in the
        // log tells why.
        var r = probe.StartRoutine(probe.EveryFrame());
        t.Step(2);

        Assert.True(r.IsDone);
        Assert.DoesNotContain("p:tick", journal);
        Assert.Contains(t.LogLines.Errors, e => e.Contains("not started", StringComparison.Ordinal));
    }

    [Fact]
    public void SchedulingAnUnknownMethodLogsAndChangesNothing()
    {
        using var t = new TestEngine(scene => scene.CreateObject("p").AddComponent<Probe>());
        t.Load(0);
        var probe = t.Scene.Find("p")!.GetComponent<Probe>()!;
        // The method is given by name, so a wrong one still compiles. It shows up as a logged
        // error, not an exception, even though this engine rethrows callback errors.
        probe.ScheduleCall("NoSuchMethod", 0.1f);
        t.Step(10);
        Assert.Contains(t.LogLines.Errors, e => e.Contains("NoSuchMethod", StringComparison.Ordinal));
    }

    [Fact]
    public void NestedRoutinesRunToTheirEndBeforeTheOuterOneGoesOn()
    {
        var order = new List<int>();
        using var t = new TestEngine(scene => scene.CreateObject("p").AddComponent<Probe>());
        t.Load(0);
        var probe = t.Scene.Find("p")!.GetComponent<Probe>()!;

        IEnumerator Inner()
        {
            order.Add(1);
            yield return null;
            order.Add(2);
        }

        IEnumerator Outer()
        {
            // Yielding an enumerator holds Outer here until Inner has ended. If it counted as a
            // plain one-frame wait, 3 could be added before Inner's 2.
            yield return Inner();
            order.Add(3);
        }

        var r = probe.StartRoutine(Outer());
        t.Step(3);
        Assert.Equal(new[] { 1, 2, 3 }, order);
        Assert.True(r.IsDone);
    }

    // Tests rethrow callback errors: the failure must surface with the frame of the method that threw, not the runner's.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailureInARoutineOrAScheduledCallKeepsItsStackTrace(bool scheduled)
    {
        using var t = new TestEngine(scene => scene.CreateObject("p").AddComponent<Failing>());
        t.Load(0);
        var failing = t.Scene.Find("p")!.GetComponent<Failing>()!;
        if (scheduled)
        {
            failing.ScheduleCall(nameof(Failing.FailNow), 0f);
        }
        else
        {
            failing.StartRoutine(failing.FailAfterAFrame());
        }

        // Two frames are enough for both cases: the routine passes its one-frame wait, and a call
        // with delay 0 fires on the next frame.
        var e = Assert.Throws<InvalidOperationException>(() => t.Step(2));

        // Rethrowing a caught exception with "throw e" resets its stack trace, and the name of the
        // method that failed would be lost.
        Assert.Contains(scheduled ? nameof(Failing.FailNow) : nameof(Failing.FailAfterAFrame), e.StackTrace, StringComparison.Ordinal);
        Assert.Single(t.LogLines.Errors, l => l.Contains("InvalidOperationException: broken", StringComparison.Ordinal));
    }

    [Fact]
    public void AFailingRoutineOrCallIsLoggedAndTheOthersGoOn()
    {
        var journal = new List<string>();
        using var t = new TestEngine(scene =>
        {
            scene.CreateObject("bad").AddComponent<Failing>();
            scene.CreateObject("p").AddComponent<Probe>().Init(journal, "p");
        });
        // With rethrowing on, the first failure would leave Step as an exception, and the test
        // could not see whether the others go on.
        t.Engine.RethrowCallbackErrors = false;
        t.Load(0);
        var failing = t.Scene.Find("bad")!.GetComponent<Failing>()!;
        var probe = t.Scene.Find("p")!.GetComponent<Probe>()!;
        var broken = failing.StartRoutine(failing.FailAfterAFrame());
        failing.ScheduleCall(nameof(Failing.FailNow), 0f);
        probe.StartRoutine(probe.EveryFrame());
        probe.ScheduleCall(nameof(Probe.Ping), 0.1f);

        t.Step(10);

        Assert.True(broken.IsDone);
        // One tick at the start and one for each of ten frames, so neither failure cost the probe
        // a frame. The ping, due after 0.1 s or about 6 frames, fits in the ten as well.
        Assert.Equal(11, journal.Count(j => j == "p:tick"));
        Assert.Single(journal, "p:ping");
        Assert.Equal(2, t.LogLines.Errors.Count(l => l.Contains("broken", StringComparison.Ordinal)));
    }

    private sealed class SchedulesInItsFirstFrame : Probe
    {
        public float Delay { get; set; }

        protected override void OnFrame()
        {
            // The base call raises Frames, so it has to come before the check; without it Frames
            // would stay 0 and nothing would be scheduled.
            base.OnFrame();
            if (Frames == 1)
            {
                ScheduleCall(nameof(Ping), Delay);
            }
        }
    }

    private sealed class Failing : Component
    {
        public void FailNow() => throw new InvalidOperationException("broken");

        public IEnumerator FailAfterAFrame()
        {
            // The wait lets StartRoutine return first, so the exception arises while the engine
            // steps a frame and not in the caller that started the routine.
            yield return null;
            FailNow();
        }
    }
}
