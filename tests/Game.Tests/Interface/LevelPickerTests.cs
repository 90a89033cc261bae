/*
 * Tests the level picker on the game scene, with island maps written to a temporary folder. Menu
 * scans that folder into the level catalog, loads the scene and returns the engine; the tests then
 * open the picker and read its cards by object name. They cover the order and text of the cards,
 * which levels can be picked and how the choice is stored, turning pages by each kind of input,
 * and repainting a changed map.
 */
using System.Text;
using Game.Config;
using Game.Interface;
using Game.Levels;
using Game.Profile;
using Game.Tests.Support;
using Game.Texts;
using Platform.Input;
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
        // Packaged levels come first, then the islands by name, so broken stands before cove
        // although it was written later.
        Assert.Equal(["CardF001", "CardF002", "CardF003", "Cardbroken", "Cardcove"], Enumerable.Range(0, cards.ChildCount).Select(i => cards.GetChild(i).GameObject.Name));
        Assert.Equal("broken.map", Label(cards.Find("Cardbroken")!, "Picture/Where"));
        Assert.Equal("line 2, column 3", Label(cards.Find("Cardbroken")!, "Picture/At"));
        Assert.Equal("Win The Island to open", Label(cards.Find("CardF002")!, "State"));
    }

    [Theory]
    [InlineData(Idiomas.INGLES, "line 2, column 3", "unknown character 'x'")]
    [InlineData(Idiomas.PORTUGUES, "linha 2, coluna 3", "caractere desconhecido 'x'")]
    public void AFaultyIslandsCardSaysWhyInThePlayersLanguage(Idiomas idioma, string at, string why)
    {
        using var dir = new TempFolder();
        File.WriteAllText(Path.Combine(dir.Path, "broken.map"), "@look island\n~~x~\n", Encoding.UTF8);
        using var t = Menu(dir.Path);
        // Switched before Open, so the cards are filled with the texts of the language under test.
        Textos.TrocarIdioma(idioma);
        var picker = InterfaceController.GetInstance()!._levelPicker!;
        picker.Open();

        // The reason may be spread over several labels named Why, so they are gathered in child
        // order and joined with spaces.
        var picture = picker.cards!.Transform.Find("Cardbroken")!.Find("Picture")!;
        var lines = Enumerable.Range(0, picture.ChildCount).Select(i => picture.GetChild(i).GameObject)
            .Where(g => g.Name == "Why").Select(g => g.GetComponent<UiLabel>()!.Text);
        Assert.Equal((at, why), (Label(picker.cards.Transform.Find("Cardbroken")!, "Picture/At"), string.Join(" ", lines)));
    }

    /// <summary>
    /// One win on F001 opens F002 but not F003; an island from the folder needs no win, and a
    /// faulty one is refused.
    /// </summary>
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
        // The wins go into the profile before the picker opens, since they decide whether F002 is
        // locked.
        ui._playerController!.playerStatus!.AtualizarFase(new FaseInfoSave { id = FasesId.F001, qtdVitorias = winsOnF001 });
        ui._levelPicker!.Open();
        var catalog = t.Engine.Service<LevelCatalog>();

        Assert.Equal(picked, ui._levelPicker.Pick(catalog.All.Single(e => e.Id == id)));

        // A refused pick changes nothing: F001 stays chosen and the picker stays open.
        Assert.Equal(picked ? id : "F001", catalog.Chosen.Id);
        Assert.Equal(!picked, ui._levelPicker.IsOpen);
        // A packaged level is stored by its bare id and an island with the prefix, so cove becomes
        // island:cove.
        Assert.Equal(picked ? (id.StartsWith('F') ? id : LevelCatalog.IslandPrefix + id) : "", t.Preferences.GetString(LevelCatalog.ChoiceKey));
    }

    [Fact]
    public void EveryIslandIsReachedAPageAtATimeByKeysWheelShouldersAndButtons()
    {
        using var dir = new TempFolder();
        // Twenty islands and three packaged levels make 23 cards, or pages of 8, 8 and 7. The
        // two-digit numbers keep name order equal to number order.
        for (int i = 1; i <= 20; i++)
        {
            File.WriteAllBytes(Path.Combine(dir.Path, $"isle{i:00}.map"), LevelMaps.Bytes("F002"));
        }

        using var t = Menu(dir.Path);
        var picker = InterfaceController.GetInstance()!._levelPicker!;
        picker.Open();
        t.Step();
        var seen = new List<string>(Shown(picker));
        Assert.Equal(("1 / 3", 8, true), (picker.pageLabel!.Text, seen.Count, picker.pager!.ActiveInHierarchy));

        // Each press and each release gets its own frame, so repeated taps of one key are told
        // apart.
        void Tap(Action press, Action release)
        {
            press();
            t.Step();
            release();
            t.Step();
        }

        void Key(Key key) => Tap(() => t.Devices.Press(key), () => t.Devices.Release(key));
        void Pad(GamepadButton button) => Tap(() => t.Devices.Press(button), () => t.Devices.Release(button));

        Key(Platform.Input.Key.PageDown);
        Assert.Equal("2 / 3", picker.pageLabel.Text);
        seen.AddRange(Shown(picker));
        Key(Platform.Input.Key.PageDown);
        seen.AddRange(Shown(picker));
        // The three pages joined together must give each card once and in order, with none lost or
        // repeated where a page ends.
        Assert.Equal(new[] { "F001", "F002", "F003" }.Concat(Enumerable.Range(1, 20).Select(i => $"isle{i:00}")).Select(id => "Card" + id), seen);

        // Round from the last page to the first, and back.
        Key(Platform.Input.Key.PageDown);
        // Page counts from 0 while the label counts from 1, so Page 2 is "3 / 3".
        Assert.Equal(0, picker.Page);
        Key(Platform.Input.Key.PageUp);
        Assert.Equal(2, picker.Page);

        // A notch towards the user goes on; half notches gather into one.
        t.Devices.Scroll(-1);
        t.Step(2);
        Assert.Equal(0, picker.Page);
        // Half a notch the other way turns nothing yet; the second half completes it and goes back
        // from page 0 round to page 2.
        t.Devices.Scroll(0.5f);
        t.Step();
        Assert.Equal(0, picker.Page);
        t.Devices.Scroll(0.5f);
        t.Step(2);
        Assert.Equal(2, picker.Page);

        t.Devices.GamepadPresent = true;
        Pad(GamepadButton.RightShoulder);
        Assert.Equal(0, picker.Page);
        Pad(GamepadButton.LeftShoulder);
        Assert.Equal(2, picker.Page);
        Button(picker.pager, "Previous").Click();
        Assert.Equal(1, picker.Page);
        Button(picker.pager, "Next").Click();
        Assert.Equal(2, picker.Page);

        // A focus shown on a card goes to the first card of the new page (once the scene's fade has gone).
        t.StepSeconds(3);
        var navigation = t.Engine.Service<UiNavigation>();
        // isle20 is on the last page. PageUp shows the middle one, which starts at the ninth card:
        // three packaged levels and five islands come before isle06.
        navigation.Focus(picker.cards!.Transform.Find("Cardisle20")!.GameObject.GetComponent<UiButton>());
        Key(Platform.Input.Key.PageUp);
        Assert.Equal("Cardisle06", (navigation.Focused as UiButton)?.GameObject.Name);

        var catalog = t.Engine.Service<LevelCatalog>();
        // Picking closes the picker, and TurnPage on a closed picker does nothing. isle11 is the
        // 14th card and so on page 1, where each opening starts again even after Next had moved on
        // to page 2.
        Assert.True(picker.Pick(catalog.All.Single(e => e.Id == "isle11")));
        picker.TurnPage(1);
        Assert.Equal(1, picker.Page);
        picker.Open();
        Button(picker.pager, "Next").Click();
        picker.Close();
        picker.Open();
        t.Step();
        Assert.Equal((1, "island:isle11"), (picker.Page, t.Preferences.GetString(LevelCatalog.ChoiceKey)));
        Assert.NotNull(picker.cards.Transform.Find("Cardisle11")!.GameObject.GetComponent<UiFirstFocus>());
    }

    /// <summary>
    /// Five islands and the three packaged levels just fill a page of 8; a sixth makes 9 cards and
    /// a second page. With a single page, PageDown leaves the picker on page 0.
    /// </summary>
    [Theory]
    [InlineData(5, 8, 1)]
    [InlineData(6, 8, 2)]
    public void APageTurnerShowsOnlyWhenTheIslandsFillMoreThanAPage(int islands, int firstPage, int pages)
    {
        using var dir = new TempFolder();
        for (int i = 1; i <= islands; i++)
        {
            File.WriteAllBytes(Path.Combine(dir.Path, $"isle{i}.map"), LevelMaps.Bytes("F002"));
        }

        using var t = Menu(dir.Path);
        var picker = InterfaceController.GetInstance()!._levelPicker!;
        picker.Open();
        int shown = Shown(picker).Count();
        t.Devices.Press(Key.PageDown);
        t.Step(2);

        Assert.Equal((firstPage, pages - 1, pages > 1), (shown, picker.Page, picker.pager!.ActiveInHierarchy));
    }

    [Fact]
    public void AnIslandChangedSinceThePickerLastOpenedIsPaintedAnew()
    {
        using var dir = new TempFolder();
        string path = Path.Combine(dir.Path, "cove.map");
        File.WriteAllBytes(path, LevelMaps.Bytes("F002"));
        using var t = Menu(dir.Path);
        var picker = InterfaceController.GetInstance()!._levelPicker!;
        // Looks the card up at each call, so the second reading comes from whatever card the
        // reopened picker shows, and copies the pixels for comparison.
        byte[] Picture() => picker.cards!.Transform.Find("Cardcove")!.Find("Picture")!.GameObject.GetComponent<UiImage>()!.Sprite!.Texture.Pixels.ToArray();
        picker.Open();
        var before = Picture();
        picker.Close();
        t.Step();

        // The file keeps its name and only its content changes, so a picture kept by name alone
        // would fail here.
        File.WriteAllBytes(path, LevelMaps.Bytes("F003"));
        picker.Open();
        t.Step();

        Assert.NotEqual(before, Picture());
    }

    /// <summary>
    /// Leaves out cards that are destroyed but still listed as children, as can happen just after a
    /// page turn. ToList fixes the names before the next turn.
    /// </summary>
    private static IEnumerable<string> Shown(LevelPicker picker)
    {
        var cards = picker.cards!.Transform;
        return Enumerable.Range(0, cards.ChildCount).Select(i => cards.GetChild(i).GameObject).Where(g => !g.IsDestroyed).Select(g => g.Name).ToList();
    }

    /// <summary>
    /// The folder is scanned before the scene loads, so the catalog already holds the islands when
    /// the interface starts.
    /// </summary>
    private static GameTestEngine Menu(string islands)
    {
        var t = new GameTestEngine();
        t.Engine.Service<LevelCatalog>().ScanIslands(islands);
        t.Load(Cenas.GAME);
        t.Step();
        return t;
    }

    /// <summary>
    /// Walks the slash-separated path one child at a time; a missing step fails the test.
    /// </summary>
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
