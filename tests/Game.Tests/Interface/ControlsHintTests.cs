/*
 * Checks that the controls hint appears during the first countdown, goes when it ends, and stays
 * away in later matches.
 */
using Game.Config;
using Game.Interface;
using Game.Tests.Support;

namespace Game.Tests.Interface;

public class ControlsHintTests
{
    [Fact]
    public void TheHintShowsOverTheFirstCountdownOnlyAndIsRememberedOnceItIsOver()
    {
        using var t = new GameTestEngine();
        t.Load(Cenas.GAME);
        t.Step();
        var card = t.Find<ControlsHint>().card!;
        Assert.False(card.ActiveSelf);

        InterfaceController.GetInstance()!.StartGame();
        t.StepSeconds(1);
        Assert.True(card.ActiveSelf);
        Assert.False(t.Preferences.HasKey(ControlsHint.PreferenceKey));

        // Together with the second above, this outlasts the authored preparation time of 10 s.
        t.StepSeconds(10);
        Assert.False(card.ActiveSelf);
        Assert.Equal(1, t.Preferences.GetInt(ControlsHint.PreferenceKey));

        // The scene is loaded again in the same engine, so the preference saved above is what
        // keeps the card hidden.
        t.Load(Cenas.GAME);
        t.Step();
        InterfaceController.GetInstance()!.StartGame();
        t.StepSeconds(1);
        Assert.False(t.Find<ControlsHint>().card!.ActiveSelf);
    }
}
