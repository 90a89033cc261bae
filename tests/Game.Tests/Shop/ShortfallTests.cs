/*
 * Checks what the shop does when the selected item costs more than the player has, and when it
 * does not. The scene tests open a shop with a given balance, select a hat through its tile, step
 * a frame so the button can take its colour, then press buy and look at the message and the
 * profile. The last test checks the subtraction behind the message on its own, without a scene.
 */
using Game.Config;
using Game.Interface;
using Game.Shop;
using Game.Tests.Support;
using Game.Texts;

namespace Game.Tests.Shop;

/// <summary>An item the balance does not cover: the buy button is grey, and a press says what is missing.</summary>
public sealed class ShortfallTests
{
    /// <summary>
    /// HAT002 costs 350 coins, so 230 leaves 120 to find; HAT003 costs 3 diamonds. The cases cover
    /// singular and plural, where Portuguese changes the verb too (Falta, Faltam).
    /// </summary>
    [Theory]
    [InlineData(ChapeusIds.HAT002, 230, 0, Idiomas.INGLES, "120 more coins")]
    [InlineData(ChapeusIds.HAT003, 0, 2, Idiomas.INGLES, "1 more diamond")]
    [InlineData(ChapeusIds.HAT002, 349, 9, Idiomas.PORTUGUES, "Falta 1 moeda")]
    [InlineData(ChapeusIds.HAT002, 0, 9, Idiomas.PORTUGUES, "Faltam 350 moedas")]
    public void APressShortOfThePriceSaysWhatIsMissingForAMoment(ChapeusIds id, int coins, int diamonds, Idiomas language, string said)
    {
        using var t = new ShopScene(moedas: coins, diamantes: diamonds);
        Textos.TrocarIdioma(language);
        t.HatTile(id).EquiparChapeu();
        var shortfall = t.Shop._buttonCompra!.GetComponent<ShopShortfall>()!;
        t.S.T.Step();
        Assert.Equal(PanelKit.Quiet, shortfall.button!.Color);
        Assert.False(shortfall.message!.GameObject.ActiveSelf);

        Press(t);
        Assert.True(shortfall.message.GameObject.ActiveSelf);
        Assert.Equal(said, shortfall.message.Text);
        // A press that falls short must not take a partial payment.
        Assert.Equal((coins, diamonds), (t.Profile.GetMoedas(), t.Profile.GetDiamantes()));

        // Time here is stepped frames, not the wall clock; the extra 0.1 s carries the check past
        // the moment the message goes.
        t.S.T.StepSeconds(ShopShortfall.MessageSeconds + 0.1);
        Assert.False(shortfall.message.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnAffordableItemKeepsTheGreenButtonAndSaysNothing()
    {
        // The balance equals the price exactly, the lowest at which the purchase must go through.
        using var t = new ShopScene(moedas: 350);
        t.HatTile(ChapeusIds.HAT002).EquiparChapeu();
        var shortfall = t.Shop._buttonCompra!.GetComponent<ShopShortfall>()!;
        t.S.T.Step();
        Assert.Equal(PanelKit.Go, shortfall.button!.Color);
        Press(t);
        Assert.False(shortfall.message!.GameObject.ActiveSelf);
        Assert.True(t.Profile.TemChapeu(ChapeusIds.HAT002));
    }

    private static void Press(ShopScene t) => t.Shop._buttonCompra!.GetComponent<Platform.Ui.UiButton>()!.Click();

    /// <summary>
    /// Only the balance of the item's own currency counts: 100 coins against 30 lacks 70 despite
    /// 500 diamonds. The result stays between 0 and the price, and the currencies ANUNCIO and
    /// NENHUMA lack nothing.
    /// </summary>
    [Theory]
    [InlineData(100, TipoMoeda.MOEDA, 30, 500, 70)]
    [InlineData(100, TipoMoeda.MOEDA, 100, 0, 0)]
    [InlineData(5, TipoMoeda.DIAMANTE, 999, 2, 3)]
    [InlineData(5, TipoMoeda.DIAMANTE, 0, -4, 5)] // a damaged negative balance lacks no more than the price
    [InlineData(100, TipoMoeda.ANUNCIO, 0, 0, 0)]
    [InlineData(100, TipoMoeda.NENHUMA, 0, 0, 0)]
    public void WhatIsMissingIsThePriceLessTheBalanceOfItsCurrency(int valor, TipoMoeda moeda, int moedas, int diamantes, int missing) =>
        Assert.Equal(missing, PriceShortfall.Missing(valor, moeda, moedas, diamantes));
}
