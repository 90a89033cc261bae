using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Game.Replay;

/// <summary>
/// A record checked whole before anything is played: a header this game can read, every line in order, and a last
/// line whose checksum matches the lines before it. A record that fails any of these is refused with the reason,
/// never half played. The check walks the file once in a buffer of its own; playing it walks the file again
/// (<see cref="OpenBody"/>), so neither holds more than a line of it in memory.
/// </summary>
internal sealed class RunRecord
{
    private const string Unfinished = "it is damaged: it stops before its last line (the run that wrote it did not finish)";

    private readonly Stream _file;
    private readonly long _bodyStart;
    private readonly long _bodyEnd;

    private RunRecord(RecordHeader header, Stream file, long bodyStart, long bodyEnd)
    {
        Header = header;
        _file = file;
        _bodyStart = bodyStart;
        _bodyEnd = bodyEnd;
    }

    public RecordHeader Header { get; }

    /// <summary>How many frames the record plays.</summary>
    public long FrameCount { get; private set; }

    /// <summary>How many state digests it holds, one per whole second of game time.</summary>
    public long DigestCount { get; private set; }

    /// <summary>The match results the recorded run ended with, as JSON.</summary>
    public string Result { get; private set; } = "";

    /// <summary>The record in <paramref name="path"/>, or null with the reason it cannot be played. The file stays
    /// open, for reading only, while the record is played.</summary>
    public static RunRecord? Read(string path, string thisGame, out string problem)
    {
        FileStream file;
        try
        {
            file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "it cannot be read: " + e.Message;
            return null;
        }

        try
        {
            var record = Check(file, thisGame, out problem);
            if (record is null)
            {
                file.Dispose();
            }

            return record;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file.Dispose();
            problem = "it cannot be read: " + e.Message;
            return null;
        }
    }

    public static RunRecord? Parse(byte[] bytes, string thisGame, out string problem) =>
        Check(new MemoryStream(bytes, writable: false), thisGame, out problem);

    /// <summary>A fresh walk over the frames, from the first.</summary>
    public RecordCursor OpenBody() => new(new RecordLines(_file, _bodyStart, _bodyEnd));

    private static RunRecord? Check(Stream file, string thisGame, out string problem)
    {
        long length = file.Length;
        var lines = new RecordLines(file, 0, length);
        string first = "";
        long firstEnd = length;
        if (lines.Next(out var firstLine))
        {
            first = Encoding.UTF8.GetString(firstLine);
            firstEnd = firstLine.Length;
        }

        var header = RecordHeader.Parse(first, thisGame, out problem);
        if (header is null)
        {
            return null;
        }

        long lastStart = LastLineStart(file, length);
        if (firstEnd >= length || lastStart <= firstEnd || !EndsWithNewline(file, length))
        {
            problem = Unfinished;
            return null;
        }

        // The lines between the header and the last one, without the newline that ends the final one.
        var record = new RunRecord(header, file, firstEnd + 1, Math.Max(firstEnd + 1, lastStart - 1));
        try
        {
            using var end = JsonDocument.Parse(ReadRange(file, lastStart, length));
            if (!end.RootElement.TryGetProperty("sha256", out var sha) || !end.RootElement.TryGetProperty("end", out var frames))
            {
                problem = Unfinished;
                return null;
            }

            if (sha.GetString() != Checksum(file, lastStart))
            {
                problem = "it is damaged: its contents do not match the checksum on its last line";
                return null;
            }

            record.Result = end.RootElement.GetProperty("result").GetRawText();
            var body = record.OpenBody();
            while (body.Next(null, out _))
            {
                body.Digests.Clear();
            }

            record.FrameCount = body.Frames;
            record.DigestCount = body.DigestsRead;
            if (record.FrameCount != frames.GetInt64())
            {
                problem = $"it is damaged: it holds {record.FrameCount} frames where its last line counts {frames.GetInt64()}";
                return null;
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            problem = "it is damaged: " + e.Message;
            return null;
        }

        problem = "";
        return record;
    }

    private static string Checksum(Stream file, long length)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var buffer = new byte[64 * 1024];
        file.Position = 0;
        for (long left = length; left > 0;)
        {
            int read = file.Read(buffer, 0, (int)Math.Min(buffer.Length, left));
            if (read <= 0)
            {
                throw new IOException("the record file ended sooner than it did a moment ago");
            }

            sha.AppendData(buffer, 0, read);
            left -= read;
        }

        return Convert.ToHexStringLower(sha.GetHashAndReset());
    }

    /// <summary>Where the last line starts: just after the newline before the file's final byte.</summary>
    private static long LastLineStart(Stream file, long length)
    {
        var buffer = new byte[4096];
        long scanTo = length - 1;
        while (scanTo > 0)
        {
            long from = Math.Max(0, scanTo - buffer.Length);
            var chunk = ReadRange(file, from, scanTo, buffer);
            int i = chunk.LastIndexOf((byte)'\n');
            if (i >= 0)
            {
                return from + i + 1;
            }

            scanTo = from;
        }

        return 0;
    }

    private static bool EndsWithNewline(Stream file, long length) =>
        length > 0 && ReadRange(file, length - 1, length)[0] == (byte)'\n';

    private static byte[] ReadRange(Stream file, long from, long to)
    {
        var bytes = new byte[to - from];
        ReadRange(file, from, to, bytes);
        return bytes;
    }

    private static ReadOnlySpan<byte> ReadRange(Stream file, long from, long to, byte[] buffer)
    {
        file.Position = from;
        file.ReadExactly(buffer, 0, (int)(to - from));
        return buffer.AsSpan(0, (int)(to - from));
    }
}
