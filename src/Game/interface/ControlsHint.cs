using System.Numerics;
using Game.Art;
using Game.Match;
using Game.Texts;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Ui;
using static Game.Interface.PanelKit;

namespace Game.Interface;

/// <summary>What to do and which keys do it, over the pre-match countdown of the first match this player ever
/// starts; once that countdown is over it is remembered, under a preference of its own, and not shown again.</summary>
public sealed class ControlsHint : Component
{
    public const string PreferenceKey = "ControlsHintShown";

    /// <summary>What the countdown's boosts card takes at the foot of the screen, with a gap.</summary>
    public const float BoostsRoom = 360f;

    internal GameManager? match;
    internal GameObject? card;
    private bool _seenBefore;
    private bool _done;

    public static ControlsHint Build(GameObject hud, GameManager match)
    {
        // One column over the boosts card at the foot of the screen, large enough to read in a small window.
        var card = UiBuilder.Panel(hud, "ControlsHint", PillColor, 0.1f);
        card.RaycastTarget = false;
        card.Layout().At(Bottom, new Vector2(0, -BoostsRoom), new Vector2(1140, 336));
        var goal = Text(card.GameObject, "Goal", ChaveTextos.HINT_GOAL, 36, Palette.Accent, Top, new Vector2(0, 12), new Vector2(1100, 88));
        goal.Bold = true;
        ControlsHintLines.Build(card.GameObject, 104, width: 1100, rowHeight: 44, fontSize: 36, Color.White);
        card.GameObject.SetActive(false);

        var hint = hud.AddComponent<ControlsHint>();
        hint.match = match;
        hint.card = card.GameObject;
        return hint;
    }

    protected override void OnStart() => _seenBefore = Engine.Preferences.HasKey(PreferenceKey);

    protected override void OnFrame()
    {
        if (_done || _seenBefore || match is null || card is null)
        {
            return;
        }

        bool counting = match.GetPartidaIniciada() && !match.Iniciado() && !match.GetFimDeJogo();
        if (card.ActiveSelf != counting)
        {
            card.SetActive(counting);
        }

        if (match.Iniciado())
        {
            _done = true;
            // Written with the store's next save (the match's result is saved as soon as it is counted).
            Engine.Preferences.SetInt(PreferenceKey, 1);
        }
    }
}
