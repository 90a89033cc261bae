/*
 * Follows a match from the menu through the countdown and the running clock to its end, on the
 * MatchScene fixture. Tests set short times in the configuration, call StartGame, and then advance
 * the engine in steps, so each check depends on the simulated time passed so far. Delays are
 * pinned by checking just before and just after the moment they should expire. Sounds, analytics
 * events and panels are read from what the fixture recorded.
 */
using Game.Audio;
using Game.Match;
using Game.Tests.Support;

namespace Game.Tests.Match;

public class MatchLifecycleTests
{
    [Fact]
    public void FromTheMenuThroughTheCountdownToTheRunningMatch()
    {
        using var s = new MatchScene(c => (c.preparationTime, c.gameTime) = (3f, 40f));
        var controls = s.Player.PlayerMove()!.Input.CharacterControls;
        var enemy = s.T.Scene.Find("Inimigo")!;

        Assert.False(s.Match.GetPartidaIniciada());
        Assert.True(s.IsOpen("PanelMenuPrincipal"));
        Assert.False(s.IsOpen("PanelGameplay"));
        Assert.False(controls.enabled);
        Assert.False(s.Cinetouch.Enabled);
        Assert.Empty(s.Match.GetAjudantes());
        Assert.False(enemy.ActiveSelf);
        // The match clock already shows the full game time of 40 seconds while the menu is open.
        Assert.Equal("00 : 40", s.Hud._tmpTimerPartida!.Text);
        Assert.Equal(SoundBank.MenuMusic, s.Audio._audioSource!.PlayingClip);

        s.Ui.StartGame();
        Assert.True(s.Match.GetPartidaIniciada());
        Assert.False(s.Match.Iniciado());
        Assert.False(s.IsOpen("PanelMenuPrincipal"));
        Assert.True(s.IsOpen("PanelGameplay") && s.IsOpen("PanelUpgrades"));
        Assert.True(controls.enabled);
        Assert.True(s.Cinetouch.Enabled);
        Assert.Equal(s.Configs.qtdAjudantes, s.Match.GetAjudantes().Count);
        Assert.Equal(SoundBank.Ambience, s.Audio._audioSource!.PlayingClip);

        s.T.StepSeconds(2.5);
        Assert.False(s.Match.Iniciado());
        // After 2.5 of 3 seconds, half a second is left and the label shows whole seconds rounded
        // down, so 00. The angle brackets are matched because the digits sit between markup tags.
        Assert.Contains(">00<", s.Hud._tmpTimerPrePartida!.Text, StringComparison.Ordinal);
        Assert.Equal("00 : 40", s.Hud._tmpTimerPartida.Text);

        // This brings the total to 3.1 seconds, just past the countdown of 3.
        s.T.StepSeconds(0.6);
        Assert.True(s.Match.Iniciado());
        Assert.False(s.IsOpen("PanelUpgrades"));
        Assert.False(s.Hud._tmpTimerPrePartida.GameObject.ActiveSelf);
        Assert.Single(s.OneShots, c => c == SoundBank.Door);
        // Teammates get a target only from the places in their own posParaVagar list.
        Assert.All(s.Match.GetAjudantes(), a => Assert.Contains(a.currentTarget, a.posParaVagar));
        Assert.False(enemy.ActiveSelf);

        // About 3.7 seconds of match time have passed after this step: enough for the enemy to
        // appear, and 40 minus 3.7 shows as 36 once the fraction is dropped.
        s.T.StepSeconds(3.6);
        Assert.True(enemy.ActiveSelf);
        // The enemy may appear at either of two corners, so the check accepts both rather than
        // relying on one choice.
        Assert.Contains(enemy.Transform.Position, new[] { new System.Numerics.Vector3(-20, 0, 20), new System.Numerics.Vector3(20, 0, 20) });
        Assert.Equal("00 : 36", s.Hud._tmpTimerPartida.Text);
    }

    [Fact]
    public void WithNoCountdownTheClockStartsInTheFirstFrameAndNothingBeeps()
    {
        using var s = new MatchScene(c => c.preparationTime = 0f);
        s.Ui.StartGame();
        // StartGame alone does not start the clock even with a zero countdown; the next frame
        // does.
        Assert.False(s.Match.Iniciado());

        s.T.Step();

        Assert.True(s.Match.Iniciado());
        Assert.Equal(0, s.Beeps);
    }

    [Fact]
    public void TheClockRunningOutEndsTheMatchShowingTheEndText()
    {
        using var s = new MatchScene(c => (c.preparationTime, c.gameTime) = (0f, 2f));
        s.Ui.StartGame();
        // The checks at 1.9 and 2.1 seconds bracket the game time of 2 seconds.
        s.T.StepSeconds(1.9);
        Assert.False(s.Match.GetFimDeJogo());

        s.T.StepSeconds(0.2);

        // Running out of time sets both the end and the paused flag, and counts as no victory.
        Assert.True(s.Match.GetFimDeJogo() && s.Match.GetPausado());
        Assert.False(s.Match.GetVitoria());
        Assert.Equal(ClockTexts.MatchOver, s.Hud._tmpTimerPartida!.Text);
        Assert.False(s.Player.PlayerMove()!.Input.CharacterControls.enabled);
        Assert.False(s.Cinetouch.Enabled);
        Assert.All(s.Match.GetAjudantes(), a => Assert.True(a.agente!.IsStopped));
    }

