namespace Castlespin.Game;

/// <summary>A pooled timed visual: lives <see cref="_time"/> seconds of game time, then returns to the effect pool.</summary>
public class Effect : QueuePoolObj
{
    public float _time = 0.5f;
    protected float _duration;

    public float Remaining => _duration;

    protected override void OnActivated() => _duration = _time;

    protected override void OnFrame()
    {
        _duration -= GameTime.DeltaF;
        if (_duration <= 0f) SceneObject.SetActive(false);
    }

    protected override void OnDeactivated() => PoolMgr.Instance?.EffectPool?.ReturnPoolObject(PoolObjIndex, this);
}
