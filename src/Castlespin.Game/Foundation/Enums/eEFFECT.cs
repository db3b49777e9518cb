/*
 * Numbers twenty effects 0 to 19. Because the numbers act as template indexes, reordering members
 * or inserting one between them would make them select other templates.
 */
namespace Castlespin.Game;

/// <summary>Visual effect kinds: the template indexes of the effect pool.</summary>
public enum eEFFECT
{
    Die = 0,
    DarkBeamHit = 1,
    HitEffect = 2,
    ShadowHit = 3,
    Explosion = 4,
    CoinEffect = 5,
    DieCardHero = 6,
    DieCardLegend = 7,
    DustCard_Hero = 8,
    DustCard_Legend = 9,
    HealEffect = 10,
    SpawnEffect = 11,
    SkillLockEffect = 12,
    CCRemoveEffect = 13,
    NearHealEffect = 14,
    SpawnCircle = 15,
    MagicballHit = 16,
    BlockExplosion = 17,
    BlockHit = 18,
    BlockFragmentHit = 19,
}
