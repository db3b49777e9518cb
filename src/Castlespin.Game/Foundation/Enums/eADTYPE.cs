namespace Castlespin.Game;

/// <summary>Rewarded-ad placements; the name goes to analytics, the number to attribution.</summary>
public enum eADTYPE
{
    FreeDailyGem = 0,
    FreeGold = 1,
    FreeStamp = 2,
    FreeSkillStone = 3,
    SummonRune = 4,
    SummonArtifact = 5,
    FreeEnergy = 6,
    Refresh = 7,
    Finishx2 = 8,
    DailyShopRefresh = 9,
    Revive = 10,
    InGameCoin = 11,
    InGameAtk = 12,
    InGameHeroCard = 13,
}
