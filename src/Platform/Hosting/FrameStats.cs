using System.Diagnostics;

namespace Platform.Hosting;

/// <summary>
/// Cost of each engine frame (wall time of the frame call, without drawing or waiting) and managed bytes allocated
/// on the main thread over the run. Samples are kept in a preallocated buffer, so measuring allocates nothing.
/// </summary>
public sealed class FrameStats
{
    private readonly float[] _samples;
    private int _count;
    private long _startBytes;
    private long _lastBytes;
    private long _frameStart;
    private long _runStart;

    public FrameStats(int capacity = 1 << 20) => _samples = new float[Math.Max(capacity, 1)];

    public int Frames { get; private set; }

    public double Seconds { get; private set; }

    public long AllocatedBytes => _lastBytes - _startBytes;

    public void BeginRun()
    {
        _runStart = Stopwatch.GetTimestamp();
        _startBytes = GC.GetAllocatedBytesForCurrentThread();
        _lastBytes = _startBytes;
    }

    public void BeginFrame() => _frameStart = Stopwatch.GetTimestamp();

    public void EndFrame()
    {
        long now = Stopwatch.GetTimestamp();
        if (_count < _samples.Length)
        {
            _samples[_count++] = (float)((now - _frameStart) * 1000.0 / Stopwatch.Frequency);
        }

        Frames++;
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
        Seconds = (now - _runStart) / (double)Stopwatch.Frequency;
    }

    /// <summary>A percentile (0..100) of the frame costs in milliseconds; 0 with no frames.</summary>
    public double PercentileMs(double percentile)
    {
        if (_count == 0)
        {
            return 0;
        }

        var sorted = _samples.AsSpan(0, _count).ToArray();
        Array.Sort(sorted);
        int index = (int)Math.Ceiling(percentile / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
