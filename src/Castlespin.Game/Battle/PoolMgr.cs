/*
 * Gathers the battle's pools in one place, so that spawning code reaches them through Instance.
 * OnCreated looks each pool up among this object's children, inactive ones included, and callers
 * then draw from them: WaveCtrl.SpawnCard takes carriers, enemy attack events take shots and
 * WantedCtrl.SpawnBoss takes the bounty boss. The properties are null until OnCreated has run.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>The battle's object pools: skill shots, enemy shots, effects, markers, numbers, the bounty boss, card carriers.</summary>
public sealed class PoolMgr : SceneSingleton<PoolMgr>
{
    public ProjectilePool ProjectilePool { get; set; } = null!;
    public EnemyProjectilePool EnemyProjectilePool { get; set; } = null!;
    public EffectPool EffectPool { get; set; } = null!;
    public StunObjPool StunObjPool { get; set; } = null!;
    public DamageTextPool DamageTextPool { get; set; } = null!;
    public WantedBossPool WantedBossPool { get; set; } = null!;
    public EnemyPool UtilEnemyPool { get; set; } = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        // A second copy in the scene stops here and keeps its pool properties null.
        if (!ReferenceEquals(Instance, this)) return;
        ProjectilePool = SceneObject.GetComponentInChildren<ProjectilePool>(true)!;
        EnemyProjectilePool = SceneObject.GetComponentInChildren<EnemyProjectilePool>(true)!;
        StunObjPool = SceneObject.GetComponentInChildren<StunObjPool>(true)!;
        DamageTextPool = SceneObject.GetComponentInChildren<DamageTextPool>(true)!;
        EffectPool = SceneObject.GetComponentInChildren<EffectPool>(true)!;
        WantedBossPool = SceneObject.GetComponentInChildren<WantedBossPool>(true)!;
        UtilEnemyPool = SceneObject.GetComponentInChildren<EnemyPool>(true)!;
    }

    /// <summary>
    /// Takes entry 0 of the pool; the caller still has to call InitData, as WantedCtrl.SpawnBoss
    /// does.
    /// </summary>
    public WantedBoss? GetWantedBoss(Vector3 position) => WantedBossPool.GetFromPool(0, position);

    /// <summary>Kept for its callers; switches nothing off.</summary>
    public void AllObjectOff()
    {
    }
}
