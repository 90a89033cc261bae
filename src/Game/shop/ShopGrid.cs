/*
 * Turns the skin and hat catalogues into tiles and paints each tile for a profile. The Lay methods
 * copy a template per entry, place the copy and fill the shop's lists; the Show methods later walk
 * those lists, so they draw nothing until a layout has run. No state is kept here: positions,
 * templates and lists all belong to the shop passed in.
 */
using System.Numerics;
using Game.Config;
using Game.Profile;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Shop;

/// <summary>Lays the shop's tiles out from the catalogues (a strip of skins, a grid of hats) at the places the
/// shop's fields give, and gives every tile the look of its item for a profile.</summary>
internal static class ShopGrid
{
    public static void LaySkins(LojaController shop, IReadOnlyList<SkinsSettings>? catalogue)
    {
        // Emptied before the checks, so a missing catalogue, template or parent leaves an empty
        // list.
        shop.listaSkins.Clear();
        if (catalogue is null || shop.templateSkins is not { } template || shop.parentInstanciaSkins is not { } parent)
        {
            return;
        }

        float x = shop.xInicialSkin;
        foreach (var entry in catalogue)
        {
            var tile = Copy<Skins>(shop, template, parent, entry.spriteUI);
            tile.settings = entry;
            shop.listaSkins.Add(tile);
            tile.Layout().AnchoredPosition = new Vector2(x, 0);
            x += shop.xOffsetSkin;
        }

        // After the loop x stands one step past the last tile: from 10 with step 100, three tiles
        // end at 310, which a divisor of 1 keeps as the width.
        parent.SizeDelta = new Vector2(MathF.Floor(x / shop.divisorTamanhoContent), LojaController.AlturaConteudoSkins);
    }

    public static void LayHats(LojaController shop, IReadOnlyList<ChapeusSettings>? catalogue)
    {
        shop.listaChapeus.Clear();
        if (catalogue is null || shop.templateChapeus is not { } template || shop.parentInstanciaChapeus is not { } parent)
        {
            return;
        }

        // At least 1, since the count is used below as a divisor and a remainder.
        int perRow = Math.Max(1, shop.qtdItensPorLinha);
        float x = shop.xInicialChapeu;
        float y = shop.yInicialChapeu;
        int i = 0;
        foreach (var entry in catalogue)
        {
            if (i > 0)
            {
                // With 3 per row, tiles 1 and 2 step sideways, and tile 3 returns to the first
                // column one row on.
                if (i % perRow != 0)
                {
                    x += shop.xOffsetChapeu;
                }
                else
                {
                    x = shop.xInicialChapeu;
                    y += shop.yOffsetChapeu;
                }
            }

            var tile = Copy<Chapeus>(shop, template, parent, entry.spriteUI);
            tile.settings = entry;
            shop.listaChapeus.Add(tile);
            tile.Layout().AnchoredPosition = new Vector2(x, y);
            i++;
        }

        // The float division keeps a part-filled last row: 7 hats at 3 per row give 2.33, rounded
        // up to 3 rows.
        parent.SizeDelta = new Vector2(0, MathF.Ceiling(i / (float)perRow) * shop.yOffsetChapeu);
    }

    /// <summary>Owned hats read "USING" (the worn one) or "USE"; the others show price and currency.</summary>
    public static void ShowHats(LojaController shop, PlayerStatus profile, Chapeus? selected)
    {
        foreach (var tile in shop.listaChapeus)
        {
            if (tile.settings is { } entry)
            {
                // Selection compares tile objects, not ids, so a null selection marks none.
                Show(shop, tile, profile.TemChapeu(entry.id), entry.id == profile.GetChapeu(), entry, tile == selected);
            }
        }
    }

    /// <summary>The skin tiles get the same looks as the hats.</summary>
    public static void ShowSkins(LojaController shop, PlayerStatus profile, Skins? selected)
    {
        foreach (var tile in shop.listaSkins)
        {
            if (tile.settings is { } entry)
            {
                Show(shop, tile, profile.TemSkin(entry.id), entry.id == profile.GetSkin(), entry, tile == selected);
            }
        }
    }

    private static void Show(LojaController shop, ShopTile tile, bool owned, bool worn, CatalogueItem item, bool selected)
    {
        if (owned)
        {
            tile.MostrarPossuido(worn);
        }
        else
        {
            // Affordability is read from the balance at this call, so a later change shows only
            // after another redraw.
            tile.MostrarAVenda(item.valor, item.moeda, shop.IconeMoeda(item.moeda), shop.PodePagar(item.valor, item.moeda));
        }

        tile.MostrarSelecao(selected);
    }

    private static T Copy<T>(LojaController shop, Template template, RectLayout parent, Platform.Graphics.Sprite? sprite)
        where T : ShopTile
    {
        var t = parent.Transform;
        var go = template.Instantiate(shop.GameObject.Scene, t.Position, t.Rotation, t);
        var tile = go.GetComponent<T>() ?? throw new InvalidOperationException($"the template {template.Name} has no {typeof(T).Name}");
        // A tile's press reaches the shop through this reference; without it, pressing a hat does
        // nothing.
        tile.lojaController = shop;
        if (tile.image is not null)
        {
            tile.image.OverrideSprite = sprite;
        }

        return tile;
    }
}
