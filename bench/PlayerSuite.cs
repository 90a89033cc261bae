using System.Numerics;
using Game;
using Game.Characters;
using Game.Config;
using Game.Match;
using Platform.Input;
using Platform.Mathematics;
using Platform.Physics;
using Platform.Rendering;
using Platform.Storage;

namespace Bench;

/// <summary>The player walking a square on a floor under a main camera: the cost of its every-frame work.</summary>
public static class PlayerSuite
{
    private const int SceneIndex = 90;

    public static void Run(string[] args)
    {
        var engine = GameApp.CreateEngine(seed: 1, new MemoryPreferenceStore());
        var devices = new ScriptedDevices();
        engine.Service<InputSystem>().SetDevices(devices);
        engine.Scenes.Register(SceneIndex, "player bench", scene =>
        {
            var floor = scene.CreateObject("Floor");
            floor.Layer = Layers.Ground;
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(80f, 1f, 80f);
            var camera = scene.CreateObject("Main Camera");
            camera.Tag = Camera.MainCameraTag;
            camera.Transform.Position = new Vector3(0f, 6f, -10f);
            camera.Transform.Rotation = Rotations.FromEuler(25f, 0f, 0f);
            camera.AddComponent<Camera>();
            var manager = scene.CreateObject("GameManager").AddComponent<GameManager>();
            manager.Initialise(new MatchWiring { Player = PlayerBuilder.Build(scene, Vector3.Zero).GetComponent<Game.Player.PlayerController>() });
        });
        engine.Scenes.LoadNow(SceneIndex);

        // The menu keeps the player still; a started match gives it its input.
        engine.Frame(1f / 60f);
        GameManager.GetInstance()!.StartGame();

        // Turning a corner every 1.5 s, running half the time, keeps walking, running, turning and key changes in the
        // measured frames. The key sets are made here so the script itself allocates nothing.
        Key[][] sides = [[Key.W, Key.LeftShift], [Key.D, Key.LeftShift], [Key.S], [Key.A]];
        int frame = 0;
        void Step()
        {
            if (frame % 90 == 0)
            {
                devices.ReleaseAll();
                devices.Press(sides[frame / 90 % 4]);
            }

            frame++;
            engine.Frame(1f / 60f);
        }

        Figures.PrintSteady("player frame cost (walking, turning, running)", Figures.Measure(600, 6000, Step), "player allocated per frame");
    }
}
