using System.Numerics;
using Game.Interface;
using Platform.Ui;

namespace Game.Tests.Interface;

/// <summary>The tips card on a 1920×1080 canvas (or a narrow 1200 one) beside on-screen controls given as x, y,
/// width, height; the card's rectangle comes back as the same four numbers.</summary>
public sealed class TipsCardPlaceTests
{
    private static readonly Vector2 Card = new(1500, 150);

    [Theory]
    // Nothing in the way: centred, full width, its foot 115 above the bottom.
    [InlineData(1920, "", "210 815 1500 150")]
    // A canvas narrower than the card: the card fits inside it.
    [InlineData(1200, "", "40 1895 1120 150")]
    // A stick at the left and a button at the right, in the card's band: between them.
    [InlineData(1920, "90 690 300 300; 1640 800 200 200", "410 815 1210 150")]
    // A gap of 1000 is room enough.
    [InlineData(1920, "90 690 300 300; 1430 800 200 200", "410 815 1000 150")]
    // A control above the card's band narrows nothing.
    [InlineData(1920, "1660 620 160 160", "210 815 1500 150")]
    // Touching the band's top edge or its foot is no overlap.
    [InlineData(1920, "90 665 300 150; 1640 965 200 200", "210 815 1500 150")]
    // A wide control counts from its middle: left of the centre, it narrows the card from the left.
    [InlineData(1920, "0 800 800 100", "820 815 1060 150")]
    [InlineData(1920, "1100 800 820 100", "40 815 1040 150")]
    // Too narrow a gap: above the highest control, full width again.
    [InlineData(1200, "90 1770 300 300; 920 1880 200 200; 940 1700 160 160", "40 1530 1120 150")]
    public void TheCardStandsClearOfTheControls(float width, string controls, string expected)
    {
        var canvas = new UiRect(0, 0, width, 1080 * (width == 1200 ? 2 : 1));
        var taken = Rects(controls);
        var (position, size) = TipsCardPlace.For(canvas, Card, taken);
        // The position is the card's bottom centre from the canvas's bottom centre.
        var rect = new UiRect(canvas.Width / 2 + position.X - size.X / 2, canvas.Bottom + position.Y - size.Y, size.X, size.Y);
        Assert.Equal(expected, $"{rect.X:0} {rect.Y:0} {rect.Width:0} {rect.Height:0}");
    }

    internal static UiRect[] Rects(string text) =>
        [.. text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(r => r.Split(' ').Select(float.Parse).ToArray())
            .Select(n => new UiRect(n[0], n[1], n[2], n[3]))];
}
