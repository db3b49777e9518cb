/*
 * Checks the order and look of the rune tiles on the equipment tab, and the rule that greys a
 * rune. The first test fills an EquipWorld inventory in scrambled order, opens the tab and reads
 * the tiles back for order, greying, marks and the type filter. The second asks CheckNotUseRune
 * directly while it changes SkillLevelData, the save data that decides the greying.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class RuneListTests
{
    private static RuneKey R(eTIER tier, eEQUIP_TYPE type, eRUNE_PROPERTY p) => new(tier, type, p);

    [Fact]
    public void Usable_runes_come_by_tier_type_and_property_then_the_greyed_ones_and_the_filter_keeps_one_type()
    {
        using var w = new EquipWorld(d =>
        {
            EquipWorld.OwnEverySkill(d);
            // Level 0 counts as not owned, which greys both Fireball runes below, the damage one
            // and the cooldown one.
            d.SkillLevelData["Fireball"] = 0;
        });
        var ssFireball = R(eTIER.SS, eEQUIP_TYPE.Hat, eRUNE_PROPERTY.FireballDamageIncrease);
        var dRingFireball = R(eTIER.D, eEQUIP_TYPE.Ring, eRUNE_PROPERTY.FireballCooldownReduction);
        var dHatAtk = R(eTIER.D, eEQUIP_TYPE.Hat, eRUNE_PROPERTY.AttackPowerIncrease);
        var dRingCrit = R(eTIER.D, eEQUIP_TYPE.Ring, eRUNE_PROPERTY.CritChanceIncrease);
        var aRingBoss = R(eTIER.A, eEQUIP_TYPE.Ring, eRUNE_PROPERTY.DamageToBossIncrease);
        var aHatBoss = R(eTIER.A, eEQUIP_TYPE.Hat, eRUNE_PROPERTY.DamageToBossIncrease);
        var aHatCrit = R(eTIER.A, eEQUIP_TYPE.Hat, eRUNE_PROPERTY.CritChanceIncrease);
        foreach (var key in new[] { dRingFireball, dHatAtk, ssFireball, dRingCrit, aRingBoss, aHatBoss }) w.Hold(key, 2);
        w.Hold(aHatCrit, 1, locked: true);
        w.Data.NewRuneList.Add(Util.GetRuneKeyStr(dHatAtk));
        w.ShowTab();

        // Higher tiers come first, then Hat before Ring, then the property, so both A hats stand
        // ahead of the A ring. Greying outranks the tier: the SS Fireball hat comes after the D
        // runes, and the two greyed runes are again sorted by tier.
        Assert.Equal(new[] { aHatCrit, aHatBoss, aRingBoss, dHatAtk, dRingCrit, ssFireball, dRingFireball },
            w.Panel.ShownTiles().Select(t => t.Key));
        Assert.Equal(new[] { false, false, false, false, false, true, true }, w.Panel.ShownTiles().Select(t => t.IsGreyed));
        var tiles = w.Panel.ShownTiles().ToArray();
        Assert.Equal("x1", tiles[0]._amountTxt!.Text);
        Assert.True(tiles[0]._lockObj!.ActiveSelf);
        Assert.True(tiles[3]._noticeNewObj!.ActiveSelf);
        Assert.False(tiles[4]._noticeNewObj!.ActiveSelf);

        // opening a rune takes its mark off without a save
        w.Calls();
        tiles[3].OnClickRuneInfo();
        Assert.Empty(w.Data.NewRuneList);
        Assert.False(tiles[3]._noticeNewObj!.ActiveSelf);
        Assert.Equal(0, w.Saves(w.Calls()));
        w.Popups.RuneInfo!.OnClickClose();

        string[] labels = new string[7];
        // The filter cycles through seven states, no filter and six types. Six clicks lead from
        // Hat in labels[0] to Ring in labels[5], and the seventh returns to None.
        for (int i = 0; i < 6; i++)
        {
            w.Panel.OnClickSortToggle();
            labels[i] = w.Panel._sortTxt!.Text;
        }
        Assert.Equal(eEQUIP_TYPE.Ring, w.Panel._sortType);
        Assert.Equal(new[] { aRingBoss, dRingCrit, dRingFireball }, w.Panel.ShownTiles().Select(t => t.Key));
        w.Panel.OnClickSortToggle();
        Assert.Equal(eEQUIP_TYPE.None, w.Panel._sortType);
        Assert.Equal(Terms.Get(EquipmentPanel.AllTerm), w.Panel._sortTxt!.Text);
        Assert.Equal(Terms.Get("Hat"), labels[0]);
        Assert.Equal(Terms.Get("Ring"), labels[5]);
        Assert.Equal(7, w.Panel.ShownTiles().Count());
    }

    /// <summary>
    /// The skill cannot be read off the property name: ArrowDamageIncrease depends on MagicBall. A
    /// null skill marks a property tied to no single skill, whose rune stays usable even with every
    /// level at 0.
    /// </summary>
    [Theory]
    [InlineData(eRUNE_PROPERTY.ArrowDamageIncrease, "MagicBall")]
    [InlineData(eRUNE_PROPERTY.TornadoCooldownReduction, "Whirlwind")]
    [InlineData(eRUNE_PROPERTY.GlacierFallDamageIncrease, "IceMeteor")]
    [InlineData(eRUNE_PROPERTY.DarkSkillDamageIncrease, "DarkBeam")]
    [InlineData(eRUNE_PROPERTY.LightBeamCooldownReduction, "LightBeam")]
    [InlineData(eRUNE_PROPERTY.FireSkillDamageIncrease, null)]
    [InlineData(eRUNE_PROPERTY.DamageToBossIncrease, null)]
    public void A_rune_is_greyed_while_its_skill_is_not_owned(eRUNE_PROPERTY property, string? skill)
    {
        using var w = new EquipWorld(EquipWorld.OwnEverySkill);
        var key = new RuneKey(eTIER.B, eEQUIP_TYPE.Shoes, property);
        Assert.False(key.CheckNotUseRune());
        // The keys are copied first, so the loop does not enumerate the collection it writes to.
        foreach (var name in w.Data.SkillLevelData.Keys.ToArray()) w.Data.SkillLevelData[name] = 0;
        Assert.Equal(skill is not null, key.CheckNotUseRune());
        if (skill is null) return;
        w.Data.SkillLevelData[skill] = 1;
        Assert.False(key.CheckNotUseRune());
        // a skill the save lacks counts as not owned
        w.Data.SkillLevelData.Remove(skill);
        Assert.True(key.CheckNotUseRune());
    }
}
