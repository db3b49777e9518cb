namespace Castlespin.Engine.Objects;

/// <summary>
/// The scene's top-level objects in order. Each root knows its slot, so taking one out finds it at once; the slot is
/// left empty and the list is closed up later, all at once, so a crowd of roots coming and going costs no scans.
/// </summary>
internal sealed class RootList
{
    // room for a crowded battle's enemies, markers and shots from the start: growing in a frame would allocate
    private readonly List<SceneObject> _items = new(4096);
    private int _holes;

    /// <summary>The roots in order, with no empty slots. Taking a root out while walking it throws, as a list does.</summary>
    public List<SceneObject> Items
    {
        get
        {
            Close();
            return _items;
        }
    }

    public void Add(SceneObject o)
    {
        // empty slots are used up before the list grows: growing in a battle frame would allocate
        if (_holes > 0 && _items.Count == _items.Capacity) Close();
        o.rootSlot = _items.Count;
        _items.Add(o);
    }

    public bool Remove(SceneObject o)
    {
        int i = o.rootSlot;
        if ((uint)i >= (uint)_items.Count || !ReferenceEquals(_items[i], o)) return false;
        o.rootSlot = -1;
        if (i == _items.Count - 1)
        {
            _items.RemoveAt(i);
            return true;
        }
        _items[i] = null!;
        // closing up once half the slots are empty keeps the cost per removal constant
        if (++_holes * 2 > _items.Count) Close();
        return true;
    }

    public int IndexOf(SceneObject o)
    {
        Close();
        int i = o.rootSlot;
        return (uint)i < (uint)_items.Count && ReferenceEquals(_items[i], o) ? i : -1;
    }

    public void Insert(int index, SceneObject o)
    {
        Close();
        index = Math.Clamp(index, 0, _items.Count);
        _items.Insert(index, o);
        for (int i = index; i < _items.Count; i++) _items[i].rootSlot = i;
    }

    public void Clear()
    {
        _items.Clear();
        _holes = 0;
    }

    private void Close()
    {
        if (_holes == 0) return;
        int w = 0;
        for (int r = 0; r < _items.Count; r++)
        {
            var o = _items[r];
            if (o is null) continue;
            o.rootSlot = w;
            _items[w++] = o;
        }
        _items.RemoveRange(w, _items.Count - w);
        _holes = 0;
    }
}
