/*
 * Checks the figures the battle manager derives from the player's data: attack, rune sums and
 * artifact values, along with login and the start action. The tests edit GameData, call
 * InitRuneData or InitAtk, and read the result, since the stored figures change only when they are
 * rebuilt. Runes feed the attack, so InitRuneData has to run before InitAtk. Attack starts from
 * AtkOrigin, built from player level and equipment slots, and percentages of that base are then
 * added to it.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class BattleMgrTests
{
    /// <summary>
    /// The attack checks compare doubles exactly, so they need this widened factor; a plain 0.01
    /// would give slightly different sums.
    /// </summary>
    private const double Percent = 0.009999999776482582; // 0.01 in single precision, widened

    [Fact]
    public void Attack_sums_its_bonuses_in_order_with_a_single_precision_percent()
    {
        using var world = new OperationWorld(inLobby: false);
        var d = world.Data;
        d.PlayerLevel = 3;
        OwnSkills(d, 5);
        d.CharacterData["King"].Level = 1; // 5 %
        d.CharacterData["Wolf"].Level = 1; // 15 %

        world.Battle.InitAtk();

        Assert.Equal(70, world.Battle.AtkOrigin); // 5 × 3 − 5 + six slots of level 1 at 10
        // Five owned skills neither add nor take away, which leaves 70 × 5 % = 3.5 and 70 × 15 % =
        // 10.5. The single-precision percent keeps the sum just short of 84. The terms are added
        // in the same order as in the battle, because reordering doubles can change the last bits.
        double expected = 70 + 70 * 5 * Percent + 70 * 15 * Percent;
        Assert.Equal(expected, world.Battle.Atk);
        Assert.NotEqual(84, world.Battle.Atk);
    }

    /// <summary>
    /// The base is 60 in both rows: 5 × 1 − 5 for a level 1 player plus six slots at 10. Without
    /// skills half of it is left, 30; with five skills it stays 60.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5)]
    [InlineData(5, 1.0)]
    public void Skill_holding_bonus_breaks_even_at_five_skills(int owned, double factor)
    {
        using var world = new OperationWorld(inLobby: false);
        OwnSkills(world.Data, owned);
        // Level 0 takes out the King's 5 %, so the holding bonus is the only thing acting on the
        // base.
        world.Data.CharacterData["King"].Level = 0;
        world.Battle.InitAtk();
        Assert.Equal(60, world.Battle.AtkOrigin);
        Assert.Equal(60 * factor, world.Battle.Atk);
    }

    [Fact]
    public void Merge_skills_count_toward_the_holding_bonus()
    {
        using var world = new OperationWorld(inLobby: false);
        OwnSkills(world.Data, 4);
        // This skill joins the four plain ones to make five, so the factor is 1 and the base of 60
        // + 3 passes through unchanged. It has to be set after OwnSkills, which zeroes the merge
        // skills.
        world.Data.MergeSkillLevelData["FireShuriken"] = 2;
        world.Data.CharacterData["King"].Level = 0;
        world.Data.EquipSlotData["Weapon"].Level = 3; // 13 instead of 10
        world.Battle.InitAtk();
        Assert.Equal(63, world.Battle.AtkOrigin);
        Assert.Equal(63, world.Battle.Atk);
    }

    [Fact]
    public void Runes_sum_per_property_across_slots_and_raise_the_attack()
    {
        using var world = new OperationWorld(inLobby: false);
        var runes = world.Tables.RuneDataCtrl.RuneDataTable;
        var battle = world.Battle;

        battle.InitRuneData();
        Assert.Equal(0, battle.GetRuneValue(eRUNE_PROPERTY.AttackPowerIncrease));
        Assert.False(battle.IsEquipRune(eRUNE_PROPERTY.AttackPowerIncrease));

        world.Data.EquipSlotData["Hat"].RuneSlot[0] = new RuneKey(eTIER.D, eEQUIP_TYPE.Hat, eRUNE_PROPERTY.AttackPowerIncrease);
        // The same property sits on another item, in another rune slot and at another tier, so the
        // sum has to gather across all three.
        world.Data.EquipSlotData["Ring"].RuneSlot[4] = new RuneKey(eTIER.SS, eEQUIP_TYPE.Ring, eRUNE_PROPERTY.AttackPowerIncrease);
        world.Data.EquipSlotData["Ring"].RuneSlot[2] = new RuneKey(eTIER.A, eEQUIP_TYPE.Ring, eRUNE_PROPERTY.DamageToBossIncrease);
        battle.InitRuneData();

        double attack = runes[eRUNE_PROPERTY.AttackPowerIncrease].GetValue(eTIER.D) + runes[eRUNE_PROPERTY.AttackPowerIncrease].GetValue(eTIER.SS);
        Assert.Equal(attack, battle.GetRuneValue(eRUNE_PROPERTY.AttackPowerIncrease));
        Assert.Equal(runes[eRUNE_PROPERTY.DamageToBossIncrease].GetValue(eTIER.A), battle.GetRuneValue(eRUNE_PROPERTY.DamageToBossIncrease));
        Assert.True(battle.IsEquipRune(eRUNE_PROPERTY.DamageToBossIncrease));
        // Three runes make two entries because the sums are keyed by property.
        Assert.Equal(2, battle.CurrentRuneValue.Count);

        OwnSkills(world.Data, 5);
        world.Data.CharacterData["King"].Level = 0;
        battle.InitAtk();
        // The rune sum is itself a percentage, so it is scaled by Percent and applied to the base
        // of 60.
        Assert.Equal(60 + 60 * attack * Percent, battle.Atk);

        // taking the runes off empties the sums on the next rebuild
        world.Data.EquipSlotData["Hat"].RuneSlot[0] = null;
        world.Data.EquipSlotData["Ring"].RuneSlot[4] = null;
        world.Data.EquipSlotData["Ring"].RuneSlot[2] = null;
        battle.InitRuneData();
        Assert.Empty(battle.CurrentRuneValue);
    }

    [Fact]
    public void Artifacts_are_owned_from_level_one_and_valued_by_the_table()
    {
        using var world = new OperationWorld(inLobby: false);
        Assert.False(world.Battle.CheckArtifact(eARTIFACT.GoldenSword));
        Assert.Equal(0, world.Battle.GetArtifactValue(eARTIFACT.GoldenSword));
        // Level alone decides ownership: at 0 the value reads as 0, and at 1 it is the table's
        // 0.7.
        world.Data.ArtifactData["GoldenSword"].Level = 1;
        Assert.True(world.Battle.CheckArtifact(eARTIFACT.GoldenSword));
        Assert.Equal(0.7, world.Battle.GetArtifactValue(eARTIFACT.GoldenSword));
    }

    [Fact]
    public void Login_counts_the_daily_login_then_computes_runes_and_attack()
    {
        using var world = new OperationWorld(inLobby: false);
        world.Data.EquipSlotData["Hat"].RuneSlot[1] = new RuneKey(eTIER.C, eEQUIP_TYPE.Hat, eRUNE_PROPERTY.CritChanceIncrease);
        world.Battle.Login();
        world.Battle.Login();
        Assert.Equal(1, world.Data.DailyQuestData["Login"].CurrentValue); // capped at the quest's target
        // The test never calls InitRuneData or InitAtk itself, so a filled rune sum and a positive
        // attack must come from Login.
        Assert.True(world.Battle.IsEquipRune(eRUNE_PROPERTY.CritChanceIncrease));
        Assert.True(world.Battle.Atk > 0);
    }

    [Fact]
    public void The_start_action_runs_once()
    {
        using var world = new OperationWorld(inLobby: false);
        var battle = world.Battle;
        var ran = new List<string>();
        battle.SetPlayEvent(() => ran.Add("first"));
        // Setting a second action replaces the first instead of adding to it, and Play uses it up,
        // so the second Play runs nothing.
        battle.SetPlayEvent(() =>
        {
            battle.GameType = eGAME_TYPE.Dungeon;
            ran.Add("second");
        });
        battle.Play();
        battle.Play();
        Assert.Equal(["second"], ran);
        Assert.Equal(eGAME_TYPE.Dungeon, battle.GameType);
    }

    /// <summary>
    /// Gives level 1 to the first count skills in the dictionary's own order and 0 to the rest, and
    /// clears the merge skills so they cannot add to the holding count. The keys are copied first
    /// so that writing to the dictionary does not disturb the loop.
    /// </summary>
    private static void OwnSkills(GameData data, int count)
    {
        int i = 0;
        foreach (var k in data.SkillLevelData.Keys.ToList()) data.SkillLevelData[k] = i++ < count ? 1 : 0;
        foreach (var k in data.MergeSkillLevelData.Keys.ToList()) data.MergeSkillLevelData[k] = 0;
    }
}