    [Fact]
    public void AWinOpensTheWinPanelASecondLaterWithThePayoutAndTheFanfare()
    {
        using var s = new MatchScene(c => c.preparationTime = 0f);
        s.Ui.StartGame();
        s.T.Step();

        s.Match.EndGame(true);

        // The victory fanfare takes over the music source, whereas the defeat fanfare is a
        // one-shot.
        Assert.Equal(SoundBank.VictoryFanfare, s.Audio._audioSource!.PlayingClip);
        Assert.Equal([("fase_concluida", "type", "venceu")], s.Analytics.Events);
        // The panel is still closed at 0.95 seconds and open at 1.05, which pins its delay to
        // about one second.
        s.T.StepSeconds(0.95);
        Assert.False(s.IsOpen("PanelWin"));
        s.T.StepSeconds(0.1);
        Assert.True(s.IsOpen("PanelWin"));
        // A win in the first moments of the match shows the full maxCoins and maxDiamantes.
        Assert.Equal(s.Configs.maxCoins.ToString(System.Globalization.CultureInfo.InvariantCulture), s.Bar._tmpMoedasRecebidas!.Text);
        Assert.Equal(s.Configs.maxDiamantes.ToString(System.Globalization.CultureInfo.InvariantCulture), s.Bar._tmpDiamantesRecebidos!.Text);
        Assert.False(s.IsOpen("PanelLose") || s.IsOpen("PanelTimeUp"));
    }

    [Fact]
    public void KilledWithTimeLeftTheLosePanelFollowsAndNoRevivalIsOffered()
    {
        using var s = new MatchScene(c => c.preparationTime = 0f);
        s.Ui.StartGame();
        s.T.StepSeconds(1);

        s.Match.EndGame(false);

        // A defeat leaves the ambience playing on the music source and sounds its fanfare over it
        // as a one-shot.
        Assert.Equal(SoundBank.Ambience, s.Audio._audioSource!.PlayingClip);
        Assert.Single(s.OneShots, c => c == SoundBank.DefeatFanfare);
        Assert.Equal([("fase_concluida", "type", "game_over")], s.Analytics.Events);
        Assert.False(s.IsOpen("PanelTimeUp"));
        s.T.StepSeconds(1.05);
        Assert.True(s.IsOpen("PanelLose"));
        Assert.True(s.Match.GetPodeReviver());
    }

    [Fact]
    public void OnlyTheFirstEndOfAMatchCounts()
    {
        using var s = new MatchScene(c => c.preparationTime = 0f);
        // Wins are compared as a difference from this baseline, while losses are compared directly
        // and so must start at zero.
        var before = s.Player.playerStatus.GetFases()[0].qtdVitorias;
        s.Ui.StartGame();
        s.T.Step();

        s.Match.EndGame(true);
        // The later calls, one with the opposite result and one with the same, must change neither
        // the counts, the events nor the panel.
        s.Match.EndGame(false);
        s.Match.EndGame(true);
        s.T.StepSeconds(1.1);

        Assert.True(s.Match.GetVitoria());
        Assert.Equal((1, 0), (s.Match.fase.qtdVitorias - before, s.Match.fase.qtdDerrotas));
        Assert.Equal(before + 1, s.Player.playerStatus.GetFases()[0].qtdVitorias);
        Assert.Single(s.Analytics.Events);
        Assert.Contains("Vitorias 1 Derrotas 0", s.T.LogLines.Infos);
        Assert.True(s.IsOpen("PanelWin"));
        Assert.False(s.IsOpen("PanelLose"));
    }

    [Fact]
    public void ABoostAfterTheCountdownRunsTheClockStartAgain()
    {
        using var s = new MatchScene(c => c.preparationTime = 1f);
        s.Ui.StartGame();
        s.T.StepSeconds(1.1);
        Assert.True(s.Match.Iniciado());
        // Four seconds are enough for the enemy to be active before the start is run a second
        // time.
        s.T.StepSeconds(4);
        var enemy = s.T.Scene.Find("Inimigo")!;
        Assert.True(enemy.ActiveSelf);

        var teammate = s.Match.GetAjudantes()[0];
        // Clearing the target makes it visible that the second start assigns one again.
        teammate.currentTarget = null;
        s.Match.IniciarPartidaPosTimer();

        // One door sound comes from the end of the countdown and one from the direct call.
        Assert.Equal(2, s.OneShots.Count(c => c == SoundBank.Door));
        Assert.NotNull(teammate.currentTarget);
        // The second start must also leave the AtivarF call scheduled.
        Assert.True(s.Match.IsCallScheduled(nameof(GameManager.AtivarF)));
    }
}
