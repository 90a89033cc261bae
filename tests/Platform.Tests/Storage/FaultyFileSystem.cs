using Platform.Storage;

namespace Platform.Tests.Storage;

/// <summary>The real file system with a hook before and after every operation. Each operation is a step written as
/// its name and file names ("Rename prefs.json.tmp prefs.json"); a hook that returns an exception for a step makes the
/// operation throw it there.</summary>
public sealed class FaultyFileSystem : IFileSystem
{
    private readonly IFileSystem _disk = DiskFileSystem.Instance;

    public List<string> Steps { get; } = new();

    /// <summary>Runs before each step; an exception it returns is thrown instead of the operation.</summary>
    public Func<string, Exception?> Before { get; set; } = _ => null;

    /// <summary>Runs after each operation succeeded; an exception it returns is thrown as if the operation failed
    /// late (a write whose flush failed).</summary>
    public Func<string, Exception?> After { get; set; } = _ => null;

    public bool HasLinks { get; set; } = true;

    public static IOException InputOutputError() => new("Input/output error");

    public bool Exists(string path) => Run(nameof(Exists), path, () => _disk.Exists(path));

    public byte[]? ReadFile(string path) => Run(nameof(ReadFile), path, () => _disk.ReadFile(path));

    public void WriteFileDurably(string path, ReadOnlySpan<byte> bytes)
    {
        var copy = bytes.ToArray();
        Run(nameof(WriteFileDurably), path, () => _disk.WriteFileDurably(path, copy));
    }

    public bool TryLink(string existing, string newPath) =>
        Run(nameof(TryLink), newPath, () => HasLinks && _disk.TryLink(existing, newPath));

    public void Rename(string source, string destination) =>
        Run(nameof(Rename), Path.GetFileName(source) + " " + Path.GetFileName(destination), () => _disk.Rename(source, destination));

    public void Delete(string path) => Run(nameof(Delete), path, () => _disk.Delete(path));

    public void CreateFolder(string path) => Run(nameof(CreateFolder), path, () => _disk.CreateFolder(path));

    public void FlushFolder(string path) => Run(nameof(FlushFolder), path, () => _disk.FlushFolder(path));

    public IDisposable? TryLock(string path) => Run(nameof(TryLock), path, () => _disk.TryLock(path));

    private void Run(string name, string files, Action action) => Run(name, files, () =>
    {
        action();
        return true;
    });

    private T Run<T>(string name, string files, Func<T> action)
    {
        string step = name + " " + Path.GetFileName(files);
        Steps.Add(step);
        if (Before(step) is { } early)
        {
            throw early;
        }

        var result = action();
        if (After(step) is { } late)
        {
            throw late;
        }

        return result;
    }
}
