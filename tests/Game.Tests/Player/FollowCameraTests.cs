/*
 * Runs the real match scene and watches two things per frame: how OccluderFade changes the opacity
 * of props between camera and player, and whether FreeLookRig keeps its heading and offset while
 * the player walks. xUnit builds a new instance for each test, so the constructor opens a fresh
 * match and Dispose ends it. Tests teleport the player with Place, advance frames through the
 * engine, and compare opacities or positions.
 */
using System.Numerics;
using Game.Player;
using Game.Tests.Support;
using Platform.Input;
using Platform.Rendering;

namespace Game.Tests.Player;

/// <summary>The follow camera of the real game scene, in a running match.</summary>
public sealed class FollowCameraTests : IDisposable
{
    /// <summary>Inside the yard, one cell north of its south wall, which then stands between the camera and the player.</summary>
    private static readonly Vector3 BehindTheSouthWall = new(-16.5f, 0f, -20.3f);

    private static readonly Vector3 YardCentre = new(-16.5f, 0f, -16.5f);

    private readonly GameTestEngine _t = new();
    private readonly PlayerController _player;
    private readonly FreeLookRig _rig;
    private readonly OccluderFade _fade;

    public FollowCameraTests()
    {
        // The match has to be open before the lookups below, which read the objects of its scene.
        _t.OpenMatch();
        _player = PlayerController.GetInstance()!;
        _rig = _t.Find<FreeLookRig>();
        _fade = _t.Find<OccluderFade>();
    }

    [Fact]
    public void AWallBetweenTheCameraAndThePlayerFadesAndTurnsSolidAgainOnceThePlayerMovesOn()
    {
        Place(BehindTheSouthWall);
        // Only the frame stepped inside Place has passed, so the lowest opacity must lie strictly
        // between faded and solid: the fade has begun but is gradual.
        float first = _fade.Occluders.Min(o => o.Renderers[0].Opacity);
        Assert.InRange(first, OccluderFade.FadedOpacity + 0.01f, 0.99f);
        _t.StepSeconds(0.5);
        var faded = _fade.Occluders.Where(IsFaded).ToList();
        var wall = Assert.Single(faded);
        Assert.True(wall.WorldBounds.Max.Z < _player.Transform.Position.Z, "the faded wall is the one south of the player");
        // Every occluder other than that one wall must have stayed fully opaque.
        Assert.All(_fade.Occluders.Except(faded), o => Assert.All(o.Renderers, r => Assert.Equal(1f, r.Opacity)));

        Place(YardCentre);
        _t.Step();
        Assert.True(wall.Renderers[0].Opacity < 1f, "it does not pop back at once");
        _t.StepSeconds(0.5);
        Assert.All(_fade.Occluders, o => Assert.All(o.Renderers, r => Assert.Equal(1f, r.Opacity)));
    }

    [Fact]
    public void WalkingSidewaysOrTowardsTheCameraAndHidingNeitherTurnNorPullTheCamera()
    {
        Place(YardCentre);
        _t.Step();
        float heading = _rig.XAxisValue;
        // The offset is camera minus player, so it stays constant while the camera follows without
        // turning or lagging.
        var offset = _rig.Transform.Position - _player.Transform.Position;

        foreach (var keys in new[] { new[] { Key.D }, new[] { Key.W, Key.D }, new[] { Key.S } })
        {
            _t.Devices.Press(keys);
            for (int i = 0; i < 30; i++)
            {
                // Checked after each of the 30 frames, so a drift that later corrects itself fails
                // too.
                _t.Step();
                Assert.Equal(heading, _rig.XAxisValue);
                Assert.True(Vector3.Distance(offset, _rig.Transform.Position - _player.Transform.Position) < 0.05f);
            }

            _t.Devices.ReleaseAll();
            _t.Step();
        }

        _player.SetCamouflage();
        _t.StepSeconds(0.5);
        Assert.True(Vector3.Distance(offset, _rig.Transform.Position - _player.Transform.Position) < 0.05f);
    }

    [Fact]
    public void ATreeCrownOverThePlayerDoesNotCountAsInTheWay()
    {
        var tree = _fade.Occluders.First(o => o.GameObject.Name == "Tree");
        var feet = tree.Transform.Position;
        // The eye is 6.5 up and 9.7 south of the trunk. A player at the trunk is not blocked, one
        // 2.5 north of it is, and one 4 south stands nearer the eye than the tree does.
        var aboveAndBehind = feet + new Vector3(0f, 6.5f, -9.7f);
        Assert.False(OccluderFade.Blocks(tree, aboveAndBehind, feet));
        Assert.True(OccluderFade.Blocks(tree, aboveAndBehind, feet + new Vector3(0f, 0f, 2.5f)));
        Assert.False(OccluderFade.Blocks(tree, aboveAndBehind, feet + new Vector3(0f, 0f, -4f)));
    }

    public void Dispose() => _t.Dispose();

    private static bool IsFaded(ViewOccluder o) => o.Renderers.All(r => Math.Abs(r.Opacity - OccluderFade.FadedOpacity) < 1e-4f);

    /// <summary>
    /// Teleports the player and steps one frame, so camera and fade have already reacted once when
    /// it returns.
    /// </summary>
    private void Place(Vector3 at)
    {
        _player.Transform.Position = at;
        _t.Step();
    }
}
