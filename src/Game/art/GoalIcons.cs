using System.Numerics;
using Platform.Graphics;
using static Game.Art.IconCanvas;

namespace Game.Art;

/// <summary>White arrows for the edge-of-screen goal badges, one per eighth of a turn (the interface draws sprites
/// unturned), painted once on first use.</summary>
public static class GoalIcons
{
    public const int Directions = 8;

    private const int Size = 96;

    private static readonly Lazy<Sprite>[] ArrowSprites = Enumerable.Range(0, Directions)
        .Select(i => new Lazy<Sprite>(() => PaintArrow(i))).ToArray();

    /// <summary>The arrow nearest to <paramref name="screenAngle"/>: radians from the screen's right, counter-clockwise
    /// (up is π/2).</summary>
    public static Sprite Arrow(float screenAngle)
    {
        float turns = screenAngle / MathF.Tau;
        int index = (int)MathF.Round((turns - MathF.Floor(turns)) * Directions) % Directions;
        return ArrowSprites[index].Value;
    }

    private static Sprite PaintArrow(int index)
    {
        float a = MathF.Tau * index / Directions;
        // The canvas counts y downward.
        var d = new Vector2(MathF.Cos(a), -MathF.Sin(a));
        var n = new Vector2(-d.Y, d.X);
        var c = new Vector2(0.5f, 0.5f);
        var head = Polygon(c + d * 0.36f, c - d * 0.02f + n * 0.28f, c - d * 0.02f - n * 0.28f);
        var tail = Segment(c - d * 0.3f, c, 0.09f);
        return new Sprite("goal-arrow-" + index, Later("icon-goal-arrow-" + index, Size, c => c.Fill(Union(head, tail), Color.White)));
    }
}
