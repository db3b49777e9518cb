/*
 * Computes costs, damage, character values, chapter rules, progress counts and ability texts from
 * a level, tier or enum value. Many formulas are pure; the others read the battle manager, the
 * player's save or the character table at the moment of the call and keep nothing. When that data
 * is not there they return a neutral result such as 0, -1 or null instead of throwing. Saved
 * entries are looked up by enum name, while the fixed tables are indexed by number, so both the
 * names and the order of the enums matter.
 */
namespace Castlespin.Game;

// Balance formulas. Steps written with float literals are computed in single precision on purpose: the
// published prices and curves come out of 32-bit arithmetic, and only the final value is widened.
public static partial class Util
{
    public const int SKILL_MAX = 25;

    // Percent factors keep 0.01 in single precision, also when the rest of the formula is double.
    private const float Percent = 0.01f;

    // ---- skills ----

    public static double GetSkillDamageNoBuff(double damagePer, int level)
    {
        // The level curve is a percentage: level 1 gives 1 * 4 + 100 = 104, so attack 50 with
        // damagePer 2 deals 50 * 2 * 1.04 = 104. Without a battle manager attack counts as 0, and
        // so does the damage.
        float l = MathF.Pow(level, 1.7f) * 4f + 100f;
        double atk = BattleMgr.Instance?.Atk ?? 0;
        return atk * damagePer * l / 100;
    }

    public static double GetSkillDamage(double damagePer, int level)
    {
        double d = GetSkillDamageNoBuff(damagePer, level);
        // The steps replace each other and do not add up: nothing below level 3, 10% from 3 to 14,
        // 40% from 15 on.
        double b = level < 3 ? 0 : level < 15 ? 10 * (double)Percent : 40 * (double)Percent;
        return d + d * b;
    }

    public static float GetSkillCooltime(float cooltime, int level)
    {
        // A 10 second cooldown stays 10 up to level 8, is about 9 from level 9 and about 7 from
        // level 21.
        float r = level < 9 ? 0f : level < 21 ? 10 * Percent : 30 * Percent;
        return cooltime - r * cooltime;
    }

    /// <summary>
    /// Levels 0 and 1 cost the same, 4500, because the level is raised to at least 1; the other
    /// skill costs do likewise.
    /// </summary>
    public static int GetSkillUpgradeCost(int level) => Math.Max(level, 1) * 2500 + 2000;

    public static int GetMergeSkillUpgradeCost(int level) => Math.Max(level, 1) * 5000 + 4000;

    /// <summary>
    /// The fraction is cut only after the 4 is added: level 1 costs 5, and level 2 costs 8 (4.59 +
    /// 4 = 8.59).
    /// </summary>
    public static int GetSkillStoneCost(int level) => (int)(MathF.Pow(Math.Max(level, 1), 2.2f) + 4f);

    /// <summary>
    /// Doubles the already truncated cost, so level 2 costs 16 and not 17.
    /// </summary>
    public static int GetMergeSkillStoneCost(int level) => 2 * GetSkillStoneCost(level);

    // ---- player level and battle pass ----

    public static double GetLevelExp(int level) => MathF.Pow(level, 1.5f) * 1000f + 500f;

    public static int GetTargetBattlePoint(int level) => level * 100 + 900;

    // ---- artifacts ----

    public static int GetArtifactCost(int level) => level <= 0 ? 3000 : level * 4000 - 1000;

    // ---- equipment ----

    public static double GetEquipUpgradeGold(int level) => MathF.Pow(level, 1.05f) * 500f;

    /// <summary>
    /// Truncated, not rounded: level 1 needs 3 scrolls, level 2 needs 6 (about 6.43).
    /// </summary>
    public static int GetEquipUpgradeScroll(int level) => (int)(MathF.Pow(level, 1.1f) * 3f);

    public static double GetEquipValue(int level) => (level - 1) * 1.5 + 10;

    public static string GetEquipTypeValue(eEQUIP_TYPE type)
        => type >= eEQUIP_TYPE.Hat && type <= eEQUIP_TYPE.Ring ? Terms.Get("공격력") : "";

    // ---- characters ----

    public static double GetCharacterValue(eCHARACTER character)
    {
        // A character with no saved entry or with level 0 is worth nothing here.
        // GetCharacterValueUI leaves this test out and so reads the table for characters not owned
        // as well.
        var saved = SavedCharacter(character);
        if (saved is null || saved.Level <= 0) return 0;
        return CharacterValueAt(character, saved.Level);
    }

