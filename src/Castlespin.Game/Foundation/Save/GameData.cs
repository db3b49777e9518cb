namespace Castlespin.Game;

/// <summary>
/// All of the player's lasting progress, saved whole as one JSON document by member name. The members
/// and their order are the stored format (misspellings included). Containers are null until
/// <see cref="Init"/> builds them; after it they are always present.
/// </summary>
public partial class GameData
{
    public const int ChapterCount = 34;
    public const int WaveRewardCount = 5;
    public const int BattlePassMaxLevel = 50;
    public const int AbilitySetCount = 3;
    public const int AbilitySlotCount = 5;
    public const int DailyShopSlotCount = 5;

    public int PlayerLevel;
    public double RemainExp;
    public double Gold;
    public double Gem;
    public double Energy;
    public int SkillResetTicket;
    public int Stamp;
    public int ArtifactKey;
    public int RuneTicket;
    public int SkillStone;
    public int BattlePoint;
    public int BattlePassLevel;
    /// <summary>Per pass level (index level − 1): [0] free reward claimed, [1] premium reward claimed.</summary>
    public bool[][] BattlePassReward = null!;
    public int LastLevelReward;
    /// <summary>Battle speed: 0 → ×1, 1 → ×2, 2 → ×3.</summary>
    public float GameStep;
    public bool TutorialClear;
    public bool UI_TutorialClear;
    public bool IsRate;
    public bool IsRate2;
    public bool IsRate3;
    public int AttendanceDay;
    public bool AttendanceClearReward;
    public bool IsPlaying;
    public int TutorialStep;
    public bool IsTouchButton;
    public int CharacterEventAttendance;
    public bool TodayCharacterEventAttendance;
    public int SkillResetAttendance;
    public bool TodaySkillResetAttendance;
    public int TodayPlayCount;
    public int PlayStep;
    public int PlayStepUseCount;
    public int BlockKey;
    public int BlockFragment;
    public bool BlockFragmentOnOff;
    public int BlockDungeonLevel;
    /// <summary>Chapter chosen for play, counted from 0.</summary>
    public int CurrentChapter;
    /// <summary>Letters held in the new-year event: H, A1, P1, P2, Y1, N, E1, W, Y2, E2, A2, R.</summary>
    public int[] HappyNewYearEventWord;
    public int[] PlayCountArray = null!;
    /// <summary>Best wave per chapter; 51 once cleared.</summary>
    public int[] LastWaveArray = null!;
    public bool[][] LastWaveRewardArray = null!;
    public bool[][] LastWavePremiumRewardArray = null!;
    public int[] ClearCountArray = null!;
    public double PlayTime;
    public int KillCount;
    public int SpinCount;
    public int DailyShopBuyCount;
    public int ShowAdCount;
    public int InAppPurchaseCount;
    /// <summary>Picks in battle per skill or merge skill name; a key appears at its first pick.</summary>
    public Dictionary<string, int> SkillSelectInGameCount = null!;
    public bool P_BattlePass;
    public bool P_StarterPackage;
    public bool P_ArtifactKeyPackage;
    public bool P_AdRemovePackage;
    public bool P_SpeedPackage;
    public bool P_EnergyPackage;
    public bool[] P_PremiumWaveReward = null!;
    public bool P_D7_Gem;
    public bool P_D7_GemToday;
    public int P_D7_GemCount;
    public int P_EnergyProductCount;
    public bool P_D7_SkillStone;
    public bool P_D7_SkillStoneToday;
    public int P_D7_SkillStoneCount;
    public bool P_WeekPackage1;
    public bool P_WeekPackage2;
    public bool P_WeekPackage3;
    public bool P_WeekPackage4;
    public bool P_WeekPackage5;
    public bool P_WeekPackage6;
    public bool P_MonthPackage1;
    public bool P_MonthPackage2;
    public bool P_MonthPackage3;
    public bool P_MonthPackage4;
    public bool P_MonthPackage5;
    public bool P_MonthPackage6;
    public int P_SkillLevelPackage1;
    public int P_SkillLevelPackage2;
    public double WeekCooltime;
    public double MonthCooltime;
    public bool IsGetFirstPurchaseReward;
    public bool IsPurchased;
    public int Free_D7_GoldCount;
    public bool Free_D7_GoldToday;
    public int BegginerEventCount;
    public bool Today_BegginerEvent;
    public bool IsGetAccountLinkReward;
    /// <summary>Scrolls held per equipment type name.</summary>
    public Dictionary<string, int> EquipScroll = null!;
    /// <summary>Lasting level per skill name; 0 = not owned.</summary>
    public Dictionary<string, int> SkillLevelData = null!;
    public Dictionary<string, int> MergeSkillLevelData = null!;
    public Dictionary<string, EquipSlotData> EquipSlotData = null!;
    /// <summary>Runes held, keyed by the rune key string.</summary>
    public Dictionary<string, RuneState> RuneTable = null!;
    public Dictionary<string, ArtifactState> ArtifactData = null!;
    public Dictionary<string, CharacterData> CharacterData = null!;
    /// <summary>Name of the character in use.</summary>
    public string EquippedCharacter = null!;
    public int DailyQuestRewardPoint;
    public List<int> DailyQuestClaimedRewardPoint = null!;
    public Dictionary<string, DailyQuestData> DailyQuestData = null!;
    public Dictionary<string, AchievementData> AchievementData = null!;
    /// <summary>Per attendance tier and mission: reward claimed.</summary>
    public bool[][] AttendanceRewardState = null!;
    public bool DailyShopFreeGem;
    public bool VIPFreeGem;
    public bool SpecialShopFreeGem;
    public int DailyShopAdGemCnt;
    public int DailyShopResetCnt_Ad;
    public int DailyShopResetCnt_Gold;
    public DailyShopProductData[] DailyShopProductData = null!;
    /// <summary>Rune key strings of runes still marked new.</summary>
    public List<string> NewRuneList = null!;
    public bool FreeGem_Rank;
    public bool FreeGold;
    public bool FreeStamp;
    public int GoldAdCount;
    public int StampAdCount;
    public int SkillStoneAdCount;
    public int EnergyAdCount;
    public int EnergybuyCount;
    public double EnergyCooltime;
    public double BattlePassCooltime;
    public double ArtifactAdCoolTime;
    public int AdRuneCount;
    /// <summary>The single ability set of older documents; moved into <see cref="AbilitySet"/> on reading.</summary>
    public AbilityData[]? AbilityData;
    public AbilityData[][] AbilitySet = null!;
    public int AbilityPreset;
    public double LastChapterPlayTime;

    public GameData()
    {
        PlayerLevel = 1;
        Energy = 50;
        LastLevelReward = 1;
        PlayStep = 1;
        BlockKey = 10;
        HappyNewYearEventWord = new int[12];
        DailyShopAdGemCnt = 2;
        DailyShopResetCnt_Ad = 3;
        DailyShopResetCnt_Gold = 3;
        GoldAdCount = 2;
        StampAdCount = 2;
        SkillStoneAdCount = 2;
        EnergyAdCount = 3;
        EnergybuyCount = 2;
        AdRuneCount = 2;
    }
}
