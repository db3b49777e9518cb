namespace Castlespin.Game;

/// <summary>The bleeding marker: hits its enemy every 0.5 s while it bleeds.</summary>
public class BleedingObj : Projectile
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
