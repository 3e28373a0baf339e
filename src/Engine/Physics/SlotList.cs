namespace Hookline.Engine.Physics;

/// <summary>Something that remembers its index in one <see cref="SlotList{T}"/>.</summary>
internal interface ISlotted
{
    int Slot { get; set; }
}

/// <summary>A list with O(1) add and remove (the last item takes the removed one's place).</summary>
internal sealed class SlotList<T> where T : class, ISlotted
{
    T[] items = new T[64];
    int count;

    public int Count => count;
    public T this[int index] => items[index];

    public void Add(T item)
    {
        if (item.Slot >= 0) return;
        if (count == items.Length) Array.Resize(ref items, count * 2);
        item.Slot = count;
        items[count++] = item;
    }

    public void Remove(T item)
    {
        int slot = item.Slot;
        if (slot < 0 || slot >= count || !ReferenceEquals(items[slot], item)) return;
        var last = items[--count];
        items[slot] = last;
        last.Slot = slot;
        items[count] = null!;
        item.Slot = -1;
    }
}