    public static double GetCharacterValueUI(eCHARACTER character)
        => CharacterValueAt(character, SavedCharacter(character)?.Level ?? 0);

    /// <summary>
    /// Level 1 is worth DefaultValue itself, and each further level adds UpgradeValue. A character
    /// missing from the table, or a table not loaded yet, gives 0.
    /// </summary>
    private static double CharacterValueAt(eCHARACTER character, int level)
    {
        var table = GameDataMgr.Instance?.CharacterDataCtrl?.CharacterTable;
        if (table is null || !table.TryGetValue(character, out var info)) return 0;
        return info.DefaultValue + info.UpgradeValue * (level - 1);
    }

    /// <summary>
    /// Gives the saved level only when ch is the equipped character. Otherwise, or when there is no
    /// save or no entry, it gives -1, which keeps those cases apart from a saved level of 0.
    /// </summary>
    public static int CheckCurrentCharacterLevel(eCHARACTER ch)
    {
        var data = PlayerDataMgr.Instance?.GameData;
        if (data is null || data.EquippedCharacter != EnumName.Of(ch)) return -1;
        return SavedCharacter(ch)?.Level ?? -1;
    }

    public static double GetCharacterUpgradeCost(int level, eTIER tier)
    {
        // The cast binds before the multiplication, so the price is a whole number of hundreds.
        // For tier number 0 at level 1, 30^0.3 * 5 is about 13.87, cut to 13, giving 1300.
        float cost = MathF.Pow(30f, ((int)tier + 1) * 0.3f) * level * 5f;
        return (int)cost * 100;
    }

    public static int GetCharacterLevelUpPiece(eCHARACTER character)
    {
        int level = SavedCharacter(character)?.Level ?? 0;
        // A character without a level yet takes a flat 25 pieces. After that the need grows with
        // the level: 2 + 7 = 9 at level 1, 11 + 7 = 18 at level 4.
        if (level <= 0) return 25;
        return (int)(level * 2.828427f) + 7;
    }

    public static string GetCharacterStepValue(eCHARACTER ch, int level)
    {
        if (ch < eCHARACTER.King || ch > eCHARACTER.Angel) return "";
        // Integer division counts completed steps of five levels: level 14 gives 2, or 20 for the
        // four characters below. The term key is built from the enum name, so renaming a member
        // also changes the text it looks up.
        int n = level / 5;
        if (ch is eCHARACTER.Archer or eCHARACTER.Pirate or eCHARACTER.IceQueen or eCHARACTER.Pharaoh) n *= 10;
        return Terms.Format(ch + "_Level_Step", n);
    }

    /// <summary>
    /// The save keys characters by enum name. Null covers both a save that is not loaded and a
    /// character without an entry, and each caller picks its own fallback.
    /// </summary>
    private static CharacterData? SavedCharacter(eCHARACTER character)
    {
        var all = PlayerDataMgr.Instance?.GameData?.CharacterData;
        return all is not null && all.TryGetValue(EnumName.Of(character), out var c) ? c : null;
    }

    // ---- abilities ----

    public static int GetAbilityValue(eABILITY ability, eTIER tier)
    {
        // Each value is linear in the tier number. For tier number 2 the lines below give 15, 7, 3
        // and 5 in turn.
        int t = (int)tier;
        return ability switch
        {
            eABILITY.BossDamageBuff or eABILITY.CastleHpBuff => 5 * t + 5,
            eABILITY.BossHpDecreased or eABILITY.AtkBuff or eABILITY.CriticalDamageBuff => 2 * t + 3,
            eABILITY.CastleRecorvery => t + 1,
            eABILITY.BossSpeedDown => 2 * t + 1,
            _ => 0,
        };
    }

    // ---- chapter rules (chapters counted from 1) ----

    private static readonly eSKILL_PROPERTY[] ImmuneCycle =
    [
        eSKILL_PROPERTY.Light, eSKILL_PROPERTY.Nature, eSKILL_PROPERTY.Fire, eSKILL_PROPERTY.Ice, eSKILL_PROPERTY.Dark,
        eSKILL_PROPERTY.Light, eSKILL_PROPERTY.Nature, eSKILL_PROPERTY.Fire, eSKILL_PROPERTY.Ice, eSKILL_PROPERTY.Dark,
    ];

