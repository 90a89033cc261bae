
/*
 * Pins down how the command line is parsed and how its flags are split for recording and
 * replaying. Parse returns either a line or an error message, and most tests check one half of
 * that pair. ReplayConflict is asked separately on a parsed line, while GameFlags and RunShape
 * work on the raw arguments.
 */
namespace Game.Tests.App;

public class CommandLineTests
{
    /// <summary>
    /// Covers missing, malformed and out-of-range values, unknown flags, values given to plain
    /// switches and pairs that exclude each other. In "--report --headless" the second flag is not
    /// swallowed as a file name.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames")]
    [InlineData("--seed", "1.5")]
    [InlineData("--seed")]
    [InlineData("--data-dir")]
    [InlineData("--report", "--headless")]
    [InlineData("--matches", "0")]
    [InlineData("--matches")]
    [InlineData("--fullscreen")]
    [InlineData("--ads", "maybe")]
    [InlineData("--ads", "WATCH")]
    [InlineData("--ads")]
    [InlineData("frames")]
    [InlineData("--headless", "--screenshot", "x.png")]
    [InlineData("--record")]
    [InlineData("--record", "a.rec", "--replay", "b.rec")]
    [InlineData("--frames=")]
    [InlineData("--frames=ten")]
    [InlineData("--headless=yes")]
    [InlineData("--autoplay=maybe")]
    [InlineData("--fullscreen=1")]
    [InlineData("--=5")]
    [InlineData("--difficulty", "medium")]
    [InlineData("--difficulty")]
    [InlineData("--autoplay", "expert")]
    public void BadArgumentsAreRefusedWithAMessage(params string[] args)
    {
        var (line, error) = CommandLine.Parse(args);
        Assert.Null(line);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Fact]
    public void EveryFlagIsRead()
    {
        // The seed -4 shows that a value starting with a single dash is still read as a value.
        var (line, error) = CommandLine.Parse(new[] { "--headless", "--frames", "700", "--seed", "-4", "--data-dir", "d", "--report", "r.json", "--verbose" });
        Assert.Null(error);
        Assert.Equal(new CommandLine { Headless = true, Frames = 700, Seed = -4, DataDir = "d", Report = "r.json", Verbose = true }, line);
    }

    [Fact]
    public void AValueMayFollowAnEqualsSign()
    {
        // Only the first equals sign splits flag from value, so "--data-dir=a=b" gives "a=b". An
        // empty value after the sign counts as missing, and the error names the flag.
        var (line, error) = CommandLine.Parse(["--frames=700", "--seed=-4", "--data-dir=a=b", "--report=", "--autoplay=idle", "--ads=skip"]);
        Assert.Equal("--report needs a file name", error);

        (line, error) = CommandLine.Parse(["--frames=700", "--seed=-4", "--data-dir=a=b", "--autoplay=idle", "--ads=skip", "--version"]);
        Assert.Null(error);
        // The whole line is compared by value, so a flag that wrongly changed some other setting
        // would fail here too.
        Assert.Equal(new CommandLine { Frames = 700, Seed = -4, DataDir = "a=b", Autoplay = true, AutoplayMode = "idle", Ads = Game.Rewards.AdsMode.Skip, Version = true }, line);
    }

    [Theory]
    [InlineData("watch", Game.Rewards.AdsMode.Watch)]
    [InlineData("skip", Game.Rewards.AdsMode.Skip)]
    [InlineData("fail", Game.Rewards.AdsMode.Fail)]
    [InlineData("off", Game.Rewards.AdsMode.Off)]
    public void TheAdsModeIsRead(string value, Game.Rewards.AdsMode mode)
    {
        // With no arguments the mode is Watch, so the "watch" case alone could not show that the
        // flag is read; the other three do.
        Assert.Equal(Game.Rewards.AdsMode.Watch, CommandLine.Parse([]).Line!.Ads);
        Assert.Equal(mode, CommandLine.Parse(["--ads", value]).Line!.Ads);
    }

