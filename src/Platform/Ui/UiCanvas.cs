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

    /// <summary>The smallest canvas a wide layout fits in, and the smallest a narrow one (elements stacked for a tall
    /// window, see <see cref="UiNarrowPlacement"/>) fits in. A window of an odd shape (tall, square, 21:9) gets the
    /// larger of the two scales that fit, a slightly smaller interface rather than panels cut at its edges.</summary>
    public const float WideMinWidth = 1660f;
    public const float WideMinHeight = 1000f;
    public const float NarrowMinWidth = 1200f;
    public const float NarrowMinHeight = 1800f;

    /// <summary>Window pixels per interface unit for a window of the given size, times a player's
    /// <paramref name="userScale"/> (kept within 0.5..2). A larger interface grows only as far as the window leaves
    /// room for a layout, so it never pushes panels off the edges.</summary>
    public static float ScaleFor(float windowWidth, float windowHeight, float userScale = 1f)
    {
        float w = Math.Max(windowWidth, 1f);
        float h = Math.Max(windowHeight, 1f);
        float mean = MathF.Sqrt(w / ReferenceWidth * (h / ReferenceHeight)) * (float.IsFinite(userScale) ? Math.Clamp(userScale, 0.5f, 2f) : 1f);
        float wide = MathF.Min(mean, MathF.Min(w / WideMinWidth, h / WideMinHeight));
        float narrow = MathF.Min(mean, MathF.Min(w / NarrowMinWidth, h / NarrowMinHeight));
        return MathF.Max(wide, narrow);
    }

    /// <summary>The canvas rectangle in interface units for a window of the given size.</summary>
    public static UiRect RootRect(float windowWidth, float windowHeight, float userScale = 1f)
    {
        float scale = ScaleFor(windowWidth, windowHeight, userScale);
        return new UiRect(0, 0, Math.Max(windowWidth, 1f) / scale, Math.Max(windowHeight, 1f) / scale);
    }
}
