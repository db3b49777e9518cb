/*
 * Numbers the artifacts 0 to 20. PlayerDataMgr stores their state under the member name, so a
 * renamed member would no longer find its saved entry.
 */
namespace Castlespin.Game;

/// <summary>The 21 artifacts.</summary>
public enum eARTIFACT
{
    Dynamite = 0,
    Hourglass = 1,
    RedButton = 2,
    ParalysisVial = 3,
    Spring = 4,
    PowerGlove = 5,
    Scope = 6,
    Snowflake = 7,
    MudBoots = 8,
    HawkEye = 9,
    Brick = 10,
    IronHammer = 11,
    Shield = 12,
    SupplyBox = 13,
    PiggyBank = 14,
    Dagger = 15,
    Megaphone = 16,
    LootPouch = 17,
    Clover = 18,
    GoldBag = 19,
    GoldenSword = 20,
    Max = 21,
}
