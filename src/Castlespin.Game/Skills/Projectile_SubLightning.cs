namespace Castlespin.Game;

/// <summary>A side strike of a lightning bolt: hits its enemy at once; stuns from lobby level 12. Its template ends it.</summary>
public class Projectile_SubLightning : Projectile
{
    private float _stunTime;

    public void SetStunTime(float time) => _stunTime = time;

    public override void SetTarget(Enemy? enemy)
    {
        Target = enemy;
        if (enemy == null) return;
        enemy.Hit(SkillObj, Damage, eSKILL_PROPERTY.Nature);
        enemy.PlayHitSFX();
        if (Projectile_Arrow.SkillLevel(eSKILL.Lightning) >= 12 && _stunTime > 0f) StunRule.Stun(enemy, _stunTime);
    }
}
