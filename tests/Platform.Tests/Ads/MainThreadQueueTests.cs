/*
 * Checks that MainThreadQueue keeps posted actions until Drain runs them one after another,
 * whichever thread posted them. The log sink is process-wide, so the first test swaps it and puts
 * the old one back in a finally block.
 */
using Platform.Ads;
using Platform.Logging;

namespace Platform.Tests.Ads;

public sealed class MainThreadQueueTests
{
    [Fact]
    public void WorkPostedDuringADrainWaitsForTheNextAndAFailureDoesNotStopTheRest()
    {
        var sink = new CapturingSink();
        var previous = Log.SetSink(sink);
        try
        {
            var queue = new MainThreadQueue();
            var ran = new List<string>();
            queue.Post(() => ran.Add("a"));
            queue.Post(() => throw new InvalidOperationException("bad handler"));
            queue.Post(() => queue.Post(() => ran.Add("later")));
            queue.Post(() => ran.Add("b"));

            // Four actions were queued when the drain began. The throwing one still counts, while
            // the one posted from inside the third is left for the next drain.
            Assert.Equal(4, queue.Drain());
            Assert.Equal(["a", "b"], ran);
            Assert.Single(sink.Errors, l => l.Contains("bad handler"));

            queue.Drain();
            Assert.Equal(["a", "b", "later"], ran);
        }
        finally
        {
            Log.SetSink(previous);
        }
    }

    [Fact]
    public async Task PostsFromManyThreadsAllArrive()
    {
        var queue = new MainThreadQueue();
        int count = 0;
        await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(() =>
        {
            for (int i = 0; i < 500; i++)
            {
                // The increment needs no lock because it runs inside Drain, not on the posting
                // thread.
                queue.Post(() => count++);
            }
        })));

        queue.Drain();
        Assert.Equal(4000, count);
    }
}
