using System.Numerics;
using Game.Interface;
using Platform.Ui;

namespace Game.Tests.Interface;

/// <summary>The captions (600×228 at most) on a 1920×1080 canvas, preferring their middle at 580, beside what the HUD
/// shows (x, y, width, height); the place comes back as the same four numbers, or "none".</summary>
public sealed class CaptionsPlaceTests
{
    [Theory]
    // Nothing shown: at the right edge, at the height preferred.
    [InlineData("", 580, "1290 466 600 228")]
    // Preferred too low: held inside the bottom margin.
    [InlineData("", 1070, "1290 822 600 228")]
    [InlineData("", 0, "1290 30 600 228")]
    // A card beside them narrows them to the room left, down to 260.
    [InlineData("390 384 1140 336", 580, "1542 466 348 228")]
    [InlineData("1000 300 618 600", 580, "1630 466 260 228")]
    // Something in the right margin only is no obstacle.
    [InlineData("1902 0 18 1080", 580, "1290 466 600 228")]
    [InlineData("1885 0 35 1080", 580, "30 466 600 228")]
    // Something reaching the right edge there: the nearest free height in steps of 10, below or above.
    [InlineData("1500 400 400 100", 580, "1290 516 600 228")]
    [InlineData("1500 600 400 100", 580, "1290 356 600 228")]
    // Just clear of it, by the gap, is clear.
    [InlineData("1500 706 400 100; 1500 354 400 100", 580, "1290 466 600 228")]
    // The whole right side taken: the left edge.
    [InlineData("1000 0 920 1080", 580, "30 466 600 228")]
    [InlineData("1000 0 920 1080; 0 0 18 1080", 580, "30 466 600 228")]
    [InlineData("1000 0 920 1080; 0 0 25 1080", 580, "none")]
    // A card beside them at the left too.
    [InlineData("1000 0 920 1080; 400 300 400 600", 580, "30 466 358 228")]
    // No room anywhere.
    [InlineData("200 0 1720 1080; 0 0 200 1080", 580, "none")]
    public void TheCaptionsStandClearOfTheRest(string taken, float preferred, string expected)
    {
        var spot = CaptionsPlace.For(new UiRect(0, 0, 1920, 1080), new Vector2(600, 228), preferred, TipsCardPlaceTests.Rects(taken));
        Assert.Equal(expected, spot is { } r ? $"{r.X:0} {r.Y:0} {r.Width:0} {r.Height:0}" : "none");
    }

    [Fact]
    public void InANarrowWindowTheyAreNoWiderThanIt() =>
        Assert.Equal(new UiRect(30, 466, 440, 228), CaptionsPlace.For(new UiRect(0, 0, 500, 1080), new Vector2(600, 228), 580, []));
}
