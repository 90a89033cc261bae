namespace Game.Replay;

/// <summary>
/// The lines of a stretch of a record file, one at a time, through one buffer that grows only to the longest line:
/// a record of any length is read in the same memory. The stretch splits at each newline as a string split would:
/// a stretch that ends with a newline ends with an empty line, and an empty stretch holds none.
/// </summary>
internal sealed class RecordLines
{
    private readonly Stream _stream;
    private readonly long _end;
    private byte[] _buffer = new byte[64 * 1024];
    private long _position;
    private int _start;
    private int _filled;
    private bool _done;

    public RecordLines(Stream stream, long start, long end)
    {
        _stream = stream;
        _position = start;
        _end = end;
    }

    /// <summary>Lines handed out so far.</summary>
    public int Count { get; private set; }

    /// <summary>The next line without its newline, valid until the next call; false at the end of the stretch.</summary>
    public bool Next(out ReadOnlySpan<byte> line)
    {
        int scanned = _start;
        while (true)
        {
            int newline = Array.IndexOf(_buffer, (byte)'\n', scanned, _filled - scanned);
            if (newline >= 0)
            {
                line = _buffer.AsSpan(_start, newline - _start);
                _start = newline + 1;
                Count++;
                return true;
            }

            // Filling moves what is left of the line to the front of the buffer.
            int looked = _filled - _start;
            if (!Fill())
            {
                // What follows the last newline is a line too, even an empty one.
                line = _buffer.AsSpan(_start, _filled - _start);
                bool any = !_done && (_filled > _start || Count > 0);
                _done = true;
                _start = _filled;
                Count += any ? 1 : 0;
                return any;
            }

            scanned = _start + looked;
        }
    }

    /// <summary>Reads more of the stretch behind what is left; false when it is all read.</summary>
    private bool Fill()
    {
        if (_position >= _end)
        {
            return false;
        }

        int kept = _filled - _start;
        if (kept == _buffer.Length)
        {
            Array.Resize(ref _buffer, _buffer.Length * 2);
        }
        else if (_start > 0)
        {
            Array.Copy(_buffer, _start, _buffer, 0, kept);
        }

        _start = 0;
        _filled = kept;
        _stream.Position = _position;
        int want = (int)Math.Min(_buffer.Length - _filled, _end - _position);
        int read = _stream.Read(_buffer, _filled, want);
        if (read <= 0)
        {
            throw new IOException("the record file ended sooner than it did a moment ago");
        }

        _filled += read;
        _position += read;
        return true;
    }
}
