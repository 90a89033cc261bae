/*
 * Follows a hat that is paid for by watching an ad. EquiparChapeu on a tile selects the hat,
 * Comprar asks for its ad and leaves a listener on the adaptor, and a finished ad leads to the
 * grant about half a second later. The tests check that the grant goes to the right hat, that it
 * happens only for a completed ad of the right kind, and that the listener goes away afterwards.
 */
using Game.Config;
using Game.Tests.Support;

namespace Game.Tests.Shop;

public sealed class AdHatTests
{
    [Theory]
    [InlineData(ChapeusIds.HAT004, TipoAnuncioReward.REWARD_CHAPEU_BANANA, "comprou_chapeu:chapeu_banana")]
    [InlineData(ChapeusIds.HAT007, TipoAnuncioReward.REWARD_CHAPEU_FLOR, "comprou_chapeu:chapeu_flor")]
    [InlineData(ChapeusIds.HAT011, TipoAnuncioReward.REWARD_CHAPEU_GORRO, "comprou_chapeu:chapeu_gorro")]
    public void WatchingTheHatsAdGrantsItHalfASecondLaterAndSavesIt(ChapeusIds hat, TipoAnuncioReward kind, string logged)
    {
        using var t = new ShopScene(moedas: 10);
        t.S.LoadEveryAd();

        t.HatTile(hat).EquiparChapeu();
        t.Shop.Comprar();
        t.S.T.Ads.Watch(t.S.Ad(kind));
        t.S.T.Step();
        t.S.T.StepSeconds(0.4);
        // The waits of 0.4 and 0.2 seconds bracket the half-second delay: the hat must still be
        // missing after the first and owned after the second.
        Assert.False(t.Profile.TemChapeu(hat));

        t.S.T.StepSeconds(0.2);

        Assert.True(t.Profile.TemChapeu(hat));
        Assert.Equal(hat, t.Profile.GetChapeu());
        Assert.Equal(10, t.Profile.GetMoedas());
        Assert.Equal(new[] { logged }, t.Purchases);
        // The reward has been used up by the grant; left standing, it could be taken for the
        // reward of a later ad.
        Assert.False(t.S.Adaptor().temRecompensa);
        // Granting the hat and putting it on are stored together, in one save.
        Assert.Equal(1, t.Saves);
        Assert.Equal("USING", t.HatTile(hat)._tmpUsando!.Text);
    }

    [Fact]
    public void SelectingADearerHatDuringTheHalfSecondStillGrantsTheHatTheAdWasFor()
    {
        using var t = new ShopScene(moedas: 10);
        t.S.LoadEveryAd();

        t.HatTile(ChapeusIds.HAT004).EquiparChapeu();
        t.Shop.Comprar();
        t.S.T.Ads.Watch(t.S.Ad(TipoAnuncioReward.REWARD_CHAPEU_BANANA));
        t.S.T.Step();
        // Moves the selection while the grant is pending, so the shop must go by the hat it asked
        // the ad for and not by the one selected when the delay ends.
        t.HatTile(ChapeusIds.HAT015).EquiparChapeu();
        t.S.T.StepSeconds(0.6);

        Assert.True(t.Profile.TemChapeu(ChapeusIds.HAT004));
        Assert.False(t.Profile.TemChapeu(ChapeusIds.HAT015));
    }

    [Fact]
    public void AnAdClosedEarlyOrNotLoadedGrantsNothingAndAnotherKindsRewardIsNotTheHats()
    {
        using var t = new ShopScene();
        var banana = t.S.Ad(TipoAnuncioReward.REWARD_CHAPEU_BANANA);

        t.HatTile(ChapeusIds.HAT004).EquiparChapeu();
        t.Shop.Comprar();
        t.S.T.StepSeconds(1);
        // No ad has been loaded yet, so Comprar must not have tried to show one.
        Assert.Empty(t.S.T.Ads.Shows);

        t.S.LoadEveryAd();
        t.Shop.Comprar();
        // Opens and closes the ad with no reward in between, as when a player leaves early.
        t.S.T.Ads.Open(banana);
        t.S.T.Ads.Close(banana);
        t.S.T.StepSeconds(1);
        Assert.False(t.Profile.TemChapeu(ChapeusIds.HAT004));

        // The shop still listens; a diamond ad watched now is not the banana's.
        t.S.Adaptor().ShowRewarded(TipoAnuncioReward.REWARD_DIAMANTE);
        t.S.T.Ads.Watch(t.S.Ad(TipoAnuncioReward.REWARD_DIAMANTE));
        t.S.T.Step();
        t.S.T.StepSeconds(1);

        Assert.False(t.Profile.TemChapeu(ChapeusIds.HAT004));
        Assert.Empty(t.Purchases);
        // The shop's wait has to be over by now, or a later banana reward could still reach this
        // old request.
        Assert.Equal(0, t.S.Adaptor().OuvintesRegistrados);
    }

    [Fact]
    public void AnAdHatsBuyButtonPressesOnlyOnceItsAdIsLoadedAndSaysWhy()
    {
        using var t = new ShopScene(moedas: 500);
        var buy = t.Shop._buttonCompra!.GetComponent<Platform.Ui.UiButton>()!;
        var status = t.Shop._ofertaAnuncio!.status!;

        t.HatTile(ChapeusIds.HAT007).EquiparChapeu();
        // The button and its status text are brought up to date by a step, so they are read only
        // after one.
        t.S.T.Step();
        Assert.False(buy.Interactable);
        Assert.Equal(Game.Texts.Textos.Texto(Game.Texts.ChaveTextos.ADS_LOADING), status.Text);

        t.S.LoadEveryAd();
        t.S.T.Step();
        Assert.True(buy.Interactable);
        Assert.Equal("", status.Text);

        // HAT012 costs 150 coins and needs no ad; the balance of 500 covers it, so the button
        // stays usable without a status text.
        t.HatTile(ChapeusIds.HAT012).EquiparChapeu();
        t.S.T.Step();
        Assert.True(buy.Interactable);
        Assert.Equal("", status.Text);
        Assert.Equal("150", t.Shop._tmpValor!.Text);
    }

    [Fact]
    public void TheShopsListenerDoesNotOutliveItsScene()
    {
        using var t = new ShopScene();
        t.HatTile(ChapeusIds.HAT011).EquiparChapeu();
        t.Shop.Comprar();
        Assert.Equal(1, t.S.Adaptor().OuvintesRegistrados);

        // No ad was watched, so the listener is still waiting when the scene is replaced. Left
        // behind, it would call into a shop that is gone.
        t.S.Load();

        Assert.Equal(0, t.S.Adaptor().OuvintesRegistrados);
    }
}
