using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>
/// Start-up of the built game against the plainest programs that start the same way, as whole processes taken in
/// turn (game, baseline, game, …) so that a machine getting busier weighs on both: the game's window for one frame
/// against the bare raylib window for one frame, and the headless game for one frame against a program that prints
/// one line. Time is from launch to exit; memory is each process's peak resident set, read from /usr/bin/time.
/// Arguments: the number of runs of each (7) and the game to start (the desktop project's Release build).
/// </summary>
public static class StartupSuite
{
    public static void Run(string[] args)
    {
        int runs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 7;
        string game = args.Length > 1 ? Path.GetFullPath(args[1]) : DefaultGame();
        string bench = Path.Combine(AppContext.BaseDirectory, "Bench.dll");
        Console.WriteLine($"startup: {runs} runs of each, in turn; game {game}");
        if (!File.Exists(game))
        {
            Console.Error.WriteLine($"startup: no game at {game}: build it first (dotnet build -c Release src/Desktop)");
            return;
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("startup: no DISPLAY, so the window pair is left out (run under xvfb-run -a for it)");
        }
        else
        {
            Compare("window to first frame", runs, Command(game, "--frames", "1"), ["dotnet", bench, "barewindow", "1"], "bare window");
        }

        Compare("headless start", runs, Command(game, "--headless", "--frames", "1"), ["dotnet", bench, "hello"], "hello world");
    }

    /// <summary>The baseline of the headless pair: a .NET program that prints one line.</summary>
    public static void Hello(string[] args) => Console.WriteLine("hello");

    private static void Compare(string what, int runs, string[] game, string[] baseline, string baselineName)
    {
        var a = new List<(double Seconds, double MiB)>();
        var b = new List<(double Seconds, double MiB)>();

        // One of each first, uncounted: the first start after a build reads its files from disk.
        Time(game);
        Time(baseline);
        for (int i = 0; i < runs; i++)
        {
            a.Add(Time(game));
            b.Add(Time(baseline));
        }

        double ga = Median(a.Select(r => r.Seconds)), ba = Median(b.Select(r => r.Seconds));
        Figures.Print($"{what}: game median", ga * 1000, "ms");
        Figures.Print($"{what}: {baselineName} median", ba * 1000, "ms");
        Figures.Print($"{what}: game / {baselineName}, median of the pairs", Median(a.Zip(b, (x, y) => x.Seconds / y.Seconds)), "x");
        if (a.All(r => r.MiB > 0) && b.All(r => r.MiB > 0))
        {
            double gm = Median(a.Select(r => r.MiB)), bm = Median(b.Select(r => r.MiB));
            Figures.Print($"{what}: game peak memory median", gm, "MiB");
            Figures.Print($"{what}: {baselineName} peak memory median", bm, "MiB");
            Figures.Print($"{what}: game peak memory over {baselineName}", gm - bm, "MiB");
            Figures.Print($"{what}: game / {baselineName} peak memory, median of the pairs", Median(a.Zip(b, (x, y) => x.MiB / y.MiB)), "x");
        }
    }

    private static string[] Command(string game, params string[] args)
    {
        string data = Path.Combine(Path.GetTempPath(), "mr-startup-" + Guid.NewGuid().ToString("N"));
        string[] run = game.EndsWith(".dll", StringComparison.Ordinal) ? ["dotnet", game] : [game];
        return [.. run, .. args, "--data-dir", data];
    }

    /// <summary>Wall seconds from launch to exit, and the peak resident set in MiB (0 without /usr/bin/time).</summary>
    private static (double Seconds, double MiB) Time(string[] command)
    {
        bool timed = File.Exists("/usr/bin/time");
        var start = new ProcessStartInfo(timed ? "/usr/bin/time" : command[0])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (string arg in timed ? ["-f", "peak-rss-kib %M", .. command] : command[1..])
        {
            start.ArgumentList.Add(arg);
        }

        long t0 = Stopwatch.GetTimestamp();
        using var process = Process.Start(start)!;
        _ = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        double seconds = Stopwatch.GetElapsedTime(t0).TotalSeconds;
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{string.Join(' ', command)} exited with {process.ExitCode}: {errors}");
        }

        var rss = errors.Split('\n').LastOrDefault(l => l.StartsWith("peak-rss-kib ", StringComparison.Ordinal));
        return (seconds, rss is null ? 0 : double.Parse(rss["peak-rss-kib ".Length..], CultureInfo.InvariantCulture) / 1024);
    }

    private static string DefaultGame() =>
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "src", "Desktop", "bin", "Release", "net10.0", "ModuleRush.dll"));

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
