namespace Castlespin.Game;

/// <summary>
/// Pool of interface rows and effects: an object is free exactly when it is inactive. No cap; objects
/// are never removed.
/// </summary>
public class ObjPool<T> : Behaviour where T : Component
{
    /// <summary>The templates; set by the scene factory.</summary>
    public Template[] _origin = [];
    /// <summary>Per template, every object made from it, in creation order.</summary>
    public List<T>[]? Pool;
    /// <summary>Every object the pool has made, in creation order.</summary>
    public List<T>? ObjectList;
    /// <summary>Set by some scenes, never read: this pool has no cap.</summary>
    public bool _isLimit;
    public int _limitCnt;

    protected override void OnCreated() => Init();

    /// <summary>Owners may call this before the pool's own creation hook; a second call changes nothing.</summary>
    public void Init()
    {
        if (Pool == null)
        {
            Pool = new List<T>[_origin.Length];
            for (int i = 0; i < Pool.Length; i++) Pool[i] = new List<T>();
        }
        ObjectList ??= new List<T>();
    }

    /// <summary>The first inactive object of template <paramref name="index"/>, activated, or a new one.</summary>
    public virtual T GetFromPool(int index)
    {
        var obj = FirstFree(index);
        if (obj == null) return MakeNewInstance(index);
        obj.SceneObject.SetActive(true);
        return obj;
    }

    /// <summary>As <see cref="GetFromPool(int)"/>, and a reused object moves under <paramref name="parent"/> keeping its local placement.</summary>
    public virtual T GetFromPool(int index, Transform parent)
    {
        var obj = FirstFree(index);
        if (obj == null) return MakeNewInstance(index, parent);
        obj.SceneObject.SetActive(true);
        obj.Transform.SetParent(parent, false);
        return obj;
    }

    public virtual T MakeNewInstance(int index) => Register(index, _origin[index].Make());

    public virtual T MakeNewInstance(int index, Transform parent) => Register(index, _origin[index].Make(parent));

    /// <summary>Makes <paramref name="amount"/> objects of template <paramref name="index"/> and switches each off.</summary>
    public void DefaultInstance(int amount, int index)
    {
        for (int i = 0; i < amount; i++) MakeNewInstance(index).SceneObject.SetActive(false);
    }

    public void AllObjActiveOff()
    {
        if (ObjectList == null) return;
        foreach (var obj in ObjectList) obj.SceneObject.SetActive(false);
    }

    public void AllObjActiveOff(int index)
    {
        if (Pool == null) return;
        foreach (var obj in Pool[index]) obj.SceneObject.SetActive(false);
    }

    private T? FirstFree(int index)
    {
        Init();
        var list = Pool![index];
        for (int i = 0; i < list.Count; i++)
            if (!list[i].SceneObject.ActiveInHierarchy) return list[i];
        return null;
    }

    private T Register(int index, SceneObject made)
    {
        Init();
        var obj = made.GetComponent<T>()
            ?? throw new InvalidOperationException($"Template {_origin[index].Name} has no {typeof(T).Name}.");
        Pool![index].Add(obj);
        ObjectList!.Add(obj);
        return obj;
    }
}
