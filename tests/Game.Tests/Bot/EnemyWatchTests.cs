using System.Numerics;
using Game.Bot;

namespace Game.Tests.Bot;

public class EnemyWatchTests
{
    private const float Radius = 9f;
    private const float Angle = 80f;

    /// <summary>The enemy stands at the origin facing +Z; the bot asks with its usual margins (1.5 units, 20°).</summary>
    [Theory]
    [InlineData(0f, 9.5f, true)] // straight ahead, just past the drawn reach
    [InlineData(0f, 12f, false)] // straight ahead, well out of reach
    [InlineData(8f, 6f, true)] // 53° off the nose: inside the widened cone
    [InlineData(9f, 2f, false)] // 77° off the nose, within reach: beside it, unseen
    [InlineData(0f, -6f, false)] // behind it
    [InlineData(0f, -3f, true)] // right behind it: it may turn at any moment
    public void AStandingEnemyThreatensWhatItsWidenedConeCovers(float x, float z, bool threatened)
    {
        var watch = new EnemyWatch();
        watch.Observe(new ConeSighting(Vector3.Zero, Vector3.UnitZ, Radius, Angle), 1f / 60f);

        Assert.Equal(threatened, watch.Threatens(new Vector3(x, 0f, z), 1.5f, 20f));
    }

    [Fact]
    public void AWalkingEnemyThreatensWhereItIsGoingBeforeItTurns()
    {
        var watch = new EnemyWatch();
        var point = new Vector3(11f, 0f, -1f);
        for (int frame = 0; frame < 30; frame++)
        {
            // Walking along +X at 6 units a second, still facing +Z: the point lies on its way, off its nose.
            watch.Observe(new ConeSighting(new Vector3(frame * 0.1f, 0f, 0f), Vector3.UnitZ, Radius, Angle), 1f / 60f);
        }

        Assert.InRange(watch.Velocity.X, 5.5f, 6.5f);
        Assert.True(watch.Threatens(point, 1.5f, 20f));

        var standing = new EnemyWatch();
        standing.Observe(new ConeSighting(new Vector3(2.9f, 0f, 0f), Vector3.UnitZ, Radius, Angle), 1f / 60f);
        Assert.False(standing.Threatens(point, 1.5f, 20f));
    }

    [Fact]
    public void NoEnemyOnTheIslandThreatensNothingAndAJumpIsNotAWalk()
    {
        var watch = new EnemyWatch();
        watch.Observe(null, 1f / 60f);
        Assert.False(watch.Threatens(Vector3.Zero, 1.5f, 20f));

        watch.Observe(new ConeSighting(Vector3.Zero, Vector3.UnitZ, Radius, Angle), 1f / 60f);
        watch.Observe(new ConeSighting(new Vector3(30f, 0f, 0f), Vector3.UnitZ, Radius, Angle), 1f / 60f);
        Assert.Equal(Vector3.Zero, watch.Velocity);
    }

    [Theory]
    [InlineData(true, 1f, true)] // on a trail, coming straight on
    [InlineData(false, 1f, false)] // calm: it only wanders this way
    [InlineData(true, -1f, false)] // on a trail, going away
    public void OnlyAnAlertEnemyComingStraightOnChases(bool alert, float towards, bool chases)
    {
        var watch = new EnemyWatch();
        for (int frame = 0; frame < 30; frame++)
        {
            watch.Observe(new ConeSighting(new Vector3(0f, 0f, towards * frame * 0.05f), Vector3.UnitZ, Radius, Angle, alert), 1f / 60f);
        }

        Assert.Equal(chases, watch.Chases(new Vector3(0.5f, 0f, 8f)));
    }
}
