/*
 * Records a bot's game to a file, reads the file back and replays it in a second engine, comparing
 * the digests taken along the way. Record and Replay must bring their engines to the same point by
 * the same steps: load the game scene, step once, start the game. The same seed then has to match
 * on each digest, and another seed has to be noticed. The damage cases alter a good record's text
 * and expect a refusal that states the reason.
 */
using System.Text;
using Game.Bot;
using Game.Config;
using Game.Interface;
using Game.Replay;
using Game.Tests.Support;
using Platform.Storage;

namespace Game.Tests.Replay;

/// <summary>A bot run recorded in one engine and played back in another, as two runs of the program would.</summary>
public sealed class RecordAndReplayTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mr-replay-" + Guid.NewGuid().ToString("N"));

    public RecordAndReplayTests() => Directory.CreateDirectory(_dir);

    private string RecordPath => Path.Combine(_dir, "run.rec");

    [Fact]
    public void AReplayPlaysTheRecordedGameAgainDigestForDigest()
    {
        Record(seed: 6, seconds: 25);
        var record = RunRecord.Read(RecordPath, GameApp.Version, out string problem);
        Assert.True(record is not null, problem);
        // The digest numbered 25 may fall just past the end of the recording, so 24 are enough;
        // the check also stops an almost empty record from matching trivially.
        Assert.True(record.DigestCount >= 24, $"{record.DigestCount} digests");

        var replayer = Replay(record, seed: 6);
        Assert.Null(replayer.FirstDifferentSecond);
        Assert.Equal(record.DigestCount, replayer.DigestsMatched);
        Assert.True(replayer.Finish());
    }

    [Fact]
    public void AReplayThatGoesItsOwnWayNamesTheFirstSecondItDiffers()
    {
        Record(seed: 6, seconds: 6);
        var record = RunRecord.Read(RecordPath, GameApp.Version, out _)!;

        // Another seed places the boxes elsewhere at once: the very first digest already differs.
        var replayer = Replay(record, seed: 7);
        Assert.Equal(1, replayer.FirstDifferentSecond);
        Assert.False(replayer.Finish());
    }

    public static TheoryData<string, string> Damage => new()
    {
        { "cut short", "stops before its last line" },
        { "a byte changed", "do not match the checksum" },
        { "a newer format", "newer version" },
        { "a newer game", "newer version" },
        { "not a record", "not a Module Rush record" },
        { "empty", "not a readable record header" },
    };

    /// <summary>
    /// The newer format and newer game rows also upset the checksum, yet the version is the reason
    /// expected, so it has to be judged first. The changed byte turns second 1 into second 7, which
    /// is still valid JSON, leaving the checksum to catch it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedOrNewerRecordIsRefusedWithTheReason(string damage, string reason)
    {
        // Two seconds are enough for the line of second 1 that one of the cases edits.
        Record(seed: 6, seconds: 2);
        var text = File.ReadAllText(RecordPath);
        // The final newline is trimmed first; otherwise the last element would be an empty string
        // and "cut short" would remove nothing of the record.
        var lines = text.TrimEnd('\n').Split('\n');
        text = damage switch
        {
            "cut short" => string.Join('\n', lines[..^1]) + "\n",
            "a byte changed" => text.Replace("\"second\":1,", "\"second\":7,", StringComparison.Ordinal),
            "a newer format" => text.Replace($"\"format\":{RecordHeader.CurrentFormat}", $"\"format\":{RecordHeader.CurrentFormat + 1}", StringComparison.Ordinal),
            "a newer game" => text.Replace($"\"game\":\"{GameApp.Version}\"", "\"game\":\"99.0.0\"", StringComparison.Ordinal),
            "not a record" => "{\"fasesCollection\":{}}\n",
            _ => "",
        };

        var record = RunRecord.Parse(Encoding.UTF8.GetBytes(text), GameApp.Version, out string problem);
        Assert.Null(record);
        Assert.Contains(reason, problem, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>Runs the bot for <paramref name="seconds"/> from the menu, recording into <see cref="RecordPath"/>.</summary>
    private void Record(int seed, double seconds)
    {
        using var t = new GameTestEngine(seed);
        t.Load(Cenas.GAME);
        PlayerBot.Attach(t.Engine);
        // The bot is attached before recording starts, and the seed in the header is the one the
        // engine was built with.
        var recorder = RunRecorder.Start(t.Engine, RecordPath, new RecordHeader
        {
            Game = GameApp.Version,
            Seed = seed,
            Level = "F001",
            Args = ["--autoplay", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture)],
            Language = "English",
            Prefs = PreferenceSnapshot.Write(t.Preferences),
            Window = false,
        })!;
        // The controller is fetched after one step, and Replay does the same, so the game starts
        // on the same frame in both.
        t.Step();
        InterfaceController.GetInstance()!.StartGame();
        t.StepSeconds(seconds);
        Assert.True(recorder.Finish());
    }

    /// <summary>
    /// No bot is attached here: the play comes from the recorded input alone. The engine is
    /// disposed on return, while callers go on to read the replayer's results and call Finish.
    /// </summary>
    private static RunReplayer Replay(RunRecord record, int seed)
    {
        using var t = new GameTestEngine(seed);
        t.Load(Cenas.GAME);
        var replayer = RunReplayer.Start(t.Engine, record);
        t.Step();
        InterfaceController.GetInstance()!.StartGame();
        // Only a request to quit ends this loop, so the replay has to lead to one once the record
        // is over or differs.
        while (!t.Engine.QuitRequested)
        {
            // The replayer is offered a sixtieth of a second and decides the length the frame
            // really gets.
            t.Engine.Frame(replayer.FrameTime(1f / 60f));
        }

        return replayer;
    }
}
