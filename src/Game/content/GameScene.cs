using Platform.Scenes;

namespace Game.Content;

/// <summary>Scene 1, the game scene: the island of level F001 and the camera that follows the player.</summary>
public static class GameScene
{
    public const string LevelId = "F001";

    public static void Build(Scene scene)
    {
        var level = Level.Build(scene, LevelMaps.Load(LevelId));
        var focus = LevelMarkers.Point(scene, "PlayerStart", level.PlayerStart);
        GameCamera.Build(scene, focus);
    }
}
