/*
 * Builds one panel in the top right corner of a canvas, with its rows laid out by fixed distances
 * from the panel's top edge. Build creates everything once, and Place stretches the full-width
 * rows. After that the panel changes through two event handlers, which keep the greeting and the
 * click counter up to date. UiSuite builds the same panel and gives focus to its name field.
 */
using System.Numerics;
using Game.Art;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Ui;

namespace Bench;

/// <summary>
/// The test yard's interface panel: a rich-text label, a name field shown back literally, a button with a click
/// counter, and a strip of the game's icons to scroll, so each interface piece can be tried in the window.
/// </summary>
public static class TestYardPanel
{
    private static readonly Color Ink = Color.FromBytes(24, 28, 40, 215);

    public static void Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas(scene, "Test yard panel", sortOrder: 10).GameObject;
        var panel = UiBuilder.Panel(canvas, "Panel", Ink, 0.06f);
        // The 600 of height must hold the rows below, whose offsets are absolute: the last one,
        // the hint, ends at 560 + 30 = 590.
        panel.Layout().At(new Vector2(1, 0), new Vector2(-30, 30), new Vector2(640, 600));
        var root = panel.GameObject;

        var title = UiBuilder.Label(root, "Title", "<b>Pátio de testes</b>", 44, Color.White);
        Place(title, 24, 64);
        var rich = UiBuilder.Label(root, "Rich", "<color=orange>Módulos</color> entregues: <color=#7fd1ff>3</color>/15 <color=red>- <b>ação!</b></color>", 30, Palette.Sand);
        Place(rich, 96, 44);

        var name = UiBuilder.InputField(root, "Name", "Seu nome...", 32, Color.FromBytes(245, 245, 250), Palette.Ink);
        name.CharacterLimit = 16;
        Place(name, 160, 64, inset: 40);
        var greeting = UiBuilder.Label(root, "Greeting", "Digite um nome e tecle Enter", 28, Palette.Sky);
        // The greeting repeats what the user typed, so tags must stay plain text: a name such as
        // "<b>Ana</b>" shows its brackets instead of turning bold.
        greeting.RichText = false;
        Place(greeting, 236, 40);
        // Ending the edit with an empty field brings the prompt back.
        name.EditEnded += text => greeting.Text = text.Length > 0 ? "Olá, " + text + "!" : "Digite um nome e tecle Enter";

        // Captured by the click handler, so the count lives as long as the button's handler and
        // starts at 0 with each Build.
        var clicks = 0;
        var button = UiBuilder.Button(root, "Button", "Clique aqui", Palette.Accent, Palette.Ink, 34);
        // Offsets run from the panel's centre, x = 320 of 640: the button covers 70 to 370, the
        // coin 400 to 460 and the counter 470 to 610.
        button.Layout().At(new Vector2(0.5f, 0), new Vector2(-100, 300), new Vector2(300, 80), new Vector2(0.5f, 0));
        var counter = UiBuilder.Label(root, "Counter", "0", 40, Color.White, TextAlign.Left);
        counter.Layout().At(new Vector2(0.5f, 0), new Vector2(150, 300), new Vector2(140, 80), new Vector2(0, 0));
        var coin = UiBuilder.Image(root, "Coin", Icons.Coin);
        coin.Layout().At(new Vector2(0.5f, 0), new Vector2(110, 310), new Vector2(60, 60), new Vector2(0.5f, 0));
        button.Clicked += () => counter.Text = (++clicks).ToString(System.Globalization.CultureInfo.InvariantCulture);

        var strip = UiBuilder.ScrollView(root, "Icons", Color.White.WithAlpha(0.08f), out var content);
        Place(strip, 410, 150, inset: 40);
        var icons = new[] { Icons.Coin, Icons.Diamond, Icons.Ad, Icons.Lock, Icons.Skin, Icons.Hat, Icons.SoundOn, Icons.SoundOff };
        // Eight icons give 20 + 8 * 140 = 1140, about twice the strip's 560, so there is something
        // to scroll. The last tile ends at 1120, which leaves the same margin of 20 as on the
        // left.
        content.SizeDelta = new Vector2(20 + icons.Length * 140, 150);
        for (int i = 0; i < icons.Length; i++)
        {
            var tile = UiBuilder.Panel(content.GameObject, icons[i].Name, Color.White.WithAlpha(0.1f), 0.15f);
            tile.Layout().At(Vector2.Zero, new Vector2(20 + i * 140, 15), new Vector2(120, 120));
            UiBuilder.Image(tile.GameObject, "Icon", icons[i]).Layout().Fill().SizeDelta = new Vector2(-16, -16);
        }

        var hint = UiBuilder.Label(root, "Hint", "arraste os ícones", 24, Color.White.WithAlpha(0.6f));
        Place(hint, 560, 30);
    }

    /// <summary>
    /// Anchors a row to both sides of its parent's top edge, so the width is the parent's less the
    /// inset on each side: 640 - 2 * 24 = 592 in this panel, or 560 with an inset of 40.
    /// </summary>
    private static void Place(Component element, float top, float height, float inset = 24)
    {
        var layout = element.Layout();
        layout.AnchorMin = Vector2.Zero;
        layout.AnchorMax = new Vector2(1, 0);
        layout.Pivot = new Vector2(0.5f, 0);
        layout.AnchoredPosition = new Vector2(0, top);
        layout.SizeDelta = new Vector2(-2 * inset, height);
    }
}
