using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>The bleeding marker: sits on one enemy and hits it every 0.5 s until its timer runs out.</summary>
public class BleedingObj : Projectile
{
    public const float TickInterval = 0.5f;

    public Particles? _effect;
    public float _timer;

    public void SetTimer(float timer) => _timer = timer;

    protected override void OnCreated() => _effect ??= SceneObject.GetComponentInChildren<Particles>(true);

    public override void SetTarget(Enemy? enemy)
    {
        Target = enemy;
        if (enemy == null || enemy.IsDie)
        {
            Init();
            return;
        }
        Transform.SetParent(enemy.Transform, true); // keeps its own scale
        enemy.SetBleeding(this);
        CancelCalls();
        CallRepeating(nameof(Attack), TickInterval, TickInterval);
    }

    public void Attack()
    {
        var target = Target;
        if (target == null) return;
        // bleeding burns: its element is fire, not the dark of the blade that causes it
        target.Hit(SkillObj, Damage, eSKILL_PROPERTY.Fire);
        _effect?.Play();
    }

    protected override void OnFrame()
    {
        // a marker without a target (its enemy went away without ending it) must not stay on screen either
        if (Target == null || _timer <= 0f || !Target.SceneObject.ActiveInHierarchy)
        {
            Init();
            return;
        }
        _timer -= GameTime.DeltaF;
    }

    /// <summary>Ends the marker at once: the enemy calls it when a newer bleeding replaces this one and when it dies.</summary>
    public void Init()
    {
        CancelCalls();
        Transform.SetParent(null, true);
        Target = null;
        SceneObject.SetActive(false);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Target = null;
        CancelCalls();
    }
}
