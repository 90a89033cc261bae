/*
 * Shows one panel after another at a given window size and measures what it holds. Collect walks
 * the panel's transform tree and appends a line for each offender to a shared list, which is
 * asserted on after the loops, so one failure names the offenders of both languages together.
 */
using Game.Tests.Support;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Tests.Interface;

/// <summary>Every panel, in both languages, keeps each of its elements inside the window, from 4:3 to 21:9 and in a
/// tall window (what a clip hides, such as a scroll view's content, does not count).</summary>
public sealed class PanelFitTests : IDisposable
{
    private static readonly string[] Panels =
        ["PanelMenuPrincipal", "PanelGameplay", "PanelUpgrades", "PanelSettings", "PanelSkins", "PanelWin", "PanelLose", "PanelTimeUp"];

    private readonly MatchScene _s = new();

    public static TheoryData<int, int> Screens => new() { { 1280, 720 }, { 800, 600 }, { 500, 900 }, { 1000, 1000 }, { 1680, 720 }, { 2560, 1080 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void NothingOfAnyPanelLeavesTheWindow(int width, int height)
    {
        _s.Devices.ScreenWidth = width;
        _s.Devices.ScreenHeight = height;
        _s.T.Engine.Settings.InterfaceScale = 2f; // larger than a player can ask for
        var outside = new List<string>();
        foreach (var language in new[] { Game.Texts.Idiomas.INGLES, Game.Texts.Idiomas.PORTUGUES })
        {
            Game.Texts.Textos.TrocarIdioma(language);
            foreach (var name in Panels)
            {
                var panel = _s.Panel(name);
                // The earlier state is put back after measuring, so a panel opened here does not
                // stay up while the next is checked.
                bool was = panel.ActiveSelf;
                panel.SetActive(true);
                _s.T.Step(2);
                var ui = _s.T.Engine.Service<UiSystem>();
                var canvas = ui.CanvasRect;
                Collect(panel.Transform, ui, canvas, outside, clipped: false);
                panel.SetActive(was);
            }
        }

        // An element can stick out by the same amount in both languages; Distinct folds such equal
        // lines into one.
        Assert.True(outside.Count == 0, string.Join("\n", outside.Distinct()));
    }

    public void Dispose()
    {
        _s.Dispose();
        Game.Texts.Textos.Attach(new Platform.Runtime.Engine()); // the text table is class-wide
    }

    private static void Collect(Transform t, UiSystem ui, UiRect canvas, List<string> outside, bool clipped)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        // One unit of slack on each side absorbs rounding: with the canvas ending at 1280, a right
        // edge of 1281 passes and 1281.5 is listed.
        if (!clipped && go.GetComponent<RectLayout>() is { } layout && ui.RectOf(layout) is { } r
            && (r.X < canvas.X - 1 || r.Y < canvas.Y - 1 || r.Right > canvas.Right + 1 || r.Bottom > canvas.Bottom + 1))
        {
            outside.Add($"{Path(t)} {r} outside {canvas}");
        }

        // Set after the check above, so a mask's own rectangle is still measured and just its
        // descendants are excused.
        bool clips = clipped || go.GetComponent<UiMask>() is not null;
        for (int i = 0; i < t.ChildCount; i++)
        {
            Collect(t.GetChild(i), ui, canvas, outside, clips);
        }
    }

    /// <summary>
    /// The recursion stops below the canvas, so a path starts at the canvas's direct child.
    /// </summary>
    private static string Path(Transform t) => t.Parent is { } p && p.GameObject.GetComponent<UiCanvas>() is null ? Path(p) + "/" + t.GameObject.Name : t.GameObject.Name;
}
