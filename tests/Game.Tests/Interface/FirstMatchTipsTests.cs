/*
 * Checks the tips card in real matches: what it says, when it closes and when it returns. A
 * preference in the engine's store carries the fact that the tips are over from one OpenMatch to
 * the next, so each test keeps one engine throughout.
 */
using Game.Interface;
using Game.Settings;
using Game.Tests.Support;
using Game.Texts;
using Platform.Input;

namespace Game.Tests.Interface;

public class FirstMatchTipsTests
{
    private static FirstMatchTips Tips(GameTestEngine t) => t.Find<FirstMatchTips>();

    [Fact]
    public void AFreshProfilesFirstMatchTeachesWalkingWithTheBoundKeysThenThePickUpAndRemembersItOnceSkipped()
    {
        using var t = new GameTestEngine();
        t.Engine.Service<GameSettings>().Change(v => v.Rebind(BindableAction.Forward, Key.I));
        t.OpenMatch();
        var tips = Tips(t);

        Assert.True(tips.card!.ActiveSelf);
        Assert.Contains("I A S D", tips.title!.Text, StringComparison.Ordinal);

        t.Devices.Press(Key.I);
        // The walk has to last long enough to complete the first lesson, or the current step would
        // still be Walk below.
        t.StepSeconds(2.5);
        t.Devices.Release(Key.I);
        t.Step();
        Assert.Equal(TutorialStep.PickUp, tips.Steps.Current);
        // The title takes only the part of the text before its first line break.
        Assert.Equal(Textos.Texto(ChaveTextos.TIP_PICK_UP).Split('\n')[0], tips.title.Text);

        tips.Skip();
        t.Step();
        Assert.False(tips.card.ActiveSelf);
        Assert.Equal(1, t.Preferences.GetInt(FirstMatchTips.PreferenceKey));

        t.OpenMatch();
        Assert.False(Tips(t).card!.ActiveSelf);

        // ShowAgain undoes the remembered skip, but the card is looked for only in the next match
        // opened.
        FirstMatchTips.ShowAgain(t.Engine);
        t.OpenMatch();
        Assert.True(Tips(t).card!.ActiveSelf);
    }

    [Fact]
    public void TheEndOfTheFirstMatchPutsTheTipsAwayForGood()
    {
        using var t = new GameTestEngine();
        var match = t.OpenMatch();
        Assert.True(Tips(t).card!.ActiveSelf);

        // Losing the match is enough to store the preference; no Skip is called here.
        match.EndGame(false);
        t.Step();

        Assert.False(Tips(t).card!.ActiveSelf);
        Assert.True(t.Preferences.HasKey(FirstMatchTips.PreferenceKey));
    }
}
