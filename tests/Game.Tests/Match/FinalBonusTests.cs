/*
 * Checks the bonus bar on the win panel and the payouts that follow it. Won and Win bring a match
 * to its open win panel, where the arrow sweeps; StopArrowAt ends the sweep and puts the arrow
 * where the test needs it. The payout then takes one of three ways: the plain Collect button, the
 * multiplied one through its ad, or the diamond reward. Whichever pays first closes the others, so
 * tests compare both balances and often the saved text and the reported event as well.
 */
using Game.Config;
using Game.Profile;
using Game.Tests.Support;
using Platform.Ui;

namespace Game.Tests.Match;

public sealed class FinalBonusTests
{
    private const TipoAnuncioReward Multiply = TipoAnuncioReward.REWARD_BONUS_VITORIA;
    private const TipoAnuncioReward Diamonds = TipoAnuncioReward.REWARD_DIAMANTE;

    /// <summary>
    /// The bar runs from -400 to 400 in five zones of 160, and a boundary belongs to the zone on
    /// its left: -240 still pays x2, -239.9 already x3. The two outer zones both pay x2 but have
    /// visuals of their own, 0 and 4. With 100 coins, an arrow at -80 shows "300".
    /// </summary>
    [Theory]
    [InlineData(-400f, 2, 0)]
    [InlineData(-240f, 2, 0)]
    [InlineData(-239.9f, 3, 1)]
    [InlineData(-80f, 3, 1)]
    [InlineData(-79.9f, 4, 2)]
    [InlineData(80f, 4, 2)]
    [InlineData(80.1f, 5, 3)]
    [InlineData(240f, 5, 3)]
    [InlineData(240.1f, 2, 4)]
    [InlineData(400f, 2, 4)]
    public void TheZoneUnderTheArrowSetsTheMultiplierTheVisualAndTheLabel(float at, int multiplier, int visual)
    {
        using var s = Won(c => c.maxCoins = 100);
        StopArrowAt(s, at);

        Assert.Equal(multiplier, s.Match.Bonus.multiplicadorBonusFinal);
        Assert.Same(s.Bar.objsMultiplicadores[visual], s.Bar.objMultiplicadorAtual);
        Assert.Equal((100 * multiplier).ToString(System.Globalization.CultureInfo.InvariantCulture), s.Bar._tmpValorBonus!.Text);
    }

    [Fact]
    public void AnArrowThatIsNotANumberChangesNothing()
    {
        using var s = Won();
        StopArrowAt(s, 100f);
        // NaN fails each comparison, so no zone matches and the x5 set at 100 stays.
        StopArrowAt(s, float.NaN);
        Assert.Equal(5, s.Match.Bonus.multiplicadorBonusFinal);
    }

