/*
 * Assembles a match around a GameManager: Build works out the level's numbers, creates the
 * teammates' template, the enemy, the sound and the interface, then hangs the in-match extras on
 * the gameplay panel. The GameManager is created early because many of the builders take a
 * reference to it, but it gets its MatchWiring only at the end, when everything in it exists.
 * BuildAudio and BuildInterface are steps of Build, and each returns a controller that later steps
 * need.
 */
using Game.Audio;
using Game.Characters;
using Game.Config;
using Game.Interface;
using Game.Levels;
using Game.Match;
using Game.Player;
using Game.Rewards;
using Game.Settings;
using Game.Shop;
using Platform.Audio;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Scenes;

/// <summary>The match's objects in the game scene: the match controller wired to the level, the teammate template
/// and the enemy, the audio controller with its source, analytics, the rewarded-ad adaptor, and the interface with every
/// panel.</summary>
public static class MatchObjects
{
    /// <summary>Bounds of the wait between two random ambient sounds, in seconds.</summary>
    public const float AmbientMin = 9f;
    public const float AmbientMax = 22f;

    /// <param name="buildLevel">builds the level's side of the match (its modules and door) after the interface, and
    /// hands it over; without it the match has no modules of its own</param>
    public static GameManager Build(Scene scene, MatchSite site, Func<LevelWiring>? buildLevel = null)
    {
        var difficulty = scene.Engine.Service<MatchRules>().Values(ConfiguracoesGeraisHelper.ObterConfigs());
        var match = scene.CreateObject("GameManager").AddComponent<GameManager>();
        var entry = site.Entry;
        // Only a built-in entry is looked up by its id; a custom one, or none at all, asks with
        // null. Without configs the result is null and the fallbacks below apply.
        var first = ConfiguracoesGeraisHelper.ObterConfigs()?.LevelSettingsFor(entry is { IsCustom: false } ? entry.Id : null);
        // A custom island lays its own map's numbers over those settings. For any other level this
        // stays null, the plain settings serve, and the match is told of no island rules.
        var islandRules = entry is { IsCustom: true } && first is not null ? IslandNumbers.Over(entry.Map, first) : null;
        var rules = islandRules ?? first;
        // The enemy takes the difficulty as scaled by the level's rules, or unscaled when there
        // are none; the teammates' sight radius always comes from the unscaled values.
        var team = new TeamWiring
        {
            TeammateOrigin = site.TeammateOrigin,
            TeammateRadius = site.TeammateRadius,
            TeammateSpotBlockers = Layers.TeammateSpotBlockers,
            TeammateTemplate = TeammateBuilder.Template(site.WanderPoints, site.DeliveryPoint, difficulty.teammateSightRadius),
            DeadBody = DeadBodyBuilder.Template(),
            Enemy = EnemyBuilder.Build(scene, site.WanderPoints, rules?.Scale(difficulty) ?? difficulty).GameObject,
            EnemySpawns = site.EnemySpawns,
        };

        var audio = BuildAudio(scene);
        scene.CreateObject("Firebase").AddComponent<FirebaseController>();
        scene.CreateObject("FirebaseInitialize").AddComponent<FirebaseInitialize>();
        AdsObjects.Build(scene);
        // Without rules the interface gets three teammate slots. SmallMap below repeats the same
        // fallback, so the two must change together.
        var ui = BuildInterface(scene, match, site.Player, audio, rules?.teammates ?? 3);
        GoalMarkersBuilder.Build(scene, match, site.DeliveryPoint);
        if (site.Player.PlayerMove() is { } movement)
        {
            StaminaBar.Build(scene, movement);
        }

        SaveNotice.Build(scene);
        // The panel is read from the controller BuildInterface returned, so these extras can only
        // follow it. Without a panel they are all skipped, the fall feedback included.
        if (ui._panelGameplay is { } hud)
        {
            ControlsHint.Build(hud, match);
            FirstMatchTips.Build(hud, match, site.Player.PlayerMove(), team.Enemy, audio);
            MatchFeedback.Build(hud, match, site.DeliveryPoint);
            SmallMap.Build(hud, match, site.DeliveryPoint, site.Map, rules?.teammates ?? 3);
            if (site.Splash is { } splash)
            {
                // FallFeedback is built only for a level whose water has a splash, since the
                // splash is what calls its Play.
                splash.playerFell = FallFeedback.Build(hud).Play;
            }

            SoundCaptions.Build(hud, match, audio);
        }

        // The buildLevel delegate runs while this wiring is being filled: after the interface is
        // built, yet before Initialise is entered. With no entry the match is wired as F001.
        match.Initialise(new MatchWiring
        {
            IdFase = entry?.Fase ?? FasesId.F001,
            LevelId = entry?.Id ?? nameof(FasesId.F001),
            IslandId = entry is { IsCustom: true } ? entry.Id : null,
            IslandRules = islandRules,
            Player = site.Player,
            Cinetouch = site.Cinetouch,
            ModulesHome = site.ModulesHome,
            DeliveredParent = site.DeliveredParent,
            DeliveredPositions = site.DeliveredPositions,
            GroundMask = Layers.GroundMask,
            Team = team,
            Level = buildLevel?.Invoke() ?? new LevelWiring(),
            AmbientMin = AmbientMin,
            AmbientMax = AmbientMax,
        });
        return match;
    }

