/*
 * Checks how rewarded ads reach the match: which ones are requested at start-up, what each boost
 * changes, and that a reward is applied once and only for its own kind. Most tests begin in
 * Countdown and use the fixture's WatchFor to earn a reward or CloseEarly to abandon an ad. An
 * abandoned ad leaves its listener registered with the adaptor, and a later reward or a scene
 * reload must clear it. Tests that need a moment in the middle of an ad drive the ad service
 * directly.
 */
using Game.Config;
using Game.Tests.Support;

namespace Game.Tests.Match;

public sealed class RewardBonusTests
{
    private const TipoAnuncioReward Speed = TipoAnuncioReward.REWARD_AUMENTAR_VELOCIDADE;
    private const TipoAnuncioReward Time = TipoAnuncioReward.REWARD_AUMENTAR_TEMPO_INICIAL;
    private const TipoAnuncioReward Magnet = TipoAnuncioReward.REWARD_MAGNET;

    [Fact]
    public void StartUpRequestsTheHatsTheProfileLacksThenKindsOneToSix()
    {
        using var s = new MatchScene();
        // With these two hats owned, only one hat request is left for the second start-up.
        s.Player.playerStatus.AddChapeu(ChapeusIds.HAT004);
        s.Player.playerStatus.AddChapeu(ChapeusIds.HAT011);
        s.Match.VoltarMenu();
        s.StepThroughReload();

        // The first start-up made nine requests, three hats and six other kinds, so skipping nine
        // leaves those of the reloaded scene. Hats come first in both.
        var second = s.T.Ads.Loads.Skip(9).Select(a => a.AdUnitId);
        Assert.Equal(
        [
            "desktop/hat-flower", "desktop/boost-speed", "desktop/boost-time", "desktop/boost-magnet", "desktop/win-multiplier",
            "desktop/win-diamonds", "desktop/revive",
        ], second);
        Assert.StartsWith("desktop/hat-banana", s.T.Ads.Loads[0].AdUnitId);
    }

    [Fact]
    public void TheSpeedBoostStartsTheClockAtOnceWithTheFullTimeAndLastsTheMatch()
    {
        // bonusSpeed is a percentage of the base speed, so 150 gives a factor of 1.5.
        using var s = Countdown(c => (c.gameTime, c.bonusSpeed) = (120f, 150f));
        float baseSpeed = s.Configs.speed;
        s.WatchFor(Speed);

        Assert.True(s.Match.Iniciado());
        // The boost ends the countdown early without costing match time; the 0.1 second of slack
        // covers the frames spent on the ad.
        Assert.InRange(s.Match.GetTimerPartida(), 119.9f, 120f);
        Assert.Equal(baseSpeed * 1.5f, s.Player.speed, 3);
        Assert.False(s.IsOpen("PanelUpgrades"));
        Assert.Contains("Aumentou velocidade!", s.T.LogLines.Infos);
        Assert.Equal([("assistiu_reward", "type", "reward_bonus_velocidade")], s.Analytics.Events);
        // Half a minute later the speed must be unchanged, as the boost has no expiry of its own
        // within the match.
        s.T.StepSeconds(30);
        Assert.Equal(baseSpeed * 1.5f, s.Player.speed, 3);
    }

    [Fact]
    public void TheTimeBoostAddsTheBonusTimeBeforeTheClockStarts()
    {
        using var s = Countdown(c => (c.gameTime, c.bonusTime) = (120f, 30f));
        s.WatchFor(Time);

        Assert.True(s.Match.Iniciado());
        // 120 seconds of game time plus 30 of bonus give 150, less the few frames already played.
        Assert.InRange(s.Match.GetTimerPartida(), 149.9f, 150f);
        Assert.Contains("Aumentou tempo de jogo!", s.T.LogLines.Infos);
        Assert.Equal("reward_bonus_tempo", s.Analytics.Events.Single().ParameterValue);
    }

