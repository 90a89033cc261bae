/*
 * Checks how a level's own settings combine with the general record and with the chosen
 * difficulty.
 */
using Game.Config;

namespace Game.Tests.Config;

public class LevelSettingsTests
{
    [Theory]
    [InlineData("F001")]
    [InlineData(null)]
    public void TheFirstLevelAndCustomIslandsPlayWithTheRecordsOwnNumbers(string? id)
    {
        var configs = ConfiguracoesGeraisHelper.ObterConfigs()!;

        var rules = configs.LevelSettingsFor(id);

        Assert.Equal((configs.gameTime, configs.modules.Count, configs.qtdAjudantes), (rules.matchTime, rules.modules, rules.teammates));
        var normal = new DifficultyValues();
        // The same instance comes back, so these levels leave the difficulty's values untouched.
        Assert.Same(normal, rules.Scale(normal));
    }

    [Fact]
    public void ALevelsEnemyScalesTheDifficultysEnemy()
    {
        var level = new LevelSettings { enemySpeed = 2.15f * 1.2f, enemySightRadius = 6f, enemySightAngle = 300f };
        var hard = new DifficultyValues { enemySpeed = 2.5f, enemySightRadius = 14f, enemySightAngle = 120f, enemyDelay = 1.5f };

        // Speed and radius act as ratios: 2.15 * 1.2 over 2.15 is 1.2, and 2.5 * 1.2 = 3; 6 over
        // 12 is 0.5, and 14 * 0.5 = 7. The angle stops at a full circle, and the delay passes
        // through unchanged.
        var scaled = level.Scale(hard);

        Assert.Equal(3f, scaled.enemySpeed, 4);
        Assert.Equal(7f, scaled.enemySightRadius, 4);
        Assert.Equal(360f, scaled.enemySightAngle);
        Assert.Equal(1.5f, scaled.enemyDelay);
    }
}
