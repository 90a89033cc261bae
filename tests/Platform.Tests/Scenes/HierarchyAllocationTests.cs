/*
 * Measures the bytes allocated on the test's thread while a small object tree is repeatedly
 * hidden, shown and searched. The tree is a root with four children, each with a leaf, and one
 * warm-up pass runs before the counter is read. The following passes must then add exactly zero
 * bytes.
 */
using Platform.Scenes;
using Platform.Tests.Support;

namespace Platform.Tests.Scenes;

/// <summary>What a match does many times a frame or a second (a bush shown and hidden, a stack searched) must not
/// make garbage once the first time has run.</summary>
public class HierarchyAllocationTests
{
    [Fact]
    public void ShowingAndHidingATreeAndSearchingItAllocateNothingOnceWarm()
    {
        GameObject? root = null;
        using var t = new TestEngine(scene =>
        {
            root = scene.CreateObject("root");
            root.AddComponent<Ticking>();
            for (int i = 0; i < 4; i++)
            {
                var child = scene.CreateObject($"child{i}");
                child.AddComponent<Ticking>();
                child.Transform.SetParent(root.Transform, keepWorld: false);
                scene.CreateObject($"leaf{i}").Transform.SetParent(child.Transform, keepWorld: false);
            }
        });
        t.Load(0);
        t.Step();
        // Room for 16 is more than the five matches, so the list never has to grow while being
        // measured.
        var found = new List<Ticking>(16);

        void Cycle()
        {
            root!.SetActive(false);
            root.SetActive(true);
            // Clear keeps the list's storage, so refilling it needs no new array.
            found.Clear();
            root.GetComponentsInChildren(found);
            foreach (var child in root.Transform.Children)
            {
                _ = child.GameObject.GetComponent<Ticking>();
            }
        }

        // The first pass may fill caches and grow lists inside the engine; it has to run before
        // the counter is read.
        Cycle();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            Cycle();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The root and its four children carry the component and the leaves do not, which makes
        // five.
        Assert.Equal(5, found.Count);
        Assert.All(found, c => Assert.True(c.IsActiveAndEnabled));
    }

    private sealed class Ticking : Component
    {
        protected override void OnFrame()
        {
        }
    }
}
