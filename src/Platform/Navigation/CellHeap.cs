namespace Platform.Navigation;

/// <summary>A binary min-heap of cell indices keyed by a score, with decrease-key; its buffers are sized once.</summary>
internal sealed class CellHeap
{
    private readonly int[] _items;
    private readonly int[] _position;
    private readonly float[] _score;
    private int _count;

    public CellHeap(int capacity)
    {
        _items = new int[capacity];
        _position = new int[capacity];
        _score = new float[capacity];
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
            _items[at] = cell;
            _position[cell] = at;
        }
        else if (score >= _score[cell])
        {
            return;
        }

        _score[cell] = score;
        SiftUp(at);
    }

    public int Pop()
    {
        int top = _items[0];
        _position[top] = -1;
        _count--;
        if (_count > 0)
        {
            int last = _items[_count];
            _items[0] = last;
            _position[last] = 0;
            SiftDown(0);
        }

        return top;
    }

    private void SiftUp(int at)
    {
        int cell = _items[at];
        float score = _score[cell];
        while (at > 0)
        {
            int parent = (at - 1) >> 1;
            int above = _items[parent];
            if (_score[above] <= score)
            {
                break;
            }

            _items[at] = above;
            _position[above] = at;
            at = parent;
        }

        _items[at] = cell;
        _position[cell] = at;
    }

    private void SiftDown(int at)
    {
        int cell = _items[at];
        float score = _score[cell];
        while (true)
        {
            int child = 2 * at + 1;
            if (child >= _count)
            {
                break;
            }

            if (child + 1 < _count && _score[_items[child + 1]] < _score[_items[child]])
            {
                child++;
            }

            int below = _items[child];
            if (_score[below] >= score)
            {
                break;
            }

            _items[at] = below;
            _position[below] = at;
            at = child;
        }

        _items[at] = cell;
        _position[cell] = at;
    }
}
