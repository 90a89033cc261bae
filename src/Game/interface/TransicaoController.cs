/*
 * Fade starts StartFade as a routine, which moves the overlay's alpha towards the target once a
 * frame and only then sets the object's active state; without an image it ends at once.
 */
using System.Collections;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Interface;

/// <summary>The full-screen fade overlay: animates the alpha of <see cref="_fadeColor"/> and then shows or hides it.</summary>
public sealed class TransicaoController : Component
{
    internal UiImage? _fadeColor;
    internal float _velFade = 1f;

    public void Fade(bool ativou, float alpha) => StartRoutine(StartFade(ativou, alpha));

    public IEnumerator StartFade(bool ativou, float alpha)
    {
        if (_fadeColor is null)
        {
            yield break;
        }

        var (r, g, b, a) = (_fadeColor.Color.R, _fadeColor.Color.G, _fadeColor.Color.B, _fadeColor.Color.A);
        while (true)
        {
            float d = MathF.Abs(a - alpha);
            if (d <= 0.001f)
            {
                break;
            }

            // Dividing by the remaining distance keeps the speed constant: from 0 to 1 at speed 1
            // with 0.1 s frames, alpha goes 0.1, 0.2. The clamp prevents overshoot.
            float step = Math.Clamp(Time.DeltaTime / (d / _velFade), 0f, 1f);
            a += (alpha - a) * step;
            _fadeColor.Color = new Platform.Graphics.Color(r, g, b, a);
            yield return null;
        }

        _fadeColor.GameObject.SetActive(ativou);
    }
}
