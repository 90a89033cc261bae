/*
 * Builds the shop panel once, hidden, and wires its widgets to the code that runs them. Build
 * makes the card and a LojaController on the panel, then the private builders add their elements
 * to the card and store what must change later in the controller's or the interface's fields. The
 * controller thus receives the labels, parents, templates and spacings it works with, while button
 * presses call back into it. ShopNarrowLayout comes last because it reads the finished children of
 * the card. Positions are in interface units, with y growing downwards.
 */
using System.Numerics;
using Game.Art;
using Game.Audio;
using Game.Config;
using Game.Interface;
using Game.Texts;
using Platform.Graphics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Ui;
using static Game.Interface.PanelKit;

namespace Game.Shop;

/// <summary>
/// The shop: on the left the character as a camera sees it, the selected item's name and the buy button; on the
/// right the strip of skins (scrolled by its arrows, the wheel or a drag) and the grid of hats.
/// </summary>
internal static class ShopPanel
{
    public const string BuyButton = "Buy";
    /// <summary>
    /// Sets both the column count given to the controller and the spacing computed in BuildHatGrid,
    /// so changing it keeps a full row within RightWidth.
    /// </summary>
    public const int HatsPerRow = 8;

    // Narrow enough for the canvas of a 4:3 window (about 1660 units wide).
    private static readonly Vector2 CardSize = new(1600, 960);
    /// <summary>
    /// Left edge of the right column and also the threshold ShopNarrowLayout uses: a child of the
    /// card anchored at zero with X of 490 or more is moved in a tall window. A new right-column
    /// element must start at or beyond it, and a left-column one before it.
    /// </summary>
    private const float RightColumn = 490f;
    /// <summary>
    /// The column ends at 490 + 1060 = 1550, which leaves a 50 unit margin inside the 1600 wide
    /// card.
    /// </summary>
    private const float RightWidth = 1060f;
    private const float ArrowWidth = 64f;
    /// <summary>
    /// Used for the frame, the image and the render texture alike, so the camera's picture keeps
    /// its proportions; its width also sets that of the item name and the buy button.
    /// </summary>
    private static readonly Vector2 PreviewSize = new(400, 500);
    private static readonly Color PreviewBackdrop = Color.FromBytes(206, 228, 246);
    private static readonly Color Well = Color.FromBytes(232, 224, 204);

    /// <summary>Builds the panel into <paramref name="ui"/>'s fields; returns its balance labels.</summary>
    public static (UiLabel Coins, UiLabel Diamonds) Build(GameObject canvas, InterfaceController ui, AudioController audio)
    {
        // Starts inactive, so the shop stays hidden while it is being put together.
        var panel = Screen(canvas, "PanelSkins", active: false);
        Dim(panel);
        var card = Card(panel, "Card", CardSize, Centre, Vector2.Zero);
        Keyed(Text(card, "Title", "", 72, Palette.Ink, TopLeft, new Vector2(50, 36), new Vector2(500, 96), TextAlign.Left), ChaveTextos.MENU_SHOP).GetComponent<UiLabel>()!.Bold = true;
        var coins = Balance(card, "Coins", Icons.Coin, TopRight, new Vector2(-600, 42));
        var diamonds = Balance(card, "Diamonds", Icons.Diamond, TopRight, new Vector2(-335, 42));
        var close = Button(card, "Close", "", Quiet, TopRight, new Vector2(-50, 42), new Vector2(260, 84), audio, () => ui.TogglePanelSkins(false), 40);
        Keyed(Caption(close), ChaveTextos.CLOSE, upperCase: true);

        var shop = panel.AddComponent<LojaController>();
        // Position matters here: the coin is at index 2, the diamond at 3 and the ad badge at 4,
        // while 0 and 1 have no icon.
        shop._spritesIconMoeda = [null, null, Icons.Coin, Icons.Diamond, Icons.Ad];
        BuildPreview(card, ui);
        BuildBuyButton(card, shop, audio);
        BuildSkinStrip(card, shop, audio);
        BuildHatGrid(card, shop, audio);
        // Must follow the builders, since Apply only visits children that already exist. It shifts
        // the right column by 50 - 490 = -440 across and 800 down, so the skins title goes from
        // (490, 140) to (50, 940), below the buy button that ends at 861. The narrow card is 1060
        // + 100 = 1160 wide and 960 + 800 = 1760 high.
        ShopNarrowLayout.Apply(card, RightColumn, 50, 800, new Vector2(RightWidth + 100, CardSize.Y + 800));
        ui._panelSkins = panel;
        return (coins, diamonds);
    }

