/*
 * Holds the chest rewards, daily quests and achievements as read-only tables that the constructor
 * fills once. The twelve daily quests give 10 points each, 120 in all, so the top chest step of
 * 100 can be reached with two quests left undone. An achievement row stores a curve, not a list of
 * targets: GetTargetAmount turns the number of claims already made into the next target.
 */
using static Castlespin.Game.eASSET;

namespace Castlespin.Game;

public sealed class QuestDataController
{
    /// <summary>One reward line of a quest chest or an achievement.</summary>
    public readonly record struct RewardData(eASSET RewardType, double RewardCount);

    /// <summary>The count that completes a daily quest and the points it gives.</summary>
    public readonly record struct DailyQuestData(int TargetAmount, int RewardAmount);

    /// <summary>An achievement's target curve: the target grows by a step per claim, optionally up to a limit.</summary>
    public readonly struct AchievementData
    {
        public int InitialTarget { get; }
        public int TargetIncrement { get; }
        public bool HasLimit { get; }
        public int MaxTarget { get; }
        public RewardData Reward { get; }

        public AchievementData(RewardData reward, int initialTarget, int targetIncrement, int maxTarget)
        {
            Reward = reward;
            InitialTarget = initialTarget;
            TargetIncrement = targetIncrement;
            MaxTarget = maxTarget;
            // A maximum of 0, the default in the Ach helper below, means the target grows without
            // a limit.
            HasLimit = maxTarget > 0;
        }

        /// <summary>The last claim index possible; −1 without a limit.</summary>
        public int MaxLv => !HasLimit || TargetIncrement <= 0 ? -1 : (MaxTarget - InitialTarget) / TargetIncrement;

        /// <summary>The target of the next claim, or −1 once a limited achievement is complete.</summary>
        public double GetTargetAmount(int claimedCount)
        {
            // With start 6, step 1 and maximum 11, MaxLv is 5: claim counts 0 to 5 give targets 6
            // to 11, and count 6 gives −1. A limited row needs a positive step, because with step
            // 0 MaxLv is −1 and even a claim count of 0 counts as complete.
            if (HasLimit && MaxLv < claimedCount) return -1;
            // The cast comes before the product, so a high claim count cannot overflow int.
            // KillEnemy after two claims: 500 + 2 * 1000 = 2500.
            return InitialTarget + (double)claimedCount * TargetIncrement;
        }
    }

    public const int DailyQuestPoints = 10;

    /// <summary>Point step (20 to 100) → the chest's rewards.</summary>
    public IReadOnlyDictionary<int, RewardData[]> DailyQuestRewardTable { get; }
    public IReadOnlyDictionary<eDAILY_QUEST, DailyQuestData> DailyQuestTable { get; }
    public IReadOnlyDictionary<eACHIEVEMENT, AchievementData> AchievementTable { get; }

    public QuestDataController()
    {
        DailyQuestRewardTable = new Dictionary<int, RewardData[]>
        {
            [20] = [new(Gold, 1000), new(RuneTicket, 5)],
            [40] = [new(Gold, 2500), new(Gem, 30)],
            [60] = [new(Gold, 3500), new(RuneTicket, 10)],
            [80] = [new(Gold, 5000), new(Gem, 60)],
            [100] = [new(Gold, 10000), new(ArtifactKey, 1)],
        };

        var quests = new Dictionary<eDAILY_QUEST, DailyQuestData>();
        void Quest(eDAILY_QUEST q, int target) => quests.Add(q, new DailyQuestData(target, DailyQuestPoints));
        Quest(eDAILY_QUEST.Login, 1);
        Quest(eDAILY_QUEST.BuyFromDailyShop, 3);
        Quest(eDAILY_QUEST.SummonRune, 20);
        Quest(eDAILY_QUEST.UpgradeSkill, 1);
        Quest(eDAILY_QUEST.SummonArtifact, 1);
        Quest(eDAILY_QUEST.UpgradeArtifact, 1);
        Quest(eDAILY_QUEST.KillEnemy, 3000);
        Quest(eDAILY_QUEST.PlayGame, 3);
        Quest(eDAILY_QUEST.WatchAd, 2);
        Quest(eDAILY_QUEST.MergeRune, 5);
        Quest(eDAILY_QUEST.Spin, 100);
        Quest(eDAILY_QUEST.UseGem, 300);
        DailyQuestTable = quests;

        // RewardData is the type nested in this class, which hides the type of the same name that
        // the attendance rows use.
        var gem = new RewardData(Gem, 30);
        var key = new RewardData(ArtifactKey, 1);
        var a = new Dictionary<eACHIEVEMENT, AchievementData>();
        // A row that names no reward pays the 30 Gem above. The parameter is nullable because a
        // struct value like that cannot be a default argument.
        void Ach(eACHIEVEMENT e, int initial, int step, int max = 0, RewardData? reward = null)
            => a.Add(e, new AchievementData(reward ?? gem, initial, step, max));
        Ach(eACHIEVEMENT.CompleteDailyQuest, 3, 3);
        Ach(eACHIEVEMENT.SummonRune, 10, 10);
        Ach(eACHIEVEMENT.MergeRune, 10, 10);
        Ach(eACHIEVEMENT.UpgradeSkill, 3, 3);
        Ach(eACHIEVEMENT.TotalSkillLevel, 10, 5, reward: key);
        // The limit matches the eleven rows of the skill table; a new skill needs a higher limit
        // here to be counted.
        Ach(eACHIEVEMENT.CollectSkill, 6, 1, 11);
        // The limit matches the 21 rows of the artifact table, so the last claim, at count 20,
        // asks for 1 + 20 = 21.
        Ach(eACHIEVEMENT.OwnArtifact, 1, 1, 21);
        Ach(eACHIEVEMENT.UpgradeArtifact, 1, 1);
        Ach(eACHIEVEMENT.SummonArtifact, 1, 1);
        Ach(eACHIEVEMENT.TotalArtifactLevel, 5, 4, reward: key);
        Ach(eACHIEVEMENT.UpgradeEquipment, 5, 5);
        Ach(eACHIEVEMENT.TotalEquipmentLevel, 10, 10);
        Ach(eACHIEVEMENT.Spin, 50, 20);
        Ach(eACHIEVEMENT.SpinLegend, 3, 3);
        Ach(eACHIEVEMENT.SpinHero, 5, 5);
        Ach(eACHIEVEMENT.KillEnemy, 500, 1000);
        Ach(eACHIEVEMENT.KillBossEnemy, 5, 10);
        Ach(eACHIEVEMENT.UseGold, 5000, 10000);
        Ach(eACHIEVEMENT.UseGem, 500, 1000);
        Ach(eACHIEVEMENT.PlayCount, 3, 3);
        Ach(eACHIEVEMENT.ReachPlayerLevel, 2, 1);
        // A step of 0 without a limit keeps the target at 1 for each claim, and the achievement
        // never completes.
        Ach(eACHIEVEMENT.PurchasePaidProduct, 1, 0, reward: key);
        Ach(eACHIEVEMENT.BuyFromDailyShop, 3, 3);
        Ach(eACHIEVEMENT.WatchAd, 3, 0);
        Ach(eACHIEVEMENT.InGameMission, 10, 10);
        AchievementTable = a;
    }
}
