using System.Numerics;
using Game.Art;
using Game.Audio;
using Platform.Scenes;
using Platform.Ui;
using static Game.Interface.PanelKit;

namespace Game.Interface;

/// <summary>The shop's frame: balances and a way back. Its skin and hat grids fill it when the shop is built.</summary>
internal static class ShopPanel
{
    /// <summary>Builds the panel into <paramref name="ui"/>'s fields; returns its balance labels.</summary>
    public static (UiLabel Coins, UiLabel Diamonds) Build(GameObject canvas, InterfaceController ui, AudioController audio)
    {
        var panel = Screen(canvas, "PanelSkins", active: false);
        Dim(panel);
        var card = Card(panel, "Card", new Vector2(1100, 640), Centre, Vector2.Zero);
        Text(card, "Title", InterfaceTexts.Shop, 80, Palette.Ink, Top, new Vector2(0, 80), new Vector2(900, 100)).Bold = true;
        var coins = Balance(card, "Coins", Icons.Coin, Top, new Vector2(-140, 160));
        var diamonds = Balance(card, "Diamonds", Icons.Diamond, Top, new Vector2(140, 160));
        Text(card, "Soon", InterfaceTexts.ShopSoon, 44, Palette.Ink.WithAlpha(0.75f), Centre, new Vector2(0, 60), new Vector2(1000, 70));
        Button(card, "Close", InterfaceTexts.Close, Quiet, Bottom, new Vector2(0, -90), new Vector2(340, 110), audio, () => ui.TogglePanelSkins(false));
        ui._panelSkins = panel;
        return (coins, diamonds);
    }
}
