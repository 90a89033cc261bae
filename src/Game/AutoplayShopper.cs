using Game.Config;
using Game.Interface;
using Game.Profile;
using Game.Shop;
using Platform.Ui;

namespace Game;

/// <summary>
/// The bot's visit to the shop, once per menu: it opens the shop, picks the cheapest item it does not own and can pay
/// for in coins or diamonds (a diamond counted as <see cref="CoinsPerDiamond"/> coins), presses it and the buy button
/// as a player would, and closes the shop wearing it.
/// </summary>
internal sealed class AutoplayShopper
{
    public const int CoinsPerDiamond = 100;

    private InterfaceController? _visited;

    /// <summary>Items bought so far.</summary>
    public int Bought { get; private set; }

    /// <summary>One step of the visit; true while the shop still needs the bot.</summary>
    public bool Step(InterfaceController ui)
    {
        if (ReferenceEquals(_visited, ui) || ui._panelSkins is not { } panel)
        {
            return false;
        }

        if (!panel.ActiveSelf)
        {
            ui.TogglePanelSkins(true);
            return true;
        }

        if (panel.GetComponent<LojaController>() is { } shop && ui._playerController?.playerStatus is { } profile && Cheapest(shop, profile) is { } tile)
        {
            Press(tile.button);
            Press(shop._buttonCompra?.GetComponent<UiButton>());
            Bought++;
        }

        ui.TogglePanelSkins(false);
        _visited = ui;
        return false;
    }

    private static ShopTile? Cheapest(LojaController shop, PlayerStatus profile)
    {
        ShopTile? best = null;
        int bestCost = int.MaxValue;
        foreach (var tile in shop.listaSkins)
        {
            Consider(shop, tile, tile.settings is { } s && !profile.TemSkin(s.id) ? s.valor : null, tile.settings?.moeda, ref best, ref bestCost);
        }

        foreach (var tile in shop.listaChapeus)
        {
            Consider(shop, tile, tile.settings is { } h && !profile.TemChapeu(h.id) ? h.valor : null, tile.settings?.moeda, ref best, ref bestCost);
        }

        return best;
    }

    private static void Consider(LojaController shop, ShopTile tile, int? valor, TipoMoeda? moeda, ref ShopTile? best, ref int bestCost)
    {
        if (valor is not int price || moeda is not (TipoMoeda.MOEDA or TipoMoeda.DIAMANTE) || !shop.PodePagar(price, moeda.Value))
        {
            return;
        }

        int cost = moeda == TipoMoeda.DIAMANTE ? price * CoinsPerDiamond : price;
        if (cost < bestCost)
        {
            best = tile;
            bestCost = cost;
        }
    }

    private static void Press(UiButton? button)
    {
        if (button is { IsActiveAndEnabled: true, Interactable: true })
        {
            button.Click();
        }
    }
}
