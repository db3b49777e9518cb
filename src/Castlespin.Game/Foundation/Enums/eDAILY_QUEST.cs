/*
 * Numbers the daily quests 0 to 11; PlayerDataMgr keys saved progress by the member names.
 */
namespace Castlespin.Game;

/// <summary>The 12 daily quests.</summary>
public enum eDAILY_QUEST
{
    Login = 0,
    BuyFromDailyShop = 1,
    SummonRune = 2,
    UpgradeSkill = 3,
    SummonArtifact = 4,
    UpgradeArtifact = 5,
    KillEnemy = 6,
    PlayGame = 7,
    WatchAd = 8,
    MergeRune = 9,
    Spin = 10,
    UseGem = 11,
    Max = 12,
}
