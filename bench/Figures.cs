using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>Prints figures the same way for every suite and measures plain loops.</summary>
public static class Figures
{
    public static void Print(string figure, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{figure}: {value:0.####} {unit}"));

    /// <summary>The least time a kernel runs before it is measured: the JIT recompiles hot code with full
    /// optimisation only after it has run a while (tiering waits, then compiles in the background), and figures taken
    /// before that time unoptimised code.</summary>
    public const double WarmupSeconds = 2.0;

    /// <summary>Rounds agree when they differ by at most this fraction of the slower one.</summary>
    public const double Agreement = 0.10;

    private const int MaxRounds = 8;

    /// <summary>Runs <paramref name="body"/> for at least <paramref name="warmup"/> iterations and
    /// <paramref name="warmupSeconds"/>, then in rounds of <paramref name="iterations"/> until two rounds in a row agree
    /// within <see cref="Agreement"/> (or <see cref="MaxRounds"/> were run). Returns the last round's mean ms and
    /// managed bytes per iteration, and how far it lay from the round before (a fraction).</summary>
    public static (double MsPerIteration, double BytesPerIteration, double RoundSpread) Measure(int warmup, int iterations, Action body,
        double warmupSeconds = WarmupSeconds)
    {
        var warming = Stopwatch.StartNew();
        for (int i = 0; i < warmup || warming.Elapsed.TotalSeconds < warmupSeconds; i++)
        {
            body();
        }

        var previous = Round(iterations, body);
        for (int round = 1; round < MaxRounds; round++)
        {
            var current = Round(iterations, body);
            double spread = Spread(previous.Ms, current.Ms);
            if (spread <= Agreement || round == MaxRounds - 1)
            {
                return (current.Ms, current.Bytes, spread);
            }

            previous = current;
        }

        return (previous.Ms, previous.Bytes, double.NaN);
    }

    /// <summary>How far two timings lie apart, as a fraction of the slower.</summary>
    public static double Spread(double a, double b) => Math.Max(a, b) > 0 ? Math.Abs(a - b) / Math.Max(a, b) : 0;

    /// <summary>Prints a kernel's steady figures: its time, its bytes and how well its last two rounds agreed.</summary>
    public static void PrintSteady(string figure, (double Ms, double Bytes, double Spread) measured, string bytesFigure)
    {
        Print(figure, measured.Ms, "ms/frame");
        Print(bytesFigure, measured.Bytes, "bytes/frame");
        Print(figure + ": last two rounds apart by", measured.Spread * 100, "%");
    }

    private static (double Ms, double Bytes) Round(int iterations, Action body)
    {
        GC.Collect();

        // A timestamp, not a stopwatch object, so the clock adds nothing to the bytes counted.
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < iterations; i++)
        {
            body();
        }

        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return (ms / iterations, allocated / (double)iterations);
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
