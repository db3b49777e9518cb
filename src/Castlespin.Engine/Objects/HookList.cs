namespace Castlespin.Engine.Objects;

/// <summary>
/// The live behaviours that take one per-frame hook, in creation order. A crowd goes on and off all battle long, so
/// joining and leaving cost no shifting: one leaving leaves an empty place, one joining in the middle waits aside,
/// and what waits is merged in one pass before the list is next walked. Each place keeps its creation order beside
/// the behaviour, so finding a place and merging read no behaviour.
/// </summary>
internal sealed class HookList(int capacity)
{
    private struct Place
    {
        public Behaviour? Item; // null once the behaviour left
        public long Order;
        public int LeftIn;      // the walk in which it left
    }

    private Place[] _places = new Place[capacity];
    private Place[] _spare = new Place[capacity];
    private int _count, _holes;
    // joined with an order below the last one; merged in at the next settle
    private readonly List<Behaviour> _waiting = new(capacity / 4);
    private int _walk;
    private bool _walking;

    public void Join(Behaviour b)
    {
        long order = b.order;
        if (_count == 0 || _places[_count - 1].Order < order)
        {
            if (_count == _places.Length) Grow();
            _places[_count++] = new Place { Item = b, Order = order };
            return;
        }
        int i = Find(order);
        // during a walk, only a place left in that walk is taken again: one left before stays empty for it
        if (i >= 0 && _places[i].Item == null && (!_walking || _places[i].LeftIn == _walk))
        {
            _places[i].Item = b;
            _holes--;
            return;
        }
        _waiting.Add(b);
    }

    public void Leave(Behaviour b)
    {
        int i = Find(b.order);
        if (i >= 0 && ReferenceEquals(_places[i].Item, b))
        {
            _places[i].Item = null;
            _places[i].LeftIn = _walk;
            _holes++;
            return;
        }
        _waiting.Remove(b);
    }

    /// <summary>
    /// Starts a walk: merges what waits (and closes the holes once they are many); returns the length. Until the
    /// next walk, the behaviours at places below it keep their places: one leaving leaves its place empty, one
    /// coming back in this walk takes it again, and one joining anew goes after them or waits aside.
    /// </summary>
    public int BeginWalk()
    {
        _walking = false;
        if (_waiting.Count > 0 || _holes > 64 + (_count >> 2)) Merge();
        _walk++;
        _walking = true;
        return _count;
    }

    /// <summary>Ends a walk; until the next, every empty place may be taken again.</summary>
    public void EndWalk() => _walking = false;

    /// <summary>The behaviour at a place, or null for a place left empty.</summary>
    public Behaviour? At(int index) => _places[index].Item;

    public int Count => _count - _holes + _waiting.Count;

    public void Clear()
    {
        Array.Clear(_places, 0, _count);
        _count = _holes = 0;
        _waiting.Clear();
        _walking = false;
    }

    private int Find(long order)
    {
        int lo = 0, hi = _count - 1;
        var places = _places;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            long o = places[mid].Order;
            if (o == order) return mid;
            if (o < order) lo = mid + 1;
            else hi = mid - 1;
        }
        return ~lo;
    }

    private void Merge()
    {
        if (_waiting.Count > 1) _waiting.Sort(static (a, b) => a.order.CompareTo(b.order));
        int need = _count - _holes + _waiting.Count;
        if (_spare.Length < need) _spare = new Place[Math.Max(need, _places.Length)];
        var to = _spare;
        var from = _places;
        int w = 0, k = 0;
        for (int r = 0; r < _count; r++)
        {
            if (from[r].Item == null) continue;
            long order = from[r].Order;
            while (k < _waiting.Count && _waiting[k].order < order)
            {
                var b = _waiting[k++];
                to[w++] = new Place { Item = b, Order = b.order };
            }
            to[w++] = from[r];
        }
        while (k < _waiting.Count)
        {
            var b = _waiting[k++];
            to[w++] = new Place { Item = b, Order = b.order };
        }
        Array.Clear(from, 0, _count);
        _spare = from;
        _places = to;
        _count = w;
        _holes = 0;
        _waiting.Clear();
    }

    private void Grow() => Array.Resize(ref _places, _places.Length * 2);

    /// <summary>Room for <paramref name="count"/> behaviours live at once, all of them joining between two walks.</summary>
    public void Reserve(int count)
    {
        if (_places.Length < count) Array.Resize(ref _places, count);
        if (_spare.Length < count) _spare = new Place[count];
        _waiting.EnsureCapacity(count);
    }
}
