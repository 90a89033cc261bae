
/*
 * Turns text into grid cells by looking each letter up in a table of string patterns. Layout walks
 * the text left to right and lists the filled cells, and Width gives the columns the text spans,
 * using the same advance per letter.
 */
namespace Game.Art;

/// <summary>Capital letters as 5×5 grids of boxes, for logos assembled from blocks.</summary>
public static class BoxFont
{
    /// <summary>
    /// Keys are capitals because Layout upper-cases each character before the lookup. A glyph needs
    /// Size strings of Size characters, top row first, or the indexing in Layout throws.
    /// </summary>
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['M'] = new[] { "X...X", "XX.XX", "X.X.X", "X...X", "X...X" },
        ['O'] = new[] { ".XXX.", "X...X", "X...X", "X...X", ".XXX." },
        ['D'] = new[] { "XXXX.", "X...X", "X...X", "X...X", "XXXX." },
        ['U'] = new[] { "X...X", "X...X", "X...X", "X...X", ".XXX." },
        ['L'] = new[] { "X....", "X....", "X....", "X....", "XXXXX" },
        ['E'] = new[] { "XXXXX", "X....", "XXXX.", "X....", "XXXXX" },
        ['R'] = new[] { "XXXX.", "X...X", "XXXX.", "X..X.", "X...X" },
        ['S'] = new[] { ".XXXX", "X....", ".XXX.", "....X", "XXXX." },
        ['H'] = new[] { "X...X", "X...X", "XXXXX", "X...X", "X...X" },
        [' '] = new[] { ".....", ".....", ".....", ".....", "....." },
    };

    public const int Size = 5;

    /// <summary>The (column, row) of every box of <paramref name="text"/>, letters one column apart.</summary>
    public static List<(int Column, int Row, int Letter)> Layout(string text)
    {
        var cells = new List<(int, int, int)>();
        int x = 0;
        for (int letter = 0; letter < text.Length; letter++)
        {
            if (!Glyphs.TryGetValue(char.ToUpperInvariant(text[letter]), out var glyph))
            {
                // A character without a glyph adds no boxes but still takes its six columns and
                // its letter index.
                glyph = Glyphs[' '];
            }

            for (int row = 0; row < Size; row++)
            {
                for (int col = 0; col < Size; col++)
                {
                    if (glyph[row][col] == 'X')
                    {
                        cells.Add((x + col, row, letter));
                    }
                }
            }

            x += Size + 1;
        }

        return cells;
    }

    /// <summary>
    /// The gap after the last letter is dropped, so two letters give 2 * 6 - 1 = 11. Empty text is
    /// handled apart because the formula would give -1.
    /// </summary>
    public static int Width(string text) => text.Length == 0 ? 0 : text.Length * (Size + 1) - 1;
}
