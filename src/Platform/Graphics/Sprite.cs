namespace Platform.Graphics;

/// <summary>A picture for the interface: a texture (or a part of it).</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture)
    {
        Name = name;
        Texture = texture;
    }

    public string Name { get; }

    public Texture Texture { get; }
}
