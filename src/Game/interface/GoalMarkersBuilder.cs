using System.Numerics;
using Game.Art;
using Game.Levels;
using Game.Match;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Interface;

/// <summary>The goal markers of a match: the zone's beacon, one beacon for each of the last few modules, and a badge
/// for each on a canvas of their own, under the in-match panel's so the clock and the roster stay readable.</summary>
internal static class GoalMarkersBuilder
{
    public static readonly Color ZoneColor = Color.FromBytes(255, 214, 40);
    public static readonly Color ModuleColor = Color.FromBytes(40, 230, 255);

    public const float BadgeSize = 88f;

    /// <summary>Under the interface's main canvas, over the teammates' names.</summary>
    public const int BadgeCanvasOrder = 5;

    public static GoalMarkers Build(Scene scene, GameManager match, Transform? zone)
    {
        var markers = scene.CreateObject("GoalMarkers").AddComponent<GoalMarkers>();
        markers.match = match;
        markers.zone = zone;
        markers.zoneBeacon = GoalBeacon.Build(scene, "ZoneBeacon", ZoneColor, 0.5f);
        for (int i = 0; i < GoalMarkers.LastFew; i++)
        {
            markers.moduleBeacons.Add(GoalBeacon.Build(scene, "ModuleBeacon", ModuleColor, 0.5f));
        }

        var canvas = UiBuilder.Canvas(scene, "GoalBadges", BadgeCanvasOrder).GameObject;
        markers.badges.Add(Badge(canvas, ZoneColor));
        for (int i = 0; i < GoalMarkers.LastFew; i++)
        {
            markers.badges.Add(Badge(canvas, ModuleColor));
        }

        return markers;
    }

    private static GoalMarkers.EdgeBadge Badge(GameObject hud, Color color)
    {
        var disc = UiBuilder.Panel(hud, "GoalBadge", color, 0.5f);
        disc.RaycastTarget = false;
        var layout = disc.Layout().At(Vector2.Zero, Vector2.Zero, new Vector2(BadgeSize, BadgeSize), new Vector2(0.5f, 0.5f));
        var arrow = UiBuilder.Image(disc.GameObject, "Arrow", GoalIcons.Arrow(0f));
        arrow.RaycastTarget = false;
        arrow.Color = Palette.Ink;
        arrow.Layout().Fill();
        disc.GameObject.SetActive(false);
        return new GoalMarkers.EdgeBadge(layout, arrow);
    }
}
