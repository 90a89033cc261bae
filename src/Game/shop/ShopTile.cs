using System.Globalization;
using Game.Config;
using Game.Texts;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Shop;

/// <summary>
/// What a shop tile shows besides its picture: the price with its currency while the item is for sale, "USE" or
/// "USING" once it is owned, a frame while it is selected. A price the balance cannot pay is muted.
/// </summary>
public abstract class ShopTile : Component
{
    public static readonly Color PriceColor = Color.FromBytes(28, 32, 44);
    public static readonly Color MutedPriceColor = Color.FromBytes(28, 32, 44, 90);
    public static readonly Color UsingColor = Color.FromBytes(46, 140, 60);
    public static readonly Color UseColor = Color.FromBytes(58, 124, 220);

    public UiButton? button;
    public UiImage? image;
    public GameObject? goBloqueado;
    public GameObject? goCompravel;
    public GameObject? goUsavel;
    public UiLabel? _tmpUsando;
    public UiLabel? _tmpValor;
    public UiImage? imgMoeda;
    public LojaController? lojaController;

    /// <summary>The frame around the selected tile.</summary>
    public GameObject? goSelecionado;

    /// <summary>An owned item: "USING" when worn, else "USE".</summary>
    internal void MostrarPossuido(bool usando)
    {
        goBloqueado?.SetActive(false);
        goCompravel?.SetActive(false);
        goUsavel?.SetActive(true);
        if (_tmpUsando is not null)
        {
            _tmpUsando.Text = Textos.Texto(usando ? ChaveTextos.SHOP_USING : ChaveTextos.SHOP_USE);
            _tmpUsando.Color = usando ? UsingColor : UseColor;
        }
    }

    /// <summary>An item for sale: its price and currency, muted when the balance falls short.</summary>
    internal void MostrarAVenda(int valor, TipoMoeda moeda, Sprite? icone, bool podePagar)
    {
        goUsavel?.SetActive(false);
        goCompravel?.SetActive(true);
        if (_tmpValor is not null)
        {
            _tmpValor.Text = PriceText(valor, moeda);
            _tmpValor.Color = podePagar ? PriceColor : MutedPriceColor;
        }

        if (imgMoeda is not null)
        {
            imgMoeda.Sprite = icone;
            imgMoeda.Color = Color.White.WithAlpha(podePagar ? 1f : 0.4f);
        }
    }

    internal void MostrarSelecao(bool selecionado) => goSelecionado?.SetActive(selecionado);

    /// <summary>The price in decimal; an item that costs an ad reads "FREE" beside the ad badge.</summary>
    public static string PriceText(int valor, TipoMoeda moeda) =>
        moeda == TipoMoeda.ANUNCIO ? Textos.Texto(ChaveTextos.SHOP_FREE) : valor.ToString(CultureInfo.InvariantCulture);
}
