/*
 * Follows a fall into water from end to end: the player is set near a shore, walks in on a held
 * key, and the splash, the screen wash, the caption and the return to the start are checked in the
 * order they appear and fade. The constructor opens a new match for each case, and Dispose ends
 * its engine.
 */
using System.Numerics;
using Game.Interface;
using Game.Levels;
using Game.Player;
using Game.Tests.Support;
using Platform.Input;

namespace Game.Tests.Levels;

/// <summary>Falling in, on the real island in a running match.</summary>
public sealed class WaterSplashTests : IDisposable
{
    private readonly GameTestEngine _t = new();
    private readonly PlayerController _player;

    public WaterSplashTests()
    {
        _t.OpenMatch();
        _player = PlayerController.GetInstance()!;
    }

    /// <summary>From the channel's west bank walking east, and from the island's west shore walking west.</summary>
    [Theory]
    [InlineData(8f, Key.D)]
    [InlineData(-23f, Key.A)]
    public void TheChannelAndTheSeaBothSplashWashTheScreenAndPutThePlayerBack(float x, Key key)
    {
        // Read before the player is moved, since this is where the fall must bring them back.
        var start = _player.Transform.Position;
        var feedback = _t.Find<FallFeedback>();
        _player.Transform.Position = new Vector3(x, 0f, 0f);
        _t.Step();
        _t.Devices.Press(key);
        Assert.True(StepUntil(() => feedback.IsShowing, 2));
        // Without the release the player would walk on from the start and could fail the distance
        // check below.
        _t.Devices.ReleaseAll();

        var splash = Assert.Single(_t.Scene.Objects.Select(o => o.GetComponent<SplashEffect>()), s => s is { GameObject.ActiveSelf: true });
        Assert.Equal(LevelGround.WaterHeight, splash!.Transform.Position.Y);
        var map = LevelMaps.Load("F001");
        var (column, row) = map.CellOf(splash.Transform.Position);
        Assert.Equal(MapCell.Water, map[column, row]);
        Assert.InRange(MathF.Abs(splash.Transform.Position.X - x), 0.5f, 8f);
        Assert.True(Vector3.Distance(start, _player.Transform.Position) < 1f, "the player is back at the start");
        Assert.True(feedback.wash!.Color.A > 0.5f);

        _t.StepSeconds(FallFeedback.FadeSeconds + 0.05);
        Assert.Equal(0f, feedback.wash.Color.A);
        Assert.True(feedback.caption!.GameObject.ActiveSelf);
        _t.StepSeconds(FallFeedback.CaptionSeconds);
        Assert.False(feedback.caption.GameObject.ActiveSelf);
        Assert.False(splash.GameObject.ActiveSelf);
    }

    public void Dispose() => _t.Dispose();

    private bool StepUntil(Func<bool> done, double seconds)
    {
        // Sixty steps make a second, so 2 seconds allow 120. The check after the loop also counts
        // a condition met on the last step.
        for (int i = 0; i < seconds * 60 && !done(); i++)
        {
            _t.Step();
        }

        return done();
    }
}
