/*
 * Checks the analytics file that JsonLinesAnalytics writes: one JSON object per line, appended by
 * LogEvent, cut back after a failed write and rotated when full. Each test writes to its own
 * temporary directory, reads the lines back and usually compares the "n" parameter found by
 * ParameterOf. The constructor swaps the process-wide log sink to capture messages, and Dispose
 * restores it and removes the directory.
 */
using System.Text.Json;
using Platform.Analytics;
using Platform.Logging;

namespace Platform.Tests.Analytics;

public sealed class JsonLinesAnalyticsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the GUID gives each case its own
    /// directory.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mr-analytics-" + Guid.NewGuid().ToString("N"));
    private readonly CapturingSink _log = new();
    private readonly ILogSink _previous;

    public JsonLinesAnalyticsTests()
    {
        _previous = Log.SetSink(_log);
    }

    private string FilePath => Path.Combine(_dir, JsonLinesAnalytics.FileName);

    /// <summary>
    /// The second case uses quotes, markup characters, accents, a line separator and a backslash,
    /// where hand-written escaping would most easily differ from the serializer's.
    /// </summary>
    [Theory]
    [InlineData("level_start", "level", "F001")]
    [InlineData("nome \"<b>\"", "ç+&", "Zé \u2028 \\ /")]
    public void ALineIsTheSerializersObjectOfTheTimeNameAndParameter(string name, string parameter, string value)
    {
        var at = new DateTime(2026, 12, 26, 4, 5, 6, 789, DateTimeKind.Utc);
        new JsonLinesAnalytics(_dir, () => at).LogEvent(name, parameter, value);

        // The text must match character for character, so the keys are added in the order in which
        // the line has them.
        string expected = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["time"] = "2026-12-26T04:05:06.789Z",
            ["name"] = name,
            ["parameters"] = new Dictionary<string, string> { [parameter] = value },
        });
        Assert.Equal(expected + "\n", File.ReadAllText(FilePath));
    }

    [Fact]
    public void TwoWritersOnOneFileLoseNoEventAndTearNoLine()
    {
        const int each = 1500;
        var writers = new[] { new JsonLinesAnalytics(_dir), new JsonLinesAnalytics(_dir) };

        Parallel.For(0, writers.Length, w =>
        {
            for (int i = 0; i < each; i++)
            {
                // Writer and index make each value unique, so a lost event leaves the set below
                // 3000 values. A torn line would fail to parse in ParameterOf.
                writers[w].LogEvent("event", "n", w + ":" + i);
            }
        });

        var values = File.ReadAllLines(FilePath).Select(ParameterOf).ToHashSet(StringComparer.Ordinal);
        Assert.Equal(2 * each, values.Count);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void AWriteThatFailsPartWayIsCutBackToTheLineStartAndToldOnceUntilWritesWorkAgain()
    {
        bool full = false;
        var analytics = new JsonLinesAnalytics(_dir, maxBytes: 1 << 20, write: (handle, bytes, offset) =>
        {
            if (full)
            {
                // Writes half the line before failing, which leaves a partial tail that the logger
                // has to cut off.
                RandomAccess.Write(handle, bytes.AsSpan(0, bytes.Length / 2), offset);
                throw new IOException("No space left on device");
            }

            RandomAccess.Write(handle, bytes, offset);
        });
        analytics.LogEvent("first", "n", "1");
        full = true;
        for (int i = 0; i < 5; i++)
        {
            analytics.LogEvent("lost", "n", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        full = false;
        analytics.LogEvent("after", "n", "2");

        // Left-over bytes from the five failed writes would break the parsing or add lines here.
        Assert.Equal(["1", "2"], File.ReadAllLines(FilePath).Select(ParameterOf));
        Assert.Contains("No space left on device", Assert.Single(_log.Errors), StringComparison.Ordinal);
        Assert.Single(_log.Infos);
        // A write has succeeded since the first error, so a new failure is reported again and
        // makes the second error line.
        full = true;
        analytics.LogEvent("again", "n", "3");
        Assert.Equal(2, _log.Errors.Count());
    }

    [Fact]
    public void AFullFileIsRotatedOnceSoTheDataStaysUnderTwiceTheCap()
    {
        const int cap = 2000;
        var analytics = new JsonLinesAnalytics(_dir, maxBytes: cap);

        // At about 75 bytes a line, 200 events come to some 15,000 bytes, so the 2000-byte file is
        // rotated several times and the earliest events are dropped.
        for (int i = 0; i < 200; i++)
        {
            analytics.LogEvent("event", "n", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        var current = File.ReadAllLines(FilePath);
        var older = File.ReadAllLines(FilePath + ".1");
        Assert.InRange(new FileInfo(FilePath).Length, 1, cap);
        Assert.InRange(new FileInfo(FilePath + ".1").Length, cap / 2, cap);
        Assert.Equal("199", ParameterOf(current[^1]));
        // The last event in the older file directly precedes the first in the current one, so
        // nothing is lost at the rotation itself.
        Assert.Equal(int.Parse(ParameterOf(current[0]), System.Globalization.CultureInfo.InvariantCulture) - 1,
            int.Parse(ParameterOf(older[^1]), System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(2, Directory.GetFiles(_dir).Length);
    }

    private static string ParameterOf(string line)
    {
        using var doc = JsonDocument.Parse(line);
        return doc.RootElement.GetProperty("parameters").GetProperty("n").GetString()!;
    }

    public void Dispose()
    {
        Log.SetSink(_previous);
        // The directory may not exist if nothing was written, and Delete would then throw.
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }
}
