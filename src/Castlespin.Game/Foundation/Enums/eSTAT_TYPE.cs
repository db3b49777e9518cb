/*
 * Numbers four boosts 0 to 3, with Max as their count.
 */
namespace Castlespin.Game;

/// <summary>Battle stat boosts.</summary>
public enum eSTAT_TYPE
{
    Atk = 0,
    Hp = 1,
    Cooldown = 2,
    CriticalAtk = 3,
    Max = 4,
}
