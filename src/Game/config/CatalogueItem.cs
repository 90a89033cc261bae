using Game.Texts;
using Platform.Graphics;

namespace Game.Config;

/// <summary>What every item of the shop's catalogue has, whether skin or hat: its names, its price and its tile
/// picture.</summary>
public abstract class CatalogueItem
{
    public string nome = "";

    /// <summary>The name shown in Portuguese; empty keeps <see cref="nome"/>.</summary>
    public string nomePt = "";
    public int valor;
    public TipoMoeda moeda;
    public Sprite? spriteUI;

    /// <summary>The name in the chosen language.</summary>
    public string DisplayName => ItemNames.For(nome, nomePt);
}
