/*
 * Checks where the shop puts its tiles, how large it makes the scrolling content and what it
 * lists. Each test builds its own ShopScene; the two layout tests shorten the catalogue through
 * configure and fix the spacing through arrange, so the expected numbers follow from the test's
 * own values. The scrolling test drives the strip by method call and by scripted mouse, and the
 * last test reads the unshortened catalogue.
 */
using System.Numerics;
using Game.Config;
using Game.Tests.Support;
using Platform.Ui;

namespace Game.Tests.Shop;

public sealed class ShopLayoutTests
{
    /// <summary>Rows go down the screen: tile k sits at x0 + (k mod n)·dx, y0 + (k div n)·dy.</summary>
    [Theory]
    [InlineData(3, 7, 6, 20f, 300f, 3)]
    [InlineData(3, 7, 5, 300f, 150f, 3)]
    [InlineData(3, 7, 3, 20f, 150f, 3)]
    [InlineData(3, 7, 2, 300f, 0f, 3)]
    [InlineData(3, 6, 5, 300f, 150f, 2)]
    [InlineData(1, 3, 2, 20f, 300f, 3)]
    [InlineData(8, 15, 14, 20f + 6 * 140f, 150f, 2)]
    [InlineData(8, 15, 8, 20f, 150f, 2)]
    public void HatTilesFillRowsDownwardsAndTheContentHoldsEveryRow(int perRow, int hats, int k, float x, float y, int rows)
    {
        using var t = new ShopScene(
            configure: c => c.chapeus = c.chapeus.Take(hats).ToList(),
            arrange: shop =>
            {
                shop.qtdItensPorLinha = perRow;
                shop.xInicialChapeu = 20f;
                shop.yInicialChapeu = 0f;
                shop.xOffsetChapeu = 140f;
                shop.yOffsetChapeu = 150f;
            });

        Assert.Equal(hats, t.Shop.listaChapeus.Count);
        Assert.Equal(new Vector2(x, y), t.Shop.listaChapeus[k].Layout().AnchoredPosition);
        // A part-filled row counts as a whole one: 7 hats at 3 per row need 3 rows (450 high),
        // while 6 hats fill exactly 2 (300).
        Assert.Equal(new Vector2(0, rows * 150f), t.Shop.parentInstanciaChapeus!.SizeDelta);
    }

    /// <summary>
    /// The width is (first x + count × step) / divisor with the fraction dropped: (10 + 10 × 190) /
    /// 3 = 636.67 gives 636, and the comparison is exact.
    /// </summary>
    [Theory]
    [InlineData(10, 1f, 1910f)]
    [InlineData(10, 3f, 636f)]
    [InlineData(1, 1f, 200f)]
    public void TheSkinStripIsAsWideAsItsTilesOverTheDivisor(int skins, float divisor, float width)
    {
        using var t = new ShopScene(
            configure: c => c.skins = c.skins.Take(skins).ToList(),
            arrange: shop =>
            {
                shop.xInicialSkin = 10f;
                shop.xOffsetSkin = 190f;
                shop.divisorTamanhoContent = divisor;
            });

        Assert.Equal(new Vector2(width, 125f), t.Shop.parentInstanciaSkins!.SizeDelta);
        // The divisor changes the content's width only: the last of ten tiles stays at 10 + 9 ×
        // 190 = 1720 whether it is 1 or 3.
        Assert.Equal(new Vector2(10f + (skins - 1) * 190f, 0), t.Shop.listaSkins[^1].Layout().AnchoredPosition);
    }

    [Fact]
    public void TheScrollButtonsAndTheWheelMoveTheSkinStrip()
    {
        using var t = new ShopScene();
        var strip = t.Shop._scrollViewSkins!;

        t.Shop.MoverScrollViewPorBotao(1f);
        Assert.Equal(1f, strip.HorizontalNormalizedPosition, 3);
        t.Shop.MoverScrollViewPorBotao(0f);
        Assert.Equal(0f, strip.HorizontalNormalizedPosition, 3);

        var ui = t.S.T.Engine.Service<UiSystem>();
        var rect = ui.RectOf(strip.Layout())!.Value;
        float scale = ui.CanvasScale;
        // The rect is in canvas units with y down, the mouse in pixels with y up, hence the
        // scaling and the flip. The pointer rests on the strip's centre for one frame before the
        // wheel turns.
        t.S.Devices.Mouse(new Vector2((rect.X + rect.Width / 2) * scale, t.S.Devices.ScreenHeight - (rect.Y + rect.Height / 2) * scale), false);
        t.S.T.Step();
        t.S.Devices.Scroll(-3);
        t.S.T.Step();
        Assert.True(strip.HorizontalNormalizedPosition > 0.1f);
    }

    [Fact]
    public void TheCatalogueHasTenSkinsAndFifteenHatsEachWithAPictureAndAPrice()
    {
        using var t = new ShopScene();

        Assert.Equal(Enumerable.Range(1, 10).Select(i => (SkinsIds)i), t.Shop.listaSkins.Select(s => s.settings!.id));
        Assert.Equal(Enumerable.Range(1, 15).Select(i => (ChapeusIds)i), t.Shop.listaChapeus.Select(h => h.settings!.id));
        // The pattern's "or" joins the two currencies, so the price check holds for both. The
        // first skin is exempt.
        Assert.All(t.Shop.listaSkins.Skip(1), s => Assert.True(s.settings!.valor > 0 && s.settings.moeda is TipoMoeda.MOEDA or TipoMoeda.DIAMANTE));
        Assert.All(t.Shop.listaChapeus.Concat<Game.Shop.ShopTile>(t.Shop.listaSkins), tile => Assert.NotNull(tile.image!.OverrideSprite));
    }
}
