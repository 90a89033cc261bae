using Platform.Graphics;

namespace Platform.Ui;

/// <summary>
/// Splits label text into styled runs. Known tags: <c>&lt;color=name&gt;</c>, <c>&lt;color=#rrggbb&gt;</c> (also
/// #rgb and #rrggbbaa, with or without quotes) closed by <c>&lt;/color&gt;</c>, and <c>&lt;b&gt;</c>…<c>&lt;/b&gt;</c>; they
/// nest, and an unclosed one lasts to the end. Anything else in angle brackets, a colour it cannot read, or a
/// closing tag with nothing open is shown as it was written. With rich text off the whole text is literal.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Black,
        ["white"] = Color.White,
        ["red"] = Color.Red,
        ["green"] = Color.FromBytes(0, 200, 0),
        ["lime"] = Color.Green,
        ["blue"] = Color.Blue,
        ["yellow"] = Color.Yellow,
        ["orange"] = Color.Orange,
        ["purple"] = Color.FromBytes(160, 32, 240),
        ["cyan"] = Color.FromBytes(0, 255, 255),
        ["magenta"] = Color.FromBytes(255, 0, 255),
        ["brown"] = Color.FromBytes(150, 75, 0),
        ["grey"] = Color.Gray,
        ["gray"] = Color.Gray,
    };

    /// <summary>Fills <paramref name="runs"/> (cleared first) with the runs of <paramref name="text"/>.</summary>
    public static void Parse(string text, bool richText, List<TextRun> runs)
    {
        runs.Clear();
        var colors = new Stack<Color>();
        int bold = 0;
        int runStart = 0;
        bool startsLine = true;
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '\n')
            {
                Flush(runs, runStart, i, colors, bold, ref startsLine);
                startsLine = true;
                runStart = ++i;
                continue;
            }

            if (richText && c == '<' && TryTag(text, i, colors.Count, bold, out var tag, out int end))
            {
                // The run before a tag keeps the style it had; the tag's change applies to what follows.
                Flush(runs, runStart, i, colors, bold, ref startsLine, beforeTag: true);
                switch (tag.Kind)
                {
                    case TagKind.Bold:
                        bold++;
                        break;
                    case TagKind.EndBold:
                        bold--;
                        break;
                    case TagKind.Color:
                        colors.Push(tag.Color);
                        break;
                    case TagKind.EndColor:
                        colors.Pop();
                        break;
                }

                runStart = i = end;
                continue;
            }

            i++;
        }

        Flush(runs, runStart, text.Length, colors, bold, ref startsLine);
    }

    /// <summary>The text as it shows, tags taken out.</summary>
    public static string Strip(string text)
    {
        var runs = new List<TextRun>();
        Parse(text, richText: true, runs);
        var sb = new System.Text.StringBuilder();
        foreach (var r in runs)
        {
            if (r.StartsLine && sb.Length > 0)
            {
                sb.Append('\n');
            }

            sb.Append(text, r.Start, r.Length);
        }

        return sb.ToString();
    }

    private static void Flush(List<TextRun> runs, int start, int end, Stack<Color> colors, int bold, ref bool startsLine, bool beforeTag = false)
    {
        if (end > start || (startsLine && !beforeTag))
        {
            runs.Add(new TextRun(start, end - start, colors.Count > 0 ? colors.Peek() : null, bold > 0, startsLine));
            startsLine = false;
        }
    }

    private static bool TryTag(string text, int open, int openColors, int bold, out (TagKind Kind, Color Color) tag, out int end)
    {
        tag = default;
        end = text.IndexOf('>', open + 1);
        if (end < 0)
        {
            return false;
        }

        var body = text.AsSpan(open + 1, end - open - 1);
        end++;
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            tag = (TagKind.Bold, default);
            return true;
        }

        if (body.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            tag = (TagKind.EndBold, default);
            return bold > 0;
        }

        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            tag = (TagKind.EndColor, default);
            return openColors > 0;
        }

        if (body.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var value = body["color=".Length..].Trim().Trim('"').Trim('\'').ToString();
            if (Color.TryParseHex(value, out var color) || Named.TryGetValue(value, out color))
            {
                tag = (TagKind.Color, color);
                return true;
            }
        }

        return false;
    }

    private enum TagKind
    {
        Bold,
        EndBold,
        Color,
        EndColor,
    }
}
