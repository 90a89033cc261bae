using Platform.Graphics;

namespace Game.Art;

/// <summary>Small images painted in code when first shown or read; no binary assets ship with the game.</summary>
public static class ProceduralTextures
{
    /// <summary>Diagonal stripes of two colours.</summary>
    public static Texture Stripes(string name, Color a, Color b, int size = 64, int band = 8)
    {
        return new Texture(name, size, size, t =>
        {
            for (int y = 0; y < size; y++)
            {
                for (int x = 0; x < size; x++)
                {
                    t.SetPixel(x, y, ((x + y) / band) % 2 == 0 ? a : b);
                }
            }
        });
    }

    /// <summary>A checker board of two colours.</summary>
    public static Texture Checker(string name, Color a, Color b, int size = 64, int cell = 16)
    {
        return new Texture(name, size, size, t =>
        {
            for (int y = 0; y < size; y++)
            {
                for (int x = 0; x < size; x++)
                {
                    t.SetPixel(x, y, ((x / cell) + (y / cell)) % 2 == 0 ? a : b);
                }
            }
        });
    }

    /// <summary>Dots of one colour on another.</summary>
    public static Texture Dots(string name, Color background, Color dot, int size = 64, int spacing = 16, float radius = 4)
    {
        return new Texture(name, size, size, t =>
        {
            for (int y = 0; y < size; y++)
            {
                for (int x = 0; x < size; x++)
                {
                    float dx = (x % spacing) - spacing / 2f + 0.5f;
                    float dy = (y % spacing) - spacing / 2f + 0.5f;
                    t.SetPixel(x, y, dx * dx + dy * dy <= radius * radius ? dot : background);
                }
            }
        });
    }

    /// <summary>A flat colour with a soft darker rim, for skins without a pattern.</summary>
    public static Texture Plain(string name, Color color, int size = 32)
    {
        return new Texture(name, size, size, t =>
        {
            var rim = Color.Lerp(color, Color.Black, 0.25f);
            for (int y = 0; y < size; y++)
            {
                for (int x = 0; x < size; x++)
                {
                    bool edge = x == 0 || y == 0 || x == size - 1 || y == size - 1;
                    t.SetPixel(x, y, edge ? rim : color);
                }
            }
        });
    }

    /// <summary>Wavy light bands over a darker ground that tile seamlessly: the surface of water.</summary>
    public static Texture Ripples(string name, Color deep, Color light, int size = 64)
    {
        return new Texture(name, size, size, t =>
        {
            for (int y = 0; y < size; y++)
            {
                for (int x = 0; x < size; x++)
                {
                    float u = MathF.Tau * x / size;
                    float v = MathF.Tau * y / size;
                    float w = MathF.Sin(3 * u + v + 1.3f * MathF.Sin(2 * v)) + MathF.Sin(u - 2 * v + 1.1f * MathF.Sin(2 * u));
                    float band = MathF.Pow(Math.Clamp(1f - MathF.Abs(w) * 0.9f, 0f, 1f), 3f);
                    t.SetPixel(x, y, Color.Lerp(deep, light, band));
                }
            }
        });
    }

    /// <summary>A filled disc with an outline on a clear background: the base of round icons.</summary>
    public static Texture Disc(string name, Color fill, Color outline, int size = 64)
    {
        return new Texture(name, size, size, t =>
        {
            float c = (size - 1) / 2f;
            float r = size / 2f - 1;
            for (int y = 0; y < size; y++)
            {
                for (int x = 0; x < size; x++)
                {
                    float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                    var px = d > r ? Color.Clear : d > r - size / 12f ? outline : fill;
                    if (d > r - 1 && d <= r)
                    {
                        px = px.WithAlpha(px.A * (r - d));
                    }

                    t.SetPixel(x, y, px);
                }
            }
        });
    }
}
