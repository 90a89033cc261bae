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
    private readonly Dictionary<int, List<int>> _columns = new();
    private readonly List<int> _near = new();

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
        ClearColumns();
        float width = 1f;
        foreach (var name in _shown)
        {
            width = MathF.Max(width, name.BoxSize.X);
        }

        for (int i = 0; i < _shown.Count; i++)
        {
            var name = _shown[i];
            var at = name.Desired;
            var size = name.BoxSize;

            // Only names in this column and the two beside it can share any width with this one (no name is wider
            // than a column), so only they are looked at, in the order they were placed.
            int column = (int)MathF.Floor(at.X / width);
            Gather(column, _near);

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
            Column(column).Add(i);
        }
    }

    private void ClearColumns()
    {
        foreach (var list in _columns.Values)
        {
            list.Clear();
        }
    }

    private List<int> Column(int column)
    {
        if (!_columns.TryGetValue(column, out var list))
        {
            list = new List<int>();
            _columns[column] = list;
        }

        return list;
    }

    /// <summary>The placed names of three columns, in the order they were placed.</summary>
    private void Gather(int column, List<int> into)
    {
        into.Clear();
        for (int c = column - 1; c <= column + 1; c++)
        {
            if (_columns.TryGetValue(c, out var list))
            {
                into.AddRange(list);
            }
        }

        into.Sort();
    }

    void IEngineService.SceneUnloaded(Platform.Scenes.Scene scene) => _names.RemoveAll(n => n.GameObject.Scene == scene);
}
