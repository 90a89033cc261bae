/*
 * Plays matches to a catch, a second time-up and a win, then reads the result panel's outcome,
 * reason and figures. Begin loads the scene and runs out the countdown, so a test must change the
 * configuration or choose a level before calling it. Panels appear only after a delay once the
 * match has ended, which is why the tests wait for AtrasoPainelResultado before looking. Time
 * formatting is tested on its own, without a scene.
 */
using Game.Config;
using Game.Interface;
using Game.Match;
using Game.Modules;
using Game.Player;
using Game.Tests.Support;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Tests.Interface;

/// <summary>The result panels say why the match ended and how it went, on the real game scene.</summary>
public sealed class MatchSummaryTests : IDisposable
{
    private readonly GameTestEngine _t = new(seed: 3);

    [Fact]
    public void ACatchSaysSoAndCountsWhoDeliveredAndWhoFell()
    {
        var match = Begin();
        var player = PlayerController.GetInstance()!;
        // Taken as a list before any box is added, so the filter does not run over modules that
        // are changing.
        foreach (var module in match.Modules.Where(m => !m.IsColected()).Take(2).ToList())
        {
            ((IModuleCarrier)player).AddNewHoldingBox(module);
        }

        _t.Step();
        player.DeliverBox();
        _t.Step();
        var fallen = match.GetAjudantes().Take(2).ToList();
        fallen.ForEach(match.MatarAjudante);
        _t.StepSeconds(2);
        match.MatarPlayer();
        _t.StepSeconds(GameManager.AtrasoPainelResultado + 0.1);

        var lose = Panel("PanelLose");
        Assert.True(lose.ActiveSelf);
        var shown = lose.GetComponentInChildren<MatchSummaryView>()!.Shown!;
        Assert.Equal(MatchOutcome.Caught, shown.Outcome);
        Assert.Equal("Caught by the enemy", Label(lose, "Reason"));
        Assert.Equal("By you: 2", Label(lose, "Figure1"));
        // Teammates can deliver while the clock runs, so their share is worked out as the total
        // less the player's two.
        Assert.Equal("By teammates: " + (match.GetDeliveredCount() - 2), Label(lose, "Figure2"));
        Assert.Equal("Teammates lost: 2", Label(lose, "Figure3"));
        // The match timer counts down, so time played is the full time less what is left.
        float played = match.GetConfigs()!.gameTime - match.GetTimerPartida();
        Assert.Equal("Time played: " + SummaryTexts.Minutes(played), Label(lose, "Figure4"));
    }

    [Theory]
    [InlineData("F001", 15)]
    [InlineData("F002", 13)]
    public void ASecondTimeUpSaysHowManyCameInOfTheLevelsModules(string level, int modules)
    {
        var configs = ConfiguracoesGeraisHelper.ObterConfigs()!;
        // Three seconds of play and two of bonus keep the test short. A level with its own entry
        // gets the same match time below.
        configs.gameTime = 3;
        configs.bonusTime = 2;
        if (configs.levels.TryGetValue(level, out var listed))
        {
            listed.matchTime = 3;
        }

        var catalog = _t.Engine.Service<Game.Levels.LevelCatalog>();
        // Chosen for this run only, without being remembered in the preferences.
        catalog.Choose(catalog.Packaged.Single(e => e.Id == level), remember: false);
        var match = Begin();
        // The first time-up shows PanelTimeUp and not the lose panel. ReviverAdsTime then grants
        // the bonus, and only when that runs out does the match end as lost.
        _t.StepSeconds(3.2);
        Assert.True(Panel("PanelTimeUp").ActiveSelf);
        match.ReviverAdsTime();
        _t.StepSeconds(2.2 + GameManager.AtrasoPainelResultado);

        var lose = Panel("PanelLose");
        Assert.True(lose.ActiveSelf);
        Assert.Equal($"Time up with {match.GetDeliveredCount()} of {modules} delivered", Label(lose, "Reason"));
    }

    [Fact]
    public void TheWinPanelShowsTheSummaryInPortugueseToo()
    {
        var match = Begin();
        Game.Texts.Textos.TrocarIdioma(Game.Texts.Idiomas.PORTUGUES);
        // Works on a copy of the list while each module is delivered; with all of them in, the
        // match is won.
        foreach (var module in match.Modules.ToList())
        {
            match.AddDeliveredModule(module);
        }

        _t.StepSeconds(GameManager.AtrasoPainelResultado + 0.1);
        var win = Panel("PanelWin");
        Assert.True(win.ActiveSelf);
        Assert.Equal(MatchOutcome.Won, win.GetComponentInChildren<MatchSummaryView>()!.Shown!.Outcome);
        Assert.StartsWith("Pelos ajudantes: ", Label(win, "Figure2"));
    }

    /// <summary>
    /// Seconds are cut and not rounded, so 59.99 stays 0:59 and 61.5 gives 1:01. Negative, NaN and
    /// infinite times read 0:00.
    /// </summary>
    [Theory]
    [InlineData(0f, "0:00")]
    [InlineData(59.99f, "0:59")]
    [InlineData(61.5f, "1:01")]
    [InlineData(600f, "10:00")]
    [InlineData(-3f, "0:00")]
    [InlineData(float.NaN, "0:00")]
    [InlineData(float.PositiveInfinity, "0:00")]
    public void TimePlayedReadsAsMinutesAndSeconds(float seconds, string text) => Assert.Equal(text, SummaryTexts.Minutes(seconds));

    public void Dispose()
    {
        _t.Dispose();
        Game.Texts.Textos.Attach(new Platform.Runtime.Engine()); // the text table is class-wide
    }

    private GameManager Begin()
    {
        _t.Load(Cenas.GAME);
        _t.Step();
        InterfaceController.GetInstance()!.StartGame();
        var match = GameManager.GetInstance()!;
        _t.StepSeconds(match.GetConfigs()!.preparationTime + 0.1);
        return match;
    }

    private GameObject Panel(string name) => _t.Scene.Find("Canvas")!.Transform.Find(name)!.GameObject;

    /// <summary>
    /// Searches inactive children too and takes the first label of that name, so the panel need not
    /// be showing.
    /// </summary>
    private static string Label(GameObject panel, string name)
    {
        var labels = new List<UiLabel>();
        panel.GetComponentsInChildren(labels, includeInactive: true);
        return labels.First(l => l.Name == name).Text;
    }
}
