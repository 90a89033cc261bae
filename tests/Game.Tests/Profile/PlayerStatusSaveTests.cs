/*
 * Checks the round trip between a player's profile and its saved text: what a first start holds,
 * what a save writes and what a reload gives back. The tests load a PlayerStatus from a
 * ProfileStore, mostly change it through its own methods, and read the outcome from the profile,
 * the saved text, the save count or the log. Loading alone stores nothing; SaveGameManager.Salvar
 * does. lifePoints is not part of the saved record, so it is 0 after a load.
 */
using Game.Config;
using Game.Profile;
using Game.Tests.Support;

namespace Game.Tests.Profile;

public class PlayerStatusSaveTests
{
    [Fact]
    public void AFirstStartProfileStoresNothingUntilSavedThenStoresTheExactFirstStartText()
    {
        using var store = new ProfileStore();
        var p = store.Load();

        Assert.Equal("Player", p.GetNome());
        Assert.Equal(SkinsIds.SKIN001, p.GetSkin());
        Assert.Equal(ChapeusIds.HAT001, p.GetChapeu());
        Assert.Equal(0, p.lifePoints);
        Assert.Equal(0, p.GetMoedas());
        Assert.Equal(0, p.GetDiamantes());
        Assert.Equal(new[] { SkinsIds.SKIN001 }, p.GetSkinsObtidas());
        Assert.Equal(new[] { ChapeusIds.HAT001 }, p.GetChapeusObtidos());
        var fase = Assert.Single(p.GetFases());
        Assert.Equal((FasesId.F001, 0, 0), (fase.id, fase.qtdVitorias, fase.qtdDerrotas));
        Assert.Equal(1, p.GetVolume());
        // The defaults above must come from memory alone: a first start that is never saved leaves
        // no record behind.
        Assert.Empty(store.Preferences.Snapshot);
        Assert.Equal(0, store.Preferences.SaveCount);

        SaveGameManager.Salvar(p);

        Assert.Equal(ProfileStore.FirstStartText, store.SavedText);
        Assert.Equal(1, store.Preferences.SaveCount);
        Assert.Empty(store.LogLines.Lines);
    }

    [Fact]
    public void EveryFieldAndTheOrderOfEveryListSurviveASaveAndAReload()
    {
        using var store = new ProfileStore();
        var p = store.Load();
        p.SetNome("Zé \"o Rápido\" <b>\\ 🚀 and a name well past twenty characters");
        p.SetSkin(SkinsIds.SKIN007);
        p.SetChapeu(ChapeusIds.HAT004);
        p.lifePoints = 9;
        p.AddMoedas(120);
        // 120 - 170 takes the balance to -50, which must be stored as it is and not raised to
        // zero.
        p.AddMoedas(-170);
        p.AddDiamantes(12);
        p.AddSkin(SkinsIds.SKIN005);
        p.AddSkin(SkinsIds.SKIN003);
        p.AddChapeu(ChapeusIds.HAT015);
        p.AddChapeu(ChapeusIds.HAT002);
        // The list starts with level 1, so merging 3, 1 and 2 gives the order 1, 3, 2: level 1 is
        // updated in place and the others are appended as they come.
        p.AtualizarFase(new FaseInfoSave { id = FasesId.F003, qtdVitorias = 4, qtdDerrotas = 1 });
        p.AtualizarFase(new FaseInfoSave { id = FasesId.F001, qtdVitorias = 3, qtdDerrotas = 2 });
        p.AtualizarFase(new FaseInfoSave { id = FasesId.F002, qtdDerrotas = 6 });
        p.SetVolume(0);
        string saved = store.SaveAndRead(p);

        var r = store.Load();

        // Compared with the first profile's name and not with a literal, so this checks the round
        // trip and not what SetNome makes of the text.
        Assert.Equal(p.GetNome(), r.GetNome());
        Assert.Equal(SkinsIds.SKIN007, r.GetSkin());
        Assert.Equal(ChapeusIds.HAT004, r.GetChapeu());
        Assert.Equal(0, r.lifePoints);
        Assert.Equal(-50, r.GetMoedas());
        Assert.Equal(12, r.GetDiamantes());
        Assert.Equal(new[] { SkinsIds.SKIN001, SkinsIds.SKIN005, SkinsIds.SKIN003 }, r.GetSkinsObtidas());
        Assert.Equal(new[] { ChapeusIds.HAT001, ChapeusIds.HAT015, ChapeusIds.HAT002 }, r.GetChapeusObtidos());
        Assert.Equal(
            new[] { (FasesId.F001, 3, 2), (FasesId.F003, 4, 1), (FasesId.F002, 0, 6) },
            r.GetFases().Select(f => (f.id, f.qtdVitorias, f.qtdDerrotas)));
        Assert.Equal(0, r.GetVolume());
        // Saving the reloaded profile must give the same text, which covers the whole record and
        // not only the getters read above.
        Assert.Equal(saved, store.SaveAndRead(r));
        Assert.Empty(store.LogLines.Lines);
    }

