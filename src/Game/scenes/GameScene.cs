/*
 * Builds the match scene in order of need: the level, the player at its start point, the camera
 * that follows the player, and last the match that ties them together. The chosen LevelCatalog
 * entry decides which map and modules are used. The camera's Cinetouch is shared by the touch
 * controls, the heading follow and the match.
 */
using Game.Characters;
using Game.Config;
using Game.Levels;
using Game.Player;
using Game.Touch;
using Platform.Scenes;

namespace Game.Scenes;

/// <summary>Scene 1, the game scene: the island of the chosen level, the player, the follow camera, and the match with its
/// interface.</summary>
public static class GameScene
{
    public static void Build(Scene scene)
    {
        var entry = scene.Engine.Service<LevelCatalog>().Chosen;
        // A custom entry without a map of its own falls through to the cache, where a null Fase
        // reads as F001.
        var level = Level.Build(scene, entry.IsCustom && entry.Map is { } own ? own : scene.Engine.Service<LevelCache>().Map(entry.Fase?.ToString() ?? "F001"));
        if (entry.IsCustom)
        {
            scene.CreateObject("IslandWatcher").AddComponent<IslandWatcher>().entry = entry;
        }

        var player = PlayerBuilder.Build(scene, level.PlayerStart);
        player.Layer = Layers.Character;
        var camera = GameCamera.Build(scene, player.Transform);
        // Replaces the island sky that AddRig gave the camera, so it must come after
        // GameCamera.Build.
        camera.Camera.Sky = level.Look.Sky;
        TouchControlsBuilder.Build(scene, camera.Cinetouch);
        camera.Camera.GameObject.AddComponent<OccluderFade>().target = player.Transform;
        var follow = camera.Camera.GameObject.AddComponent<CameraHeadingFollow>();
        (follow.rig, follow.cinetouch, follow.movement) = (camera.Rig, camera.Cinetouch, player.GetComponent<AnimationAndMovementController>());
        MatchObjects.Build(scene, MatchSite.From(level, player.GetComponent<PlayerController>()!, camera.Cinetouch) with { Entry = entry }, () => LevelModules.Build(level,
            entry.IsCustom ? IslandNumbers.Modules(level.Map, LevelCatalog.ModulesFor(null)) : LevelCatalog.ModulesFor(entry.Id)));
    }
}
