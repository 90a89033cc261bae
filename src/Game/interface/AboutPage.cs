/*
 * Lays the page out from the top down at fixed offsets: version, licence, one row per credit read
 * from the notices file, then the pointer to that file. Only the credits vary in number, so the
 * last line's place depends on their count.
 */
using System.Numerics;
using Game.Art;
using Game.Texts;
using Platform.Scenes;
using Platform.Ui;
using static Game.Interface.PanelKit;

namespace Game.Interface;

/// <summary>The settings' About page: the version, the game's licence, what it is built with under which licence,
/// and where every licence's full text is.</summary>
internal static class AboutPage
{
    private const float CreditStep = 54;

    public static void Build(GameObject page, string version, string programFolder)
    {
        Line(page, "Version", "Module Rush " + version, 0, 52).Bold = true;
        Bound(Line(page, "Licence", "", 100, 34), ChaveTextos.ABOUT_LICENCE);

        var credits = AboutCredits.Read(programFolder);
        for (int i = 0; i < credits.Count; i++)
        {
            Line(page, "Credit" + i, credits[i], 170 + i * CreditStep, 30).Color = Palette.Ink.WithAlpha(0.8f);
        }

        // Three credits put this line at 190 + 3 * 54 = 352; with none it stands at 190.
        Bound(Line(page, "Notices", "", 190 + credits.Count * CreditStep, 34), ChaveTextos.ABOUT_NOTICES);
    }

    private static UiLabel Line(GameObject page, string name, string text, float y, float size)
    {
        var label = Text(page, name, text, size, Palette.Ink, Vector2.Zero, Vector2.Zero, Vector2.Zero, TextAlign.Left);
        var layout = label.Layout();
        layout.AnchorMin = Vector2.Zero;
        layout.AnchorMax = new Vector2(1, 0);
        layout.Pivot = new Vector2(0.5f, 0);
        layout.AnchoredPosition = new Vector2(0, y);
        // The anchors span the page's width, so -48 leaves 24 units on each side. A credit of size
        // 30 is 42 high, which fits within CreditStep.
        layout.SizeDelta = new Vector2(-48, size * 1.4f);
        return label;
    }

    private static void Bound(UiLabel label, ChaveTextos key) => UITextsHelper.Bind(label, key, upperCase: false);
}