    [Fact]
    public void AStoredRecordLoadsAsStoredEvenWhereItMakesNoSense()
    {
        // Unowned and unknown ids, a negative balance, an odd switch value, a long name, empty lists, members this
        // version does not know (one differs from a known name only in case): all taken as stored.
        const string text =
            "{\"fasesCollection\":{\"fases\":[{\"id\":9,\"qtdVitorias\":-1,\"qtdDerrotas\":2147483647},{\"id\":1,\"qtdVitorias\":2,\"qtdDerrotas\":0}]},"
            + "\"moedas\":-30,\"diamantes\":5,\"skins\":[],\"chapeus\":[3,77,3],\"nome\":\"a name that goes on past twenty\","
            + "\"skinAtual\":42,\"chapeuAtual\":0,\"volume\":7,\"lifePoints\":3,\"Moedas\":99}";
        using var store = new ProfileStore(text);

        var p = store.Load();

        // The balance is -30 and not 99 because member names are matched by case, which makes
        // "Moedas" an unknown member.
        Assert.Equal(-30, p.GetMoedas());
        Assert.Equal((SkinsIds)42, p.GetSkin());
        Assert.False(p.TemSkin(p.GetSkin()));
        Assert.Equal(ChapeusIds._chaveInicial, p.GetChapeu());
        Assert.Empty(p.GetSkinsObtidas());
        Assert.Equal(new[] { ChapeusIds.HAT003, (ChapeusIds)77, ChapeusIds.HAT003 }, p.GetChapeusObtidos());
        Assert.Equal(7, p.GetVolume());
        Assert.Equal(0, p.lifePoints);
        // A save drops the two members the record does not know and must write the rest back
        // exactly, with the same order and the repeated hat.
        Assert.Equal(text.Replace(",\"lifePoints\":3,\"Moedas\":99", "", StringComparison.Ordinal), store.SaveAndRead(p));
        // Odd values are not damage: the record still reads, so nothing is kept as unreadable and
        // nothing is logged.
        Assert.Null(store.KeptUnreadable);
        Assert.Empty(store.LogLines.Lines);
    }

    [Fact]
    public void NoProfileSavesNothingAndNoRecordMergesNothing()
    {
        using var store = new ProfileStore();
        var p = store.Load();

        // Null is accepted by both calls and must leave no trace, neither a counted save nor a
        // second level.
        SaveGameManager.Salvar(null);
        p.AtualizarFase(null);

        Assert.Equal(0, store.Preferences.SaveCount);
        Assert.Single(p.GetFases());
    }

    [Fact]
    public void OwnedSkinsAndHatsGainOnlyNewIdsAtTheEnd()
    {
        using var store = new ProfileStore();
        var p = store.Load();

        // SKIN001 and HAT001 are owned from the first start, so they cover an id that was there at
        // load; the repeated SKIN004 and HAT009 cover one added just before.
        p.AddSkin(SkinsIds.SKIN004);
        p.AddSkin(SkinsIds.SKIN001);
        p.AddSkin(SkinsIds.SKIN004);
        p.AddChapeu(ChapeusIds.HAT001);
        p.AddChapeu(ChapeusIds.HAT009);
        p.AddChapeu(ChapeusIds.HAT009);

        Assert.Equal(new[] { SkinsIds.SKIN001, SkinsIds.SKIN004 }, p.GetSkinsObtidas());
        Assert.Equal(new[] { ChapeusIds.HAT001, ChapeusIds.HAT009 }, p.GetChapeusObtidos());
        Assert.True(p.TemSkin(SkinsIds.SKIN004));
        Assert.False(p.TemSkin(SkinsIds.SKIN002));
        Assert.True(p.TemChapeu(ChapeusIds.HAT009));
        Assert.False(p.TemChapeu(ChapeusIds.HAT002));
    }
}
