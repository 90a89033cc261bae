using Game.Config;
using Game.Interface;
using Game.Match;
using Game.Player;
using Game.Profile;
using Game.Rewards;
using Game.Texts;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Shop;

/// <summary>
/// The shop panel: a strip of skin tiles and a grid of hat tiles built from the catalogues. Pressing a tile shows
/// its item on the character, and equips it when the profile owns it; the buy button buys the item selected last,
/// with coins, diamonds or, for three hats, an ad. A purchase or an equip that changes the profile saves it.
/// </summary>
public sealed partial class LojaController : Component, ILocalisedCaptions
{
    /// <summary>Height of the skin strip's content.</summary>
    public const float AlturaConteudoSkins = 125f;

    private GameManager? _gameManager;
    private PlayerController? _player;
    private InterfaceController? _interfaceController;
    private FirebaseController? _firebase;
    private bool _comprandoSkin;
    public List<Skins> listaSkins = new();
    public Template? templateSkins;
    public RectLayout? parentInstanciaSkins;
    public UiScrollView? _scrollViewSkins;
    public float xInicialSkin;
    public float xOffsetSkin;
    public float divisorTamanhoContent = 1f;
    private Skins? _skinClicada;
    private bool _comprandoChapeu;
    public List<Chapeus> listaChapeus = new();
    public Template? templateChapeus;
    public RectLayout? parentInstanciaChapeus;
    public float xInicialChapeu;
    public float yInicialChapeu;
    public float xOffsetChapeu;

    /// <summary>Row step of the hat grid; rows go down the screen.</summary>
    public float yOffsetChapeu;

    public int qtdItensPorLinha = 1;
    private Chapeus? _chapeuClicado;

    /// <summary>Currency icons by <see cref="TipoMoeda"/> value.</summary>
    public List<Sprite?> _spritesIconMoeda = new();

    public GameObject? _buttonCompra;
    public UiLabel? _tmpValor;
    public UiImage? _iconBtCompra;

    /// <summary>The selected item's display name, under the preview.</summary>
    public UiLabel? _tmpNomeItem;

    /// <summary>On the buy button: while an ad hat is selected, the button presses only when its ad can be shown.</summary>
    public AdOfferButton? _ofertaAnuncio;

    private bool _salvou;

    public bool GetComprandoSkin() => _comprandoSkin;

    public bool GetComprandoChapeu() => _comprandoChapeu;

    public Skins? GetSkinClicada() => _skinClicada;

    public Chapeus? GetChapeuClicado() => _chapeuClicado;

    public void SetSkin(Skins skin)
    {
        var perfil = Perfil();
        if (skin.settings is not { } entry || perfil is null || _player is null)
        {
            return;
        }

        _skinClicada = skin;
        if (perfil.TemSkin(entry.id))
        {
            bool mudou = perfil.GetSkin() != entry.id;
            _buttonCompra?.SetActive(false);
            _player.SetPlayerColor(entry, true);
            SalvarSe(mudou);
        }
        else
        {
            _player.SetPlayerColor(entry, false);
            _comprandoChapeu = false;
            _comprandoSkin = true;
            MostrarBotaoCompra(entry.valor, entry.moeda);
        }

        MostrarNome(entry.DisplayName);
        AtualizarInterfaceLojaSkin();
    }

    public void SetChapeu(Chapeus chapeu)
    {
        var perfil = Perfil();
        if (chapeu.settings is not { } entry || perfil is null || _player is null)
        {
            return;
        }

        _chapeuClicado = chapeu;
        if (perfil.TemChapeu(entry.id))
        {
            bool mudou = perfil.GetChapeu() != entry.id;
            _buttonCompra?.SetActive(false);
            _player.SetPlayerHat(entry, true);
            SalvarSe(mudou);
        }
        else
        {
            _player.SetPlayerHat(entry, false);
            _comprandoSkin = false;
            _comprandoChapeu = true;
            MostrarBotaoCompra(entry.valor, entry.moeda);
        }

        MostrarNome(entry.DisplayName);
        AtualizarInterfaceLojaChapeu();
    }

    /// <summary>The buy button.</summary>
    public void Comprar()
    {
        if (_comprandoSkin)
        {
            ComprarSkin();
        }
        else if (_comprandoChapeu)
        {
            ComprarChapeu();
        }
    }

