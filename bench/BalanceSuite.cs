using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Bench;

/// <summary>
/// How the match plays out over many matches of the real program, headless, once with the bot at the controls and once
/// with the player left standing. The matches are shared out over one run per core, each run a session of consecutive
/// matches from its own seed and a fresh profile, as a player's would be: autoplay rotates the boosts it takes and
/// shops between matches. Prints the win rates, the match lengths, who delivered the modules, how many teammates the
/// enemy caught, how often all of them fell before the last minute, and the wall time per match.
/// Each of bot, novice (a bot of a newcomer's skill) and idle plays on each difficulty.
/// <para>Arguments: [matches, default 200] [--first S, the first run's seed, default 1] [--modes bot,novice,idle]
/// [--difficulty easy,normal,hard] [--level L, the level played, default the first]; or --from report.json... to
/// summarise the match log of runs already made (e.g. --headless --matches 200 --seed 1 --report r.json).</para>
/// </summary>
public static class BalanceSuite
{
    private static readonly string[] Modes = ["bot", "novice", "idle"];
    private static readonly string[] Difficulties = ["easy", "normal", "hard"];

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

        int count = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out int n) ? n : 200;
        int first = Option(args, "--first") is { } f ? int.Parse(f, CultureInfo.InvariantCulture) : 1;
        var modes = Option(args, "--modes")?.Split(',') ?? Modes;
        var difficulties = Option(args, "--difficulty")?.Split(',') ?? Difficulties;
        string? level = Option(args, "--level");
        int runs = Math.Min(count, Environment.ProcessorCount);
        var dir = Directory.CreateTempSubdirectory("balance-");
        try
        {
            foreach (var (difficulty, mode) in difficulties.SelectMany(d => modes.Select(m => (d, m))))
            {
                var sessions = new ConcurrentBag<(int Seed, List<Match> Matches, double Wall)>();
                var total = Stopwatch.StartNew();
                Parallel.For(0, runs, new ParallelOptions { MaxDegreeOfParallelism = runs }, run =>
                {
                    int matches = count / runs + (run < count % runs ? 1 : 0);
                    var (played, wall) = PlaySession(dir.FullName, mode, difficulty, first + run, matches, level);
                    sessions.Add((first + run, played, wall));
                });
                total.Stop();
                var ordered = sessions.OrderBy(s => s.Seed).ToList();
                var all = ordered.SelectMany(s => s.Matches).ToList();
                Summarise($"{mode} on {difficulty}{(level is null ? "" : ", " + level)}, {runs} sessions from seeds {first}..{first + runs - 1}", all,
                    ordered.Sum(s => s.Wall) / all.Count, total.Elapsed.TotalSeconds);
            }
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    private static string? Option(string[] args, string name) =>
        Array.IndexOf(args, name) is int at and >= 0 && at + 1 < args.Length ? args[at + 1] : null;

    private static (List<Match> Matches, double Wall) PlaySession(string dir, string mode, string difficulty, int seed, int matches, string? level)
    {
        string name = $"{mode}-{difficulty}-{seed}";
        string report = Path.Combine(dir, name + ".json");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[]
                 {
                     Path.Combine(AppContext.BaseDirectory, "ModuleRush.dll"), "--headless", "--matches", matches.ToString(CultureInfo.InvariantCulture),
                     "--seed", seed.ToString(CultureInfo.InvariantCulture), "--autoplay", mode, "--difficulty", difficulty, "--report", report,
                     "--data-dir", Path.Combine(dir, name),
                 })
        {
            psi.ArgumentList.Add(a);
        }

        if (level is not null)
        {
            psi.ArgumentList.Add("--level");
            psi.ArgumentList.Add(level);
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
        return (log.Count == matches ? log : throw new InvalidOperationException($"seed {seed} ({mode}) logged {log.Count} of {matches} matches"), watch.Elapsed.TotalSeconds);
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
            Figures.Print("wall time per match (one core)", wall, "s");
            Figures.Print("wall time per match (all cores)", total / matches.Count, "s");
        }
    }

    private sealed record Match(string Result, double Seconds, int ByPlayer, int ByTeammates, int TeammatesCaught, double? AllCaughtWithLeft);
}
