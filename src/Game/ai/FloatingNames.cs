using Platform.Runtime;

namespace Game.Ai;

/// <summary>
/// Keeps the teammates' floating names apart: after every name has found its place over its teammate, names that
/// would overlap are stacked upward, the one nearest the bottom of the screen (nearest the camera) keeping its place,
/// so two teammates side by side never run their names together into one word.
/// </summary>
public sealed class FloatingNames : IEngineService
{
    /// <summary>Space kept between two stacked names, in interface units.</summary>
    public const float Gap = 4f;

    private static readonly Comparison<NomeFlutuante> NearestFirst = (a, b) => b.Desired.Y.CompareTo(a.Desired.Y);

    private readonly List<NomeFlutuante> _names = new();
    private readonly List<NomeFlutuante> _shown = new();
    private readonly List<int> _near = new(64);
    private int[] _column = new int[64];
    private int[] _byColumn = new int[64];
    private int[] _start = new int[64];
    private int[] _fill = new int[64];
    private int _first;
    private int _columns;

    internal void Add(NomeFlutuante name)
    {
        if (!_names.Contains(name))
        {
            _names.Add(name);
        }
    }

    internal void Remove(NomeFlutuante name) => _names.Remove(name);

    void IEngineService.AfterFrame(Engine engine)
    {
        _shown.Clear();
        foreach (var name in _names)
        {
            if (name.IsShown)
            {
                _shown.Add(name);
            }
        }

        _shown.Sort(NearestFirst);
        SortIntoColumns();
        for (int i = 0; i < _shown.Count; i++)
        {
            var name = _shown[i];
            var at = name.Desired;
            var size = name.BoxSize;

            // Only names in this column and the two beside it can share any width with this one (no name is wider
            // than a column), so only they are looked at, in the order they were placed.
            Gather(i);

            // Up past every name already placed that this one would cover; each move may uncover a new overlap.
            for (bool moved = true; moved;)
            {
                moved = false;
                foreach (int j in _near)
                {
                    var other = _shown[j];
                    var o = other.Placed;
                    var os = other.BoxSize;
                    bool overlapX = MathF.Abs(at.X - o.X) < (size.X + os.X) / 2f;
                    bool overlapY = at.Y > o.Y - os.Y - Gap && at.Y - size.Y < o.Y;
                    if (overlapX && overlapY)
                    {
                        at.Y = o.Y - os.Y - Gap;
                        moved = true;
                    }
                }
            }

            name.Place(at);
        }
    }

    /// <summary>Every shown name's column (as wide as the widest name), and the names grouped by column in the order
    /// they are placed: a counting sort into arrays that grow only with the crowd.</summary>
    private void SortIntoColumns()
    {
        int n = _shown.Count;
        float width = 1f;
        foreach (var name in _shown)
        {
            width = MathF.Max(width, name.BoxSize.X);
        }

        Grow(ref _column, n);
        Grow(ref _byColumn, n);
        _first = int.MaxValue;
        int last = int.MinValue;
        for (int i = 0; i < n; i++)
        {
            _column[i] = (int)MathF.Floor(Math.Clamp(_shown[i].Desired.X / width, -1e6f, 1e6f));
            _first = Math.Min(_first, _column[i]);
            last = Math.Max(last, _column[i]);
        }

        int columns = n == 0 ? 0 : last - _first + 1;
        Grow(ref _start, columns + 1);
        Array.Clear(_start, 0, columns + 1);
        for (int i = 0; i < n; i++)
        {
            _start[_column[i] - _first + 1]++;
        }

        for (int c = 0; c < columns; c++)
        {
            _start[c + 1] += _start[c];
        }

        _columns = columns;
        Grow(ref _fill, columns);
        Array.Copy(_start, _fill, columns);
        for (int i = 0; i < n; i++)
        {
            _byColumn[_fill[_column[i] - _first]++] = i;
        }
    }

    /// <summary>The names placed before name <paramref name="i"/> in its column and the two beside it, in order.</summary>
    private void Gather(int i)
    {
        _near.Clear();
        int column = _column[i] - _first;
        for (int c = Math.Max(0, column - 1); c <= Math.Min(_columns - 1, column + 1); c++)
        {
            for (int k = _start[c]; k < _start[c + 1] && _byColumn[k] < i; k++)
            {
                _near.Add(_byColumn[k]);
            }
        }

        _near.Sort();
    }

    private static void Grow(ref int[] array, int length)
    {
        if (array.Length < length)
        {
            array = new int[Math.Max(length, array.Length * 2)];
        }
    }

    void IEngineService.SceneUnloaded(Platform.Scenes.Scene scene) => _names.RemoveAll(n => n.GameObject.Scene == scene);
}
