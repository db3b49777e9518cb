/*
 * Numbers 22 effect clips 0 to 21, so Max can serve as an array size, while None at -1 lies
 * outside the range of valid indexes.
 */
namespace Castlespin.Game;

/// <summary>Effect clips.</summary>
public enum eAUDIOCLIP_SFX
{
    None = -1,
    Fireball = 0,
    IceArrow = 1,
    Lightning = 2,
    Log = 3,
    ShadowBlade = 4,
    Tornado = 5,
    Hit_1 = 6,
    Hit_2 = 7,
    Hit_3 = 8,
    Flame = 9,
    Lightbeam = 10,
    MagicBall = 11,
    Explosion = 12,
    FireTonado = 13,
    IceMeteor = 14,
    IceMeteor2 = 15,
    CastleHit = 16,
    FieldExplosion = 17,
    EnemyDie = 18,
    CardMobDie = 19,
    CardMobMiss = 20,
    BlockBreak = 21,
    Max = 22,
}
