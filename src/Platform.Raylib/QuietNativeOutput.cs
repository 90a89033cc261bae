using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// Points the process's native standard output and error at /dev/null until disposed. Probing for a sound device
/// makes the system's audio libraries print a screenful of their own complaints when there is none; the game says
/// it once, in its own words. Does nothing where there is no /dev/null.
/// </summary>
internal sealed partial class QuietNativeOutput : IDisposable
{
    private const int StdOut = 1;
    private const int StdErr = 2;
    private const int WriteOnly = 1;

    private readonly int _savedOut = -1;
    private readonly int _savedErr = -1;

    public QuietNativeOutput()
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()))
        {
            return;
        }

        Console.Out.Flush();
        Console.Error.Flush();
        int devNull = Open("/dev/null", WriteOnly);
        if (devNull < 0)
        {
            return;
        }

        _savedOut = Dup(StdOut);
        _savedErr = Dup(StdErr);
        Dup2(devNull, StdOut);
        Dup2(devNull, StdErr);
        Close(devNull);
    }

    public void Dispose()
    {
        if (_savedOut >= 0)
        {
            Dup2(_savedOut, StdOut);
            Close(_savedOut);
        }

        if (_savedErr >= 0)
        {
            Dup2(_savedErr, StdErr);
            Close(_savedErr);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
