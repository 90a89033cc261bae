/*
 * Checks how difficulty names are parsed and written, how a set of difficulty values is validated,
 * and what the three authored levels hold. A DifficultyValues built with no arguments is the
 * baseline throughout: it must pass Fault, and the record's normal level must equal it. The easy
 * and hard levels are then compared with that baseline.
 */
using Game.Config;

namespace Game.Tests.Config;

public class DifficultyTests
{
    /// <summary>
    /// Case and surrounding spaces are ignored, so " HARD " gives Hard. An unknown, empty or null
    /// name gives null and no exception.
    /// </summary>
    [Theory]
    [InlineData("easy", Difficulty.Easy)]
    [InlineData("Normal", Difficulty.Normal)]
    [InlineData(" HARD ", Difficulty.Hard)]
    [InlineData("medium", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void NamesReadInAnyCase(string? text, Difficulty? expected) => Assert.Equal(expected, DifficultyNames.Parse(text));

    [Fact]
    public void EveryDifficultyNamesItselfBack()
    {
        // The loop runs over the enum itself, so a member added later fails here until Flag and
        // Parse agree on its name.
        foreach (var d in Enum.GetValues<Difficulty>())
        {
            Assert.Equal(d, DifficultyNames.Parse(d.Flag()));
        }
    }

    [Theory]
    [InlineData(nameof(DifficultyValues.enemySpeed), 0f)]
    [InlineData(nameof(DifficultyValues.enemySightRadius), float.NaN)]
    [InlineData(nameof(DifficultyValues.enemySightAngle), 361f)]
    [InlineData(nameof(DifficultyValues.enemyDelay), -1f)]
    [InlineData(nameof(DifficultyValues.teammateSightRadius), float.PositiveInfinity)]
    [InlineData(nameof(DifficultyValues.gameTimePercent), 0f)]
    public void AValueNoMatchCanRunWithIsNamed(string field, float value)
    {
        var v = new DifficultyValues();
        // SetValue reaches v only because DifficultyValues is a class; a struct would be boxed and
        // the change lost. Each row spoils one field, so Fault has a single name to return.
        typeof(DifficultyValues).GetField(field)!.SetValue(v, value);

        Assert.Equal(field, v.Fault());
        Assert.Null(new DifficultyValues().Fault());
    }

    [Fact]
    public void NormalIsTheGameAsItAlwaysPlayedAndTheOthersAreEasierAndHarder()
    {
        using var t = new Game.Tests.Support.GameTestEngine();
        var levels = ConfiguracoesGeraisHelper.ObterConfigs()!.difficulties;
        var today = new DifficultyValues();

        Assert.Equivalent(today, levels.normal);
        Assert.Equal(Game.Characters.EnemyBuilder.Speed, levels.normal.enemySpeed);
        Assert.Equal(Game.Characters.EnemyBuilder.SightRadius, levels.normal.enemySightRadius);
        Assert.Equal(Game.Characters.TeammateBuilder.SightRadius, levels.normal.teammateSightRadius);
        Assert.Equal(Game.Match.GameManager.AtrasoInimigo, levels.normal.enemyDelay);
        Assert.True(levels.easy.enemySpeed < today.enemySpeed && levels.easy.enemyDelay > today.enemyDelay);
        Assert.True(levels.hard.enemySpeed > today.enemySpeed && levels.hard.enemySightRadius > today.enemySightRadius);
        Assert.Equal(120f, levels.normal.MatchTime(120f));
    }
}
