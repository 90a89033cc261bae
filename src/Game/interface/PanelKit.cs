using System.Numerics;
using Game.Art;
using Game.Audio;
using Game.Match;
using Game.Texts;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Interface;

/// <summary>
/// The building blocks every match panel shares: screens, dimmed backdrops, cards, captions, buttons that click, and
/// balance pills. Laid out in the 1920×1080 reference space; text stays at 34 units or more so it reads at 1280×720.
/// </summary>
internal static class PanelKit
{
    /// <summary>Names of a result panel's card and of its button back to the menu.</summary>
    public const string CardName = "Card";
    public const string MenuButton = ButtonNames.Menu;

    public static readonly Color CardColor = Color.FromBytes(250, 244, 228);
    public static readonly Color Go = Color.FromBytes(76, 175, 80);
    public static readonly Color Calm = Color.FromBytes(58, 124, 220);
    public static readonly Color Quiet = Color.FromBytes(96, 106, 128);
    public static readonly Color Warn = Color.FromBytes(222, 74, 64);
    public static readonly Color PillColor = Palette.Ink.WithAlpha(0.72f);

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = Vector2.Zero;
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomRight = Vector2.One;
    public static readonly Vector2 Bottom = new(0.5f, 1f);

    /// <summary>A full-screen element that holds one panel; shown or hidden as a whole.</summary>
    public static GameObject Screen(GameObject canvas, string name, bool active)
    {
        var layout = UiBuilder.Element(canvas, name).Fill();
        layout.GameObject.SetActive(active);
        return layout.GameObject;
    }

    /// <summary>Darkens what lies behind and takes the clicks meant for it.</summary>
    public static UiImage Dim(GameObject parent, float alpha = 0.55f)
    {
        var dim = UiBuilder.Panel(parent, "Dim", Color.Black.WithAlpha(alpha));
        dim.Layout().Fill();
        return dim;
    }

    public static GameObject Card(GameObject parent, string name, Vector2 size, Vector2 anchor, Vector2 position)
    {
        var card = UiBuilder.Panel(parent, name, CardColor, 0.08f);
        card.Layout().At(anchor, position, size);
        return card.GameObject;
    }

    public static UiLabel Text(GameObject parent, string name, string text, float size, Color color, Vector2 anchor, Vector2 position,
        Vector2 box, TextAlign align = TextAlign.Center)
    {
        var label = UiBuilder.Label(parent, name, text, size, color, align);
        label.RaycastTarget = false;
        label.Layout().At(anchor, position, box);
        return label;
    }

    /// <summary>A caption that shows <paramref name="key"/> in the current language, upper-cased when asked.</summary>
    public static UiLabel Text(GameObject parent, string name, ChaveTextos key, float size, Color color, Vector2 anchor, Vector2 position,
        Vector2 box, TextAlign align = TextAlign.Center, bool upperCase = false)
    {
        var label = Text(parent, name, "", size, color, anchor, position, box, align);
        UITextsHelper.Bind(label, key, upperCase);
        return label;
    }

    /// <summary>A button whose upper-case caption shows <paramref name="key"/> in the current language.</summary>
    public static UiButton Button(GameObject parent, string name, ChaveTextos key, Color color, Vector2 anchor, Vector2 position,
        Vector2 size, AudioController audio, Action action, float fontSize = 48)
    {
        var button = Button(parent, name, "", color, anchor, position, size, audio, action, fontSize);
        UITextsHelper.Bind(Caption(button), key, upperCase: true);
        return button;
    }

    /// <summary>A rounded button with a caption; every press clicks through the audio controller before its action.</summary>
    public static UiButton Button(GameObject parent, string name, string caption, Color color, Vector2 anchor, Vector2 position,
        Vector2 size, AudioController audio, Action action, float fontSize = 48)
    {
        var button = UiBuilder.Button(parent, name, caption, color, Color.White, fontSize);
        button.Layout().At(anchor, position, size);
        button.GetComponentInChildren<UiLabel>(includeInactive: true)!.Bold = true;
        button.Clicked += () =>
        {
            audio.PlayClick();
            action();
        };
        return button;
    }

    /// <summary>A result panel: a dimmed screen, a card with a title and a subtitle, and at its foot the two ways
    /// out of a match, play again and back to the menu.</summary>
    public static (GameObject Panel, GameObject Card) ResultCard(GameObject canvas, string name, string title, Color titleColor, string subtitle, float height,
        GameManager match, AudioController audio)
    {
        var panel = Screen(canvas, name, active: false);
        Dim(panel);
        var card = Card(panel, CardName, new Vector2(900, height), Centre, Vector2.Zero);
        Text(card, "Title", title, 96, titleColor, Top, new Vector2(0, 50), new Vector2(800, 120)).Bold = true;
        Text(card, "Subtitle", subtitle, 44, Palette.Ink.WithAlpha(0.75f), Top, new Vector2(0, 170), new Vector2(800, 60));
        Button(card, ButtonNames.Restart, ChaveTextos.PLAY_AGAIN, Go, Bottom, new Vector2(-200, -60), new Vector2(360, 110), audio, match.Restart, 44);
        Button(card, MenuButton, ChaveTextos.BACK_TO_MENU, Quiet, Bottom, new Vector2(200, -60), new Vector2(360, 110), audio, match.VoltarMenu, 44);
        return (panel, card);
    }

    /// <summary>A result panel whose title and subtitle show their keys in the current language.</summary>
    public static (GameObject Panel, GameObject Card) ResultCard(GameObject canvas, string name, ChaveTextos title, Color titleColor, ChaveTextos subtitle,
        float height, GameManager match, AudioController audio)
    {
        var (panel, card) = ResultCard(canvas, name, "", titleColor, "", height, match, audio);
        UITextsHelper.Bind(card.Transform.Find("Title")!.GameObject.GetComponent<UiLabel>()!, title, upperCase: true);
        UITextsHelper.Bind(card.Transform.Find("Subtitle")!.GameObject.GetComponent<UiLabel>()!, subtitle);
        return (panel, card);
    }

    public static UiLabel Caption(UiButton button) => button.GetComponentInChildren<UiLabel>(includeInactive: true)!;

    /// <summary>An icon and a number on a dark pill; returns the number's label.</summary>
    public static UiLabel Balance(GameObject parent, string name, Sprite icon, Vector2 anchor, Vector2 position)
    {
        var pill = UiBuilder.Panel(parent, name, PillColor, 0.5f);
        pill.RaycastTarget = false;
        pill.Layout().At(anchor, position, new Vector2(250, 84));
        var image = UiBuilder.Image(pill.GameObject, "Icon", icon);
        image.RaycastTarget = false;
        image.Layout().At(new Vector2(0f, 0.5f), new Vector2(10, 0), new Vector2(68, 68), new Vector2(0f, 0.5f));
        return Text(pill.GameObject, "Amount", "0", 46, Color.White, new Vector2(1f, 0.5f), new Vector2(-24, 0), new Vector2(150, 70), TextAlign.Right);
    }
}
