using System.Numerics;
using Platform.Ui;

namespace Game.Interface;

/// <summary>
/// Where the sound captions stand: against the right edge, as near the height they prefer as the rest of the HUD
/// allows, else against the left edge; narrowed down to <see cref="MinWidth"/> to fit beside what is shown.
/// </summary>
public static class CaptionsPlace
{
    public const float Margin = 30f;
    public const float Gap = 12f;
    public const float MinWidth = 260f;
    private const float Step = 10f;

    /// <summary>The captions' rectangle on <paramref name="canvas"/>, <paramref name="size"/> at most, its middle as near
    /// <paramref name="preferredMiddle"/> as it may be, clear of <paramref name="taken"/>; null when no place is free.</summary>
    public static UiRect? For(UiRect canvas, Vector2 size, float preferredMiddle, ReadOnlySpan<UiRect> taken)
    {
        float lowest = canvas.Y + Margin;
        float highest = canvas.Bottom - Margin - size.Y;
        float preferred = Math.Clamp(preferredMiddle - size.Y / 2f, lowest, highest);
        foreach (bool right in (ReadOnlySpan<bool>)[true, false])
        {
            for (int i = 0; ; i++)
            {
                // Outward from the preferred height: i = 0, +1, -1, +2, -2...
                float offset = Step * ((i + 1) / 2) * (i % 2 == 0 ? -1 : 1);
                float y = preferred + offset;
                if (MathF.Abs(offset) > canvas.Height)
                {
                    break;
                }

                if (y < lowest || y > highest)
                {
                    continue;
                }

                if (Fit(canvas, size, y, right, taken) is { } spot)
                {
                    return spot;
                }
            }
        }

        return null;
    }

    private static UiRect? Fit(UiRect canvas, Vector2 size, float y, bool right, ReadOnlySpan<UiRect> taken)
    {
        float edge = right ? canvas.Right - Margin : canvas.X + Margin;
        float width = MathF.Min(size.X, canvas.Width - 2 * Margin);
        foreach (var r in taken)
        {
            if (r.Bottom + Gap <= y || r.Y - Gap >= y + size.Y)
            {
                continue;
            }

            if (right ? r.X - Gap >= edge : r.Right + Gap <= edge)
            {
                continue; // out in the margin
            }

            // Room between the edge and this element's near side.
            width = MathF.Min(width, right ? edge - (r.Right + Gap) : r.X - Gap - edge);
            if (width < MinWidth)
            {
                return null;
            }
        }

        return new UiRect(right ? edge - width : edge, y, width, size.Y);
    }
}
