using Game.Config;
using Game.Interface;
using Game.Player;
using Game.Profile;
using Game.Rewards;

namespace Game.Shop;

/// <summary>One purchase of any catalogue item: paid in coins or diamonds when the balance covers the price, else
/// nothing happens; logged before the profile changes; worn and saved once it has.</summary>
internal sealed class ShopCheckout(LojaController shop, PlayerController? player, InterfaceController? ui, FirebaseController? firebase, ShopTally tally)
{
    /// <summary><paramref name="handOver"/> logs the item and adds it to the profile; an item sold for an ad plays
    /// <paramref name="forAd"/>, or without one is handed over at no price.</summary>
    public void Buy(CatalogueItem entry, Action<PlayerStatus> handOver, Action equip, Action? forAd)
    {
        if (player?.playerStatus is not { } profile)
        {
            return;
        }

        switch (entry.moeda)
        {
            case TipoMoeda.MOEDA or TipoMoeda.DIAMANTE when shop.PodePagar(entry.valor, entry.moeda):
                handOver(profile);
                Pay(profile, entry.valor, entry.moeda);
                Conclude(equip);
                break;
            case TipoMoeda.ANUNCIO when forAd is not null:
                forAd();
                break;
            case TipoMoeda.ANUNCIO:
                GiveFree(profile, entry, handOver, equip);
                break;
        }
    }

    /// <summary>An item earned by an ad: sold for nothing, then worn and saved like a bought one.</summary>
    public void GiveFree(PlayerStatus profile, CatalogueItem entry, Action<PlayerStatus> handOver, Action equip)
    {
        handOver(profile);
        tally.Sold(0, entry.moeda);
        Conclude(equip);
    }

    public void HandOverSkin(PlayerStatus profile, SkinsSettings entry)
    {
        firebase?.LogFirebaseEvent(firebase.eventoComprouSkin, firebase.SetParamSkin(entry.id));
        profile.AddSkin(entry.id);
    }

    public void HandOverHat(PlayerStatus profile, ChapeusSettings entry)
    {
        firebase?.LogFirebaseEvent(firebase.eventoComprouChapeu, firebase.SetParamChapeu(entry.id));
        profile.AddChapeu(entry.id);
    }

    private void Pay(PlayerStatus profile, int price, TipoMoeda currency)
    {
        tally.Sold(price, currency);
        if (currency == TipoMoeda.MOEDA)
        {
            profile.AddMoedas(-price);
        }
        else
        {
            profile.AddDiamantes(-price);
        }

        ui?.UpdateInventoryTexts();
    }

    /// <summary>Equips what was just bought (which saves when it changes what is worn), and saves if that did not.</summary>
    private void Conclude(Action equip)
    {
        if (!shop.EquipSaving(equip))
        {
            player?.Salvar();
        }
    }
}
