using Platform.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// The interface font: DejaVu Sans as fontconfig finds it (or a given file), with every Latin-1 glyph so Portuguese
/// accents show. Without one, raylib's built-in font and one log line.
/// </summary>
internal sealed class UiFont : IDisposable
{
    // Glyphs are rasterised once at this size and scaled down with mipmaps, which keeps small text smooth.
    private const int AtlasSize = 72;
    private const string Family = "DejaVu Sans";

    private UiFont(Font font, bool builtIn)
    {
        Font = font;
        BuiltIn = builtIn;
    }

    public Font Font { get; }

    public bool BuiltIn { get; }

    /// <summary>Loads the font (a file, else DejaVu Sans or its closest match through fontconfig); call with the
    /// window open.</summary>
    public static UiFont Load(string? path = null)
    {
        path ??= FontconfigLookup.Find(Family);
        if (path is not null && File.Exists(path))
        {
            var codepoints = Codepoints();
            var font = LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (IsFontValid(font) && font.GlyphCount == codepoints.Length)
            {
                var texture = font.Texture;
                GenTextureMipmaps(ref texture);
                font.Texture = texture;
                SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return new UiFont(font, builtIn: false);
            }

            UnloadFont(font);
        }

        Log.Info($"no {Family} font found (fontconfig's fc-match); interface text uses the built-in font without accents");
        return new UiFont(GetFontDefault(), builtIn: true);
    }

    /// <summary>What stands in for a letter the font was not loaded with: a white square, where raylib would show
    /// a question mark that reads as part of the text.</summary>
    public const int MissingGlyph = 0x25A1;

    // The typographic marks translators reach for (dashes, quotes, ellipsis, bullet, euro, arrows), and the square.
    private static readonly int[] Extra = { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, MissingGlyph };

    /// <summary>True for the codepoints the atlas holds: Latin-1 and <see cref="Extra"/>.</summary>
    public static bool Holds(int codepoint) => codepoint is >= 32 and <= 255 || Array.IndexOf(Extra, codepoint) >= 0;

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 255; c++)
        {
            list.Add(c);
        }

        list.AddRange(Extra);
        return list.ToArray();
    }

    /// <summary>Space between letters: the built-in pixel font needs some, a real font none.</summary>
    public float Spacing(float size) => BuiltIn ? size / 10f : 0f;

    public void Dispose()
    {
        if (!BuiltIn)
        {
            UnloadFont(Font);
        }
    }
}
