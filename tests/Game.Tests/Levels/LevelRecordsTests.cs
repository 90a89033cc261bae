/*
 * Checks where a match result is stored, by playing short matches and reading the raw preference
 * strings. PlayOne takes the chosen level from the menu through a forced result and back, so a
 * test has to choose its level in the catalog first. Results of packaged levels are looked for in
 * the SaveGame text and those of a custom island under IslandRecords.Key.
 */
using Game.Config;
using Game.Interface;
using Game.Levels;
using Game.Match;
using Game.Profile;
using Game.Tests.Support;

namespace Game.Tests.Levels;

/// <summary>Each level's result lands in its own record: a packaged level's in the save record (appended when first
/// played), a custom island's beside it under a key of its own.</summary>
public class LevelRecordsTests
{
    /// <summary>
    /// Left open after the first entry; the test that uses it adds the closing brackets, which
    /// proves that no second entry follows.
    /// </summary>
    private const string FirstStartFases = "{\"fasesCollection\":{\"fases\":[{\"id\":1,\"qtdVitorias\":0,\"qtdDerrotas\":0}";

    /// <summary>
    /// A fresh record holds only id 1. F002 appends id 2 with a win, and F003 appends id 3 with a
    /// loss without filling in id 2.
    /// </summary>
    [Theory]
    [InlineData("F001", true, "[{\"id\":1,\"qtdVitorias\":1,\"qtdDerrotas\":0}]")]
    [InlineData("F002", true, "[{\"id\":1,\"qtdVitorias\":0,\"qtdDerrotas\":0},{\"id\":2,\"qtdVitorias\":1,\"qtdDerrotas\":0}]")]
    [InlineData("F003", false, "[{\"id\":1,\"qtdVitorias\":0,\"qtdDerrotas\":0},{\"id\":3,\"qtdVitorias\":0,\"qtdDerrotas\":1}]")]
    public void AMatchCountsIntoItsOwnLevelsRecord(string level, bool win, string fases)
    {
        using var t = new GameTestEngine(seed: 5);
        var catalog = t.Engine.Service<LevelCatalog>();
        catalog.Choose(catalog.Find(level)!, remember: false);

        PlayOne(t, win);

        // Only the beginning is compared, since the record goes on after the levels.
        Assert.StartsWith("{\"fasesCollection\":{\"fases\":" + fases + "}", t.Preferences.GetString("SaveGame"), StringComparison.Ordinal);
        Assert.False(t.Preferences.HasKey(IslandRecords.Key));
    }

    [Fact]
    public void ACustomIslandsRecordStaysOutOfTheSaveRecord()
    {
        using var dir = new TempFolder();
        File.WriteAllBytes(Path.Combine(dir.Path, "cove.map"), LevelMaps.Bytes("F002"));
        using var t = new GameTestEngine(seed: 5);
        var catalog = t.Engine.Service<LevelCatalog>();
        catalog.ScanIslands(dir.Path);
        catalog.Choose(catalog.Find("cove")!);

        // One loss and one win give the pair [1,1] under the island's name.
        PlayOne(t, win: false);
        PlayOne(t, win: true);

        Assert.StartsWith(FirstStartFases + "]}", t.Preferences.GetString("SaveGame"), StringComparison.Ordinal);
        Assert.Equal("{\"cove\":[1,1]}", t.Preferences.GetString(IslandRecords.Key));
        Assert.Equal("island:cove", t.Preferences.GetString(LevelCatalog.ChoiceKey));
        t.Load(Cenas.GAME);
        t.Step();
        // The save record still has 0 wins for level 1, so the 1 on the menu comes from the
        // island's own record.
        Assert.Equal("WIN: 1", InterfaceController.GetInstance()!._tmpVitorias!.Text);
    }

    /// <summary>
    /// Ends the match by calling EndGame directly, so the result doesn't depend on play. The steps
    /// between the calls let the scene act on one before the next.
    /// </summary>
    private static void PlayOne(GameTestEngine t, bool win)
    {
        t.Load(Cenas.GAME);
        t.Step();
        InterfaceController.GetInstance()!.StartGame();
        t.Step();
        GameManager.GetInstance()!.EndGame(win);
        t.Step();
        GameManager.GetInstance()!.VoltarMenu();
        t.Step(2);
    }
}
