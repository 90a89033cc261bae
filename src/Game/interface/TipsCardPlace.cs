using System.Numerics;
using Platform.Ui;

namespace Game.Interface;

/// <summary>
/// Where the first match's tips card stands: at the foot of the screen, as wide as it may be up to its full width,
/// clear of the on-screen stick and buttons. Between them when the gap leaves room for the text; otherwise (a narrow,
/// tall canvas) above the highest of them.
/// </summary>
public static class TipsCardPlace
{
    public const float Lift = 115f;
    public const float Margin = 40f;
    public const float Clearance = 20f;

    /// <summary>Narrower than this, the text would shrink past reading in a small window.</summary>
    public const float MinWidth = 1000f;

    /// <summary>The card's bottom-centre offset from the canvas's bottom centre (y down) and its size, for a card of
    /// <paramref name="full"/> size on <paramref name="canvas"/> that keeps clear of <paramref name="controls"/>.</summary>
    public static (Vector2 Position, Vector2 Size) For(UiRect canvas, Vector2 full, ReadOnlySpan<UiRect> controls)
    {
        float left = canvas.X + Margin;
        float right = canvas.Right - Margin;
        float bottom = canvas.Bottom - Lift;
        float top = bottom - full.Y;
        float highest = bottom;
        foreach (var c in controls)
        {
            highest = MathF.Min(highest, c.Y - Clearance);
            if (c.Bottom <= top || c.Y >= bottom)
            {
                continue;
            }

            // A control in the card's band narrows it from the side it stands on.
            if (c.X + c.Width / 2f < canvas.X + canvas.Width / 2f)
            {
                left = MathF.Max(left, c.Right + Clearance);
            }
            else
            {
                right = MathF.Min(right, c.X - Clearance);
            }
        }

        if (right - left < MathF.Min(MinWidth, full.X))
        {
            left = canvas.X + Margin;
            right = canvas.Right - Margin;
            bottom = MathF.Min(bottom, highest);
        }

        float width = MathF.Min(full.X, right - left);
        float centre = (left + right) / 2f;
        return (new Vector2(centre - (canvas.X + canvas.Width / 2f), bottom - canvas.Bottom), new Vector2(width, full.Y));
    }
}
