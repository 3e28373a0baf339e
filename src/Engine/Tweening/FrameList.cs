namespace Hookline.Engine.Tweening;

/// <summary>An item that lives in at most one <see cref="FrameList{T}"/> and remembers its slot there.</summary>
internal interface IFrameListItem
{
    int FrameSlot { get; set; }
}

/// <summary>
/// The per-frame list of an engine system: registration order, O(1) removal (the slot becomes a hole
/// until <see cref="Compact"/>), safe to change while a pass walks it, no allocation in steady state.
/// A pass walks indices below the <see cref="End"/> read when it starts, so items added during the pass
/// wait for the next one.
/// </summary>
internal sealed class FrameList<T> where T : class, IFrameListItem
{
    T?[] items = new T?[64];
    int end;
    bool holes;

    public int Count { get; private set; }
    public int End => end;
    public T? this[int index] => items[index];

    public void Add(T item)
    {
        if (item.FrameSlot >= 0) return;
        if (end == items.Length) Array.Resize(ref items, items.Length * 2);
        item.FrameSlot = end;
        items[end++] = item;
        Count++;
    }

    public void Remove(T item)
    {
        int slot = item.FrameSlot;
        if (slot < 0 || slot >= end || !ReferenceEquals(items[slot], item)) return;
        items[slot] = null;
        item.FrameSlot = -1;
        holes = true;
        Count--;
    }

    /// <summary>Closes the holes, keeping order. Never call it during a pass.</summary>
    public void Compact()
    {
        if (!holes) return;
        int w = 0;
        for (int i = 0; i < end; i++)
        {
            var item = items[i];
            if (item is null) continue;
            item.FrameSlot = w;
            items[w++] = item;
        }
        Array.Clear(items, w, end - w);
        end = w;
        holes = false;
    }
}
