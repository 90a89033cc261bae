using System.Numerics;
using Game.Ai;
using Game.Art;
using Game.Characters;
using Game.Config;
using Game.Interface;
using Game.Levels;
using Game.Match;
using Game.Modules;
using Game.Player;
using Platform.Navigation;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Tests.Support;

/// <summary>A flat 40 × 40 yard on the ground layer with a walkable grid, the match controller, the player at the
/// origin, five wander points, the enemy from its builder (asleep) and the teammate template; started one frame.</summary>
public sealed class AiScene : IDisposable
{
    private const int SceneIndex = 42;

    public const float EnemySpeed = 6.5f;
    public const float EnemySight = 9f;
    public const float EnemySightAngle = 80f;

    public AiScene(int seed = 11, Action<Scene>? extra = null)
    {
        T = new GameTestEngine(seed);
        T.PinFixtureSpeed();
        T.Engine.Scenes.Register(SceneIndex, "ai fixture", scene =>
        {
            var floor = scene.CreateObject("Floor");
            floor.Layer = Layers.Ground;
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
            scene.Engine.Service<NavigationService>().SetGrid(NavGrid.Bake(new NavBakeInput
            {
                Min = new Vector2(-20f, -20f),
                Max = new Vector2(20f, 20f),
                AgentRadius = Level.AgentRadius,
            }), scene);

            var camera = scene.CreateObject("Main Camera");
            camera.Tag = Camera.MainCameraTag;
            camera.Transform.Position = new Vector3(0f, 20f, -20f);
            camera.AddComponent<Camera>();

            Manager = scene.CreateObject("GameManager").AddComponent<GameManager>();
            var modulesHome = scene.CreateObject("Modules").Transform;
            var delivered = scene.CreateObject("Delivered").Transform;
            Player = PlayerBuilder.Build(scene, Vector3.Zero).GetComponent<PlayerController>()!;

            var points = new List<Transform>();
            foreach (var at in WanderPositions)
            {
                var p = scene.CreateObject("Vagar");
                p.Tag = Tags.Vagar;
                p.Layer = Layers.Trigger;
                p.Transform.Position = at;
                var trigger = p.AddComponent<SphereCollider>();
                trigger.IsTrigger = true;
                trigger.Radius = 0.9f;
                points.Add(p.Transform);
            }

            var zone = scene.CreateObject("Entrega");
            zone.Tag = Tags.EntreModulo;
            zone.Layer = Layers.Trigger;
            zone.Transform.Position = new Vector3(-15f, 0f, -15f);
            var area = zone.AddComponent<BoxCollider>();
            area.IsTrigger = true;
            area.Size = new Vector3(3f, 2f, 3f);
            area.Center = new Vector3(0f, 1f, 0f);
            zone.AddComponent<DeliveryController>();
            Delivery = zone.Transform;

            var hud = Platform.Ui.UiBuilder.Canvas(scene, "Hud").GameObject;
            Hud = hud.AddComponent<GameplayHudView>();
            for (int i = 0; i < 3; i++)
            {
                var icon = Platform.Ui.UiBuilder.Image(hud, "Teammate" + i, ContentRegistry.Sprites["icon_skin_none"]);
                icon.GameObject.CreateChild("DeathMark").SetActive(false);
                Hud._iconesPersonagens.Add(icon);
            }

            Hud.Follow(Manager);
            var cinetouch = camera.AddComponent<Game.Touch.Cinetouch>();
            var origin = scene.CreateObject("CriacaoAjudantes").Transform;
            origin.Position = new Vector3(10f, 0f, 0f);
            Enemy = EnemyBuilder.Build(scene, points);

            // The enemy the distances of these tests were laid out for: a little faster than a fixture walker.
            Enemy.agente!.Speed = EnemySpeed;
            Enemy.fieldOfView!.radius = EnemySight;
            Enemy.fieldOfView.angle = EnemySightAngle;
            var enemyStart = scene.CreateObject("InicioInimigo").Transform;
            enemyStart.Position = new Vector3(0f, 0f, 15f);
            Manager.Initialise(new MatchWiring
            {
                Player = Player,
                Cinetouch = cinetouch,
                ModulesHome = modulesHome,
                DeliveredParent = delivered,
                GroundMask = Layers.GroundMask,
                Team = new TeamWiring
                {
                    TeammateOrigin = origin,
                    TeammateRadius = 3f,
                    TeammateSpotBlockers = Layers.TeammateSpotBlockers,
                    TeammateTemplate = TeammateBuilder.Template(points, Delivery),
                    DeadBody = DeadBodyBuilder.Template(),
                    Enemy = Enemy.GameObject,
                    EnemySpawns = [enemyStart],
                },
            });
            extra?.Invoke(scene);
        });
        T.Engine.Scenes.LoadNow(SceneIndex);
        T.Step();
    }

