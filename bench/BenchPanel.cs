using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Ui;

namespace Bench;

/// <summary>Twenty labelled tiles (forty interface elements) down the left of the screen, in reference units; the bare
/// loop draws the same tiles from <see cref="Tile"/>.</summary>
public static class BenchPanel
{
    public const int Tiles = 20;

    public static readonly Color Fill = new(0.1f, 0.12f, 0.2f, 0.75f);

    public static string Text(int i) => $"item {i + 1}";

    /// <summary>Tile <paramref name="i"/>: top-left corner and size in reference units.</summary>
    public static (Vector2 At, Vector2 Size) Tile(int i) =>
        (new Vector2(30 + (i % 2) * 250, 30 + (i / 2) * 72), new Vector2(230, 60));

    public static void Build(Scene scene)
    {
        var canvas = scene.CreateObject("Bench Canvas");
        canvas.AddComponent<UiCanvas>();
        for (int i = 0; i < Tiles; i++)
        {
            var (at, size) = Tile(i);
            var tile = canvas.CreateChild("Tile");
            tile.AddComponent<RectLayout>().At(Vector2.Zero, at, size, Vector2.Zero);
            tile.AddComponent<UiImage>().Color = Fill;
            var text = tile.CreateChild("Label");
            text.AddComponent<RectLayout>().Fill();
            var label = text.AddComponent<UiLabel>();
            label.Text = Text(i);
            label.FontSize = 30;
            label.Color = Color.White;
        }
    }
}
