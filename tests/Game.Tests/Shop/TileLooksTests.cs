/*
 * Checks how the shop shows ownership, price and selection on its tiles, and how a selection
 * appears on the character. Each test opens a ShopScene with a chosen balance or set of owned
 * hats, acts through the tiles' own equip methods, and compares the tiles, the player and the
 * profile. The preview tests also close the shop, since closing has to undo what browsing did to
 * the character. The last one feeds a mouse drag frame by frame to turn the figure.
 */
using Game.Config;
using Game.Shop;
using Game.Tests.Support;
using Platform.Rendering;

namespace Game.Tests.Shop;

public sealed class TileLooksTests
{
    [Fact]
    public void TheWornHatReadsUsingOtherOwnedOnesUseAndTheRestTheirPrice()
    {
        using var t = new ShopScene(moedas: 100, chapeus: "1,3,9");

        t.HatTile(ChapeusIds.HAT009).EquiparChapeu();

        Assert.Equal("USING", t.HatTile(ChapeusIds.HAT009)._tmpUsando!.Text);
        Assert.All(new[] { ChapeusIds.HAT001, ChapeusIds.HAT003 }, id => Assert.Equal("USE", t.HatTile(id)._tmpUsando!.Text));
        // Unowned tiles are found through the profile, so the loop follows the catalogue. Of the
        // three states only the buyable one may show, with the icon picked by the currency's enum
        // value.
        foreach (var tile in t.Shop.listaChapeus.Where(h => !t.Profile.TemChapeu(h.settings!.id)))
        {
            Assert.True(tile.goCompravel!.ActiveSelf);
            Assert.False(tile.goUsavel!.ActiveSelf || tile.goBloqueado!.ActiveSelf);
            Assert.Same(t.Shop._spritesIconMoeda[(int)tile.settings!.moeda], tile.imgMoeda!.Sprite);
            Assert.Equal(ShopTile.PriceText(tile.settings.valor, tile.settings.moeda), tile._tmpValor!.Text);
        }

        Assert.True(t.HatTile(ChapeusIds.HAT009).goSelecionado!.ActiveSelf);
        // Equipping has to clear the previous mark, so a second selected tile fails here.
        Assert.Equal(1, t.Shop.listaChapeus.Count(h => h.goSelecionado!.ActiveSelf));
    }

    /// <summary>
    /// HAT012 costs 150 coins: a balance equal to the price pays for it, one coin less mutes it.
    /// HAT004 is free, so its text keeps the normal colour at both balances.
    /// </summary>
    [Theory]
    [InlineData(150, true)]
    [InlineData(149, false)]
    public void APriceTheBalanceCannotPayIsMuted(int coins, bool affordable)
    {
        using var t = new ShopScene(moedas: coins);

        var cap = t.HatTile(ChapeusIds.HAT012);
        Assert.Equal(affordable ? ShopTile.PriceColor : ShopTile.MutedPriceColor, cap._tmpValor!.Color);
        cap.EquiparChapeu();
        // The shop's own price label follows the selected item, so the hat is selected first; its
        // affordability is read from the opacity.
        Assert.Equal(affordable, t.Shop._tmpValor!.Color.A > 0.9f);
        Assert.Equal("FREE", t.HatTile(ChapeusIds.HAT004)._tmpValor!.Text);
        Assert.Equal(ShopTile.PriceColor, t.HatTile(ChapeusIds.HAT004)._tmpValor!.Color);
    }

    [Fact]
    public void AnUnownedItemIsPreviewedOnTheCharacterAndClosingTheShopDressesItAgain()
    {
        using var t = new ShopScene(moedas: 0);
        var player = t.S.Player;
        var green = t.SkinTile(SkinsIds.SKIN002).settings!;

        t.HatTile(ChapeusIds.HAT002).EquiparChapeu();
        t.SkinTile(SkinsIds.SKIN002).EquiparSkin();

        Assert.True(player._chapeusObjetos[(int)ChapeusIds.HAT002]!.ActiveSelf);
        Assert.Same(green.textura, player._materialSkin!.MainTexture);
        // The character wears the preview while the profile keeps the first skin and hat, so
        // nothing unpaid is saved.
        Assert.Equal((SkinsIds.SKIN001, ChapeusIds.HAT001), (t.Profile.GetSkin(), t.Profile.GetChapeu()));
        Assert.Equal("Green", t.Shop._tmpNomeItem!.Text);

        t.Close();

        Assert.False(player._chapeusObjetos[(int)ChapeusIds.HAT002]!.ActiveSelf);
        Assert.NotSame(green.textura, player._materialSkin.MainTexture);
        // Reopening starts from the worn items, not the last preview: no buy button, and the first
        // skin is marked.
        t.Open();
        Assert.False(t.BuyButtonShown);
        Assert.True(t.SkinTile(SkinsIds.SKIN001).goSelecionado!.ActiveSelf);
    }

    [Fact]
    public void ThePreviewCameraDrawsTheCharacterOnlyWhileTheShopIsOpenAndADragTurnsTheFigure()
    {
        using var t = new ShopScene();
        var preview = t.S.Ui._cameraRawImage!.GetComponent<ShopPreview>()!;
        // The preview camera is recognised by its render target; Single fails if there is none or
        // more than one.
        var camera = RenderWorld.Of(t.S.T.Engine).Cameras.Single(c => c.TargetTexture is not null);
        var figure = t.S.Player._playerMesh!.Transform;

        Assert.True(camera.IsActiveAndEnabled);
        Assert.True(camera.CullingMask.Contains(t.S.Player._playerMesh.Layer));
        var toPlayer = t.S.Player.Transform.Position - camera.Transform.Position;
        // A dot product above 0.95 means the camera looks within about 18 degrees of the player.
        Assert.True(System.Numerics.Vector3.Dot(camera.Forward, System.Numerics.Vector3.Normalize(toPlayer)) > 0.95f);

        var ui = t.S.T.Engine.Service<Platform.Ui.UiSystem>();
        var rect = ui.RectOf(preview.GetComponent<Platform.Ui.RectLayout>()!)!.Value;
        float scale = ui.CanvasScale;
        var start = new System.Numerics.Vector2((rect.X + rect.Width / 2) * scale, t.S.Devices.ScreenHeight - (rect.Y + rect.Height / 2) * scale);
        // The first pass presses without moving, which sets the drag's start; six more move 10
        // pixels each, 60 in all.
        for (int i = 0; i <= 6; i++)
        {
            t.S.Devices.Mouse(start + new System.Numerics.Vector2(i * 10, 0), true);
            t.S.T.Step();

        }

        // Released where the last move ended, so letting go adds no turn.
        t.S.Devices.Mouse(start + new System.Numerics.Vector2(60, 0), false);
        t.S.T.Step();
        // The turn is counted in canvas units, so the 60 pixels are divided by the scale; dragging
        // right turns negative.
        Assert.Equal(-60f / scale * ShopPreview.TurnPerUnit, preview.Turn, 2);
        Assert.NotEqual(System.Numerics.Quaternion.Identity, figure.LocalRotation);

        t.Close();

        Assert.False(camera.Enabled);
        // Closing must also reset the rotation, because the figure turned is the player's own
        // mesh, not a copy.
        Assert.Equal(System.Numerics.Quaternion.Identity, figure.LocalRotation);
    }
}
