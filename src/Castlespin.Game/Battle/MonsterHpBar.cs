namespace Castlespin.Game;

/// <summary>An enemy's hit-point bar, borrowed from the bar pool from the first hit it survives until it leaves the field.</summary>
public class MonsterHpBar : QueuePoolObj
{
    public SpriteView? _hpFill;
    protected MonsterHpBarPool? _pool;
    /// <summary>Width of the full fill in world units; the fill shrinks from the right.</summary>
    public float _fillWidth = 0.5f;
    public float _fillHeight = 0.07f;

    public float Fill { get; private set; } = 1f;

    /// <summary>The enemy that last put this bar in place; told when the bar moves, so it places it again.</summary>
    internal Enemy? Holder;

    protected override bool WantsTransformEvents => true;

    protected override void OnTransformDirty() => Holder?.BarMoved();

    protected override void OnCreated() => _pool = GameUIMgr.Instance?.MonsterHpBarPool;

    protected override void OnActivated() => SetFill(1f);

    public void SetFill(float fill)
    {
        Fill = Math.Clamp(float.IsNaN(fill) ? 0f : fill, 0f, 1f);
        if (_hpFill == null) return;
        _hpFill.Size = new System.Numerics.Vector2(_fillWidth * Fill, _fillHeight);
        // keep the left end in place
        _hpFill.Transform.LocalPosition = new System.Numerics.Vector3(-_fillWidth * (1f - Fill) * 0.5f, 0f, 0f);
    }

    protected override void OnDeactivated() => _pool?.ReturnPoolObject(PoolObjIndex, this);
}
