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

    internal GameManager? match;
    internal GameObject? card;
    private bool _seenBefore;
    private bool _done;

    public static ControlsHint Build(GameObject hud, GameManager match)
    {
        var card = UiBuilder.Panel(hud, "ControlsHint", PillColor, 0.3f);
        card.RaycastTarget = false;
        card.Layout().At(Top, new Vector2(0, 290), new Vector2(1560, 170));
        Text(card.GameObject, "Goal", ChaveTextos.HINT_GOAL, 38, Palette.Accent, new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(1500, 60)).Bold = true;
        Text(card.GameObject, "Keys", ChaveTextos.HINT_CONTROLS, 32, Color.White, new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(1500, 56));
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
