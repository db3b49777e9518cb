/*
 * Checks Util formulas whose inputs come partly from the player's save, the battle data or the
 * language terms. The tests open an OperationWorld, write values straight into its Battle or Data,
 * then call the static Util method, which reads that same state. Values must therefore be set
 * before the call. Texts come out in Korean until Terms.TrySetLanguage switches to English, so the
 * order of those assertions matters.
 */
namespace Castlespin.Game.Tests;

/// <summary>Formulas that read the player's save, the battle hand-off or the terms.</summary>
[Collection("Engine")]
public class UtilPlayerFormulaTests
{
    [Theory]
    [InlineData(1, 104f)]
    [InlineData(2, 112.99604f)]
    [InlineData(3, 125.89203f)]
    public void Skill_damage_level_term_is_single_precision(int level, float term)
    {
        using var world = new OperationWorld(inLobby: false);
        world.Battle.Atk = 100;
        // With Atk at 100 and a factor of 1 the result is the level term alone. The float is
        // widened, not rounded, so a term computed in double would fail.
        Assert.Equal((double)term, Util.GetSkillDamageNoBuff(1, level));
    }

    /// <summary>
    /// The bonus starts at level 3 and is higher at 15, with 14 still on the first step. The long
    /// decimals are 10 × 0.01f and 40 × 0.01f after widening to double.
    /// </summary>
    [Theory]
    [InlineData(2, 0.0)]
    [InlineData(3, 0.09999999776482582)]
    [InlineData(14, 0.09999999776482582)]
    [InlineData(15, 0.3999999910593033)]
    public void Skill_damage_bonus_steps(int level, double bonus)
    {
        using var world = new OperationWorld(inLobby: false);
        world.Battle.Atk = 250;
        // The base damage comes from the method without buffs, so the comparison isolates the
        // bonus and does not depend on the level term.
        double d = Util.GetSkillDamageNoBuff(1.5, level);
        Assert.Equal(d + d * bonus, Util.GetSkillDamage(1.5, level));
    }

    [Fact]
    public void Character_values_pieces_and_equipped_level()
    {
        using var world = new OperationWorld(inLobby: false);
        var wolf = world.Data.CharacterData["Wolf"];
        Assert.Equal(0, Util.GetCharacterValue(eCHARACTER.Wolf));
        // The displayed value fits 15 + 1.5 × (level - 1), which is 13.5 at level 0. For the same
        // untouched Wolf the effective value above is 0, so the two methods differ for a character
        // without a level.
        Assert.Equal(15 - 1.5, Util.GetCharacterValueUI(eCHARACTER.Wolf));
        Assert.Equal(25, Util.GetCharacterLevelUpPiece(eCHARACTER.Wolf));

        // From level 1 the price is 6 + 3 × level: 9 at level 1 and 21 at level 5. The 25 pieces
        // above apply before the first level.
        int[] pieces = [9, 12, 15, 18, 21];
        for (int level = 1; level <= 5; level++)
        {
            wolf.Level = level;
            Assert.Equal(pieces[level - 1], Util.GetCharacterLevelUpPiece(eCHARACTER.Wolf));
        }
        // Relies on the loop leaving Wolf at level 5: 15 + 6 = 21.
        Assert.Equal(15 + 1.5 * 4, Util.GetCharacterValue(eCHARACTER.Wolf));

        Assert.Equal(1, Util.CheckCurrentCharacterLevel(eCHARACTER.King));
        // Wolf already has level 5 but is not equipped, so the answer is -1. Equipping it by name
        // makes the same call return 5.
        Assert.Equal(-1, Util.CheckCurrentCharacterLevel(eCHARACTER.Wolf));
        world.Data.EquippedCharacter = "Wolf";
        Assert.Equal(5, Util.CheckCurrentCharacterLevel(eCHARACTER.Wolf));
    }

    /// <summary>
    /// The results fit one step for every five full levels: 23 gives step 4, shown as +40% or as
    /// stage 4, and level 4 gives step 0. Max is no character and yields empty text.
    /// </summary>
    [Theory]
    [InlineData(eCHARACTER.Archer, 23, "얼음 화살 피해 +40%")]
    [InlineData(eCHARACTER.King, 23, "마법구 강화 4단계")]
    [InlineData(eCHARACTER.Pharaoh, 4, "어둠 광선 피해 +0%")]
    [InlineData(eCHARACTER.Max, 10, "")]
    public void Character_step_text(eCHARACTER ch, int level, string text)
    {
        using var world = new OperationWorld(inLobby: false);
        Assert.Equal(text, Util.GetCharacterStepValue(ch, level));
    }

