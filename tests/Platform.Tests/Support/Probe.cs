/*
 * Gives tests a component whose life can be read back as text, to check the order and number of
 * callbacks. Notes pass through Note into Journal; probes handed the same list show their order
 * relative to each other. EarlyProbe and LateProbe differ only in run order.
 */
using System.Collections;
using Platform.Runtime;
using Platform.Scenes;
using Platform.Timing;

namespace Platform.Tests.Support;

/// <summary>A component that writes every callback it gets to a shared journal as "name:callback".</summary>
public class Probe : Component
{
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "";

    public int Frames { get; private set; }

    public void Note(string what) => Journal.Add($"{Label}:{what}");

    public void Ping() => Note("ping");

    public void Pong() => Note("pong");

    public IEnumerator WaitThenNote(WaitSeconds wait, int times)
    {
        for (int i = 0; i < times; i++)
        {
            // The same wait object is yielded on each pass, so its delay has to start anew each
            // time.
            yield return wait;
            Note("waited");
        }
    }

    public IEnumerator EveryFrame()
    {
        while (true)
        {
            Note("tick");
            yield return null;
        }
    }

    protected override void OnCreate() => Note("create");

    protected override void OnEnabled() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnFrame()
    {
        Frames++;
        // Only the first frame is noted, which keeps its place among the callbacks without a line
        // per frame; Frames has the full count.
        if (Frames == 1)
        {
            Note("frame");
        }
    }

    protected override void OnDisabled() => Note("disable");

    protected override void OnDestroyed() => Note("destroy");
}

[RunOrder(-10)]
public sealed class EarlyProbe : Probe
{
}

[RunOrder(10)]
public sealed class LateProbe : Probe
{
}
