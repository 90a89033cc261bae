/*
 * Records a bot match in one process, replays it in a second and compares the reports the two
 * wrote. A third run is given a file that is not a record and must refuse it with exit code 2. The
 * runs share one temporary folder, and the replay depends on the record the first run left there.
 */
using System.Text.Json;
using Game.Tests.Support;

namespace Game.Tests.App;

/// <summary>A bot match recorded by one run of the program and played again by another.</summary>
public sealed class ReplayProcessTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mr-replay-run-" + Guid.NewGuid().ToString("N"));

    public ReplayProcessTests() => Directory.CreateDirectory(_dir);

    [Fact]
    public void ARecordedBotMatchReplaysToTheSameResultAndAStrangeFileIsRefused()
    {
        string record = Path.Combine(_dir, "match.rec");
        var (code, output) = GameProcess.Run(null, "--headless", "--matches", "1", "--record", record,
            "--report", Path.Combine(_dir, "a.json"), "--data-dir", _dir);
        Assert.True(code == 0, output);

        (code, output) = GameProcess.Run(null, "--headless", "--replay", record, "--report", Path.Combine(_dir, "b.json"));
        Assert.True(code == 0, output);
        Assert.Contains("replay: the recorded game again", output, StringComparison.Ordinal);
        Assert.Equal(Results("a.json"), Results("b.json"));

        string strange = Path.Combine(_dir, "notes.txt");
        // Well-formed JSON, so the refusal has to come from the content and not from a failure to
        // parse.
        File.WriteAllText(strange, "{\"fasesCollection\":{}}\n");
        (code, output) = GameProcess.Run(null, "--headless", "--replay", strange);
        Assert.Equal(2, code);
        Assert.Contains($"--replay {strange}: cannot be played: it is not a Module Rush record", output, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Joins only the outcome fields into one comparable string; timings are left out because they
    /// differ between two runs of the same game.
    /// </summary>
    private string Results(string report)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, report)));
        var r = doc.RootElement;
        return $"{r.GetProperty("frames")} {r.GetProperty("matches")} {r.GetProperty("wins")} {r.GetProperty("losses")} {r.GetProperty("lastResult")}";
    }
}
