using Game.Config;

namespace Game.Tests.Config;

public class DifficultyTests
{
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
        typeof(DifficultyValues).GetField(field)!.SetValue(v, value);

        Assert.Equal(field, v.Fault());
        Assert.Null(new DifficultyValues().Fault());
    }
}
