using System.Numerics;
using Game.Art;
using Game.Levels;
using Game.Match;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Interface;

/// <summary>The goal markers of a match: the zone's beacon, one beacon for each of the last few modules, and a badge
/// for each on a canvas of their own, under the in-match panel's so the clock and the roster stay readable.</summary>
internal static class GoalMarkersBuilder
{
    public const float BadgeSize = 88f;

    /// <summary>Under the interface's main canvas, over the teammates' names.</summary>
    public const int BadgeCanvasOrder = 5;

    public static GoalMarkers Build(Scene scene, GameManager match, Transform? zone)
    {
        var markers = scene.CreateObject("GoalMarkers").AddComponent<GoalMarkers>();
        markers.match = match;
        markers.zone = zone;
        markers.zoneBeacon = GoalBeacon.Build(scene, "ZoneBeacon", GoalKind.Zone, 0.5f);
        for (int i = 0; i < GoalMarkers.LastFew; i++)
        {
            markers.moduleBeacons.Add(GoalBeacon.Build(scene, "ModuleBeacon", GoalKind.Module, 0.5f));
        }

        var canvas = UiBuilder.Canvas(scene, "GoalBadges", BadgeCanvasOrder).GameObject;
        markers.badges.Add(Badge(canvas, GoalKind.Zone));
        for (int i = 0; i < GoalMarkers.LastFew; i++)
        {
            markers.badges.Add(Badge(canvas, GoalKind.Module));
        }

        return markers;
    }

    /// <summary>Roundness of a badge's corners by what it marks: the zone's is a square, a module's a disc, so the two
    /// differ for an eye that cannot tell their colours apart.</summary>
    public static float Roundness(GoalKind kind) => kind == GoalKind.Zone ? 0.12f : 0.5f;

    private static GoalMarkers.EdgeBadge Badge(GameObject hud, GoalKind kind)
    {
        // A dark rim keeps the badge clear of whatever lies behind it.
        var rim = UiBuilder.Panel(hud, "GoalBadge", Palette.Ink.WithAlpha(0.85f), Roundness(kind));
        rim.RaycastTarget = false;
        var layout = rim.Layout().At(Vector2.Zero, Vector2.Zero, new Vector2(BadgeSize, BadgeSize), new Vector2(0.5f, 0.5f));
        var disc = UiBuilder.Panel(rim.GameObject, "Face", GoalBeacon.ColourOf(kind, SignalColours.Default), Roundness(kind));
        disc.RaycastTarget = false;
        disc.Layout().Fill().SizeDelta = new Vector2(-10, -10);
        var arrow = UiBuilder.Image(disc.GameObject, "Arrow", GoalIcons.Arrow(0f));
        arrow.RaycastTarget = false;
        arrow.Color = Palette.Ink;
        arrow.Layout().Fill();
        rim.GameObject.SetActive(false);
        return new GoalMarkers.EdgeBadge(layout, disc, arrow, kind);
    }
}
