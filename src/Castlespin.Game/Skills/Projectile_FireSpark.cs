using System.Numerics;
using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>The burn marker: sits on one enemy and burns it every 0.5 s until its timer runs out.</summary>
public class Projectile_FireSpark : Projectile
{
    public const float TickInterval = 0.5f;

    public float _timer;

    public void SetTimer(float timer) => _timer = timer;

    public override void SetTarget(Enemy? enemy)
    {
        Target = enemy;
        if (enemy == null || enemy.IsDie)
        {
            Init();
            return;
        }
        Transform.SetParent(enemy.Transform, true);
        Transform.LocalScale = Vector3.One;
        enemy.SetFireSpark(this);
        CancelCalls();
        CallRepeating(nameof(Attack), TickInterval, TickInterval);
    }

    public void Attack()
    {
        var target = Target;
        if (target != null) target.Hit(SkillObj, Damage, eSKILL_PROPERTY.Fire);
    }

    protected override void OnFrame()
    {
        if (Target == null || !Target.SceneObject.ActiveInHierarchy || _timer <= 0f)
        {
            End();
            return;
        }
        _timer -= GameTime.DeltaF;
    }

    /// <summary>Ends the marker at once: the enemy calls it when a newer burn replaces this one and when it dies.</summary>
    public void Init() => End();

    private void End()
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