    public static readonly Vector3[] WanderPositions =
    [
        new(15f, 0f, 15f), new(-15f, 0f, 15f), new(15f, 0f, -15f), new(0f, 0f, 10f), new(-12f, 0f, -12f),
    ];

    public GameTestEngine T { get; }

    public GameManager Manager { get; private set; } = null!;

    public PlayerController Player { get; private set; } = null!;

    /// <summary>The teammates' icons with their death marks, as the HUD shows them.</summary>
    public GameplayHudView Hud { get; private set; } = null!;

    /// <summary>The match without its enemy: nobody is ever caught.</summary>
    public void WithoutEnemy() => Manager.Initialise(Manager.Wiring with { Team = Manager.Wiring.Team with { Enemy = null } });

    public IAInimigo Enemy { get; private set; } = null!;

    public Transform Delivery { get; private set; } = null!;

    /// <summary>The countdown started and ended at once: teammates made, the match clock running.</summary>
    public void StartMatch(int? teammates = null)
    {
        if (teammates is int n)
        {
            Manager.GetConfigs()!.qtdAjudantes = n;
        }

        Manager.StartGame();
        T.Step();
        Manager.IniciarPartidaPosTimer();
    }

    /// <summary>Wakes the enemy at <paramref name="at"/>, facing <paramref name="yaw"/> degrees; with
    /// <paramref name="wanderTo"/> its only wander point is there, so it walks that way.</summary>
    public IAInimigo WakeEnemy(Vector3 at, float yaw = 0f, Vector3? wanderTo = null)
    {
        if (wanderTo is Vector3 point)
        {
            var go = T.Scene.CreateObject("Vagar");
            go.Transform.Position = point;
            Enemy.posParaVagar = [go.Transform];
        }

        Manager.CancelScheduledCalls(nameof(GameManager.AtivarF));
        Enemy.Transform.Position = at;
        Enemy.Transform.Rotation = Platform.Mathematics.Rotations.FromEuler(0f, yaw, 0f);
        Enemy.GameObject.SetActive(true);
        T.Step();
        return Enemy;
    }

    /// <summary>A free module on the module layer under the home node, with the trigger a module carries.</summary>
    public CollectiblesController AddModule(ModuleIds id, Vector3 at) => TestModules.Add(T.Scene, Manager.parentOriginalModulos, id, at);

    /// <summary>An obstacle box on the obstacle layer.</summary>
    public GameObject AddWall(Vector3 at, Vector3 size)
    {
        var go = T.Scene.CreateObject("Wall");
        go.Layer = Layers.Obstacle;
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    public IReadOnlyList<IAAjudantes> Teammates => Manager.GetAjudantes();

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="seconds"/>; false when it never did.</summary>
    public bool StepUntil(Func<bool> done, double seconds)
    {
        for (int i = 0; i < seconds * 60 && !done(); i++)
        {
            T.Step();
        }

        return done();
    }

    public void Dispose() => T.Dispose();
}
