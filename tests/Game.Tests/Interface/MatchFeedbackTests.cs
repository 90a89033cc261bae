/*
 * Plays short pieces of a match and checks the brief messages for a delivery and for a caught
 * teammate. Begin loads the scene, runs out the countdown and returns the match with its
 * MatchFeedback; the tests then cause an event, step once so that it is shown, and move the clock
 * by the feedback's own durations.
 */
using Game.Config;
using Game.Interface;
using Game.Match;
using Game.Modules;
using Game.Player;
using Game.Tests.Support;

namespace Game.Tests.Interface;

/// <summary>A delivery and a catch are said for a moment on the match's interface.</summary>
public sealed class MatchFeedbackTests : IDisposable
{
    private readonly GameTestEngine _t = new(seed: 3);

    [Fact]
    public void ADeliveryShowsHowManyCameInThenFades()
    {
        var (match, feedback) = Begin();
        var player = PlayerController.GetInstance()!;
        // ToList settles the three modules first, so the filter is not still running while the
        // boxes are being added.
        foreach (var module in match.Modules.Where(m => !m.IsColected()).Take(3).ToList())
        {
            ((IModuleCarrier)player).AddNewHoldingBox(module);
        }

        _t.Step();
        player.DeliverBox();
        _t.Step();
        // Three boxes handed over together give one "+3", not three separate pops.
        Assert.Equal("+3", feedback.LastPop);
        Assert.True(feedback.counterPop!.GameObject.ActiveSelf);
        Assert.Equal("+3", feedback.counterPop.Text);

        var layout = feedback.counterPop.GetComponent<Platform.Ui.RectLayout>()!;
        var start = layout.AnchoredPosition;
        _t.StepSeconds(MatchFeedback.PopSeconds / 2);
        // Y grows downwards in this layout, so a smaller Y is higher on the screen.
        Assert.True(layout.AnchoredPosition.Y < start.Y - 10, "it rises");
        // The two halves and a tenth of a second pass the full duration, after which both pops
        // must be hidden.
        _t.StepSeconds(MatchFeedback.PopSeconds / 2 + 0.1);
        Assert.False(feedback.counterPop.GameObject.ActiveSelf);
        Assert.False(feedback.zonePop!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ACaughtTeammateIsNamedBrieflyOncePerCatch()
    {
        var (match, feedback) = Begin();
        var teammate = match.GetAjudantes()[1];
        match.MatarAjudante(teammate);
        _t.Step();
        Assert.Equal(teammate.GetNome() + " was caught!", feedback.LastCaught);
        var card = feedback.caught!.Transform.Parent!.GameObject;
        Assert.True(card.ActiveSelf);

        _t.StepSeconds(MatchFeedback.CaughtSeconds + 0.1);
        Assert.False(card.ActiveSelf);
        // The same teammate is reported a second time, which must not bring the card back.
        match.MatarAjudante(teammate);
        _t.Step();
        Assert.False(card.ActiveSelf);
    }

    [Fact]
    public void WithReducedMotionTheNumberFadesWhereItAppears()
    {
        _t.Engine.Service<Game.Settings.GameSettings>().Change(v => v.ReduceMotion = true);
        var (match, feedback) = Begin();
        var player = PlayerController.GetInstance()!;
        ((IModuleCarrier)player).AddNewHoldingBox(match.Modules.First(m => !m.IsColected()));
        _t.Step();
        player.DeliverBox();
        _t.Step();
        var layout = feedback.counterPop!.GetComponent<Platform.Ui.RectLayout>()!;
        var start = layout.AnchoredPosition;
        _t.StepSeconds(MatchFeedback.PopSeconds / 2);
        // Halfway through, the position has not changed but the alpha has dropped: only the rise
        // is left out.
        Assert.Equal(start, layout.AnchoredPosition);
        Assert.True(feedback.counterPop.Color.A < 1f);
    }

    public void Dispose() => _t.Dispose();

    private (GameManager, MatchFeedback) Begin()
    {
        _t.Load(Cenas.GAME);
        _t.Step();
        InterfaceController.GetInstance()!.StartGame();
        var match = GameManager.GetInstance()!;
        _t.StepSeconds(match.GetConfigs()!.preparationTime + 0.1);
        return (match, _t.Find<MatchFeedback>());
    }
}
