using System.Numerics;

namespace Castlespin.Game;

public class DamageTextPool : QueuePool<DamageText>
{
    public void ShowDamageTxt(double dmg, Vector3 position)
    {
        // filled by the enemy work
    }

    public void ShowCriticalTxt(double dmg, Vector3 position)
    {
        // filled by the enemy work
    }
}
