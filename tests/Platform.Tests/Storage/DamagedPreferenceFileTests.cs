/*
 * Checks what the preference store does when its file cannot be parsed, and which odd contents it
 * must accept. Each test writes raw content to Main, and often to Backup, opens a store through
 * the StoreFolder base, and then looks at the values, the log and the files set aside. A damaged
 * file is moved away rather than overwritten, and the backup's values take its place. Opening a
 * second time shows what really reached the disk.
 */
using System.Text;

namespace Platform.Tests.Storage;

public sealed class DamagedPreferenceFileTests : StoreFolder
{
    private const string GoodBackup = "{\"SaveGame\": \"progress\", \"coins\": 7}";

    /// <summary>
    /// Bytes rather than strings, since several rows are not valid UTF-8: 0xFF never occurs in it,
    /// 0xC3 and 0xE9 announce following bytes that do not come, and 0xED 0xA0 0x80 would encode a
    /// surrogate. The last two rows are plain ASCII whose escapes give a key that is no valid text.
    /// </summary>
    public static TheoryData<string, byte[]> Damage => new()
    {
        { "not JSON", "not json at all"u8.ToArray() },
        { "an array", "[1, 2, 3]"u8.ToArray() },
        { "cut short", "{\"SaveGame\": \"abc"u8.ToArray() },
        { "empty", [] },
        { "a bad byte in a value", [.. "{\"SaveGame\": \"ab"u8, 0xFF, .. "\"}"u8] },
        { "a bad byte in a key", [.. "{\"Save"u8, 0xC3, .. "\": 1}"u8] },
        { "a Latin-1 name", [.. "{\"name\": \"Jos"u8, 0xE9, .. "\"}"u8] },
        { "a lone surrogate", [.. "{\"name\": \""u8, 0xED, 0xA0, 0x80, .. "\"}"u8] },
        { "an escaped lone surrogate as a key", "{\"\\ud800\": 1}"u8.ToArray() },
        { "an escaped lone low surrogate as a key", "{\"a\\udc00\": 1}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileIsMovedAsideAndTheBackupIsLoaded(string what, byte[] content)
    {
        File.WriteAllBytes(Main, content);
        File.WriteAllText(Backup, GoodBackup);

        var store = Open();

        Assert.True(store.GetString("SaveGame") == "progress", what);
        Assert.Equal(7, store.GetInt("coins"));
        Assert.Single(LogLines.Errors);
        // The damaged bytes are kept exactly as they were. Main is gone afterwards, so loading the
        // backup does not write a new main file by itself.
        Assert.Equal(content, File.ReadAllBytes(Assert.Single(SetAside())));
        Assert.False(File.Exists(Main));
    }

    [Fact]
    public void SavesAfterLoadingTheBackupNeverPutAFreshProfileInPlaceOfTheLastGoodCopy()
    {
        File.WriteAllBytes(Main, [.. "{\"SaveGame\": \"ab"u8, 0xFF, .. "\"}"u8]);
        File.WriteAllText(Backup, GoodBackup);

        var store = Open();
        store.SetInt("coins", 8);
        store.Save();
        // A save turns the current file into the backup, so the second one replaces the backup
        // that was loaded. What replaces it must hold the progress as well as the new coins.
        store.Save();

        Assert.Equal("progress", Open().GetString("SaveGame"));
        // Without the main file the next open has to take the backup, which shows what the two
        // saves left there.
        File.Delete(Main);
        var fromBackup = Open();
        Assert.Equal("progress", fromBackup.GetString("SaveGame"));
        Assert.Equal(8, fromBackup.GetInt("coins"));
    }

    /// <summary>
    /// The escape reaches the file as typed, a backslash and its code. As a value it costs that one
    /// entry its string form; as a key, in the table above, it makes the whole file damaged.
    /// </summary>
    [Theory]
    [InlineData("\\ud800")]
    [InlineData("\\udc00")]
    [InlineData("x\\ud800y")]
    public void AnEscapedLoneSurrogateValueIsKeptAsItsTextAndCostsNothingElse(string escaped)
    {
        string text = "{\"Idioma\": \"" + escaped + "\", \"coins\": 7}";
        File.WriteAllText(Main, text);

        var store = Open();
        Assert.Equal(7, store.GetInt("coins"));
        Assert.Equal("", store.GetString("Idioma"));
        // GetString falls back to its default while GetText gives the raw JSON with its quotes.
        // Saving writes that raw text back, so the reopened store reads the same.
        Assert.Equal("\"" + escaped + "\"", store.GetText("Idioma"));
        Assert.True(store.Save());

        Assert.Equal("\"" + escaped + "\"", Open().GetText("Idioma"));
        Assert.Empty(LogLines.Lines);
    }

    [Fact]
    public void ADamagedFileWithADamagedBackupStartsEmptyAndKeepsBoth()
    {
        File.WriteAllText(Main, "{\"coins\": ");
        File.WriteAllText(Backup, "{\"coins\": 4");

        var store = Open();

        Assert.False(store.HasKey("coins"));
        Assert.True(store.CanSave);
        // The two cut texts differ, so both files can be told apart. Sorting removes any
        // dependence on file order, and the shorter text comes first because it is the beginning
        // of the other.
        Assert.Equal(new[] { "{\"coins\": ", "{\"coins\": 4" }, SetAside().Select(File.ReadAllText).Order(StringComparer.Ordinal));
        string line = Assert.Single(LogLines.Errors);
        Assert.Contains("starting empty", line, StringComparison.Ordinal);
        Assert.DoesNotContain("without saving", line, StringComparison.Ordinal);
    }

    [Fact]
    public void ASecondDamagedFileInTheSameSecondGetsAnotherName()
    {
        // Three quick runs normally fall within one second, so a name made from the time alone
        // would clash and could cost an earlier damaged file.
        for (int run = 0; run < 3; run++)
        {
            File.WriteAllText(Main, "damaged " + run);
            Open();
        }

        Assert.Equal(new[] { "damaged 0", "damaged 1", "damaged 2" }, SetAside().Select(File.ReadAllText).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void AByteOrderMarkBeforeValidJsonIsAccepted()
    {
        File.WriteAllBytes(Main, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(GoodBackup)]);

        var store = Open();

        Assert.Equal("progress", store.GetString("SaveGame"));
        Assert.Empty(LogLines.Lines);
        Assert.Empty(SetAside());
    }

    [Fact]
    public void OddEntriesCostNothingAndAreWrittenBackAsTheyStood()
    {
        // These entries are valid JSON that the typed getters cannot all represent: 99999999999 is
        // beyond an int, 1e400 is beyond a double, and 0.12345678901234 has more digits than a
        // float holds. Their text must survive a save unrounded.
        const string odd = "{\"SaveGame\": \"progress\", \"half\": 0.5, \"huge\": 1e20, \"big\": 99999999999, "
            + "\"precise\": 0.12345678901234, \"vast\": 1e400, \"none\": null, \"flag\": true, \"nested\": {\"a\": [1, 2]}, \"list\": [1]}";
        File.WriteAllText(Main, odd);

        var store = Open();
        Assert.Empty(LogLines.Lines);
        Assert.Equal("progress", store.GetString("SaveGame"));
        Assert.Equal(0.5f, store.GetFloat("half"));
        Assert.Equal(1e20f, store.GetFloat("huge"));
        store.SetInt("coins", 1);
        Assert.True(store.Save());

        var reopened = Open();
        Assert.Equal(0.5f, reopened.GetFloat("half"));
        Assert.Equal(1e20f, reopened.GetFloat("huge"));
        Assert.Equal(
            ["99999999999", "0.12345678901234", "1e400", "null", "true", "{\"a\": [1, 2]}", "[1]"],
            new[] { "big", "precise", "vast", "none", "flag", "nested", "list" }.Select(reopened.GetText));
        // An entry that does not fit the kind asked for reads as the default, neither cut to size
        // nor thrown.
        Assert.Equal(0, reopened.GetInt("big"));
        Assert.Equal("", reopened.GetString("none"));
    }
}
