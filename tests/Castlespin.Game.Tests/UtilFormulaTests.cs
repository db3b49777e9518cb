/*
 * Calls static Util formulas directly and compares them with literal tables of prices, curves,
 * chapter rules and mission data. No host, save or random source is set up, and the class has no
 * Collection attribute, so xUnit may run it beside the engine tests. A formula that begins to read
 * shared engine state no longer belongs here. Expected numbers are mostly compared exactly, so a
 * change of rounding or of float to double arithmetic shows up as a failure.
 */
namespace Castlespin.Game.Tests;

/// <summary>Balance formulas that need no player: the published prices and curves, to the last bit.</summary>
public class UtilFormulaTests
{
    /// <summary>
    /// The merge price is twice the already truncated stone price: level 5 gives 38, then 76.
    /// Doubling before truncation could yield odd merge prices, and the table has none. Levels 0
    /// and 1 cost the same.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 10)]
    [InlineData(1, 5, 10)]
    [InlineData(2, 8, 16)]
    [InlineData(3, 15, 30)]
    [InlineData(4, 25, 50)]
    [InlineData(5, 38, 76)]
    [InlineData(6, 55, 110)]
    [InlineData(7, 76, 152)]
    public void Skill_stone_costs_truncate_before_doubling(int level, int stones, int mergeStones)
    {
        Assert.Equal(stones, Util.GetSkillStoneCost(level));
        Assert.Equal(mergeStones, Util.GetMergeSkillStoneCost(level));
    }

    /// <summary>
    /// Levels -3 and 0 cost the same as level 1. The merge price is twice the skill price, while
    /// the artifact price has its own curve and merely meets the skill price at level 2, where both
    /// are 7000.
    /// </summary>
    [Theory]
    [InlineData(0, 4500, 9000, 3000)]
    [InlineData(1, 4500, 9000, 3000)]
    [InlineData(2, 7000, 14000, 7000)]
    [InlineData(-3, 4500, 9000, 3000)]
    public void Gold_prices_floor_the_level_at_one(int level, int skill, int merge, int artifact)
    {
        Assert.Equal(skill, Util.GetSkillUpgradeCost(level));
        Assert.Equal(merge, Util.GetMergeSkillUpgradeCost(level));
        Assert.Equal(artifact, Util.GetArtifactCost(level));
    }

    [Fact]
    public void Curves_are_single_precision_widened()
    {
        Assert.Equal(1500.0, Util.GetLevelExp(1));
        // The fraction is exactly 1749/4096, and floats near 3328 lie 1/4096 apart. The result is
        // thus a float widened to double, and computing it in double would break the equality.
        Assert.Equal(3328.427001953125, Util.GetLevelExp(2));
        Assert.Equal(1035.264892578125, Util.GetEquipUpgradeGold(2));
        Assert.Equal(1000, Util.GetTargetBattlePoint(1));
        // From level 1 to 49 the target rises by 4800, an average of 100 a level.
        Assert.Equal(5800, Util.GetTargetBattlePoint(49));
        Assert.Equal(10.0, Util.GetEquipValue(1));
        Assert.Equal(23.5, Util.GetEquipValue(10));
    }

    [Fact]
    public void Equipment_scrolls_for_levels_one_to_seven()
    {
        // The increases are 3, 4, 3, 4, 4 and 4, so no constant amount per level reproduces this
        // table.
        int[] expected = [3, 6, 10, 13, 17, 21, 25];
        for (int level = 1; level <= 7; level++) Assert.Equal(expected[level - 1], Util.GetEquipUpgradeScroll(level));
    }

    /// <summary>
    /// costs[i] belongs to level i + 1, and the array length decides how many levels are checked:
    /// three for D, C and B, two for A.
    /// </summary>
    [Theory]
    [InlineData(eTIER.D, new[] { 1300.0, 2700, 4100 })]
    [InlineData(eTIER.C, new[] { 3800.0, 7600, 11500 })]
    [InlineData(eTIER.B, new[] { 10600.0, 21300, 32000 })]
    [InlineData(eTIER.A, new[] { 29600.0, 59200 })]
    public void Character_upgrade_cost_by_tier(eTIER tier, double[] costs)
    {
        for (int i = 0; i < costs.Length; i++) Assert.Equal(costs[i], Util.GetCharacterUpgradeCost(i + 1, tier));
    }

    [Theory]
    [InlineData(8, 2f)]
    [InlineData(9, 1.8f)]
    [InlineData(20, 1.8f)]
    [InlineData(21, 1.4f)]
    public void Cooltime_cuts_start_at_nine_and_twenty_one(int level, float approx)
    {
        // Levels 9 to 20 cut 10 % and levels from 21 cut 30 %. Both literals are one float step
        // below 0.1f and 0.3f, and they must stay so for the exact comparison below to hold.
        float expected = level < 9 ? 2f : level < 21 ? 2f - 0.099999994f * 2f : 2f - 0.29999998f * 2f;
        float got = Util.GetSkillCooltime(2f, level);
        Assert.Equal(expected, got);
        // Checks the plain decimal value to five places, so a mistake in the expected expression
        // above cannot hide.
        Assert.Equal(approx, got, 5);
    }

    /// <summary>
    /// Nothing is immune up to chapter 10. After that the order restarts with each ten: 11 and 21
    /// are Nature, 14 and 34 are Dark. Light covers both 15 and 20, because 20 still belongs to the
    /// ten that began at 11.
    /// </summary>
    [Theory]
    [InlineData(1, eSKILL_PROPERTY.None)]
    [InlineData(10, eSKILL_PROPERTY.None)]
    [InlineData(11, eSKILL_PROPERTY.Nature)]
    [InlineData(12, eSKILL_PROPERTY.Fire)]
    [InlineData(14, eSKILL_PROPERTY.Dark)]
    [InlineData(15, eSKILL_PROPERTY.Light)]
    [InlineData(20, eSKILL_PROPERTY.Light)]
    [InlineData(21, eSKILL_PROPERTY.Nature)]
    [InlineData(34, eSKILL_PROPERTY.Dark)]
    public void Chapter_immune_property(int chapter, eSKILL_PROPERTY property)
        => Assert.Equal(property, Util.GetChapterImmune(chapter));

