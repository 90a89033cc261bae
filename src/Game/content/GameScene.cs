using Game.Match;
using Game.Player;
using Platform.Scenes;

namespace Game.Content;

/// <summary>Scene 1, the game scene: the island of level F001, the player, the follow camera and the match controller.</summary>
public static class GameScene
{
    public const string LevelId = "F001";

    public static void Build(Scene scene)
    {
        var level = Level.Build(scene, LevelMaps.Load(LevelId));
        var player = PlayerBuilder.Build(scene, level.PlayerStart);
        player.Layer = Layers.Character;
        GameCamera.Build(scene, player.Transform);

        var match = scene.CreateObject("GameManager").AddComponent<GameManager>();
        match.player = player.GetComponent<PlayerController>();
        match.parentOriginalModulos = level.ModulesHome;
        match._parentDeliveredModules = level.DeliveredParent;
        match._deliveredModulesPos = level.DeliveredPositions;
        LevelModules.Build(level, match);
    }
}
