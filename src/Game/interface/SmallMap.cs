using System.Numerics;
using Game.Art;
using Game.Levels;
using Game.Match;
using Game.Modules;
using Game.Player;
using Game.Settings;
using Platform.Graphics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Ui;
using static Game.Interface.PanelKit;

namespace Game.Interface;

/// <summary>
/// The island from above in a corner of the match, with only what the player could know: the zone, the player, the
/// teammates still standing, the boxes the player has seen where they were last seen, and the enemy only while it is
/// on the screen. Each kind has a shape of its own (square zone, round characters, small square boxes, a cross for the
/// enemy), not only a colour. Shown while the clock runs, when the settings ask for it (on Easy by default).
/// </summary>
public sealed class SmallMap : Component
{
    public const float Size = 280f;
    public const float SightRange = 30f;

    internal GameManager? match;
    internal Transform? zone;
    internal Vector2 island = new(64, 64);
    internal RectLayout? frame;
    internal GameObject? root;
    internal RectLayout? zoneDot;
    internal RectLayout? playerDot;
    internal RectLayout? enemyDot;
    internal readonly List<RectLayout> teammateDots = new();
    internal readonly List<RectLayout> boxDots = new();

    /// <summary>Where each box was last seen free, by its index in the level's list; null for never seen, or seen
    /// taken.</summary>
    internal Vector3?[] known = [];

    private SignalColours _signals = SignalColours.Default;

    public static SmallMap Build(GameObject hud, GameManager match, Transform? zone, LevelMap? island, int teammateSlots)
    {
        var back = UiBuilder.Panel(hud, "SmallMap", Palette.Ink.WithAlpha(0.6f), 0.08f);
        back.RaycastTarget = false;
        var frame = back.Layout().At(TopRight, new Vector2(-40, 180), new Vector2(Size, Size));
        back.GameObject.AddComponent<UiNarrowPlacement>().At(TopRight, new Vector2(-40, 450), new Vector2(Size, Size));
        // The HUD carries the piece, so it runs while the map itself is hidden.
        var map = hud.AddComponent<SmallMap>();
        map.match = match;
        map.zone = zone;
        map.island = island is null ? map.island : new Vector2(island.Width, island.Depth);
        if (island is not null)
        {
            var land = UiBuilder.Image(back.GameObject, "Land", new Sprite("small map", Land(island)));
            land.RaycastTarget = false;
            land.Layout().Fill();
        }

        map.frame = frame;
        map.root = back.GameObject;
        map.zoneDot = Dot(back.GameObject, "Zone", SignalColours.Default.ZoneBeacon, 30, 0.15f);
        for (int i = 0; i < teammateSlots; i++)
        {
            map.teammateDots.Add(Dot(back.GameObject, "Teammate" + (i + 1), Color.White, 18, 0.5f));
        }

        map.playerDot = Dot(back.GameObject, "Player", Color.White, 26, 0.5f);
        Dot(map.playerDot.GameObject, "Core", Palette.Accent, 16, 0.5f).AnchoredPosition = new Vector2(5, 5);
        var enemy = Text(back.GameObject, "Enemy", "X", 40, Warn, TopLeft, Vector2.Zero, new Vector2(34, 34));
        enemy.Bold = true;
        map.enemyDot = enemy.Layout();
        map.enemyDot.Pivot = Centre;
        enemy.GameObject.SetActive(false);
        back.GameObject.SetActive(false);
        return map;
    }

    /// <summary>The island's ground as one pixel a cell: land light, paths and yard lighter, walls and rocks dark,
    /// water see-through.</summary>
    private static Texture Land(LevelMap island)
    {
        var texture = new Texture("small map", island.Width, island.Depth);
        for (int row = 0; row < island.Depth; row++)
        {
            for (int column = 0; column < island.Width; column++)
            {
                texture.SetPixel(column, row, island[column, row] switch
                {
                    MapCell.Water => Color.Clear,
                    MapCell.Beach => Color.FromBytes(232, 210, 150, 200),
                    MapCell.Bridge or MapCell.YardFloor or MapCell.Door => Color.FromBytes(200, 200, 200, 210),
                    MapCell.Wall or MapCell.Rock or MapCell.Hedge => Color.FromBytes(70, 74, 84, 230),
                    MapCell.Tree => Color.FromBytes(60, 120, 60, 210),
                    _ => Color.FromBytes(120, 176, 92, 200),
                });
            }
        }

        texture.Apply();
        return texture;
    }

    private static RectLayout Dot(GameObject parent, string name, Color color, float size, float roundness)
    {
        var dot = UiBuilder.Panel(parent, name, color, roundness);
        dot.RaycastTarget = false;
        return dot.Layout().At(TopLeft, Vector2.Zero, new Vector2(size, size), Centre);
    }

