using System.Numerics;
using System.Text;
using Platform.Ui;
using static Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// A label's text ready for raylib: its runs encoded once as NUL-terminated UTF-8 and measured once per font size,
/// so drawing the same text frame after frame allocates nothing. It is redone only when the text changes.
/// </summary>
internal sealed class LabelText
{
    private readonly List<TextRun> _runs = new();
    private readonly List<int> _offsets = new();
    private readonly List<float> _widths = new();
    private readonly List<float> _lineWidths = new();
    private byte[] _utf8 = new byte[64];
    private byte[] _scratch = new byte[64];
    private string? _text;
    private bool _richText;
    private float _measuredSize = -1;
    private int _caretIndex = -1;
    private float _fitFor = -1;
    private float _fitWidth;
    private float _fitHeight;
    private float _fitted;
    private float _caretX;

    public IReadOnlyList<TextRun> Runs => _runs;

    public int LineCount => _lineWidths.Count;

    public static LabelText For(UiLabel label)
    {
        if (label.PainterCache is not LabelText cache)
        {
            cache = new LabelText();
            label.PainterCache = cache;
        }

        cache.Refresh(label.Text, label.RichText);
        return cache;
    }

    /// <summary>Measures the runs at <paramref name="size"/> pixels (only when the size or the text changed).</summary>
    public unsafe void Measure(UiFont font, float size)
    {
        if (size == _measuredSize)
        {
            return;
        }

        _measuredSize = size;
        _caretIndex = -1;
        _widths.Clear();
        _lineWidths.Clear();
        fixed (byte* bytes = _utf8)
        {
            for (int i = 0; i < _runs.Count; i++)
            {
                float w = _runs[i].Length == 0 ? 0 : MeasureTextEx(font.Font, (sbyte*)(bytes + _offsets[i]), size, font.Spacing(size)).X;
                _widths.Add(w);
                if (_runs[i].StartsLine)
                {
                    _lineWidths.Add(0);
                }

                _lineWidths[^1] += w;
            }
        }
    }

    /// <summary>The font size the text is drawn at in a box of <paramref name="width"/> × <paramref name="height"/>
    /// pixels: <paramref name="size"/>, or smaller (not below <paramref name="floor"/> of it) when it would not fit.
    /// Leaves the runs measured at that size; worked out again only when the text, the size or the box change.</summary>
    public float Fit(UiFont font, float size, float width, float height, float floor, bool shrink)
    {
        if (size == _fitFor && width == _fitWidth && height == _fitHeight && _measuredSize == _fitted)
        {
            return _fitted;
        }

        Measure(font, size);
        float fitted = size;
        if (shrink)
        {
            float widest = 0;
            foreach (float w in _lineWidths)
            {
                widest = MathF.Max(widest, w);
            }

            fitted = MathF.Max(1, MathF.Floor(size * TextFit.Factor(size, widest, _lineWidths.Count, width, height, floor)));
        }

        Measure(font, fitted);
        _fitFor = size;
        _fitWidth = width;
        _fitHeight = height;
        _fitted = fitted;
        return fitted;
    }

    public float Width(int run) => _widths[run];

    public float LineWidth(int line) => _lineWidths[line];

    public unsafe void Draw(UiFont font, int run, Vector2 position, float size, Raylib_cs.Color tint)
    {
        fixed (byte* bytes = _utf8)
        {
            DrawTextEx(font.Font, (sbyte*)(bytes + _offsets[run]), position, size, font.Spacing(size), tint);
        }
    }

    /// <summary>How far into run <paramref name="run"/> the caret before source index <paramref name="index"/> sits.</summary>
    public unsafe float CaretOffset(UiFont font, int run, int index, float size)
    {
        if (index == _caretIndex)
        {
            return _caretX;
        }

        var r = _runs[run];
        int chars = Math.Clamp(index - r.Start, 0, r.Length);
        _caretIndex = index;
        if (chars == 0)
        {
            return _caretX = 0;
        }

        int need = Encoding.UTF8.GetMaxByteCount(chars) + 1;
        if (_scratch.Length < need)
        {
            _scratch = new byte[need * 2];
        }

        int n = Encode(_text.AsSpan(r.Start, chars), _scratch);
        _scratch[n] = 0;
        fixed (byte* bytes = _scratch)
        {
            _caretX = MeasureTextEx(font.Font, (sbyte*)bytes, size, font.Spacing(size)).X;
        }

        return _caretX;
    }

    private void Refresh(string text, bool richText)
    {
        if (string.Equals(text, _text, StringComparison.Ordinal) && richText == _richText)
        {
            return;
        }

        _text = text;
        _richText = richText;
        _measuredSize = -1;
        _caretIndex = -1;
        RichText.Parse(text, richText, _runs);
        _offsets.Clear();
        int total = 0;
        foreach (var r in _runs)
        {
            total += Encoding.UTF8.GetMaxByteCount(r.Length) + 1;
        }

        if (_utf8.Length < total)
        {
            _utf8 = new byte[total];
        }

        int at = 0;
        foreach (var r in _runs)
        {
            _offsets.Add(at);
            at += Encode(text.AsSpan(r.Start, r.Length), _utf8.AsSpan(at));
            _utf8[at++] = 0;
        }
    }

    /// <summary>UTF-8 of <paramref name="text"/>, each letter the font lacks replaced by its fallback square (which
    /// never takes more bytes than the UTF-16 it replaces).</summary>
    private static int Encode(ReadOnlySpan<char> text, Span<byte> into)
    {
        int at = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var shown = UiFont.Holds(rune.Value) || rune.Value < 32 ? rune : new Rune(UiFont.MissingGlyph);
            at += shown.EncodeToUtf8(into[at..]);
        }

        return at;
    }
}
