/*
 * Checks that a debug line costs nothing when the sink does not show it, and is formatted once in
 * the invariant culture when it does. Hole counts how often an interpolated value is evaluated.
 * The tests replace the static log sink and the current culture, so Dispose has to put both back.
 */
using System.Globalization;
using Platform.Logging;

namespace Platform.Tests.Logging;

public sealed class DebugLineTests : IDisposable
{
    private readonly ILogSink _previous;
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private int _holesRead;

    public DebugLineTests() => _previous = Log.SetSink(new StandardErrorSink());

    public void Dispose()
    {
        Log.SetSink(_previous);
        CultureInfo.CurrentCulture = _culture;
    }

    [Fact]
    public void ALineNobodyReadsIsNeitherFormattedNorAllocated()
    {
        Log.SetSink(new StandardErrorSink { ShowDebug = false });
        // Takes the one-time allocations of a first call before the measurement starts.
        Log.Debug($"warm-up {Hole()}");

        long before = GC.GetAllocatedBytesForCurrentThread();
        Log.Debug($"ajudante {Hole()}: no free cell within {80f:0} m");
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, _holesRead);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ALineThatIsKeptIsWrittenOnceInTheInvariantCulture()
    {
        var sink = new CapturingSink();
        Log.SetSink(sink);
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // Under this culture 1.5 would print as "1,5", so a line that followed the current culture
        // would fail the comparison.
        comma.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = comma;

        Log.Debug($"player at {1.5f:0.0}, {-2.25:0.00} after {Hole()} s");

        Assert.Equal([(LogKind.Debug, "player at 1.5, -2.25 after 1 s")], sink.Lines);
    }

    private int Hole() => ++_holesRead;
}
