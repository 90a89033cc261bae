using Platform.Graphics;

namespace Game.Config;

/// <summary>One skin of the catalogue.</summary>
public sealed class SkinsSettings : CatalogueItem
{
    public SkinsIds id;
    public Color color;
    public Texture? textura;
}
