namespace Platform.Logging;

/// <summary>
/// The log: plain text lines at three levels. Debug lines are the game's diagnostics (shown only when asked for);
/// info lines tell the player something they may act on; error lines report a fault. Lines go to standard error
/// unless a sink is installed (tests capture lines this way).
/// </summary>
public static class Log
{
    // Per flow of control rather than class-wide: a test capturing lines sees its own engine's, never those of a
    // test running beside it.
    private static readonly AsyncLocal<ILogSink?> s_sink = new();

    private static ILogSink Sink => s_sink.Value ?? StandardErrorSink.Instance;

    /// <summary>Replaces where lines go for the calling flow of control (its thread and the async work it starts,
    /// from now on); returns the previous sink so a caller can restore it.</summary>
    public static ILogSink SetSink(ILogSink sink)
    {
        var previous = Sink;
        s_sink.Value = sink;
        return previous;
    }

    /// <summary>Whether debug lines go anywhere: a caller that would build a line for nothing asks first.</summary>
    public static bool DebugShown => Sink.KeepsDebug;

    public static void Debug(string line) => Sink.Write(LogKind.Debug, line);

    /// <summary>A debug line from an interpolated string: built (invariant culture) only when debug lines go
    /// somewhere.</summary>
    public static void Debug(ref DebugLine line)
    {
        if (line.Shown)
        {
            Sink.Write(LogKind.Debug, line.ToStringAndClear());
        }
    }

    public static void Info(string line) => Sink.Write(LogKind.Info, line);

    public static void Error(string line) => Sink.Write(LogKind.Error, line);
}

public enum LogKind
{
    Debug,
    Info,
    Error,
}

public interface ILogSink
{
    /// <summary>False when debug lines are dropped unread.</summary>
    bool KeepsDebug => true;

    void Write(LogKind kind, string line);
}

/// <summary>Standard error: info and error lines always, debug lines only when <see cref="ShowDebug"/> is set.</summary>
public sealed class StandardErrorSink : ILogSink
{
    public static readonly StandardErrorSink Instance = new();

    public bool ShowDebug { get; set; }

    public bool KeepsDebug => ShowDebug;

    public void Write(LogKind kind, string line)
    {
        if (kind == LogKind.Error)
        {
            Console.Error.WriteLine("error: " + line);
        }
        else if (kind == LogKind.Info || ShowDebug)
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

    /// <summary>Every line that is not an error: debug and info.</summary>
    public IEnumerable<string> Infos => _lines.Where(l => l.Kind != LogKind.Error).Select(l => l.Line);

    public void Write(LogKind kind, string line) => _lines.Add((kind, line));
}
