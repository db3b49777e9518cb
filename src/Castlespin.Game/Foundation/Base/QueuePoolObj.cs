namespace Castlespin.Game;

/// <summary>
/// Base of every queue-pooled battle object. Each kind hands itself back to its pool from its own
/// deactivation hook, passing <see cref="PoolObjIndex"/>.
/// </summary>
public abstract class QueuePoolObj : Behaviour
{
    /// <summary>Index, in the owning pool's templates, of the template this object was made from.</summary>
    public int PoolObjIndex { get; set; }

    // where the object sits in its pool's list of objects in use, so handing it back costs nothing per object in use
    internal int inUseSlot = -1;

    public void SetPoolObjIndex(int index) => PoolObjIndex = index;
}
