/*
 * Each frame the UI tree is rebuilt for the current window size, then its nodes are painted in
 * list order, so later ones cover earlier ones. Node rectangles are in canvas units and are
 * multiplied by the canvas scale just before drawing. Clip keeps the active scissor between nodes
 * and must be reset before the focus ring is drawn. Textures and render targets come from caches
 * shared with the scene renderer, while the font belongs to this painter.
 */
using System.Numerics;
using Platform.Runtime;
using Platform.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;
using PColor = Platform.Graphics.Color;

namespace Platform.Raylib;

/// <summary>
/// Draws the interface over the scene: every visible element of <see cref="UiTree"/> in order, images then text,
/// clipped by masks. It only reads the interface; text comes from each label's <see cref="LabelText"/>.
/// </summary>
internal sealed class UiPainter : IDisposable
{
    private static readonly Color SelectionTint = new(60, 140, 255, 110);

    private readonly TextureCache _textures;
    private readonly RenderTargets _targets;
    private readonly UiTree _tree = new();
    private UiFont? _font;
    /// <summary>
    /// The clip now in force, in canvas units; null means no scissor mode is open.
    /// </summary>
    private UiRect? _scissor;

    public UiPainter(TextureCache textures, RenderTargets targets)
    {
        _textures = textures;
        _targets = targets;
    }

    /// <summary>A font file to use instead of looking one up; read when the first frame is drawn.</summary>
    public string? FontPath { get; set; }

    public void Draw(Engine engine)
    {
        // Loading waits until the first draw because the host constructs this painter before its
        // window exists, and font upload needs one. A later change to FontPath has no effect while
        // a font is held.
        _font ??= UiFont.Load(FontPath);
        float w = GetScreenWidth();
        float h = GetScreenHeight();
        float scale = UiCanvas.ScaleFor(w, h, engine.Settings.InterfaceScale);
        _tree.Build(engine, UiCanvas.RootRect(w, h, engine.Settings.InterfaceScale));
        var nodes = _tree.Nodes;
        for (int i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (node.Image is null && node.Label is null)
            {
                continue;
            }

            Clip(node.Clip, scale);
            var screen = new Rectangle(node.Rect.X * scale, node.Rect.Y * scale, node.Rect.Width * scale, node.Rect.Height * scale);
            if (node.Image is { } image && image.DrawColor.A > 0)
            {
                DrawImage(image, screen);
            }

            // A focused editor is drawn even when its text is empty, so that its caret can appear.
            if (node.Label is { } label && label.Color.A > 0 && (label.Text.Length > 0 || label.Editor is { IsFocused: true }))
            {
                DrawLabel(label, screen, scale * node.TextScale);
            }
        }

        // Closes any open scissor so the focus ring is not cut by the last node's mask, and the
        // next frame starts unclipped.
        Clip(null, scale);
        DrawFocus(engine, nodes, scale);
    }

    /// <summary>
    /// Releases the font while the window is still open; the two caches are left to the host, which
    /// disposes them afterwards.
    /// </summary>
    public void Dispose()
    {
        _font?.Dispose();
        _font = null;
    }

    private void Clip(UiRect? clip, float scale)
    {
        // Neighbouring nodes often share a mask, and skipping the switch avoids breaking raylib's
        // draw batch.
        if (clip == _scissor)
        {
            return;
        }

        if (_scissor is not null)
        {
            EndScissorMode();
        }

        _scissor = clip;
        if (clip is { } c)
        {
            // Edges round outwards so partly covered pixels are kept: at scale 1, a clip from 10.5
            // to 20.2 starts at 10 and is 21 - 10 = 11 wide.
            int x = (int)MathF.Floor(c.X * scale);
            int y = (int)MathF.Floor(c.Y * scale);
            BeginScissorMode(x, y, (int)MathF.Ceiling(c.Right * scale) - x, (int)MathF.Ceiling(c.Bottom * scale) - y);
        }
    }

    private void DrawImage(UiImage image, Rectangle screen)
    {
        var tint = ToRaylib(image.DrawColor);
        if (image.RenderTexture is { } live)
        {
            // A render texture that has no target yet draws nothing, not even a plain rectangle.
            if (_targets.TryGetDrawn(live, out var picture))
            {
                // GL keeps a render target's rows bottom-up: a negative source height turns the picture upright.
                var flipped = new Rectangle(0, 0, picture.Width, -picture.Height);
                DrawTexturePro(picture, flipped, image.PreserveAspect ? Fit(screen, picture.Width, picture.Height) : screen, Vector2.Zero, 0, tint);
            }
        }
        else if (image.ActiveSprite is { } sprite)
        {
            var texture = _textures.Get(sprite.Texture);
            if (image.PreserveAspect)
            {
                screen = Fit(screen, texture.Width, texture.Height);
            }

            var source = new Rectangle(0, 0, texture.Width, texture.Height);
            DrawTexturePro(texture, source, screen, Vector2.Zero, 0, tint);
        }
        else if (image.Roundness > 0)
        {
            // Raylib's roundness of 1 means a radius of half the shorter side, so 0.5 here already
            // gives fully round ends.
            DrawRectangleRounded(screen, Math.Clamp(image.Roundness * 2, 0, 1), 12, tint);
        }
        else
        {
            DrawRectangleRec(screen, tint);
        }
    }

