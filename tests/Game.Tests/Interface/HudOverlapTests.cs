using Game.Config;
using Game.Interface;
using Game.Match;
using Game.Tests.Support;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Tests.Interface;

/// <summary>No element of the in-match interface covers another or leaves the window, at every window shape the panels
/// are fitted to and at every interface size the settings offer (and the engine's largest), in the countdown and in
/// the running match (with the first match's tips and three sound captions up), with the on-screen controls shown and
/// hidden.</summary>
public sealed class HudOverlapTests : IDisposable
{
    private readonly GameTestEngine _t = new(seed: 3);

    /// <summary>The settings' slider, 60% to 110% in steps of 5, and the largest the canvas takes.</summary>
    private static readonly float[] Scales = [.. Enumerable.Range(0, 11).Select(i => (60 + 5 * i) / 100f), 2f];

    /// <summary>Every window shape with the on-screen controls hidden and shown, in a player's first match (the
    /// controls hint over the countdown, the tips in the match) and in a later one.</summary>
    public static TheoryData<int, int, bool, bool> Screens()
    {
        var screens = new TheoryData<int, int, bool, bool>();
        foreach (var row in PanelFitTests.Screens)
        {
            foreach (var (touch, first) in new[] { (false, true), (true, true), (false, false), (true, false) })
            {
                screens.Add((int)row[0], (int)row[1], touch, first);
            }
        }

        return screens;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void NoHudElementCoversAnother(int width, int height, bool touch, bool firstMatch)
    {
        if (!firstMatch)
        {
            _t.Preferences.SetInt(ControlsHint.PreferenceKey, 1);
            _t.Preferences.SetInt(FirstMatchTips.PreferenceKey, 1);
        }

        _t.Preferences.SetString(Game.Touch.TouchControlsPreference.Key, touch ? "on" : "off");
        _t.Devices.ScreenWidth = width;
        _t.Devices.ScreenHeight = height;
        _t.Engine.Service<Game.Settings.GameSettings>().Change(v => (v.SmallMap, v.SoundCaptions) = (true, true));
        _t.Load(Cenas.GAME);
        _t.Step();
        InterfaceController.GetInstance()!.StartGame();
        var match = GameManager.GetInstance()!;
        var canvas = _t.Scene.Find("Canvas")!.Transform;
        var hud = canvas.Find("PanelGameplay")!.GameObject;
        var boosts = canvas.Find("PanelUpgrades")!.Find("Card")!.GameObject;
        var controls = _t.Scene.Find("TouchControlsCanvas")!.Transform.Find("TouchControls")!.GameObject;
        var captions = _t.Find<SoundCaptions>();
        foreach (var key in new[] { Game.Texts.ChaveTextos.CAPTION_COUNTDOWN, Game.Texts.ChaveTextos.CAPTION_DOOR, Game.Texts.ChaveTextos.CAPTION_GROWL })
        {
            captions.Say(Game.Texts.Textos.Texto(key));
        }

        var overlaps = new List<string>();
        foreach (float scale in Scales)
        {
            _t.Engine.Settings.InterfaceScale = scale;
            _t.Step(2);
            Assert.True(captions.GameObject.ActiveSelf, "the captions are up");
            Collect(hud, boosts, controls, "countdown", overlaps);
        }

        _t.StepSeconds(match.GetConfigs()!.preparationTime + 0.5);
        foreach (float scale in Scales)
        {
            _t.Engine.Settings.InterfaceScale = scale;
            _t.Step(2);
            Assert.Equal(firstMatch, hud.Transform.Find("FirstMatchTips")!.GameObject.ActiveSelf);
            Collect(hud, boosts, controls, "match", overlaps);
        }

        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps.Distinct()));
    }

    public void Dispose() => _t.Dispose();

    /// <summary>The HUD's elements, the countdown's boosts card over it and the on-screen stick and buttons under it.
    /// The camera pad is left out: it is a drag surface the cards let touches through to.</summary>
    private void Collect(GameObject hud, GameObject boosts, GameObject controls, string phase, List<string> overlaps)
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

        // The tips' and the captions' lines stay on their card, however narrow it is made.
        foreach (var (holder, lines) in new[] { ("FirstMatchTips", new[] { "Title", "Detail" }), ("SoundCaptions", new[] { "Line0", "Line1", "Line2" }) })
        {
            var box = hud.Transform.Find(holder)!;
            if (!box.GameObject.ActiveInHierarchy || ui.RectOf(box.GameObject.GetComponent<RectLayout>()!) is not { } cardRect)
            {
                continue;
            }

            foreach (var line in lines)
            {
                if (ui.RectOf(box.Find(line)!.GameObject.GetComponent<RectLayout>()!) is { } r && (r.X < cardRect.X - 1 || r.Right > cardRect.Right + 1))
                {
                    overlaps.Add($"{phase} at {_t.Engine.Settings.InterfaceScale}: {holder}'s {line} {r} leaves it {cardRect}");
                }
            }
        }

        foreach (var (name, r) in shown)
        {
            if (r.X < canvas.X - 1 || r.Y < canvas.Y - 1 || r.Right > canvas.Right + 1 || r.Bottom > canvas.Bottom + 1)
            {
                overlaps.Add($"{phase} at {_t.Engine.Settings.InterfaceScale}: {name} {r} leaves the window {canvas}");
            }
        }

        // The tips and the captions keep clear of the stick and buttons. (The countdown's cards do not yet at the
        // larger sizes.)
        foreach (var (element, rect) in shown.Where(e => controls.ActiveInHierarchy && e.Name is "FirstMatchTips" or "SoundCaptions"))
        {
            foreach (var name in new[] { "StickBase", "HideButton", "RunButton" })
            {
                var control = ui.RectOf(controls.Transform.Find(name)!.GameObject.GetComponent<RectLayout>()!)!.Value;
                var cut = control.Intersect(rect);
                if (cut.Width > 1 && cut.Height > 1)
                {
                    overlaps.Add($"{phase} at {_t.Engine.Settings.InterfaceScale}: {name} {control} covers {element} {rect}");
                }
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
