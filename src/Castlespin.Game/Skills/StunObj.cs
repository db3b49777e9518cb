namespace Castlespin.Game;

/// <summary>
/// The stun or freeze marker on an enemy (template 0 stun, 1 freeze). The enemy holds and ends it; when it goes out
/// it runs its end action, unless the battle is over, and goes back to its pool.
/// </summary>
public class StunObj : QueuePoolObj
{
    public delegate void EndEvent();

    public EndEvent? _endEvent;

    public void SetEvent(EndEvent? del) => _endEvent = del;

    protected override void OnDeactivated()
    {
        var end = _endEvent;
        _endEvent = null;
        if (end != null && GameMgr.Instance is { IsFinish: false }) end();
        PoolMgr.Instance?.StunObjPool.ReturnPoolObject(PoolObjIndex, this);
    }
}
