/*
 * Checks the arithmetic that places UI rectangles. One group of tests resolves a single RectLayout
 * against a fixed parent, another checks how UiCanvas picks its scale from the window size, and
 * the last resolves nested elements down from the canvas. Expected numbers are worked out by hand,
 * in canvas units with y growing downwards.
 */
using System.Numerics;
using Platform.Tests.Support;
using Platform.Ui;

namespace Platform.Tests.Ui;

public sealed class RectLayoutTests
{
    private static readonly UiRect Parent = new(100, 50, 400, 200);

    /// <summary>
    /// The size is the span between the anchors plus the size delta; the pivot point of that
    /// rectangle sits at the same fraction of the anchor span, plus the position. For "middle half,
    /// grown" the width is 200 + 20 = 220 and the pivot is at x 300, so the left edge is 300 - 110
    /// = 190.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, UiRect> Cases => new()
    {
        // name, anchor min, anchor max, pivot, anchored position, size delta, expected rectangle
        { "centred, fixed size", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 40), new(250, 130, 100, 40) },
        { "top left corner, moved in", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(50, 30), new(110, 70, 50, 30) },
        { "bottom right corner, moved in", Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(50, 30), new(440, 210, 50, 30) },
        { "pivot on the right edge", new(0.5f, 0.5f), new(0.5f, 0.5f), new(1, 0.5f), Vector2.Zero, new(100, 40), new(200, 130, 100, 40) },
        { "fill", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, Parent },
        { "fill with a margin", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -10), new(110, 55, 380, 190) },
        { "bar along the bottom", new(0, 1), Vector2.One, new(0.5f, 1), Vector2.Zero, new(0, 60), new(100, 190, 400, 60) },
        { "stretched, pivot left, shifted", Vector2.Zero, Vector2.One, Vector2.Zero, new(10, 0), new(-20, 0), new(110, 50, 380, 200) },
        { "middle half, grown", new(0.25f, 0.25f), new(0.75f, 0.75f), new(0.5f, 0.5f), new(0, 5), new(20, 0), new(190, 105, 220, 100) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnchorsPivotPositionAndSizeGiveTheRectangle(string name, Vector2 min, Vector2 max, Vector2 pivot, Vector2 position,
        Vector2 size, UiRect expected)
    {
        using var host = new TestEngine(_ => { });
        var layout = host.Load(0).CreateObject(name).AddComponent<RectLayout>();
        layout.AnchorMin = min;
        layout.AnchorMax = max;
        layout.Pivot = pivot;
        layout.AnchoredPosition = position;
        layout.SizeDelta = size;

        Assert.Equal(expected, layout.Resolve(Parent));
    }

    /// <summary>
    /// The base scale is the square root of (width / 1920) × (height / 1080): for 800 by 600 that
    /// is about 0.4811, which makes the canvas 800 / 0.4811 = 1662.8 units wide. In the last three
    /// rows the minimum size lowers it; 2560 by 1080 would give 1.155 but is held to 1.08.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 1920, 1080)]
    [InlineData(1280, 720, 0.6667f, 1920, 1080)]
    [InlineData(800, 600, 0.4811f, 1662.8f, 1247.1f)]
    [InlineData(1080, 1920, 0.9f, UiCanvas.NarrowMinWidth, 2133.3f)] // tall: never narrower than a narrow layout needs
    [InlineData(2560, 1080, 1.08f, 2370.4f, UiCanvas.WideMinHeight)] // 21:9: never lower than a wide layout needs
    [InlineData(1000, 1000, 0.6024f, UiCanvas.WideMinWidth, UiCanvas.WideMinWidth)] // square: wide fits at the larger scale
    public void TheCanvasScalesByTheGeometricMeanOfTheAxesWithinAMinimumSize(int width, int height, float scale, float units, float unitsHigh)
    {
        Assert.Equal(scale, UiCanvas.ScaleFor(width, height), 3);
        var root = UiCanvas.RootRect(width, height);
        // Units are compared as whole numbers, since the scales in the rows are rounded.
        Assert.Equal(units, root.Width, 0);
        Assert.Equal(unitsHigh, root.Height, 0);
    }

    /// <summary>
    /// The player's factor multiplies the base scale before the limit applies. For 3840 by 2160 the
    /// base is 2, so 1.25 asks for 2.5 and gets 2.16, at which the canvas is 1000 units high.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.75f, 0.75f)] // smaller: always as asked
    [InlineData(1920, 1080, 1.5f, 1.08f)] // larger: only until the canvas is as low as a layout allows
    [InlineData(3840, 2160, 1.25f, 2.16f)] // a big window has the room
    public void APlayersInterfaceSizeScalesWithinWhatTheWindowHolds(int width, int height, float userScale, float scale) =>
        Assert.Equal(scale, UiCanvas.ScaleFor(width, height, userScale), 3);

    [Fact]
    public void NestedElementsResolveThroughParentsWithoutLayouts()
    {
        using var host = new TestEngine(_ => { });
        var scene = host.Load(0);
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        // The first argument of At serves as anchor and pivot alike: the panel's right edge sits
        // 20 units inside 1920, so its left edge is 1900 - 400 = 1500.
        var panel = canvas.CreateChild("Panel").AddComponent<RectLayout>().At(new Vector2(1, 0), new Vector2(-20, 20), new Vector2(400, 300));
        // Group has no RectLayout, so Icon must resolve against Panel as if Group were not there:
        // x is 1500 + 200 - 50 = 1650 and y is 320 - 50 = 270.
        var group = panel.GameObject.CreateChild("Group");
        var icon = group.CreateChild("Icon").AddComponent<RectLayout>().At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(100, 50));

        var root = new UiRect(0, 0, 1920, 1080);
        Assert.Equal(new UiRect(1500, 20, 400, 300), panel.ResolveInCanvas(root));
        Assert.Equal(new UiRect(1650, 270, 100, 50), icon.ResolveInCanvas(root));
    }
}
