/*
 * Checks which elements RaycastAll finds under a point, and that they come topmost first. The
 * constructor builds overlapping elements on two canvases, including some that must be skipped: a
 * decal that takes no rays, an inactive box and content cut off by a mask. Each test fills _hits
 * from one canvas point, which _rig.Screen turns into a screen position.
 */
using System.Numerics;
using Platform.Tests.Support;
using Platform.Ui;

namespace Platform.Tests.Ui;

public sealed class RaycastTests : IDisposable
{
    private readonly InputRig _rig;
    private readonly List<UiHit> _hits = new();

    public RaycastTests() => _rig = new InputRig(scene =>
    {
        var low = UiFixture.Canvas(scene);
        var panel = UiFixture.Box(low, "Panel", 100, 100, 800, 600);
        var button = UiBuilder.Button(panel.GameObject, "Button", "Go", Platform.Graphics.Color.White, Platform.Graphics.Color.Black, 30);
        button.Layout().At(Vector2.Zero, new Vector2(50, 50), new Vector2(200, 80));
        var decal = UiFixture.Box(panel.GameObject, "Decal", 0, 0, 400, 400);
        decal.RaycastTarget = false;
        var hidden = UiFixture.Box(panel.GameObject, "Hidden", 0, 0, 400, 400);
        hidden.GameObject.SetActive(false);
        var label = UiBuilder.Label(panel.GameObject, "Title", "Title", 30, Platform.Graphics.Color.White);
        label.Layout().At(Vector2.Zero, new Vector2(40, 40), new Vector2(100, 40));

        var clip = UiFixture.Box(low, "Window", 1000, 100, 200, 200);
        clip.GameObject.AddComponent<UiMask>();
        // Wide reaches x 1600, but the mask on Window ends at 1200, so a point at 1300 must find
        // nothing.
        UiFixture.Box(clip.GameObject, "Wide", 0, 0, 600, 100);

        // Created first but sorted above everything: sort order wins over creation order.
        var high = UiFixture.Canvas(scene, sortOrder: 5);
        // This canvas has no elements, so it adds no hits.
        scene.CreateObject("late").AddComponent<UiCanvas>();
        UiFixture.Box(high, "Overlay", 120, 120, 100, 100);
    });

    /// <summary>
    /// At (150,150) the point is exactly on the button's left and top edges, which count as inside.
    /// At (180,180) it is on the title's bottom edge, which does not, so Title drops out. At
    /// (300,300) Decal and Hidden also lie under the point but are skipped.
    /// </summary>
    [Theory]
    [InlineData(150, 150, "Overlay Title Button Panel")]
    [InlineData(180, 180, "Overlay Button Panel")]
    [InlineData(300, 300, "Panel")]
    [InlineData(1100, 150, "Wide Window")]
    [InlineData(1300, 150, "")]
    [InlineData(50, 50, "")]
    public void RayAllListsEveryElementUnderThePointTopFirst(float x, float y, string expected)
    {
        _rig.Ui.RaycastAll(_rig.Screen(new Vector2(x, y)), _hits);
        Assert.Equal(expected, string.Join(" ", _hits.Select(h => h.GameObject.Name)));
        Assert.Equal(_hits.Select(h => h.Order).OrderByDescending(o => o), _hits.Select(h => h.Order));
    }

    [Fact]
    public void AGraphicThatTakesRaysIsReportedWithItsObject()
    {
        _rig.Ui.RaycastAll(_rig.Screen(new Vector2(150, 150)), _hits);
        // Index 0 is the Overlay; 1 is the title's label and 2 the button's image.
        Assert.IsType<UiLabel>(_hits[1].Graphic);
        Assert.IsType<UiImage>(_hits[2].Graphic);
    }

    public void Dispose() => _rig.Dispose();
}
