namespace Castlespin.Game;

/// <summary>The bleeding marker: sits on one enemy and hits it every 0.5 s until its timer runs out.</summary>
public class BleedingObj : TickMarker
{
    public Particles? _effect;

    protected override void OnCreated() => _effect ??= SceneObject.GetComponentInChildren<Particles>(true);

    protected override void Attach(Enemy enemy)
    {
        Transform.SetParent(enemy.Transform, true); // keeps its own scale
        enemy.SetBleeding(this);
    }

    public override void Attack()
    {
        var target = Target;
        if (target == null) return;
        // bleeding burns: its element is fire, not the dark of the blade that causes it
        target.Hit(SkillObj, Damage, eSKILL_PROPERTY.Fire);
        _effect?.Play();
    }
}
