using Game.Config;
using Game.Profile;

namespace Game.Shop;

/// <summary>Buying the selected item: paid in coins or diamonds when the balance covers the price, else nothing
/// happens; logged before the profile changes; saved once it has.</summary>
public sealed partial class LojaController
{
    private void ComprarSkin()
    {
        var perfil = Perfil();
        var tile = _skinClicada;
        if (tile?.settings is not { } entry || perfil is null)
        {
            return;
        }

        switch (entry.moeda)
        {
            case TipoMoeda.MOEDA or TipoMoeda.DIAMANTE when PodePagar(entry.valor, entry.moeda):
                LogCompraSkin(entry.id);
                perfil.AddSkin(entry.id);
                Pagar(perfil, entry.valor, entry.moeda);
                ConcluirCompra(() => SetSkin(tile));
                break;
            case TipoMoeda.ANUNCIO:
                LogCompraSkin(entry.id);
                perfil.AddSkin(entry.id);
                Engine.Service<ShopTally>().Sold(0, entry.moeda);
                ConcluirCompra(() => SetSkin(tile));
                break;
        }
    }

    private void ComprarChapeu()
    {
        var perfil = Perfil();
        var tile = _chapeuClicado;
        if (tile?.settings is not { } entry || perfil is null)
        {
            return;
        }

        switch (entry.moeda)
        {
            case TipoMoeda.MOEDA or TipoMoeda.DIAMANTE when PodePagar(entry.valor, entry.moeda):
                LogCompraChapeu(entry.id);
                perfil.AddChapeu(entry.id);
                Pagar(perfil, entry.valor, entry.moeda);
                ConcluirCompra(() => SetChapeu(tile));
                break;
            case TipoMoeda.ANUNCIO:
                TocarAnuncioParaReceberChapeu();
                break;
        }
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

    private void LogCompraSkin(SkinsIds id) => _firebase?.LogFirebaseEvent(_firebase.eventoComprouSkin, _firebase.SetParamSkin(id));

    private void LogCompraChapeu(ChapeusIds id) => _firebase?.LogFirebaseEvent(_firebase.eventoComprouChapeu, _firebase.SetParamChapeu(id));
}
