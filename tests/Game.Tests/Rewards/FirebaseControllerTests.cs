/*
 * Checks the texts the analytics controller builds and what becomes of them in the analytics
 * object behind it. The parameter theories call a bare controller; the other controller tests put
 * an analytics object on the engine, load scene 9 with one component in it, and read back the JSON
 * file or the captured log. The start-up tests await the component's Check task and then step the
 * engine, because the outcome is logged on a step and not by the task itself. The tests that touch
 * the disk use one temp path, as a folder in some and as a plain file in others.
 */
using System.Text.Json;
using Game.Config;
using Game.Rewards;
using Game.Tests.Support;
using Platform.Analytics;

namespace Game.Tests.Rewards;

public sealed class FirebaseControllerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives each one its own path.
    /// Nothing is created here, which leaves a test free to put a file where the folder would go.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mr-analytics-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// An id without a name of its own, be it _chaveInicial or the cast 42, gives the bare prefix
    /// "skin_" and does not throw.
    /// </summary>
    [Theory]
    [InlineData(SkinsIds.SKIN010, "skin_laranja")]
    [InlineData(SkinsIds.SKIN001, "skin_vermelho")]
    [InlineData(SkinsIds._chaveInicial, "skin_")]
    [InlineData((SkinsIds)42, "skin_")]
    public void SkinParameters(SkinsIds id, string expected) => Assert.Equal(expected, Controller().SetParamSkin(id));

    [Theory]
    [InlineData(ChapeusIds.HAT001, "chapeu_sem_chapeu")]
    [InlineData(ChapeusIds.HAT011, "chapeu_gorro")]
    [InlineData(ChapeusIds.HAT012, "chapeu_")]
    public void HatParameters(ChapeusIds id, string expected) => Assert.Equal(expected, Controller().SetParamChapeu(id));

    [Theory]
    [InlineData(TipoAnuncioReward.REWARD_MAGNET, "reward_bonus_magnet")]
    [InlineData(TipoAnuncioReward.REWARD_REVIVER, "reward_reviver")]
    [InlineData(TipoAnuncioReward.REWARD_CHAPEU_BANANA, "reward_")]
    [InlineData(TipoAnuncioReward.REWARD_BONUS, "reward_")]
    public void RewardParameters(TipoAnuncioReward kind, string expected) => Assert.Equal(expected, Controller().SetParamAdReward(kind));

    [Fact]
    public void AnEventIsLoggedAndAppendedAsOneJsonLine()
    {
        using var t = new GameTestEngine();
        t.Engine.Analytics = new JsonLinesAnalytics(_dir, () => new DateTime(2026, 12, 23, 5, 0, 0, DateTimeKind.Utc));
        var firebase = Spawn(t);

        firebase.LogFirebaseEvent(firebase.eventoFaseConcluida, firebase.paramFaseVitoria);
        firebase.LogFirebaseEvent(firebase.eventoComprouSkin, firebase.SetParamSkin(SkinsIds.SKIN003));

        Assert.Contains("Log Firebase event: fase_concluida - parametro: venceu", t.LogLines.Infos);
        // Read with no engine step taken and the engine not yet disposed, so an event has to be in
        // the file by the time LogFirebaseEvent returns.
        var lines = File.ReadAllLines(Path.Combine(_dir, JsonLinesAnalytics.FileName));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("2026-12-23T05:00:00.000Z", first.RootElement.GetProperty("time").GetString());
        Assert.Equal("fase_concluida", first.RootElement.GetProperty("name").GetString());
        Assert.Equal("venceu", first.RootElement.GetProperty("parameters").GetProperty("type").GetString());
        Assert.Contains("\"type\":\"skin_roxo\"", lines[1], StringComparison.Ordinal);
    }

    [Fact]
    public void AFailedWriteLogsOneErrorAndTheGameGoesOn()
    {
        using var t = new GameTestEngine();
        // A plain file at this path keeps the analytics from using it as a folder, so the write
        // fails on any platform without changing permissions.
        File.WriteAllText(_dir, "a file where the folder should be");
        t.Engine.Analytics = new JsonLinesAnalytics(_dir);
        var firebase = Spawn(t);

        firebase.LogFirebaseEvent("fase_concluida", "game_over");
        t.Step();

        Assert.Single(t.LogLines.Errors);
        // Dispose removes only a directory, so the plain file has to be deleted here.
        File.Delete(_dir);
    }

    [Theory]
    [InlineData(DependencyStatus.Available, "Firebase initialized", false)]
    [InlineData(DependencyStatus.UnavailablePermission, "Could not resolve all Firebase dependencies: UnavailablePermission", true)]
    public async Task TheStartUpCheckLogsItsOutcome(DependencyStatus status, string line, bool isError)
    {
        using var t = new GameTestEngine();
        t.Engine.Analytics = new RecordingAnalytics { Status = status };
        t.Engine.Scenes.Register(9, "fixture", s => s.CreateObject("init").AddComponent<FirebaseInitialize>());
        t.Engine.Scenes.LoadNow(9);
        t.Step();
        await t.Find<FirebaseInitialize>().Check!;
        // Awaiting the check is not enough: its line appears only when the engine steps again, so
        // the assertion would find nothing without this step.
        t.Step();

        Assert.Contains(line, isError ? t.LogLines.Errors : t.LogLines.Infos);
    }

    /// <summary>The log sink is process-wide: a line written from the check's pool thread can land in whatever else
    /// is logging at that moment (another test's capture). It waits for the engine's own thread.</summary>
    [Fact]
    public async Task TheStartUpLineIsWrittenOnTheMainThread()
    {
        using var t = new GameTestEngine();
        var sink = new ThreadRecordingSink();
        Platform.Logging.Log.SetSink(sink);
        t.Engine.Analytics = new PoolThreadAnalytics();
        t.Engine.Scenes.Register(9, "fixture", s => s.CreateObject("init").AddComponent<FirebaseInitialize>());
        t.Engine.Scenes.LoadNow(9);
        t.Step();
        await t.Find<FirebaseInitialize>().Check!;
        // Gives a line written by a pool-thread continuation time to show up; without the wait,
        // the check for its absence could pass merely by running too early.
        await Task.Delay(100);
        Assert.DoesNotContain(sink.Lines, l => l.Line == "Firebase initialized");

        t.Step();

        // Comparing with a one-item array proves two things: the line was written exactly once,
        // and on the thread that ran the step. After the awaits the test may have resumed on
        // another thread, so the id is read here, with no await since the step.
        Assert.Equal(new[] { Environment.CurrentManagedThreadId }, sink.Lines.Where(l => l.Line == "Firebase initialized").Select(l => l.Thread));
    }

    [Fact]
    public async Task TheWritableCheckReportsAnUnwritableFolder()
    {
        // A folder cannot exist beneath a plain file, so "sub" is unusable. Once the file is
        // deleted, the same path can serve as a folder and the check reports Available.
        File.WriteAllText(_dir, "");
        Assert.Equal(DependencyStatus.UnavailablePermission, await new JsonLinesAnalytics(Path.Combine(_dir, "sub")).CheckDependenciesAsync());
        File.Delete(_dir);
        Assert.Equal(DependencyStatus.Available, await new JsonLinesAnalytics(_dir).CheckDependenciesAsync());
    }

    /// <summary>
    /// Many cases never create the folder, and Directory.Delete throws on a missing path, hence the
    /// test for it first.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    private static FirebaseController Controller() => new();

    /// <summary>
    /// Completes its check on a pool thread after 20 ms, so that whatever follows the check starts
    /// away from the engine's thread.
    /// </summary>
    private sealed class PoolThreadAnalytics : IAnalytics
    {
        public void LogEvent(string name, string parameterName, string parameterValue)
        {
        }

        public Task<DependencyStatus> CheckDependenciesAsync() => Task.Run(async () =>
        {
            await Task.Delay(20);
            return DependencyStatus.Available;
        });
    }

    private sealed class ThreadRecordingSink : Platform.Logging.ILogSink
    {
        public List<(string Line, int Thread)> Lines { get; } = new();

        public void Write(Platform.Logging.LogKind kind, string line)
        {
            // Lines can arrive from the pool and from the engine's thread at once, and List does
            // not support concurrent adds.
            lock (Lines)
            {
                Lines.Add((line, Environment.CurrentManagedThreadId));
            }
        }
    }

    /// <summary>
    /// Loads the scene without stepping, so the controller has to be reachable through GetInstance
    /// as soon as LoadNow returns.
    /// </summary>
    private static FirebaseController Spawn(GameTestEngine t)
    {
        t.Engine.Scenes.Register(9, "fixture", s => s.CreateObject("firebase").AddComponent<FirebaseController>());
        t.Engine.Scenes.LoadNow(9);
        return FirebaseController.GetInstance()!;
    }
}
