using System.Numerics;
using Game.Match;
using Game.Modules;
using Game.Player;
using Platform.Rendering;
using Platform.Runtime;
using Platform.Scenes;

namespace Game.Bot;

/// <summary>
/// What a person at the screen could tell about the match at the start of a frame: their own character (where, in a
/// bush or not, how many boxes on its back), the boxes lying free, the delivery zone, the enemy and the cone drawn
/// in front of it, the clock and the camera's heading. Nothing hidden (the enemy's target, the teammates' plans) is
/// read here, so the bot cannot play better than its eyes allow.
/// </summary>
internal sealed class BotView
{
    private readonly List<Vector3> _freeModules = new();
    private Scene? _zoneScene;

    /// <summary>A match is on (countdown or clock) and not over; outside it the bot keeps its hands off.</summary>
    public bool InMatch { get; private set; }

    public bool ClockRunning { get; private set; }

    public bool CanMove { get; private set; }

    public float TimeLeft { get; private set; }

    public float Speed { get; private set; }

    public Vector3 Self { get; private set; }

    public bool Camouflaged { get; private set; }

    public int Carrying { get; private set; }

    public IReadOnlyList<Vector3> FreeModules => _freeModules;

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

        _freeModules.Clear();
        foreach (var module in match._collectiblesModules)
        {
            if (module.IsAlive && module.GameObject.ActiveInHierarchy && !module.IsColected())
            {
                _freeModules.Add(module.Transform.Position);
            }
        }

        ReadZone(player.GameObject.Scene);
        ReadEnemy(match._inimigoF);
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
        Enemy = new ConeSighting(enemy.Transform.Position, Flat(enemy.Transform.Forward), cone?.radius ?? 0f, cone?.angle ?? 0f);
    }

    private void ReadCamera(Engine engine)
    {
        if (Camera.GetMain(engine) is not { } cam)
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
