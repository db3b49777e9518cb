using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// Pool of battle objects: per template a queue of free objects (oldest returned first) and a list of
/// the objects in use. Objects are never destroyed; deactivating one gives it back.
/// </summary>
public class QueuePool<T> : Behaviour where T : QueuePoolObj
{
    /// <summary>The templates, one per index; set by the scene factory.</summary>
    public Template[] _origin = [];
    public Queue<T>[] Pool = [];
    public List<T>[] ObjectList = [];
    // per template, objects made ahead and never switched on: handed out after the free ones, as new ones would be made
    private Queue<T>[] _reserve = [];
    // per template, the most objects in use at once so far
    private int[] _peak = [];
    /// <summary>Optional cap on the objects in use per template; off unless the scene sets it.</summary>
    public bool _isLimit;
    public int _limitCount;

    protected override void OnCreated() => Init();

    private const int ListRoom = 128;

    public void Init()
    {
        Pool = new Queue<T>[_origin.Length];
        ObjectList = new List<T>[_origin.Length];
        for (int i = 0; i < _origin.Length; i++)
        {
            // room for a crowd from the start: growing in a battle frame would allocate
            Pool[i] = new Queue<T>(ListRoom);
            ObjectList[i] = new List<T>(ListRoom);
        }
        _reserve = new Queue<T>[_origin.Length];
        for (int i = 0; i < _origin.Length; i++) _reserve[i] = new Queue<T>();
        _peak = new int[_origin.Length];
    }

    /// <summary>An active object of template <paramref name="index"/> at <paramref name="position"/>, or null at the cap.</summary>
    public virtual T? GetFromPool(int index, Vector3 position)
    {
        if (Pool[index].TryDequeue(out var obj))
        {
            obj.Transform.Position = position;
            obj.SceneObject.SetActive(true);
            AddInUse(index, obj);
            return obj;
        }
        if (_reserve[index].Count > 0 && !AtLimit(index))
        {
            obj = _reserve[index].Dequeue();
            obj.SceneObject.TakePlaceAsNew();
            obj.Transform.Position = position;
            return Adopt(index, obj);
        }
        return MakeNewInstance(index, position);
    }

    /// <summary>An active object of template <paramref name="index"/>; a new one is placed under <paramref name="parent"/>, a reused one stays where it is.</summary>
    public virtual T? GetFromPool(int index, Transform parent)
    {
        if (Pool[index].TryDequeue(out var obj))
        {
            obj.SceneObject.SetActive(true);
            AddInUse(index, obj);
            return obj;
        }
        if (_reserve[index].Count > 0 && !AtLimit(index))
        {
            obj = _reserve[index].Dequeue();
            // where a new one would be made: under the parent, keeping the template's own local placement
            if (obj.Transform.Parent != parent) obj.Transform.SetParent(parent, false);
            obj.SceneObject.TakePlaceAsNew();
            obj.SceneObject.SetActive(true);
            AddInUse(index, obj);
            obj.SetPoolObjIndex(index);
            return obj;
        }
        return MakeNewInstance(index, parent);
    }

    // the steps of a new object's making, in the same order: hooks at activation, then the pool's own set-up
    private T Adopt(int index, T obj)
    {
        obj.SceneObject.SetActive(true);
        obj.Transform.Rotation = 0f;
        AddInUse(index, obj);
        obj.SetPoolObjIndex(index);
        return obj;
    }

    public virtual T? MakeNewInstance(int index, Vector3 position)
    {
        if (AtLimit(index)) return null;
        var obj = _origin[index].Make<T>(position);
        obj.Transform.Rotation = 0f;
        AddInUse(index, obj);
        obj.SetPoolObjIndex(index);
        return obj;
    }

    public virtual T? MakeNewInstance(int index, Transform parent)
    {
        if (AtLimit(index)) return null;
        var obj = _origin[index].Make<T>(parent);
        AddInUse(index, obj);
        obj.SetPoolObjIndex(index);
        return obj;
    }

    /// <summary>
    /// Makes objects ahead of need, at a chapter's start, so that the battle itself makes none: each template gets
    /// free objects up to <paramref name="perTemplate"/>. Each is made and switched off again, so its creation
    /// hooks have run and its first use costs no more than any later one; <paramref name="parent"/> is where
    /// handed-out objects of this pool live (null for the scene's top level). Only for pools whose objects change
    /// nothing of the battle by being made early (numbers, effects, bars): made early, objects step in another order.
    /// </summary>
    public void Prefill(int perTemplate, Transform? parent)
    {
        if (Pool.Length != _origin.Length) Init();
        for (int i = 0; i < _origin.Length; i++) Prefill(i, perTemplate, parent);
    }

