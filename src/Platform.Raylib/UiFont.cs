using Platform.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// The interface font: DejaVu Sans shipped beside the program or installed where distributions put it, else as
/// fontconfig finds it (or a given file), with every Latin-1 glyph so Portuguese accents show. Without one, raylib's
/// built-in font and one log line.
/// </summary>
internal sealed class UiFont : IDisposable
{
    // Glyphs are rasterised once at this size and scaled down with mipmaps, which keeps small text smooth. The
    // largest text drawn (the title at a full-HD window) is a little above it.
    private const int AtlasSize = 72;
    private const string Family = "DejaVu Sans";

    private UiFont(Font font, bool builtIn)
    {
        Font = font;
        BuiltIn = builtIn;
    }

    public Font Font { get; }

    public bool BuiltIn { get; }

    /// <summary>Loads the font (a file, else DejaVu Sans from a known place, else it or its closest match through
    /// fontconfig); call with the window open.</summary>
    public static UiFont Load(string? path = null)
    {
        path ??= FontFiles.FindKnown(AppContext.BaseDirectory, FontFiles.SystemFiles) ?? FontconfigLookup.Find(Family);
        if (path is not null && File.Exists(path))
        {
            var codepoints = Codepoints();
            var font = LoadWithMipmaps(path, codepoints);
            if (IsFontValid(font) && font.GlyphCount == codepoints.Length)
            {
                SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return new UiFont(font, builtIn: false);
            }

            UnloadFont(font);
        }

        Log.Info($"no {Family} font found (fontconfig's fc-match); interface text uses the built-in font without accents");
        return new UiFont(GetFontDefault(), builtIn: true);
    }

    // raylib's own spacing between glyphs in the atlas.
    private const int GlyphPadding = 4;

    /// <summary>What LoadFontEx does, with the atlas's smaller sizes made on the CPU before the one upload: asking
    /// the GL for them afterwards costs a software renderer a tenth of a second.</summary>
    private static unsafe Font LoadWithMipmaps(string path, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"font: {path} cannot be read: {e.Message}");
            return default;
        }

        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            glyphs = LoadFontData(bytes, data.Length, AtlasSize, points, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            return default;
        }

        Rectangle* recs = null;
        var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, AtlasSize, GlyphPadding, 0);
        ImageMipmaps(&atlas);
        var font = new Font
        {
            BaseSize = AtlasSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = GlyphPadding,
            Texture = LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        UnloadImage(atlas);
        return font;
    }

    /// <summary>What stands in for a letter the font was not loaded with: a white square, where raylib would show
    /// a question mark that reads as part of the text.</summary>
    public const int MissingGlyph = 0x25A1;

    // The typographic marks translators reach for (dashes, quotes, ellipsis, bullet, euro, arrows), and the square.
    private static readonly int[] Extra = { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2196, 0x2197, 0x2198, 0x2199, MissingGlyph };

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
