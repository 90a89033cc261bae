using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>Prints figures the same way for every suite and measures plain loops.</summary>
public static class Figures
{
    public static void Print(string figure, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{figure}: {value:0.####} {unit}"));

    /// <summary>Runs <paramref name="body"/> <paramref name="iterations"/> times after a warm-up and returns
    /// (mean ms per iteration, managed bytes allocated per iteration).</summary>
    public static (double MsPerIteration, double BytesPerIteration) Measure(int warmup, int iterations, Action body)
    {
        for (int i = 0; i < warmup; i++)
        {
            body();
        }

        GC.Collect();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < iterations; i++)
        {
            body();
        }

        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return (watch.Elapsed.TotalMilliseconds / iterations, allocated / (double)iterations);
    }

    /// <summary>Runs <paramref name="round"/> <paramref name="rounds"/> times; the median of what they measured, and the
    /// best beside it.</summary>
    public static (double Median, double Best) MedianAndBest(int rounds, Func<int, double> round)
    {
        var results = new double[rounds];
        for (int i = 0; i < rounds; i++)
        {
            results[i] = round(i);
        }

        Array.Sort(results);
        return (results[rounds / 2], results[0]);
    }
}
