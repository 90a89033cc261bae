/*
 * Checks when components receive their create, enable, start, frame, disable and destroy
 * callbacks. Most tests build a scene inside the TestEngine delegate, where probes get a shared
 * journal through Init, then load, step and compare the journal's entries. Loading creates and
 * enables components after the whole build delegate has returned, and stepping runs starts and
 * frames. That delay is what lets Init and other wiring happen after AddComponent.
 */
using Platform.Scenes;
using Platform.Tests.Support;

namespace Platform.Tests.Scenes;

public class LifecycleTests
{
    [Fact]
    public void EveryObjectIsCreatedBeforeAnyStartUpAndStartUpsFollowRunOrder()
    {
        var journal = new List<string>();
        using var t = new TestEngine(scene =>
        {
            // Created in the opposite order of how they must start.
            scene.CreateObject("late").AddComponent<LateProbe>().Init(journal, "late");
            scene.CreateObject("plain").AddComponent<Probe>().Init(journal, "plain");
            scene.CreateObject("early").AddComponent<EarlyProbe>().Init(journal, "early");
        });
        t.Load(0);
        t.Step();

        // Creation and enabling go object by object in the order built. Only the starts are sorted
        // by run order; the frames return to the order of creation.
        Assert.Equal(
            new[]
            {
                "late:create", "late:enable", "plain:create", "plain:enable", "early:create", "early:enable",
                "early:start", "plain:start", "late:start",
                "late:frame", "plain:frame", "early:frame",
            },
            journal);
    }

    [Fact]
    public void CreationWaitsUntilTheBuildHasWiredItsReferences()
    {
        Probe? seen = null;
        using var t = new TestEngine(scene =>
        {
            // The component is added before Peer and OnCreated are set. Had OnCreate run inside
            // AddComponent, both would still be null and seen would never be assigned.
            var a = scene.CreateObject("a").AddComponent<ReadsPeer>();
            a.Peer = scene.CreateObject("b").AddComponent<Probe>();
            a.OnCreated = p => seen = p;
        });
        t.Load(0);
        Assert.NotNull(seen);
    }

    [Fact]
    public void InactiveObjectsAreCreatedWhenFirstActivatedAndTakeNoFrames()
    {
        var journal = new List<string>();
        Probe? probe = null;
        using var t = new TestEngine(scene =>
        {
            var go = scene.CreateObject("sleeper");
            probe = go.AddComponent<Probe>().Init(journal, "p");
            // Deactivated during the build, the object gets not even its create callback until it
            // is first activated.
            go.SetActive(false);
        });
        t.Load(0);
        t.Step(3);
        Assert.Empty(journal);

        probe!.GameObject.SetActive(true);
        t.Step();
        probe.GameObject.SetActive(false);
        Assert.Equal(new[] { "p:create", "p:enable", "p:start", "p:frame", "p:disable" }, journal);
        Assert.Equal(1, probe.Frames);
    }

    [Fact]
    public void DeactivatingAParentDisablesTheWholeSubtreeAndStopsItsRoutines()
    {
        var journal = new List<string>();
        Probe? child = null;
        GameObject? parent = null;
        using var t = new TestEngine(scene =>
        {
            parent = scene.CreateObject("parent");
            child = parent.CreateChild("child").AddComponent<Probe>().Init(journal, "c");
        });
        t.Load(0);
        var routine = child!.StartRoutine(child.EveryFrame());
        t.Step(2);
        parent!.SetActive(false);
        // Counted after the deactivation, so any tick during the next three steps would show as a
        // difference.
        int ticks = journal.Count(j => j == "c:tick");
        t.Step(3);

        Assert.True(routine.IsDone);
        Assert.Equal(ticks, journal.Count(j => j == "c:tick"));
        Assert.Contains("c:disable", journal);
        Assert.False(child.IsActiveAndEnabled);
    }

    [Fact]
    public void DestroyedObjectsReadDeadAtOnceAndAreTornDownAtTheEndOfTheFrame()
    {
        var journal = new List<string>();
        Probe? probe = null;
        using var t = new TestEngine(scene => probe = scene.CreateObject("doomed").AddComponent<Probe>().Init(journal, "p"));
        t.Load(0);
        t.Step();
        probe!.GameObject.Destroy();

        Assert.False(probe.IsAlive);
        Assert.DoesNotContain("p:destroy", journal);
        t.Step();
        // The four skipped entries are create, enable, start and frame from the first step. Only
        // disable and destroy follow, so the doomed object takes no further frame before it is
        // torn down.
        Assert.Equal(new[] { "p:disable", "p:destroy" }, journal.Skip(4));
        Assert.Null(t.Scene.Find("doomed"));
    }

    [Fact]
    public void ADisabledComponentStartsOnlyWhenEnabled()
    {
        var journal = new List<string>();
        Probe? probe = null;
        using var t = new TestEngine(scene =>
        {
            probe = scene.CreateObject("p").AddComponent<Probe>().Init(journal, "p");
            // Unlike an inactive object, a disabled component on an active object is still created
            // at load; only its enable, start and frames wait.
            probe.Enabled = false;
        });
        t.Load(0);
        t.Step(2);
        Assert.Equal(new[] { "p:create" }, journal);

        probe!.Enabled = true;
        t.Step();
        Assert.Equal(new[] { "p:create", "p:enable", "p:start", "p:frame" }, journal);
    }

    [Fact]
    public void ACallbackThatThrowsIsLoggedAndTheFrameGoesOn()
    {
        var journal = new List<string>();
        using var t = new TestEngine(scene =>
        {
            // Built ahead of the good object, so the exception comes before the good probe's frame
            // callback is due.
            scene.CreateObject("bad").AddComponent<Throws>();
            scene.CreateObject("good").AddComponent<Probe>().Init(journal, "g");
        });
        // With rethrowing on, the exception would leave Step and fail the test instead of being
        // logged.
        t.Engine.RethrowCallbackErrors = false;
        t.Load(0);
        t.Step();

        Assert.Contains("g:frame", journal);
        Assert.Contains(t.LogLines.Errors, e => e.Contains("Throws.OnFrame", StringComparison.Ordinal));
    }

    private sealed class ReadsPeer : Component
    {
        public Probe? Peer { get; set; }

        public Action<Probe?>? OnCreated { get; set; }

        /// <summary>
        /// Reports the peer as it stands at the moment of creation, which is what the wiring test
        /// examines.
        /// </summary>
        protected override void OnCreate() => OnCreated?.Invoke(Peer);
    }

    private sealed class Throws : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }
}

/// <summary>
/// Gives a probe the journal it writes to and the label that prefixes its entries, then returns it
/// under its own type so the call can be chained onto AddComponent. It has to run before the
/// probe's first callback, which holds inside a scene's build delegate.
/// </summary>
internal static class ProbeSetup
{
    public static T Init<T>(this T probe, List<string> journal, string label)
        where T : Probe
    {
        probe.Journal = journal;
        probe.Label = label;
        return probe;
    }
}
