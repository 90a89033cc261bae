using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Content;

/// <summary>Scene 1, the game scene. Until the island lands it shows the title and a loading line.</summary>
public static class GameScene
{
    public static void Build(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        SplashScene.Element(canvas, "Backdrop").Fill().GameObject.AddComponent<UiImage>().Color = Palette.Sea;
        var title = SplashScene.Element(canvas, "Title").At(new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(1600, 140), new Vector2(0.5f, 0.5f));
        var titleLabel = title.GameObject.AddComponent<UiLabel>();
        titleLabel.Text = "Module Rush";
        titleLabel.FontSize = 110;
        titleLabel.Color = Color.White;
        var loading = SplashScene.Element(canvas, "Loading").At(new Vector2(0.5f, 0.5f), new Vector2(0, 70), new Vector2(1600, 60), new Vector2(0.5f, 0.5f));
        var loadingLabel = loading.GameObject.AddComponent<UiLabel>();
        loadingLabel.Text = "loading the island...";
        loadingLabel.FontSize = 44;
        loadingLabel.Color = Palette.Sand;
        TestYardPanel.Build(scene);
    }
}
