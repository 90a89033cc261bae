namespace Platform.Graphics;

/// <summary>An image made in code: RGBA bytes, row by row from the top. Changing pixels bumps
/// <see cref="Version"/> so a renderer re-uploads it.</summary>
public sealed class Texture
{
    private readonly Lazy<byte[]>? _painting;
    private byte[]? _pixels;

    public Texture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        }

        Name = name;
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
    }

    /// <summary>A texture that <paramref name="paint"/> paints the first time its pixels are wanted (a renderer's
    /// upload, a read): pictures nobody shows cost nothing at start. Painting happens once, even when two threads
    /// ask at the same moment.</summary>
    public Texture(string name, int width, int height, Action<Texture> paint)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        }

        ArgumentNullException.ThrowIfNull(paint);
        Name = name;
        Width = width;
        Height = height;
        _painting = new Lazy<byte[]>(() =>
        {
            var canvas = new Texture(name, width, height);
            paint(canvas);
            return canvas.Pixels;
        });
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels => _pixels ??= _painting!.Value;

    /// <summary>False while a texture made with a painter has not been painted yet.</summary>
    public bool IsPainted => _pixels is not null || _painting!.IsValueCreated;

    public int Version { get; private set; }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }

        int i = (y * Width + x) * 4;
        Pixels[i] = c.RedByte;
        Pixels[i + 1] = c.GreenByte;
        Pixels[i + 2] = c.BlueByte;
        Pixels[i + 3] = c.AlphaByte;
    }

    public Color GetPixel(int x, int y)
    {
        int i = (Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Marks the pixels as changed.</summary>
    public void Apply() => Version++;
}
