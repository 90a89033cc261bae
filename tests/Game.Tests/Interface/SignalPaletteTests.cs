/*
 * Checks the colours, shapes and movement of the beacons and badges that mark the goals, and the
 * colour of the mark on a fallen helper. The constructor brings a match to the state the tests
 * share: the player holds a box and few modules remain, so the zone beacon and a module beacon are
 * both on. The tests then change settings through the GameSettings service, step, and read the
 * components.
 */
using System.Numerics;
using Game.Art;
using Game.Interface;
using Game.Levels;
using Game.Match;
using Game.Player;
using Game.Settings;
using Game.Tests.Support;
using Platform.Ui;

namespace Game.Tests.Interface;

public sealed class SignalPaletteTests : IDisposable
{
    private readonly GameTestEngine _t = new();
    private readonly GameManager _match;
    private readonly GoalMarkers _markers;

    public SignalPaletteTests()
    {
        _match = _t.OpenMatch();
        _markers = _t.Find<GoalMarkers>();
        var player = PlayerController.GetInstance()!;
        player.SetCurrentModule(_match.Modules[0]);
        player.SetIsHoldingBox(true);
        // Module 0 is the one in hand and is skipped. With 10 modules and LastFew at 3, modules 1
        // to 7 are delivered and 0, 8 and 9 remain, exactly LastFew.
        for (int i = 1; i <= _match.Modules.Count - GoalMarkers.LastFew; i++)
        {
            _match.AddDeliveredModule(_match.Modules[i]);
        }
    }

    public void Dispose() => _t.Dispose();

    [Theory]
    [InlineData(ColourVision.Protanopia)]
    [InlineData(ColourVision.Deuteranopia)]
    [InlineData(ColourVision.Tritanopia)]
    [InlineData(ColourVision.Default)]
    public void ThePaletteChosenMidMatchRepaintsTheBeaconsTheirBadgesAndTheFallenMarks(ColourVision vision)
    {
        _t.Step();
        // Goes to a different palette first, so the next change is a real one. Otherwise a palette
        // already in force would pass without any repainting.
        _t.Engine.Service<GameSettings>().Change(v => v.ColourVision = vision == ColourVision.Default ? ColourVision.Tritanopia : ColourVision.Default);
        _t.Step();
        _t.Engine.Service<GameSettings>().Change(v => v.ColourVision = vision);
        _match.Team.MarkFallen(_match.GetAjudantes()[0]);
        _t.Step();

        var colours = SignalColours.For(vision);
        Assert.True(_markers.moduleBeacons[0].GameObject.ActiveSelf);
        Assert.Equal(colours.ZoneBeacon, _markers.zoneBeacon!.solid!.Color);
        Assert.Equal(colours.ModuleBeacon, _markers.moduleBeacons[0].solid!.Color);
        Assert.Equal(colours.ZoneBeacon, _markers.badges[0].Face.Color);
        Assert.Equal(colours.ModuleBeacon, _markers.badges[1].Face.Color);
        var cross = _t.Find<GameplayHudView>()._iconesPersonagens[0].GetComponentInChildren<UiLabel>(includeInactive: true)!;
        Assert.Equal(colours.FallenMark, cross.Color);
    }

    [Fact]
    public void TheZonesBadgeAndAModulesDifferInShapeAndTheModulesBeaconCarriesABox()
    {
        Assert.Equal(GoalKind.Zone, _markers.badges[0].Kind);
        Assert.All(_markers.badges.Skip(1), b => Assert.Equal(GoalKind.Module, b.Kind));
        Assert.NotEqual(_markers.badges[0].Face.Roundness, _markers.badges[1].Face.Roundness);
        Assert.Null(_markers.zoneBeacon!.arrow!.Find("Box"));
        Assert.NotNull(_markers.moduleBeacons[0].arrow!.Find("Box"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithReducedMotionTheBeaconsArrowHoldsStill(bool reduce)
    {
        _t.Engine.Service<GameSettings>().Change(v => v.ReduceMotion = reduce);
        var arrow = _markers.zoneBeacon!.arrow!;
        // Collects distinct poses: a still arrow leaves 1 after 20 frames, while a moving one must
        // take a new position or rotation in each frame to reach 20.
        var seen = new HashSet<(Vector3, Quaternion)>();
        for (int i = 0; i < 20; i++)
        {
            _t.Step();
            seen.Add((arrow.LocalPosition, arrow.LocalRotation));
        }

        // A beacon that is switched off would hold still as well, so the count of 1 means
        // something only if this one is on.
        Assert.True(_markers.zoneBeacon.GameObject.ActiveSelf);
        Assert.Equal(reduce ? 1 : 20, seen.Count);
    }
}
