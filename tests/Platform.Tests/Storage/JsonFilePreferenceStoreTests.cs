using Platform.Logging;
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class JsonFilePreferenceStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mr-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly CapturingSink _log = new();
    private readonly ILogSink _previous;

    public JsonFilePreferenceStoreTests()
    {
        Directory.CreateDirectory(_dir);
        _previous = Log.SetSink(_log);
    }

    private string PrefsPath => Path.Combine(_dir, JsonFilePreferenceStore.FileName);

    [Fact]
    public void ValuesSurviveAReopenAndTheOldFileIsKeptAsBackup()
    {
        var store = new JsonFilePreferenceStore(_dir);
        store.SetString("SaveGame", "{\"a\":1}");
        store.SetInt("Idioma", 2);
        Assert.True(store.Save());
        store.SetInt("Idioma", 1);
        Assert.True(store.Save());

        var reopened = new JsonFilePreferenceStore(_dir);
        Assert.Equal("{\"a\":1}", reopened.GetString("SaveGame"));
        Assert.Equal(1, reopened.GetInt("Idioma"));
        Assert.Contains("\"Idioma\": 2", File.ReadAllText(store.BackupPath), StringComparison.Ordinal);
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    [Fact]
    public void AKillBeforeTheRenameLeavesTheOldFileWhole()
    {
        var store = new JsonFilePreferenceStore(_dir);
        store.SetInt("coins", 10);
        store.Save();

        // What a kill mid-save leaves: a half-written temporary file beside the whole old one.
        File.WriteAllText(PrefsPath + ".tmp", "{\"coins\": 99");
        var reopened = new JsonFilePreferenceStore(_dir);

        Assert.Equal(10, reopened.GetInt("coins"));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void AKillBetweenBackupAndRenameFallsBackToTheBackup()
    {
        var store = new JsonFilePreferenceStore(_dir);
        store.SetInt("coins", 10);
        store.Save();
        store.Save();
        File.Delete(PrefsPath);

        Assert.Equal(10, new JsonFilePreferenceStore(_dir).GetInt("coins"));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"coins\": 1.5}")]
    [InlineData("{\"nested\": {\"a\": 1}}")]
    [InlineData("{\"big\": 99999999999}")]
    [InlineData("{\"truncated\": \"abc")]
    public void AnUnreadableFileIsMovedAsideLoggedOnceAndTheStoreStartsEmpty(string content)
    {
        File.WriteAllText(PrefsPath, content);
        var store = new JsonFilePreferenceStore(_dir);

        Assert.False(store.HasKey("coins"));
        Assert.Single(_log.Errors);
        var aside = Directory.GetFiles(_dir, JsonFilePreferenceStore.FileName + ".corrupt-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.False(File.Exists(PrefsPath));
    }

    [Fact]
    public void AFailedWriteLogsKeepsThePreviousFileAndTheValuesInMemory()
    {
        var store = new JsonFilePreferenceStore(_dir);
        store.SetInt("coins", 5);
        store.Save();

        // A folder where the temporary file must go makes the write fail for any user, root included.
        Directory.CreateDirectory(PrefsPath + ".tmp");
        store.SetInt("coins", 6);

        Assert.False(store.Save());
        Assert.Equal(6, store.GetInt("coins"));
        Assert.Single(_log.Errors);
        Directory.Delete(PrefsPath + ".tmp");
        Assert.Equal(5, new JsonFilePreferenceStore(_dir).GetInt("coins"));
    }

    [Fact]
    public void AKeyReadAsTheOtherKindGivesTheDefault()
    {
        var store = new JsonFilePreferenceStore(_dir);
        store.SetString("name", "Ana");
        store.SetInt("coins", 3);
        Assert.Equal(-1, store.GetInt("name", -1));
        Assert.Equal("none", store.GetString("coins", "none"));
    }

    public void Dispose()
    {
        Log.SetSink(_previous);
        Directory.Delete(_dir, recursive: true);
    }
}
