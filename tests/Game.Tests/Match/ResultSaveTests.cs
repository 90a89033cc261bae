/*
 * Starts matches from a stored profile and checks the text saved when a result is counted, taken
 * back by a revival, or kept at the end of the run. Stored builds the profile handed to
 * MatchScene, and Counts builds the fragment expected in SavedText. Counts near int.MaxValue check
 * that a full counter neither wraps round nor loses a result it never added.
 */
using Game.Config;
using Game.Profile;
using Game.Tests.Support;

namespace Game.Tests.Match;

public class ResultSaveTests
{
    private static string Stored(int wins, int losses) =>
        "{\"fasesCollection\":{\"fases\":[{\"id\":1,\"qtdVitorias\":" + wins + ",\"qtdDerrotas\":" + losses + "}]},"
        + "\"moedas\":0,\"diamantes\":0,\"skins\":[1],\"chapeus\":[1],\"nome\":\"Ana\",\"skinAtual\":1,\"chapeuAtual\":1,\"volume\":1}";

    /// <summary>
    /// Has to match the saved field order and spacing exactly, since it is compared as a plain
    /// substring.
    /// </summary>
    private static string Counts(int wins, int losses) =>
        "{\"id\":1,\"qtdVitorias\":" + wins + ",\"qtdDerrotas\":" + losses + "}";

    private static string SavedText(MatchScene s) => s.T.Preferences.GetString(SaveGameManager.ChaveSave);

    [Theory]
    [InlineData(true, 4, 2)]
    [InlineData(false, 3, 3)]
    [InlineData(true, int.MaxValue, 2)]
    public void AResultIsStoredAsSoonAsItIsCountedAndACountAtItsLimitStaysThere(bool venceu, int wins, int losses)
    {
        // Ordinary cases start from 3 wins and 2 losses, so a win gives 4 and 2 and a loss 3 and
        // 3. The limit case starts at int.MaxValue wins and must stay there.
        using var s = new MatchScene(c => c.preparationTime = 0f, savedProfile: Stored(wins == int.MaxValue ? wins : 3, 2));
        s.Ui.StartGame();
        s.T.Step();

        s.Match.EndGame(venceu);

        Assert.Equal(1, s.T.Preferences.SaveCount);
        Assert.Contains(Counts(wins, losses), SavedText(s), StringComparison.Ordinal);
    }

    [Fact]
    public void ALossAtItsLimitStaysThereAndARevivalTakesBackOnlyWhatWasCounted()
    {
        // The losses start one below the limit: the time-up raises them to int.MaxValue, the
        // revival takes that one back, and the second time-up counts it again.
        using var s = new MatchScene(c => (c.preparationTime, c.gameTime, c.bonusTime) = (0f, 2f, 5f), savedProfile: Stored(1, int.MaxValue - 1));
        s.Ui.StartGame();
        s.T.StepSeconds(2.05);
        Assert.Contains(Counts(1, int.MaxValue), SavedText(s), StringComparison.Ordinal);

        s.Match.Rewards.tipoReward = TipoAnuncioReward.REWARD_REVIVER;
        s.Match.ReviverAdsTime();
        Assert.Contains(Counts(1, int.MaxValue - 1), SavedText(s), StringComparison.Ordinal);

        // The revival gave 5 seconds of bonus time, so 5.05 runs the clock out again.
        s.T.StepSeconds(5.05);
        Assert.Contains(Counts(1, int.MaxValue), SavedText(s), StringComparison.Ordinal);
    }

    [Fact]
    public void ARevivalAfterATimeUpAtTheLimitLeavesTheCountWhereItStood()
    {
        using var s = new MatchScene(c => (c.preparationTime, c.gameTime, c.bonusTime) = (0f, 2f, 5f), savedProfile: Stored(1, int.MaxValue));
        s.Ui.StartGame();
        s.T.StepSeconds(2.05);
        s.Match.Rewards.tipoReward = TipoAnuncioReward.REWARD_REVIVER;

        s.Match.ReviverAdsTime();

        // The time-up could not raise a full counter, so the revival has nothing to take back;
        // subtracting anyway would lose an earlier loss.
        Assert.Equal(int.MaxValue, s.Match.fase.qtdDerrotas);
        Assert.Contains(Counts(1, int.MaxValue), SavedText(s), StringComparison.Ordinal);
    }

    [Fact]
    public void TheEndOfTheRunSavesWhatTheProfileHoldsOnce()
    {
        using var s = new MatchScene(savedProfile: Stored(0, 0));
        s.Player.playerStatus.AddSkin(SkinsIds.SKIN004);

        s.T.Engine.Stop();
        // The second Stop must not save again, hence a SaveCount of one.
        s.T.Engine.Stop();

        Assert.Equal(1, s.T.Preferences.SaveCount);
        Assert.Contains("\"skins\":[1,4]", SavedText(s), StringComparison.Ordinal);
    }
}
