using System.Runtime.InteropServices;
using Game;
using Game.Config;
using Game.Profile;
using Game.Replay;
using Game.Settings;
using Platform.Analytics;
using Platform.Hosting;
using Platform.Logging;
using Platform.Raylib;
using Platform.Runtime;
using Platform.Storage;

var (line, error) = CommandLine.Parse(args);
if (line is null)
{
    Console.Error.WriteLine("ModuleRush: " + error);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

if (line.Help)
{
    return StandardOutput.TryWriteLine(CommandLine.Usage);
}

if (line.Version)
{
    return StandardOutput.TryWriteLine("ModuleRush " + GameApp.Version);
}

RunRecord? replay = null;
if (line.Replay is { } replayPath)
{
    if (line.ReplayConflict() is { } conflict)
    {
        Console.Error.WriteLine("ModuleRush: " + conflict);
        return 2;
    }

    replay = RunRecord.Read(replayPath, GameApp.Version, out string problem);
    if (replay is null)
    {
        Console.Error.WriteLine($"ModuleRush: --replay {replayPath}: cannot be played: {problem}");
        return 2;
    }

    (line, error) = CommandLine.Parse([.. replay.Header.Args, .. CommandLine.RunShape(args)]);
    if (line is null)
    {
        Console.Error.WriteLine($"ModuleRush: --replay {replayPath}: cannot be played: its flags are not this game's: {error}");
        return 2;
    }
}
else if (line.Record is not null && line.Seed is null)
{
    // The record must name the seed, so a run without one draws its own here.
    line = line with { Seed = Random.Shared.Next() };
}

StandardErrorSink.Instance.ShowDebug = line.Verbose;

if (line.CheckOutputFiles() is { } unwritable)
{
    Console.Error.WriteLine("ModuleRush: " + unwritable);
    return 2;
}

// A replay starts from the recorded profile, in memory: the player's own files are neither read nor written.
MemoryPreferenceStore preferences = replay is not null
    ? PreferenceSnapshot.Read(replay.Header.Prefs, out _) ?? new MemoryPreferenceStore()
    : SaveFile.Open(line.DataDir is { } dataDir ? new UserFolders(dataDir, dataDir) : UserFolders.ForThisMachine());
var engine = GameApp.CreateEngine(line.Seed, preferences, line.Ads);

// Read through the engine, so the record checked here is the one the run uses.
try
{
    if (ConfiguracoesGeraisHelper.ObterConfigs() is null)
    {
        Log.Error($"resource \"{ConfiguracoesGeraisHelper.ResourceName}\" is missing from the game");
        return 1;
    }
}
catch (ResourceFormatException e)
{
    Log.Error(e.Message);
    return 1;
}

engine.Service<MatchRules>().Override = line.Difficulty ?? replay?.Header.Difficulty;

// Records from before the run ran replay with the run control changing nothing, as it did when they were made.
engine.Service<MatchRules>().RunRuns = replay is null || replay.Header.Format >= RecordHeader.RunFormat;
if (replay is null)
{
    // A second copy of the game on the same folder plays unsaved, and its events would only be told twice.
    if (preferences.SaveHealth != SaveHealth.HeldByAnotherCopy)
    {
        engine.Analytics = new JsonLinesAnalytics(line.DataDir ?? JsonLinesAnalytics.DefaultDirectory());
    }
}
else if (Enum.TryParse<SystemLanguage>(replay.Header.Language, out var language))
{
    engine.Settings.SystemLanguage = language;
}

if (LevelFlag.Apply(engine, line.Level, line.DataDir ?? JsonLinesAnalytics.DefaultDirectory()) is { } levelProblem)
{
    Console.Error.WriteLine("ModuleRush: " + levelProblem);
    return 2;
}

if (replay is not null && replay.Header.Map.Length > 0 && replay.Header.Map != engine.Service<Game.Levels.LevelCatalog>().Chosen.Digest)
{
    Console.Error.WriteLine($"ModuleRush: --replay {line.Replay}: cannot be played: the map of level {replay.Header.Level} has changed since the record was made");
    return 2;
}

if (line.Autoplay)
{
    engine.AddService(new Autoplay(line.Matches));

    // On a replay the pad the bot pressed is in the record.
    if (!line.AutoplayIdle && replay is null)
    {
        Game.Bot.PlayerBot.Attach(engine, Game.Bot.BotSkill.Named(line.AutoplayMode) ?? Game.Bot.BotSkill.Skilled);
    }
}

RunRecorder? recorder = null;
if (line.Record is { } recordPath)
{
    recorder = RunRecorder.Start(engine, recordPath, new RecordHeader
    {
        Game = GameApp.Version,
        Seed = line.Seed!.Value,
        Level = engine.Service<Game.Levels.LevelCatalog>().Chosen.Id,
        Map = engine.Service<Game.Levels.LevelCatalog>().Chosen.Digest,
        Args = CommandLine.GameFlags(args, line.Seed!.Value),
        Language = engine.Settings.SystemLanguage.ToString(),
        Prefs = PreferenceSnapshot.Write(preferences),
        Difficulty = engine.Service<MatchRules>().Difficulty,
        Window = !line.Headless,
    });
    if (recorder is null)
    {
        return 2;
    }
}

var replayer = replay is null ? null : RunReplayer.Start(engine, replay);

// Logging out or Ctrl+C ends the run the way the window's close button does, with its last save; a second one is not
// held back, so a stuck game can still be stopped.
using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => QuitOnce(c, engine));
using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => QuitOnce(c, engine));

var options = new HostOptions { MaxFrames = line.Frames, ScreenshotPath = line.Screenshot, FrameTime = replayer is null ? null : replayer.FrameTime };

if (line.Headless)
{
    var host = new HeadlessHost();
    engine.Scenes.LoadNow(0);
    host.Run(engine, options);
    bool reported = line.Report is null || RunReport.Write(line.Report, engine, host.Stats, null);
    return reported && FinishRecording(recorder, replayer) ? 0 : 1;
}
else
{
    using var host = new RaylibHost();
    if (!host.Open(options, engine.Settings))
    {
        Console.Error.WriteLine("ModuleRush: to play without a window use --headless; on a machine without a screen, run under a virtual one: xvfb-run -a <this command>");
        return 1;
    }

    engine.Scenes.LoadNow(0);
    Game.Art.PaintAhead.Start();
    host.Run(engine, options);
    engine.Service<GameSettings>().SaveWindow();
    bool reported = line.Report is null || RunReport.Write(line.Report, engine, host.Stats, host.FirstFrameMs);
    bool shot = line.Screenshot is null || host.ScreenshotWritten;
    return reported && shot && FinishRecording(recorder, replayer) ? 0 : 1;
}

// The record's last line, or the replay's verdict: false when the record is incomplete or the replay went elsewhere.
static bool FinishRecording(RunRecorder? recorder, RunReplayer? replayer) =>
    (recorder?.Finish() ?? true) & (replayer?.Finish() ?? true);

static void QuitOnce(PosixSignalContext signal, Engine engine)
{
    signal.Cancel = !engine.QuitRequested;
    engine.Quit();
}
