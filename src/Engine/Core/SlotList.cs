namespace Engine.Core;

/// <summary>An item of a <see cref="SlotList{T}"/>: it remembers where it sits, -1 when it is in none.</summary>
internal interface ISlotted
{
    int Slot { get; set; }
}

/// <summary>
/// An ordered list of items for a frame system: adding appends, removing leaves a hole (so a pass in progress
/// keeps its indexes) and <see cref="Compact"/> closes the holes, keeping the order.
/// </summary>
internal sealed class SlotList<T> where T : class, ISlotted
{
    private readonly List<T?> _items = [];
    private int _holes;

    /// <summary>Slots in use, holes included; index with <see cref="this[int]"/>.</summary>
    public int Count => _items.Count;

    /// <summary>The item in <paramref name="slot"/>, or null for a hole.</summary>
    public T? this[int slot] => _items[slot];

    public void Add(T item)
    {
        if (item.Slot >= 0)
            return;
        item.Slot = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        if (item.Slot < 0)
            return;
        _items[item.Slot] = null;
        item.Slot = -1;
        _holes++;
    }

    public void Compact()
    {
        if (_holes == 0)
            return;
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var item = _items[read];
            if (item is null)
                continue;
            item.Slot = write;
            _items[write++] = item;
        }

        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }
}
