using System.Numerics;
using Game.Art;
using Game.Audio;
using Game.Config;
using Game.Match;
using Game.Texts;
using Platform.Scenes;
using static Game.Interface.PanelKit;

namespace Game.Interface;

/// <summary>The first time-up: the revival for a rewarded ad, or the ways out (the loss is already counted).</summary>
internal static class TimeUpPanel
{
    public static void Build(GameObject canvas, InterfaceController ui, GameManager match, AudioController audio)
    {
        var (panel, card) = ResultCard(canvas, "PanelTimeUp", ChaveTextos.TIMEUP_TITLE, Palette.Accent, ChaveTextos.TIMEUP_SUBTITLE, 640, match, audio);
        OfferPanel.Build(card, match, audio, new OfferPanel.Offer(ButtonNames.Revive, TipoAnuncioReward.REWARD_REVIVER, Vector2.Zero, ChaveTextos.REVIVE, 420, Go));
        ui._panelTimeUp = panel;
    }
}