    /// <summary>Scrolls the skin strip: 0 the start, 1 the end.</summary>
    public void MoverScrollViewPorBotao(float val)
    {
        if (_scrollViewSkins is not null)
        {
            _scrollViewSkins.HorizontalNormalizedPosition = val;
        }
    }

    /// <summary>Whether the profile's balance in <paramref name="moeda"/> covers <paramref name="valor"/>; an ad is
    /// always within reach, an item with no currency never.</summary>
    public bool PodePagar(int valor, TipoMoeda moeda) => Perfil() is { } p && moeda switch
    {
        TipoMoeda.MOEDA => p.GetMoedas() >= valor,
        TipoMoeda.DIAMANTE => p.GetDiamantes() >= valor,
        TipoMoeda.ANUNCIO => true,
        _ => false,
    };

    void ILocalisedCaptions.AtualizarTexto()
    {
        if (_buttonCompra is { ActiveSelf: true } && SelecionadoAVenda() is var (valor, moeda))
        {
            MostrarBotaoCompra(valor, moeda);
        }

        AtualizarInterfaceLojaSkin();
        AtualizarInterfaceLojaChapeu();
    }

    protected override void OnStart()
    {
        _gameManager = GameManager.GetInstance();
        _player = PlayerController.GetInstance();
        _interfaceController = InterfaceController.GetInstance();
        _anuncios = AnunciosHelper.GetInstance();
        _firebase = FirebaseController.GetInstance();
        CriarSelecaoDeSkin();
        CriarSelecaoDeChapeus();
        SelecionarOQueVeste();
    }

    /// <summary>Each opening starts from what the character wears (the interface has just dressed it so).</summary>
    protected override void OnEnabled()
    {
        if (listaSkins.Count > 0 || listaChapeus.Count > 0)
        {
            SelecionarOQueVeste();
        }
    }

    protected override void OnDestroyed() => PararDeOuvirAnuncios();

    private void SelecionarOQueVeste()
    {
        var perfil = Perfil();
        _skinClicada = listaSkins.Find(t => t.settings?.id == perfil?.GetSkin());
        _chapeuClicado = listaChapeus.Find(t => t.settings?.id == perfil?.GetChapeu());
        _comprandoSkin = false;
        _comprandoChapeu = false;
        _buttonCompra?.SetActive(false);
        MostrarNome(_chapeuClicado?.settings is { } hat && hat.id != ChapeusIds.HAT001
            ? hat.DisplayName
            : _skinClicada?.settings is { } skin ? skin.DisplayName : "");
        AtualizarInterfaceLojaSkin();
        AtualizarInterfaceLojaChapeu();
    }

    private void MostrarBotaoCompra(int valor, TipoMoeda moeda)
    {
        _buttonCompra?.SetActive(true);
        _ofertaAnuncio?.Offer(moeda == TipoMoeda.ANUNCIO && _comprandoChapeu && _chapeuClicado?.settings is { } hat ? TipoAnuncioDoChapeu(hat.id) : null);
        if (_tmpValor is not null)
        {
            _tmpValor.Text = ShopTile.PriceText(valor, moeda);
            _tmpValor.Color = PodePagar(valor, moeda) ? Color.White : Color.White.WithAlpha(0.45f);
        }

        if (_iconBtCompra is not null)
        {
            _iconBtCompra.Sprite = IconeMoeda(moeda);
            _iconBtCompra.Color = Color.White.WithAlpha(PodePagar(valor, moeda) ? 1f : 0.45f);
        }
    }

    internal (int Valor, TipoMoeda Moeda)? SelecionadoAVenda() =>
        (_comprandoSkin ? _skinClicada?.settings : _comprandoChapeu ? _chapeuClicado?.settings : (CatalogueItem?)null) is { } item
            ? (item.valor, item.moeda)
            : null;

    private void MostrarNome(string nome)
    {
        if (_tmpNomeItem is not null)
        {
            _tmpNomeItem.Text = nome;
        }
    }

    internal Sprite? IconeMoeda(TipoMoeda moeda) => (int)moeda >= 0 && (int)moeda < _spritesIconMoeda.Count ? _spritesIconMoeda[(int)moeda] : null;

    private PlayerStatus? Perfil() => _player?.playerStatus;

    private void SalvarSe(bool mudou)
    {
        if (mudou && _player is not null)
        {
            _player.Salvar();
            _salvou = true;
        }
    }
}
