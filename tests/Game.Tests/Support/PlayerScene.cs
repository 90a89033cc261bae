using System.Numerics;
using Game.Characters;
using Game.Config;
using Game.Match;
using Game.Modules;
using Game.Player;
using Platform.Animation;
using Platform.Input;
using Platform.Mathematics;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Tests.Support;

/// <summary>A small scene for the player: a floor, the match controller, the modules' home node at the origin, the
/// player from its builder and a main camera behind it, with scripted devices; stepped one frame and the match started, so input is on.</summary>
public sealed class PlayerScene : IDisposable
{
    private const int SceneIndex = 40;

    /// <summary>Behind the player and above it, looking down at it a little.</summary>
    public static readonly Quaternion ChaseView = Rotations.FromEuler(25f, 0f, 0f);

    public PlayerScene(Vector3? start = null, int seed = 11, Quaternion? cameraRotation = null)
    {
        T = new GameTestEngine(seed);
        T.PinFixtureSpeed();
        T.Engine.Service<InputSystem>().SetDevices(Devices);
        T.Engine.Scenes.Register(SceneIndex, "player fixture", scene =>
        {
            var floor = scene.CreateObject("Floor");
            floor.Layer = Layers.Ground;
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(80f, 1f, 80f);

            var camera = scene.CreateObject("Main Camera");
            camera.Tag = Camera.MainCameraTag;
            camera.Transform.Position = new Vector3(0f, 6f, -10f);
            camera.Transform.Rotation = cameraRotation ?? ChaseView;
            Camera = camera.AddComponent<Camera>();

            var manager = scene.CreateObject("GameManager").AddComponent<GameManager>();
            var modulesHome = scene.CreateObject("Modules").Transform;
            var delivered = scene.CreateObject("Delivered").Transform;
            Root = PlayerBuilder.Build(scene, start ?? new Vector3(3f, 0f, -2f));
            manager.Initialise(new MatchWiring
            {
                Player = Root.GetComponent<PlayerController>(),
                ModulesHome = modulesHome,
                DeliveredParent = delivered,
                DeliveredPositions = Enumerable.Range(0, 15).Select(i => new Vector3(i, 0, 0)).ToList(),
            });
            Manager = manager;
        });
        T.Engine.Scenes.LoadNow(SceneIndex);
        T.Step();

        // The menu keeps the player still; in a started match input is on. The step lets the switched-on controls
        // take their first look at the keys before a test presses any.
        Manager.StartGame();
        T.Step();
    }

    public GameTestEngine T { get; }

    public ScriptedDevices Devices { get; } = new();

    public GameObject Root { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    public Animator Animator => Root.GetComponent<Animator>()!;

    public GameManager Manager { get; private set; } = null!;

    public PlayerController Player => Root.GetComponent<PlayerController>()!;

    public AnimationAndMovementController Move => Root.GetComponent<AnimationAndMovementController>()!;

    public ConfiguracoesGerais Configs => Manager.GetConfigs()!;

    /// <summary>A free module lying on the map under the home node.</summary>
    public CollectiblesController AddModule(ModuleIds id, Vector3 at) => TestModules.Add(T.Scene, Manager.parentOriginalModulos, id, at);

    /// <summary>What the module's own trigger does when the player touches it.</summary>
    public void PickUp(CollectiblesController module)
    {
        Player.SetCurrentModule(module);
        Player.SetIsHoldingBox(true);
    }

    public void Dispose() => T.Dispose();
}