    /// <summary>
    /// Lays the camera's image over a frame of the same place and size, and gives ShopPreview the
    /// camera, the player it stands in front of and the figure it turns. Without a player
    /// controller both transforms stay null: ShopPreview then leaves the camera where it is and a
    /// drag changes only its Turn value.
    /// </summary>
    private static void BuildPreview(GameObject card, InterfaceController ui)
    {
        var frame = UiBuilder.Panel(card, "PreviewFrame", PreviewBackdrop, 0.06f);
        frame.RaycastTarget = false;
        frame.Layout().At(TopLeft, new Vector2(50, 150), PreviewSize);

        var image = UiBuilder.Panel(card, "CameraRawImage", Color.White);
        image.Layout().At(TopLeft, new Vector2(50, 150), PreviewSize);
        image.RenderTexture = new RenderTexture("shop preview", (int)PreviewSize.X, (int)PreviewSize.Y);
        var hint = Text(image.GameObject, "Hint", "", 34, Palette.Ink.WithAlpha(0.55f), Top, new Vector2(0, 8), new Vector2(PreviewSize.X, 44));
        Keyed(hint, ChaveTextos.SHOP_DRAG_TO_TURN);

        // The camera is an object of the scene rather than a child of the card, so hiding the
        // panel does not reach it. It starts disabled, and ShopPreview switches it on and off
        // together with the image.
        var camera = card.Scene.CreateObject("ShopPreviewCamera").AddComponent<Camera>();
        camera.Enabled = false;
        camera.TargetTexture = image.RenderTexture;
        // Draws just the character layer, over the same colour as the frame, so the island around
        // the player stays out of the picture.
        camera.CullingMask = Platform.Physics.LayerMask.Of(Layers.Character);
        camera.BackgroundColor = PreviewBackdrop;
        camera.FieldOfView = 30f;

        var preview = image.GameObject.AddComponent<ShopPreview>();
        preview.camera = camera;
        preview.player = ui._playerController?.Transform;
        preview.figure = ui._playerController?._playerMesh?.Transform;
        ui._cameraRawImage = image.GameObject;
    }

    /// <summary>
    /// Makes the item name and the buy button with everything that hangs on it. Icon, price and
    /// both messages are children of the button, so one SetActive on the button shows or hides them
    /// together.
    /// </summary>
    private static void BuildBuyButton(GameObject card, LojaController shop, AudioController audio)
    {
        shop._tmpNomeItem = Text(card, "ItemName", "", 46, Palette.Ink, TopLeft, new Vector2(50, 665), new Vector2(PreviewSize.X, 64));
        shop._tmpNomeItem.Bold = true;

        var buy = Button(card, BuyButton, "", Go, TopLeft, new Vector2(50, 745), new Vector2(PreviewSize.X, 116), audio, shop.Comprar);
        var icon = UiBuilder.Image(buy.GameObject, "Currency", Icons.Coin);
        icon.RaycastTarget = false;
        icon.Layout().At(new Vector2(0.5f, 0.5f), new Vector2(-84, 0), new Vector2(76, 76));
        var price = Text(buy.GameObject, "Price", "0", 56, Color.White, new Vector2(0.5f, 0.5f), new Vector2(72, 0), new Vector2(200, 90), TextAlign.Left);
        price.Bold = true;
        // Under the button, and hidden with it.
        var status = Text(buy.GameObject, "AdStatus", "", 34, Palette.Ink.WithAlpha(0.7f), Bottom, new Vector2(0, 6), new Vector2(PreviewSize.X, 44));
        // Puts the pivot on the label's top edge, so it hangs below the button: the button ends at
        // 745 + 116 = 861 and the label runs from 867 to 911, still inside the 960 high card.
        status.Layout().Pivot = new Vector2(0.5f, 0f);
        var offer = buy.GameObject.AddComponent<AdOfferButton>();
        offer.button = buy;
        offer.status = status;
        offer.Enabled = false;
        shop._ofertaAnuncio = offer;
        var missing = Text(buy.GameObject, "Shortfall", "", 38, Warn, Bottom, new Vector2(0, 6), new Vector2(PreviewSize.X, 48));
        missing.Layout().Pivot = new Vector2(0.5f, 0f);
        missing.Bold = true;
        // Comes after the button was given shop.Comprar, because ShopShortfall's own handler
        // expects the shop to have dealt with the press already: a button still active then means
        // the item was not bought.
        ShopShortfall.Build(buy, shop, missing);
        shop._buttonCompra = buy.GameObject;
        shop._tmpValor = price;
        shop._iconBtCompra = icon;
        buy.GameObject.SetActive(false);
    }

