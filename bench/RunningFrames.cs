using System.Diagnostics;

namespace Bench;

/// <summary>One match being measured: a frame step and whether the match is being played (its clock runs, no result
/// yet).</summary>
public sealed record MeasuredMatch(Action Step, Func<bool> Running);

/// <summary>
/// Frame cost of a running match only. A frame counts when the match runs before and after it; frames of the result
/// panel, which cost far less, would otherwise water the figure down. When a match ends before enough frames were
/// counted, a fresh one is started and the count goes on.
/// </summary>
public static class RunningFrames
{
    public static (double MeanMs, double BytesPerFrame, int Matches) Measure(Func<MeasuredMatch> start, int frames, Action<long>? afterFrame = null)
    {
        double ms = 0;
        long bytes = 0;
        int counted = 0;
        int matches = 0;
        while (counted < frames)
        {
            var match = start();
            matches++;
            int countedBefore = counted;
            while (counted < frames && match.Running())
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                long t0 = Stopwatch.GetTimestamp();
                match.Step();
                double elapsed = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                if (!match.Running())
                {
                    break;
                }

                ms += elapsed;
                bytes += allocated;
                counted++;
                afterFrame?.Invoke(allocated);
            }

            if (counted == countedBefore)
            {
                throw new InvalidOperationException("a fresh match ended before a single frame could be counted");
            }
        }

        return (ms / frames, bytes / (double)frames, matches);
    }
}
