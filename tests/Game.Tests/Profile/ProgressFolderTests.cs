/*
 * Checks how a single old settings file, holding progress and preferences together, is split into
 * a settings file and a progress file. WriteOldFile lays down the old shape, SaveFile.Open does
 * the move, and Keys reads the resulting files back without going through the store. The cases
 * cover separate folders, one folder serving as both, and a damaged old file with a good backup.
 * Each test works under its own temporary folder with a captured log sink, both undone in Dispose.
 */
using System.Text.Json;
using Game.Profile;
using Platform.Logging;
using Platform.Storage;

namespace Game.Tests.Profile;

public sealed class ProgressFolderTests : IDisposable
{
    private const string Record =
        "{\"fasesCollection\":{\"fases\":[{\"id\":1,\"qtdVitorias\":4,\"qtdDerrotas\":2}]},\"moedas\":12345,\"diamantes\":7,"
        + "\"skins\":[1,3],\"chapeus\":[1,5],\"nome\":\"Ana\",\"skinAtual\":3,\"chapeuAtual\":5,\"volume\":1}";

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mr-folders-" + Guid.NewGuid().ToString("N"));
    private readonly CapturingSink _log = new();
    private readonly ILogSink _previous;

    public ProgressFolderTests()
    {
        Directory.CreateDirectory(_dir);
        _previous = Log.SetSink(_log);
    }

    /// <summary>
    /// Neither folder exists at this point; WriteOldFile creates just the one it is given, so the
    /// data folder starts out absent.
    /// </summary>
    private UserFolders Linux => new(Path.Combine(_dir, "config"), Path.Combine(_dir, "data"));

    private void WriteOldFile(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, JsonFilePreferenceStore.FileName), JsonSerializer.Serialize(new Dictionary<string, object>
        {
            [SaveGameManager.ChaveSave] = Record,
            [IslandRecords.Key] = "{}",
            [Game.Texts.Textos.PreferenceKey] = 1,
        }));
    }

    private static Dictionary<string, JsonElement> Keys(string file) =>
        JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(file))!;

    [Fact]
    public void AnOldSettingsFileGivesItsProgressToTheDataFolderAndTheProfileReadsOnEitherSide()
    {
        WriteOldFile(Linux.Config);

        var profile = new PlayerStatus(SaveFile.Open(Linux));
        Assert.Equal(12345, profile.GetMoedas());
        SaveGameManager.Salvar(profile);

        var settings = Keys(Path.Combine(Linux.Config, JsonFilePreferenceStore.FileName));
        var progress = Keys(Path.Combine(Linux.Data, SaveFile.ProgressFileName));
        Assert.Equal([Game.Texts.Textos.PreferenceKey], settings.Keys);
        // The keys are sorted before comparing, so the order in which the file lists them does not
        // matter.
        Assert.Equal(new[] { IslandRecords.Key, SaveGameManager.ChaveSave }, progress.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(12345, new PlayerStatus(SaveFile.Open(Linux)).GetMoedas());
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void OneFolderForBothHoldsBothFilesAndAnOldSingleFileStillLoads()
    {
        string folder = Path.Combine(_dir, "both");
        WriteOldFile(folder);

        // The same folder spelt two ways is still one folder, held once.
        var store = SaveFile.Open(new UserFolders(folder, folder + Path.DirectorySeparatorChar));
        Assert.Equal(SaveHealth.Working, store.SaveHealth);
        Assert.Equal(12345, new PlayerStatus(store).GetMoedas());

        Assert.Equal([Game.Texts.Textos.PreferenceKey], Keys(Path.Combine(folder, JsonFilePreferenceStore.FileName)).Keys);
        Assert.Contains(SaveGameManager.ChaveSave, Keys(Path.Combine(folder, SaveFile.ProgressFileName)).Keys);
        Assert.Equal(12345, new PlayerStatus(SaveFile.Open(folder)).GetMoedas());
    }

    [Theory]
    [InlineData("\"SaveGame\"", "\"SaveGxme\"")]
    [InlineData("\\u0022diamantes\\u0022:7", "\\u0022diamantes\\u0022:\\u00227\\u0022")]
    public void AnOldFileThatIsDamagedGivesWayToItsBackupBeforeTheMove(string whole, string damaged)
    {
        WriteOldFile(Linux.Config);
        string main = Path.Combine(Linux.Config, JsonFilePreferenceStore.FileName);
        // The whole text now exists only as the backup, and the damaged copy takes the main name.
        File.Move(main, main + ".bak");
        string text = File.ReadAllText(main + ".bak");
        // Without this check a changed spelling would make Replace do nothing, and the test would
        // pass on an undamaged file.
        Assert.Contains(whole, text, StringComparison.Ordinal);
        File.WriteAllText(main, text.Replace(whole, damaged, StringComparison.Ordinal));

        // The second start opens what the first one moved and saved, so a damaged old file that
        // won again later would show here.
        for (int start = 0; start < 2; start++)
        {
            var profile = new PlayerStatus(SaveFile.Open(Linux));
            Assert.Equal((12345, 7), (profile.GetMoedas(), profile.GetDiamantes()));
            SaveGameManager.Salvar(profile);
        }

        string moved = Keys(Path.Combine(Linux.Data, SaveFile.ProgressFileName))[SaveGameManager.ChaveSave].GetString()!;
        Assert.Contains("\"diamantes\":7", moved, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        Log.SetSink(_previous);
        Directory.Delete(_dir, recursive: true);
    }
}
