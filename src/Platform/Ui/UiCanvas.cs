using Platform.Scenes;

namespace Platform.Ui;

/// <summary>
/// The root of a screen-space interface. Its children are laid out in a reference space of
/// <see cref="ReferenceWidth"/> × <see cref="ReferenceHeight"/> units that is scaled to the window by the geometric
/// mean of the two axis ratios, so a 1920×1080 layout keeps its proportions at 1280×720 and stays readable at 800×600.
/// Canvases draw in <see cref="SortOrder"/> order, higher on top.
/// </summary>
public sealed class UiCanvas : Component
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    public int SortOrder { get; set; }

    /// <summary>The canvas is never narrower or lower than this many units: a window of an odd shape (a tall one,
    /// 21:9) gets a slightly smaller interface rather than panels cut at its edges.</summary>
    public const float MinWidth = 1200f;
    public const float MinHeight = 1000f;

    /// <summary>Window pixels per interface unit for a window of the given size, times a player's
    /// <paramref name="userScale"/> (kept within 0.5..2).</summary>
    public static float ScaleFor(float windowWidth, float windowHeight, float userScale = 1f)
    {
        float w = Math.Max(windowWidth, 1f);
        float h = Math.Max(windowHeight, 1f);
        float scale = MathF.Min(MathF.Sqrt(w / ReferenceWidth * (h / ReferenceHeight)), MathF.Min(w / MinWidth, h / MinHeight));
        return scale * (float.IsFinite(userScale) ? Math.Clamp(userScale, 0.5f, 2f) : 1f);
    }

    /// <summary>The canvas rectangle in interface units for a window of the given size.</summary>
    public static UiRect RootRect(float windowWidth, float windowHeight, float userScale = 1f)
    {
        float scale = ScaleFor(windowWidth, windowHeight, userScale);
        return new UiRect(0, 0, Math.Max(windowWidth, 1f) / scale, Math.Max(windowHeight, 1f) / scale);
    }
}
