/*
 * Checks that directives in a custom island's map override the match numbers one by one, with
 * F001's settings filling in the rest. Play writes an island from F002's text with extra
 * directives in front, chooses it through the catalog and runs it until the match is under way.
 * The tests then compare the running match's Rules with LevelSettingsFor(null), the F001 baseline.
 * One test skips the match and asks MapValidator directly whether the modules fit.
 */
using System.Text;
using Game.Config;
using Game.Interface;
using Game.Levels;
using Game.Match;
using Game.Tests.Support;

namespace Game.Tests.Levels;

/// <summary>An island of one's own sets its match's numbers with directives; one that sets none plays as F001.</summary>
public class IslandNumbersTests
{
    [Fact]
    public void AnIslandPlaysWithTheNumbersItSetsAndF001sForTheRest()
    {
        using var t = Play("@matchTime 200\n@modules 5\n@teammates 2\n@enemySightAngle 140.5\n");
        var match = GameManager.GetInstance()!;
        var f001 = match.GetConfigs()!.LevelSettingsFor(null);

        var rules = match.Rules();
        Assert.Equal((200f, 5, 2, 140.5f), (rules.matchTime, rules.modules, rules.teammates, rules.enemySightAngle));
        Assert.Equal((f001.enemySpeed, f001.enemySightRadius), (rules.enemySpeed, rules.enemySightRadius));
        Assert.Equal(5, match.ModulesToWin());
        Assert.Equal(5, t.Scene.Find("Modulos")!.Transform.ChildCount);
        Assert.Equal(2, match.GetAjudantes().Count);
        // About one second of the match has passed when Play returns, so the timer shows near 199
        // and adding 1 gives back the 200 that was set.
        Assert.Equal(200f, match.GetTimerPartida() + 1f, 0.05f);
    }

    [Fact]
    public void AnIslandThatSetsNoNumbersPlaysWithF001sAsTheyStand()
    {
        using var t = Play("");
        var match = GameManager.GetInstance()!;
        var configs = match.GetConfigs()!;

        // Without directives no rules object is made for the island, and Rules hands out the very
        // same F001 settings object, not an equal one.
        Assert.Null(match.Wiring.IslandRules);
        Assert.Same(configs.LevelSettingsFor(null), match.Rules());
        Assert.Equal((configs.modules.Count, configs.qtdAjudantes), (match.ModulesToWin(), match.GetAjudantes().Count));
        Assert.Equal(configs.gameTime, match.GetTimerPartida() + 1f, 0.05f);
    }

    [Fact]
    public void TheEnemysSpeedAndReachMayBeSetTooAndNeedNotBeWhole()
    {
        using var t = Play("@enemySpeed 3.5\n@enemySightRadius 7.5\n");
        var rules = GameManager.GetInstance()!.Rules();
        var f001 = GameManager.GetInstance()!.GetConfigs()!.LevelSettingsFor(null);

        Assert.Equal((3.5f, 7.5f, f001.enemySightAngle, f001.matchTime), (rules.enemySpeed, rules.enemySightRadius, rules.enemySightAngle, rules.matchTime));
    }

    [Theory]
    [InlineData(15, false)]
    [InlineData(3, true)]
    public void TheModuleSpotsAreCountedAgainstTheIslandsOwnModules(int modules, bool plays)
    {
        var text = LittleCove.Replace("@moduleAreaRadius 6", $"@moduleAreaRadius 1.2\n@modules {modules}");

        var map = MapValidator.Check("cove.map", Encoding.UTF8.GetBytes(text), 15, out var fault);

        Assert.Equal(plays, map is not null);
        // The expected ending is 25 characters long, hence the slice; with no fault the whole
        // expression is null.
        Assert.Equal(plays ? null : "fewer than the 15 modules", fault?.Reason[^25..]);
    }

    private const string LittleCove = TestMaps.Cove;

    /// <summary>
    /// The caller owns the returned engine and must dispose of it. The folder is deleted only after
    /// the last step, because a running match watches the island's file for changes. The 11 seconds
    /// cover the wait before the match clock starts and about one second of play.
    /// </summary>
    private static GameTestEngine Play(string header)
    {
        var dir = new TempFolder();
        File.WriteAllText(Path.Combine(dir.Path, "cove.map"), header + Encoding.UTF8.GetString(LevelMaps.Bytes("F002")));
        var t = new GameTestEngine();
        var catalog = t.Engine.Service<LevelCatalog>();
        catalog.ScanIslands(dir.Path);
        Assert.Null(catalog.Find("cove")!.Fault);
        catalog.Choose(catalog.Find("cove")!);
        t.Load(Cenas.GAME);
        t.Step();
        InterfaceController.GetInstance()!.StartGame();
        t.StepSeconds(11);
        dir.Dispose();
        return t;
    }
}
