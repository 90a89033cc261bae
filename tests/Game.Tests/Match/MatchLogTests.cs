/*
 * Plays one match with known deliveries and captures, then compares the single MatchLog entry with
 * the match's own figures. Deliveries come first, then every teammate is caught, then the match is
 * ended as a loss, with steps between so that each stage is seen by the log.
 */
using Game.Match;
using Game.Player;
using Game.Tests.Support;

namespace Game.Tests.Match;

/// <summary>The per-match log of the run report, on the real game scene.</summary>
public sealed class MatchLogTests : IDisposable
{
    private readonly GameTestEngine _t = new(seed: 3);

    [Fact]
    public void ItCountsWhoDeliveredWhoWasCaughtAndHowTheMatchEnded()
    {
        var match = _t.OpenMatch(pastCountdown: 2);

        var player = PlayerController.GetInstance()!;
        // ToList fixes the choice of two modules before picking them up changes which ones count
        // as collected.
        var free = match.Modules.Where(m => !m.IsColected()).Take(2).ToList();
        foreach (var module in free)
        {
            ((Game.Modules.IModuleCarrier)player).AddNewHoldingBox(module);
        }

        _t.Step();
        player.DeliverBox();
        _t.Step();
        // The loop walks a copy, so the call may change the teammate list.
        foreach (var teammate in match.GetAjudantes().ToList())
        {
            match.MatarAjudante(teammate);
        }

        _t.Step();
        // Read a second before the end, so the entry must hold the time left at the last capture
        // and not at the end.
        float left = match.GetTimerPartida();
        _t.StepSeconds(1);
        match.EndGame(false);
        _t.Step();

        var entry = Assert.Single(_t.Engine.Service<MatchLog>().Entries);
        Assert.Equal("caught", entry.Result);
        Assert.Equal(2, entry.ByPlayer);
        // The player delivered two, so the teammates' share is the rest.
        Assert.Equal(match.GetDeliveredCount() - 2, entry.ByTeammates);
        Assert.Equal(match.GetAjudantes().Count, entry.TeammatesCaught);
        Assert.Equal(left, entry.AllCaughtWithLeft!.Value, 0.02f);
        Assert.Equal(match.GetConfigs()!.gameTime - match.GetTimerPartida(), entry.Seconds, 0.05f);
    }

    public void Dispose() => _t.Dispose();
}
