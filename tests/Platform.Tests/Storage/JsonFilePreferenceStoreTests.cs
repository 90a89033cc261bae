/*
 * Checks the normal life of the preference store: the exact file it writes, how a save keeps the
 * previous file as backup, and how the getters treat a value of another kind. Tests write through
 * one store and read through a newly opened one, so what they compare has been on disk. The
 * central test stops a save before each of its file steps in turn and requires the old or the new
 * values to be loadable every time.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class JsonFilePreferenceStoreTests : StoreFolder
{
    [Fact]
    public void EveryKindSurvivesAReopenInAStableSortedFile()
    {
        var store = Open();
        store.SetString("SaveGame", "{\"a\":1}");
        store.SetInt("Idioma", 2);
        store.SetFloat("volume", 0.5f);
        store.SetFloat("whole", 3f);
        Assert.True(store.Save());

        // Keys come out in ordinal order whatever the order of setting, capitals first. The float
        // 3 is written as 3.0 because GetFloat does not accept a whole number such as 3, so
        // without the point it would come back as the default.
        Assert.Equal(
            "{\n  \"Idioma\": 2,\n  \"SaveGame\": \"{\\u0022a\\u0022:1}\",\n  \"volume\": 0.5,\n  \"whole\": 3.0\n}",
            File.ReadAllText(Main).ReplaceLineEndings("\n"));
        var reopened = Open();
        Assert.Equal("{\"a\":1}", reopened.GetString("SaveGame"));
        Assert.Equal(2, reopened.GetInt("Idioma"));
        Assert.Equal(0.5f, reopened.GetFloat("volume"));
        Assert.Equal(3f, reopened.GetFloat("whole"));
        Assert.True(reopened.CanSave);
        Assert.Empty(LogLines.Lines);
    }

    [Fact]
    public void EachSaveKeepsThePreviousFileWholeAsTheBackup()
    {
        var store = Open();
        for (int coins = 1; coins <= 3; coins++)
        {
            store.SetInt("coins", coins);
            Assert.True(store.Save());
            Assert.Equal(coins, Open().GetInt("coins"));
        }

        File.Delete(Main);
        // After three saves the main file held 3 and the backup 2. A missing main file is logged
        // as information, not as an error, and opening does not recreate it.
        Assert.Equal(2, Open().GetInt("coins"));
        Assert.Equal(new[] { "prefs.json.bak" }, Files().Keys);
        Assert.Contains("loaded the backup", Assert.Single(LogLines.Infos), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AKillAtAnyStepOfASaveLeavesTheOldOrTheNewValuesAndAWholeBackup(bool hasLinks)
    {
        var saved = Open();
        saved.SetInt("coins", 2);
        saved.Save();
        // A trial save counts the file steps, which can differ with and without links. Steps is
        // cleared after opening so that only the save is counted.
        var probe = new FaultyFileSystem { HasLinks = hasLinks };
        var counting = Open(probe);
        probe.Steps.Clear();
        counting.Save();
        int stepsOfASave = probe.Steps.Count;

        for (int kill = 0; kill < stepsOfASave; kill++)
        {
            // Puts the files back to a complete save of coins = 2, whatever the previous kill left
            // behind.
            saved.Save();
            bool armed = false;
            int step = 0;
            // The counter runs only while armed, so the steps of opening are left out and kill 0
            // strikes before the first step of the save. Just that one step throws.
            var killed = new FaultyFileSystem { HasLinks = hasLinks, Before = _ => armed && step++ == kill ? new KilledException() : null };
            var store = Open(killed);
            armed = true;
            store.SetInt("coins", 3);
            Assert.Throws<KilledException>(() => store.Save());

            // With links the current file is there at every moment; without them the backup stands in.
            Assert.True(File.Exists(Main) || !hasLinks, $"no {JsonFilePreferenceStore.FileName} after a kill before step {kill}");
            int coins = Open().GetInt("coins");
            Assert.True(coins is 2 or 3, $"kill before step {kill} ({killed.Steps[^1]}) left coins = {coins}");
            Assert.Empty(LogLines.Errors);
            // Temporary files may be incomplete and are skipped. Any other preference file must
            // hold one of the two values.
            foreach (var (name, text) in Files().Where(f => f.Key.StartsWith("prefs.json", StringComparison.Ordinal) && !f.Key.EndsWith(".tmp", StringComparison.Ordinal)))
            {
                Assert.True(text.Contains("\"coins\": 2", StringComparison.Ordinal) || text.Contains("\"coins\": 3", StringComparison.Ordinal), $"{name} after a kill before step {kill}: '{text}'");
            }
        }
    }

    [Fact]
    public void LeftoversOfAKilledSaveAreIgnoredAndCleared()
    {
        var store = Open();
        store.SetInt("coins", 10);
        store.Save();
        File.WriteAllText(Main + ".tmp", "{\"coins\": 99");
        // The leftover is complete JSON with a value of its own, so loading it by mistake would
        // show as 98.
        File.WriteAllText(Backup + ".new", "{\"coins\": 98}");

        var reopened = Open();
        Assert.Equal(10, reopened.GetInt("coins"));
        reopened.SetInt("coins", 11);
        Assert.True(reopened.Save());

        Assert.Equal(["prefs.json", "prefs.json.bak"], Files().Keys);
        // The backup is the file from before this save, not the leftover that was waiting to
        // become one.
        Assert.Contains("\"coins\": 10", File.ReadAllText(Backup), StringComparison.Ordinal);
        Assert.Empty(LogLines.Errors);
    }

    [Fact]
    public void ASaveMakesTheFolderWhenItIsGone()
    {
        string folder = Path.Combine(Dir, "new", "module-rush");
        var store = new JsonFilePreferenceStore(folder);
        // The constructor has already made the folder, or this call would throw. The save
        // therefore has to make it anew.
        Directory.Delete(folder, recursive: true);
        store.SetInt("coins", 1);

        Assert.True(store.Save());
        Assert.Equal(1, new JsonFilePreferenceStore(store.Directory).GetInt("coins"));
    }

    [Fact]
    public void AKeyReadAsAnotherKindGivesTheDefaultButItsTextIsThere()
    {
        var store = Open();
        store.SetString("name", "Ana");
        store.SetInt("coins", 3);
        store.SetFloat("volume", 0.25f);
        store.SetString("missing", null!);

        // A null string is stored as empty text, so the key exists and the default is not used.
        Assert.Equal("", store.GetString("missing", "default"));
        // Values are not converted between kinds, not even a whole number to a float. GetText is
        // the way to read an entry of any kind, and it gives null for an absent key.
        Assert.Equal(-1, store.GetInt("name", -1));
        Assert.Equal("none", store.GetString("coins", "none"));
        Assert.Equal(-1f, store.GetFloat("coins", -1f));
        Assert.Equal(-1, store.GetInt("volume", -1));
        Assert.Equal(["Ana", "3", "0.25", null], new[] { "name", "coins", "volume", "absent" }.Select(store.GetText));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void AFloatWithNoJsonFormIsRefusedWhenSet(float value)
    {
        // The setter itself refuses, so the error reaches the caller with the bad value instead of
        // spoiling a later save.
        Assert.Throws<ArgumentOutOfRangeException>(() => Open().SetFloat("x", value));
    }

    /// <summary>
    /// Save answers an IOException by returning false, so the kill needs a type of its own that
    /// passes through to the test.
    /// </summary>
    private sealed class KilledException : Exception;
}
