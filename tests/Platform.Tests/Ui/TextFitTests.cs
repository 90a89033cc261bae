using Platform.Ui;

namespace Platform.Tests.Ui;

public sealed class TextFitTests
{
    [Theory]
    [InlineData(40, 200, 1, 300, 60, 1f)] // fits
    [InlineData(40, 600, 1, 300, 60, 0.5f)] // twice too wide
    [InlineData(40, 100, 3, 300, 60, 60f / (40 * (1 + 2 * TextFit.LineHeight)))] // three lines too tall
    [InlineData(40, 600, 3, 300, 60, 60f / (40 * (1 + 2 * TextFit.LineHeight)))] // the tighter of the two wins
    [InlineData(40, 3000, 1, 300, 60, 0.4f)] // never below the floor
    [InlineData(40, 0, 1, 300, 60, 1f)] // empty text
    public void TextShrinksByTheTighterOfWidthAndHeight(float size, float widest, int lines, float width, float height, float expected) =>
        Assert.Equal(expected, TextFit.Factor(size, widest, lines, width, height, floor: 0.4f), 4);
}