    [Fact]
    public void TheMagnetBoostSwitchesThePlayersMagnetOn()
    {
        using var s = Countdown();
        // The magnet object starts inactive, so the later check shows that the reward switched it
        // on.
        Assert.False(s.Player._magnetObject!.ActiveSelf);
        s.WatchFor(Magnet);

        Assert.True(s.Player._magnetObject.ActiveSelf);
        Assert.True(s.Match.Iniciado());
        Assert.Contains("Ativou Magnet!", s.T.LogLines.Infos);
        Assert.Equal("reward_bonus_magnet", s.Analytics.Events.Single().ParameterValue);
    }

    [Fact]
    public void ABoostClosedEarlyGivesNothingAndALaterEarnedOneAppliesOnlyItselfOnce()
    {
        using var s = Countdown(c => (c.gameTime, c.bonusTime) = (120f, 30f));
        float before = s.Match.GetTimerPrePartida();
        s.CloseEarly(Speed);
        s.T.StepSeconds(1);

        Assert.False(s.Match.Iniciado());
        // The countdown goes on after an abandoned ad: one second later at least 0.9 has gone.
        Assert.True(s.Match.GetTimerPrePartida() < before - 0.9f);
        // The listener of the abandoned ad is still registered, which sets up the risk tested
        // next: the time reward must not trigger the speed boost as well.
        Assert.Equal(1, s.Adaptor().OuvintesRegistrados);

        s.WatchFor(Time);

        // 100 percent means no speed bonus.
        Assert.Equal(100f, s.Player.percentageSpeedBonus);
        Assert.InRange(s.Match.GetTimerPartida(), 149.9f, 150f);
        Assert.Single(s.Analytics.Events);
        // Applying the reward empties the adaptor: no listener, no pending reward and no reward
        // kind.
        Assert.Equal(0, s.Adaptor().OuvintesRegistrados);
        Assert.False(s.Adaptor().temRecompensa);
        Assert.Equal(TipoAnuncioReward._indefinido, s.Adaptor().tipoReward);
    }

    [Fact]
    public void ABoostEarnedAfterTheCountdownStillAppliesAndStartsTheClockAgain()
    {
        using var s = Countdown(c => c.preparationTime = 0.5f);
        var ad = s.Ad(Speed);
        s.Match.VerAdPorBonusInicial(Speed);
        // While one ad is being watched, the other kinds report Watching too.
        Assert.Equal(Game.Rewards.AdAvailability.Watching, s.Adaptor().Disponibilidade(Magnet));
        s.T.Ads.Open(ad);
        // The countdown of half a second ends behind the open ad, so the clock has started before
        // the reward arrives.
        s.T.StepSeconds(1);
        Assert.True(s.Match.Iniciado());
        // The door count is taken after the first start, so that exactly one more shows the boost
        // ran the start again.
        int doors = s.OneShots.Count(c => c == Game.Audio.SoundBank.Door);

        s.T.Ads.Earn(ad);
        // The ad is never closed here: earning and one frame are enough to apply the boost and end
        // the watching state.
        s.T.Step();

        Assert.False(Game.Rewards.AnunciosHelper.AssistindoAnuncio());
        Assert.Equal(s.Configs.bonusSpeed, s.Player.percentageSpeedBonus);
        Assert.Equal(doors + 1, s.OneShots.Count(c => c == Game.Audio.SoundBank.Door));
    }

