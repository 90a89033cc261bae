/*
 * Starts profiles from preference files whose save record has members of the wrong kind, and
 * checks what survives: the backup's record if that one reads whole, otherwise the parts of the
 * newer record that do read. Each test writes its files into a temporary folder, opens them
 * through SaveFile and PlayerStatus, and looks at the values and the logged errors. The log sink
 * is set on the static Log class, so the constructor keeps the previous one and Dispose must put
 * it back.
 */
using System.Text.Json;
using Game.Config;
using Game.Profile;
using Platform.Logging;
using Platform.Storage;

namespace Game.Tests.Profile;

public sealed class DamagedRecordTests : IDisposable
{
    /// <summary>
    /// The tests damage this text by exact replacement, so a member respelled here would leave
    /// their Replace calls with nothing to change.
    /// </summary>
    private const string Whole =
        "{\"fasesCollection\":{\"fases\":[{\"id\":1,\"qtdVitorias\":4,\"qtdDerrotas\":2}]},\"moedas\":12345,\"diamantes\":7,"
        + "\"skins\":[1,3],\"chapeus\":[1,5],\"nome\":\"Ana\",\"skinAtual\":3,\"chapeuAtual\":5,\"volume\":1}";

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mr-record-" + Guid.NewGuid().ToString("N"));
    private readonly CapturingSink _log = new();
    private readonly ILogSink _previous;

    public DamagedRecordTests()
    {
        Directory.CreateDirectory(_dir);
        _previous = Log.SetSink(_log);
    }

    private string Main => Path.Combine(_dir, JsonFilePreferenceStore.FileName);

    [Theory]
    [InlineData("\"diamantes\":7", "\"diamantes\":\"7\"")]
    [InlineData("\"moedas\":12345", "\"moedas\":1e40")]
    [InlineData("\"skins\":[1,3]", "\"skins\":{}")]
    [InlineData("\"nome\":\"Ana\"", "\"nome\":\"\\ud800\"")]
    public void ARecordThatDoesNotReadWholeGivesWayToTheBackupAndNoSaveLosesIt(string member, string damaged)
    {
        WriteStore(Main + ".bak", Whole);
        // The newer file gets 12400 coins, so reading 12345 proves that the backup was used. In
        // the moedas case the number is already 1e40 and the second Replace finds nothing.
        WriteStore(Main, Whole.Replace(member, damaged, StringComparison.Ordinal).Replace("12345", "12400", StringComparison.Ordinal));

        for (int start = 0; start < 2; start++)
        {
            var profile = new PlayerStatus(SaveFile.Open(_dir));
            Assert.Equal(12345, profile.GetMoedas());
            Assert.Equal(7, profile.GetDiamantes());
            SaveGameManager.Salvar(profile);
        }

        // One file set aside and one error over two starts show that the second start found a
        // sound file, saved by the first.
        Assert.Single(Directory.GetFiles(_dir, "prefs.json.corrupt-*"));
        Assert.Contains("loaded the backup", Assert.Single(_log.Errors), StringComparison.Ordinal);
        // With the main file gone the backup must answer alone, which shows that the two saves did
        // not put anything damaged in its place.
        File.Delete(Main);
        Assert.Equal(12345, new PlayerStatus(SaveFile.Open(_dir)).GetMoedas());
    }

    [Fact]
    public void WithoutABackupEveryMemberThatReadsIsKeptAndTheRestNamed()
    {
        WriteStore(Main, Whole.Replace("\"diamantes\":7", "\"diamantes\":\"7\"", StringComparison.Ordinal)
            .Replace("\"skins\":[1,3]", "\"skins\":[1,\"x\",3,null]", StringComparison.Ordinal));

        var profile = new PlayerStatus(SaveFile.Open(_dir));

        Assert.Equal(12345, profile.GetMoedas());
        // A single value that does not read falls to 0, while a list loses only its bad entries,
        // here "x" and null. That is why the log names diamantes outright but says "some of" for
        // skins.
        Assert.Equal(0, profile.GetDiamantes());
        Assert.Equal([SkinsIds.SKIN001, SkinsIds.SKIN003], profile.GetSkinsObtidas());
        Assert.Equal("Ana", profile.GetNome());
        Assert.Equal(4, profile.GetFases()[0].qtdVitorias);
        string said = _log.Errors.Last();
        Assert.Contains("diamantes", said, StringComparison.Ordinal);
        Assert.Contains("some of skins", said, StringComparison.Ordinal);
        Assert.DoesNotContain("moedas", said, StringComparison.Ordinal);
    }

    [Fact]
    public void ListsKeepTheEntriesThatReadAndAListWithNoneReadsAsAFirstStart()
    {
        WriteStore(Main, Whole
            .Replace("\"qtdDerrotas\":2}]", "\"qtdDerrotas\":2},{\"id\":\"x\"}]", StringComparison.Ordinal)
            .Replace("\"chapeus\":[1,5]", "\"chapeus\":[1,\"y\",5]", StringComparison.Ordinal)
            .Replace("\"skins\":[1,3]", "\"skins\":[\"a\",\"b\"]", StringComparison.Ordinal));

        var profile = new PlayerStatus(SaveFile.Open(_dir));

        Assert.Equal(4, Assert.Single(profile.GetFases()).qtdVitorias);
        Assert.Equal([ChapeusIds.HAT001, ChapeusIds.HAT005], profile.GetChapeusObtidos());
        // Neither "a" nor "b" reads, so the list falls back to the first-start skin instead of
        // staying empty, and the log names skins without "some of".
        Assert.Equal([SkinsIds.SKIN001], profile.GetSkinsObtidas());
        Assert.Equal(12345, profile.GetMoedas());
        string said = _log.Errors.Last();
        Assert.Contains("some of fasesCollection, skins, some of chapeus do not read", said, StringComparison.Ordinal);
        Assert.DoesNotContain("lacks", said, StringComparison.Ordinal);
    }

    [Fact]
    public void ABackupWithADamagedRecordIsNoBetterAndTheNewerFileIsSalvaged()
    {
        // The two records are damaged in different members, so 12345 coins can come only from the
        // newer file.
        WriteStore(Main + ".bak", Whole.Replace("\"moedas\":12345", "\"moedas\":\"x\"", StringComparison.Ordinal));
        WriteStore(Main, Whole.Replace("\"diamantes\":7", "\"diamantes\":true", StringComparison.Ordinal));

        var profile = new PlayerStatus(SaveFile.Open(_dir));

        Assert.Equal(12345, profile.GetMoedas());
        Assert.Empty(Directory.GetFiles(_dir, "prefs.json.corrupt-*"));
    }

    /// <summary>
    /// The record is stored as a string inside the outer JSON object, so damage to one of its
    /// members leaves the file itself readable.
    /// </summary>
    private static void WriteStore(string path, string record) =>
        File.WriteAllText(path, JsonSerializer.Serialize(new Dictionary<string, string> { [SaveGameManager.ChaveSave] = record }));

    public void Dispose()
    {
        Log.SetSink(_previous);
        Directory.Delete(_dir, recursive: true);
    }
}
