namespace Platform.Navigation;

/// <summary>A binary min-heap of cell indices keyed by a score, with decrease-key; its buffers are sized once.
/// Scores sit beside the items in heap order, so sifting reads memory in a line.</summary>
internal sealed class CellHeap
{
    private readonly int[] _items;
    private readonly float[] _keys;
    private readonly int[] _position;
    private int _count;

    public CellHeap(int capacity)
    {
        _items = new int[capacity];
        _keys = new float[capacity];
        _position = new int[capacity];
        Array.Fill(_position, -1);
    }

    public int Count => _count;

    public void Clear()
    {
        for (int i = 0; i < _count; i++)
        {
            _position[_items[i]] = -1;
        }

        _count = 0;
    }

    /// <summary>Adds a cell, or lowers its score when it is already queued with a higher one.</summary>
    public void Push(int cell, float score)
    {
        int at = _position[cell];
        if (at < 0)
        {
            at = _count++;
        }
        else if (score >= _keys[at])
        {
            return;
        }

        SiftUp(at, cell, score);
    }

    public int Pop()
    {
        int top = _items[0];
        _position[top] = -1;
        _count--;
        if (_count > 0)
        {
            SiftDown(_items[_count], _keys[_count]);
        }

        return top;
    }

    private void SiftUp(int at, int cell, float score)
    {
        while (at > 0)
        {
            int parent = (at - 1) >> 1;
            if (_keys[parent] <= score)
            {
                break;
            }

            Place(at, _items[parent], _keys[parent]);
            at = parent;
        }

        Place(at, cell, score);
    }

    private void SiftDown(int cell, float score)
    {
        int at = 0;
        while (true)
        {
            int child = 2 * at + 1;
            if (child >= _count)
            {
                break;
            }

            if (child + 1 < _count && _keys[child + 1] < _keys[child])
            {
                child++;
            }

            if (_keys[child] >= score)
            {
                break;
            }

            Place(at, _items[child], _keys[child]);
            at = child;
        }

        Place(at, cell, score);
    }

    private void Place(int at, int cell, float score)
    {
        _items[at] = cell;
        _keys[at] = score;
        _position[cell] = at;
    }
}
