/*
 * Checks that a scale on an element's transform reaches layout, text and pointer hits alike. The
 * callback given to the rig builds a panel with a label; the test scales the panel, builds a tree
 * itself to read the rectangles, then raycasts through the rig.
 */
using System.Numerics;
using Platform.Tests.Support;
using Platform.Ui;

namespace Platform.Tests.Ui;

public sealed class UiScaleTests : IDisposable
{
    private readonly InputRig _rig;
    private UiImage _zone = null!;

    public UiScaleTests() => _rig = new InputRig(scene =>
    {
        var canvas = UiFixture.Canvas(scene);
        _zone = UiBuilder.Panel(canvas, "Zone", Platform.Graphics.Color.White);
        _zone.Layout().At(Vector2.Zero, new Vector2(100, 100), new Vector2(200, 100), pivot: new Vector2(0.5f, 0.5f));
        UiBuilder.Label(_zone.GameObject, "Caption", "x5", 40, Platform.Graphics.Color.Black);
    });

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ATransformScaleGrowsTheElementAboutItsPivotWithItsChildrenAndText()
    {
        _zone.Transform.LocalScale = new Vector3(1.5f, 2f, 0f);
        var tree = new UiTree();
        tree.Build(_rig.Host.Engine, _rig.Ui.CanvasRect);

        var zone = tree.Nodes.Single(n => n.Object.Name == "Zone");
        var caption = tree.Nodes.Single(n => n.Object.Name == "Caption");
        // The pivot stays at (100, 100) while 200 x 100 grows to 300 x 200, so the corner lands at
        // 100 - 150 = -50 and 100 - 100 = 0.
        Assert.Equal(new UiRect(-50, 0, 300, 200), zone.Rect);
        Assert.Equal(zone.Rect, caption.Rect);
        Assert.Equal(2f, caption.TextScale);
        // The unscaled box starts at x = 0, so only the scaled one can catch this point.
        Assert.Single(HitsAt(new Vector2(-40, 10)), h => h.GameObject.Name == "Zone");
    }

    private List<UiHit> HitsAt(Vector2 canvas)
    {
        var hits = new List<UiHit>();
        _rig.Ui.RaycastAll(_rig.Screen(canvas), hits);
        return hits;
    }
}
