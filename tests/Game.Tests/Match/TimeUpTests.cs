/*
 * Follows one match through two time-ups, with a revival between them. The first only offers the
 * revival and the second ends the match, so the steps build on each other and cannot be reordered.
 * The loss count is read along the way to show that it rises, is taken back and rises again.
 */
using Game.Config;
using Game.Tests.Support;

namespace Game.Tests.Match;

public class TimeUpTests
{
    [Fact]
    public void TheFirstTimeUpOffersTheRevivalAndOnlyTheSecondSendsTheLoss()
    {
        // No preparation, 2 s of play and 5 s of bonus, so stepping 2.05 s just passes the first
        // time-up.
        using var s = new MatchScene(c => (c.preparationTime, c.gameTime, c.bonusTime) = (0f, 2f, 5f));
        int losses = s.Player.playerStatus.GetFases()[0].qtdDerrotas;
        s.Ui.StartGame();
        s.T.StepSeconds(2.05);

        // First time-up: revival offered at once, the loss counted, no event, no lose panel.
        Assert.True(s.Match.GetFimDeJogo());
        Assert.True(s.IsOpen("PanelTimeUp"));
        Assert.False(s.Match.GetPodeReviver());
        Assert.Equal(losses + 1, s.Player.playerStatus.GetFases()[0].qtdDerrotas);
        Assert.Empty(s.Analytics.Events);
        // The lose panel opens within 1.05 s of the final time-up, so 1.5 s without it shows that
        // none is pending.
        s.T.StepSeconds(1.5);
        Assert.False(s.IsOpen("PanelLose"));

        s.Match.Rewards.tipoReward = TipoAnuncioReward.REWARD_REVIVER;
        s.Match.ReviverAdsTime();

        Assert.False(s.Match.GetFimDeJogo() || s.Match.GetPausado());
        Assert.False(s.IsOpen("PanelTimeUp"));
        Assert.True(s.Player.PlayerMove()!.Input.CharacterControls.enabled);
        Assert.True(s.Cinetouch.Enabled);
        Assert.All(s.Match.GetAjudantes(), a => Assert.False(a.agente!.IsStopped));
        // The clock restarts from the 5 s bonus.
        Assert.InRange(s.Match.GetTimerPartida(), 4.9f, 5f);
        Assert.Equal(losses, s.Match.fase.qtdDerrotas);
        Assert.Equal([("assistiu_reward", "type", "reward_reviver")], s.Analytics.Events);

        // Second time-up: the end for good.
        s.T.StepSeconds(5.05);
        Assert.True(s.Match.GetFimDeJogo());
        Assert.False(s.IsOpen("PanelTimeUp"));
        Assert.Equal(("fase_concluida", "type", "game_over"), s.Analytics.Events[^1]);
        // The revival took the first loss back, so two time-ups add one loss in total.
        Assert.Equal(losses + 1, s.Player.playerStatus.GetFases()[0].qtdDerrotas);
        s.T.StepSeconds(1.05);
        Assert.True(s.IsOpen("PanelLose"));
    }
}
