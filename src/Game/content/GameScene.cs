using Platform.Scenes;

namespace Game.Content;

/// <summary>Scene 1, the game scene. Until the island lands it is the lit test yard with its interface panel.</summary>
public static class GameScene
{
    public static void Build(Scene scene)
    {
        TestYard.Build(scene);
        TestYardPanel.Build(scene);
    }
}
