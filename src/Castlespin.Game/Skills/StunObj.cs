namespace Castlespin.Game;

/// <summary>The pooled stun or freeze marker an enemy carries.</summary>
public class StunObj : QueuePoolObj
{
    public delegate void EndEvent();

    public EndEvent? _endEvent;

    public void SetEvent(EndEvent del) => _endEvent = del;

    protected override void OnDeactivated()
    {
        if (GameMgr.Instance is { IsFinish: false }) _endEvent?.Invoke();
        _endEvent = null;
        PoolMgr.Instance?.StunObjPool?.ReturnPoolObject(PoolObjIndex, this);
    }
}
