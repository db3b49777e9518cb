/*
 * Numbers seven ability kinds 0 to 6, with Max as their count.
 */
namespace Castlespin.Game;

/// <summary>Ability slot kinds.</summary>
public enum eABILITY
{
    None = -1,
    BossDamageBuff = 0,
    BossHpDecreased = 1,
    CastleRecorvery = 2,
    AtkBuff = 3,
    CastleHpBuff = 4,
    CriticalDamageBuff = 5,
    BossSpeedDown = 6,
    Max = 7,
}
