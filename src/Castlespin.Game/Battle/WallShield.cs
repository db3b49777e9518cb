using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>The shield drawn over the wall while the shield artifact's hit points last.</summary>
public class WallShield : Behaviour
{
    public void HitEffect()
    {
        // filled by the enemy work
    }
}
