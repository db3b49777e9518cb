namespace Castlespin.Game;

/// <summary>
/// A flame or fire tornado of the flame burst: stays for the life it is given, hits on its own tick with fire and
/// burns what it hits.
/// </summary>
public abstract class BurningField : TimedField
{
    protected double _sparkAtk;
    protected float _sparktime;

    protected BurningField(float tick, float sheetCyclesPerSecond) : base(tick, sheetCyclesPerSecond) { }

    public void SetFireSparkStat(double atkBuff, float time)
    {
        _sparkAtk = atkBuff;
        _sparktime = time + 2f;
    }

    public double GetFireSparkDamage() => Damage * 0.1f * (1 + _sparkAtk * 0.01f);

    /// <summary>Hits <paramref name="e"/> with fire after setting it on fire.</summary>
    protected void Strike(Enemy e)
    {
        Projectile_FireSpark.Burn(e, _sparktime, GetFireSparkDamage(), SkillObj);
        e.Hit(SkillObj, Damage, eSKILL_PROPERTY.Fire);
        e.PlayHitSFX();
    }
}
