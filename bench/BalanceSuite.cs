using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Bench;

/// <summary>
/// How the match plays out over many seeds: each seed is one headless match of the real program (a fresh profile,
/// autoplay with its ads), once with the bot at the controls and once with the player left standing, run in parallel
/// over the cores. Prints the win rates, the match lengths, who delivered the modules, how many teammates the enemy
/// caught, how often all of them fell before the last minute, and the wall time per match.
/// <para>Arguments: [seeds, default 200] [--first S, default 1]; or --from report.json... to summarise the match
/// log of runs already made (e.g. --headless --matches 200 --seed 1 --report r.json).</para>
/// </summary>
public static class BalanceSuite
{
    private static readonly string[] Modes = ["bot", "idle"];

    public static void Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "--from")
        {
            foreach (var path in args[1..])
            {
                Summarise(path, Read(File.ReadAllText(path)), wallSeconds: null, totalSeconds: null);
            }

            return;
        }

        int seeds = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out int n) ? n : 200;
        int first = Array.IndexOf(args, "--first") is int at and >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : 1;
        var dir = Directory.CreateTempSubdirectory("balance-");
        try
        {
            foreach (var mode in Modes)
            {
                var matches = new ConcurrentBag<(int Seed, Match Match, double Wall)>();
                var total = Stopwatch.StartNew();
                Parallel.For(first, first + seeds, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, seed =>
                {
                    var (match, wall) = PlayOne(dir.FullName, mode, seed);
                    matches.Add((seed, match, wall));
                });
                total.Stop();
                var ordered = matches.OrderBy(m => m.Seed).ToList();
                Summarise($"{mode}, seeds {first}..{first + seeds - 1}", ordered.Select(m => m.Match).ToList(),
                    ordered.Average(m => m.Wall), total.Elapsed.TotalSeconds);
            }
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    private static (Match Match, double Wall) PlayOne(string dir, string mode, int seed)
    {
        string name = $"{mode}-{seed}";
        string report = Path.Combine(dir, name + ".json");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[]
                 {
                     Path.Combine(AppContext.BaseDirectory, "ModuleRush.dll"), "--headless", "--matches", "1",
                     "--seed", seed.ToString(CultureInfo.InvariantCulture), "--autoplay", mode, "--report", report,
                     "--data-dir", Path.Combine(dir, name),
                 })
        {
            psi.ArgumentList.Add(a);
        }

        var watch = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        var output = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        watch.Stop();
        if (p.ExitCode != 0 || !File.Exists(report))
        {
            throw new InvalidOperationException($"seed {seed} ({mode}) failed with exit code {p.ExitCode}: {output.Result}");
        }

        var log = Read(File.ReadAllText(report));
        return (log.Count == 1 ? log[0] : throw new InvalidOperationException($"seed {seed} ({mode}) logged {log.Count} matches"), watch.Elapsed.TotalSeconds);
    }

    private static List<Match> Read(string reportJson)
    {
        using var doc = JsonDocument.Parse(reportJson);
        return doc.RootElement.GetProperty("matchLog").EnumerateArray().Select(e => new Match(
            e.GetProperty("result").GetString() ?? "unfinished",
            e.GetProperty("seconds").GetDouble(),
            e.GetProperty("byPlayer").GetInt32(),
            e.GetProperty("byTeammates").GetInt32(),
            e.GetProperty("teammatesCaught").GetInt32(),
            e.GetProperty("allCaughtWithLeft").ValueKind == JsonValueKind.Number ? e.GetProperty("allCaughtWithLeft").GetDouble() : null)).ToList();
    }

    private static void Summarise(string title, List<Match> matches, double? wallSeconds, double? totalSeconds)
    {
        Console.WriteLine($"== {title}: {matches.Count} matches");
        if (matches.Count == 0)
        {
            return;
        }

        foreach (var result in new[] { "win", "caught", "time-up" })
        {
            Figures.Print($"{result} rate", 100.0 * matches.Count(m => m.Result == result) / matches.Count, "%");
        }

        var lengths = matches.Select(m => m.Seconds).Order().ToArray();
        foreach (int p in new[] { 10, 25, 50, 75, 90 })
        {
            Figures.Print($"match length p{p}", lengths[Math.Min(lengths.Length - 1, lengths.Length * p / 100)], "s");
        }

        Figures.Print("modules delivered by the player", matches.Average(m => m.ByPlayer), "per match");
        Figures.Print("modules delivered by teammates", matches.Average(m => m.ByTeammates), "per match");
        Figures.Print("teammates caught", matches.Average(m => m.TeammatesCaught), "per match");
        Figures.Print("all teammates caught before the last minute", 100.0 * matches.Count(m => m.AllCaughtWithLeft > 60) / matches.Count, "% of matches");
        if (wallSeconds is double wall && totalSeconds is double total)
        {
            Figures.Print("wall time per match (one process, start to exit)", wall, "s");
            Figures.Print("wall time per match (all cores)", total / matches.Count, "s");
        }
    }

    private sealed record Match(string Result, double Seconds, int ByPlayer, int ByTeammates, int TeammatesCaught, double? AllCaughtWithLeft);
}
