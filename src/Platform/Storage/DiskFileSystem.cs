using Microsoft.Win32.SafeHandles;

namespace Platform.Storage;

/// <summary>The machine's own file system.</summary>
public sealed class DiskFileSystem : IFileSystem
{
    public static readonly DiskFileSystem Instance = new();

    // The runtime's own flush passes over some errors (EIO among them), and a file it calls flushed may be lost.
    private readonly Func<SafeFileHandle, int> _flushFile;

    private DiskFileSystem()
        : this(PosixCalls.FlushFile)
    {
    }

    /// <summary>A file system whose file flush is <paramref name="flushFile"/> (0, or the errno): tests fail it.</summary>
    internal DiskFileSystem(Func<SafeFileHandle, int> flushFile)
    {
        _flushFile = flushFile;
    }

    public bool Exists(string path) => File.Exists(path);

    public byte[]? ReadFile(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    public void WriteFileDurably(string path, ReadOnlySpan<byte> bytes)
    {
        using var handle = File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.None);
        RandomAccess.Write(handle, bytes, fileOffset: 0);
        if (OperatingSystem.IsWindows())
        {
            RandomAccess.FlushToDisk(handle);
            return;
        }

        int errno = _flushFile(handle);
        if (errno != 0 && !PosixCalls.MeansFlushUnsupported(errno))
        {
            throw new IOException($"could not flush {Path.GetFileName(path)} to disk ({PosixCalls.Describe(errno)})");
        }
    }

    public bool TryLink(string existing, string newPath) =>
        !OperatingSystem.IsWindows() && PosixCalls.Link(existing, newPath) == 0;

    public void Rename(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void Delete(string path) => File.Delete(path);

    public void CreateFolder(string path) => Directory.CreateDirectory(path);

    public void FlushFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        int errno = PosixCalls.FlushFolder(path);
        if (errno != 0 && !PosixCalls.MeansFlushUnsupported(errno))
        {
            throw new IOException($"could not flush the folder {path} to disk ({PosixCalls.Describe(errno)})");
        }
    }

    public IDisposable? TryLock(string path)
    {
        try
        {
            // On Unix .NET takes an advisory flock for FileShare.None, which a second process cannot take.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
