/*
 * Checks the debug lines that record the player's position once per second of match time. Both
 * tests load the game scene, start the match and step past the preparation time; one reads the
 * captured lines, the other swaps in a sink that declines debug output.
 */
using Game.Config;
using Game.Interface;
using Game.Match;
using Game.Tests.Support;
using Platform.Logging;

namespace Game.Tests.Player;

public class PositionTraceTests
{
    [Fact]
    public void OneLineASecondOfTheClockWithWhereThePlayerStandsAndNoneBeforeTheClockStarts()
    {
        using var t = new GameTestEngine();
        t.Load(Cenas.GAME);
        t.Step();
        InterfaceController.GetInstance()!.StartGame();
        // Stops half a second before the clock starts.
        t.StepSeconds(GameManager.GetInstance()!.GetConfigs()!.preparationTime - 0.5);
        Assert.Empty(Traces(t));

        // Three seconds lead to 2.5 s on the clock, so lines are due at 0, 1 and 2.
        t.StepSeconds(3.0);

        var lines = Traces(t);
        Assert.Equal(3, lines.Count);
        Assert.EndsWith("after 0.0 s", lines[0]);
        Assert.EndsWith("after 1.0 s", lines[1]);
        Assert.EndsWith("after 2.0 s", lines[2]);
        Assert.Matches(@"^player at -?\d+\.\d, -?\d+\.\d after", lines[2]);
    }

    [Fact]
    public void NoLineIsMadeWhileDebugLinesGoNowhere()
    {
        using var t = new GameTestEngine();
        var quiet = new QuietSink();
        var previous = Log.SetSink(quiet);
        t.Load(Cenas.GAME);
        t.Step();
        InterfaceController.GetInstance()!.StartGame();
        t.StepSeconds(GameManager.GetInstance()!.GetConfigs()!.preparationTime + 2.5);
        // Put back before the assertion, so a failing check does not leave the quiet sink in place
        // for other tests.
        Log.SetSink(previous);

        Assert.DoesNotContain(quiet.Debug, l => l.StartsWith("player at", StringComparison.Ordinal));
    }

    private sealed class QuietSink : ILogSink
    {
        public List<string> Debug { get; } = new();

        /// <summary>
        /// Declines debug lines, yet Write still collects any that arrive, which is how the test
        /// notices one.
        /// </summary>
        public bool KeepsDebug => false;

        public void Write(LogKind kind, string line)
        {
            if (kind == LogKind.Debug)
            {
                Debug.Add(line);
            }
        }
    }

    private static List<string> Traces(GameTestEngine t) =>
        t.LogLines.Lines.Where(l => l.Kind == LogKind.Debug && l.Line.StartsWith("player at", StringComparison.Ordinal)).Select(l => l.Line).ToList();
}
