/*
 * Builds the leave question hidden and hands it to the InterfaceController, whose Esc handling
 * tests this panel before the settings, shop and island picker. Both buttons only call back into
 * the controller, which decides what staying or leaving does.
 */
using System.Numerics;
using Game.Art;
using Game.Audio;
using Game.Texts;
using Platform.Scenes;
using Platform.Ui;
using static Game.Interface.PanelKit;

namespace Game.Interface;

/// <summary>The question before a match is left for the menu: stay (first, so Enter does no harm) or leave.</summary>
internal static class LeaveMatchPanel
{
    public static void Build(GameObject parent, InterfaceController ui, AudioController audio)
    {
        var panel = Screen(parent, "PanelConfirmarSaida", active: false);
        Dim(panel, 0.5f);
        var cardImage = UiBuilder.Panel(panel, "Card", CardColor, 0.08f);
        var card = cardImage.Layout().Fill();
        // The card follows the screen less 60 units each way, capped at 900 by 420. The buttons
        // span 740 units together, so a narrower card cannot hold them.
        card.SizeDelta = new Vector2(-60, -60);
        card.MaxSize = new Vector2(900, 420);
        Text(card.GameObject, "Question", ChaveTextos.LEAVE_QUESTION, 64, Palette.Ink, Top, new Vector2(0, 50), new Vector2(800, 90)).Bold = true;
        Text(card.GameObject, "Consequence", ChaveTextos.LEAVE_COUNTS_AS_LOSS, 44, Palette.Ink.WithAlpha(0.75f), Top, new Vector2(0, 150), new Vector2(800, 70));
        var stay = Button(card.GameObject, "Stay", ChaveTextos.LEAVE_STAY, Go, Bottom, new Vector2(-200, -50), new Vector2(340, 110), audio, ui.CancelarSaida, 44);
        stay.GameObject.AddComponent<UiFirstFocus>();
        Button(card.GameObject, "Leave", ChaveTextos.LEAVE_CONFIRM, Warn, Bottom, new Vector2(200, -50), new Vector2(340, 110), audio, ui.ConfirmarSaida, 44);
        ui._panelConfirmarSaida = panel;
    }
}
