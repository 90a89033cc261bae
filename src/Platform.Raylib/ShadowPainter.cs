/*
 * Shadow blobs become flat quads in the 3D view, sharing one disc texture that the constructor
 * generates and uploads. Construction, drawing and disposal all need the window's GL context.
 * SceneRenderer draws them between the opaque and translucent surfaces.
 */
using Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>Soft round shadows: one batch of flat quads with a blurred disc texture, laid just above the ground and
/// blended over it without writing depth.</summary>
internal sealed unsafe class ShadowPainter : IDisposable
{
    private const float Lift = 0.03f;
    private const int TextureSize = 64;

    private readonly Texture2D _disc;

    public ShadowPainter()
    {
        var image = GenImageColor(TextureSize, TextureSize, new Color(255, 255, 255, 0));
        // The centre lies between texels, at 31.5. Halfway out (d = 0.5) alpha is 0.75 squared,
        // 0.5625, stored as 143; border texels have d of at least 1 and stay transparent, so no
        // quad edge shows.
        float c = (TextureSize - 1) / 2f;
        for (int y = 0; y < TextureSize; y++)
        {
            for (int x = 0; x < TextureSize; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
                float a = d >= 1f ? 0f : (1f - d * d) * (1f - d * d);
                ImageDrawPixel(ref image, x, y, new Color(255, 255, 255, (int)(a * 255)));
            }
        }

        _disc = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(_disc, TextureFilter.Bilinear);
    }

    public void Draw(ReadOnlySpan<ShadowBlob> shadows)
    {
        if (shadows.IsEmpty)
        {
            return;
        }

        // Flushes geometry queued under the previous state, since the switches below would
        // otherwise apply to it too. The flush after the quads serves the same purpose before
        // depth writes and culling return.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(_disc.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var s in shadows)
        {
            // The white texture supplies the falloff, this colour the black and strength: opacity
            // 0.5 gives 127.
            Rlgl.Color4ub(0, 0, 0, (byte)Math.Clamp(s.Opacity * 255f, 0f, 255f));
            float y = s.Center.Y + Lift;
            float x0 = s.Center.X - s.Radius;
            float x1 = s.Center.X + s.Radius;
            float z0 = s.Center.Z - s.Radius;
            float z1 = s.Center.Z + s.Radius;
            Rlgl.TexCoord2f(0, 0);
            Rlgl.Vertex3f(x0, y, z0);
            Rlgl.TexCoord2f(0, 1);
            Rlgl.Vertex3f(x0, y, z1);
            Rlgl.TexCoord2f(1, 1);
            Rlgl.Vertex3f(x1, y, z1);
            Rlgl.TexCoord2f(1, 0);
            Rlgl.Vertex3f(x1, y, z0);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => UnloadTexture(_disc);
}
