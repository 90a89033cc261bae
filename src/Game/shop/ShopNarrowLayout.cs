using System.Numerics;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Shop;

/// <summary>
/// The shop in a tall window: its two columns do not fit side by side, so the right column (skins and hats) goes
/// under the left one (the preview and the buy button), and the card grows down instead of across.
/// </summary>
internal static class ShopNarrowLayout
{
    /// <summary>Gives every element of the right column, which starts at <paramref name="rightColumn"/>, a narrow
    /// place <paramref name="drop"/> units lower at the left edge; the card takes <paramref name="narrowSize"/>.</summary>
    public static void Apply(GameObject card, float rightColumn, float left, float drop, Vector2 narrowSize)
    {
        for (int i = 0; i < card.Transform.ChildCount; i++)
        {
            var child = card.Transform.GetChild(i).GameObject;
            if (child.GetComponent<RectLayout>() is { AnchorMin: var min, AnchorMax: var max } layout
                && min == Vector2.Zero && max == Vector2.Zero && layout.AnchoredPosition.X >= rightColumn)
            {
                var at = layout.AnchoredPosition + new Vector2(left - rightColumn, drop);
                child.AddComponent<UiNarrowPlacement>().At(Vector2.Zero, at, layout.SizeDelta, layout.Pivot);
            }
        }

        var cardLayout = card.GetComponent<RectLayout>()!;
        card.AddComponent<UiNarrowPlacement>().At(cardLayout.AnchorMin, cardLayout.AnchoredPosition, narrowSize, cardLayout.Pivot);
    }
}
