/*
 * Buys and equips items through a shop scene and checks the profile, stored text, purchase log and
 * save count against each other. Calling EquiparSkin or EquiparChapeu on a tile wears an owned
 * item at once, while an item not owned is only selected and brings up the buy button. Comprar
 * then acts on that selection: when the price is met it charges, grants, wears, logs and saves
 * once, and otherwise it changes nothing.
 */
using Game.Config;
using Game.Shop;
using Game.Tests.Support;

namespace Game.Tests.Shop;

public sealed class BuyingTests
{
    /// <summary>
    /// Both balances match the price exactly, so the comparison must accept equality. SKIN002 takes
    /// all 300 coins; SKIN003 takes 5 diamonds and leaves the 40 coins alone.
    /// </summary>
    [Theory]
    [InlineData(SkinsIds.SKIN002, 300, 0, 0, 0, "comprou_skin:skin_verde")]
    [InlineData(SkinsIds.SKIN003, 40, 5, 40, 0, "comprou_skin:skin_roxo")]
    public void APriceEqualToTheBalanceBuysWearsAndSavesTheSkin(SkinsIds id, int coins, int diamonds, int coinsLeft, int diamondsLeft, string logged)
    {
        using var t = new ShopScene(moedas: coins, diamantes: diamonds);

        t.SkinTile(id).EquiparSkin();
        Assert.True(t.BuyButtonShown);
        t.Shop.Comprar();

        Assert.Equal((coinsLeft, diamondsLeft), (t.Profile.GetMoedas(), t.Profile.GetDiamantes()));
        Assert.Equal(new[] { SkinsIds.SKIN001, id }, t.Profile.GetSkinsObtidas());
        Assert.Equal(id, t.Profile.GetSkin());
        Assert.False(t.BuyButtonShown);
        Assert.Equal(new[] { logged }, t.Purchases);
        Assert.Equal(1, t.Saves);
        Assert.Contains($"\"skinAtual\":{(int)id}", t.Stored, StringComparison.Ordinal);
        // Every coin label has to show the new balance, not just the one in the shop.
        Assert.All(t.S.Ui._tmpMoedas, l => Assert.Equal(coinsLeft.ToString(System.Globalization.CultureInfo.InvariantCulture), l.Text));
        var tally = t.S.T.Engine.Service<ShopTally>();
        // The amounts spent follow from the balances: (1, 300, 0) for the first case and (1, 0, 5)
        // for the second.
        Assert.Equal((1, coins - coinsLeft, diamonds - diamondsLeft), (tally.Purchases, tally.CoinsSpent, tally.DiamondsSpent));
    }

    [Theory]
    [InlineData(ChapeusIds.HAT002, 349, 0)]
    [InlineData(ChapeusIds.HAT003, 5000, 2)]
    public void ABalanceShortOfThePriceChangesNothing(ChapeusIds id, int coins, int diamonds)
    {
        using var t = new ShopScene(moedas: coins, diamantes: diamonds);

        t.HatTile(id).EquiparChapeu();
        t.Shop.Comprar();

        Assert.Equal((coins, diamonds), (t.Profile.GetMoedas(), t.Profile.GetDiamantes()));
        Assert.Equal(new[] { ChapeusIds.HAT001 }, t.Profile.GetChapeusObtidos());
        Assert.Equal(ChapeusIds.HAT001, t.Profile.GetChapeu());
        // A refusal keeps the selection, so the button stays up and the player can try again.
        Assert.True(t.BuyButtonShown);
        Assert.Empty(t.Purchases);
        Assert.Equal(0, t.Saves);
    }

    [Fact]
    public void ABoughtHatIsStillOwnedAndWornAfterTheSceneReloads()
    {
        using var t = new ShopScene(moedas: 500);
        t.HatTile(ChapeusIds.HAT012).EquiparChapeu();
        t.Shop.Comprar();

        t.S.Load();

        // Taken afresh from the reloaded scene's player, so the values asserted below have been
        // through the store: 500 coins less the price of 150 leaves 350.
        var profile = t.S.Player.playerStatus;
        Assert.Equal(350, profile.GetMoedas());
        Assert.True(profile.TemChapeu(ChapeusIds.HAT012));
        Assert.Equal(ChapeusIds.HAT012, profile.GetChapeu());
        Assert.True(t.S.Player._chapeusObjetos[(int)ChapeusIds.HAT012]!.ActiveSelf);
    }