    /// <summary>Free objects of one template up to <paramref name="count"/>, as <see cref="Prefill(int, Transform?)"/>.</summary>
    public void Prefill(int index, int count, Transform? parent)
    {
        if (Pool.Length != _origin.Length) Init();
        var free = Pool[index];
        while (free.Count + ObjectList[index].Count < count && !AtLimit(index))
        {
            var obj = parent == null ? MakeNewInstance(index, Vector3.Zero) : MakeNewInstance(index, parent);
            if (obj == null) break;
            obj.SceneObject.SetActive(false);
            // not every kind hands itself back when switched off
            ReturnPoolObject(index, obj);
        }
        KeepListRoom(index);
    }

    // the lists of objects in use and free have room for every object of the template: handing out and giving
    // back then never grows them in a frame
    private void KeepListRoom(int index)
    {
        int all = HeldCount(index);
        ObjectList[index].EnsureCapacity(all);
        Pool[index].EnsureCapacity(all);
    }

    /// <summary>
    /// Makes objects of template <paramref name="index"/> ahead of need, switched off before any of their hooks run,
    /// until <paramref name="count"/> can be handed out without making one. Unlike <see cref="Prefill(int, int, Transform?)"/>
    /// this changes nothing of a battle: a held-back object takes its place among the others only when it is first
    /// handed out, and its hooks first run then, as for one made at that moment. <paramref name="parent"/> is where
    /// a new object of this pool is made (null for the scene's top level).
    /// </summary>
    public void Reserve(int index, int count, Transform? parent)
    {
        if (Pool.Length != _origin.Length) Init();
        var held = _reserve[index];
        while (Pool[index].Count + held.Count < count) held.Enqueue(_origin[index].MakeDormant<T>(parent));
        KeepListRoom(index);
    }

    /// <summary>
    /// Keeps template <paramref name="index"/> ahead of its busiest moment so far: objects are held back (see
    /// <see cref="Reserve"/>) until half as many again as that peak, and at least <paramref name="floor"/> more
    /// than are in use now, can be had without making one.
    /// </summary>
    public void ReserveAhead(int index, int floor, Transform? parent)
    {
        if (Pool.Length != _origin.Length) Init();
        int peak = _peak[index];
        Reserve(index, Math.Max(floor, peak + peak / 2 - ObjectList[index].Count), parent);
    }

    /// <summary>The most objects of template <paramref name="index"/> in use at once so far.</summary>
    public int PeakInUse(int index) => _peak.Length > index ? _peak[index] : 0;

    /// <summary>Every object of template <paramref name="index"/> the pool has: in use, free and held back.</summary>
    public int HeldCount(int index)
        => index < ObjectList.Length ? ObjectList[index].Count + Pool[index].Count + ReservedCount(index) : 0;

    /// <summary>Objects of template <paramref name="index"/> held back and never handed out.</summary>
    public int ReservedCount(int index) => _reserve.Length > index ? _reserve[index].Count : 0;

    private bool AtLimit(int index) => _isLimit && ObjectList[index].Count >= _limitCount;

    /// <summary>Queues <paramref name="obj"/> as free again. Called from the object's own deactivation hook.</summary>
    public void ReturnPoolObject(int index, T obj)
    {
        // an object that was not in use and is already queued must not be handed out twice
        if (!RemoveInUse(index, obj) && Pool[index].Contains(obj)) return;
        Pool[index].Enqueue(obj);
    }

    private void AddInUse(int index, T obj)
    {
        var list = ObjectList[index];
        obj.inUseSlot = list.Count;
        list.Add(obj);
        if (list.Count > _peak[index]) _peak[index] = list.Count;
    }

    // the last one in use takes the freed place: the order of the list is nobody's business
    private bool RemoveInUse(int index, T obj)
    {
        var list = ObjectList[index];
        int slot = obj.inUseSlot;
        obj.inUseSlot = -1;
        if ((uint)slot >= (uint)list.Count || !ReferenceEquals(list[slot], obj))
        {
            slot = list.IndexOf(obj);
            if (slot < 0) return false;
        }
        int last = list.Count - 1;
        if (slot != last)
        {
            list[slot] = list[last];
            list[slot].inUseSlot = slot;
        }
        list.RemoveAt(last);
        return true;
    }

    /// <summary>Deactivates every object in use.</summary>
    public void AllObjActiveOff()
    {
        for (int i = 0; i < ObjectList.Length; i++)
        {
            var inUse = ObjectList[i].ToArray();
            foreach (var obj in inUse) obj.SceneObject.SetActive(false);
            foreach (var obj in ObjectList[i]) obj.inUseSlot = -1;
            ObjectList[i].Clear();
        }
    }
}
