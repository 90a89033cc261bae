/*
 * Checks the real file system operations that the preference store relies on, inside the folder
 * StoreFolder provides. The cases concentrate on telling outcomes apart: an absent file against an
 * unreadable one, a refused link against an exception, and a flush that failed against one that
 * does not apply.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class DiskFileSystemTests : StoreFolder
{
    private readonly DiskFileSystem _disk = DiskFileSystem.Instance;

    [Fact]
    public void NoFileReadsAsNullButAFileThatCannotBeReadThrows()
    {
        Assert.Null(_disk.ReadFile(Path.Combine(Dir, "absent")));
        // A missing folder counts as a missing file, so a first start needs no folder to exist
        // before reading.
        Assert.Null(_disk.ReadFile(Path.Combine(Dir, "no-folder", "absent")));
        Directory.CreateDirectory(Main);
        Assert.ThrowsAny<Exception>(() => _disk.ReadFile(Main));
    }

    [Fact]
    public void ALinkIsTheSameFileUnderASecondName()
    {
        string other = Path.Combine(Dir, "other");
        _disk.WriteFileDurably(Main, "a long first text"u8);
        // The second text is shorter, so a write that did not truncate would leave the tail of the
        // first behind.
        _disk.WriteFileDurably(Main, "new"u8);

        Assert.True(_disk.TryLink(Main, other));
        // Text appended under one name must show under the other, which a copy would not do.
        File.AppendAllText(Main, "+more");

        Assert.Equal("new+more", File.ReadAllText(other));
        // A name already taken and a missing source both give false instead of an exception.
        Assert.False(_disk.TryLink(Main, other));
        Assert.False(_disk.TryLink(Path.Combine(Dir, "absent"), Path.Combine(Dir, "third")));
    }

    [Fact]
    public void ARenameReplacesWhatWasThere()
    {
        File.WriteAllText(Main, "old");
        File.WriteAllText(Backup, "older");

        _disk.Rename(Main, Backup);

        Assert.Equal(["prefs.json.bak"], Files().Keys);
        Assert.Equal("old", File.ReadAllText(Backup));
    }

    [Fact]
    public void FlushingAFolderThatIsNotThereFailsButOneThatCannotBeFlushedIsLeftAlone()
    {
        _disk.FlushFolder(Dir);
        if (Directory.Exists("/proc/self"))
        {
            // The folder exists but does not support flushing, and that must pass quietly. The
            // check above limits this to systems that have it.
            _disk.FlushFolder("/proc");
        }

        Assert.Throws<IOException>(() => _disk.FlushFolder(Path.Combine(Dir, "absent")));
    }

    [Fact]
    public void AFailedFlushOfAWrittenFileIsAFailedWrite()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // The replaced flush returns an error code rather than throwing, so WriteFileDurably has
        // to turn the code into an IOException itself.
        var failingFlush = new DiskFileSystem(_ => PosixCalls.InputOutputError);

        var e = Assert.Throws<IOException>(() => failingFlush.WriteFileDurably(Main, "unflushed"u8));
        Assert.Contains("flush", e.Message, StringComparison.Ordinal);
        _disk.WriteFileDurably(Main, "flushed"u8);
        Assert.Equal("flushed", File.ReadAllText(Main));
    }
}