    /// <summary>
    /// The factor drops below 1 only when the property is the chapter's own immune one: 0.7 in
    /// chapters 11 and 20, 0.6 in 21 and 34. None stays at 1.0 even in chapter 25.
    /// </summary>
    [Theory]
    [InlineData(10, eSKILL_PROPERTY.Light, 1.0)]
    [InlineData(11, eSKILL_PROPERTY.Nature, 0.7)]
    [InlineData(11, eSKILL_PROPERTY.Fire, 1.0)]
    [InlineData(20, eSKILL_PROPERTY.Light, 0.7)]
    [InlineData(21, eSKILL_PROPERTY.Nature, 0.6)]
    [InlineData(34, eSKILL_PROPERTY.Dark, 0.6)]
    [InlineData(25, eSKILL_PROPERTY.None, 1.0)]
    public void Chapter_resistance(int chapter, eSKILL_PROPERTY property, double factor)
        => Assert.Equal(factor, Util.GetChapterImmuneValue(chapter, property));

    /// <summary>
    /// Blocking starts at chapter 31, so 30 is the last one tested that blocks nothing.
    /// </summary>
    [Theory]
    [InlineData(1, eLIMIT_EFFECT.None)]
    [InlineData(30, eLIMIT_EFFECT.None)]
    [InlineData(31, eLIMIT_EFFECT.Knockback)]
    [InlineData(32, eLIMIT_EFFECT.FireSpark)]
    [InlineData(33, eLIMIT_EFFECT.Freeze)]
    [InlineData(34, eLIMIT_EFFECT.Bleeding)]
    public void Chapter_blocked_effect(int chapter, eLIMIT_EFFECT effect)
        => Assert.Equal(effect, Util.GetChapterLimitEffect(chapter));

    /// <summary>
    /// The last two rows show the fallback: None and a number outside the enum both give 0 instead
    /// of throwing, whatever the tier.
    /// </summary>
    [Theory]
    [InlineData(eABILITY.BossDamageBuff, eTIER.D, 5)]
    [InlineData(eABILITY.CastleHpBuff, eTIER.SS, 30)]
    [InlineData(eABILITY.AtkBuff, eTIER.B, 7)]
    [InlineData(eABILITY.CriticalDamageBuff, eTIER.SS, 13)]
    [InlineData(eABILITY.BossHpDecreased, eTIER.D, 3)]
    [InlineData(eABILITY.CastleRecorvery, eTIER.A, 4)]
    [InlineData(eABILITY.BossSpeedDown, eTIER.S, 9)]
    [InlineData(eABILITY.None, eTIER.SS, 0)]
    [InlineData((eABILITY)99, eTIER.A, 0)]
    public void Ability_values(eABILITY ability, eTIER tier, int value)
        => Assert.Equal(value, Util.GetAbilityValue(ability, tier));

    [Fact]
    public void Small_numeric_helpers()
    {
        // The upper bound is excluded: 1 + 2 + … + 9 is 45, and including 10 would make 55.
        Assert.Equal(45, Util.GetRangeSum(1, 10));
        // ties go to the even neighbour
        Assert.Equal(0, Util.GetAxisYtoLayer(0.01f));
        // The results fit -50 × y: 0.01 gives -0.5 and rounds to 0, 0.05 gives -2.5 and rounds to
        // -2, -0.03 gives 1.5 and rounds to 2. Higher objects get lower layers.
        Assert.Equal(-2, Util.GetAxisYtoLayer(0.05f));
        Assert.Equal(2, Util.GetAxisYtoLayer(-0.03f));
        Assert.Equal(-100, Util.GetAxisYtoLayer(2f));
        Assert.True(Util.IsFloatEqual(0.1f, 0.1f));
        // The two values differ by about 1e-7, so the tolerance must be smaller than that.
        Assert.False(Util.IsFloatEqual(0.1f, 0.1f + 1e-8f * 10));
        // Works backwards from the reduced price to the one before the discount: 7000 / (1 - 0.30)
        // = 10,000.
        Assert.Equal("10,000", Util.GetDiscountPrice(7000m, 30f));
        Assert.Equal("5,000", Util.GetDiscountPrice(5000m, 0f));
    }

    [Fact]
    public void Mission_tables_follow_the_mission_order()
    {
        // Both tables are indexed by the enum's number, so adding or moving a mission means
        // changing both at the same position.
        Assert.Equal((int)eMISSION_LIST.Max, Util.InGame_MissionReward.Length);
        Assert.Equal((int)eMISSION_LIST.Max, Util.InGame_MissionTarget.Length);
        // The target is 100, so read it from the table and not from the member's name.
        Assert.Equal(100, Util.InGame_MissionTarget[(int)eMISSION_LIST.Kill50Enemies]);
        Assert.Equal(3, Util.InGame_MissionTarget[(int)eMISSION_LIST.Win5RareSpinsInARow]);
        Assert.Equal(500, Util.InGame_MissionTarget[(int)eMISSION_LIST.Hold500Coins]);
        Assert.Equal(100, Util.InGame_MissionReward[(int)eMISSION_LIST.Win3LegendSpins]);
        Assert.Equal([10, 20, 30, 40, 51], Util.RewardWaves);
        Assert.Equal(['k', 'm', 'b', 't'], Util.AssetValue);
    }
}
