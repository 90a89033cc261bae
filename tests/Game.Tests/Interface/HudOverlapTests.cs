using Game.Config;
using Game.Interface;
using Game.Match;
using Game.Tests.Support;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Tests.Interface;

/// <summary>No element of the in-match interface covers another, at every window shape the panels are fitted to and
/// at the smallest and largest interface sizes, in the countdown and in the running match.</summary>
public sealed class HudOverlapTests : IDisposable
{
    private readonly GameTestEngine _t = new(seed: 3);

    public static TheoryData<int, int> Screens => PanelFitTests.Screens;

    [Theory]
    [MemberData(nameof(Screens))]
    public void NoHudElementCoversAnother(int width, int height)
    {
        _t.Devices.ScreenWidth = width;
        _t.Devices.ScreenHeight = height;
        _t.Engine.Service<Game.Settings.GameSettings>().Change(v => v.SmallMap = true);
        _t.Load(Cenas.GAME);
        _t.Step();
        InterfaceController.GetInstance()!.StartGame();
        var match = GameManager.GetInstance()!;
        var canvas = _t.Scene.Find("Canvas")!.Transform;
        var hud = canvas.Find("PanelGameplay")!.GameObject;
        var boosts = canvas.Find("PanelUpgrades")!.Find("Card")!.GameObject;
        var overlaps = new List<string>();
        foreach (float scale in new[] { 0.6f, 2f })
        {
            _t.Engine.Settings.InterfaceScale = scale;
            _t.Step(2);
            Collect(hud, boosts, "countdown", overlaps);
        }

        _t.StepSeconds(match.GetConfigs()!.preparationTime + 0.5);
        foreach (float scale in new[] { 0.6f, 2f })
        {
            _t.Engine.Settings.InterfaceScale = scale;
            _t.Step(2);
            Collect(hud, boosts, "match", overlaps);
        }

        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps.Distinct()));
    }

    public void Dispose() => _t.Dispose();

    /// <summary>The HUD's elements and the countdown's boosts card over it.</summary>
    private void Collect(GameObject hud, GameObject boosts, string phase, List<string> overlaps)
    {
        var ui = _t.Engine.Service<UiSystem>();
        var canvas = ui.CanvasRect;
        var shown = new List<(string Name, UiRect Rect)>();
        if (boosts.ActiveInHierarchy && ui.RectOf(boosts.GetComponent<RectLayout>()!) is { } card)
        {
            shown.Add(("Boosts", card));
        }

        for (int i = 0; i < hud.Transform.ChildCount; i++)
        {
            var child = hud.Transform.GetChild(i).GameObject;
            // Whole-screen layers (a wash, the touch pad) lie under everything by design.
            if (child.ActiveInHierarchy && child.GetComponent<RectLayout>() is { } layout && ui.RectOf(layout) is { } r
                && r.Width * r.Height < canvas.Width * canvas.Height * 0.5f)
            {
                shown.Add((child.Name, r));
            }
        }

        for (int a = 0; a < shown.Count; a++)
        {
            for (int b = a + 1; b < shown.Count; b++)
            {
                var cut = shown[a].Rect.Intersect(shown[b].Rect);
                if (cut.Width > 1 && cut.Height > 1)
                {
                    overlaps.Add($"{phase} at {_t.Engine.Settings.InterfaceScale}: {shown[a].Name} {shown[a].Rect} covers {shown[b].Name} {shown[b].Rect}");
                }
            }
        }
    }
}
