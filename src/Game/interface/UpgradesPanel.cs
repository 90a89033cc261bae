using System.Numerics;
using Game.Art;
using Game.Audio;
using Game.Config;
using Game.Match;
using Game.Texts;
using Platform.Scenes;
using Platform.Ui;
using static Game.Interface.PanelKit;

namespace Game.Interface;

/// <summary>The pre-match boosts: speed, more time and the magnet, each for a rewarded ad, offered during the
/// countdown. The match clock's start closes the panel.</summary>
internal static class UpgradesPanel
{
    public static void Build(GameObject canvas, InterfaceController ui, GameManager match, AudioController audio)
    {
        var panel = Screen(canvas, "PanelUpgrades", active: false);
        var card = UiBuilder.Panel(panel, "Card", PillColor, 0.12f);
        var layout = card.Layout().At(Bottom, new Vector2(0, -40), new Vector2(1140, 300));
        layout.AnchorMin = Vector2.UnitY;
        layout.AnchorMax = Vector2.One;
        layout.SizeDelta = new Vector2(-40, 300);
        layout.MaxSize = new Vector2(1140, 0);
        Text(card.GameObject, "Title", ChaveTextos.BOOSTS_TITLE, 48, Palette.Accent, Top, new Vector2(0, 18), new Vector2(900, 64), upperCase: true).Bold = true;
        var boosts = OfferPanel.Build(card.GameObject, match, audio,
            new(ButtonNames.Speed, TipoAnuncioReward.REWARD_AUMENTAR_VELOCIDADE, new Vector2(-340, 0), ChaveTextos.BOOST_SPEED, Width: 310),
            new(ButtonNames.Time, TipoAnuncioReward.REWARD_AUMENTAR_TEMPO_INICIAL, new Vector2(0, 0), ChaveTextos.BOOST_TIME, Width: 310),
            new(ButtonNames.Magnet, TipoAnuncioReward.REWARD_MAGNET, new Vector2(340, 0), ChaveTextos.BOOST_MAGNET, Width: 310));
        // The first arrow over the countdown lands on the boosts, not on the pause button above them.
        boosts[1].GameObject.AddComponent<UiFirstFocus>();
        ui._panelUpgrades = panel;
    }
}