    /// <summary>
    /// A match count turns autoplay on by itself, and the order of the two flags doesn't matter.
    /// Only the idle mode sets AutoplayIdle; "novice" still plays.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--autoplay" }, true, false, null)]
    [InlineData(new[] { "--autoplay", "idle" }, true, true, null)]
    [InlineData(new[] { "--autoplay", "bot", "--matches", "2" }, true, false, 2)]
    [InlineData(new[] { "--matches", "3", "--autoplay", "idle" }, true, true, 3)]
    [InlineData(new[] { "--matches", "3" }, true, false, 3)]
    [InlineData(new[] { "--headless" }, false, false, null)]
    [InlineData(new[] { "--autoplay", "novice" }, true, false, null)]
    public void MatchesImplyAutoplayAndIdleLeavesThePlayerStanding(string[] args, bool autoplay, bool idle, int? matches)
    {
        var (line, error) = CommandLine.Parse(args);
        Assert.Null(error);
        Assert.Equal((autoplay, idle, matches), (line!.Autoplay, line.AutoplayIdle, line.Matches));
    }

    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--difficulty", "easy" }, Game.Config.Difficulty.Easy)]
    [InlineData(new[] { "--difficulty=HARD" }, Game.Config.Difficulty.Hard)]
    [InlineData(new[] { "--difficulty", "normal", "--autoplay", "novice" }, Game.Config.Difficulty.Normal)]
    public void TheDifficultyIsReadAndKeptInARecord(string[] args, Game.Config.Difficulty? difficulty)
    {
        var line = CommandLine.Parse(args).Line!;

        // Null means no difficulty was asked for, which differs from asking for normal. Upper case
        // is accepted here, unlike for the ads mode.
        Assert.Equal(difficulty, line.Difficulty);
        // The mode reads "bot" even when autoplay was never asked for.
        Assert.Equal(args.Contains("novice") ? "novice" : "bot", line.AutoplayMode);
        // The difficulty must survive into the recorded flags in both spellings: one in gives one
        // out, and none in gives none out.
        Assert.Equal(args.Where(a => a.StartsWith("--difficulty", StringComparison.Ordinal)).Count(), CommandLine.GameFlags(args, 1).Count(a => a.StartsWith("--difficulty", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Parsing succeeds in every case; the clash shows only in ReplayConflict, which is null when
    /// the flags may go with a replay. Seed, autoplay, frames and difficulty clash, while headless
    /// and report don't.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--replay", "a.rec", "--headless", "--report", "r.json" }, true)]
    [InlineData(new[] { "--replay", "a.rec", "--seed", "3" }, false)]
    [InlineData(new[] { "--replay", "a.rec", "--autoplay" }, false)]
    [InlineData(new[] { "--replay", "a.rec", "--frames", "10" }, false)]
    [InlineData(new[] { "--replay", "a.rec", "--difficulty", "hard" }, false)]
    public void AReplayTakesWhatShapesTheGameFromItsRecord(string[] args, bool allowed)
    {
        var (line, error) = CommandLine.Parse(args);
        Assert.Null(error);
        Assert.Equal(allowed, line!.ReplayConflict() is null);
    }

    [Fact]
    public void ARecordKeepsTheFlagsThatShapeTheGameAndNamesItsSeed()
    {
        string[] args = ["--headless", "--autoplay", "idle", "--frames", "9", "--record", "r.rec", "--seed", "4", "--data-dir", "d", "--matches", "2", "--verbose"];
        // The seed is left out of its place and written once at the end from the second argument,
        // so a record names its seed even when the user gave none.
        Assert.Equal(["--autoplay", "idle", "--matches", "2", "--seed", "4"], CommandLine.GameFlags(args, 4));
        // The other half of the split: flags about how the program runs, each with its value, in
        // the order given. The seed is in neither the leftovers nor lost, since GameFlags carries
        // it.
        Assert.Equal(["--headless", "--frames", "9", "--record", "r.rec", "--data-dir", "d", "--verbose"], CommandLine.RunShape(args));

        string[] joined = ["--headless", "--autoplay=idle", "--frames=9", "--record=r.rec", "--seed=4", "--data-dir=d", "--matches=2", "--version"];
        // Joined flags keep their spelling, except the seed, which is rewritten as two separate
        // arguments.
        Assert.Equal(["--autoplay=idle", "--matches=2", "--seed", "4"], CommandLine.GameFlags(joined, 4));
        Assert.Equal(["--headless", "--frames=9", "--record=r.rec", "--data-dir=d", "--version"], CommandLine.RunShape(joined));
    }
}
