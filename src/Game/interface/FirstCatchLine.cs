using System.Numerics;
using Platform.Graphics;
using Game.Match;
using Game.Texts;
using Platform.Scenes;
using Platform.Ui;
using static Game.Interface.PanelKit;

namespace Game.Interface;

/// <summary>
/// One line on the loss panel, the first time the enemy catches the player: why it happened and what to do about it.
/// A preference remembers that it was said; a later catch, or a loss on time, leaves the line out.
/// </summary>
public sealed class FirstCatchLine : Component
{
    public const string PreferenceKey = "FirstCatchExplained";

    /// <summary>A deep orange: a warning, not the loss's red, and dark enough to read on the card.</summary>
    public static readonly Color Advice = Color.FromBytes(196, 88, 16);

    internal GameManager? match;
    internal UiLabel? line;

    public static FirstCatchLine Build(GameObject card, GameManager match)
    {
        var label = Text(card, "FirstCatch", ChaveTextos.LOSS_SEEN_FIRST, 34, Advice, Top, new Vector2(0, 238), new Vector2(840, 56));
        label.Bold = true;
        var piece = card.AddComponent<FirstCatchLine>();
        piece.match = match;
        piece.line = label;
        label.GameObject.SetActive(false);
        return piece;
    }

    /// <summary>Whether the panel, opening now, says the line.</summary>
    public bool Says => line is { GameObject.ActiveSelf: true };

    protected override void OnEnabled()
    {
        if (line is null)
        {
            return;
        }

        bool caught = match?.GetPlayer() is { } player && !player.GameObject.ActiveSelf;
        bool first = caught && !Engine.Preferences.HasKey(PreferenceKey);
        line.GameObject.SetActive(first);
        if (first)
        {
            // Saved with the match's result.
            Engine.Preferences.SetInt(PreferenceKey, 1);
        }
    }
}
