namespace Castlespin.Game;

/// <summary>
/// A marker that sits on one enemy and hits it every 0.5 s until its timer runs out. The enemy ends the older one
/// when a newer marker of the kind replaces it and when it dies.
/// </summary>
public abstract class TickMarker : Projectile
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
        Attach(enemy);
        CancelCalls();
        CallRepeating(nameof(Attack), TickInterval, TickInterval);
    }

    /// <summary>Hangs the marker under <paramref name="enemy"/> and hands it to the enemy.</summary>
    protected abstract void Attach(Enemy enemy);

    /// <summary>One tick on the target.</summary>
    public abstract void Attack();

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

    /// <summary>Ends the marker at once.</summary>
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