    private static readonly eLIMIT_EFFECT[] LimitCycle =
    [
        eLIMIT_EFFECT.Stun, eLIMIT_EFFECT.Knockback, eLIMIT_EFFECT.FireSpark, eLIMIT_EFFECT.Freeze, eLIMIT_EFFECT.Bleeding,
        eLIMIT_EFFECT.Stun, eLIMIT_EFFECT.Knockback, eLIMIT_EFFECT.FireSpark, eLIMIT_EFFECT.Freeze, eLIMIT_EFFECT.Bleeding,
    ];

    /// <summary>
    /// The last digit of the chapter picks the entry, so chapter 11 reads index 1 (Nature) and
    /// chapter 20 reads index 0 (Light). The table needs all ten entries for that, although the
    /// pattern repeats after five.
    /// </summary>
    public static eSKILL_PROPERTY GetChapterImmune(int chapter)
        => chapter <= 10 ? eSKILL_PROPERTY.None : ImmuneCycle[chapter % 10];

    public static double GetChapterImmuneValue(int chapter, eSKILL_PROPERTY property)
    {
        // The chapter test has to stay beside the comparison: up to chapter 10 the immune property
        // is None, and a None argument would otherwise match it and get 0.7.
        if (chapter <= 10 || property != GetChapterImmune(chapter)) return 1.0;
        return chapter <= 20 ? 0.7 : 0.6;
    }

    /// <summary>
    /// Indexed like the immune cycle: chapter 31 gives Knockback and chapter 40 gives Stun.
    /// </summary>
    public static eLIMIT_EFFECT GetChapterLimitEffect(int chapter)
        => chapter <= 30 ? eLIMIT_EFFECT.None : LimitCycle[chapter % 10];

    // ---- progress values ----

    public static double GetCurrentValue(eACHIEVEMENT achievement)
    {
        var mgr = PlayerDataMgr.Instance;
        var data = mgr?.GameData;
        if (mgr is null || data is null) return 0;
        // Totals and the player level are read live from the save. Other achievements use the
        // counter stored under their enum name, or 0 when none has been stored.
        return achievement switch
        {
            eACHIEVEMENT.TotalSkillLevel => mgr.GetTotalSkillLv(),
            eACHIEVEMENT.CollectSkill => mgr.GetCountSkill(),
            eACHIEVEMENT.OwnArtifact => mgr.GetCountAritifact(),
            eACHIEVEMENT.TotalArtifactLevel => mgr.GetTotalArtifactLv(),
            eACHIEVEMENT.TotalEquipmentLevel => mgr.GetTotalEquipmentLv(),
            eACHIEVEMENT.ReachPlayerLevel => data.PlayerLevel,
            _ => data.AchievementData is not null && data.AchievementData.TryGetValue(EnumName.Of(achievement), out var a)
                ? a.CurrentValue
                : 0,
        };
    }

    public static int GetAttendanceCurrent(eATTENDANCE_SUBJECT key)
    {
        var data = PlayerDataMgr.Instance?.GameData;
        if (data is null) return 0;
        switch (key)
        {
            case eATTENDANCE_SUBJECT.Login: return data.AttendanceDay;
            case eATTENDANCE_SUBJECT.Level: return data.PlayerLevel;
            case eATTENDANCE_SUBJECT.PlayCount:
                int sum = 0;
                if (data.PlayCountArray is not null)
                    foreach (int c in data.PlayCountArray) sum += c;
                return sum;
            case eATTENDANCE_SUBJECT.DailyShop: return data.DailyShopBuyCount;
            case eATTENDANCE_SUBJECT.ShowAds: return data.ShowAdCount;
            case eATTENDANCE_SUBJECT.InApp: return data.InAppPurchaseCount;
            default: return 0;
        }
    }

    // ---- ability texts of the skill level steps (steps 1, 3, 5, 7) ----

