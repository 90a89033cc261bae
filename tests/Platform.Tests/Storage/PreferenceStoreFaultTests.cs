/*
 * Runs the JSON preference store on a file system that throws at chosen steps, and checks what the
 * player can still read and what stays on disk. The constructor saves coins 5 twice through the
 * real disk, so a test starts with both a main file and a backup. A fault is a function from a
 * step's text, such as "ReadFile prefs.json", to an exception or null; Before strikes ahead of the
 * step, After once it is done. A plain Open() on the real disk then shows what the next start of
 * the game would find.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class PreferenceStoreFaultTests : StoreFolder
{
    public PreferenceStoreFaultTests()
    {
        var store = Open();
        store.SetInt("coins", 5);
        store.Save();
        // The second save turns the file of the first into prefs.json.bak; the tests need that
        // backup to fall back on.
        store.Save();
    }

    [Fact]
    public void AReadThatFailsOnceIsTriedAgain()
    {
        int failures = 0;
        // The counter moves only when the step matches, so the first read of the main file throws
        // (0 == 0) and the second, which sees 1, goes through.
        var files = new FaultyFileSystem { Before = s => s == "ReadFile prefs.json" && failures++ == 0 ? FaultyFileSystem.InputOutputError() : null };

        var store = Open(files);

        Assert.Equal(5, store.GetInt("coins"));
        Assert.True(store.CanSave);
        Assert.Empty(LogLines.Lines);
    }

    [Theory]
    [InlineData("ReadFile prefs.json")]
    [InlineData("ReadFile prefs.json.bak")]
    public void AFileThatCannotBeReadIsNeverSavedOver(string failing)
    {
        if (failing.EndsWith(".bak", StringComparison.Ordinal))
        {
            // With the main file gone the store has to turn to the backup, whose read is the one
            // that fails in this case.
            File.Delete(Main);
        }

        var before = Files();
        var store = Open(new FaultyFileSystem { Before = s => s == failing ? new UnauthorizedAccessException("Permission denied") : null });
        store.SetInt("coins", 1);

        Assert.False(store.Save());
        // Asked twice because the refusal has to last, yet the log may hold only one error for
        // both, as Assert.Single below demands.
        Assert.False(store.Save());
        Assert.False(store.CanSave);
        Assert.Equal(before, Files());
        Assert.Contains("running without saving", Assert.Single(LogLines.Errors), StringComparison.Ordinal);
        Assert.Equal(5, Open().GetInt("coins"));
    }

    [Fact]
    public void AMainFileThatCannotBeReadStillLetsThePlayerSeeTheBackup()
    {
        var store = Open(new FaultyFileSystem { Before = s => s == "ReadFile prefs.json" ? FaultyFileSystem.InputOutputError() : null });

        // The older values can be read, but saving stays off: a save would replace a main file
        // whose contents the store never saw.
        Assert.Equal(5, store.GetInt("coins"));
        Assert.False(store.CanSave);
    }

    /// <summary>
    /// The columns are the step that fails, whether it fails after being done, and the coins a
    /// reopened store reads. The rename to prefs.json is the turning point: a failure up to there
    /// leaves 5, while FlushFolder comes later, so the disk already has 6 although Save returns
    /// false.
    /// </summary>
    [Theory]
    [InlineData("WriteFileDurably prefs.json.tmp", true, 5)]
    [InlineData("Rename prefs.json.bak.new prefs.json.bak", false, 5)]
    [InlineData("Rename prefs.json.tmp prefs.json", false, 5)]
    [InlineData("FlushFolder", false, 6)]
    public void AFailedStepIsAFailedSave(string failing, bool late, int coinsOnDisk)
    {
        var files = new FaultyFileSystem();
        Func<string, Exception?> fault = s => s.StartsWith(failing, StringComparison.Ordinal) ? FaultyFileSystem.InputOutputError() : null;
        if (late)
        {
            files.After = fault;
        }
        else
        {
            files.Before = fault;
        }

        var store = Open(files);
        store.SetInt("coins", 6);

        Assert.False(store.Save());
        Assert.Equal(6, store.GetInt("coins"));
        Assert.Single(LogLines.Errors);
        Assert.False(File.Exists(Main + ".tmp"));
        Assert.Equal(coinsOnDisk, Open().GetInt("coins"));
    }

    [Fact]
    public void ATemporaryFileThatCannotBeDeletedAfterAFailedWriteIsLeftForTheNextSave()
    {
        // The write reports an error after the file was made, and the clean-up fails too, so
        // prefs.json.tmp stays behind; the last assertion saves over that leftover on the real
        // disk.
        var files = new FaultyFileSystem
        {
            After = s => s == "WriteFileDurably prefs.json.tmp" ? FaultyFileSystem.InputOutputError() : null,
            Before = s => s == "Delete prefs.json.tmp" ? FaultyFileSystem.InputOutputError() : null,
        };
        var store = Open(files);
        store.SetInt("coins", 6);

        Assert.False(store.Save());
        Assert.Single(LogLines.Errors);
        Assert.Equal(5, Open().GetInt("coins"));
        Assert.True(Open().Save());
    }

    [Fact]
    public void TheFolderIsFlushedAfterTheNewFileTakesItsName()
    {
        var files = new FaultyFileSystem();
        var store = Open(files);
        // Opening the store records steps as well; clearing them leaves those of the save alone.
        files.Steps.Clear();

        store.Save();

        var steps = files.Steps;
        Assert.Equal("Rename prefs.json.tmp prefs.json", steps[^2]);
        Assert.StartsWith("FlushFolder", steps[^1], StringComparison.Ordinal);
        // The new text is written in full before the backup is touched, so a failed write leaves
        // both old files as they were.
        Assert.True(steps.IndexOf("WriteFileDurably prefs.json.tmp") < steps.IndexOf("TryLink prefs.json.bak.new"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackupIsTheOldFileUnderANewNameNeverACopy(bool hasLinks)
    {
        var files = new FaultyFileSystem { HasLinks = hasLinks };
        var store = Open(files);
        string old = File.ReadAllText(Main);
        files.Steps.Clear();

        store.SetInt("coins", 6);
        store.Save();

        Assert.Equal(old, File.ReadAllText(Backup));
        // The one write is that of the new text. With links the old file gets prefs.json.bak.new
        // as a second name, which is then renamed to the backup; without them the main file itself
        // is renamed.
        Assert.Equal(["WriteFileDurably prefs.json.tmp"], files.Steps.Where(s => s.StartsWith("Write", StringComparison.Ordinal)));
        Assert.Contains(hasLinks ? "Rename prefs.json.bak.new prefs.json.bak" : "Rename prefs.json prefs.json.bak", files.Steps);
    }

    [Fact]
    public void ADamagedFileThatCannotBeMovedAsideIsNeverMadeTheBackup()
    {
        File.WriteAllText(Main, "damaged");
        var store = Open(new FaultyFileSystem { Before = s => s.StartsWith("Rename prefs.json prefs.json.corrupt", StringComparison.Ordinal) ? FaultyFileSystem.InputOutputError() : null });

        Assert.Equal(5, store.GetInt("coins"));
        // A save makes the current main file the backup. While the damaged one is still in place
        // that would destroy the last sound copy, so the store refuses.
        Assert.False(store.Save());
        Assert.Contains("\"coins\": 5", File.ReadAllText(Backup), StringComparison.Ordinal);
        Assert.Equal("damaged", File.ReadAllText(Main));
    }

    [Fact]
    public void AFolderAnotherInstanceHoldsIsReadButNeverWritten()
    {
        string folder = Path.Combine(Dir, "held");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "prefs.json.bak"), "{\"coins\": 4}");
        // A damaged main file gives the store cause to move it aside on opening; the folder
        // listing below shows that it held back.
        File.WriteAllText(Path.Combine(folder, "prefs.json"), "damaged");
        var before = Directory.GetFiles(folder).Order(StringComparer.Ordinal).ToArray();

        // Another process's hold, as the system sees it.
        using (new FileStream(Path.Combine(folder, DataFolderHold.LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            var second = Open(folder: folder);
            Assert.Equal(4, second.GetInt("coins"));
            second.SetInt("coins", 9);
            Assert.False(second.Save());
            Assert.False(second.CanSave);
        }

        Assert.Equal(before.Append(Path.Combine(folder, DataFolderHold.LockFileName)).Order(StringComparer.Ordinal), Directory.GetFiles(folder).Order(StringComparer.Ordinal));
        Assert.Equal("damaged", File.ReadAllText(Path.Combine(folder, "prefs.json")));
        Assert.Contains("not free", LogLines.Errors.First(), StringComparison.Ordinal);
    }

    [Fact]
    public void AFolderThatCannotBeMadeRunsWithoutSaving()
    {
        // Main is a regular file, so a folder beneath it cannot be created, with no injected fault
        // needed.
        string underAFile = Path.Combine(Main, "module-rush");

        var store = Open(new FaultyFileSystem(), underAFile);

        Assert.False(store.CanSave);
        Assert.False(store.Save());
        Assert.Single(LogLines.Errors);
    }
}
