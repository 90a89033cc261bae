using System.Buffers;

namespace Platform.Collections;

/// <summary>A copy of a list's items at one moment, on a pooled array, for walking a list that the walk itself may
/// change (a callback that adds or removes items). Dispose it to give the array back; nothing is allocated once the
/// pool holds an array of that size.</summary>
public readonly ref struct Snapshot<T>
{
    private readonly T[] _items;
    private readonly int _count;

    private Snapshot(List<T> list)
    {
        _count = list.Count;
        _items = ArrayPool<T>.Shared.Rent(_count);
        list.CopyTo(_items);
    }

    public ReadOnlySpan<T> Items => new(_items, 0, _count);

    public static Snapshot<T> Of(List<T> list) => new(list);

    public void Dispose()
    {
        Array.Clear(_items, 0, _count);
        ArrayPool<T>.Shared.Return(_items);
    }
}
