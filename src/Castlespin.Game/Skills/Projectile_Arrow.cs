/*
 * Resolves the hits of a straight-flying shot. HitEvent spends one pierce per hit, may pay a coin
 * bonus, deals the damage and switches the ball off once the count falls below zero. The first hit
 * with the split flag set also takes a sub ball from the projectile pool, which gets this ball's
 * target and skill and a share of its damage.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>The magic ball: flies straight, pierces <see cref="_pierceCount"/> enemies and may split off one sub ball on its first hit.</summary>
public class Projectile_Arrow : StraightShot
{
    public const double SUB_BALL_DAMAGE = 0.3;
    public const float BaseSpeed = 7.5f;

    private int _pierceCount;
    public bool _canSubBall;
    public double _subArrowDamageBuff;

    public override void SetSpeed(float speed) => _moveSpeed = speed * BaseSpeed;

    public override void SetPierceCount(int pierce) => _pierceCount = pierce;

    public void SetSubBall(bool on) => _canSubBall = on;

    public void SetSubArrowDamageBuff(double buff) => _subArrowDamageBuff = buff;

    /// <summary>
    /// The buff is a percentage on top of the share: Damage 100 with a buff of 50 gives 100 * 0.3 *
    /// 1.5 = 45.
    /// </summary>
    public double GetSubArrowDamage() => Damage * SUB_BALL_DAMAGE * (1 + _subArrowDamageBuff * 0.01);

    public override void HitEvent(Enemy e)
    {
        _hitSet.Add(e);
        var gMgr = GameMgr.Instance;
        if (gMgr != null && gMgr.ShowEffect)
            PoolMgr.Instance?.EffectPool.GetFromPool((int)eEFFECT.MagicballHit, Transform.Position);
        PayCoinBonus(gMgr);
        _pierceCount -= 1;
        e.Hit(SkillObj, Damage, eSKILL_PROPERTY.Normal);
        e.PlayHitSFX();
        // The test is below zero because the count is of enemies passed through: 0 stops at the
        // first hit, 2 at the third.
        if (_pierceCount < 0) SceneObject.SetActive(false);
        if (_canSubBall)
        {
            // the split happens even when this ball has just stopped
            _canSubBall = false;
            FireSubBall();
        }
    }

    /// <summary>The lobby level of the magic ball pays a coin now and then on a hit.</summary>
    private static void PayCoinBonus(GameMgr? gMgr)
    {
        int level = SkillLevel(eSKILL.MagicBall);
        if (level < 6) return;
        // From level 18 the amount is 22 for draws 0 to 4 out of 100, a 5 % chance, and 2
        // otherwise; a separate draw then pays on about one hit in ten.
        int coin;
        if (level < 12) coin = 1;
        else if (level < 18) coin = 2;
        else coin = GameRandom.Range(0, 100) <= 4 ? 22 : 2;
        if (GameRandom.Range(0, 10) == 0) gMgr?.AddCoin(coin);
    }

    private void FireSubBall()
    {
        var gMgr = GameMgr.Instance;
        var pool = PoolMgr.Instance?.ProjectilePool;
        if (pool == null) return;
        var pos = Transform.Position;
        Vector3 aim;
        var enemies = gMgr?.EnableEnemies;
        if (enemies != null && enemies.Count > 0)
        {
            // The pick may be the enemy just hit. It sets the aim alone, as the sub ball takes
            // over this ball's Target.
            var pick = enemies[GameRandom.Range(0, enemies.Count)];
            aim = Normalised(pick.Transform.Position - pos);
        }
        else
        {
            var r = GameRandom.InsideUnitCircle;
            aim = Normalised(new Vector3(r.X, r.Y, 0f));
        }
        var sub = pool.GetFromPool((int)ePROJECTILE.SubArrow, pos);
        if (sub == null) return;
        sub.SetTarget(Target);
        sub.SetDirection(aim);
        sub.SetDamage(GetSubArrowDamage());
        sub.SkillObj = SkillObj;
        SoundMgr.Instance?.PlaySFXSound(eAUDIOCLIP_SFX.MagicBall);
    }

    internal static Vector3 Normalised(Vector3 v)
    {
        // Lengths up to 0.00001 give the zero vector, which avoids dividing by zero or nearly
        // zero.
        float len = v.Length();
        return len <= 0.00001f ? Vector3.Zero : v / len;
    }

    internal static int SkillLevel(eSKILL skill)
    {
        var levels = PlayerDataMgr.Instance?.GameData?.SkillLevelData;
        return levels != null && levels.TryGetValue(EnumName.Of(skill), out var l) ? l : 0;
    }
}
