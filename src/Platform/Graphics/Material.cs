namespace Platform.Graphics;

/// <summary>How a surface looks: a tint and an optional main texture. Renderers share materials by reference, so
/// changing the main texture of a material changes every surface that uses it.</summary>
public sealed class Material
{
    public Material(string name, Color color, Texture? mainTexture = null)
    {
        Name = name;
        Color = color;
        MainTexture = mainTexture;
    }

    public string Name { get; }

    public Color Color { get; set; }

    public Texture? MainTexture { get; set; }

    /// <summary>A separate material with the same look, for one surface to change on its own.</summary>
    public Material Copy(string? name = null) => new(name ?? Name, Color, MainTexture);
}
