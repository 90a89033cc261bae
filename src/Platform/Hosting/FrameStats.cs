using System.Diagnostics;

namespace Platform.Hosting;

/// <summary>
/// Cost of each frame, as a whole (engine update, drawing and presenting; not the wait for the frame's turn) and of
/// its engine update alone, plus managed bytes allocated on the main thread over the run. Without a window the two
/// are the same. Samples are kept in preallocated buffers, so measuring allocates nothing.
/// </summary>
public sealed class FrameStats
{
    private readonly float[] _frames;
    private readonly float[] _updates;
    private int _frameCount;
    private int _updateCount;
    private long _startBytes;
    private long _lastBytes;
    private long _frameStart;
    private long _runStart;

    public FrameStats(int capacity = 1 << 20)
    {
        _frames = new float[Math.Max(capacity, 1)];
        _updates = new float[_frames.Length];
    }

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

    /// <summary>The engine's update of this frame is done; what follows (drawing) still belongs to the frame.</summary>
    public void EndUpdate() => Record(_updates, ref _updateCount, Stopwatch.GetTimestamp());

    public void EndFrame()
    {
        long now = Stopwatch.GetTimestamp();
        Record(_frames, ref _frameCount, now);
        Frames++;
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
        Seconds = (now - _runStart) / (double)Stopwatch.Frequency;
    }

    /// <summary>A percentile (0..100) of the whole frames' costs in milliseconds; 0 with no frames.</summary>
    public double PercentileMs(double percentile) => Percentile(_frames, _frameCount, percentile);

    /// <summary>A percentile (0..100) of the engine updates' costs in milliseconds; 0 with no frames.</summary>
    public double UpdatePercentileMs(double percentile) => Percentile(_updates, _updateCount, percentile);

    private void Record(float[] samples, ref int count, long now)
    {
        if (count < samples.Length)
        {
            samples[count++] = (float)((now - _frameStart) * 1000.0 / Stopwatch.Frequency);
        }
    }

    private static double Percentile(float[] samples, int count, double percentile)
    {
        if (count == 0)
        {
            return 0;
        }

        var sorted = samples.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        int index = (int)Math.Ceiling(percentile / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
