using System.Text;
using Game.Config;
using Game.Interface;
using Game.Levels;
using Game.Profile;
using Game.Tests.Support;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Tests.Interface;

public class LevelPickerTests
{
    [Fact]
    public void TheIslandButtonOpensACardPerLevelAndIsland()
    {
        using var dir = new TempFolder();
        File.WriteAllBytes(Path.Combine(dir.Path, "cove.map"), LevelMaps.Bytes("F002"));
        File.WriteAllText(Path.Combine(dir.Path, "broken.map"), "@look island\n~~x~\n", Encoding.UTF8);
        using var t = Menu(dir.Path);
        var ui = InterfaceController.GetInstance()!;

        Button(ui._panelMenuPrincipal!, LevelPickerPanel.OpenButton).Click();
        t.Step();

        var cards = ui._levelPicker!.cards!.Transform;
        Assert.True(ui._levelPicker.IsOpen);
        Assert.Equal(["CardF001", "CardF002", "CardF003", "Cardbroken", "Cardcove"], Enumerable.Range(0, cards.ChildCount).Select(i => cards.GetChild(i).GameObject.Name));
        Assert.Equal("broken.map", Label(cards.Find("Cardbroken")!, "Picture/Where"));
        Assert.Equal("line 2, column 3", Label(cards.Find("Cardbroken")!, "Picture/At"));
        Assert.Equal("Win The Island to open", Label(cards.Find("CardF002")!, "State"));
    }

    [Theory]
    [InlineData("F002", 0, false)]
    [InlineData("F002", 1, true)]
    [InlineData("F003", 1, false)]
    [InlineData("cove", 0, true)]
    [InlineData("broken", 0, false)]
    public void OnlyAnOpenPlayableIslandCanBePickedAndIsRemembered(string id, int winsOnF001, bool picked)
    {
        using var dir = new TempFolder();
        File.WriteAllBytes(Path.Combine(dir.Path, "cove.map"), LevelMaps.Bytes("F002"));
        File.WriteAllText(Path.Combine(dir.Path, "broken.map"), "~~x~\n", Encoding.UTF8);
        using var t = Menu(dir.Path);
        var ui = InterfaceController.GetInstance()!;
        ui._playerController!.playerStatus!.AtualizarFase(new FaseInfoSave { id = FasesId.F001, qtdVitorias = winsOnF001 });
        ui._levelPicker!.Open();
        var catalog = t.Engine.Service<LevelCatalog>();

        Assert.Equal(picked, ui._levelPicker.Pick(catalog.All.Single(e => e.Id == id)));

        Assert.Equal(picked ? id : "F001", catalog.Chosen.Id);
        Assert.Equal(!picked, ui._levelPicker.IsOpen);
        Assert.Equal(picked ? (id.StartsWith('F') ? id : LevelCatalog.IslandPrefix + id) : "", t.Preferences.GetString(LevelCatalog.ChoiceKey));
    }

    private static GameTestEngine Menu(string islands)
    {
        var t = new GameTestEngine();
        t.Engine.Service<LevelCatalog>().ScanIslands(islands);
        t.Load(Cenas.GAME);
        t.Step();
        return t;
    }

    private static string Label(Transform card, string path)
    {
        var node = card;
        foreach (var name in path.Split('/'))
        {
            node = node.Find(name)!;
        }

        return node.GameObject.GetComponent<UiLabel>()!.Text;
    }

    private static UiButton Button(GameObject root, string name) =>
        root.Transform.Find(name)!.GameObject.GetComponent<UiButton>()!;
}
