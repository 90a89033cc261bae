using Raylib_cs;
using static Raylib_cs.Raylib;
using PTexture = Platform.Graphics.Texture;

namespace Platform.Raylib;

/// <summary>GPU copies of the game's textures, uploaded on first use and again when their pixels change.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<PTexture, (Texture2D Gpu, int Version)> _uploaded = new(ReferenceEqualityComparer.Instance);

    public unsafe Texture2D Get(PTexture texture)
    {
        if (_uploaded.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version)
            {
                return entry.Gpu;
            }

            fixed (byte* pixels = texture.Pixels)
            {
                UpdateTexture(entry.Gpu, pixels);
            }

            var updated = entry.Gpu;
            GenTextureMipmaps(ref updated);
            _uploaded[texture] = (updated, texture.Version);
            return updated;
        }

        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = LoadTextureFromImage(image);
        }

        // Mipmaps keep tiled ground and water from shimmering into noise in the distance; bilinear within the
        // nearest level costs software GL far less than blending two levels, for a look hard to tell apart.
        GenTextureMipmaps(ref gpu);
        SetTextureFilter(gpu, TextureFilter.Bilinear);
        _uploaded[texture] = (gpu, texture.Version);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in _uploaded.Values)
        {
            UnloadTexture(gpu);
        }

        _uploaded.Clear();
    }
}
