/*
 * SetTarget starts a tween to where the enemy stands at that moment, and Arrive ends the flight by
 * hitting the target, if it still has one, and switching the spark off. Damage and SkillObj must
 * be set before SetTarget, because without an enemy or a tween Arrive runs at once.
 */
namespace Castlespin.Game;

/// <summary>A spark from a lightning spear's strike: travels to its enemy in 0.5 s per unit and hits it there unless it died on the way.</summary>
public class Projectile_ElectricObj : Projectile
{
    public const float SecondsPerUnit = 0.5f;

    private Tweener? _tween;
    private readonly Tweener.TweenDel _arrive;

    public Projectile_ElectricObj() => _arrive = Arrive;

    protected override void OnCreated() => _tween = GetComponent<Tweener>();

    public override void SetTarget(Enemy? enemy)
    {
        Target = enemy;
        if (enemy == null || _tween == null)
        {
            Arrive();
            return;
        }
        var from = Transform.Position;
        var to = enemy.Transform.Position;
        _tween.SetType(Tweener.eTWEENTYPE.WorldPosition);
        _tween.From = from;
        _tween.To = to;
        // An enemy 3 units away is reached in 1.5 s.
        _tween.Duration = SecondsPerUnit * System.Numerics.Vector3.Distance(from, to);
        _tween.StartTween(_arrive);
    }

    protected override void OnFrame()
    {
        // Forgetting a dead target keeps Arrive from hitting the same Enemy object if it is alive
        // again by then.
        if (Target != null && Target.IsDie) Target = null;
    }

    private void Arrive()
    {
        if (Target != null && !Target.IsDie) Target.Hit(SkillObj, Damage, eSKILL_PROPERTY.Light);
        SceneObject.SetActive(false);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Target = null;
    }
}
