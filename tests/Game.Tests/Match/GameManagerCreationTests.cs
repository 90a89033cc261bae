/*
 * Loads a registered scene holding two GameManager objects, twice, to check that the first one up
 * becomes the instance, the second drops out of the scene, and a reload hands the instance to a
 * new object.
 */
using Game.Config;
using Game.Match;
using Game.Tests.Support;

namespace Game.Tests.Match;

public class GameManagerCreationTests
{
    private const int SceneIndex = 41;

    [Fact]
    public void ASecondControllerInTheSceneRemovesItselfAndAReloadInstallsTheNewOne()
    {
        using var t = new GameTestEngine();
        t.Engine.Scenes.Register(SceneIndex, "two controllers", scene =>
        {
            scene.CreateObject("First").AddComponent<GameManager>();
            scene.CreateObject("Second").AddComponent<GameManager>();
        });
        t.Engine.Scenes.LoadNow(SceneIndex);
        t.Step();

        var first = GameManager.GetInstance();
        Assert.Equal("First", first!.Name);
        Assert.NotNull(first.GetConfigs());
        Assert.Same(ConfiguracoesGeraisHelper.ObterConfigs(), first.GetConfigs());
        Assert.Null(t.Scene.Find("Second"));

        // first is held across the reload so that NotSame can tell a fresh controller from a
        // survivor, and IsAlive rules out a destroyed one.
        t.Engine.Scenes.LoadNow(SceneIndex);

        Assert.NotSame(first, GameManager.GetInstance());
        Assert.True(GameManager.GetInstance()!.IsAlive);
    }
}
