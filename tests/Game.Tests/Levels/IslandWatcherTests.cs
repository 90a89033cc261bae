/*
 * Saves over an island's map file while its match is running and checks what the game does about
 * it. One case writes a valid change and expects a new match on the new map; the other writes a
 * faulty one and expects the old match to go on. Both are told apart by object identity, so the
 * manager and map are kept before the save.
 */
using System.Text;
using Game.Config;
using Game.Interface;
using Game.Levels;
using Game.Match;
using Game.Tests.Support;

namespace Game.Tests.Levels;

/// <summary>A maker saves the island being played: the match starts over on the new map, or goes on when the new
/// map has a fault.</summary>
public class IslandWatcherTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SavingTheIslandRestartsTheMatchOnItUnlessItIsFaulty(bool faulty)
    {
        using var dir = new TempFolder();
        string path = Path.Combine(dir.Path, "cove.map");
        var text = Encoding.UTF8.GetString(LevelMaps.Bytes("F002"));
        File.WriteAllText(path, text);
        using var t = new GameTestEngine();
        var catalog = t.Engine.Service<LevelCatalog>();
        catalog.ScanIslands(dir.Path);
        catalog.Choose(catalog.Find("cove")!);
        t.Load(Cenas.GAME);
        t.Step();
        InterfaceController.GetInstance()!.StartGame();
        t.StepSeconds(1);
        var before = GameManager.GetInstance();
        var firstMap = catalog.Chosen.Map;

        // An unknown directive makes the map faulty, while the valid edit changes the radius from
        // 24 to 22 so that the new map can be recognised.
        File.WriteAllText(path, faulty ? text.Replace("@look archipelago", "@look archipelago\n@nonsense 1") : text.Replace("@moduleAreaRadius 24", "@moduleAreaRadius 22"));
        // Two writes close together could carry the same file time; moving it 5 seconds ahead
        // makes the change show.
        File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddSeconds(5));
        t.StepSeconds(1.5);

        Assert.Equal(faulty, ReferenceEquals(before, GameManager.GetInstance()));
        Assert.Equal(faulty ? 24f : 22f, catalog.Chosen.Map!.Number("moduleAreaRadius"));
        Assert.Equal(faulty, catalog.Chosen.Fault is not null);
        Assert.True(GameManager.GetInstance()!.GetPartidaIniciada());
        Assert.Equal(faulty, ReferenceEquals(firstMap, catalog.Chosen.Map));
    }
}
