/*
 * Checks that a horizontal UiScrollView moves its content by position, drag and wheel, and keeps
 * it within its ends. The view is 400 units wide at x 100 and the content 1000 wide, so the
 * content's left edge can travel 600 units, from 100 down to -500. Tests read that edge through
 * ContentLeft and compare it with the normalised position.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Tests.Support;
using Platform.Ui;

namespace Platform.Tests.Ui;

public sealed class ScrollViewTests : IDisposable
{
    private UiScrollView _scroll = null!;
    private RectLayout _content = null!;
    private int _clicks;
    private readonly InputRig _rig;

    public ScrollViewTests()
    {
        _rig = new InputRig(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            _scroll = UiBuilder.ScrollView(canvas, "Strip", Color.Gray, out _content);
            _scroll.Layout().At(Vector2.Zero, new Vector2(100, 100), new Vector2(400, 150));
            _content.SizeDelta = new Vector2(1000, 150);
            var tile = UiBuilder.Button(_content.GameObject, "Tile", "1", Color.White, Color.Black, 30);
            tile.Layout().At(Vector2.Zero, new Vector2(20, 20), new Vector2(100, 100));
            tile.Clicked += () => _clicks++;
        });
    }

    private float ContentLeft => _rig.Ui.RectOf(_content)!.Value.X;

    /// <summary>
    /// The left edge is 100 - 600 × position: 0.5 gives -200. Values outside 0 to 1 are clamped,
    /// both in the placement and when read back.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(0.5f, -200)]
    [InlineData(1, -500)]
    [InlineData(3, -500)]
    [InlineData(-1, 100)]
    public void TheNormalisedPositionPlacesTheContent(float position, float left)
    {
        _scroll.HorizontalNormalizedPosition = position;
        Assert.Equal(left, ContentLeft, 3);
        Assert.Equal(Math.Clamp(position, 0, 1), _scroll.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void DraggingMovesTheContentWithinItsEndsAndDoesNotClickWhatItStartedOn()
    {
        // The drag starts on the tile, which covers 120 to 220 on both axes. The content follows
        // the full 140 units, and the tile must not count it as a click.
        _rig.Drag(new(170, 170), new(30, 190));
        Assert.Equal(100 - 140, ContentLeft, 3);
        Assert.Equal(140f / 600f, _scroll.HorizontalNormalizedPosition, 3);
        Assert.Equal(0, _clicks);

        // These two drags are longer than the travel left, so the content has to stop at each end.
        _rig.Drag(new(450, 170), new(-600, 170), steps: 8);
        Assert.Equal(1, _scroll.HorizontalNormalizedPosition, 3);
        _rig.Drag(new(150, 170), new(1900, 170), steps: 8);
        Assert.Equal(0, _scroll.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void TheWheelOverTheStripScrollsItSidewaysWithinItsEnds()
    {
        _scroll.ScrollSensitivity = 50;
        _rig.MoveTo(new(170, 170));
        // Two notches at a sensitivity of 50 move the content 100 units left, from 100 to 0.
        _rig.Devices.Scroll(-2);
        _rig.Step();
        Assert.Equal(100 - 100, ContentLeft, 3);

        // This asks for 1000 units, but the content stops at -500; the 3 notches back then count
        // from there, not from the unclamped value.
        _rig.Devices.Scroll(-20);
        _rig.Step();
        Assert.Equal(1, _scroll.HorizontalNormalizedPosition, 3);

        _rig.Devices.Scroll(3);
        _rig.Step();
        Assert.Equal(-500 + 150, ContentLeft, 3);

        // The pointer is now outside the view, so the wheel must leave the content alone.
        _rig.MoveTo(new(900, 900));
        _rig.Devices.Scroll(5);
        _rig.Step();
        Assert.Equal(-500 + 150, ContentLeft, 3);
    }

    [Fact]
    public void AContentNarrowerThanTheViewStaysAtTheStart()
    {
        // At 300 units the content is narrower than the 400-unit view, so there is no travel: the
        // drag moves nothing and the position has to read exactly 0.
        _content.SizeDelta = new Vector2(300, 150);
        _rig.Drag(new(300, 170), new(350, 170));
        Assert.Equal(100, ContentLeft, 3);
        Assert.Equal(0, _scroll.HorizontalNormalizedPosition);
    }

    public void Dispose() => _rig.Dispose();
}
