/*
 * Checks how a profile merges a level record: the first stored record with the same id takes the
 * new counts in place, and an id not yet stored is appended. Cases are written in a short text
 * form, which Parse turns into records and SaveTextWith puts into a save, so the merge runs on a
 * profile loaded from text.
 */
using Game.Config;
using Game.Profile;
using Game.Tests.Support;

namespace Game.Tests.Profile;

public class AtualizarFaseTests
{
    // Levels as "id:wins/losses" in list order; the stored list is written into the save text so that duplicate and
    // out-of-order records can be set up as a player's file could hold them.
    public static TheoryData<string, string, string, int> Cases => new()
    {
        // stored list, merged record, list after, index where the caller's own record must sit (-1: not stored)
        { "1:0/0", "1:1/0", "1:1/0", -1 },
        { "1:0/0", "2:0/1", "1:0/0 2:0/1", 1 },
        { "1:0/0 2:0/1", "2:3/4", "1:0/0 2:3/4", -1 },
        { "3:1/1 1:2/2", "1:5/0", "3:1/1 1:5/0", -1 },
        { "1:1/1 1:7/7", "1:0/9", "1:0/9 1:7/7", -1 },
        { "", "2:1/0", "2:1/0", 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AMergedRecordUpdatesTheFirstRecordOfItsLevelOrIsAppended(string stored, string merged, string after, int ownRecordAt)
    {
        using var store = new ProfileStore(SaveTextWith(stored));
        var p = store.Load();
        // ToList copies the list but not the records, so the loop below can tell that the merge
        // kept the stored objects and changed only their counts.
        var before = p.GetFases().ToList();
        var record = Parse(merged).Single();

        p.AtualizarFase(record);

        Assert.Equal(Parse(after).Select(Counts), p.GetFases().Select(Counts));
        for (int i = 0; i < before.Count; i++)
        {
            Assert.Same(before[i], p.GetFases()[i]);
        }

        // In the first case the stored record ends with the same counts as the caller's and -1 is
        // still expected, so the search must tell records apart by identity and not by value.
        Assert.Equal(ownRecordAt, p.GetFases().IndexOf(record));
    }

    [Fact]
    public void AWonMatchOnAFreshProfileCountsOneWinInTheOnlyRecord()
    {
        using var store = new ProfileStore();
        var p = store.Load();
        var f = p.GetFases().Single(x => x.id == FasesId.F001);
        var matchRecord = new FaseInfoSave { id = f.id, qtdVitorias = f.qtdVitorias + 1, qtdDerrotas = f.qtdDerrotas };

        p.AtualizarFase(matchRecord);
        // The level was already stored, so the merge took only the counts; a later change to the
        // caller's object must not reach the profile.
        matchRecord.qtdVitorias = 50;

        Assert.Equal((FasesId.F001, 1, 0), Counts(Assert.Single(p.GetFases())));
    }

    private static (FasesId, int, int) Counts(FaseInfoSave f) => (f.id, f.qtdVitorias, f.qtdDerrotas);

    private static List<FaseInfoSave> Parse(string levels) =>
        levels.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(l =>
        {
            var parts = l.Split(':', '/');
            return new FaseInfoSave { id = (FasesId)int.Parse(parts[0]), qtdVitorias = int.Parse(parts[1]), qtdDerrotas = int.Parse(parts[2]) };
        }).ToList();

    private static string SaveTextWith(string levels)
    {
        var fases = string.Join(",", Parse(levels).Select(f => $"{{\"id\":{(int)f.id},\"qtdVitorias\":{f.qtdVitorias},\"qtdDerrotas\":{f.qtdDerrotas}}}"));
        // Swaps the first-start level for the given ones. The match is by exact text: if that text
        // were worded differently, Replace would change nothing and the case would run on the
        // first-start list.
        return ProfileStore.FirstStartText.Replace("{\"id\":1,\"qtdVitorias\":0,\"qtdDerrotas\":0}", fases, StringComparison.Ordinal);
    }
}
