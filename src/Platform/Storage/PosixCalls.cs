using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Platform.Storage;

/// <summary>The system calls .NET offers no managed form of: hard links and flushing a folder.</summary>
internal static partial class PosixCalls
{
    private const int ReadOnly = 0;

    public const int InputOutputError = 5;
    public const int NoSpaceLeft = 28;

    private const int InvalidArgument = 22;
    private const int NotSupportedMac = 45;
    private const int NotSupportedLinux = 95;

    /// <summary>0, or the errno of a failed link(2).</summary>
    public static int Link(string existing, string newPath) => LinkNative(existing, newPath) == 0 ? 0 : Marshal.GetLastPInvokeError();

    /// <summary>Whether an errno of <see cref="FlushFolder"/> only says the file system cannot flush folders.</summary>
    public static bool MeansFlushUnsupported(int errno) => errno is InvalidArgument or NotSupportedMac or NotSupportedLinux;

    /// <summary>0, or the errno of the failed open or fsync.</summary>
    public static int FlushFolder(string path)
    {
        int fd = OpenNative(path, ReadOnly);
        if (fd < 0)
        {
            return Marshal.GetLastPInvokeError();
        }

        int error = FsyncNative(fd) == 0 ? 0 : Marshal.GetLastPInvokeError();
        _ = CloseNative(fd);
        return error;
    }

    /// <summary>0, or the errno of a failed fsync(2) of the open file.</summary>
    public static int FlushFile(SafeFileHandle handle)
    {
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            return FsyncNative((int)handle.DangerousGetHandle()) == 0 ? 0 : Marshal.GetLastPInvokeError();
        }
        finally
        {
            if (added)
            {
                handle.DangerousRelease();
            }
        }
    }

    /// <summary>The system's words for an errno, with its number: "Input/output error (errno 5)".</summary>
    public static string Describe(int errno) => $"{Marshal.GetPInvokeErrorMessage(errno)} (errno {errno})";

    [LibraryImport("libc", EntryPoint = "link", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int LinkNative(string existing, string newPath);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenNative(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FsyncNative(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int CloseNative(int fd);
}
