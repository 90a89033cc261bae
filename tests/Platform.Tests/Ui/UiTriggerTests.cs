/*
 * Checks when UI elements with 2D box colliders report entering each other. The constructor builds
 * a bar of trigger zones and one solid arrow; a test moves or changes elements, runs physics steps
 * through the engine and reads the journal. Every recorder writes into that one list, so it holds
 * the order of events across objects. Nothing is stepped during construction, so a test can still
 * place the arrow before the first contact is looked for.
 */
using System.Numerics;
using Platform.Scenes;
using Platform.Tests.Support;
using Platform.Timing;
using Platform.Ui;

namespace Platform.Tests.Ui;

public sealed class UiTriggerTests : IDisposable
{
    private readonly InputRig _rig = new();
    private readonly List<string> _journal = new();
    private readonly GameObject _bar;
    private readonly RectLayout _arrow;

    // A bonus bar: five zones side by side, 160 units wide, centred at -320, -160, 0, 160 and 320, with a thin arrow
    // that slides across them.
    public UiTriggerTests()
    {
        var canvas = _rig.Scene.CreateObject("canvas");
        canvas.AddComponent<UiCanvas>();
        _bar = canvas.CreateChild("bar");
        _bar.AddComponent<RectLayout>().At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 100));
        for (int i = 0; i < 5; i++)
        {
            var zone = Element("zone" + i, _bar, new Vector2(-320 + 160 * i, 0), new Vector2(160, 100));
            // IsTrigger keeps its default, which the tests rely on being true: the arrow is solid,
            // and two solid colliders report nothing.
            zone.AddComponent<BoxCollider2D>();
        }

        var arrow = Element("arrow", _bar, new Vector2(-400, 0), new Vector2(10, 100));
        arrow.AddComponent<BoxCollider2D>().IsTrigger = false;
        _arrow = arrow.GetComponent<RectLayout>()!;
    }

    [Fact]
    public void TheArrowEntersEachZoneOnceAsItSlidesAcross()
    {
        // The arrow is 10 wide and moves 20 a frame, far less than a zone's 160, so it can't jump
        // over one. At x = -240 it covers -245 to -235 and touches zone0 and zone1 together, yet
        // only the new contact is reported.
        for (float x = -400; x <= 400; x += 20)
        {
            _arrow.AnchoredPosition = new Vector2(x, 0);
            Step();
        }

        Assert.Equal(
            Enumerable.Range(0, 5).SelectMany(i => new[] { $"zone{i}<<arrow", $"arrow<<zone{i}" }),
            _journal);
    }

    [Fact]
    public void AZoneSwitchedOffAndOnUnderTheArrowIsEnteredAgain()
    {
        _arrow.AnchoredPosition = new Vector2(160, 0);
        Step();
        var zone = _rig.Scene.Find("zone3")!;
        zone.SetActive(false);
        Step();
        // Separates the entries before and after the zone comes back; nothing may be added while
        // it is off.
        _journal.Add("|");
        zone.SetActive(true);
        // Three steps rather than one show that a lasting contact is reported once.
        Step(3);

        Assert.Equal(["zone3<<arrow", "arrow<<zone3", "|", "zone3<<arrow", "arrow<<zone3"], _journal);
    }

    [Fact]
    public void ColliderSizeAndOffsetOverrideTheElementRectangle()
    {
        var probe = Element("probe", _bar, new Vector2(-400, 200), new Vector2(10, 10));
        var collider = probe.AddComponent<BoxCollider2D>();
        collider.IsTrigger = false;
        // Moves the collider from (-400, 200) to (-320, 0), the middle of zone0. The probe's own
        // rectangle stays clear of the zones, so an entry can only come from the offset.
        collider.Offset = new Vector2(80, -200);
        collider.Size = new Vector2(4, 4);
        Step();

        // The arrow starts at zone0's left edge and enters it in the same step, hence the filter.
        Assert.Equal(["zone0<<probe", "probe<<zone0"], _journal.Where(e => e.Contains("probe", StringComparison.Ordinal)));
    }

    [Fact]
    public void TwoSolidRectanglesOrOneWithoutALayoutNeverEnter()
    {
        var loose = _rig.Scene.CreateObject("loose");
        loose.AddComponent<TriggerRecorder2D>().Journal = _journal;
        loose.AddComponent<BoxCollider2D>();
        // The bar's children include the arrow, which is solid already. The loose object isn't
        // among them and keeps its trigger, so only its missing layout keeps it silent.
        foreach (var zone in _bar.Transform.Children.Select(t => t.GameObject.GetComponent<BoxCollider2D>()).OfType<BoxCollider2D>())
        {
            zone.IsTrigger = false;
        }

        _arrow.AnchoredPosition = Vector2.Zero;
        Step();

        Assert.Empty(_journal);
    }

    // An element pinned 560 units left of the right edge meets one in the middle only on a narrow screen.
    [Theory]
    [InlineData(600, 1080, true)]
    [InlineData(1920, 1080, false)]
    public void RectanglesAreLaidOutForTheScreen(int width, int height, bool meet)
    {
        var canvas = _rig.Scene.CreateObject("hud");
        canvas.AddComponent<UiCanvas>();
        var pinned = canvas.CreateChild("pinned");
        // On a canvas W units wide the centres lie at W - 560 and W / 2. Both boxes are 100 wide,
        // so they overlap only when W is between 920 and 1320 canvas units.
        pinned.AddComponent<RectLayout>().At(new Vector2(1, 0.5f), new Vector2(-560, 300), new Vector2(100, 100), new Vector2(0.5f, 0.5f));
        pinned.AddComponent<BoxCollider2D>();
        pinned.AddComponent<TriggerRecorder2D>().Journal = _journal;
        var middle = Element("middle", canvas, new Vector2(0, 300), new Vector2(100, 100));
        middle.AddComponent<BoxCollider2D>().IsTrigger = false;
        _rig.Devices.ScreenWidth = width;
        _rig.Devices.ScreenHeight = height;

        Step();

        // Looks for one entry instead of comparing the whole journal, because the arrow and zone0
        // also meet in this step.
        Assert.Equal(meet, _journal.Contains("pinned<<middle"));
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>Frames of exactly one physics step each.</summary>
    private void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            _rig.Host.Engine.Frame(Clock.PhysicsStep);
        }
    }

    private GameObject Element(string name, GameObject parent, Vector2 position, Vector2 size)
    {
        var go = parent.CreateChild(name);
        go.AddComponent<RectLayout>().At(new Vector2(0.5f, 0.5f), position, size, new Vector2(0.5f, 0.5f));
        go.AddComponent<TriggerRecorder2D>().Journal = _journal;
        return go;
    }
}

public sealed class TriggerRecorder2D : Component
{
    /// <summary>
    /// Tests replace this list with a shared one, so that both sides of a contact appear in one
    /// sequence.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    protected override void OnTriggerEntered2D(Collider2D other) => Journal.Add($"{Name}<<{other.Name}");
}
