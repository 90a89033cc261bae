namespace Platform.Ui;

/// <summary>How much a label's text shrinks so it fits its rectangle: longer translations get smaller, never cut.</summary>
public static class TextFit
{
    /// <summary>Lines are this many font sizes apart.</summary>
    public const float LineHeight = 1.15f;

    /// <summary>The factor (at most 1) that fits text whose widest line is <paramref name="widestLine"/> wide over
    /// <paramref name="lines"/> lines at font size <paramref name="size"/> into <paramref name="width"/> ×
    /// <paramref name="height"/>; never below <paramref name="floor"/>.</summary>
    public static float Factor(float size, float widestLine, int lines, float width, float height, float floor)
    {
        float factor = 1f;
        if (widestLine > width && widestLine > 0)
        {
            factor = width / widestLine;
        }

        float tall = size * (1 + LineHeight * (Math.Max(lines, 1) - 1));
        if (tall > height && tall > 0)
        {
            factor = Math.Min(factor, height / tall);
        }

        return Math.Clamp(factor, Math.Min(floor, 1f), 1f);
    }
}
