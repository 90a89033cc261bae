using System.Numerics;

namespace Game.Ai;

/// <summary>
/// Places name boxes so none covers another: each, in the order given, sits as low as it can at or above where it
/// wants to be without covering one placed before it. Boxes are given by their bottom centre, in interface units
/// that count down from the top.
/// <para>
/// The screen is cut into columns as wide as the widest box, so a box can only meet boxes of its own column and the
/// two beside it. Each column keeps its placed boxes by the height they push a name up to, highest first; a box walks
/// the three lists together once, from where it wants to be upward, and stops as soon as nothing further up can
/// reach it. A crowd costs what its names pass on the way up, not every name times every other.
/// </para>
/// </summary>
public sealed class NameStack
{
    /// <summary>Space kept above a placed box, in interface units.</summary>
    public const float Gap = 4f;

    /// <summary>A placed box as the walk needs it. <c>Top</c> is where a box pushed over it ends up.</summary>
    private struct Placed
    {
        public float Top;
        public float Bottom;
        public float X;
        public float Width;
    }

    private int[] _column = new int[64];
    private int[] _start = new int[64];
    private int[] _filled = new int[64];
    private Placed[] _placed = new Placed[64];
    private readonly int[] _cursor = new int[3];
    private readonly int[] _end = new int[3];

    /// <summary>Places the first <paramref name="count"/> boxes, in order. A box wholly off the
    /// <paramref name="screen"/> (from the origin, the top left) is never seen, so it stays where it wants to be and is
    /// in nobody's way; so does one pushed up past the top, where it is left. Without a screen, every box counts.</summary>
    public void Place(int count, ReadOnlySpan<Vector2> wanted, ReadOnlySpan<Vector2> sizes, Span<Vector2> placed,
        Vector2? screen = null)
    {
        float top = screen is null ? float.NegativeInfinity : 0f;
        float width = 1f;
        float tallest = 0f;
        for (int i = 0; i < count; i++)
        {
            width = MathF.Max(width, sizes[i].X);
            tallest = MathF.Max(tallest, sizes[i].Y);
        }

        int first = CutIntoColumns(count, wanted, width);
        for (int i = 0; i < count; i++)
        {
            var at = wanted[i];
            var size = sizes[i];
            if (!float.IsFinite(at.X) || !float.IsFinite(at.Y) || (screen is { } bounds && OffScreen(at, size, bounds)))
            {
                placed[i] = at;
                continue;
            }

            int column = _column[i] - first;
            at.Y = Climb(column, at, size, tallest, top);
            placed[i] = at;
            if (at.Y <= top)
            {
                continue;
            }

            Insert(column, new Placed
            {
                Top = at.Y - size.Y - Gap,
                Bottom = at.Y,
                X = at.X,
                Width = size.X,
            });
        }
    }

    private static bool OffScreen(Vector2 at, Vector2 size, Vector2 screen) =>
        at.X + size.X / 2f <= 0f || at.X - size.X / 2f >= screen.X || at.Y <= 0f || at.Y - size.Y >= screen.Y;

    /// <summary>The lowest height at or above <paramref name="at"/> where a box of <paramref name="size"/> covers
    /// nothing placed in its column or the two beside it, or the first at or past <paramref name="top"/>.</summary>
    private float Climb(int column, Vector2 at, Vector2 size, float tallest, float top)
    {
        int lists = 0;
        for (int c = Math.Max(0, column - 1); c <= Math.Min(_columnCount - 1, column + 1); c++)
        {
            // Boxes whose push ends at or below the name can never hold it back: it only ever goes up.
            int from = FirstAbove(c, at.Y);
            if (from < _start[c] + _filled[c])
            {
                _cursor[lists] = from;
                _end[lists] = _start[c] + _filled[c];
                lists++;
            }
        }

        float y = at.Y;
        while (lists > 0)
        {
            int pick = 0;
            for (int l = 1; l < lists; l++)
            {
                if (_placed[_cursor[l]].Top > _placed[_cursor[pick]].Top)
                {
                    pick = l;
                }
            }

            ref readonly var other = ref _placed[_cursor[pick]];

            // Every box left pushes to this height or higher, and none is taller than the tallest: past this, nothing
            // reaches down to the name. The slack covers rounding at any distance from the screen.
            float reach = other.Top + tallest + Gap + size.Y + 1f + 1e-6f * (MathF.Abs(y) + MathF.Abs(other.Top));
            if (reach <= y)
            {
                break;
            }

            bool overlapX = MathF.Abs(at.X - other.X) < (size.X + other.Width) / 2f;
            if (overlapX && y > other.Top && y - size.Y < other.Bottom)
            {
                y = other.Top;
                if (y <= top)
                {
                    break;
                }
            }

            if (++_cursor[pick] == _end[pick])
            {
                lists--;
                _cursor[pick] = _cursor[lists];
                _end[pick] = _end[lists];
            }
        }

        return y;
    }

    /// <summary>The first box of column <paramref name="c"/> that pushes above <paramref name="y"/>.</summary>
    private int FirstAbove(int c, float y)
    {
        int lo = _start[c];
        int hi = _start[c] + _filled[c];
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (_placed[mid].Top >= y)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }

    /// <summary>Into its column's list, which stays sorted lowest push first; the column has room for all its boxes.</summary>
    private void Insert(int c, Placed box)
    {
        int at = FirstAbove(c, box.Top);
        int end = _start[c] + _filled[c];
        Array.Copy(_placed, at, _placed, at + 1, end - at);
        _placed[at] = box;
        _filled[c]++;
    }

    private const float FarColumn = 1024f;

    private int _columnCount;

    /// <summary>Each box's column, and each column's room in one shared array, by a counting sort; returns the
    /// leftmost column.</summary>
    private int CutIntoColumns(int count, ReadOnlySpan<Vector2> wanted, float width)
    {
        Grow(ref _column, count);
        Grow(ref _placed, count);
        int first = int.MaxValue;
        int last = int.MinValue;
        for (int i = 0; i < count; i++)
        {
            float x = wanted[i].X;
            // Far off the screen, columns are merged: a box still meets everything it could cover, and the lists
            // stay as short as the screen is wide.
            _column[i] = float.IsFinite(x) ? (int)MathF.Floor(Math.Clamp(x / width, -FarColumn, FarColumn)) : 0;
            first = Math.Min(first, _column[i]);
            last = Math.Max(last, _column[i]);
        }

        _columnCount = count == 0 ? 0 : last - first + 1;
        Grow(ref _start, _columnCount + 1);
        Grow(ref _filled, _columnCount);
        Array.Clear(_start, 0, _columnCount + 1);
        Array.Clear(_filled, 0, _columnCount);
        for (int i = 0; i < count; i++)
        {
            _start[_column[i] - first + 1]++;
        }

        for (int c = 0; c < _columnCount; c++)
        {
            _start[c + 1] += _start[c];
        }

        return first;
    }

    private static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length)
        {
            array = new T[Math.Max(length, array.Length * 2)];
        }
    }
}
