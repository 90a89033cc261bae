/*
 * Checks how RichText splits marked-up text into styled runs and how Strip removes the tags.
 * Describe parses a string and writes its runs as one readable line, so each case is a pair of
 * strings.
 */
using Platform.Graphics;
using Platform.Ui;

namespace Platform.Tests.Ui;

public sealed class RichTextTests
{
    /// <summary>
    /// Closing a colour returns to the one around it, so "z" is green again. Unknown tags, unknown
    /// colours and closers without an opener stay as text, while an unclosed colour runs to the
    /// end.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a <color=red>b</color> c", "a  / b #FF0000 /  c")]
    [InlineData("<color=#00ff00>x<color=blue>y</color>z</color>", "x #00FF00 / y #0000FF / z #00FF00")]
    [InlineData("<color=\"orange\">o</color><COLOR=#abc>k</Color>", "o #FF8C00 / k #AABBCC")]
    [InlineData("<b>bold</b> <color=red><b>both</b></color>", "bold b /   / both #FF0000 b")]
    [InlineData("<color=red>never closed", "never closed #FF0000")]
    [InlineData("<size=3>big</size>", "<size=3>big</size>")]
    [InlineData("<color=nope>x</color>", "<color=nope>x</color>")]
    [InlineData("a</color>b</b>", "a</color>b</b>")]
    [InlineData("1 < 2 and 3 > 2", "1 < 2 and 3 > 2")]
    [InlineData("<colour=red>x", "<colour=red>x")]
    [InlineData("top\n<color=red>bottom", "top / ¶bottom #FF0000")]
    [InlineData("a\n\nb", "a / ¶ / ¶b")]
    public void TagsBecomeStylesAndEverythingElseStaysText(string text, string expected) =>
        Assert.Equal(expected, Describe(text, richText: true));

    [Theory]
    [InlineData("<color=red>Zé</color>")]
    [InlineData("<b>me</b>")]
    public void TextWithRichTextOffIsTakenLiterally(string typed) =>
        Assert.Equal(typed, Describe(typed, richText: false));

    /// <summary>
    /// The &lt;i&gt; tag is not a known one, so it stays, as does the line break; the unclosed
    /// colour tag goes.
    /// </summary>
    [Fact]
    public void StripLeavesWhatShows() =>
        Assert.Equal("Olá, mundo <i>!\nfim", RichText.Strip("<color=orange>Olá</color>, <b>mundo</b> <i>!\n<color=#fff>fim"));

    private static string Describe(string text, bool richText)
    {
        var runs = new List<TextRun>();
        RichText.Parse(text, richText, runs);
        // Runs point into the source text by start and length, so tags and line breaks are simply
        // left out of them. The mark ¶ shows a run that starts a new line, except the first; a
        // blank line gives an empty run, shown as ¶ alone.
        return string.Join(" / ", runs.Select((r, i) =>
            (r.StartsLine && i > 0 ? "¶" : "") + text.Substring(r.Start, r.Length)
            + (r.Color is { } c ? " " + Hex(c) : "") + (r.Bold ? " b" : "")));
    }

    private static string Hex(Color c) => $"#{c.RedByte:X2}{c.GreenByte:X2}{c.BlueByte:X2}";
}
