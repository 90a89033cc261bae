/*
 * Plays several lost matches in one engine and checks which of them show the line explaining a
 * catch.
 */
using Game.Interface;
using Game.Match;
using Game.Tests.Support;

namespace Game.Tests.Interface;

public class FirstCatchLineTests
{
    private static bool LossSaysWhy(GameTestEngine t, bool caught)
    {
        var match = t.OpenMatch();
        if (caught)
        {
            match.MatarPlayer();
        }
        else
        {
            match.EndGame(false);
        }

        // The lose panel appears only after this delay; the extra 0.2 s keeps the check clear of
        // the boundary.
        t.StepSeconds(GameManager.AtrasoPainelResultado + 0.2);
        Assert.True(InterfaceController.GetInstance()!._panelLose!.ActiveSelf);
        return t.Find<FirstCatchLine>().Says;
    }

    /// <summary>
    /// In the second row the first loss is not a catch, and it does not use the explanation up: the
    /// first catch after it still gets the line.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, true }, new[] { true, false })]
    [InlineData(new[] { false, true, true }, new[] { false, true, false })]
    public void OnlyTheFirstCatchIsExplained(bool[] caught, bool[] explained)
    {
        using var t = new GameTestEngine();

        Assert.Equal(explained, caught.Select(c => LossSaysWhy(t, c)).ToArray());
    }
}