    [Fact]
    public void BuyingTheSkinAStoredProfileWearsWithoutOwningItIsSavedToo()
    {
        // The stored profile wears skin 6 without listing it as owned. Buying it does not change
        // what is worn, so a save made only on a change of skin would lose both the purchase and
        // the 400 coins paid.
        using var t = new ShopScene(moedas: 400, skinAtual: 6);

        t.SkinTile(SkinsIds.SKIN006).EquiparSkin();
        t.Shop.Comprar();

        Assert.Equal(1, t.Saves);
        Assert.Contains("\"skins\":[1,6]", t.Stored, StringComparison.Ordinal);
        Assert.Contains("\"moedas\":0", t.Stored, StringComparison.Ordinal);
    }

    [Fact]
    public void ASkinPricedInAnAdIsGrantedAtOnceWithoutPayment()
    {
        // Switches this skin's currency to an ad in the scene's configuration. Skins, unlike hats,
        // do not wait for an ad to be watched: the tally counts one purchase with nothing spent.
        using var t = new ShopScene(moedas: 10, configure: c => c.skins.Single(s => s.id == SkinsIds.SKIN006).moeda = TipoMoeda.ANUNCIO);

        t.SkinTile(SkinsIds.SKIN006).EquiparSkin();
        t.Shop.Comprar();

        Assert.Equal(10, t.Profile.GetMoedas());
        Assert.Equal(SkinsIds.SKIN006, t.Profile.GetSkin());
        Assert.Equal(new[] { "comprou_skin:skin_marrom" }, t.Purchases);
        var tally = t.S.T.Engine.Service<ShopTally>();
        Assert.Equal((1, 0, 0), (tally.Purchases, tally.CoinsSpent, tally.DiamondsSpent));
    }

    [Fact]
    public void AHatPricedInAnAdWithoutAnAdKindIsNeverGranted()
    {
        using var t = new ShopScene(configure: c => c.chapeus.Single(h => h.id == ChapeusIds.HAT002).moeda = TipoMoeda.ANUNCIO);

        t.HatTile(ChapeusIds.HAT002).EquiparChapeu();
        t.Shop.Comprar();
        // One second is longer than the half-second delay of an ad hat, so a late grant would be
        // noticed too.
        t.S.T.StepSeconds(1);

        Assert.False(t.Profile.TemChapeu(ChapeusIds.HAT002));
        Assert.Empty(t.Purchases);
    }

    [Fact]
    public void WithNothingSelectedTheBuyButtonDoesNothing()
    {
        // The balance is large enough that only the missing selection can stop a purchase.
        using var t = new ShopScene(moedas: 5000, diamantes: 50);

        t.Shop.Comprar();

        Assert.False(t.Shop.GetComprandoSkin() || t.Shop.GetComprandoChapeu());
        Assert.Equal(5000, t.Profile.GetMoedas());
        Assert.Equal(0, t.Saves);
    }

    [Fact]
    public void EquippingAnOwnedItemSavesOnlyWhenItChangesWhatIsWorn()
    {
        // The strings list the owned ids, so skins 1 and 4 and hats 1 and 6 belong to the player.
        using var t = new ShopScene(skins: "1,4", chapeus: "1,6");

        t.SkinTile(SkinsIds.SKIN001).EquiparSkin();
        Assert.Equal(0, t.Saves);

        t.SkinTile(SkinsIds.SKIN004).EquiparSkin();
        t.HatTile(ChapeusIds.HAT006).EquiparChapeu();

        // One save for the skin and one for the hat; choosing SKIN001, which was already worn,
        // added none.
        Assert.Equal(2, t.Saves);
        Assert.Contains("\"skinAtual\":4", t.Stored, StringComparison.Ordinal);
        Assert.Contains("\"chapeuAtual\":6", t.Stored, StringComparison.Ordinal);
        Assert.False(t.BuyButtonShown);
    }

    [Fact]
    public void WithoutAnalyticsAPurchaseStillGoesThrough()
    {
        // Destroys the analytics controller before the purchase, so the shop has to finish the
        // sale with nobody to report it to.
        using var t = new ShopScene(moedas: 300, arrange: _ => Game.Rewards.FirebaseController.GetInstance()!.GameObject.Destroy());

        t.SkinTile(SkinsIds.SKIN002).EquiparSkin();
        t.Shop.Comprar();

        Assert.True(t.Profile.TemSkin(SkinsIds.SKIN002));
        Assert.Equal(0, t.Profile.GetMoedas());
        Assert.Empty(t.S.Analytics.Events);
    }
}