    private void DrawLabel(UiLabel label, Rectangle screen, float scale)
    {
        var font = _font!;
        var text = LabelText.For(label);
        float size = text.Fit(font, MathF.Max(1, MathF.Round(label.FontSize * scale)), screen.Width, screen.Height, label.MinShrink, label.ShrinkToFit);
        float lineStep = MathF.Round(size * TextFit.LineHeight);
        // Centres the whole block, counting the last line at its glyph size rather than a full
        // step. With size 20, step 24 and three lines the block is 68 high, so a 100 high box
        // leaves 16 above it.
        float y = MathF.Round(screen.Y + (screen.Height - (size + lineStep * (text.LineCount - 1))) / 2f);
        var editor = label.Editor;
        bool caret = editor is { IsFocused: true } && editor.CaretVisible;
        if (editor is { IsFocused: true, AllSelected: true })
        {
            // One bar per line, placed with the same alignment as the text, so the highlight
            // follows lines of different widths.
            for (int l = 0; l < text.LineCount; l++)
            {
                float w = text.LineWidth(l);
                DrawRectangleRec(new Rectangle(MathF.Round(LineStart(label.Align, screen, w)), y + l * lineStep, w, size), SelectionTint);
            }
        }

        // Starts before the first line because the run that opens a line advances the counter,
        // which also sets x from that line's width.
        int line = -1;
        float x = 0;
        var runs = text.Runs;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.StartsLine)
            {
                line++;
                x = LineStart(label.Align, screen, text.LineWidth(line));
            }

            var pos = new Vector2(MathF.Round(x), y + line * lineStep);
            // A run's own colour still fades with the label: run alpha 0.5 under label alpha 0.5
            // gives 0.25.
            var color = run.Color is { } c ? c.WithAlpha(c.A * label.Color.A) : label.Color;
            var tint = ToRaylib(color);
            if (run.Length > 0)
            {
                text.Draw(font, i, pos, size, tint);
                if (run.Bold || label.Bold)
                {
                    // Bold is a second pass shifted right by at least one pixel; the run's advance
                    // stays the same.
                    text.Draw(font, i, pos + new Vector2(MathF.Max(1, size / 22f), 0), size, tint);
                }
            }

            // Both ends count, so the caret can stand after the last character. A position shared
            // by two runs, such as 5 between 0-5 and 5-8, matches the earlier one, and clearing
            // the flag below prevents a second caret.
            if (caret && editor!.CaretPosition >= run.Start && editor.CaretPosition <= run.Start + run.Length)
            {
                float cx = pos.X + text.CaretOffset(font, i, editor.CaretPosition, size);
                DrawRectangleRec(new Rectangle(MathF.Round(cx), pos.Y, MathF.Max(2, size / 14f), size), ToRaylib(label.Color));
                caret = false;
            }

            x += text.Width(i);
        }
    }

    /// <summary>A ring around the element the keyboard or gamepad focus is on.</summary>
    private static void DrawFocus(Engine engine, IReadOnlyList<UiNode> nodes, float scale)
    {
        if (engine.Service<UiNavigation>().Focused is not Platform.Scenes.Component focused)
        {
            return;
        }

        // The first node of the focused object gets the ring; if the tree holds none, nothing is
        // drawn.
        foreach (var node in nodes)
        {
            if (node.Object == focused.GameObject)
            {
                float pad = 6 * scale;
                var r = new Rectangle(node.Rect.X * scale - pad, node.Rect.Y * scale - pad, node.Rect.Width * scale + 2 * pad, node.Rect.Height * scale + 2 * pad);
                float thick = MathF.Max(2, 6 * scale);
                // The darker ring is 2 pixels thicker and goes down first, leaving an outline that
                // separates the yellow from bright backgrounds.
                DrawRectangleRoundedLinesEx(r, 0.3f, 12, thick + 2, new Raylib_cs.Color(20, 24, 40, 200));
                DrawRectangleRoundedLinesEx(r, 0.3f, 12, thick, new Raylib_cs.Color(255, 214, 64, 255));
                return;
            }
        }
    }

    private static float LineStart(TextAlign align, Rectangle screen, float width) => align switch
    {
        TextAlign.Left => screen.X,
        TextAlign.Right => screen.X + screen.Width - width,
        _ => screen.X + (screen.Width - width) / 2f,
    };

    private static Rectangle Fit(Rectangle box, float width, float height)
    {
        // The smaller ratio keeps the whole picture inside: a 50 by 50 picture in a 200 by 100 box
        // scales by 2 to 100 by 100, with 50 free on the left and right.
        float s = MathF.Min(box.Width / width, box.Height / height);
        float w = width * s;
        float h = height * s;
        return new Rectangle(box.X + (box.Width - w) / 2f, box.Y + (box.Height - h) / 2f, w, h);
    }

    private static Raylib_cs.Color ToRaylib(PColor c) => new(c.RedByte, c.GreenByte, c.BlueByte, c.AlphaByte);
}
