using Game.Characters;
using Game.Config;
using Game.Levels;
using Game.Player;
using Game.Touch;
using Platform.Scenes;

namespace Game.Scenes;

/// <summary>Scene 1, the game scene: the island of level F001, the player, the follow camera, and the match with its interface.</summary>
public static class GameScene
{
    public const string LevelId = "F001";

    public static void Build(Scene scene)
    {
        var level = Level.Build(scene, scene.Engine.Service<LevelCache>().Map(LevelId));
        var player = PlayerBuilder.Build(scene, level.PlayerStart);
        player.Layer = Layers.Character;
        var camera = GameCamera.Build(scene, player.Transform);
        camera.Camera.Sky = level.Look.Sky;
        TouchControlsBuilder.Build(scene, camera.Cinetouch);
        camera.Camera.GameObject.AddComponent<OccluderFade>().target = player.Transform;
        var follow = camera.Camera.GameObject.AddComponent<CameraHeadingFollow>();
        (follow.rig, follow.cinetouch, follow.movement) = (camera.Rig, camera.Cinetouch, player.GetComponent<AnimationAndMovementController>());
        MatchObjects.Build(scene, MatchSite.From(level, player.GetComponent<PlayerController>()!, camera.Cinetouch), () => LevelModules.Build(level));
    }
}
