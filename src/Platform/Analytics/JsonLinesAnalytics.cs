using System.Text.Json;
using Microsoft.Win32.SafeHandles;
using Platform.Logging;
using Platform.Storage;

namespace Platform.Analytics;

/// <summary>
/// Analytics on a desktop: every event is appended to <c>analytics.jsonl</c> in the data folder as one JSON line
/// with the UTC time, the event name and its parameters. A line is appended whole or not at all: the file is held
/// exclusively while a line goes in, and a write that fails part-way is cut back to where the line began. A file that
/// would pass <see cref="DefaultMaxBytes"/> is first renamed <c>analytics.jsonl.1</c> (replacing the older one). A write
/// that fails logs one error line, and the next that works one more; the game goes on.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    public const long DefaultMaxBytes = 4 << 20;

    private const int HoldAttempts = 50;
    private static readonly TimeSpan HoldPause = TimeSpan.FromMilliseconds(2);

    private readonly Func<DateTime> _clock;
    private readonly long _maxBytes;
    private readonly Action<SafeFileHandle, byte[], long> _write;
    private bool _failing;

    /// <param name="write">Writes the bytes at the offset (tests make it fail part-way).</param>
    public JsonLinesAnalytics(string directory, Func<DateTime>? utcNow = null, long maxBytes = DefaultMaxBytes,
        Action<SafeFileHandle, byte[], long>? write = null)
    {
        Directory = directory;
        FilePath = Path.Combine(directory, FileName);
        _clock = utcNow ?? (() => DateTime.UtcNow);
        _maxBytes = maxBytes;
        _write = write ?? ((handle, bytes, offset) => RandomAccess.Write(handle, bytes, offset));
    }

    public string Directory { get; }

    public string FilePath { get; }

    public string OlderPath => FilePath + ".1";

    /// <summary>The folder the game keeps its data in: the system's data folder (<see cref="UserFolders.Data"/>).</summary>
    public static string DefaultDirectory() => UserFolders.ForThisMachine().Data;

    /// <summary>One line: the time, the event's name and its one parameter, with its newline.</summary>
    private static byte[] Line(string time, string name, string parameterName, string parameterValue)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(128);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", time);
            json.WriteString("name", name);
            json.WriteStartObject("parameters");
            json.WriteString(parameterName, parameterValue);
            json.WriteEndObject();
            json.WriteEndObject();
        }

        return [.. buffer.WrittenSpan, (byte)'\n'];
    }

    public void LogEvent(string name, string parameterName, string parameterValue)
    {
        byte[] line = Line(_clock().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture),
            name, parameterName, parameterValue);
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            Append(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failing)
            {
                _failing = true;
                Log.Error($"could not write analytics event {name} to {FilePath}: {e.Message}; events are dropped until a write works again");
            }

            return;
        }

        if (_failing)
        {
            _failing = false;
            Log.Info($"analytics events are written to {FilePath} again");
        }
    }

    private void Append(byte[] line)
    {
        using var handle = Hold();
        long start = RandomAccess.GetLength(handle);
        if (start > 0 && start + line.Length > _maxBytes)
        {
            // The hold stays on the renamed file, so a second writer waits until the new one is in place.
            File.Move(FilePath, OlderPath, overwrite: true);
            using var fresh = Hold();
            WriteWhole(fresh, line, RandomAccess.GetLength(fresh));
            return;
        }

        WriteWhole(handle, line, start);
    }

    private void WriteWhole(SafeFileHandle handle, byte[] line, long start)
    {
        try
        {
            _write(handle, line, start);
        }
        catch (IOException)
        {
            RandomAccess.SetLength(handle, start);
            throw;
        }
    }

    // An exclusive hold (the system's advisory lock) that another writer waits out for a moment.
    private SafeFileHandle Hold()
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                return File.OpenHandle(FilePath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (attempt < HoldAttempts && File.Exists(FilePath))
            {
                Thread.Sleep(HoldPause);
            }
        }
    }

    /// <summary>Available when the data folder can be created and written to.</summary>
    public Task<DependencyStatus> CheckDependenciesAsync() => Task.Run(() =>
    {
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            string probe = Path.Combine(Directory, ".write-test");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return DependencyStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DependencyStatus.UnavailablePermission;
        }
    });
}
