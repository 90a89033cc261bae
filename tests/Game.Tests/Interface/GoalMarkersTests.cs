/*
 * Checks the beacons over the delivery zone and the last free modules, and the badges that point
 * to them on the screen. The constructor opens a match and fetches the player and the GoalMarkers;
 * tests then change the match or player state and step the engine, because the markers follow on
 * the update. BadgePoint and KeepApart are static and are tested with plain numbers.
 */
using System.Numerics;
using Game.Interface;
using Game.Match;
using Game.Player;
using Game.Tests.Support;
using Platform.Rendering;

namespace Game.Tests.Interface;

public sealed class GoalMarkersTests : IDisposable
{
    private readonly GameTestEngine _t = new();
    private readonly GameManager _match;
    private readonly PlayerController _player;
    private readonly GoalMarkers _markers;

    public GoalMarkersTests()
    {
        _match = _t.OpenMatch();
        _player = PlayerController.GetInstance()!;
        _markers = _t.Find<GoalMarkers>();
    }

    [Fact]
    public void TheZoneIsMarkedExactlyWhileThePlayerCarriesModules()
    {
        var zone = _markers.zoneBeacon!;
        _t.Step();
        Assert.False(zone.GameObject.ActiveSelf);

        var module = _match.Modules[0];
        // The module and the holding flag are set together to put the player in the state of
        // carrying, without walking to a module.
        _player.SetCurrentModule(module);
        _player.SetIsHoldingBox(true);
        _t.Step();
        Assert.True(zone.GameObject.ActiveSelf);
        Assert.Equal(_markers.zone!.Position, zone.Transform.Position);

        _player.DeliverBox();
        _t.Step();
        Assert.False(zone.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheLastFewModulesLyingFreeAreMarkedAndAModuleTakenLosesItsMarker()
    {
        var modules = _match.Modules;
        // Leaves LastFew + 1 modules undelivered, one too many for the markers to show. The single
        // delivery after the first check brings the count down to the limit.
        for (int i = 0; i < modules.Count - GoalMarkers.LastFew - 1; i++)
        {
            _match.AddDeliveredModule(modules[i]);
        }

        _t.Step();
        Assert.All(_markers.moduleBeacons, b => Assert.False(b.GameObject.ActiveSelf));

        _match.AddDeliveredModule(modules[modules.Count - GoalMarkers.LastFew - 1]);
        _t.Step();
        var left = modules.Skip(modules.Count - GoalMarkers.LastFew).ToList();
        // The comparison is ordered, so the beacons must follow the order of the match's module
        // list.
        Assert.Equal(left.Select(m => m.Transform.Position), _markers.moduleBeacons.Select(b => b.Transform.Position));
        Assert.All(_markers.moduleBeacons, b => Assert.True(b.GameObject.ActiveSelf));

        _player.SetCurrentModule(left[0]);
        _player.SetIsHoldingBox(true);
        _t.Step();
        // One of the LastFew modules is now carried, leaving 2 lit. The number is written out, so
        // it has to change along with LastFew.
        Assert.Equal(2, _markers.moduleBeacons.Count(b => b.GameObject.ActiveSelf));
        Assert.DoesNotContain(_markers.moduleBeacons.Where(b => b.GameObject.ActiveSelf), b => b.Transform.Position == left[0].Transform.Position);
    }

    [Fact]
    public void ABeaconHasABadgeOverItInViewAndOnTheEdgeOutOfViewAndNoneWhenItIsOff()
    {
        var rig = _t.Find<FreeLookRig>();
        // This badge belongs to the zone beacon, which is why it lights up once a module is held.
        var badge = _markers.badges[0];
        _t.Step();
        Assert.False(badge.Layout.GameObject.ActiveSelf);

        _player.SetCurrentModule(_match.Modules[0]);
        _player.SetIsHoldingBox(true);
        // Facing the zone from the yard, then turned away from it.
        rig.XAxisValue = 0f;
        _t.Step(2);
        Assert.True(badge.Layout.GameObject.ActiveSelf);
        var inView = badge.Layout.AnchoredPosition;
        rig.XAxisValue = 179f;
        _t.Step(2);
        Assert.True(badge.Layout.GameObject.ActiveSelf);
        Assert.NotEqual(inView, badge.Layout.AnchoredPosition);
        // An arrow at -90 degrees points straight down at a goal in view. Out of view the badge
        // must carry a different sprite.
        Assert.NotSame(badge.Arrow.Sprite, Game.Art.GoalIcons.Arrow(-MathF.PI / 2f));
    }

    /// <summary>
    /// In view means inside the 70 inset, border included; the badge then sits 70 higher, pointing
    /// down. Other points are drawn from the centre (640, 360) to the border: (100, 700) is off by
    /// (-540, 340), and 290 / 340 scales that to y = 650. A negative z mirrors the direction, so
    /// 2000 ends at the left edge, and a point exactly at the centre goes to the lower edge.
    /// </summary>
    [Theory]
    [InlineData(640f, 360f, 1f, 640f, 430f, -90f)]
    [InlineData(2000f, 360f, 1f, 1210f, 360f, 0f)]
    [InlineData(640f, -500f, 1f, 640f, 70f, -90f)]
    [InlineData(2000f, 360f, -1f, 70f, 360f, 180f)]
    [InlineData(1275f, 360f, 1f, 1210f, 360f, 0f)]
    [InlineData(100f, 700f, 1f, 640f - 540f * 290f / 340f, 650f, 147.8f)]
    [InlineData(50f, 360f, 1f, 70f, 360f, 180f)]
    [InlineData(640f, 700f, 1f, 640f, 650f, 90f)]
    [InlineData(640f, 360f, -1f, 640f, 70f, -90f)]
    [InlineData(700f, 360f, -1f, 70f, 360f, 180f)]
    [InlineData(70f, 70f, 1f, 70f, 140f, -90f)]
    [InlineData(1210f, 650f, 1f, 1210f, 720f, -90f)]
    public void BadgesSitOverAPointInViewAndOnTheInsetBorderPointingTheWayOtherwise(float x, float y, float z, float ex, float ey, float degrees)
    {
        var (point, angle) = GoalMarkers.BadgePoint(new Vector3(x, y, z), new Vector2(1280, 720), 70f);
        Assert.Equal(ex, point.X, 0);
        Assert.Equal(ey, point.Y, 0);
        float d = angle * 180f / MathF.PI;
        // Straight left can come out as 180 or -180 degrees depending on the sign of a zero, so
        // both are read as 180.
        Assert.Equal(degrees, MathF.Abs(d) > 179.9f ? 180f : d, 0);
    }

    [Fact]
    public void BadgesThatWouldCoverEachOtherLineUpAlongTheirEdgeTowardItsMiddle()
    {
        var canvas = new Vector2(1920, 1080);
        // The least distance between two badges along an edge: the badge's own size and a gap of
        // 8.
        float size = GoalMarkersBuilder.BadgeSize + 8f;
        var right = new Vector2(canvas.X - GoalMarkers.EdgeInset, 300f);
        var first = GoalMarkers.KeepApart(right, [], canvas);
        // Asked for 10 above the first, it would cover it. The edge's middle is at 540, so it
        // moves up from 300 and its x stays the same.
        var second = GoalMarkers.KeepApart(right + new Vector2(0f, 10f), [first], canvas);
        var third = GoalMarkers.KeepApart(right, [first, second], canvas);
        Assert.Equal(right, first);
        Assert.Equal(right.X, second.X);
        Assert.True(second.Y >= first.Y + size - 1e-3f, "down the right edge, toward its middle");
        // The third may go past the second or to the other side of the first, as long as it clears
        // both. The small tolerance absorbs float rounding.
        Assert.True(third.Y >= second.Y + size - 1e-3f || third.Y <= first.Y - size);

        var top = new Vector2(1500f, GoalMarkers.EdgeInset);
        var moved = GoalMarkers.KeepApart(top, [top], canvas);
        Assert.Equal(top.Y, moved.Y);
        // On this edge the badge slides along x. The middle is at 960, so from 1500 it moves left
        // by exactly one spacing.
        Assert.Equal(top.X - size, moved.X);
        // A badge far from the taken places keeps its position, even away from the edges.
        Assert.Equal(new Vector2(200f, 500f), GoalMarkers.KeepApart(new Vector2(200f, 500f), [top, right], canvas));
    }

    public void Dispose() => _t.Dispose();
}
