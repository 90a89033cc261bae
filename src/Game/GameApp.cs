using Game.Config;
using Game.Match;
using Game.Player;
using Game.Profile;
using Game.Rewards;
using Game.Scenes;
using Game.Settings;
using Game.Texts;
using Platform.Ads;
using Platform.Audio;
using Platform.Input;
using Platform.Physics;
using Platform.Runtime;
using Platform.Storage;
using Platform.Ui;

namespace Game;

/// <summary>Builds the engine the game runs on: its scenes, settings and storage. Hosts and tests share it.</summary>
public static class GameApp
{
    public static string Version =>
        typeof(GameApp).Assembly.GetName().Version is { } v ? $"{v.Major}.{v.Minor}.{v.Build}" : "0.0.0";

    /// <summary>The engine of one run. Ads come from <paramref name="adProvider"/> when given (a test's script), else
    /// from sponsor breaks in the way <paramref name="ads"/> says; <see cref="AdsMode.Off"/> runs without any.</summary>
    public static Engine CreateEngine(int? seed, IPreferenceStore preferences, AdsMode ads = AdsMode.Watch, IAdProvider? adProvider = null)
    {
        var engine = new Engine(seed) { Preferences = preferences };
        engine.Settings.Version = Version;
        Textos.Attach(engine);
        engine.Service<InputSystem>();
        engine.Service<PhysicsWorld>().TriggerLayers = TriggerLayers.Pairs;
        engine.Service<UiSystem>();
        engine.Service<UiNavigation>();
        engine.Service<AdsModeSetting>().Mode = ads;
        if (ads != AdsMode.Off)
        {
            engine.AddService(new AdService(adProvider ?? SponsorBreakSetup.Provider(ads, () => PlayerController.GetInstance()?.playerStatus)));
        }

        engine.Service<MatchTally>();
        engine.Service<MatchLog>();
        engine.Service<AudioSystem>();
        engine.Service<GameSettings>();
        engine.Service<PendingSaveRetry>();
        engine.Scenes.Register((int)Cenas.SPLASH, "Splash", SplashScene.Build);
        engine.Scenes.Register((int)Cenas.GAME, "Game", GameScene.Build);

        // Closing the window on a result panel must not lose what the profile holds.
        engine.Stopping += _ => SaveGameManager.Salvar(PlayerController.GetInstance()?.playerStatus);
        return engine;
    }
}