    [Fact]
    public void TheRevivalAdPutsTheMatchBackIntoPlayWithTheBonusTime()
    {
        using var s = new MatchScene(c => (c.preparationTime, c.gameTime, c.bonusTime) = (0f, 1f, 20f));
        s.LoadEveryAd();
        s.Ui.StartGame();
        s.T.StepSeconds(1.1);
        Assert.True(s.IsOpen("PanelTimeUp"));

        s.WatchFor(TipoAnuncioReward.REWARD_REVIVER);

        Assert.False(s.Match.GetFimDeJogo());
        Assert.False(s.IsOpen("PanelTimeUp"));
        // The match of 1 second had run out, so the clock restarts from the 20 seconds of bonus
        // time alone.
        Assert.InRange(s.Match.GetTimerPartida(), 19f, 20f);
        Assert.Contains("Reviveu!", s.T.LogLines.Infos);
        Assert.Equal("reward_reviver", s.Analytics.Events[^1].ParameterValue);
    }

    [Fact]
    public void AListenerLeftByTheLastSceneNeverRunsNorTakesTheNewScenesReward()
    {
        using var s = Countdown(c => (c.gameTime, c.bonusTime) = (120f, 30f));
        // This leaves a listener behind that belongs to the scene about to be replaced.
        s.CloseEarly(Speed);
        var old = s.Match;
        s.Match.VoltarMenu();
        s.StepThroughReload();
        Assert.NotSame(old, s.Match);
        // The reload must drop the old listener; otherwise it could take the next reward or act on
        // the old match.
        Assert.Equal(0, s.Adaptor().OuvintesRegistrados);
        s.LoadEveryAd();
        s.Ui.StartGame();
        s.T.Step();

        s.WatchFor(Time);

        Assert.Equal(100f, s.Player.percentageSpeedBonus);
        Assert.InRange(s.Match.GetTimerPartida(), 149.9f, 150f);
        // A single event shows that only the time boost ran, and the speed listener of the old
        // scene did not.
        Assert.Equal(["reward_bonus_tempo"], s.Analytics.Events.Select(e => e.ParameterValue));
        Assert.Equal(0, s.Adaptor().OuvintesRegistrados);
    }

    [Fact]
    public void AnEarnedRewardWithTheListenerAddedTwiceIsAppliedOnce()
    {
        using var s = Countdown(c => (c.gameTime, c.bonusTime) = (120f, 30f));
        // Abandoning this ad leaves a listener, and watching the next one asks for it to be added
        // again.
        s.CloseEarly(Time);
        Assert.Equal(1, s.Adaptor().OuvintesRegistrados);
        s.WatchFor(Speed);

        var tally = s.T.Engine.Service<Game.Rewards.RewardTally>();
        // Total counts every kind, so one in total and one for Speed shows a single application.
        // The clock at 120 rather than 150 confirms that the abandoned time boost gave nothing.
        Assert.Equal((1, 1), (tally.Total, tally.Of(Speed)));
        Assert.InRange(s.Match.GetTimerPartida(), 119.9f, 120f);
        Assert.Equal(0, s.Adaptor().OuvintesRegistrados);
    }

    [Fact]
    public void TheEscThatClosesAnAdLeavesTheSettingsClosed()
    {
        using var s = Countdown();
        var ad = s.Ad(Speed);
        s.Match.VerAdPorBonusInicial(Speed);
        s.T.Ads.Open(ad);
        s.T.Step();

        // The key goes down before the ad closes and both happen ahead of the same step, so the
        // game could see Escape in the very frame the ad disappears. That press must not open the
        // settings or pause the match.
        s.Devices.Press(Platform.Input.Key.Escape);
        s.T.Ads.Close(ad);
        s.T.Step();
        s.Devices.Release(Platform.Input.Key.Escape);
        s.T.Step();

        Assert.False(s.IsOpen("PanelSettings"));
        Assert.False(s.Match.GetPausado());
    }

    /// <summary>The match fixture in its countdown with every ad loaded.</summary>
    private static MatchScene Countdown(Action<ConfiguracoesGerais>? configure = null)
    {
        var s = new MatchScene(configure);
        s.LoadEveryAd();
        s.Ui.StartGame();
        // One frame is run so that the countdown is under way when the test takes over; a
        // preparationTime of zero would end it here.
        s.T.Step();
        return s;
    }
}