    private static readonly string[][] SkillAbilityTerms =
    [
        // MagicBall
        ["약탈", "약탈 설명1", "약탈", "약탈 설명2", "약탈 잭팟", "약탈 잭팟 설명2", "마법구 연사", "마법구 연사 설명"],
        // Fireball
        ["불꽃놀이", "불꽃놀이 설명1", "불꽃놀이", "불꽃놀이 설명2", "불꽃놀이", "불꽃놀이 설명2", "파이어볼 연사", "파이어볼 연사 설명"],
        // FrostArrow
        ["서리", "서리 설명", "정밀 타격", "정밀 타격 설명", "얼음 관통", "얼음 관통 설명", "얼음 화살 연사", "얼음 화살 연사 설명"],
        // Lightning
        ["감전 충격", "감전 충격 설명", "충격 확산", "충격 확산 설명", "낙뢰", "낙뢰 설명", "강력한 일격", "강력한 일격 설명"],
        // Whirlwind
        ["끌어당기는 힘", "끌어당기는 힘 설명", "기절", "기절 설명", "회오리 증식", "회오리 증식 설명", "회오리 증식", "회오리 증식 설명"],
        // FlameBurst
        ["성벽 화염", "성벽 화염 설명1", "성벽 화염", "성벽 화염 설명2", "성벽 화염", "성벽 화염 설명3", "성벽 화염 강화", "성벽 화염 강화 설명"],
        // IceMeteor
        ["거대화", "거대화 설명", "충격파", "충격파 설명", "충격파 강화", "충격파 강화 설명1", "충격파 강화", "충격파 강화 설명2"],
        // Log
        ["통나무 굴리기", "통나무 굴리기 설명", "점화", "점화 설명", "넉백 강화", "넉백 강화 설명", "강한 충격", "강한 충격 설명"],
        // ShadowBlade
        ["복제", "복제 설명1", "복제", "복제 설명2", "복제", "복제 설명3", "복제", "복제 설명4"],
        // DarkBeam
        ["굴절", "굴절 설명1", "굴절", "굴절 설명2", "어둠 공격 증폭", "어둠 공격 증폭 설명", "어둠 공격 가속", "어둠 공격 가속 설명"],
        // LightBeam
        ["기절", "기절 설명", "지원 사격", "지원 사격 설명", "지원 사격 강화", "지원 사격 강화 설명1", "지원 사격 강화", "지원 사격 강화 설명2"],
    ];

    /// <summary>
    /// The row is the number of the eMERGE_SKILL value, and each row holds four pairs of name term
    /// and description term. A new skill must therefore be added at the position of its enum
    /// number.
    /// </summary>
    private static readonly string[][] MergeSkillAbilityTerms =
    [
        // FireShuriken
        ["화상", "화상 설명", "잔열", "잔열 설명", "잔열 증폭", "잔열 증폭 설명", "화염 표창 연사", "화염 표창 연사 설명"],
        // IceTornado
        ["분열", "서리 폭풍 분열 설명", "분열 강화", "서리 폭풍 분열 강화 설명", "분열 강화", "서리 폭풍 분열 강화 설명2", "분열 강화", "서리 폭풍 분열 강화 설명3"],
        // LightningSpear
        ["관통 Lv.1", "관통Lv1 설명", "관통 Lv.2", "관통Lv2 설명", "관통 Lv.3", "관통Lv3 설명", "번개창 연사", "번개창 연사 설명"],
    ];

    /// <summary>Every term the level-step texts use, for the checks over the terms file.</summary>
    public static IEnumerable<string> SkillAbilityTermList()
    {
        // Terms used in several steps are yielded again each time, so the sequence contains
        // duplicates.
        foreach (var row in SkillAbilityTerms) foreach (var t in row) yield return t;
        foreach (var row in MergeSkillAbilityTerms) foreach (var t in row) yield return t;
    }

    public static SkillAbilityData? GetSkillAbility(eSKILL skill, int step)
        => StepAbility(SkillAbilityTerms, (int)skill, step);

    public static SkillAbilityData? GetMergeSkillAbility(eMERGE_SKILL mergeSkill, int step)
        => StepAbility(MergeSkillAbilityTerms, (int)mergeSkill, step);

    private static SkillAbilityData? StepAbility(string[][] table, int row, int step)
    {
        if (row < 0 || row >= table.Length) return null;
        if (step is not (1 or 3 or 5 or 7)) return null;
        // Integer division turns the step into the column of its pair: 1, 3, 5 and 7 give 0, 2, 4
        // and 6. Step 5 thus reads the name at column 4 and the description at column 5.
        int col = (step - 1) / 2 * 2;
        return new SkillAbilityData(Terms.Get(table[row][col]), Terms.Get(table[row][col + 1]));
    }
}
