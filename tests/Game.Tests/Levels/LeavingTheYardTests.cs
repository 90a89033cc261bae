using Game.Config;
using Game.Match;
using Game.Modules;
using Game.Tests.Support;
using Platform.Input;

namespace Game.Tests.Levels;

/// <summary>What every newcomer does first: hold forward from the start until out of the yard. The door folds toward
/// its hinge and leaves a stub at the west end of the doorway; the way straight out must miss it.</summary>
public class LeavingTheYardTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HoldingForwardFromTheStartOrTheWaterResetLeavesTheYard(bool afterAFall)
    {
        using var t = new GameTestEngine(seed: 3);
        t.PinFixtureSpeed();
        t.Load(Cenas.GAME);
        t.Step();
        var match = GameManager.GetInstance()!;
        match.WithoutEnemy();
        match.StartGame();
        t.Step();
        match.IniciarPartidaPosTimer();
        var player = match.GetPlayer()!;
        var door = match.Level.Door!;
        t.StepSeconds(6);
        Assert.True(door.LocalScale.Z < 0.2f, "the door never folded");
        if (afterAFall)
        {
            player.Reposicionar(t.Find<QuedaController>().posInicial);
            t.StepSeconds(0.3);
        }

        var start = player.Transform.Position;
        t.Devices.Press(Key.W);
        t.StepSeconds(4);

        var end = player.Transform.Position;
        Assert.True(end.Z > door.Position.Z + 2f, $"held forward from {start}, the player stopped at {end}; the door stands at z {door.Position.Z}");
        Assert.Equal(start.X, end.X, 0.1f);
    }
}
