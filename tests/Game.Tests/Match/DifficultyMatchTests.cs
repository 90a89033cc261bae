/*
 * Checks that the chosen difficulty reaches the running match and which source decides it. The
 * first test sets it in the settings before the match opens and compares clock, speeds and sight
 * with the configured numbers. The second shows that an override in MatchRules wins over the
 * settings until the player picks a difficulty in the menu.
 */
using Game.Ai;
using Game.Config;
using Game.Settings;
using Game.Tests.Support;
using Platform.Navigation;

namespace Game.Tests.Match;

public class DifficultyMatchTests
{
    [Theory]
    [InlineData(Difficulty.Easy)]
    [InlineData(Difficulty.Normal)]
    [InlineData(Difficulty.Hard)]
    public void AMatchPlaysByTheChosenDifficultysNumbers(Difficulty difficulty)
    {
        using var t = new GameTestEngine();
        t.Engine.Service<GameSettings>().Change(v => v.Difficulty = difficulty);
        var configs = ConfiguracoesGeraisHelper.ObterConfigs()!;
        var d = configs.difficulties.For(difficulty);

        var match = t.OpenMatch(pastCountdown: 0);
        var enemy = match.Team.Enemy!;
        var sight = enemy.GetComponent<FieldOfView>()!;

        // The configured time is scaled by a percentage: 200 s at 75 percent would give 150 s.
        Assert.Equal(configs.gameTime * d.gameTimePercent / 100f, match.GetTimerPartida(), 0.05f);
        Assert.Equal(d.enemySpeed, enemy.GetComponent<NavAgent>()!.Speed);
        Assert.Equal((d.enemySightRadius, d.enemySightAngle), (sight.radius, sight.angle));
        Assert.All(match.GetAjudantes(), a => Assert.Equal(d.teammateSightRadius, a.GetComponent<FieldOfView>()!.radius));

        // Brackets the delay from both sides: 0.2 s before it the enemy is still inactive, 0.2 s
        // after it is active.
        t.StepSeconds(d.enemyDelay - 0.2);
        Assert.False(enemy.ActiveSelf);
        t.StepSeconds(0.4);
        Assert.True(enemy.ActiveSelf);
    }

    [Fact]
    public void TheCommandLinesDifficultyHoldsForTheRunAndPickingOneInTheMenuReplacesIt()
    {
        using var t = new GameTestEngine();
        var rules = t.Engine.Service<MatchRules>();
        rules.Override = Difficulty.Hard;

        Assert.Equal(Difficulty.Hard, rules.Difficulty);
        // The override is kept apart from the settings, so it leaves the player's own choice
        // alone.
        Assert.Equal(Difficulty.Normal, t.Engine.Service<GameSettings>().Values.Difficulty);

        t.Load(Cenas.GAME);
        t.Step();
        t.Find<Game.Interface.DifficultyPicker>().Choose(Difficulty.Easy);

        // Picking a difficulty clears the override and stores the choice in the preferences.
        Assert.Null(rules.Override);
        Assert.Equal(Difficulty.Easy, rules.Difficulty);
        Assert.Equal("easy", t.Preferences.GetString("Settings.Difficulty"));
    }
}
