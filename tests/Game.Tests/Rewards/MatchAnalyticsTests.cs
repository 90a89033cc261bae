/*
 * Plays a win and then a loss through a match scene, with a menu return and scene reload between
 * them, and reads the analytics file afterwards. Both results go to the same file, so the line
 * count shows that neither was lost or written twice, and the line order follows the order of
 * play.
 */
using System.Text.Json;
using Game.Tests.Support;
using Platform.Analytics;

namespace Game.Tests.Rewards;

public sealed class MatchAnalyticsTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mr-match-analytics-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void AWinAndThenALossEachWriteOneLevelResultLine()
    {
        var at = new DateTime(2026, 12, 23, 6, 30, 0, DateTimeKind.Utc);
        // With no preparation time the first match can end after a single step. The clock is
        // fixed, which makes the time text exact.
        using var s = new MatchScene(c => c.preparationTime = 0f, analytics: new JsonLinesAnalytics(_dir, () => at));
        s.Ui.StartGame();
        s.T.Step();
        s.Match.EndGame(true);
        s.T.StepSeconds(1.1);
        s.Match.VoltarMenu();
        s.StepThroughReload();
        s.Ui.StartGame();
        s.T.StepSeconds(1);
        s.Match.EndGame(false);

        var lines = File.ReadAllLines(Path.Combine(_dir, JsonLinesAnalytics.FileName));
        Assert.Equal(2, lines.Length);
        Assert.Equal(["venceu", "game_over"], lines.Select(Type));
        using var win = JsonDocument.Parse(lines[0]);
        Assert.Equal("fase_concluida", win.RootElement.GetProperty("name").GetString());
        Assert.Equal("2026-12-23T06:30:00.000Z", win.RootElement.GetProperty("time").GetString());
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    private static string? Type(string line)
    {
        using var doc = JsonDocument.Parse(line);
        return doc.RootElement.GetProperty("parameters").GetProperty("type").GetString();
    }
}
