/*
 * Runs both effects from one age counter. Play sets it to zero; each frame then advances it and
 * has Show derive the wash's opacity and the caption's visibility from it, until the caption's
 * time is up and the counter returns to idle.
 */
using System.Numerics;
using Game.Art;
using Game.Texts;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Ui;
using static Game.Interface.PanelKit;

namespace Game.Interface;

/// <summary>The player fell in the water: the screen washes sea-blue and clears again while the character is put
/// back, and a line says so for a moment.</summary>
public sealed class FallFeedback : Component
{
    public const float FadeSeconds = 0.6f;
    public const float CaptionSeconds = 2.2f;
    private const float PeakAlpha = 0.85f;

    internal UiImage? wash;
    internal UiLabel? caption;
    /// <summary>
    /// The largest float stands for idle: IsShowing is then false and OnFrame returns at once.
    /// </summary>
    private float _age = float.MaxValue;

    public bool IsShowing => _age < CaptionSeconds;

    public static FallFeedback Build(GameObject hud)
    {
        var holder = hud.CreateChild("FallFeedback");
        holder.AddComponent<RectLayout>().Fill();
        var feedback = holder.AddComponent<FallFeedback>();
        var wash = UiBuilder.Panel(holder, "Wash", Palette.Sea.WithAlpha(0f));
        wash.RaycastTarget = false;
        wash.Layout().Fill();
        var caption = Text(holder, "Caption", ChaveTextos.WATER_SPLASH, 64, Color.White, Centre, new Vector2(0, -120), new Vector2(1400, 100));
        caption.Bold = true;
        feedback.wash = wash;
        feedback.caption = caption;
        caption.GameObject.SetActive(false);
        return feedback;
    }

    public void Play()
    {
        _age = 0f;
        Show();
    }

    protected override void OnFrame()
    {
        if (_age == float.MaxValue)
        {
            return;
        }

        // Unscaled time keeps the effect's pace independent of the game's time scale.
        _age += Time.UnscaledDeltaTime;
        // Comes before the reset, so the frame that reaches CaptionSeconds also hides the caption.
        Show();
        if (!IsShowing)
        {
            _age = float.MaxValue;
        }
    }

    private void Show()
    {
        if (wash is not null)
        {
            // Falls linearly from 0.85 at age 0 through 0.425 at 0.3 s to 0 at 0.6 s; the clamp
            // holds it there while the caption stays on.
            wash.Color = wash.Color.WithAlpha(PeakAlpha * Math.Clamp(1f - _age / FadeSeconds, 0f, 1f));
        }

        caption?.GameObject.SetActive(IsShowing);
    }
}
