using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>
/// A flame or fire tornado of the flame burst: stays for the life it is given, hits on its own tick with fire and
/// burns what it hits.
/// </summary>
public abstract class BurningField : Projectile
{
    public Particles? _effect;
    public SpriteView? _renderer;
    protected double _sparkAtk;
    protected float _sparktime;

    private readonly float _tick;
    private readonly float _sheetCyclesPerSecond;

    protected BurningField(float tick, float sheetCyclesPerSecond)
    {
        _tick = tick;
        _sheetCyclesPerSecond = sheetCyclesPerSecond;
    }

    protected override void OnCreated()
    {
        _effect ??= SceneObject.GetComponentInChildren<Particles>(true);
        _renderer ??= SceneObject.GetComponentInChildren<SpriteView>(true);
    }

    public void Spawn(float time, float scale)
    {
        Restart();
        Transform.LocalScale = new System.Numerics.Vector3(1f + scale * 0.01f);
        if (_effect != null)
        {
            _effect.StartLifetime = time;
            _effect.Duration = time;
            _effect.SheetCycles = (int)(time * _sheetCyclesPerSecond);
        }
        if (_renderer != null) _renderer.SortingOrder = SpriteOrderCtrl.OrderFor(SpawnOrderOffset, Transform.Position.Y);
        _effect?.Play();
        CancelCalls();
        CallRepeating(nameof(Attack), _tick, _tick);
        CallLater(nameof(ActiveOff), time);
    }

    /// <summary>What a new life forgets of the last one.</summary>
    protected abstract void Restart();

    /// <summary>The draw-order offset set at spawn.</summary>
    protected abstract int SpawnOrderOffset { get; }

    /// <summary>One tick.</summary>
    public abstract void Attack();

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

    public void ActiveOff()
    {
        CancelCalls();
        SceneObject.SetActive(false);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        CancelCalls();
    }
}
