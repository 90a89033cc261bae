using System.Numerics;
using Game.Config;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Shop;

/// <summary>The shop's tiles: built once from the catalogues, and their looks after every change.</summary>
public sealed partial class LojaController
{
    private void CriarSelecaoDeSkin()
    {
        listaSkins.Clear();
        var catalogo = _gameManager?.GetConfigs()?.skins;
        if (catalogo is null || templateSkins is null || parentInstanciaSkins is null)
        {
            return;
        }

        float x = xInicialSkin;
        foreach (var entry in catalogo)
        {
            var tile = Copiar<Skins>(templateSkins, parentInstanciaSkins);
            tile.settings = entry;
            tile.lojaController = this;
            if (tile.image is not null)
            {
                tile.image.OverrideSprite = entry.spriteUI;
            }

            listaSkins.Add(tile);
            tile.Layout().AnchoredPosition = new Vector2(x, 0);
            x += xOffsetSkin;
        }

        parentInstanciaSkins.SizeDelta = new Vector2(MathF.Floor(x / divisorTamanhoContent), AlturaConteudoSkins);
    }

    private void CriarSelecaoDeChapeus()
    {
        listaChapeus.Clear();
        var catalogo = _gameManager?.GetConfigs()?.chapeus;
        if (catalogo is null || templateChapeus is null || parentInstanciaChapeus is null)
        {
            return;
        }

        int porLinha = Math.Max(1, qtdItensPorLinha);
        float x = xInicialChapeu;
        float y = yInicialChapeu;
        int i = 0;
        foreach (var entry in catalogo)
        {
            if (i > 0)
            {
                if (i % porLinha != 0)
                {
                    x += xOffsetChapeu;
                }
                else
                {
                    x = xInicialChapeu;
                    y += yOffsetChapeu;
                }
            }

            var tile = Copiar<Chapeus>(templateChapeus, parentInstanciaChapeus);
            tile.settings = entry;
            tile.lojaController = this;
            if (tile.image is not null)
            {
                tile.image.OverrideSprite = entry.spriteUI;
            }

            listaChapeus.Add(tile);
            tile.Layout().AnchoredPosition = new Vector2(x, y);
            i++;
        }

        parentInstanciaChapeus.SizeDelta = new Vector2(0, MathF.Ceiling(i / (float)porLinha) * yOffsetChapeu);
        AtualizarInterfaceLojaChapeu();
    }

    /// <summary>Owned hats read "USING" (the worn one) or "USE"; the others show price and currency.</summary>
    private void AtualizarInterfaceLojaChapeu()
    {
        if (Perfil() is not { } perfil)
        {
            return;
        }

        foreach (var tile in listaChapeus)
        {
            if (tile.settings is { } entry)
            {
                Mostrar(tile, perfil.TemChapeu(entry.id), entry.id == perfil.GetChapeu(), entry.valor, entry.moeda, tile == _chapeuClicado);
            }
        }
    }

    /// <summary>The skin tiles get the same looks as the hats.</summary>
    private void AtualizarInterfaceLojaSkin()
    {
        if (Perfil() is not { } perfil)
        {
            return;
        }

        foreach (var tile in listaSkins)
        {
            if (tile.settings is { } entry)
            {
                Mostrar(tile, perfil.TemSkin(entry.id), entry.id == perfil.GetSkin(), entry.valor, entry.moeda, tile == _skinClicada);
            }
        }
    }

    private void Mostrar(ShopTile tile, bool possui, bool usando, int valor, TipoMoeda moeda, bool selecionado)
    {
        if (possui)
        {
            tile.MostrarPossuido(usando);
        }
        else
        {
            tile.MostrarAVenda(valor, moeda, IconeMoeda(moeda), PodePagar(valor, moeda));
        }

        tile.MostrarSelecao(selecionado);
    }

    private T Copiar<T>(Template template, RectLayout parent)
        where T : ShopTile
    {
        var t = parent.Transform;
        var go = template.Instantiate(GameObject.Scene, t.Position, t.Rotation, t);
        return go.GetComponent<T>() ?? throw new InvalidOperationException($"the template {template.Name} has no {typeof(T).Name}");
    }
}
