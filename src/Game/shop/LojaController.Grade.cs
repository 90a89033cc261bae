/*
 * Builds the skin and hat tiles through ShopGrid, then redraws them from the profile and the
 * clicked tile. Building comes first, because a redraw walks only the tiles already listed.
 */
namespace Game.Shop;

/// <summary>The shop's tiles: built once from the catalogues, and their looks after every change.</summary>
public sealed partial class LojaController
{
    private void CriarSelecaoDeSkin() => ShopGrid.LaySkins(this, _gameManager?.GetConfigs()?.skins);

    private void CriarSelecaoDeChapeus()
    {
        ShopGrid.LayHats(this, _gameManager?.GetConfigs()?.chapeus);
        AtualizarInterfaceLojaChapeu();
    }

    private void AtualizarInterfaceLojaChapeu()
    {
        // With no profile nothing is redrawn, so tiles keep their last look.
        if (Perfil() is { } perfil)
        {
            ShopGrid.ShowHats(this, perfil, _chapeuClicado);
        }
    }

    private void AtualizarInterfaceLojaSkin()
    {
        if (Perfil() is { } perfil)
        {
            ShopGrid.ShowSkins(this, perfil, _skinClicada);
        }
    }
}
