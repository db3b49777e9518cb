/*
 * Numbers the achievements 0 to 24, with Max as their count. PlayerDataMgr looks up saved progress
 * by member name, so renaming a member would cut it off from its stored entry.
 */
namespace Castlespin.Game;

/// <summary>The 25 achievements.</summary>
public enum eACHIEVEMENT
{
    CompleteDailyQuest = 0,
    SummonRune = 1,
    MergeRune = 2,
    UpgradeSkill = 3,
    TotalSkillLevel = 4,
    CollectSkill = 5,
    OwnArtifact = 6,
    UpgradeArtifact = 7,
    SummonArtifact = 8,
    TotalArtifactLevel = 9,
    UpgradeEquipment = 10,
    TotalEquipmentLevel = 11,
    Spin = 12,
    SpinLegend = 13,
    SpinHero = 14,
    KillEnemy = 15,
    KillBossEnemy = 16,
    UseGold = 17,
    UseGem = 18,
    PlayCount = 19,
    ReachPlayerLevel = 20,
    PurchasePaidProduct = 21,
    BuyFromDailyShop = 22,
    WatchAd = 23,
    InGameMission = 24,
    Max = 25,
}
