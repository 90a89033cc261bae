using System.Text.Json;
using Game.Tests.Support;

namespace Game.Tests.App;

/// <summary>The real program, run as a player would start it.</summary>
public sealed class GameProcessTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mr-run-" + Guid.NewGuid().ToString("N"));

    public GameProcessTests() => Directory.CreateDirectory(_dir);

    [Fact]
    public void AHeadlessRunPassesTheSplashAndReportsTheGameScene()
    {
        string report = Path.Combine(_dir, "r.json");
        var (code, output) = Run("--headless", "--frames", "700", "--seed", "3", "--report", report, "--data-dir", _dir);

        Assert.True(code == 0, output);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(1, doc.RootElement.GetProperty("scene").GetInt32());
        Assert.Equal(700, doc.RootElement.GetProperty("frames").GetInt32());
        foreach (var name in new[] { "seconds", "frameMsMedian", "frameMsP99", "updateMsMedian", "updateMsP99", "allocatedBytes" })
        {
            Assert.True(doc.RootElement.TryGetProperty(name, out _), name);
        }
    }

    [Fact]
    public void VersionPrintsTheProjectsVersionAndExitsZero()
    {
        var (code, output) = Run("--version");

        Assert.Equal(0, code);
        Assert.Equal("ModuleRush " + GameApp.Version, output.Trim());
        Assert.Matches(@"^\d+\.\d+\.\d+$", GameApp.Version);
    }

    [SkippableTheory]
    [InlineData("--help", ">&-")]
    [InlineData("--version", ">&-")]
    [InlineData("--help", ">/dev/full")]
    [InlineData("--version", ">/dev/full")]
    public void AClosedOrFullStandardOutputIsOneLineOfErrorNotATrace(string flag, string redirect)
    {
        Skip.IfNot(File.Exists("/dev/full"), "needs a Unix shell and /dev/full");
        var (code, output) = GameProcess.RunInShell($"\"$GAME\" {flag} {redirect}");

        Assert.Equal(1, code);
        Assert.StartsWith("ModuleRush: cannot write to standard output", output, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
    }

    /// <summary>The teammates fetch and deliver and the enemy hunts, so an idle player may win, be caught or run out of
    /// time: whichever it is, the report, the log and the saved profile agree on it.</summary>
    [Fact]
    public void AnAutoplayedMatchEndsAndItsResultIsOnDisk()
    {
        string report = Path.Combine(_dir, "r.json");
        var (code, output) = Run("--headless", "--matches", "1", "--seed", "5", "--report", report, "--data-dir", _dir, "--verbose");

        Assert.True(code == 0, output);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var r = doc.RootElement;
        int wins = r.GetProperty("wins").GetInt32();
        int losses = r.GetProperty("losses").GetInt32();
        Assert.Equal(1, r.GetProperty("matches").GetInt32());
        Assert.Equal(1, wins + losses);
        Assert.Contains(r.GetProperty("lastResult").GetString(), wins == 1 ? new[] { "win" } : new[] { "loss", "time-up" });
        Assert.Contains($"Vitorias {wins} Derrotas {losses}", output, StringComparison.Ordinal);
        using var progress = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, "progress.json")));
        using var save = JsonDocument.Parse(progress.RootElement.GetProperty("SaveGame").GetString()!);
        var level = save.RootElement.GetProperty("fasesCollection").GetProperty("fases")[0];
        Assert.Equal(wins, level.GetProperty("qtdVitorias").GetInt32());
        Assert.Equal(losses, level.GetProperty("qtdDerrotas").GetInt32());
    }

    /// <summary>The bot watches every ad it is offered: what it was granted is what analytics heard, and the balances
    /// it reports are the saved ones. Breaks that are skipped grant nothing, and the plain payouts still pay.</summary>
    [Theory]
    [InlineData("watch")]
    [InlineData("skip")]
    public void AutoplayedMatchesGrantTheRewardsAnalyticsHearsAndReportTheSavedBalances(string ads)
    {
        string report = Path.Combine(_dir, "r.json");
        var (code, output) = Run("--headless", "--matches", "3", "--seed", "1", "--report", report, "--data-dir", _dir, "--ads", ads);

        Assert.True(code == 0, output);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var r = doc.RootElement;
        int granted = r.GetProperty("rewardsGranted").EnumerateObject().Sum(p => p.Value.GetInt32());
        string analytics = Path.Combine(_dir, "analytics.jsonl");
        int heard = File.Exists(analytics) ? File.ReadLines(analytics).Count(l => l.Contains("\"name\":\"assistiu_reward\"", StringComparison.Ordinal)) : 0;
        Assert.Equal(granted, heard);
        Assert.Equal(ads == "watch", granted > 0);
        using var progress = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, "progress.json")));
        using var save = JsonDocument.Parse(progress.RootElement.GetProperty("SaveGame").GetString()!);
        Assert.Equal(save.RootElement.GetProperty("moedas").GetInt32(), r.GetProperty("coins").GetInt32());
        Assert.Equal(save.RootElement.GetProperty("diamantes").GetInt32(), r.GetProperty("diamonds").GetInt32());
        // What the wins paid: the balances plus what the bot spent in the shop.
        int wins = r.GetProperty("wins").GetInt32();
        int coins = r.GetProperty("coins").GetInt32() + r.GetProperty("coinsSpent").GetInt32();
        int diamonds = r.GetProperty("diamonds").GetInt32() + r.GetProperty("diamondsSpent").GetInt32();
        if (ads == "watch")
        {
            // Each win paid 120 times the zone under the arrow (x2 at least), and one diamond more than the plain payout.
            Assert.True(coins % 120 == 0 && coins >= wins * 240, $"{coins} coins for {wins} wins");
            Assert.Equal(wins * 3, diamonds);
        }
        else
        {
            Assert.Equal((wins * 120, wins * 2), (coins, diamonds));
        }
    }

    /// <summary>The diagnostics of a match (the enemy's position, who it stopped, the tally) are for whoever asks with
    /// --verbose; a player's console stays quiet.</summary>
    [Fact]
    public void AMatchPrintsItsDebugLinesOnlyWhenAskedTo()
    {
        var (code, quiet) = Run("--headless", "--matches", "1", "--seed", "5", "--data-dir", _dir);
        Assert.True(code == 0, quiet);
        var (_, verbose) = Run("--headless", "--matches", "1", "--seed", "5", "--data-dir", _dir, "--verbose");

        foreach (var debugLine in new[] { "Vitorias ", "Parou ", "Firebase initialized" })
        {
            Assert.DoesNotContain(debugLine, quiet, StringComparison.Ordinal);
            Assert.Contains(debugLine, verbose, StringComparison.Ordinal);
        }

        const string position = @"\(-?\d+\.\d\d, -?\d+\.\d\d, -?\d+\.\d\d\)";
        Assert.DoesNotMatch(position, quiet);
        Assert.Matches(position, verbose);
    }

    [Fact]
    public void ABadFlagExitsWithCodeTwoAndTheUsage()
    {
        var (code, output) = Run("--frames", "many");
        Assert.Equal(2, code);
        Assert.Contains("usage:", output, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void TheWindowShowsTheSplash()
    {
        using var screen = VirtualScreen.Open(out string why);
        Skip.If(screen is null, "no display and no Xvfb: the window smoke test needs one of them (" + why + ")");

        string shot = Path.Combine(_dir, "splash.png");
        // Frame time is the window's real time: on a loaded machine 240 frames can outlast the splash and land on
        // the game scene's black fade-in; one second of frames stays inside the splash.
        string report = Path.Combine(_dir, "r.json");
        var (code, output) = GameProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = screen.Display }, "--frames", "60", "--screenshot", shot, "--report", report, "--data-dir", _dir);
        Skip.If(code != 0 && output.Contains("could not open a window", StringComparison.Ordinal), "no usable display: " + output);
        Assert.True(code == 0, output);

        var (width, height, pixels) = PngPixels.Read(shot);
        Assert.Equal((1152, 648), (width, height)); // the window keeps to 90% of the 1280×720 screen, same shape
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, "prefs.json")));
        Assert.Equal(1152, prefs.RootElement.GetProperty("Settings.WindowWidth").GetInt32());
        var distinct = pixels.Distinct().Count();
        Assert.True(distinct > 8, $"the screenshot looks blank ({distinct} colours)");

        // A window's frame is the update and the drawing; its figure must not be the update's alone.
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        double frame = doc.RootElement.GetProperty("frameMsMedian").GetDouble();
        double update = doc.RootElement.GetProperty("updateMsMedian").GetDouble();
        Assert.True(frame > update, $"frame {frame} ms, update {update} ms");
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static (int Code, string Output) Run(params string[] args) => GameProcess.Run(null, args);
}
