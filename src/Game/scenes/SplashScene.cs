/*
 * Lays out the intro and wires the components that run it. The VideoPlayer supplies the clock,
 * IntroAnimation places the boxes and fades the tagline by it, and SplashController is given the
 * video and the transition that darkens the screen. The elements share one canvas and are created
 * from back to front, so their order in Build is also their drawing order.
 */
using System.Numerics;
using Game.Art;
using Game.Interface;
using Game.Texts;
using Platform.Graphics;
using Platform.Media;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Scenes;

/// <summary>Scene 0: the intro clip over a sky-coloured backdrop, the fade overlay and the splash controller.</summary>
public static class SplashScene
{
    /// <summary>Alpha per second of the fade to black: from the intro's 5 s mark to its 9 s hand-over.</summary>
    public const float FadeSpeed = 1f / (9f - 5f);

    public static void Build(Scene scene)
    {
        var canvasObject = scene.CreateObject("Canvas");
        canvasObject.AddComponent<UiCanvas>();

        var backdrop = Element(canvasObject, "Backdrop").Fill();
        backdrop.GameObject.AddComponent<UiImage>().Color = Palette.Sky;
        var ground = Element(canvasObject, "Ground");
        // The anchors run from 78% of the height to the bottom edge, so the grass fills the lowest
        // 22% at any window size; the zero SizeDelta adds nothing to that.
        ground.AnchorMin = new Vector2(0, 0.78f);
        ground.AnchorMax = Vector2.One;
        ground.SizeDelta = Vector2.Zero;
        ground.GameObject.AddComponent<UiImage>().Color = Palette.Grass;

        var videoObject = scene.CreateObject("Vinheta");
        var video = videoObject.AddComponent<VideoPlayer>();
        // Ten seconds, so the clip outlasts the 9 s hand-over that FadeSpeed is reckoned from.
        video.Length = 10;
        var intro = videoObject.AddComponent<IntroAnimation>();
        intro._video = video;

        var logo = Element(canvasObject, "Logo").Fill();
        AddLogoBoxes(logo.GameObject, intro, scene.Engine.Random);

        var tagline = Element(canvasObject, "Tagline").At(new Vector2(0.5f, 0.5f), new Vector2(0, 170), new Vector2(1400, 80), new Vector2(0.5f, 0.5f));
        var taglineLabel = tagline.GameObject.AddComponent<UiLabel>();
        UITextsHelper.Bind(taglineLabel, ChaveTextos.SPLASH_TAGLINE);
        taglineLabel.FontSize = 44;
        // Starts invisible; IntroAnimation raises only the alpha, from 0 at 4.2 s to 1 at 5 s, and
        // keeps this colour.
        taglineLabel.Color = Palette.Ink.WithAlpha(0);
        intro._tagline = taglineLabel;

        var transitionObject = scene.CreateObject("Transicao");
        var transicao = transitionObject.AddComponent<TransicaoController>();
        // Created after the other elements so that it covers them, and clear at first. At 0.25
        // alpha per second it needs 4 seconds to turn black.
        var overlay = Element(canvasObject, "Fade").Fill();
        var overlayImage = overlay.GameObject.AddComponent<UiImage>();
        overlayImage.Color = Color.Black.WithAlpha(0);
        transicao._fadeColor = overlayImage;
        // The fade runs the whole way from the 5 s mark to the 9 s hand-over, so the screen is never held black.
        transicao._velFade = FadeSpeed;

        var splashObject = scene.CreateObject("Splash");
        var splash = splashObject.AddComponent<SplashController>();
        splash._transicao = transicao;
        splash._videoVinheta = video;
        splashObject.AddComponent<SplashSkip>().splash = splash;
    }

    private static void AddLogoBoxes(GameObject logo, IntroAnimation intro, Platform.Runtime.GameRandom random)
    {
        const float cell = 22f;
        const float gap = 3f;
        var cells = BoxFont.Layout(GameTitle.Text);
        float width = BoxFont.Width(GameTitle.Text) * (cell + gap);
        float height = BoxFont.Size * (cell + gap);
        foreach (var (col, row, letter) in cells)
        {
            var box = Element(logo, "Box");
            box.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(cell, cell), new Vector2(0.5f, 0.5f));
            // The image gets no colour here: IntroAnimation sets it each frame from the Box's
            // colour, with the alpha rising as the box flies in.
            var image = box.GameObject.AddComponent<UiImage>();
            image.Roundness = 0.12f;
            var color = Palette.Modules[letter % Palette.Modules.Length];
            // Measured from the middle of the screen to the box's centre. With 40 columns the
            // width is 40 * 25 = 1000, so column 0 lands at -500 + 11 = -489 and column 39 at 486.
            // The last 40 units lift the logo above the middle.
            var to = new Vector2(col * (cell + gap) - width / 2f + cell / 2f, row * (cell + gap) - height / 2f - 40f);
            float angle = random.Range(0f, MathF.Tau);
            // Each box starts 900 to 1300 units from its own place, in a random direction.
            var from = to + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * random.Range(900f, 1300f);
            // The delay makes letters arrive in turn, upper rows first, with some scatter: letter
            // 3, row 2 starts between 0.3 + 0.66 + 0.1 = 1.06 s and 1.31 s, and lands 1.1 s later.
            intro._boxes.Add(new IntroAnimation.Box
            {
                Layout = box,
                Image = image,
                From = from,
                To = to,
                Delay = 0.3f + letter * 0.22f + row * 0.05f + random.Range(0f, 0.25f),
                Color = color,
            });
        }
    }

    internal static RectLayout Element(GameObject parent, string name)
    {
        var go = parent.CreateChild(name);
        return go.AddComponent<RectLayout>();
    }
}
