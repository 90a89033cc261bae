using Platform.Runtime;
using Platform.Scenes;
using Platform.Ui;
using Raylib_cs;
using PColor = Platform.Graphics.Color;

namespace Platform.Raylib;

/// <summary>Draws every active canvas of the active and persistent scenes, in sort order, children over parents.</summary>
internal sealed class UiPainter
{
    private readonly TextureCache _textures;
    private readonly List<UiCanvas> _canvases = new();

    public UiPainter(TextureCache textures) => _textures = textures;

    public void Draw(Engine engine)
    {
        _canvases.Clear();
        engine.Scenes.Active?.FindComponents(_canvases);
        engine.PersistentScene.FindComponents(_canvases);
        _canvases.Sort(static (a, b) => a.SortOrder.CompareTo(b.SortOrder));

        float w = Raylib_cs.Raylib.GetScreenWidth();
        float h = Raylib_cs.Raylib.GetScreenHeight();
        float scale = UiCanvas.ScaleFor(w, h);
        var root = UiCanvas.RootRect(w, h);
        foreach (var canvas in _canvases)
        {
            if (canvas.IsActiveAndEnabled)
            {
                DrawTree(canvas.Transform, root, scale);
            }
        }
    }

    private void DrawTree(Platform.Scenes.Transform node, UiRect parentRect, float scale)
    {
        var go = node.GameObject;
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        var layout = go.GetComponent<RectLayout>();
        var rect = layout is null ? parentRect : layout.Resolve(parentRect);
        var screen = new Rectangle(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale);

        var image = go.GetComponent<UiImage>();
        if (image is { IsActiveAndEnabled: true } && image.Color.A > 0)
        {
            DrawImage(image, screen);
        }

        var label = go.GetComponent<UiLabel>();
        if (label is { IsActiveAndEnabled: true } && label.Text.Length > 0 && label.Color.A > 0)
        {
            DrawLabel(label, screen, scale);
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            DrawTree(node.GetChild(i), rect, scale);
        }
    }

    private void DrawImage(UiImage image, Rectangle screen)
    {
        var tint = ToRaylib(image.Color);
        if (image.Sprite is { } sprite)
        {
            var texture = _textures.Get(sprite.Texture);
            var source = new Rectangle(0, 0, texture.Width, texture.Height);
            Raylib_cs.Raylib.DrawTexturePro(texture, source, screen, System.Numerics.Vector2.Zero, 0, tint);
        }
        else if (image.Roundness > 0)
        {
            Raylib_cs.Raylib.DrawRectangleRounded(screen, Math.Clamp(image.Roundness * 2, 0, 1), 8, tint);
        }
        else
        {
            Raylib_cs.Raylib.DrawRectangleRec(screen, tint);
        }
    }

    private static void DrawLabel(UiLabel label, Rectangle screen, float scale)
    {
        int size = Math.Max(1, (int)MathF.Round(label.FontSize * scale));
        int width = Raylib_cs.Raylib.MeasureText(label.Text, size);
        float x = label.Align switch
        {
            TextAlign.Left => screen.X,
            TextAlign.Right => screen.X + screen.Width - width,
            _ => screen.X + (screen.Width - width) / 2f,
        };
        float y = screen.Y + (screen.Height - size) / 2f;
        Raylib_cs.Raylib.DrawText(label.Text, (int)x, (int)y, size, ToRaylib(label.Color));
    }

    private static Raylib_cs.Color ToRaylib(PColor c) => new(c.RedByte, c.GreenByte, c.BlueByte, c.AlphaByte);
}
