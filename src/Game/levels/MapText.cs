using System.Buffers;
using System.Text;
using System.Text.Unicode;
using Game.Texts;

namespace Game.Levels;

/// <summary>A map file's bytes as text: strict UTF-8 (a byte-order mark is allowed), the size checked first.</summary>
public static class MapText
{
    public const int MaxBytes = 1024 * 1024;

    /// <summary>The text, or the fault that stops it: too big, or a byte sequence that is not UTF-8.</summary>
    public static string? Decode(string file, ReadOnlySpan<byte> bytes, out MapFault? fault)
    {
        fault = null;
        if (bytes.Length > MaxBytes)
        {
            fault = new MapFault(file, 1, 1, MapFaultReason.FileTooLarge, bytes.Length, MaxBytes);
            return null;
        }

        int skip = bytes.StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        bytes = bytes[skip..];

        var chars = new char[bytes.Length];
        var status = Utf8.ToUtf16(bytes, chars, out int read, out int written, replaceInvalidSequences: false);
        if (status == OperationStatus.Done)
        {
            return new string(chars, 0, written);
        }

        var (line, column) = Where(chars.AsSpan(0, written), written);
        fault = new MapFault(file, line, column, MapFaultReason.NotUtf8, bytes[read].ToString("X2", System.Globalization.CultureInfo.InvariantCulture), skip + read);
        return null;
    }

    /// <summary>Line and column (from 1, columns in characters as a reader counts them) of a place in a text.</summary>
    public static (int Line, int Column) Where(ReadOnlySpan<char> text, int index)
    {
        int line = 1, start = 0;
        for (int i = 0; i < index; i++)
        {
            if (text[i] == '\n')
            {
                line++;
                start = i + 1;
            }
        }

        return (line, Column(text[start..index]) + 1);
    }

    /// <summary>How many characters a reader sees in a piece of one line (a surrogate pair is one; a carriage
    /// return none).</summary>
    public static int Column(ReadOnlySpan<char> piece)
    {
        int n = 0;
        foreach (var rune in piece.EnumerateRunes())
        {
            if (rune.Value != '\r')
            {
                n++;
            }
        }

        return n;
    }
}
