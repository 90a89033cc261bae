namespace Platform.Logging;

/// <summary>
/// The debug and error log: plain text lines, information or error, no levels beyond that.
/// Lines go to standard error unless a sink is installed (tests capture lines this way).
/// </summary>
public static class Log
{
    private static ILogSink _sink = StandardErrorSink.Instance;

    /// <summary>Replaces where lines go; returns the previous sink so a caller can restore it.</summary>
    public static ILogSink SetSink(ILogSink sink)
    {
        var previous = _sink;
        _sink = sink;
        return previous;
    }

    public static void Debug(string line) => _sink.Write(LogKind.Info, line);

    public static void Error(string line) => _sink.Write(LogKind.Error, line);
}

public enum LogKind
{
    Info,
    Error,
}

public interface ILogSink
{
    void Write(LogKind kind, string line);
}

public sealed class StandardErrorSink : ILogSink
{
    public static readonly StandardErrorSink Instance = new();

    public void Write(LogKind kind, string line)
    {
        if (kind == LogKind.Error)
        {
            Console.Error.WriteLine("error: " + line);
        }
        else
        {
            Console.Error.WriteLine(line);
        }
    }
}

/// <summary>Keeps every line in memory; for tests.</summary>
public sealed class CapturingSink : ILogSink
{
    private readonly List<(LogKind Kind, string Line)> _lines = new();

    public IReadOnlyList<(LogKind Kind, string Line)> Lines => _lines;

    public IEnumerable<string> Errors => _lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Line);

    public IEnumerable<string> Infos => _lines.Where(l => l.Kind == LogKind.Info).Select(l => l.Line);

    public void Write(LogKind kind, string line) => _lines.Add((kind, line));
}
