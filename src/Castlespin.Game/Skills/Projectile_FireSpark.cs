namespace Castlespin.Game;

/// <summary>The burn marker: hits its enemy with fire every 0.5 s while it burns.</summary>
public class Projectile_FireSpark : Projectile
{
    public float _timer;

    public void SetTimer(float timer) => _timer = timer;

    public void Init()
    {
        // filled by the skills work
        CancelCalls();
        Transform.SetParent(null, true);
        SceneObject.SetActive(false);
    }
}
