using System.Numerics;
using Platform.Graphics;
using Platform.Media;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Scenes;

/// <summary>
/// The intro clip: boxes fly in from around the screen and stack into the logo, a tagline fades in, and the
/// boxes give a little hop at the end. Everything is a function of the video's playback time, so seeking works.
/// </summary>
public sealed class IntroAnimation : Component
{
    internal VideoPlayer? _video;
    internal UiLabel? _tagline;
    internal readonly List<Box> _boxes = new();

    protected override void OnAfterFrame()
    {
        if (_video is null)
        {
            return;
        }

        float t = (float)_video.PlaybackTime;
        foreach (var box in _boxes)
        {
            float local = Math.Clamp((t - box.Delay) / 1.1f, 0f, 1f);
            float eased = EaseOutBack(local);
            var p = Vector2.Lerp(box.From, box.To, eased);
            float hop = t > 6.5f ? MathF.Max(0, MathF.Sin((t - 6.5f - box.Delay * 0.3f) * 6f)) * 10f * MathF.Exp(-(t - 6.5f)) : 0f;
            box.Layout.AnchoredPosition = new Vector2(p.X, p.Y - hop);
            box.Image.Color = box.Color.WithAlpha(Math.Clamp(local * 3f, 0f, 1f));
        }

        if (_tagline is not null)
        {
            _tagline.Color = _tagline.Color.WithAlpha(Math.Clamp((t - 4.2f) / 0.8f, 0f, 1f));
        }
    }

    private static float EaseOutBack(float x)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        return 1f + c3 * MathF.Pow(x - 1f, 3) + c1 * MathF.Pow(x - 1f, 2);
    }

    internal sealed class Box
    {
        public required RectLayout Layout { get; init; }

        public required UiImage Image { get; init; }

        public required Vector2 From { get; init; }

        public required Vector2 To { get; init; }

        public required float Delay { get; init; }

        public required Color Color { get; init; }
    }
}
