/*
 * Checks a preference store that spreads its keys over two JSON files: progress goes to
 * progress.json in the data folder, the rest to the settings file in the config folder. Opening it
 * over an old settings file that holds everything moves the progress out, and the tests put that
 * move through kills, a full disk, an unreadable file and a held folder. The order they pin down
 * is that progress reaches its own file before it leaves the settings, so a cut in between loses
 * nothing. A new OpenSplit over the same folders stands for the next start of the game.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class SplitPreferenceStoreTests : StoreFolder
{
    private const string OldSettings = "{\n  \"Islands\": \"isles\",\n  \"SaveGame\": \"coins 3\",\n  \"volume\": 5\n}";

    private string ConfigDir => Path.Combine(Dir, "config");

    private string DataDir => Path.Combine(Dir, "data");

    private string SettingsFile => Path.Combine(ConfigDir, JsonFilePreferenceStore.FileName);

    private string ProgressFile => Path.Combine(DataDir, "progress.json");

    /// <summary>
    /// An exact, case-sensitive match; a key not named here, even an unknown one, counts as a
    /// setting.
    /// </summary>
    private static bool IsProgress(string key) => key is "SaveGame" or "Islands";

    private SplitPreferenceStore OpenSplit(IFileSystem? files = null)
    {
        files ??= DiskFileSystem.Instance;
        // Both halves share one file system object, so a fault or a list of steps covers the two
        // files together, in the order they are touched.
        return new SplitPreferenceStore(
            new JsonFilePreferenceStore(ConfigDir, JsonFilePreferenceStore.FileName, files),
            new JsonFilePreferenceStore(DataDir, "progress.json", files),
            IsProgress);
    }

    /// <summary>
    /// Deletes both folders first because the kill test calls this once a round, and a progress
    /// file left by the round before would win over the old settings.
    /// </summary>
    private void StartFromOldSettings()
    {
        foreach (var folder in new[] { ConfigDir, DataDir })
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }

        Directory.CreateDirectory(ConfigDir);
        File.WriteAllText(SettingsFile, OldSettings);
    }

    private static void AssertWhole(IPreferenceStore store, string when)
    {
        // The message carries the kill step into the failure text; a bare comparison would not say
        // which round broke.
        Assert.True(store.GetString("SaveGame") == "coins 3", $"SaveGame {when}");
        Assert.True(store.GetString("Islands") == "isles", $"Islands {when}");
        Assert.True(store.GetInt("volume") == 5, $"volume {when}");
    }

    private void AssertMoved()
    {
        // Reads the raw text, since a store that joins both files would return the right values
        // even with a key in the wrong one.
        string settings = File.ReadAllText(SettingsFile);
        string progress = File.ReadAllText(ProgressFile);
        Assert.DoesNotContain("SaveGame", settings, StringComparison.Ordinal);
        Assert.DoesNotContain("Islands", settings, StringComparison.Ordinal);
        Assert.Contains("\"volume\": 5", settings, StringComparison.Ordinal);
        Assert.Contains("\"SaveGame\": \"coins 3\"", progress, StringComparison.Ordinal);
        Assert.DoesNotContain("volume", progress, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AKillAtAnyStepOfTheMoveLeavesTheProgressWholeAndTheNextStartFinishesIt(bool hasLinks)
    {
        int kills = 0;
        // Each round kills one step later: round 0 before the first file step, round 1 before the
        // second. When a round has fewer steps than its number, nothing is thrown, the move
        // completes and the loop breaks.
        for (int kill = 0; ; kill++)
        {
            StartFromOldSettings();
            int step = 0;
            bool armed = false;
            // The old count is compared: with kill 2, steps 0 and 1 pass and the third throws.
            var killed = new FaultyFileSystem { HasLinks = hasLinks, Before = _ => armed && step++ == kill ? new KilledException() : null };
            armed = true;
            try
            {
                AssertWhole(OpenSplit(killed), $"after a move with no kill");
                AssertMoved();
                break;
            }
            catch (KilledException)
            {
                kills++;
            }

            // Opens the real disk over whatever the killed round left there, and has to finish the
            // move from that state.
            var next = OpenSplit();
            AssertWhole(next, $"after a kill before step {kill} ({killed.Steps[^1]})");
            AssertMoved();
            AssertWhole(OpenSplit(), $"on the start after the one that resumed the kill before step {kill}");
            Assert.Empty(LogLines.Errors);
        }

        // The move writes two files, each with its steps; every one of them was cut.
        Assert.True(kills > 10, $"only {kills} steps");
    }

    [Fact]
    public void TheProgressFileWinsOverAStaleCopyTheSettingsStillHold()
    {
        StartFromOldSettings();
        Directory.CreateDirectory(DataDir);
        // Each key's own file wins: SaveGame keeps the 9 given here over the 3 in the settings,
        // and volume keeps the settings' 5 over the 1 here. Only this file has stray, so its 2 is
        // carried over to the settings.
        File.WriteAllText(ProgressFile, "{ \"SaveGame\": \"coins 9\", \"volume\": 1, \"stray\": 2 }");

        var store = OpenSplit();

        Assert.Equal("coins 9", store.GetString("SaveGame"));
        Assert.Equal(5, store.GetInt("volume"));
        Assert.Equal(2, store.GetInt("stray"));
        Assert.Contains("\"stray\": 2", File.ReadAllText(SettingsFile), StringComparison.Ordinal);
        Assert.DoesNotContain("SaveGame", File.ReadAllText(SettingsFile), StringComparison.Ordinal);
        Assert.Equal("coins 9", OpenSplit().GetString("SaveGame"));
    }

    [Fact]
    public void WhileTheProgressFileCannotBeWrittenTheSettingsFileKeepsTheProgress()
    {
        StartFromOldSettings();
        // The lambda captures this variable, so clearing it later frees the disk under the same
        // open store.
        bool full = true;
        var disk = new FaultyFileSystem
        {
            Before = s => full && s == "WriteFileDurably progress.json.tmp" ? new IOException("No space left on device") : null,
        };

        var store = OpenSplit(disk);
        store.SetString("SaveGame", "coins 4");
        Assert.False(store.Save());
        Assert.Equal(SaveHealth.Failing, store.SaveHealth);
        // Not just the old "coins 3" is kept: the new value goes to the settings file as long as
        // progress.json cannot take it, so a restart would find 4.
        Assert.Contains("\"SaveGame\": \"coins 4\"", File.ReadAllText(SettingsFile), StringComparison.Ordinal);
        Assert.False(File.Exists(ProgressFile));

        full = false;
        Assert.True(store.Save());
        Assert.Equal(SaveHealth.Working, store.SaveHealth);
        // The key leaves the settings only now that progress.json holds it.
        Assert.DoesNotContain("SaveGame", File.ReadAllText(SettingsFile), StringComparison.Ordinal);
        Assert.Equal("coins 4", OpenSplit().GetString("SaveGame"));
    }

    [Fact]
    public void ASettingsFileThatCannotBeReadIsNotReplacedByFreshProgress()
    {
        // A folder bearing the settings file's name: something is there, but it cannot be read as
        // a file.
        Directory.CreateDirectory(SettingsFile);

        var store = OpenSplit();
        store.SetString("SaveGame", "fresh");

        Assert.False(store.Save());
        Assert.Equal(SaveHealth.Off, store.SaveHealth);
        // The unreadable settings may still hold old progress. A progress.json with "fresh" in it
        // would win over that at a later start, so it must not appear.
        Assert.False(File.Exists(ProgressFile));
    }

    [Fact]
    public void AFreshPlayerGetsEachKindInItsOwnFile()
    {
        var store = OpenSplit();
        store.SetString("SaveGame", "coins 3");
        store.SetString("Islands", "isles");
        store.SetInt("volume", 5);

        Assert.True(store.Save());

        AssertMoved();
        AssertWhole(OpenSplit(), "reopened");
        Assert.Empty(LogLines.Lines);
    }

    [Fact]
    public void TheSettingsFileIsWrittenOnlyWhenASettingChanged()
    {
        var disk = new FaultyFileSystem();
        var store = OpenSplit(disk);
        store.SetInt("volume", 5);
        Assert.True(store.Save());

        var written = new List<string>();
        foreach (var change in new Action[] { () => store.SetString("SaveGame", "coins 4"), () => store.SetInt("volume", 6), () => { } })
        {
            disk.Steps.Clear();
            change();
            Assert.True(store.Save());
            written.Add(string.Join(",", disk.Steps.Where(s => s.StartsWith("WriteFileDurably", StringComparison.Ordinal))));
        }

        // progress.json is written at each of the three saves, even the last, where nothing
        // changed; prefs.json joins only after the volume change, and comes second.
        Assert.Equal(
            ["WriteFileDurably progress.json.tmp", "WriteFileDurably progress.json.tmp,WriteFileDurably prefs.json.tmp", "WriteFileDurably progress.json.tmp"],
            written);
        Assert.Equal(6, OpenSplit().GetInt("volume"));
    }

    [Fact]
    public void OneFolderThatAnotherCopyHoldsRefusesBothFilesAndSaysSoOnce()
    {
        StartFromOldSettings();
        string held = Path.Combine(ConfigDir, DataFolderHold.LockFileName);
        // FileShare.None makes another open of the lock file fail, even from this process, so the
        // stream can play the other copy.
        using (new FileStream(held, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            // Both files are put in the config folder here, so a single lock stands in the way of
            // the two and one error line has to cover them.
            var store = new SplitPreferenceStore(
                new JsonFilePreferenceStore(ConfigDir, JsonFilePreferenceStore.FileName, DiskFileSystem.Instance),
                new JsonFilePreferenceStore(ConfigDir, "progress.json", DiskFileSystem.Instance),
                IsProgress);

            AssertWhole(store, "read beside another copy");
            Assert.False(store.Save());
            Assert.Equal(SaveHealth.HeldByAnotherCopy, store.SaveHealth);
        }

        // Opening would normally start the move; the unchanged text shows that it is withheld
        // along with the saves.
        Assert.Equal(OldSettings, File.ReadAllText(SettingsFile));
        Assert.False(File.Exists(Path.Combine(ConfigDir, "progress.json")));
        Assert.Contains("not free", Assert.Single(LogLines.Errors), StringComparison.Ordinal);
    }

    /// <summary>
    /// Derives straight from Exception, so a handler for input/output errors does not take it for a
    /// failed step and it reaches the test, much as a dead process runs no recovery.
    /// </summary>
    private sealed class KilledException : Exception;
}
