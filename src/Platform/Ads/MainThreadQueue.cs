using System.Collections.Concurrent;
using Platform.Logging;

namespace Platform.Ads;

/// <summary>
/// Work posted from any thread, run on the thread that drains it (the engine's main thread, in its frame step), in
/// the order it was posted. Work posted while a drain runs waits for the next drain, so a handler that posts again
/// can never keep one frame from ending. Work that throws is logged and the rest still runs.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _work = new();

    public int Count => _work.Count;

    public void Post(Action work) => _work.Enqueue(work);

    /// <summary>Runs what was posted before this call; returns how many ran.</summary>
    public int Drain()
    {
        int count = _work.Count;
        int ran = 0;
        while (ran < count && _work.TryDequeue(out var work))
        {
            ran++;
            try
            {
                work();
            }
            catch (Exception e)
            {
                Log.Error($"an ad event handler failed: {e}");
            }
        }

        return ran;
    }
}
