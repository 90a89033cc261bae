/*
 * Runs the game from the command line to an exit code. Arguments, output files and the
 * configuration resource are checked first, so a bad run stops before an engine exists. The engine
 * is then built, given analytics and optional autoplay, and driven by a headless or a windowed
 * host. Exit code 2 means bad arguments or an unwritable output file, 1 a failed resource check,
 * window, report or screenshot, and 0 success.
 */
using System.Runtime.InteropServices;
using Game;
using Game.Config;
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
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

StandardErrorSink.Instance.ShowDebug = line.Verbose;

if (line.CheckOutputFiles() is { } unwritable)
{
    Console.Error.WriteLine("ModuleRush: " + unwritable);
    return 2;
}

try
{
    // Loaded here to fail early: a missing resource returns null, a malformed one throws, and both
    // end the run with 1.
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

string dataDir = line.DataDir ?? JsonFilePreferenceStore.DefaultDirectory();
var engine = GameApp.CreateEngine(line.Seed, new JsonFilePreferenceStore(dataDir), line.Ads);
engine.Analytics = new JsonLinesAnalytics(line.DataDir ?? JsonLinesAnalytics.DefaultDirectory());
if (line.Autoplay)
{
    engine.AddService(new Autoplay(line.Matches));
    if (!line.AutoplayIdle)
    {
        Game.Bot.PlayerBot.Attach(engine);
    }
}

// Logging out or Ctrl+C ends the run the way the window's close button does, with its last save; a second one is not
// held back, so a stuck game can still be stopped.
using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => QuitOnce(c, engine));
using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => QuitOnce(c, engine));

RunReport.Extras = GameReport.Extras;
var options = new HostOptions { MaxFrames = line.Frames, ScreenshotPath = line.Screenshot };

if (line.Headless)
{
    var host = new HeadlessHost();
    engine.Scenes.LoadNow(0);
    host.Run(engine, options);
    return line.Report is null || RunReport.Write(line.Report, engine, host.Stats, null) ? 0 : 1;
}
else
{
    using var host = new RaylibHost();
    if (!host.Open(options, engine.Settings))
    {
        Console.Error.WriteLine("ModuleRush: to play without a window use --headless; on a machine without a screen, run under a virtual one: xvfb-run -a <this command>");
        return 1;
    }

    // Runs only once the window is open, so a failed Open returns without building a scene.
    engine.Scenes.LoadNow(0);
    host.Run(engine, options);
    engine.Service<GameSettings>().SaveWindow();
    // Report and screenshot are judged separately, and one not asked for counts as done: a written
    // report with a missing screenshot still returns 1.
    bool reported = line.Report is null || RunReport.Write(line.Report, engine, host.Stats, host.FirstFrameMs);
    bool shot = line.Screenshot is null || host.ScreenshotWritten;
    return reported && shot ? 0 : 1;
}

static void QuitOnce(PosixSignalContext signal, Engine engine)
{
    // Read before Quit: the first signal finds no quit requested and is cancelled, leaving the
    // loop to finish; a later one keeps its default effect and ends the process.
    signal.Cancel = !engine.QuitRequested;
    engine.Quit();
}
