using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Game.Replay;

/// <summary>
/// A record read back whole and checked before anything is played: a header this game can read, every line in
/// order, and a last line whose checksum matches the lines before it. A record that fails any of these is refused
/// with the reason, never half played.
/// </summary>
internal sealed class RunRecord
{
    private RunRecord(RecordHeader header)
    {
        Header = header;
    }

    public RecordHeader Header { get; }

    /// <summary>Each frame's time step and the index of its input in <see cref="Inputs"/>.</summary>
    public List<(float Dt, int Input)> Frames { get; } = new();

    public List<JsonElement> Inputs { get; } = new();

    /// <summary>The digest recorded at each whole second of game time, with the frame it was taken after.</summary>
    public Dictionary<long, (long Frame, string Digest)> Digests { get; } = new();

    /// <summary>The match results the recorded run ended with, as JSON.</summary>
    public string Result { get; private set; } = "";

    /// <summary>The record in <paramref name="path"/>, or null with the reason it cannot be played.</summary>
    public static RunRecord? Read(string path, string thisGame, out string problem)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "it cannot be read: " + e.Message;
            return null;
        }

        return Parse(bytes, thisGame, out problem);
    }

    public static RunRecord? Parse(byte[] bytes, string thisGame, out string problem)
    {
        int firstEnd = Array.IndexOf(bytes, (byte)'\n');
        string first = Encoding.UTF8.GetString(bytes, 0, firstEnd < 0 ? bytes.Length : firstEnd);
        var header = RecordHeader.Parse(first, thisGame, out problem);
        if (header is null)
        {
            return null;
        }

        int lastStart = LastLineStart(bytes);
        if (firstEnd < 0 || lastStart <= firstEnd || bytes[^1] != (byte)'\n')
        {
            problem = "it is damaged: it stops before its last line (the run that wrote it did not finish)";
            return null;
        }

        var record = new RunRecord(header);
        try
        {
            using var end = JsonDocument.Parse(bytes.AsMemory(lastStart, bytes.Length - lastStart));
            if (!end.RootElement.TryGetProperty("sha256", out var sha) || !end.RootElement.TryGetProperty("end", out var frames))
            {
                problem = "it is damaged: it stops before its last line (the run that wrote it did not finish)";
                return null;
            }

            if (sha.GetString() != Convert.ToHexStringLower(SHA256.HashData(bytes.AsSpan(0, lastStart))))
            {
                problem = "it is damaged: its contents do not match the checksum on its last line";
                return null;
            }

            record.Result = end.RootElement.GetProperty("result").GetRawText();
            // The lines between the header and the last one, without the newline that ends the final one.
            record.ReadBody(Encoding.UTF8.GetString(bytes, firstEnd + 1, Math.Max(0, lastStart - firstEnd - 2)));
            if (record.Frames.Count != frames.GetInt64())
            {
                problem = $"it is damaged: it holds {record.Frames.Count} frames where its last line counts {frames.GetInt64()}";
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

    private static int LastLineStart(byte[] bytes)
    {
        int i = bytes.Length - 2;
        while (i >= 0 && bytes[i] != (byte)'\n')
        {
            i--;
        }

        return i + 1;
    }

    private void ReadBody(string body)
    {
        if (body.Length == 0)
        {
            return;
        }

        float dt = 0f;
        int input = -1;
        int number = 1;
        foreach (var line in body.Split('\n'))
        {
            number++;
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            if (root.TryGetProperty("same", out var same))
            {
                if (input < 0)
                {
                    throw new FormatException($"line {number} repeats a frame before the first one");
                }

                for (int i = same.GetInt32(); i > 0; i--)
                {
                    Frames.Add((dt, input));
                }
            }
            else if (root.TryGetProperty("digest", out var digest))
            {
                Digests[root.GetProperty("second").GetInt64()] = (root.GetProperty("frame").GetInt64(), digest.GetString() ?? "");
            }
            else
            {
                if (root.TryGetProperty("dt", out var step))
                {
                    dt = step.GetSingle();
                }

                if (root.TryGetProperty("in", out var frame))
                {
                    Inputs.Add(frame.Clone());
                    input = Inputs.Count - 1;
                }

                if (input < 0)
                {
                    throw new FormatException($"line {number} has a frame without input");
                }

                Frames.Add((dt, input));
            }
        }
    }
}
