using Platform.Graphics;

namespace Game.Config;

/// <summary>One skin of the catalogue.</summary>
public sealed class SkinsSettings
{
    public string nome = "";

    /// <summary>The name shown in Portuguese; empty keeps <see cref="nome"/>.</summary>
    public string nomePt = "";
    public SkinsIds id;
    public int valor;
    public TipoMoeda moeda;
    public Sprite? spriteUI;
    public Color color;
    public Texture? textura;
}
