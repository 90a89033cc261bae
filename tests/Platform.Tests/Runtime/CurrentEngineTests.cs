/*
 * Checks that state reached through static members, such as the current engine, instance slots,
 * listener volume and log, is kept apart per engine or per flow of execution. An InstanceSlot
 * files a value under the engine its component belongs to: Value reads the current engine's entry
 * and In reads a given engine's. Constructing, loading, stepping or stopping an engine makes it
 * current, so the order of those calls decides what the static reads return.
 */
using Platform.Audio;
using Platform.Logging;
using Platform.Runtime;
using Platform.Tests.Support;

namespace Platform.Tests.Runtime;

public class CurrentEngineTests
{
    private static readonly InstanceSlot<Probe> Slot = new();

    [Fact]
    public void TheCurrentEngineIsTheOneWhoseFrameLoadOrStopRanLast()
    {
        using var a = new TestEngine(scene => Slot.Set(scene.CreateObject("a").AddComponent<Probe>()));
        using var b = new TestEngine(scene => Slot.Set(scene.CreateObject("b").AddComponent<Probe>()));
        Assert.Same(b.Engine, Engine.Current);

        a.Load(0);
        Assert.Same(a.Engine, Engine.Current);
        b.Load(0);
        // Kept to show below that stepping the other engine changes which entry Value reads, not
        // what this engine's entry holds.
        var fromB = Slot.Value;
        Assert.Equal("b", fromB!.GameObject.Name);

        a.Step();
        Assert.Equal("a", Slot.Value!.GameObject.Name);
        Assert.Same(fromB, Slot.In(b.Engine));

        b.Engine.Stop();
        Assert.Same(b.Engine, Engine.Current);
    }

    [Fact]
    public void AnInstanceJoinsItsOwnEngineWhicheverIsCurrentAndNullEmptiesTheCurrentOnes()
    {
        using var a = new TestEngine(scene => scene.CreateObject("a").AddComponent<Probe>());
        a.Load(0);
        var probe = a.Scene.Find("a")!.GetComponent<Probe>()!;
        // Constructing this engine makes it current, so the probe set next belongs to an engine
        // that is not current.
        using var b = new TestEngine();

        Slot.Set(probe);
        Assert.Same(probe, Slot.In(a.Engine));
        Assert.Null(Slot.Value);

        a.Engine.MakeCurrent();
        Assert.Same(probe, Slot.Value);
        // Null carries no engine of its own, so it clears the entry of the current one, which is
        // now a.
        Slot.Set(null);
        Assert.Null(Slot.In(a.Engine));
    }

    [Fact]
    public async Task EnginesOnTwoThreadsEachKeepTheirOwnInstancesVolumesAndLog()
    {
        using var ready = new Barrier(2);
        // Each thread writes only its own element, and the array is read after both tasks have
        // finished, so no lock is needed.
        var seen = new (string? Instance, float Volume, string Lines)[2];

        void Run(int i)
        {
            var lines = new CapturingSink();
            Log.SetSink(lines);
            var engine = new Engine(seed: i);
            engine.Scenes.Register(0, "s", scene => Slot.Set(scene.CreateObject("engine" + i).AddComponent<Probe>()));
            engine.Scenes.LoadNow(0);
            AudioListener.Volume = i * 0.5f;
            Log.Info("line of " + i);

            // Both engines stand before either looks, so a class-wide value would show the other's.
            Assert.True(ready.SignalAndWait(TimeSpan.FromSeconds(20)), "the other engine never got there");
            engine.Frame(1 / 60f);
            // The filter keeps only this test's own lines, so other messages logged by the engine
            // do not affect the comparison.
            seen[i] = (Slot.Value?.GameObject.Name, AudioListener.Volume, string.Join('|', lines.Infos.Where(l => l.StartsWith("line", StringComparison.Ordinal))));
        }

        // Threads of their own, so both stand at the barrier at once; a failure in either fails the test.
        await Task.WhenAll(
            Task.Factory.StartNew(() => Run(0), TaskCreationOptions.LongRunning),
            Task.Factory.StartNew(() => Run(1), TaskCreationOptions.LongRunning));

        Assert.Equal(("engine0", 0f, "line of 0"), seen[0]);
        Assert.Equal(("engine1", 0.5f, "line of 1"), seen[1]);
    }

    [Fact]
    public void WithoutAnEngineTheSlotReadsEmptyAndTheListenerFull()
    {
        // The starting values differ from the expected ones, so the test passes only if the thread
        // really wrote its results.
        float volume = -1;
        InstanceSlot<Probe>? slot = null;
        Probe? found = new();

        // A thread of its own: this test's flow may already have an engine.
        var thread = new Thread(() =>
        {
            slot = new InstanceSlot<Probe>();
            found = slot.Value;
            AudioListener.Volume = 0;
            volume = AudioListener.Volume;
        });
        // UnsafeStart does not pass on the caller's execution context, so an engine current in the
        // test's flow is not inherited. The volume of 0 written there has no engine to hold it and
        // reads back as 1.
        thread.UnsafeStart();
        thread.Join();

        Assert.Null(found);
        Assert.Equal(1f, volume);
    }
}
