using System.Numerics;
using Game.Audio;
using Game.Characters;
using Game.Config;
using Game.Interface;
using Game.Match;
using Game.Player;
using Game.Scenes;
using Game.Touch;
using Platform.Analytics;
using Platform.Audio;
using Platform.Input;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Tests.Support;

/// <summary>
/// A flat island for the match: ground, the player from its builder, a camera with its touch adaptor, the teammates'
/// creation point, enemy spawns and wander points, and the match objects wired as in the game scene, with recorded
/// analytics and a record of every one-shot. Loaded and stepped one frame: the main menu shows.
/// </summary>
public sealed class MatchScene : IDisposable
{
    /// <summary>The fixture stands in for the game scene, so the match's own reloads bring it back.</summary>
    public const int SceneIndex = (int)Cenas.GAME;

    public static readonly Vector3 TeammateOrigin = new(6f, 0f, 6f);

    /// <param name="savedProfile">a save record already in the store, as a returning player has one</param>
    /// <param name="ads">how the run treats rewarded ads; the fixture's ads are scripted (<see cref="GameTestEngine.Ads"/>)</param>
    public MatchScene(Action<ConfiguracoesGerais>? configure = null, int seed = 11, IAnalytics? analytics = null, string? savedProfile = null,
        Game.Rewards.AdsMode ads = Game.Rewards.AdsMode.Watch)
    {
        T = new GameTestEngine(seed, ads);
        if (savedProfile is not null)
        {
            T.Preferences.SetString(Game.Profile.SaveGameManager.ChaveSave, savedProfile);
        }

        T.Engine.Service<InputSystem>().SetDevices(Devices);
        T.Engine.Analytics = analytics ?? Analytics;
        var configs = ConfiguracoesGeraisHelper.ObterConfigs()!;
        configure?.Invoke(configs);
        T.Engine.Scenes.Register(SceneIndex, "match fixture", Build);
        Load();
    }

    public GameTestEngine T { get; }

    public ScriptedDevices Devices { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    /// <summary>Every one-shot of the shared source since the last load, in order.</summary>
    public List<AudioClip> OneShots { get; } = new();

    public GameManager Match => GameManager.GetInstance()!;

    public InterfaceController Ui => InterfaceController.GetInstance()!;

    public AudioController Audio => AudioController.GetInstance()!;

    public PlayerController Player => Match.GetPlayer()!;

    /// <summary>The HUD's view of the match: clocks, counter, icons.</summary>
    public GameplayHudView Hud => T.Find<GameplayHudView>();

    /// <summary>The win panel's bonus bar: the arrow, the zones, the coins of the zone.</summary>
    public WinBonusBar Bar => T.Find<WinBonusBar>();

    public Cinetouch Cinetouch => T.Find<Cinetouch>();

    public ConfiguracoesGerais Configs => Match.GetConfigs()!;

    public int Beeps => OneShots.Count(c => c == SoundBank.Beep);

    /// <summary>Loads the fixture now (as a reload would) and runs its first frame.</summary>
    public void Load()
    {
        OneShots.Clear();
        T.Engine.Scenes.LoadNow(SceneIndex);
        T.Step();
    }

    /// <summary>Runs the frame in which a scene load asked for during the last one takes place, then one more (past a
    /// payout's summary).</summary>
    public void StepThroughReload()
    {
        // A payout's summary is on the way out; Continue is what a player in a hurry presses.
        if (T.Scene.FindComponent<PayoutSummary>(includeInactive: true) is { Showing: true } summary)
        {
            summary.Finish();
        }

        OneShots.Clear();
        T.Step(2);
    }

    public GameObject Panel(string name) => T.Scene.Find("Canvas")!.Transform.Find(name)!.GameObject;

    public bool IsOpen(string name) => Panel(name).ActiveSelf;

    public void Dispose() => T.Dispose();

    private void Build(Scene scene)
    {
        var ground = scene.CreateObject("Ground");
        ground.Layer = Layers.Ground;
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);

        var player = PlayerBuilder.Build(scene, new Vector3(0f, 0f, -6f));
        player.Layer = Layers.Character;
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 8f, -16f);
        camera.AddComponent<Camera>();
        var cinetouch = camera.AddComponent<Cinetouch>();

        var site = new MatchSite
        {
            Player = player.GetComponent<PlayerController>()!,
            Cinetouch = cinetouch,
            ModulesHome = scene.CreateObject("Modulos").Transform,
            DeliveredParent = scene.CreateObject("Delivered").Transform,
            DeliveredPositions = Enumerable.Range(0, 15).Select(i => new Vector3(i, 0, 0)).ToList(),
            TeammateOrigin = Point(scene, "CriacaoAjudantes", TeammateOrigin),
            TeammateRadius = 3f,
            EnemySpawns = [Point(scene, "Spawn A", new Vector3(-20f, 0f, 20f)), Point(scene, "Spawn B", new Vector3(20f, 0f, 20f))],
            WanderPoints = Enumerable.Range(0, 5).Select(i => Point(scene, "Vagar " + i, new Vector3(-10f + 5f * i, 0f, 12f))).ToList(),
        };
        MatchObjects.Build(scene, site);
        scene.Find("AudioController")!.GetComponent<AudioSource>()!.OneShotStarted += OneShots.Add;
    }

    private static Transform Point(Scene scene, string name, Vector3 at)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = at;
        return go.Transform;
    }
}
