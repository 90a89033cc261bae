namespace Game.Shop;

/// <summary>Buying the selected item, through the shop's one purchase path.</summary>
public sealed partial class LojaController
{
    private ShopCheckout? _checkout;

    private ShopCheckout Checkout => _checkout ??= new ShopCheckout(this, _player, _interfaceController, _firebase, Engine.Service<ShopTally>());

    private void ComprarSkin()
    {
        if (_skinClicada is { settings: { } entry } tile)
        {
            Checkout.Buy(entry, perfil => Checkout.HandOverSkin(perfil, entry), () => SetSkin(tile), forAd: null);
        }
    }

    private void ComprarChapeu()
    {
        if (_chapeuClicado is { settings: { } entry } tile)
        {
            Checkout.Buy(entry, perfil => Checkout.HandOverHat(perfil, entry), () => SetChapeu(tile), TocarAnuncioParaReceberChapeu);
        }
    }

    /// <summary>Runs <paramref name="equip"/>; whether it saved the profile (it does when what is worn changed).</summary>
    internal bool EquipSaving(Action equip)
    {
        _salvou = false;
        equip();
        return _salvou;
    }
}
