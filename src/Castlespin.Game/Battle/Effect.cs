using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>A pooled visual effect that switches itself off after its lifetime.</summary>
public class Effect : QueuePoolObj
{
    public float _time = 0.5f;
    protected float _duration;

    protected override void OnActivated() => _duration = _time;

    protected override void OnFrame()
    {
        // filled by the enemy work
        _duration -= (float)GameTime.Delta;
        if (_duration <= 0) SceneObject.SetActive(false);
    }

    protected override void OnDeactivated() => PoolMgr.Instance?.EffectPool?.ReturnPoolObject(PoolObjIndex, this);
}