    [Fact]
    public void TheArrowSweepsAtItsSpeedAndTurnsBackNearEachEndWithItsTriggerGroup()
    {
        using var s = Won();
        Assert.True(s.Match.Bonus.calculandoBonus);
        Assert.True(s.Bar.triggersNegativo!.ActiveSelf);
        Assert.False(s.Bar.triggersPositivo!.ActiveSelf);
        float start = s.Match.Bonus.valueMovimentoFlecha;
        s.T.StepSeconds(0.25);
        // About 150 units in a quarter of a second, or 600 a second.
        Assert.InRange(s.Match.Bonus.valueMovimentoFlecha - start, 140f, 160f);
        Assert.Equal(s.Match.Bonus.valueMovimentoFlecha, s.Bar.flechaBonus!.AnchoredPosition.X);

        var seen = new List<float>();
        // Enough steps for both ends: at 60 to the second this is 5 s and some 3000 units, while a
        // full trip there and back is 1600.
        for (int i = 0; i < 300; i++)
        {
            s.T.Step();
            seen.Add(s.Match.Bonus.valueMovimentoFlecha);
            // The trigger group goes with the direction: the positive one is on while the arrow
            // heads left, the negative one while it heads right.
            Assert.Equal(s.Match.Bonus.proximaPosFlecha < 0, s.Bar.triggersPositivo.ActiveSelf);
            Assert.Equal(s.Match.Bonus.proximaPosFlecha > 0, s.Bar.triggersNegativo.ActiveSelf);
        }

        Assert.InRange(seen.Max(), 395f, 400f);
        Assert.InRange(seen.Min(), -400f, -395f);
        // Rising again after having touched the left end shows that the arrow turns there as well.
        Assert.True(seen[^1] > seen[^2], "the arrow turned back at the left end");

        s.Match.CheckTriggers(0f);
        Assert.False(s.Bar.triggersPositivo.ActiveSelf || s.Bar.triggersNegativo.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBonusTriggersPulseTheZoneTheArrowEntersUnlessMotionIsReduced(bool reduced)
    {
        using var s = Won();
        s.T.Engine.Service<Game.Settings.GameSettings>().Change(v => v.ReduceMotion = reduced);
        // The fourth visual, which belongs to the x5 zone between 80 and 240; the loop stops at
        // 200, inside it.
        var zone4 = s.Bar.objsMultiplicadores[3];
        float largest = 1f;
        while (s.Match.Bonus.valueMovimentoFlecha < 200f)
        {
            s.T.Step();
            // Keeps the peak, since the pulse may have shrunk again by the time the loop ends.
            largest = MathF.Max(largest, zone4.LocalScale.X);
        }

        if (reduced)
        {
            Assert.Equal(1f, largest);
        }
        else
        {
            Assert.True(largest > 1.05f, $"the x5 zone grew only to {largest}");
        }

        Assert.Equal(1f, s.Bar.objsMultiplicadores[0].LocalScale.X);
    }

    [Fact]
    public void APulseStartedDuringAnotherOnTheSameVisualTakesOverAndEndsAtOne()
    {
        using var s = Won();
        // The sweep is stopped so that no trigger starts a pulse of its own on the visual under
        // test.
        StopArrowAt(s, 0f);
        var visual = s.Bar.objsMultiplicadores[0];
        s.Match.StartRoutine(s.Bar.AnimacaoMultiplicadorBonus(visual));
        s.T.Step(3);
        Assert.InRange(visual.LocalScale.X, 1.1f, 1.2f);
        s.Match.StartRoutine(s.Bar.AnimacaoMultiplicadorBonus(visual));
        s.T.StepSeconds(2);

        // A band around one rather than an exact value. Had the two pulses added up or fought over
        // the scale, it would lie outside.
        Assert.InRange(visual.LocalScale.X, 0.95f, 1.075f);
        Assert.Equal(0f, visual.LocalScale.Z);
    }

    [Fact]
    public void TheMultipliedPayoutOfAWatchedAdPaysCoinsTimesTheZoneAndOneDiamondMoreThenSaves()
    {
        using var s = Won(c => (c.maxCoins, c.maxDiamantes) = (100, 2));
        StopArrowAt(s, 100f);
        Assert.Equal("500", s.Bar._tmpValorBonus!.Text);

        s.WatchFor(Multiply);

        // 100 coins times the x5 zone make 500, and the 2 diamonds gain one for the watched ad.
        Assert.Equal((500, 3), Balances(s));
        Assert.Contains("Pegou bônus de vitória!", s.T.LogLines.Infos);
        Assert.Equal(("assistiu_reward", "type", "reward_bonus_vitoria"), s.Analytics.Events[^1]);
        Assert.Contains("\"moedas\":500", s.T.Preferences.GetString(SaveGameManager.ChaveSave), StringComparison.Ordinal);
    }

    [Fact]
    public void AnArrowThatStartsAtItsEndNeverMovesAndTheMultipliedPayoutPaysNoCoins()
    {
        using var s = new MatchScene(c => (c.preparationTime, c.maxCoins, c.maxDiamantes) = (0f, 100, 2));
        s.LoadEveryAd();
        s.Match.Bonus.PlaceAt(s.Match.Bonus.maxValueMovimentoFlecha - 0.05f);
        Win(s);
        s.T.StepSeconds(1);

        Assert.Equal(s.Match.Bonus.maxValueMovimentoFlecha - 0.05f, s.Match.Bonus.valueMovimentoFlecha);
        Assert.Equal(0, s.Match.Bonus.multiplicadorBonusFinal);
        s.WatchFor(Multiply);
        // The multiplier is still 0, so the coins are 100 × 0, while the diamonds come to 2 + 1 as
        // usual.
        Assert.Equal((0, 3), Balances(s));
    }

    [Fact]
    public void CollectingWithTheBonusFlagButNoAdPaysMultipliedAndReportsThePendingKind()
    {
        using var s = Won(c => c.maxCoins = 100);
        StopArrowAt(s, 0f);

        // Called directly, with no ad watched: x4 on 100 coins pays 400, and the event's type ends
        // after "reward_" because no kind of ad is pending.
        s.Match.PegarBonusFinal(true);

        Assert.Equal(400, s.Player.playerStatus.GetMoedas());
        Assert.Equal(("assistiu_reward", "type", "reward_"), s.Analytics.Events[^1]);
    }

    [Fact]
    public void TwoQuickPressesOnCollectPayOnce()
    {
        using var s = Won(c => (c.maxCoins, c.maxDiamantes) = (120, 2));
        var collect = Button(s, "Collect");
        collect.Click();
        collect.Click();
        // The other payout is tried as well, since the first one must shut out both.
        s.Match.BonusAdDiamante();
        Assert.Equal((120, 2), Balances(s));

        Assert.Equal((120, 2), Balances(s));
        Assert.Contains("\"moedas\":120,\"diamantes\":2", s.T.Preferences.GetString(SaveGameManager.ChaveSave), StringComparison.Ordinal);
        // The balances must survive the reload, which shows that the single payout was saved and
        // is not paid again.
        s.StepThroughReload();
        Assert.Equal((120, 2), Balances(s));
    }

    [Fact]
    public void TheMultiplyButtonPaysOnlyThroughItsAdAndAClosedAdLeavesThePlainPayout()
    {
        using var s = Won(c => (c.maxCoins, c.maxDiamantes) = (100, 2));
        StopArrowAt(s, 0f);
        var multiply = Button(s, "Multiply");
        Assert.True(multiply.Interactable);
        Assert.Equal("WATCH: ×4", PanelCaption(multiply));

        multiply.Click();
        var ad = s.Ad(Multiply);
        s.T.Ads.Open(ad);
        // Closed without earning the reward: nothing is paid, and the multiply button goes dead.
        s.T.Ads.Close(ad);
        s.T.Step();
        Assert.Equal((0, 0), Balances(s));
        Assert.False(Button(s, "Multiply").Interactable);

        Button(s, "Collect").Click();
        // The plain amount, although the arrow still stands on x4.
        Assert.Equal((100, 2), Balances(s));
        Assert.DoesNotContain(s.Analytics.Events, e => e.Name == "assistiu_reward");
    }

    [Fact]
    public void TheDiamondRewardPaysOnceAndThenNoOtherPayout()
    {
        using var s = Won(c => (c.maxCoins, c.bonusDiamantes) = (100, 5));
        s.Match.BonusAdDiamante();
        s.Match.BonusAdDiamante();
        // Collect comes after the diamond reward and must add neither coins nor diamonds.
        Button(s, "Collect").Click();

        Assert.Equal((0, 5), Balances(s));
    }

    [Fact]
    public void TheDiamondRewardPaysItsDiamondsAndNoCoins()
    {
        using var s = Won(c => (c.maxCoins, c.bonusDiamantes) = (100, 5));
        Button(s, "DiamondReward").Click();
        s.T.Ads.Watch(s.Ad(Diamonds));
        s.T.Step();

        Assert.Equal((0, 5), Balances(s));
        Assert.Contains("Pegou bônus de Diamante!", s.T.LogLines.Infos);
        Assert.Equal("reward_diamante", s.Analytics.Events[^1].ParameterValue);
        Assert.Contains("\"moedas\":0,\"diamantes\":5", s.T.Preferences.GetString(SaveGameManager.ChaveSave), StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutAnAdaptorTheAdButtonsSaySoAndThePlainPayoutStillPays()
    {
        // Built without Won, which loads ads that this run does not have.
        using var s = new MatchScene(c => (c.preparationTime, c.maxCoins) = (0f, 100), ads: Game.Rewards.AdsMode.Off);
        Win(s);
        Assert.False(Button(s, "Multiply").Interactable);
        Assert.Equal("no ads in this run", Status(s, "Multiply"));

        Button(s, "Collect").Click();
        Assert.Equal(100, s.Player.playerStatus.GetMoedas());
    }

    private static MatchScene Won(Action<ConfiguracoesGerais>? configure = null)
    {
        var s = new MatchScene(c =>
        {
            c.preparationTime = 0f;
            // Runs after the preparation time is set, so a test can override that too.
            configure?.Invoke(c);
        });
        s.LoadEveryAd();
        Win(s);
        return s;
    }

    private static void Win(MatchScene s)
    {
        s.Ui.StartGame();
        s.T.Step();
        s.Match.EndGame(true);
        // The win panel opens with a delay after the end of the match; the assertion below stops a
        // test whose panel is not up yet.
        s.T.StepSeconds(1.05);
        Assert.True(s.IsOpen("PanelWin"));
    }

    /// <summary>Stops the sweep and puts the arrow where a test wants it.</summary>
    private static void StopArrowAt(MatchScene s, float at)
    {
        // The order matters. The step lets the running sweep see the cleared flag and finish;
        // otherwise it could move the arrow on after PlaceAt. The zone is then worked out at once,
        // because no sweep is left to do it.
        s.Match.Bonus.calculandoBonus = false;
        s.T.Step();
        s.Match.Bonus.PlaceAt(at);
        s.Match.ChecarMultiplicadorDeBonus();
    }

    private static (int Coins, int Diamonds) Balances(MatchScene s) =>
        (s.Player.playerStatus.GetMoedas(), s.Player.playerStatus.GetDiamantes());

    private static Platform.Scenes.Transform Card(MatchScene s) => s.Panel("PanelWin").Transform.Find("Card")!;

    private static UiButton Button(MatchScene s, string name) => Card(s).Find(name)!.GameObject.GetComponent<UiButton>()!;

    private static string PanelCaption(UiButton b) => b.GetComponentInChildren<UiLabel>()!.Text;

    /// <summary>
    /// Relies on the card's naming: a button's status label carries the button's name followed by
    /// "Status".
    /// </summary>
    private static string Status(MatchScene s, string name) => Card(s).Find(name + "Status")!.GameObject.GetComponent<UiLabel>()!.Text;
}
