using Game.Config;
using Game.Profile;

namespace Game.Shop;

/// <summary>Buying the selected item: paid in coins or diamonds when the balance covers the price, else nothing
/// happens; logged before the profile changes; saved once it has.</summary>
public sealed partial class LojaController
{
    private void ComprarSkin()
    {
        if (_skinClicada is { settings: { } entry } tile)
        {
            Comprar(entry, perfil => EntregarSkin(perfil, entry), () => SetSkin(tile), porAnuncio: null);
        }
    }

    private void ComprarChapeu()
    {
        if (_chapeuClicado is { settings: { } entry } tile)
        {
            Comprar(entry, perfil => EntregarChapeu(perfil, entry), () => SetChapeu(tile), TocarAnuncioParaReceberChapeu);
        }
    }

    /// <summary>One purchase of any catalogue item. <paramref name="entregar"/> logs it and adds it to the profile;
    /// an item sold for an ad plays <paramref name="porAnuncio"/>, or without one is handed over at no price.</summary>
    private void Comprar(CatalogueItem entry, Action<PlayerStatus> entregar, Action equipar, Action? porAnuncio)
    {
        var perfil = Perfil();
        if (perfil is null)
        {
            return;
        }

        switch (entry.moeda)
        {
            case TipoMoeda.MOEDA or TipoMoeda.DIAMANTE when PodePagar(entry.valor, entry.moeda):
                entregar(perfil);
                Pagar(perfil, entry.valor, entry.moeda);
                ConcluirCompra(equipar);
                break;
            case TipoMoeda.ANUNCIO when porAnuncio is not null:
                porAnuncio();
                break;
            case TipoMoeda.ANUNCIO:
                ReceberSemPagar(perfil, entry, entregar, equipar);
                break;
        }
    }

    /// <summary>An item earned by an ad: sold for nothing, then worn and saved like a bought one.</summary>
    private void ReceberSemPagar(PlayerStatus perfil, CatalogueItem entry, Action<PlayerStatus> entregar, Action equipar)
    {
        entregar(perfil);
        Engine.Service<ShopTally>().Sold(0, entry.moeda);
        ConcluirCompra(equipar);
    }

    private void EntregarSkin(PlayerStatus perfil, SkinsSettings entry)
    {
        _firebase?.LogFirebaseEvent(_firebase.eventoComprouSkin, _firebase.SetParamSkin(entry.id));
        perfil.AddSkin(entry.id);
    }

    private void EntregarChapeu(PlayerStatus perfil, ChapeusSettings entry)
    {
        _firebase?.LogFirebaseEvent(_firebase.eventoComprouChapeu, _firebase.SetParamChapeu(entry.id));
        perfil.AddChapeu(entry.id);
    }

    private void Pagar(PlayerStatus perfil, int valor, TipoMoeda moeda)
    {
        Engine.Service<ShopTally>().Sold(valor, moeda);
        if (moeda == TipoMoeda.MOEDA)
        {
            perfil.AddMoedas(-valor);
        }
        else
        {
            perfil.AddDiamantes(-valor);
        }

        _interfaceController?.UpdateInventoryTexts();
    }

    /// <summary>Equips what was just bought (which saves when it changes what is worn), and saves if that did not.</summary>
    private void ConcluirCompra(Action equipar)
    {
        _salvou = false;
        equipar();
        if (!_salvou)
        {
            _player?.Salvar();
        }
    }
}