    /// <summary>Where a point of the island falls on the map, in the map's own units from its top left corner.</summary>
    public Vector2 MapPoint(Vector3 world) => new(
        Math.Clamp((world.X + island.X / 2f) / island.X, 0f, 1f) * Size,
        Math.Clamp((island.Y / 2f - world.Z) / island.Y, 0f, 1f) * Size);

    /// <summary>Whether the map shows now.</summary>
    public bool Showing => root is { ActiveSelf: true };

    protected override void OnAfterFrame()
    {
        var settings = Engine.Service<GameSettings>().Values;
        // Unset, it follows the difficulty being played, which a run's flag or a record may set apart from the settings.
        bool wanted = settings.SmallMap ?? Engine.Service<MatchRules>().Difficulty == Game.Config.Difficulty.Easy;
        bool show = match is { } m && m.Iniciado() && !m.GetFimDeJogo() && wanted;
        if (root is null)
        {
            return;
        }

        if (root.ActiveSelf != show)
        {
            root.SetActive(show);
        }

        if (!show)
        {
            return;
        }

        Paint(SignalColours.For(settings.ColourVision));
        var player = PlayerController.GetInstance();
        Place(zoneDot, zone?.Position);
        Place(playerDot, player is { GameObject.ActiveInHierarchy: true } ? player.Transform.Position : null);
        var team = match!.GetAjudantes();
        for (int i = 0; i < teammateDots.Count; i++)
        {
            var mate = i < team.Count && team[i] is { IsAlive: true, GameObject.ActiveInHierarchy: true } t ? t : null;
            if (mate is not null && teammateDots[i].GetComponent<UiImage>() is { } image)
            {
                image.Color = SkinColour(mate.idSkin);
            }

            Place(teammateDots[i], mate?.Transform.Position);
        }

        var camera = Camera.GetMain(Engine);
        var screen = RenderWorld.Of(Engine).ScreenSize;
        Remember(camera, screen, player);
        var enemy = match.Team.Enemy;
        Place(enemyDot, enemy is { ActiveInHierarchy: true } && OnScreen(camera, screen, enemy.Transform.Position) ? enemy.Transform.Position : null);
    }

    private void Remember(Camera? camera, Vector2 screen, PlayerController? player)
    {
        var modules = match!.Modules;
        if (known.Length != modules.Count)
        {
            known = new Vector3?[modules.Count];
            while (boxDots.Count < modules.Count)
            {
                boxDots.Add(Dot(root!, "Box" + (boxDots.Count + 1), _signals.ModuleBeacon, 12, 0f));
            }
        }

        for (int i = 0; i < modules.Count; i++)
        {
            var module = modules[i];
            var at = module.Transform.Position;
            bool inSight = player is not null && Vector3.Distance(player.Transform.Position, at) <= SightRange && OnScreen(camera, screen, at);
            if (inSight)
            {
                known[i] = IsFree(module) ? at : null;
            }

            Place(boxDots[i], known[i]);
        }
    }

    /// <summary>The zone, the boxes and the enemy in the player's palette, as the beacons and the cone are.</summary>
    private void Paint(SignalColours signals)
    {
        if (ReferenceEquals(signals, _signals))
        {
            return;
        }

        _signals = signals;
        if (zoneDot?.GetComponent<UiImage>() is { } zoneImage)
        {
            zoneImage.Color = signals.ZoneBeacon;
        }

        foreach (var box in boxDots)
        {
            if (box.GetComponent<UiImage>() is { } image)
            {
                image.Color = signals.ModuleBeacon;
            }
        }

        if (enemyDot?.GetComponent<UiLabel>() is { } cross)
        {
            cross.Color = signals.ConeAlertDash.WithAlpha(1f);
        }
    }

    private bool IsFree(CollectiblesController module) =>
        module.GameObject.ActiveInHierarchy && !module.IsColected() && !match!.IsDelivered(module.GetId());

    private static bool OnScreen(Camera? camera, Vector2 screen, Vector3 world)
    {
        if (camera is null)
        {
            return false;
        }

        var p = camera.WorldToScreenPoint(world, screen);
        return p.Z > 0f && p.X >= 0f && p.Y >= 0f && p.X <= screen.X && p.Y <= screen.Y;
    }

    private Color SkinColour(Game.Config.SkinsIds id)
    {
        var skins = match!.GetConfigs()?.skins;
        if (skins is not null)
        {
            for (int i = 0; i < skins.Count; i++)
            {
                if (skins[i].id == id)
                {
                    return skins[i].color;
                }
            }
        }

        return Color.White;
    }

    private void Place(RectLayout? dot, Vector3? world)
    {
        if (dot is null)
        {
            return;
        }

        if (dot.GameObject.ActiveSelf != world.HasValue)
        {
            dot.GameObject.SetActive(world.HasValue);
        }

        if (world is { } w)
        {
            dot.AnchoredPosition = MapPoint(w);
        }
    }
}
