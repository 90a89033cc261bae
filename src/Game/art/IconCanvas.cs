using System.Numerics;
using Platform.Graphics;

namespace Game.Art;

/// <summary>
/// Paints small pictures from signed distance shapes (negative inside, in pixels), layer over layer, with smooth
/// edges. Coordinates run from 0 to 1 across the picture, y down.
/// </summary>
public sealed class IconCanvas
{
    private readonly int _size;
    private readonly Color[] _pixels;

    public IconCanvas(int size)
    {
        _size = size;
        _pixels = new Color[size * size];
    }

    /// <summary>A distance function of a point in unit coordinates, answering in unit lengths.</summary>
    public delegate float Shape(Vector2 p);

    public static Shape Circle(float cx, float cy, float r) => p => Vector2.Distance(p, new Vector2(cx, cy)) - r;

    public static Shape Box(float cx, float cy, float halfW, float halfH, float radius = 0) => p =>
    {
        var q = Vector2.Abs(p - new Vector2(cx, cy)) - new Vector2(halfW - radius, halfH - radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    };

    /// <summary>A stroke of the given half width along a segment.</summary>
    public static Shape Segment(Vector2 a, Vector2 b, float halfWidth) => p =>
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t) - halfWidth;
    };

    /// <summary>A closed polygon, points in order (either winding).</summary>
    public static Shape Polygon(params Vector2[] points) => p =>
    {
        float d = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var b = points[i];
            var ab = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
            d = MathF.Min(d, Vector2.Distance(p, a + ab * t));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * ab.X)
            {
                inside = !inside;
            }
        }

        return inside ? -d : d;
    };

    public static Shape Ring(float cx, float cy, float r, float halfWidth) => p => MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - r) - halfWidth;

    public static Shape Union(Shape a, Shape b) => p => MathF.Min(a(p), b(p));

    public static Shape Subtract(Shape a, Shape b) => p => MathF.Max(a(p), -b(p));

    public static Shape Intersect(Shape a, Shape b) => p => MathF.Max(a(p), b(p));

    /// <summary>Paints <paramref name="shape"/> over what is there.</summary>
    public IconCanvas Fill(Shape shape, Color color)
    {
        float pixel = 1f / _size;
        for (int y = 0; y < _size; y++)
        {
            for (int x = 0; x < _size; x++)
            {
                var p = new Vector2((x + 0.5f) * pixel, (y + 0.5f) * pixel);
                float coverage = Math.Clamp(0.5f - shape(p) / pixel, 0, 1);
                if (coverage > 0)
                {
                    ref var dst = ref _pixels[y * _size + x];
                    dst = Over(color.WithAlpha(color.A * coverage), dst);
                }
            }
        }

        return this;
    }

    /// <summary>A square texture that <paramref name="paint"/> paints on a fresh canvas the first time it is shown or
    /// read.</summary>
    public static Texture Later(string name, int size, Action<IconCanvas> paint) =>
        new(name, size, size, texture =>
        {
            var canvas = new IconCanvas(size);
            paint(canvas);
            canvas.CopyTo(texture);
        });

    private void CopyTo(Texture texture)
    {
        for (int y = 0; y < _size; y++)
        {
            for (int x = 0; x < _size; x++)
            {
                texture.SetPixel(x, y, _pixels[y * _size + x]);
            }
        }
    }

    private static Color Over(Color src, Color dst)
    {
        float a = src.A + dst.A * (1 - src.A);
        if (a <= 0)
        {
            return Color.Clear;
        }

        float Mix(float s, float d) => (s * src.A + d * dst.A * (1 - src.A)) / a;
        return new Color(Mix(src.R, dst.R), Mix(src.G, dst.G), Mix(src.B, dst.B), a);
    }
}
