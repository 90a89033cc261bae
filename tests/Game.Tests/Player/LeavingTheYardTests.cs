using Game.Levels;
using Game.Match;
using Game.Tests.Support;
using Platform.Input;

namespace Game.Tests.Player;

public class LeavingTheYardTests
{
    /// <summary>What a newcomer does first: walk on towards the door, then turn right. With a camera that walking
    /// does not turn, that is a straight line out of the yard and along its wall.</summary>
    [Fact]
    public void HoldingWThenDLeavesTheStartYardWithinFiveSeconds()
    {
        using var t = new GameTestEngine();
        t.OpenMatch(pastCountdown: 0);
        var player = GameManager.GetInstance()!.GetPlayer()!.Transform;
        var map = LevelMaps.Load("F001");

        t.Devices.Press(Key.W);
        t.StepSeconds(3.7);
        t.Devices.Release(Key.W);
        t.Devices.Press(Key.D);
        t.StepSeconds(1.2);

        var (column, row) = map.CellOf(player.Position);
        Assert.True(map[column, row] is not (MapCell.YardFloor or MapCell.Wall or MapCell.Door), $"still in the yard at {player.Position}");
        Assert.True(player.Position.X > map.PlayerStart.X + 1.5f, $"walked right to {player.Position}");
    }
}
