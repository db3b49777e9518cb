namespace Castlespin.Game;

/// <summary>An ice shard: flies at 10 units/s and strikes as many enemies as its pierce count + 1; it never freezes.</summary>
public class Projectile_SubIce : StraightShot
{
    public const float ShardSpeed = 10f;

    private int _pierceCnt;

    public Projectile_SubIce() => _moveSpeed = ShardSpeed;

    public override void SetPierceCount(int pierce) => _pierceCnt = pierce;

    public override void HitEvent(Enemy e)
    {
        _hitSet.Add(e);
        e.Hit(SkillObj, Damage, eSKILL_PROPERTY.Ice);
        e.PlayHitSFX();
        _pierceCnt -= 1;
        if (_pierceCnt < 0) SceneObject.SetActive(false);
    }
}
