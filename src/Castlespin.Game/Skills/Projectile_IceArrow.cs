using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The frost arrow: flies straight, freezes what it strikes, splits three shards off its first strike and, with the
/// ultimate, leaves on each freeze an end action that bursts a ring of shards when the freeze goes out.
/// </summary>
public class Projectile_IceArrow : StraightShot
{
    public const float BaseSpeed = 7.5f;
    public const int SubIceCount = 3;
    public const int RingBase = 5;

    public int PierceOrigin;
    private int _pierceCount;
    private bool _canSubIce;
    private double _subIceDamageBuff;
    private float _frostTime;
    private bool _canUltimate;
    private int _ultimateCount;
    // made once, so a freeze hands its marker no new delegate
    private readonly StunObj.EndEvent _shatter;

    public Projectile_IceArrow() => _shatter = FireUltimate;

    public float FrostTime => _frostTime;

    public override void SetSpeed(float speed) => _moveSpeed = speed * BaseSpeed;

    public override void SetPierceCount(int pierce) => PierceOrigin = _pierceCount = pierce;

    public void SetSubIce(bool can, double buff)
    {
        _canSubIce = can;
        _subIceDamageBuff = buff;
    }

    public double GetSubIceDamage() => Damage * (double)0.1f * (1 + _subIceDamageBuff * (double)0.01f);

    public void SetFrostTime(float time) => _frostTime = time + 1;

    public void SetUltimate(bool can, int count)
    {
        _canUltimate = can;
        _ultimateCount = count;
    }

    public override void HitEvent(Enemy e)
    {
        _hitSet.Add(e);
        if (_canSubIce)
        {
            _canSubIce = false;
            FireSubIce();
        }
        _pierceCount -= 1;
        if (e.IsStun) e.ResetStunTime(_frostTime); // a frozen or stunned enemy takes no damage from the arrow
        else
        {
            if (_frostTime > 0f) StunRule.Freeze(e, _frostTime, _canUltimate ? _shatter : null);
            e.Hit(SkillObj, Damage, eSKILL_PROPERTY.Ice);
            e.PlayHitSFX();
        }
        if (_pierceCount < 0) SceneObject.SetActive(false);
    }

    private void FireSubIce()
    {
        var pos = Transform.Position;
        var enemies = GameMgr.Instance?.EnableEnemies;
        for (int i = 0; i < SubIceCount; i++)
        {
            Vector3 dir;
            if (enemies == null || enemies.Count == 0) dir = RandomDirection();
            else dir = Projectile_Arrow.Normalised(enemies[GameRandom.Range(0, enemies.Count)].Transform.Position - pos);
            LaunchShard(pos, dir);
        }
        SoundMgr.Instance?.PlaySFXSound(eAUDIOCLIP_SFX.IceArrow);
    }

    /// <summary>The ring when a freeze of this arrow goes out: from wherever the arrow object is now, with its values now.</summary>
    public void FireUltimate()
    {
        int n = _ultimateCount + RingBase;
        var pos = Transform.Position;
        var baseDir = RandomDirection();
        for (int k = 0; k < n; k++)
        {
            float a = k * 360f / n * (MathF.PI / 180f);
            float cos = MathF.Cos(a), sin = MathF.Sin(a);
            LaunchShard(pos, new Vector3(baseDir.X * cos - baseDir.Y * sin, baseDir.X * sin + baseDir.Y * cos, 0f));
            SoundMgr.Instance?.PlaySFXSound(eAUDIOCLIP_SFX.IceArrow);
        }
    }

    private void LaunchShard(Vector3 at, Vector3 dir)
    {
        if (PoolMgr.Instance?.ProjectilePool.GetFromPool((int)ePROJECTILE.SubIce, at) is not { } shard) return;
        shard.SetPierceCount(PierceOrigin);
        shard.SetDirection(dir);
        shard.SetDamage(GetSubIceDamage());
        shard.SetSkillObj(SkillObj);
    }

    internal static Vector3 RandomDirection()
    {
        var r = GameRandom.InsideUnitCircle;
        return Projectile_Arrow.Normalised(new Vector3(r.X, r.Y, 0f));
    }
}
