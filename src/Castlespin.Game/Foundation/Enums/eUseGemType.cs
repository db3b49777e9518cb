namespace Castlespin.Game;

/// <summary>Kinds of gem spending, reported to attribution. GACHA, SKILL_BUY, DAILY_SHOP and NICKNAME_CHANGE take the free numbers.</summary>
public enum eUseGemType
{
    GACHA = 0,
    SKILLSTONE_PRODUCT = 1,
    STAMP_PRODUCT = 2,
    GOLD_PRODUCT = 3,
    SKILL_BUY = 4,
    DAILY_SHOP = 5,
    ENERGY_BUY = 6,
    NICKNAME_CHANGE = 7,
}
