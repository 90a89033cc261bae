/*
 * Checks trigger entries between BoxCollider2D rectangles that get their place from RectLayout
 * under a UiCanvas. The constructor builds the bar for each test, and Element ties a
 * TriggerRecorder on each piece to the fixture's one journal. A test then changes the layout or a
 * collider, steps the world and reads the lines, in which "<<" marks a 2D entry.
 */
using System.Numerics;
using Platform.Physics;
using Platform.Scenes;
using Platform.Ui;

namespace Platform.Tests.Physics;

public sealed class UiTriggerTests : IDisposable
{
    private readonly PhysicsFixture _f = new();
    private readonly GameObject _bar;
    private readonly RectLayout _arrow;

    // A bonus bar: five zones side by side, 160 units wide, centred at -320, -160, 0, 160 and 320, with a thin arrow
    // that slides across them.
    public UiTriggerTests()
    {
        var canvas = _f.Engine.ActiveScene.CreateObject("canvas");
        canvas.AddComponent<UiCanvas>();
        _bar = canvas.CreateChild("bar");
        _bar.AddComponent<RectLayout>().At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 100));
        for (int i = 0; i < 5; i++)
        {
            // Zone i covers x from -400 + 160i to -240 + 160i, so the five fill the 800 units of
            // the bar without a gap.
            var zone = Element("zone" + i, _bar, new Vector2(-320 + 160 * i, 0), new Vector2(160, 100));
            zone.AddComponent<BoxCollider2D>();
        }

        var arrow = Element("arrow", _bar, new Vector2(-400, 0), new Vector2(10, 100));
        // A BoxCollider2D starts as a trigger, which the zones rely on. The arrow is made solid,
        // so each entry is one between a trigger and a solid.
        arrow.AddComponent<BoxCollider2D>().IsTrigger = false;
        _arrow = arrow.GetComponent<RectLayout>()!;
    }

    [Fact]
    public void TheArrowEntersEachZoneOnceAsItSlidesAcross()
    {
        // At x = -240 the arrow spans -245 to -235 and touches zone0 and zone1 at once. The zone
        // it already touches must not report again while the next one is entered.
        for (float x = -400; x <= 400; x += 20)
        {
            _arrow.AnchoredPosition = new Vector2(x, 0);
            _f.Step();
        }

        Assert.Equal(
            Enumerable.Range(0, 5).SelectMany(i => new[] { $"zone{i}<<arrow", $"arrow<<zone{i}" }),
            _f.Journal);
    }

    [Fact]
    public void AZoneSwitchedOffAndOnUnderTheArrowIsEnteredAgain()
    {
        _arrow.AnchoredPosition = new Vector2(160, 0);
        _f.Step();
        var zone = _f.Engine.ActiveScene.Find("zone3")!;
        zone.SetActive(false);
        _f.Step();
        _f.Journal.Add("|");
        zone.SetActive(true);
        _f.Step(3);

        Assert.Equal(["zone3<<arrow", "arrow<<zone3", "|", "zone3<<arrow", "arrow<<zone3"], _f.Journal);
    }

    [Fact]
    public void ColliderSizeAndOffsetOverrideTheElementRectangle()
    {
        var probe = Element("probe", _bar, new Vector2(-400, 200), new Vector2(10, 10));
        var collider = probe.AddComponent<BoxCollider2D>();
        collider.IsTrigger = false;
        // The element itself lies at y = 200, above the zones, which end at 50. The offset puts
        // the collider at (-400 + 80, 200 - 200) = (-320, 0), the centre of zone0.
        collider.Offset = new Vector2(80, -200);
        collider.Size = new Vector2(4, 4);
        _f.Step();

        Assert.Equal(["zone0<<probe", "probe<<zone0"], _f.Journal.Where(e => e.Contains("probe", StringComparison.Ordinal)));
    }

    [Fact]
    public void TwoSolidRectanglesOrOneWithoutALayoutNeverEnter()
    {
        var loose = _f.Engine.ActiveScene.CreateObject("loose");
        loose.AddComponent<TriggerRecorder>().Journal = _f.Journal;
        loose.AddComponent<BoxCollider2D>();
        foreach (var zone in _bar.Transform.Children.Select(t => t.GameObject.GetComponent<BoxCollider2D>()).OfType<BoxCollider2D>())
        {
            zone.IsTrigger = false;
        }

        // Puts the arrow in the middle of zone2, so there is an overlap that stays silent only
        // because both sides are solid.
        _arrow.AnchoredPosition = Vector2.Zero;
        _f.Step();

        Assert.Empty(_f.Journal);
    }

    // An element pinned 500 units left of the right edge meets one in the middle only on a narrow screen.
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(600f, 1080f, true)]
    [InlineData(1920f, 1080f, false)]
    public void RectanglesAreLaidOutForTheViewport(float width, float height, bool meet)
    {
        var canvas = _f.Engine.ActiveScene.CreateObject("hud");
        canvas.AddComponent<UiCanvas>();
        var pinned = canvas.CreateChild("pinned");
        // The centre lies half the canvas width minus 500 from the middle. Both elements are 100
        // wide, so they meet only on a canvas between 800 and 1200 units wide; as a viewport of
        // 600 must meet, canvas units are not viewport pixels.
        pinned.AddComponent<RectLayout>().At(new Vector2(1, 0.5f), new Vector2(-500, 300), new Vector2(100, 100), new Vector2(0.5f, 0.5f));
        pinned.AddComponent<BoxCollider2D>();
        pinned.AddComponent<TriggerRecorder>().Journal = _f.Journal;
        var middle = Element("middle", canvas, new Vector2(0, 300), new Vector2(100, 100));
        middle.AddComponent<BoxCollider2D>().IsTrigger = false;
        // A width of 0 in the test data stands for no viewport size at all.
        _f.World.UiViewportSize = width > 0 ? new Vector2(width, height) : null;

        _f.Step();

        // The bar writes to the same journal, and its arrow touches zone0 from the start, so only
        // one line is looked for.
        Assert.Equal(meet, _f.Journal.Contains("pinned<<middle"));
    }

    public void Dispose() => _f.Dispose();

    private GameObject Element(string name, GameObject parent, Vector2 position, Vector2 size)
    {
        var go = parent.CreateChild(name);
        // Anchor and pivot are both centres, so the position is the offset from the parent's
        // centre to the element's.
        go.AddComponent<RectLayout>().At(new Vector2(0.5f, 0.5f), position, size, new Vector2(0.5f, 0.5f));
        go.AddComponent<TriggerRecorder>().Journal = _f.Journal;
        return go;
    }
}
