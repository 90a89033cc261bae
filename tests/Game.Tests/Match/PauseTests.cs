/*
 * Opens and closes the settings panel before, during and after a match to check what it does to
 * time and clocks. Opening it in play sets the time scale to zero, so the engine can go on
 * stepping while the countdown stands still. Closing restores the scale, but a finished match
 * keeps its clock stopped.
 */
using Game.Tests.Support;

namespace Game.Tests.Match;

public class PauseTests
{
    [Fact]
    public void TheSettingsFreezeTheCountdownAndItsBeeps()
    {
        using var s = new MatchScene(c => c.preparationTime = 10f);
        s.Ui.StartGame();
        s.T.StepSeconds(2.5);
        float left = s.Match.GetTimerPrePartida();

        s.Ui.TogglePanelSettings(true);
        s.T.StepSeconds(4);

        Assert.True(s.Match.GetPausado());
        Assert.Equal(0f, s.T.Engine.Clock.TimeScale);
        Assert.True(s.Ui._settingsInGame!.ActiveSelf);
        Assert.False(s.Ui._settingsMenu!.ActiveSelf);
        Assert.Equal(left, s.Match.GetTimerPrePartida());
        // Three beeps fell in the first 2.5 seconds; the four paused seconds must add none, and
        // one more second after closing brings the fourth.
        Assert.Equal(3, s.Beeps);

        s.Ui.TogglePanelSettings(false);
        s.T.StepSeconds(1);
        Assert.Equal(1f, s.T.Engine.Clock.TimeScale);
        Assert.Equal(4, s.Beeps);
        Assert.True(s.Match.GetTimerPrePartida() < left);
    }

    [Fact]
    public void TheMenuVariantShowsBeforeAMatch()
    {
        using var s = new MatchScene();
        s.Ui.TogglePanelSettings(true);

        Assert.True(s.Ui._settingsMenu!.ActiveSelf);
        Assert.False(s.Ui._settingsInGame!.ActiveSelf);
        Assert.True(s.IsOpen("PanelSettings"));
    }

    [Fact]
    public void ClosingTheSettingsAfterTheEndRestoresTimeButNotTheClocks()
    {
        using var s = new MatchScene(c => c.preparationTime = 0f);
        s.Ui.StartGame();
        s.T.StepSeconds(1);
        s.Match.EndGame(false);
        // The time left is taken after the end, so equality later shows that the clock did not
        // resume although the scale is 1 and the pause flag is off.
        float left = s.Match.GetTimerPartida();

        s.Ui.TogglePanelSettings(true);
        s.Ui.TogglePanelSettings(false);
        s.T.StepSeconds(1);

        Assert.Equal(1f, s.T.Engine.Clock.TimeScale);
        Assert.False(s.Match.GetPausado());
        Assert.Equal(left, s.Match.GetTimerPartida());
    }
}
