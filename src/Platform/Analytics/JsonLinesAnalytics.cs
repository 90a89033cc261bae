using System.Text.Json;
using Platform.Logging;

namespace Platform.Analytics;

/// <summary>
/// Analytics on a desktop: every event is appended to <c>analytics.jsonl</c> in the data folder as one JSON line
/// with the UTC time, the event name and its parameters. A write that fails logs one error line; the game goes on.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly Func<DateTime> _clock;

    public JsonLinesAnalytics(string directory, Func<DateTime>? utcNow = null)
    {
        Directory = directory;
        FilePath = Path.Combine(directory, FileName);
        _clock = utcNow ?? (() => DateTime.UtcNow);
    }

    public string Directory { get; }

    public string FilePath { get; }

    /// <summary>The folder the game keeps its data in: <c>$XDG_DATA_HOME/module-rush</c>, else <c>~/.local/share/module-rush</c>.</summary>
    public static string DefaultDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "module-rush");
    }

    public void LogEvent(string name, string parameterName, string parameterValue)
    {
        var line = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["time"] = _clock().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture),
            ["name"] = name,
            ["parameters"] = new Dictionary<string, string> { [parameterName] = parameterValue },
        });
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            File.AppendAllText(FilePath, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not write analytics event {name} to {FilePath}: {e.Message}");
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