    private static void BuildSkinStrip(GameObject card, LojaController shop, AudioController audio)
    {
        Keyed(Text(card, "SkinsTitle", "", 48, Palette.Ink, TopLeft, new Vector2(RightColumn, 140), new Vector2(400, 60), TextAlign.Left), ChaveTextos.SHOP_SKINS).GetComponent<UiLabel>()!.Bold = true;
        var view = UiBuilder.ScrollView(card, "SkinStrip", Well, out var content);
        view.GetComponent<UiImage>()!.Roundness = 0.04f;
        // Leaves room for an arrow and a 10 unit gap at each end: the strip starts at 490 + 74 =
        // 564 and is 1060 - 148 = 912 wide, so it ends at 1476, 10 units before the right arrow at
        // 1486.
        view.Layout().At(TopLeft, new Vector2(RightColumn + ArrowWidth + 10, 206), new Vector2(RightWidth - 2 * (ArrowWidth + 10), 216));
        Button(card, "ScrollStart", "<", Calm, TopLeft, new Vector2(RightColumn, 206), new Vector2(ArrowWidth, 216), audio, () => shop.MoverScrollViewPorBotao(0f), 56);
        Button(card, "ScrollEnd", ">", Calm, TopLeft, new Vector2(RightColumn + RightWidth - ArrowWidth, 206), new Vector2(ArrowWidth, 216), audio, () => shop.MoverScrollViewPorBotao(1f), 56);

        shop._scrollViewSkins = view;
        shop.parentInstanciaSkins = content;
        shop.templateSkins = ShopTiles.Skin(audio);
        shop.xInicialSkin = 10f;
        // Distance from one tile's left edge to the next: 170 + 20 = 190.
        shop.xOffsetSkin = ShopTiles.SkinTileSize.X + 20f;
        shop.divisorTamanhoContent = 1f;
    }

    private static void BuildHatGrid(GameObject card, LojaController shop, AudioController audio)
    {
        Keyed(Text(card, "HatsTitle", "", 48, Palette.Ink, TopLeft, new Vector2(RightColumn, 440), new Vector2(400, 60), TextAlign.Left), ChaveTextos.SHOP_HATS).GetComponent<UiLabel>()!.Bold = true;
        var grid = UiBuilder.Element(card, "HatGrid").At(TopLeft, new Vector2(RightColumn, 506), new Vector2(RightWidth, 420));
        shop.parentInstanciaChapeus = grid;
        shop.templateChapeus = ShopTiles.Hat(audio);
        shop.xInicialChapeu = 0f;
        shop.yInicialChapeu = 0f;
        // Spreads a full row over the whole width. Eight tiles have seven steps between them, so a
        // step is (1060 - 124) / 7, about 133.7, and the last tile ends exactly at the right edge.
        shop.xOffsetChapeu = (RightWidth - ShopTiles.HatTileSize.X) / (HatsPerRow - 1);
        // A step of 196 + 16 = 212, so two rows take 212 + 196 = 408 of the grid's 420 units.
        shop.yOffsetChapeu = ShopTiles.HatTileSize.Y + 16f;
        shop.qtdItensPorLinha = HatsPerRow;
    }

    /// <summary>
    /// Ties the label to its text key, which is why callers create it with an empty string, and
    /// returns its object so that a call can be chained.
    /// </summary>
    private static GameObject Keyed(UiLabel label, ChaveTextos key, bool upperCase = false)
    {
        UITextsHelper.Bind(label, key, upperCase);
        return label.GameObject;
    }
}
