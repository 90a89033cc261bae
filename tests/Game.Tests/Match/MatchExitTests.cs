/*
 * Plays matches on the MatchScene fixture and leaves them by menu, by restart or out of the paused
 * settings, then checks what the reloaded scene shows. Leaving only asks for the reload, so each
 * test calls StepThroughReload before it reads the new scene. After that, s.Match gives the new
 * controller, which is why the old one is kept in a local where the two are compared.
 */
using Game.Profile;
using Game.Tests.Support;

namespace Game.Tests.Match;

public class MatchExitTests
{
    [Fact]
    public void BackToTheMenuSavesTheCountedResultAndTheMenuShowsIt()
    {
        using var s = new MatchScene(c => c.preparationTime = 0f);
        s.Ui.StartGame();
        s.T.Step();
        s.Match.EndGame(false);
        s.T.StepSeconds(1.1);
        var ended = s.Match;
        Assert.Equal(1, s.T.Preferences.SaveCount);

        ended.VoltarMenu();

        // The first save came when EndGame counted the loss, and leaving for the menu adds the
        // second.
        Assert.Equal(2, s.T.Preferences.SaveCount);
        Assert.Contains("\"qtdDerrotas\":1", s.T.Preferences.GetString(SaveGameManager.ChaveSave), StringComparison.Ordinal);
        s.StepThroughReload();
        Assert.NotSame(ended, s.Match);
        Assert.False(s.Match.GetPartidaIniciada());
        Assert.True(s.IsOpen("PanelMenuPrincipal"));
        Assert.Equal("LOSE: 1", s.Ui._tmpDerrotas!.Text);
        Assert.Equal("WIN: 0", s.Ui._tmpVitorias!.Text);
    }

    [Fact]
    public void RestartStartsTheNextMatchAtOnceAfterTheReload()
    {
        using var s = new MatchScene(c => c.preparationTime = 10f);
        s.Ui.StartGame();
        s.T.StepSeconds(11);
        s.Match.EndGame(true);
        s.T.StepSeconds(1.1);

        s.Match.Restart();
        // The wish to start at once travels to the next scene in autoStart, which has to be
        // cleared again once the new match has begun.
        Assert.True(s.Match.GetConfigs()!.autoStart);
        s.StepThroughReload();

        Assert.True(s.Match.GetPartidaIniciada());
        Assert.False(s.Match.Iniciado());
        Assert.False(s.Match.GetConfigs()!.autoStart);
        Assert.False(s.IsOpen("PanelMenuPrincipal"));
        Assert.True(s.IsOpen("PanelUpgrades") && s.IsOpen("PanelGameplay"));
        Assert.Equal(1f, s.T.Engine.Clock.TimeScale);
        Assert.Equal(1, s.Match.fase.qtdVitorias);
        // The first match ran its whole countdown, so a count of one covers only the new
        // countdown.
        Assert.Equal(1, s.Beeps);
        Assert.Equal(s.Configs.qtdAjudantes, s.Match.GetAjudantes().Count);
    }

    [Fact]
    public void LeavingAMatchFromThePausedSettingsCountsNothingAndTimeRunsAgain()
    {
        using var s = new MatchScene(c => c.preparationTime = 0f);
        s.Ui.StartGame();
        s.T.StepSeconds(1);
        s.Ui.TogglePanelSettings(true);

        s.Match.VoltarMenu();
        s.StepThroughReload();

        Assert.Equal(1f, s.T.Engine.Clock.TimeScale);
        Assert.False(s.Match.GetPausado());
        // No EndGame ran before leaving, so the phase keeps zero losses.
        Assert.Equal(0, s.Player.playerStatus.GetFases()[0].qtdDerrotas);
    }
}
