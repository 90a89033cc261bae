/*
 * Describes how one skin or hat tile is put together. Skin and Hat each return a template whose
 * callback adds the tile's own component, then share Build for the widgets. Build stores those
 * widgets in the ShopTile fields, through which MostrarPossuido, MostrarAVenda and MostrarSelecao
 * later change what the tile shows.
 */
using System.Numerics;
using Game.Art;
using Game.Audio;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Ui;
using static Game.Interface.PanelKit;

namespace Game.Shop;

/// <summary>The templates of the shop's tiles: a picture, and under it the price with its currency or, once the
/// item is owned, "USE" / "USING"; a tinted frame while selected.</summary>
internal static class ShopTiles
{
    public static readonly Vector2 SkinTileSize = new(170, 196);
    public static readonly Vector2 HatTileSize = new(124, 196);

    private static readonly Color TileColor = Color.White;
    private static readonly Color SelectedColor = Palette.Accent.WithAlpha(0.55f);

    /// <summary>
    /// The component is created inside the callback, so each object built has its own press
    /// handler. That handler reads lojaController only when pressed, so the field can be set after
    /// the tile is built.
    /// </summary>
    public static Template Skin(AudioController audio) => new("SkinTile", go =>
    {
        var tile = go.AddComponent<Skins>();
        Build(go, tile, SkinTileSize, audio, tile.EquiparSkin);
    });

    public static Template Hat(AudioController audio) => new("HatTile", go =>
    {
        var tile = go.AddComponent<Chapeus>();
        Build(go, tile, HatTileSize, audio, tile.EquiparChapeu);
    });

    /// <summary>
    /// Expects a bare object, as it adds the layout, image and button itself. Children are added
    /// from back to front: the selection tint, the picture, the lock, then the bottom row.
    /// </summary>
    private static void Build(GameObject go, ShopTile tile, Vector2 size, AudioController audio, Action press)
    {
        go.AddComponent<RectLayout>().At(TopLeft, Vector2.Zero, size);
        var background = go.AddComponent<UiImage>();
        background.Color = TileColor;
        background.Roundness = 0.12f;
        var button = go.AddComponent<UiButton>();
        button.TargetImage = background;
        button.Clicked += () =>
        {
            audio.PlayClick();
            press();
        };
        tile.button = button;

        var selected = UiBuilder.Panel(go, "Selected", SelectedColor, 0.12f);
        // The tint covers the whole tile, so it must let the pointer through to the background
        // that belongs to the button; the other images here do the same.
        selected.RaycastTarget = false;
        selected.Layout().Fill();
        selected.GameObject.SetActive(false);
        tile.goSelecionado = selected.GameObject;

        // Keeps the picture square with 12 units free on either side: 146 for a skin tile, 100 for
        // a hat tile.
        float side = size.X - 24;
        var picture = UiBuilder.Image(go, "Picture", Icons.Hat);
        picture.RaycastTarget = false;
        picture.Layout().At(Top, new Vector2(0, 10), new Vector2(side, side));
        tile.image = picture;

        var locked = UiBuilder.Image(go, "Locked", Icons.Lock);
        locked.RaycastTarget = false;
        locked.Layout().At(TopRight, new Vector2(-6, 6), new Vector2(40, 40));
        locked.GameObject.SetActive(false);
        tile.goBloqueado = locked.GameObject;

        // Shares its place with the "Usavel" row below. ShopTile shows one and hides the other,
        // and a new tile starts with this one visible.
        var forSale = UiBuilder.Element(go, "Compravel").At(Bottom, new Vector2(0, -8), new Vector2(size.X - 12, 50));
        var icon = UiBuilder.Image(forSale.GameObject, "Currency", Icons.Coin);
        icon.RaycastTarget = false;
        icon.Layout().At(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(36, 36));
        tile.imgMoeda = icon;
        var price = Text(forSale.GameObject, "Price", "0", 32, ShopTile.PriceColor, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(size.X - 50, 50), TextAlign.Right);
        price.Bold = true;
        tile._tmpValor = price;
        tile.goCompravel = forSale.GameObject;

        var owned = UiBuilder.Element(go, "Usavel").At(Bottom, new Vector2(0, -8), new Vector2(size.X - 12, 50));
        var use = Text(owned.GameObject, "Using", "", 36, ShopTile.UseColor, Centre, Vector2.Zero, new Vector2(size.X - 12, 50));
        use.Bold = true;
        tile._tmpUsando = use;
        tile.goUsavel = owned.GameObject;
        owned.GameObject.SetActive(false);
    }
}
