/*
 * Checks what loading does with save texts that are damaged, incomplete or stored as another type.
 * Each text goes into a ProfileStore, is loaded, and is then compared with the kept copy, the log
 * and the text the profile writes next. Because that written text shows each field, one string
 * comparison covers the whole loaded profile. The kept copy belongs to the first damage and is not
 * replaced by a later one.
 */
using Game.Profile;
using Game.Tests.Support;
using Platform.Logging;

namespace Game.Tests.Profile;

public class UnreadableSaveTests
{
    /// <summary>
    /// These fragments have no outer braces, so a case can join them with commas and leave out or
    /// replace a single member.
    /// </summary>
    private const string Rest = "\"moedas\":40,\"diamantes\":3,\"nome\":\"Ana\",\"skinAtual\":2,\"chapeuAtual\":5,\"volume\":0";
    private const string Levels = "\"fasesCollection\":{\"fases\":[{\"id\":1,\"qtdVitorias\":2,\"qtdDerrotas\":1}]}";
    /// <summary>
    /// The levels a profile falls back to when the stored text has no usable list: level 1 with
    /// both counts at zero.
    /// </summary>
    private const string FirstLevels = "\"fasesCollection\":{\"fases\":[{\"id\":1,\"qtdVitorias\":0,\"qtdDerrotas\":0}]}";

    // The stored text, and the text the profile saves right after loading it (which shows every field it holds).
    public static TheoryData<string, string> Cases => new()
    {
        { "{\"moedas\":40,", ProfileStore.FirstStartText },
        { "not a save", ProfileStore.FirstStartText },
        { "", ProfileStore.FirstStartText },
        { "null", ProfileStore.FirstStartText },
        { "[1,2,3]", ProfileStore.FirstStartText },
        { "{\"moedas\":\"forty\"}", ProfileStore.FirstStartText },
        { "{\"moedas\":99999999999}", ProfileStore.FirstStartText },
        { "{\"skins\":[null]}", ProfileStore.FirstStartText },
        { "{" + Rest + ",\"skins\":[1,2],\"chapeus\":[1,5]}", Saved(FirstLevels, "[1,2]", "[1,5]") },
        { "{\"fasesCollection\":{}," + Rest + ",\"skins\":[1,2],\"chapeus\":[1,5]}", Saved(FirstLevels, "[1,2]", "[1,5]") },
        { "{" + Levels + "," + Rest + ",\"chapeus\":[1,5]}", Saved(Levels, "[1]", "[1,5]") },
        { "{" + Levels + "," + Rest + ",\"skins\":[1,2]}", Saved(Levels, "[1,2]", "[1]") },
        { "{\"fasesCollection\":null," + Rest + ",\"skins\":null,\"chapeus\":null}", Saved(FirstLevels, "[1]", "[1]") },
        { "{\"fasesCollection\":{\"fases\":null}," + Rest + ",\"skins\":[2],\"chapeus\":[5]}", Saved(FirstLevels, "[2]", "[5]") },
        {
            "{\"fasesCollection\":{\"fases\":[null,{\"id\":2,\"qtdVitorias\":1,\"qtdDerrotas\":0}]}," + Rest + ",\"skins\":[2],\"chapeus\":[5]}",
            Saved("\"fasesCollection\":{\"fases\":[{\"id\":2,\"qtdVitorias\":1,\"qtdDerrotas\":0}]}", "[2]", "[5]")
        },
        {
            "{" + Levels + "," + Rest.Replace("\"Ana\"", "null", StringComparison.Ordinal) + ",\"skins\":[2],\"chapeus\":[5]}",
            Saved(Levels, "[2]", "[5]").Replace("\"Ana\"", "\"Player\"", StringComparison.Ordinal)
        },
    };

    /// <summary>
    /// A text that does not parse or holds a wrong type, a null skin or a number as large as
    /// 99999999999 is given up whole. A missing or null member is filled alone: without "skins" the
    /// profile gets [1] and keeps its 40 moedas. A null level is dropped from the list, and a null
    /// name becomes "Player".
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void ADamagedSaveIsKeptLoggedOnceAndWhatIsMissingStartsFresh(string stored, string savedAfterLoad)
    {
        using var store = new ProfileStore(stored);

        var p = store.Load();

        Assert.Equal(stored, store.KeptUnreadable);
        var error = Assert.Single(store.LogLines.Lines);
        Assert.Equal(LogKind.Error, error.Kind);
        Assert.Contains(SaveGameManager.ChaveIlegivel, error.Line, StringComparison.Ordinal);
        // Loading leaves the damaged text under its own key and writes nothing out; the kept copy
        // waits in the preferences until the first save.
        Assert.Equal(stored, store.SavedText);
        Assert.Equal(0, store.Preferences.SaveCount);
        Assert.Equal(savedAfterLoad, store.SaveAndRead(p));
    }

    [Fact]
    public void AKeptTextSurvivesTheNextSaveAndALaterDamagedTextDoesNotReplaceIt()
    {
        using var store = new ProfileStore("first damage");
        var p = store.Load();
        p.AddMoedas(7);
        SaveGameManager.Salvar(p);

        var clean = store.Load();
        Assert.Equal(7, clean.GetMoedas());
        // Still the single line from the first load: the saved text reads cleanly, so the second
        // load logs nothing.
        Assert.Single(store.LogLines.Lines);

        store.Preferences.SetString(SaveGameManager.ChaveSave, "{\"skins\":");
        var again = store.Load();

        // The second damage is logged as well, which makes two errors, but the text kept first
        // stays.
        Assert.Equal("first damage", store.KeptUnreadable);
        Assert.Equal(2, store.LogLines.Errors.Count());
        Assert.Equal(ProfileStore.FirstStartText, store.SaveAndRead(again));
    }

    [Fact]
    public void ASaveOfAnotherKindKeepsItsOwnText()
    {
        using var store = new ProfileStore();
        // The key holds a number instead of text, and it is kept in its written form, 5 as "5".
        store.Preferences.SetInt(SaveGameManager.ChaveSave, 5);
        store.Load();
        Assert.Equal("5", store.KeptUnreadable);

        using var floats = new ProfileStore();
        floats.Preferences.SetFloat(SaveGameManager.ChaveSave, 0.5f);
        floats.Load();
        Assert.Equal("0.5", floats.KeptUnreadable);
    }

    /// <summary>
    /// Members stand in the order the profile writes them, since the result is compared as an exact
    /// string.
    /// </summary>
    private static string Saved(string levels, string skins, string chapeus) =>
        "{" + levels + ",\"moedas\":40,\"diamantes\":3,\"skins\":" + skins + ",\"chapeus\":" + chapeus
        + ",\"nome\":\"Ana\",\"skinAtual\":2,\"chapeuAtual\":5,\"volume\":0}";
}
