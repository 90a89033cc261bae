/*
 * Covers files that are valid JSON but fail a rule supplied by the game. OpenChecked gives the
 * store RecordCheck together with the key it must not lose, and each test arranges the main file
 * and the backup to see which one is loaded. A sound backup wins over a damaged main file; without
 * one, the damaged values are loaded and kept. The last two tests use the plain Open and check
 * that the log names the real obstacle.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

/// <summary>Files that parse but whose values the game finds damaged: here, a "record" that must be a whole number.</summary>
public sealed class DamagedValuesTests : StoreFolder
{
    /// <summary>
    /// Null means sound. A missing record passes, and the default of -1 turns a value that is no
    /// int into a failure: 7 passes, while the string "7" reads as -1 and is reported. A stored
    /// negative number is reported too.
    /// </summary>
    private static string? RecordCheck(IPreferenceStore values) =>
        !values.HasKey("record") || values.GetInt("record", -1) >= 0 ? null : "the record is not a number";

    private JsonFilePreferenceStore OpenChecked() => new(Dir, DiskFileSystem.Instance, new StoredValuesRules(RecordCheck, "record"));

    [Fact]
    public void ADamagedRecordIsSetAsideForASoundBackupThatNoSaveThenReplaces()
    {
        File.WriteAllText(Main, "{\"record\": \"7\", \"volume\": 1}");
        File.WriteAllText(Backup, "{\"record\": 12345}");

        var store = OpenChecked();

        Assert.Equal(12345, store.GetInt("record"));
        // The backup is taken whole. Sound entries of the damaged file, such as volume, are not
        // merged into it.
        Assert.False(store.HasKey("volume"));
        Assert.Equal("{\"record\": \"7\", \"volume\": 1}", File.ReadAllText(Assert.Single(SetAside())));
        Assert.Contains("loaded the backup", Assert.Single(LogLines.Errors), StringComparison.Ordinal);
        store.SetInt("record", 12346);
        Assert.True(store.Save());
        // The second save replaces the backup as well, so the value read after Main is deleted
        // must already be the new one.
        Assert.True(store.Save());
        Assert.Equal(12346, OpenChecked().GetInt("record"));
        File.Delete(Main);
        Assert.Equal(12346, OpenChecked().GetInt("record"));
    }

    /// <summary>
    /// Each row pairs a backup with the words the log must use for it; null means that no backup is
    /// written.
    /// </summary>
    [Theory]
    [InlineData("{\"record\": \"8\"}", "damaged too")]
    [InlineData("not json", "moved aside")]
    [InlineData(null, "no backup")]
    public void WithoutASoundBackupTheDamagedFileIsKeptForTheGameToSalvage(string? backup, string said)
    {
        File.WriteAllText(Main, "{\"record\": \"7\", \"volume\": 1}");
        if (backup is not null)
        {
            File.WriteAllText(Backup, backup);
        }

        var store = OpenChecked();

        // The record is still readable as text, so the game can recover the 7 itself. The file
        // stays in place, unlike when a sound backup replaces it.
        Assert.Equal("7", store.GetString("record"));
        Assert.Equal(1, store.GetInt("volume"));
        Assert.True(store.CanSave);
        string line = Assert.Single(LogLines.Errors);
        Assert.Contains("the record is not a number", line, StringComparison.Ordinal);
        Assert.Contains(said, line, StringComparison.Ordinal);
        Assert.True(File.Exists(Main));
    }

    [Fact]
    public void AnUnparsableFileFallsBackEvenToABackupWithADamagedRecord()
    {
        // This main file yields no values at all, so even a backup that fails the check is the
        // better source.
        File.WriteAllText(Main, "{");
        File.WriteAllText(Backup, "{\"record\": \"8\", \"volume\": 2}");

        var store = OpenChecked();

        Assert.Equal(2, store.GetInt("volume"));
        Assert.Equal("8", store.GetString("record"));
    }

    [Fact]
    public void AFileThatLostALastingKeyTheBackupHoldsIsDamagedButAFirstFileWithoutItIsNot()
    {
        File.WriteAllText(Main, "{\"volume\": 1}");
        // With no backup to compare against, a missing record is normal, as in a game that has not
        // set one yet.
        Assert.Equal(1, OpenChecked().GetInt("volume"));
        Assert.Empty(LogLines.Lines);

        File.WriteAllText(Backup, "{\"record\": 12345}");
        // RecordCheck accepts this file because it has no record key. Only the comparison with the
        // backup, which does hold one, shows that the key was lost.
        File.WriteAllText(Main, "{\"recxrd\": 12400}");
        var store = OpenChecked();

        Assert.Equal(12345, store.GetInt("record"));
        Assert.Contains("lacks record", Assert.Single(LogLines.Errors), StringComparison.Ordinal);
        Assert.Single(SetAside());
    }

    [Fact]
    public void AFileThatIsAFolderIsCalledOne()
    {
        Directory.CreateDirectory(Main);

        var store = Open();

        Assert.False(store.CanSave);
        Assert.Contains("it is a folder", Assert.Single(LogLines.Errors), StringComparison.Ordinal);

        Directory.Delete(Main);
        File.WriteAllText(Main, "{}");
        // The hook fails just the read of the main file, and the log has to pass on the system's
        // own message. Last is used because the first open has already logged an error.
        Open(new FaultyFileSystem { Before = s => s == "ReadFile prefs.json" ? new UnauthorizedAccessException("Permission denied") : null });
        Assert.Contains("(Permission denied)", LogLines.Errors.Last(), StringComparison.Ordinal);
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsNotCalledBusy()
    {
        File.WriteAllText(Main, "{}");

        // Main is a file, so no folder can be created below it. That must not be reported as a
        // folder some other store is holding.
        Open(folder: Path.Combine(Main, "below-a-file"));

        string line = Assert.Single(LogLines.Errors);
        Assert.Contains("cannot be made", line, StringComparison.Ordinal);
        Assert.DoesNotContain("not free", line, StringComparison.Ordinal);
    }
}
