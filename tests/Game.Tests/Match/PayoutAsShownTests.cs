/*
 * Wins a match with a fixed payout of 120 coins and 2 diamonds, then leaves the win panel in
 * different ways and compares balances and saved text. Won prepares that state and returns with
 * the panel open. The player is paid once, by the multiplier ad, by the diamond reward or, failing
 * both, on leaving or stopping the engine. Balances reads the live profile, while the saved text
 * shows what was stored.
 */
using System.Globalization;
using Game.Config;
using Game.Interface;
using Game.Texts;
using Game.Tests.Support;
using Platform.Ui;

namespace Game.Tests.Match;

/// <summary>A won match pays what its panel showed: the multiplied payout is the one under the arrow when its button
/// was pressed, and a win left any other way is paid the plain payout, once.</summary>
public sealed class PayoutAsShownTests
{
    private const TipoAnuncioReward Multiply = TipoAnuncioReward.REWARD_BONUS_VITORIA;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void TheMultipliedPayoutIsTheOneOnThePanelAtThePressHoweverLongTheBreakLasts(int zone)
    {
        using var s = Won();
        // The arrow moves as frames pass, so the loop steps until it is in the wanted zone. The
        // cap of 600 steps makes an unreachable zone fail the next check instead of looping
        // forever.
        for (int i = 0; i < 600 && s.Match.Bonus.Zona != zone; i++)
        {
            s.T.Step();
        }

        Assert.Equal(zone, s.Match.Bonus.Zona);
        // The amounts are read from the labels before the click, since the payout has to match
        // what was shown at that moment.
        int coinsShown = int.Parse(s.Bar._tmpValorBonus!.Text, CultureInfo.InvariantCulture);
        int diamondsShown = int.Parse(s.Bar._tmpDiamantesBonus!.Text, CultureInfo.InvariantCulture);
        Button(s, ButtonNames.Multiply).Click();
        var ad = s.Ad(Multiply);
        s.T.Ads.Open(ad);
        // Were the arrow still moving during the ad, five seconds would carry it on and change the
        // label.
        s.T.StepSeconds(5);
        Assert.Equal(coinsShown.ToString(CultureInfo.InvariantCulture), s.Bar._tmpValorBonus.Text);
        s.T.Ads.Earn(ad);
        s.T.Ads.Close(ad);
        s.T.Step();

        Assert.Equal((coinsShown, diamondsShown), Balances(s));
        // Coins are 120 times the zone's multiplier, while the 2 plain diamonds become 3 in every
        // zone.
        Assert.Equal((120 * WinBonus(zone), 3), (coinsShown, diamondsShown));
    }

    public static TheoryData<string> WaysOut => [ButtonNames.Restart, ButtonNames.Menu];

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void LeavingTheWinPanelWithoutAPayoutPaysThePlainOneOnce(string button)
    {
        using var s = Won();
        Button(s, button).Click();
        // The second click comes before the reload, when the old panel still exists, and must not
        // pay again.
        Button(s, button).Click();
        Assert.Equal((120, 2), Balances(s));

        s.StepThroughReload();
        // Checked again after the reload, because a payout repeated by the scene change would only
        // show here.
        Assert.Equal((120, 2), Balances(s));
        Assert.Contains("\"moedas\":120,\"diamantes\":2", s.T.Preferences.GetString(Game.Profile.SaveGameManager.ChaveSave), StringComparison.Ordinal);
    }

    [Fact]
    public void ClosingTheWindowOnTheWinPanelSavesThePlainPayout()
    {
        using var s = Won();
        // Stopping the engine stands for closing the window; no button is pressed, so the payout
        // has to happen during shutdown.
        s.T.Engine.Stop();

        Assert.Contains("\"moedas\":120,\"diamantes\":2", s.T.Preferences.GetString(Game.Profile.SaveGameManager.ChaveSave), StringComparison.Ordinal);
    }

    [Fact]
    public void LeavingAfterAPayoutOrALossPaysNothingMore()
    {
        using (var s = Won())
        {
            // The diamond reward replaces the plain payout, so coins stay at 0 and leaving
            // afterwards adds nothing.
            s.Match.BonusAdDiamante();
            s.Match.VoltarMenu();
            Assert.Equal((0, s.Configs.bonusDiamantes), Balances(s));
        }

        // maxCoins is set to 120 here too, so a payout wrongly made after a loss would show in the
        // balance.
        using var lost = new MatchScene(c => (c.preparationTime, c.maxCoins) = (0f, 120));
        lost.Ui.StartGame();
        lost.T.Step();
        lost.Match.EndGame(false);
        lost.T.StepSeconds(1.1);
        lost.Match.VoltarMenu();
        Assert.Equal(0, lost.Player.playerStatus.GetMoedas());
    }

    [Theory]
    [InlineData(Idiomas.INGLES, "5 DIAMONDS\nINSTEAD")]
    [InlineData(Idiomas.PORTUGUES, "5 DIAMANTES\nNO LUGAR")]
    public void TheDiamondRewardSaysItReplacesThePlainPayout(Idiomas language, string caption)
    {
        using var s = Won(c => c.bonusDiamantes = 5);
        Textos.TrocarIdioma(language);
        // The caption is read after a frame has passed since the language change.
        s.T.Step();
        Assert.Equal(caption, Button(s, ButtonNames.DiamondReward).GetComponentInChildren<UiLabel>()!.Text);
    }

    /// <summary>
    /// The class name is written in full because inside this class WinBonus means this method.
    /// </summary>
    private static int WinBonus(int zone) => Game.Match.WinBonus.MultiplicadorDaZona(zone);

    /// <summary>
    /// Returns a match already won, with its panel open and all ads loaded. The configure callback
    /// runs after the fixed values, so a test can override them. The wait of 1.05 seconds passes
    /// the delay before the panel opens. The caller owns the scene and disposes it.
    /// </summary>
    private static MatchScene Won(Action<ConfiguracoesGerais>? configure = null)
    {
        var s = new MatchScene(c =>
        {
            (c.preparationTime, c.maxCoins, c.maxDiamantes) = (0f, 120, 2);
            configure?.Invoke(c);
        });
        s.LoadEveryAd();
        s.Ui.StartGame();
        s.T.Step();
        s.Match.EndGame(true);
        s.T.StepSeconds(1.05);
        Assert.True(s.IsOpen("PanelWin"));
        return s;
    }

    private static UiButton Button(MatchScene s, string name) =>
        s.Panel("PanelWin").Transform.Find("Card")!.Find(name)!.GameObject.GetComponent<UiButton>()!;

    private static (int Coins, int Diamonds) Balances(MatchScene s) =>
        (s.Player.playerStatus.GetMoedas(), s.Player.playerStatus.GetDiamantes());
}
