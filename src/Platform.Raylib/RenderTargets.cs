using Raylib_cs;
using static Raylib_cs.Raylib;
using PRenderTexture = Platform.Rendering.RenderTexture;

namespace Platform.Raylib;

/// <summary>GPU render targets for the game's render textures, made on first use and remade when the size changes.</summary>
internal sealed class RenderTargets : IDisposable
{
    private readonly Dictionary<PRenderTexture, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);

    public RenderTexture2D Get(PRenderTexture texture)
    {
        if (_targets.TryGetValue(texture, out var target))
        {
            if (target.Texture.Width == texture.Width && target.Texture.Height == texture.Height)
            {
                return target;
            }

            UnloadRenderTexture(target);
        }

        target = LoadRenderTexture(texture.Width, texture.Height);
        SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        _targets[texture] = target;
        return target;
    }

    /// <summary>The target's picture if a camera has drawn into it.</summary>
    public bool TryGetDrawn(PRenderTexture texture, out Texture2D picture)
    {
        bool drawn = _targets.TryGetValue(texture, out var target);
        picture = target.Texture;
        return drawn;
    }

    public void Dispose()
    {
        foreach (var target in _targets.Values)
        {
            UnloadRenderTexture(target);
        }

        _targets.Clear();
    }
}
