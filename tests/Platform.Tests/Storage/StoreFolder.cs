using Platform.Logging;
using Platform.Storage;

namespace Platform.Tests.Storage;

/// <summary>A scratch folder for a preference store, with the log captured while a test runs.</summary>
public abstract class StoreFolder : IDisposable
{
    private readonly ILogSink _previous;

    protected StoreFolder()
    {
        Directory.CreateDirectory(Dir);
        _previous = Log.SetSink(LogLines);
    }

    protected string Dir { get; } = Path.Combine(Path.GetTempPath(), "mr-prefs-" + Guid.NewGuid().ToString("N"));

    protected CapturingSink LogLines { get; } = new();

    protected string Main => Path.Combine(Dir, JsonFilePreferenceStore.FileName);

    protected string Backup => Main + ".bak";

    protected JsonFilePreferenceStore Open(IFileSystem? files = null, string? folder = null) =>
        new(folder ?? Dir, files ?? DiskFileSystem.Instance);

    /// <summary>The files of the folder by name, with their text (the hold on the folder aside); what a test compares
    /// before and after.</summary>
    protected SortedDictionary<string, string> Files() => new(
        Directory.GetFiles(Dir).Where(f => Path.GetFileName(f) != DataFolderHold.LockFileName)
            .ToDictionary(f => Path.GetFileName(f), File.ReadAllText),
        StringComparer.Ordinal);

    protected string[] SetAside() => Directory.GetFiles(Dir, "*.corrupt-*");

    public void Dispose()
    {
        Log.SetSink(_previous);
        Directory.Delete(Dir, recursive: true);
        GC.SuppressFinalize(this);
    }
}
