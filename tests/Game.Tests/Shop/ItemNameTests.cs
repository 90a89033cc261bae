using Game.Config;
using Game.Tests.Support;
using Game.Texts;
using Platform.Runtime;

namespace Game.Tests.Shop;

/// <summary>The shop names the selected item in the interface's language.</summary>
public sealed class ItemNameTests : IDisposable
{
    [Theory]
    [InlineData(Idiomas.INGLES, "Pineapple", "Green")]
    [InlineData(Idiomas.PORTUGUES, "Abacaxi", "Verde")]
    public void TheSelectedItemIsNamedInTheChosenLanguage(Idiomas idioma, string hat, string skin)
    {
        using var shop = new ShopScene();
        Textos.TrocarIdioma(idioma);

        shop.Shop.SetChapeu(shop.HatTile(ChapeusIds.HAT002));
        Assert.Equal(hat, shop.Shop._tmpNomeItem!.Text);

        shop.Shop.SetChapeu(shop.HatTile(ChapeusIds.HAT001));
        shop.Shop.SetSkin(shop.SkinTile(SkinsIds.SKIN002));
        Assert.Equal(skin, shop.Shop._tmpNomeItem!.Text);
    }

    [Fact]
    public void EveryCatalogueItemHasAPortugueseName()
    {
        using var s = new MatchScene();

        Assert.All(s.Configs.skins, k => Assert.False(string.IsNullOrWhiteSpace(k.nomePt), k.id.ToString()));
        Assert.All(s.Configs.chapeus, h => Assert.False(string.IsNullOrWhiteSpace(h.nomePt), h.id.ToString()));
    }

    // The text table is class-wide: leave it as a first start finds it for the tests that follow.
    public void Dispose() => Textos.Attach(new Engine());
}
