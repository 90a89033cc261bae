using System.Numerics;
using Game.Art;
using Game.Levels;
using Game.Match;
using Game.Modules;
using Game.Player;
using Game.Settings;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Interface;

/// <summary>
/// Goals the player can find from the screen alone: while the player carries modules a beacon stands over the
/// delivery zone, and once only a few modules are left to deliver every one of them lying free gets a beacon too.
/// Each beacon also has a badge on the interface, drawn over everything: over the beacon while it is in view (far away
/// a beacon is small and trees hide it), on the edge of the screen with its arrow pointing the way when it is not.
/// </summary>
public sealed class GoalMarkers : Component
{
    /// <summary>Modules still to deliver at which the free ones get beacons.</summary>
    public const int LastFew = 3;

    /// <summary>Distance of a badge's centre from the screen's edge, in interface units.</summary>
    public const float EdgeInset = 70f;

    internal GameManager? match;
    internal GoalBeacon? zoneBeacon;
    internal Transform? zone;
    internal readonly List<GoalBeacon> moduleBeacons = new();
    internal readonly List<EdgeBadge> badges = new();

    private GameSettings? _settings;
    private ColourVision? _painted;

    /// <summary>A badge on the screen's edge for one beacon: its rim (which the layout moves), its face in the colour
    /// of what it marks, and the arrow on it.</summary>
    public sealed record EdgeBadge(RectLayout Layout, UiImage Face, UiImage Arrow, GoalKind Kind);

    protected override void OnAfterFrame()
    {
        var player = PlayerController.GetInstance();
        bool running = match is { } m && m.Iniciado() && !m.GetFimDeJogo() && player is not null;
        Place(zoneBeacon, running && player!.CheckIfIsHoldingBox() ? zone?.Position : null);

        int shown = 0;
        if (running && RemainingModules() is > 0 and <= LastFew)
        {
            var modules = match!.Modules;
            for (int k = 0; k < modules.Count; k++)
            {
                var module = modules[k];
                if (shown < moduleBeacons.Count && IsLeftToFind(module))
                {
                    Place(moduleBeacons[shown++], module.Transform.Position);
                }
            }
        }

        for (int i = shown; i < moduleBeacons.Count; i++)
        {
            Place(moduleBeacons[i], null);
        }

        UpdateBadges();
    }

    private int RemainingModules() => match!.ModulesToWin() - match!.GetDeliveredCount();

    private bool IsLeftToFind(CollectiblesController module) =>
        module.GameObject.ActiveInHierarchy && !module.IsColected() && !match!.IsDelivered(module.GetId());

    private static void Place(GoalBeacon? beacon, Vector3? at)
    {
        if (beacon is null)
        {
            return;
        }

        if (at is { } p)
        {
            beacon.Transform.Position = p;
        }

        if (beacon.GameObject.ActiveSelf != at.HasValue)
        {
            beacon.GameObject.SetActive(at.HasValue);
        }
    }

    private void UpdateBadges()
    {
        var vision = (_settings ??= Engine.Service<GameSettings>()).Values.ColourVision;
        if (_painted != vision)
        {
            _painted = vision;
            var colours = SignalColours.For(vision);
            foreach (var badge in badges)
            {
                badge.Face.Color = GoalBeacon.ColourOf(badge.Kind, colours);
            }
        }

        var camera = Camera.GetMain(Engine);
        var size = RenderWorld.Of(Engine).ScreenSize;
        float scale = UiCanvas.ScaleFor(size.X, size.Y, Engine.Settings.InterfaceScale);
        Span<Vector2> placed = stackalloc Vector2[badges.Count];
        int count = 0;
        for (int i = 0; i < badges.Count; i++)
        {
            var beacon = i == 0 ? zoneBeacon : i - 1 < moduleBeacons.Count ? moduleBeacons[i - 1] : null;
            var badge = badges[i];
            var at = beacon is { GameObject.ActiveSelf: true } && camera is not null
                ? BadgePoint(camera.WorldToScreenPoint(beacon.Top, size), size, EdgeInset * scale)
                : ((Vector2 Point, float Angle)?)null;
            if (badge.Layout.GameObject.ActiveSelf != at.HasValue)
            {
                badge.Layout.GameObject.SetActive(at.HasValue);
            }

            if (at is { } edge)
            {
                // Screen points count up from the bottom; the interface counts down from the top.
                var point = KeepApart(new Vector2(edge.Point.X, size.Y - edge.Point.Y) / scale, placed[..count], size / scale);
                placed[count++] = point;
                badge.Layout.AnchoredPosition = point;
                badge.Arrow.Sprite = GoalIcons.Arrow(edge.Angle);
            }
        }
    }

    /// <summary>Moves a badge at <paramref name="at"/> off those already <paramref name="placed"/> (interface units):
    /// along the edge it sits on, toward the middle of that edge, so two goals the same way show as two badges.</summary>
    public static Vector2 KeepApart(Vector2 at, ReadOnlySpan<Vector2> placed, Vector2 canvas)
    {
        float size = GoalMarkersBuilder.BadgeSize + 8f;
        bool onSide = at.X <= EdgeInset + 1f || at.X >= canvas.X - EdgeInset - 1f;
        var step = onSide ? new Vector2(0f, at.Y > canvas.Y / 2f ? -size : size) : new Vector2(at.X > canvas.X / 2f ? -size : size, 0f);
        for (int tries = 0; tries <= placed.Length; tries++)
        {
            bool clear = true;
            foreach (var other in placed)
            {
                if (MathF.Abs(other.X - at.X) < size && MathF.Abs(other.Y - at.Y) < size)
                {
                    clear = false;
                    break;
                }
            }

            if (clear)
            {
                break;
            }

            at += step;
        }

        return at;
    }

    /// <summary>Where the badge for a point seen at <paramref name="screen"/> goes and which way its arrow points: on
    /// the point, pointing down at it, while it is in view; else on the screen's edge, pointing the way to it (mirrored
    /// when the point is behind the camera).</summary>
    public static (Vector2 Point, float Angle) BadgePoint(Vector3 screen, Vector2 size, float inset)
    {
        var centre = size / 2f;
        var p = new Vector2(screen.X, screen.Y);
        if (screen.Z > 0f && p.X >= inset && p.X <= size.X - inset && p.Y >= inset && p.Y <= size.Y - inset)
        {
            return (p + new Vector2(0f, inset), -MathF.PI / 2f);
        }

        var d = p - centre;
        if (screen.Z <= 0f)
        {
            d = -d;
        }

        if (d.LengthSquared() < 1e-6f)
        {
            d = new Vector2(0f, -1f);
        }

        var half = centre - new Vector2(inset);
        float k = MathF.Min(MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue,
            MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue);
        return (centre + d * k, MathF.Atan2(d.Y, d.X));
    }
}
