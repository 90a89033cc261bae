using System.Numerics;
using Game.Match;
using Game.Modules;
using Game.Player;
using Platform.Rendering;
using Platform.Runtime;
using Platform.Scenes;

namespace Game.Bot;

/// <summary>
/// The scene as it stands at the start of a frame, and what of it is on the screen: the player's own character
/// (where, in a bush or not, how many boxes on its back), the boxes, the delivery zone, the enemy and the cone drawn
/// in front of it, the clock and the camera. Nothing hidden (the enemy's target, the teammates' plans) is read here;
/// <see cref="BotMemory"/> keeps to what <see cref="OnScreen"/> lets through, so the bot plays by its eyes.
/// </summary>
internal sealed class BotView
{
    /// <summary>The screen the bot imagines: what lies outside it is not seen, whatever the window's real size.</summary>
    public static readonly Vector2 ScreenSize = new(1280f, 720f);

    /// <summary>Beyond this the fog has swallowed a box.</summary>
    public const float ViewDistance = 40f;

    private readonly List<(CollectiblesController Module, Vector3 Position, bool Free)> _boxes = new();
    private Scene? _zoneScene;
    private Camera? _camera;

    /// <summary>A match is on (countdown or clock) and not over; outside it the bot keeps its hands off.</summary>
    public bool InMatch { get; private set; }

    public bool ClockRunning { get; private set; }

    public bool CanMove { get; private set; }

    public float TimeLeft { get; private set; }

    public float Speed { get; private set; }

    public Vector3 Self { get; private set; }

    public bool Camouflaged { get; private set; }

    public int Carrying { get; private set; }

    /// <summary>Every box of the level, seen or not: <see cref="BotMemory"/> decides which the player knows of.</summary>
    public IReadOnlyList<(CollectiblesController Module, Vector3 Position, bool Free)> Boxes => _boxes;

    /// <summary>Where the boxes are strewn: the middle of the island, which the player knows from the map.</summary>
    public Vector3 BoxArea { get; private set; }

    public Vector3 Zone { get; private set; }

    /// <summary>Half the zone's extent on the ground, x and z.</summary>
    public Vector2 ZoneHalfSize { get; private set; }

    /// <summary>The enemy and its cone, while it is on the island.</summary>
    public ConeSighting? Enemy { get; private set; }

    /// <summary>The camera's forward and right on the ground, unit length (the stick's frame).</summary>
    public Vector3 CameraForward { get; private set; } = Vector3.UnitZ;

    public Vector3 CameraRight { get; private set; } = Vector3.UnitX;

    public bool InZone(Vector3 p) =>
        MathF.Abs(p.X - Zone.X) <= ZoneHalfSize.X && MathF.Abs(p.Z - Zone.Z) <= ZoneHalfSize.Y;

    public void Refresh(Engine engine)
    {
        var match = GameManager.GetInstance();
        var player = PlayerController.GetInstance();
        InMatch = match is not null && player is not null && player.IsActiveAndEnabled
            && match.GetPartidaIniciada() && !match.GetFimDeJogo();
        if (!InMatch)
        {
            return;
        }

        ClockRunning = match!.Iniciado();
        TimeLeft = ClockRunning ? match.GetTimerPartida() : match.GetTimerPartida() + match.GetTimerPrePartida();
        CanMove = player!.PlayerMove() is { IsActiveAndEnabled: true };
        Speed = player.speed;
        Self = player.Transform.Position;
        Camouflaged = player.CheckIfPlayerIsDisguised();
        Carrying = player.HoldModules.Count;

        _boxes.Clear();
        var modules = match.Modules;
        for (int m = 0; m < modules.Count; m++)
        {
            var module = modules[m];
            if (module.IsAlive && module.GameObject.ActiveInHierarchy)
            {
                _boxes.Add((module, module.Transform.Position, !module.IsColected()));
            }
        }

        BoxArea = match.Level.ModuleAreaCentre?.Position ?? Self;

        ReadZone(player.GameObject.Scene);
        ReadEnemy(match.Team.Enemy);
        ReadCamera(engine);
    }

    private void ReadZone(Scene scene)
    {
        if (_zoneScene == scene)
        {
            return;
        }

        _zoneScene = scene;
        var zone = scene.FindComponent<DeliveryController>();
        if (zone?.GameObject.GetComponent<Platform.Physics.BoxCollider>() is { } box)
        {
            Zone = zone.Transform.Position;
            ZoneHalfSize = new Vector2(box.Size.X / 2f, box.Size.Z / 2f);
        }
    }

    private void ReadEnemy(GameObject? enemy)
    {
        if (enemy is not { ActiveInHierarchy: true })
        {
            Enemy = null;
            return;
        }

        // The cone is drawn on the ground in front of the enemy, so its reach and width are there to be seen.
        var cone = enemy.GetComponent<Game.Ai.FieldOfView>();
        bool alert = enemy.GetComponentInChildren<Game.Characters.VisionConeLook>() is { Alert: > 0.5f };
        Enemy = new ConeSighting(enemy.Transform.Position, Flat(enemy.Transform.Forward), cone?.radius ?? 0f, cone?.angle ?? 0f, alert);
    }

    /// <summary>True when <paramref name="point"/> is on the screen and near enough to make out.</summary>
    public bool OnScreen(Vector3 point)
    {
        if (_camera is null)
        {
            return false;
        }

        var p = _camera.WorldToScreenPoint(point, ScreenSize);
        return p.Z > 0f && p.Z < ViewDistance && p.X >= 0f && p.X <= ScreenSize.X && p.Y >= 0f && p.Y <= ScreenSize.Y;
    }

    private void ReadCamera(Engine engine)
    {
        _camera = Camera.GetMain(engine);
        if (_camera is not { } cam)
        {
            return;
        }

        var forward = Flat(cam.Forward);
        var right = Flat(cam.Right);
        if (forward != Vector3.Zero && right != Vector3.Zero)
        {
            CameraForward = forward;
            CameraRight = right;
        }
    }

    internal static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }
}