    [Fact]
    public void Skill_steps_have_abilities_only_at_odd_steps()
    {
        using var world = new OperationWorld(inLobby: false);
        foreach (int step in new[] { 0, 2, 4, 6, 8 })
            Assert.Null(Util.GetSkillAbility(eSKILL.MagicBall, step));
        Assert.Null(Util.GetSkillAbility(eSKILL.Max, 1));
        Assert.Null(Util.GetMergeSkillAbility(eMERGE_SKILL.Max, 1));
        // Values below the enum's range must give null as well as those at its end.
        Assert.Null(Util.GetMergeSkillAbility((eMERGE_SKILL)(-1), 1));

        Assert.Equal(new SkillAbilityData("약탈 잭팟", "추가 코인이 가끔 22개의 잭팟이 됩니다."), Util.GetSkillAbility(eSKILL.MagicBall, 5));
        Terms.TrySetLanguage("en");
        // Odd steps 1, 3 and 5 carry ability levels 1, 2 and 3, so step 5 reads Lv.3. The text
        // follows the language current at the time of the call.
        Assert.Equal(new SkillAbilityData("Pierce Lv.3", "The lightning spear pierces 3 more enemies."),
            Util.GetMergeSkillAbility(eMERGE_SKILL.LightningSpear, 5));
        Assert.Equal("Attack", Util.GetEquipTypeValue(eEQUIP_TYPE.Ring));
        Assert.Equal("", Util.GetEquipTypeValue(eEQUIP_TYPE.None));
    }

    [Fact]
    public void Every_level_step_term_has_both_texts()
    {
        using var world = new OperationWorld(inLobby: false);
        var terms = new List<string>(Util.SkillAbilityTermList());
        // The key is built from the enum name, so a new character before Max needs a matching
        // _Level_Step term or this test fails.
        for (var ch = eCHARACTER.King; ch < eCHARACTER.Max; ch++) terms.Add(ch + "_Level_Step");
        terms.AddRange(["알림", "확인", "취소", "M_스킬 모두 보유", "공격력", "시간", "분", "초", "평가하기", "평가문구"]);
        foreach (var term in terms)
        {
            Assert.True(Terms.Has(term), term);
            Terms.TrySetLanguage("ko");
            string ko = Terms.Get(term);
            Terms.TrySetLanguage("en");
            string en = Terms.Get(term);
            Assert.False(string.IsNullOrWhiteSpace(ko), term);
            Assert.False(string.IsNullOrWhiteSpace(en), term);
            // Only the English text is compared with its key, since several keys are Korean words
            // themselves and may equal their Korean text.
            Assert.NotEqual(term, en);
        }
    }

    [Fact]
    public void Progress_values_read_totals_and_counters()
    {
        using var world = new OperationWorld(inLobby: false);
        var data = world.Data;
        data.PlayerLevel = 7;
        data.AchievementData["Spin"].CurrentValue = 42;
        data.ArtifactData["Shield"].Level = 3;
        data.ArtifactData["Clover"].Level = 2;
        data.PlayCountArray[0] = 4;
        data.PlayCountArray[33] = 5;
        data.AttendanceDay = 3;
        data.ShowAdCount = 6;

        Assert.Equal(7, Util.GetCurrentValue(eACHIEVEMENT.ReachPlayerLevel));
        Assert.Equal(42, Util.GetCurrentValue(eACHIEVEMENT.Spin));
        // Shield at 3 and Clover at 2 give a total level of 5, while OwnArtifact counts the two
        // artifacts and not their levels.
        Assert.Equal(5, Util.GetCurrentValue(eACHIEVEMENT.TotalArtifactLevel));
        Assert.Equal(2, Util.GetCurrentValue(eACHIEVEMENT.OwnArtifact));
        Assert.Equal(world.Players.GetTotalSkillLv(), Util.GetCurrentValue(eACHIEVEMENT.TotalSkillLevel));
        // No equipment is set in this test, so 6 comes from the world's starting save.
        Assert.Equal(6, Util.GetCurrentValue(eACHIEVEMENT.TotalEquipmentLevel));

        // The play counts are summed over the array: 4 at index 0 and 5 at index 33 make 9.
        Assert.Equal(9, Util.GetAttendanceCurrent(eATTENDANCE_SUBJECT.PlayCount));
        Assert.Equal(3, Util.GetAttendanceCurrent(eATTENDANCE_SUBJECT.Login));
        Assert.Equal(7, Util.GetAttendanceCurrent(eATTENDANCE_SUBJECT.Level));
        Assert.Equal(6, Util.GetAttendanceCurrent(eATTENDANCE_SUBJECT.ShowAds));
        Assert.Equal(0, Util.GetAttendanceCurrent(eATTENDANCE_SUBJECT.Max));
    }
}
