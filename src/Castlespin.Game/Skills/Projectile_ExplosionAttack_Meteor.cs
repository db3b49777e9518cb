namespace Castlespin.Game;

/// <summary>The meteor's blast: every enemy that touches it while it lasts takes the meteor's hit once.</summary>
public class Projectile_ExplosionAttack_Meteor : Projectile, ITriggerListener
{
    void ITriggerListener.OnTriggerEnter(Shape other)
    {
        if (other.Tag == "Enemy" && other.SceneObject.GetComponent<Enemy>() is { IsDie: false } e) e.HitMeteor();
    }
}