    /// <summary>The shared source starts on the menu music by itself; the match switches it to the ambience.</summary>
    public static AudioController BuildAudio(Scene scene)
    {
        var go = scene.CreateObject("AudioController");
        var source = go.AddComponent<AudioSource>();
        source.Clip = SoundBank.MenuMusic;
        source.Loop = true;
        source.PlayOnEnable = true;
        source.Volume = 0.8f;
        source.IsMusic = true;
        var audio = go.AddComponent<AudioController>();
        audio._audioSource = source;
        // The menu music is set twice, on the source that starts with it and here on the
        // controller, so a change of tune must touch both.
        audio._musicaMenuAC = SoundBank.MenuMusic;
        audio._somAmbienteAC = SoundBank.Ambience;
        audio._somAmbienteAleatorioAC = SoundBank.AmbientCall;
        audio._fanfarraVitoriaAC = SoundBank.VictoryFanfare;
        audio._fanfarraDerrotaAC = SoundBank.DefeatFanfare;
        audio._camuflagemAC = SoundBank.Camouflage;
        audio._grunhidoFAC = SoundBank.Growl;
        audio._ataqueFAC = SoundBank.Blow;
        audio._mortePersonagemAC = SoundBank.DeathCry;
        audio._clickAC = SoundBank.Click;
        audio._portaAbrindoAC = SoundBank.Door;
        audio._contagemRegressivaAC = SoundBank.Beep;
        return audio;
    }

    /// <summary>Panels in drawing order: the in-match ones under the menus, the result panels over them, the settings
    /// over everything but the fade.</summary>
    public static InterfaceController BuildInterface(Scene scene, GameManager match, PlayerController? player, AudioController audio, int teammateSlots)
    {
        // Sort order 10 puts this canvas above the camera's touch area, which sits at -100 and
        // would otherwise compete for the same clicks.
        var canvas = UiBuilder.Canvas(scene, "Canvas", sortOrder: 10).GameObject;
        var ui = scene.CreateObject("InterfaceController").AddComponent<InterfaceController>();
        // These references are set before the panels are built, because the panel builders are
        // handed this controller.
        ui._gameManager = match;
        ui._playerController = player;
        ui._audioController = audio;

        GameplayHud.Build(canvas, ui, match, audio, teammateSlots);
        UpgradesPanel.Build(canvas, ui, match, audio);
        var (menuCoins, menuDiamonds) = MainMenuPanel.Build(canvas, ui, audio);
        var (shopCoins, shopDiamonds) = ShopPanel.Build(canvas, ui, audio);
        // The picker takes the main menu's panel with no null check, so it relies on
        // MainMenuPanel.Build having run first.
        ui._levelPicker = LevelPickerPanel.Build(canvas, ui._panelMenuPrincipal!, ui, audio);
        WinPanel.Build(canvas, ui, match, audio);
        LosePanel.Build(canvas, ui, match, audio);
        TimeUpPanel.Build(canvas, ui, match, audio);
        ui._payoutSummary = PayoutSummary.Build(canvas, audio);
        SettingsPanel.Build(canvas, ui, match, audio);
        // The menu and the shop have separate coin and diamond labels, so the controller gets both
        // of each.
        ui._tmpMoedas = [menuCoins, shopCoins];
        ui._tmpDiamantes = [menuDiamonds, shopDiamonds];

        // Created after the panels so that it draws over them. It starts opaque, unlike the splash
        // scene's overlay, which starts clear.
        var fade = UiBuilder.Panel(canvas, "Fade", Color.Black);
        fade.Layout().Fill();
        var transicao = scene.CreateObject("Transicao").AddComponent<TransicaoController>();
        transicao._fadeColor = fade;
        // In alpha per second: a full fade takes 1 / 1.5, about 0.67 seconds.
        transicao._velFade = 1.5f;
        ui._transicao = transicao;
        ui.GameObject.AddComponent<DesktopPause>()._interface = ui;
        return ui;
    }
}
