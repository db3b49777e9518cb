using Castlespin.Engine.Objects;

namespace Castlespin.Engine.Presentation;

/// <summary>
/// The live components of one kind in the order they went live, as the drawing and the animation step read them.
/// A component leaves in constant time (its place is left empty); the holes are closed, order kept, the next time
/// the list is read, so a crowd going on and off costs no search per object.
/// </summary>
internal sealed class LiveList<T>(int capacity) where T : Component
{
    private readonly List<T?> _items = new(capacity);
    private int _holes;

    public void Add(T item)
    {
        if (item.liveSlot >= 0) return;
        // empty places are closed up before the list grows: a list nobody reads (nothing draws in a headless run)
        // would otherwise grow with every hole, and growing in a frame allocates
        if (_holes > 0 && _items.Count == _items.Capacity) Close();
        item.liveSlot = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        int slot = item.liveSlot;
        if (slot < 0) return;
        item.liveSlot = -1;
        if (slot < _items.Count && ReferenceEquals(_items[slot], item))
        {
            _items[slot] = null;
            _holes++;
        }
    }

    /// <summary>The live components, in order, with no holes.</summary>
    public IReadOnlyList<T> Items
    {
        get
        {
            if (_holes > 0) Close();
            return _items!;
        }
    }

    /// <summary>
    /// Copies the list as it stands, holes included (as nulls), into <paramref name="into"/>; returns how many places
    /// were copied. A step that takes a snapshot each frame needs neither the holes closed nor a call per item.
    /// </summary>
    public int CopyTo(ref T?[] into)
    {
        int n = _items.Count;
        if (n > into.Length) Array.Resize(ref into, Math.Max(n, into.Length * 2));
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_items).CopyTo(into);
        return n;
    }

    private int _made;

    /// <summary>Counts a component of the kind made (called by its constructor) or removed for good.</summary>
    public void Made() => _made++;
    public void Gone() => _made--;

    /// <summary>Room for every component of the kind made so far to be live at once; returns the room.</summary>
    public int MakeRoom()
    {
        _items.EnsureCapacity(_made);
        return _items.Capacity;
    }

    public void Clear()
    {
        foreach (var item in _items)
            if (item != null) item.liveSlot = -1;
        _items.Clear();
        _holes = 0;
        _made = 0; // what was made before is left behind with its scene
    }

    private void Close()
    {
        int w = 0;
        for (int r = 0; r < _items.Count; r++)
        {
            var item = _items[r];
            if (item == null) continue;
            item.liveSlot = w;
            _items[w++] = item;
        }
        _items.RemoveRange(w, _items.Count - w);
        _holes = 0;
    }
}
