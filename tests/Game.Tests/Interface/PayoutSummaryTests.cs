/*
 * Ends matches and follows the way back to the menu, with the payout panel in between after a win.
 * Won builds the common starting point, a won match whose result panel is up, and the tests then
 * click buttons or step time. Button and Label reach objects by name below each panel's Card.
 */
using Game.Interface;
using Game.Tests.Support;
using Platform.Ui;

namespace Game.Tests.Interface;

/// <summary>A payout ends in a short summary: what was paid, the balances counting up onto their new totals, then the
/// menu, by itself or at once with Continue.</summary>
public sealed class PayoutSummaryTests
{
    [Fact]
    public void ThePaidAmountsCountUpOntoTheBalanceThenTheMenuComesBackByItself()
    {
        using var s = Won(savedCoins: 500);
        Button(s.Panel("PanelWin"), ButtonNames.Collect).Click();
        s.T.Step();

        Assert.True(s.IsOpen("PanelPayout"));
        Assert.False(s.IsOpen("PanelWin"));
        Assert.Equal(("+120", "+2"), (Label(s, "Coins", "Paid"), Label(s, "Diamonds", "Paid")));
        var counted = new List<int> { int.Parse(Label(s, "Coins", "Total"), System.Globalization.CultureInfo.InvariantCulture) };
        for (int i = 0; i < 90; i++)
        {
            s.T.Step();
            counted.Add(int.Parse(Label(s, "Coins", "Total"), System.Globalization.CultureInfo.InvariantCulture));
        }

        // The first sample comes a step after the click and may have left 500 already, so it just
        // has to lie below the final 500 + 120 = 620.
        Assert.True(counted[0] < 620, $"the count starts near the old balance, not at {counted[0]}");
        // Equality with the sorted copy shows that the count never runs backwards.
        Assert.Equal(counted.Order(), counted);
        Assert.Equal(620, counted[^1]);
        Assert.Equal("2", Label(s, "Diamonds", "Total"));

        s.T.StepSeconds(PayoutSummary.CountSeconds + PayoutSummary.HoldSeconds);
        Assert.True(s.IsOpen("PanelMenuPrincipal"));
        Assert.Equal(620, s.Player.playerStatus.GetMoedas());
    }

    [Fact]
    public void ContinueLeavesAtOnceAndALossGoesStraightBack()
    {
        using (var s = Won())
        {
            // The win panel's Menu button pays out as well: the summary appears and the 120 coins
            // arrive.
            Button(s.Panel("PanelWin"), ButtonNames.Menu).Click();
            s.T.Step();
            Assert.True(s.IsOpen("PanelPayout"));
            Button(s.Panel("PanelPayout"), ButtonNames.Continue).Click();
            s.T.Step(2);
            Assert.True(s.IsOpen("PanelMenuPrincipal"));
            Assert.Equal(120, s.Player.playerStatus.GetMoedas());
        }

        using var lost = new MatchScene(c => c.preparationTime = 0f);
        lost.Ui.StartGame();
        lost.T.Step();
        // A defeat has nothing to pay, so the menu must be open two steps after VoltarMenu, with
        // no summary to wait for or click away.
        lost.Match.EndGame(false);
        lost.T.StepSeconds(1.1);
        lost.Match.VoltarMenu();
        lost.T.Step(2);
        Assert.True(lost.IsOpen("PanelMenuPrincipal"));
    }

    private static MatchScene Won(int savedCoins = 0)
    {
        // Without preparation time the match runs from the first step, and winning it at once
        // earns both maxima in full, which is where the 120 and 2 in the assertions come from.
        var s = new MatchScene(c => (c.preparationTime, c.maxCoins, c.maxDiamantes) = (0f, 120, 2));
        s.Player.playerStatus.AddMoedas(savedCoins);
        s.Ui.StartGame();
        s.T.Step();
        s.Match.EndGame(true);
        s.T.StepSeconds(1.05);
        return s;
    }

    private static UiButton Button(Platform.Scenes.GameObject panel, string name) =>
        panel.Transform.Find("Card")!.Find(name)!.GameObject.GetComponent<UiButton>()!;

    private static string Label(MatchScene s, string row, string name) =>
        s.Panel("PanelPayout").Transform.Find("Card")!.Find(row)!.Find(name)!.GameObject.GetComponent<UiLabel>()!.Text;
}
