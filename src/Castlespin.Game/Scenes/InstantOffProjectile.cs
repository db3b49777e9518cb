namespace Castlespin.Game;

/// <summary>A projectile that deals nothing and switches off at once; holds a pool slot until the real kind exists.</summary>
public sealed class InstantOffProjectile : Projectile
{
    protected override void OnFrame() => SceneObject.SetActive(false);
}
