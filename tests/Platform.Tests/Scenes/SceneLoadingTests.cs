/*
 * Checks when scenes replace each other and which objects outlive the change. A test hands
 * TestEngine one builder callback per scene, and the callback's place in the argument list is that
 * scene's index. It then loads scene 0, asks the engine for another load and calls Step, since a
 * request shows its effect only once a frame has run. References taken before the load are kept so
 * that the old scene and its objects can be asked afterwards whether they are still alive.
 */
using System.Numerics;
using Platform.Runtime;
using Platform.Scenes;
using Platform.Tests.Support;

namespace Platform.Tests.Scenes;

public class SceneLoadingTests
{
    [Fact]
    public void ALoadReplacesTheSceneAtTheEndOfTheFrame()
    {
        using var t = new TestEngine(scene => scene.CreateObject("a"), scene => scene.CreateObject("b"));
        var first = t.Load(0);
        var a = first.Find("a")!;
        t.Engine.Scenes.Load(1);
        // The request alone changes nothing, so code later in the same frame still works with the
        // old scene.
        Assert.Same(first, t.Scene);

        t.Step();
        Assert.Equal(1, t.Scene.Index);
        Assert.False(first.IsLoaded);
        Assert.False(a.IsAlive);
    }

    [Fact]
    public void ABackgroundLoadWaitsForItsActivationPermission()
    {
        using var t = new TestEngine(scene => scene.CreateObject("a"), scene => scene.CreateObject("b"));
        t.Load(0);
        var handle = t.Engine.Scenes.LoadInBackground(1);
        // Permission is withdrawn before any frame runs; after a step it could be too late to hold
        // the scene back.
        handle.AllowActivation = false;
        t.Step(30);
        Assert.False(handle.IsDone);
        // Progress stands at 0.9 while the load waits, even after 30 frames, so a caller waiting
        // for 1 without giving permission would wait forever.
        Assert.Equal(0.9f, handle.Progress);
        Assert.Equal(0, t.Scene.Index);

        handle.AllowActivation = true;
        t.Step();
        Assert.True(handle.IsDone);
        Assert.Equal(1, t.Scene.Index);
    }

    [Fact]
    public void InstanceSlotsReadEmptyOnceTheirSceneIsGone()
    {
        // The slot exists before the engine because the builder captures it. The builder runs at
        // each load of scene 0, so the second load puts a new Probe into the same slot.
        var slot = new InstanceSlot<Probe>();
        using var t = new TestEngine(scene => slot.Set(scene.CreateObject("p").AddComponent<Probe>()));
        t.Load(0);
        var first = slot.Value;
        Assert.NotNull(first);

        t.Engine.Scenes.Load(0);
        t.Step();
        Assert.NotNull(slot.Value);
        Assert.NotSame(first, slot.Value);
        Assert.False(first!.IsAlive);

        slot.Value!.GameObject.Destroy();
        // No Step comes between Destroy and this read: the slot is empty at once, not at the end
        // of the frame.
        Assert.Null(slot.Value);
    }

    [Fact]
    public void ObjectsKeptAcrossLoadsSurviveAndEverythingElseIsDestroyed()
    {
        var journal = new List<string>();
        GameObject? kept = null;
        using var t = new TestEngine(
            scene =>
            {
                kept = scene.CreateObject("kept");
                kept.AddComponent<Probe>().Init(journal, "kept");
                scene.CreateObject("lost").AddComponent<Probe>().Init(journal, "lost");
            },
            scene => scene.CreateObject("other"));
        t.Load(0);
        t.Engine.KeepAcrossLoads(kept!);
        t.Engine.Scenes.Load(1);
        t.Step();

        Assert.True(kept!.IsAlive);
        Assert.Same(t.Engine.PersistentScene, kept.Scene);
        Assert.Contains("lost:destroy", journal);
        Assert.DoesNotContain("kept:destroy", journal);
        Assert.Contains("kept:frame", journal);
    }

    [Fact]
    public void ATemplateCopyRunsItsBuilderAgainAtTheGivenPlace()
    {
        int builds = 0;
        var template = new Template("crate", go =>
        {
            builds++;
            go.CreateChild("lid", new Vector3(0, 1, 0));
        });
        using var t = new TestEngine(scene => { });
        t.Load(0);
        var a = template.Instantiate(t.Scene, new Vector3(5, 0, 0), Quaternion.Identity);
        var b = template.Instantiate(t.Scene, new Vector3(0, 0, 3), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2));

        Assert.Equal(2, builds);
        Assert.Equal(new Vector3(5, 1, 0), a.Transform.Find("lid")!.Position);
        // The lid's offset (0, 1, 0) lies on the axis of the turn, so the rotation leaves it alone
        // and (0, 0, 3) + (0, 1, 0) gives (0, 1, 3). The quarter turn brings in rounding, hence
        // the tolerance.
        AssertNear(new Vector3(0, 1, 3), b.Transform.Find("lid")!.Position);
        Assert.NotSame(a.Transform.Find("lid"), b.Transform.Find("lid"));
    }

    [Fact]
    public void LoadingAnUnknownSceneLogsAndKeepsTheCurrentOne()
    {
        using var t = new TestEngine(scene => scene.CreateObject("a"));
        t.Load(0);
        // There is one builder, so index 5 names no scene. The failure arrives as a logged error,
        // not as an exception.
        t.Engine.Scenes.Load(5);
        t.Step();
        Assert.Equal(0, t.Scene.Index);
        Assert.Contains(t.LogLines.Errors, e => e.Contains("scene 5", StringComparison.Ordinal));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
