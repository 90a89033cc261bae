using Game.Interface;
using Game.Player;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Shop;

/// <summary>The buy button of an item the balance does not cover: grey instead of green, and a press says what is
/// missing ("120 more coins") under it for a moment instead of doing nothing.</summary>
public sealed class ShopShortfall : Component
{
    public const float MessageSeconds = 3f;

    internal LojaController? shop;
    internal UiImage? button;
    internal UiLabel? message;
    private float _shownFor = float.MaxValue;

    /// <summary>Puts the piece on the shop's buy button: it follows the selected item and every press.</summary>
    public static ShopShortfall Build(UiButton buy, LojaController shop, UiLabel message)
    {
        var shortfall = buy.GameObject.AddComponent<ShopShortfall>();
        shortfall.shop = shop;
        shortfall.button = buy.TargetImage as UiImage;
        shortfall.message = message;
        message.GameObject.SetActive(false);
        buy.Clicked += shortfall.Pressed;
        return shortfall;
    }

    /// <summary>After the shop has taken the press: a button still shown means nothing was bought.</summary>
    private void Pressed()
    {
        if (shop?.SelecionadoAVenda() is not var (valor, moeda) || !IsActiveAndEnabled || Affordable(valor, moeda)
            || PlayerController.GetInstance()?.playerStatus is not { } perfil || message is null)
        {
            return;
        }

        string text = PriceShortfall.Text(valor, moeda, perfil.GetMoedas(), perfil.GetDiamantes());
        if (text.Length > 0)
        {
            message.Text = text;
            message.GameObject.SetActive(true);
            _shownFor = 0f;
        }
    }

    protected override void OnDisabled() => Hide();

    protected override void OnFrame()
    {
        bool affordable = shop?.SelecionadoAVenda() is not var (valor, moeda) || Affordable(valor, moeda);
        if (button is not null)
        {
            var look = affordable ? PanelKit.Go : PanelKit.Quiet;
            if (button.Color != look)
            {
                button.Color = look;
            }
        }

        if (_shownFor == float.MaxValue)
        {
            return;
        }

        _shownFor += Time.UnscaledDeltaTime;
        if (_shownFor >= MessageSeconds || affordable)
        {
            Hide();
        }
    }

    private bool Affordable(int valor, Game.Config.TipoMoeda moeda) => shop!.PodePagar(valor, moeda);

    private void Hide()
    {
        _shownFor = float.MaxValue;
        message?.GameObject.SetActive(false);
    }
}
