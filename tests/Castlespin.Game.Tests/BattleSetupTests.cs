/*
 * Checks what a battle's opening state is made of: castle hit points, coins, speed, bonuses and
 * shield, and the effects that land or wear off some time later. Each test builds its own
 * BattleWorld, writes player data, runes or artifacts, and only then calls Enter, because the
 * setup reads those values on the way in. Results are read from world.Gm and labels from world.Ui,
 * with RunGameTime moving the battle clock between reads. The tests enter with play: false, and
 * only the one that counts plays calls Play itself.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class BattleSetupTests
{
    /// <summary>
    /// The single-precision 0.01 widened to double, so that expected values carry the same tiny
    /// error as the results. 1900 × 1.1 would differ from 1900 * (10 * Percent + 1) by about
    /// 0.000004, which a comparison at 6 decimals can notice.
    /// </summary>
    private const double Percent = 0.009999999776482582;

    /// <summary>
    /// The rows give 1500 at level 1 and 1900 at level 5. Rune and archer percentages are summed
    /// before they multiply that base: 10 + 10 gives 1500 × 1.2 = 1800, while applying them in turn
    /// would give 1500 × 1.1 × 1.1 = 1815.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1500)]
    [InlineData(5, 0, 0, 1900)]
    [InlineData(5, 10, 0, 1900 * (10 * Percent + 1))]
    [InlineData(1, 10, 1, 1799.9999932944775)]  // the archer at level 1 adds 10: 1500 × 1.2 in single-precision hundredths
    [InlineData(5, 0, 5, 2165.9999940544367)]   // at level 5 it adds 14
    public void Castle_hit_points_come_from_level_runes_and_the_archer(int level, double rune, int archerLevel, double expected)
    {
        using var world = new BattleWorld();
        world.Data.PlayerLevel = level;
        world.Data.CharacterData["Archer"].Level = archerLevel;
        world.Battle.CurrentRuneValue[eRUNE_PROPERTY.BarrierHealthIncrease] = rune;
        world.Enter(play: false);

        Assert.Equal(expected, world.Gm.MaxHp, 6);
        // The rune and archer shares are already inside MaxHpOrigin, so the original is not the
        // bare level value.
        Assert.Equal(world.Gm.MaxHp, world.Gm.MaxHpOrigin);
        Assert.Equal(world.Gm.MaxHp, world.Gm.CurrentHp);
    }

    /// <summary>
    /// The time scale is the step plus one, so a stored step of 2 runs at 3. Before the tutorial is
    /// cleared the battle also starts with 120 coins instead of 50.
    /// </summary>
    [Theory]
    [InlineData(true, 2f, 50, 3f)]
    [InlineData(false, 2f, 120, 1f)] // before the tutorial: step forced to 0
    public void Coins_and_speed_at_the_start(bool tutorialClear, float step, double coins, float scale)
    {
        using var world = new BattleWorld(tutorialClear);
        world.Data.GameStep = step;
        world.Enter(play: false);
        Assert.Equal(coins, world.Gm.Coin);
        Assert.Equal(20, world.Gm.Cost);
        Assert.Equal(scale, GameTime.Scale);
        // The forced 0 is written back to the player data, not merely applied to the clock.
        Assert.Equal(tutorialClear ? step : 0f, world.Data.GameStep);
        Assert.Equal(1, world.Gm.SlotLevel);
    }

    /// <summary>
    /// Stores the artifact under its enum name at level 1, replacing any state held there. It has
    /// to run before Enter, which applies the start artifacts.
    /// </summary>
    private static void Own(BattleWorld w, eARTIFACT a) => w.Data.ArtifactData[EnumName.Of(a)] = new ArtifactState { Level = 1, Count = 1 };

    // level 1 values: supply box 30 coins, spring 5, power glove 10, scope 10
    [Theory]
    [InlineData(eARTIFACT.SupplyBox, 30, 0, 0, 0, "+30")]
    [InlineData(eARTIFACT.Spring, 0, 5, 0, 0, "+5%")]
    [InlineData(eARTIFACT.PowerGlove, 0, 0, 10, 0, "+10%")]
    [InlineData(eARTIFACT.Scope, 0, 0, 0, 10, "+10%")]
    public void Start_artifacts_add_their_values(eARTIFACT artifact, double coins, int cooldown, double atk, int critical, string label)
    {
        using var world = new BattleWorld();
        Own(world, artifact);
        world.Enter(play: false);
        var gm = world.Gm;
        // Comparing the four values together also proves that an artifact leaves the other three
        // alone; 50 is the plain starting amount of coins.
        Assert.Equal((50 + coins, cooldown, atk, critical), (gm.Coin, gm.CoolDownBuff, gm.AtkBuff, gm.CriticalAtkBuff));
        var ui = world.Ui;
        var shown = artifact switch
        {
            eARTIFACT.SupplyBox => ui.UI_Bottom.SupplyBox,
            eARTIFACT.Spring => ui.UI_Top.Spring,
            eARTIFACT.PowerGlove => ui.UI_Top.PowerGlove,
            _ => ui.UI_Top.Scope,
        };
        Assert.Equal(label, shown!.Text);
        // Only the spring row has a cooldown; its total label carries no plus sign, unlike the
        // artifact's own label.
        if (cooldown > 0) Assert.Equal(cooldown + "%", ui.UI_Top._cooltimeTxt!.Text);
    }

    // hourglass and red button: +30 for their value in seconds (30 at level 1), then 30 off but never below 0
    [Theory]
    [InlineData(eARTIFACT.Hourglass, 0, 30, 0)]
    [InlineData(eARTIFACT.Hourglass, 10, 40, 10)]   // a gain meanwhile stays
    [InlineData(eARTIFACT.Hourglass, -20, 10, 0)]   // a loss meanwhile: ends at 0, not -20
    [InlineData(eARTIFACT.RedButton, 0, 30, 0)]
    [InlineData(eARTIFACT.RedButton, 10, 40, 10)]
    [InlineData(eARTIFACT.RedButton, -20, 10, 0)]
    public void Timed_start_artifacts_wear_off_after_their_value_in_seconds(eARTIFACT artifact, int change, double during, double after)
    {
        using var world = new BattleWorld();
        Own(world, artifact);
        world.Enter(play: false);
        var gm = world.Gm;
        bool hourglass = artifact == eARTIFACT.Hourglass;
        double Read() => hourglass ? gm.CoolDownBuff : gm.AtkBuff;
        Assert.Equal(30, Read());
        Assert.Equal("+30%", (hourglass ? world.Ui.UI_Top.Hourglass : world.Ui.UI_Top.RedButton)!.Text);
        if (hourglass) gm.CoolDownBuff += change;
        else gm.AtkBuff += change;
        // 29.9 s is just short of the 30 s the effect lasts and the next 0.2 s passes it, so the
        // two reads bracket the end without depending on an exact frame.
        world.RunGameTime(29.9);
        Assert.Equal(during, Read());
        world.RunGameTime(0.2);
        Assert.Equal(after, Read());
    }

    [Fact]
    public void Reversed_fate_swaps_attack_and_castle_bonuses_and_the_castle_follows()
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        var gm = world.Gm;
        // The fraction shows that the swap keeps whole points only: 12.7 becomes 12 for the
        // castle, and the second swap brings back 12, not 12.7.
        gm.AtkBuff = 12.7;
        gm.HpBuff = 5;
        gm.CurrentHp = 1000;
        gm.SwapAtkBuffAndHpBuff();
        Assert.Equal((5.0, 12), (gm.AtkBuff, gm.HpBuff));
        // HpBuff was set directly, so MaxHp still stood at 1500. The swap adds just the
        // difference, 12 - 5 = 7 points, or about 105, which gives 1605 and not 1680.
        Assert.Equal(1500 + 7 * Percent * 1500, gm.MaxHp, 6);     // 12 - 5 points more of the original
        Assert.Equal(1000 + 7 * Percent * 1500, gm.CurrentHp, 6); // a rise lifts the castle by the gain
        Assert.Equal(("5%", "12%"), (world.Ui.UI_Top._atkTxt!.Text, world.Ui.UI_Top._hpTxt!.Text));

        gm.SwapAtkBuffAndHpBuff(); // and back: the castle loses the share again, capped at its maximum
        Assert.Equal((12.0, 5), (gm.AtkBuff, gm.HpBuff));
        Assert.Equal(1500, gm.MaxHp, 6);
        // A falling maximum only caps the current hit points: about 1105 is below 1500, so they
        // stay where the first swap left them.
        Assert.Equal(1000 + 7 * Percent * 1500, gm.CurrentHp, 6);
    }

    [Fact]
    public void Shield_and_brick_share_the_castle_before_bonuses()
    {
        using var world = new BattleWorld();
        world.Data.ArtifactData["Shield"].Level = 1;
        world.Data.ArtifactData["Brick"].Level = 1;
        // Both values come from the battle's own lookup at level 1, so the expectations below
        // follow the artifact data instead of repeating its numbers.
        double shield = world.Battle.GetArtifactValue(eARTIFACT.Shield);
        int brick = (int)world.Battle.GetArtifactValue(eARTIFACT.Brick);
        world.Enter(play: false);
        var gm = world.Gm;

        // The shield is a percentage of the 1500 the castle has before the brick's bonus, so
        // owning both does not enlarge it.
        Assert.Equal(1500 * shield * Percent, gm.MaxShieldHp, 6);
        Assert.Equal(gm.MaxShieldHp, gm.ShieldCurrentHp);
        Assert.True(gm.WallShield.SceneObject.ActiveSelf);
        Assert.True(gm._shieldHpBar.SceneObject.ActiveSelf);
        Assert.Equal(brick, gm.HpBuff);
        Assert.Equal(1500 + brick * Percent * 1500, gm.MaxHp, 6);
        Assert.Equal(gm.MaxHp, gm.CurrentHp);
        // The brick counts as a bonus in HpBuff and leaves the original alone, unlike the rune and
        // archer shares.
        Assert.Equal(1500, gm.MaxHpOrigin);
        Assert.Equal(string.Format("+{0}%", brick), world.Ui.UI_Top.Brick!.Text);
    }

    [Fact]
    public void Without_the_shield_its_objects_are_hidden()
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        Assert.False(world.Gm.WallShield.SceneObject.ActiveSelf);
        Assert.False(world.Gm._shieldHpBar.SceneObject.ActiveSelf);
        Assert.Equal(0, world.Gm.ShieldCurrentHp);
    }

    [Fact]
    public void Castle_recovers_half_a_percent_each_second_of_battle_time()
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        var gm = world.Gm;
        int shown = world.Ui.HpPool.ShownCount;
        world.RunGameTime(2);
        Assert.Equal(shown, world.Ui.HpPool.ShownCount); // a full castle is not healed

        gm.CurrentHp = 1000;
        world.RunGameTime(1);
        Assert.Equal(1000 + 0.5 * Percent * 1500, gm.CurrentHp, 6);
        // The heal comes to just under 7.5 points, while the floating text shows 7 without a
        // fraction.
        Assert.Equal("+7", world.Ui.HpPool.LastText);

        GameTime.Scale = 0; // a paused battle does not heal
        // Frames are stepped directly here, since the battle clock stands still at scale 0.
        world.Step(120);
        Assert.Equal(1000 + 0.5 * Percent * 1500, gm.CurrentHp, 6);
    }

    [Fact]
    public void Ability_buffs_land_after_the_top_bar_animation()
    {
        using var world = new BattleWorld();
        var preset = world.Data.AbilitySet[world.Data.AbilityPreset];
        preset[0].Ability = eABILITY.AtkBuff;
        preset[0].Tier = eTIER.A;
        int value = Util.GetAbilityValue(eABILITY.AtkBuff, eTIER.A);
        world.Enter(play: false);

        Assert.Equal(0, world.Gm.AtkBuff);
        // The buff lands between 0.8 and 0.9 s of game time, so a read right after entering still
        // finds 0.
        world.RunGameTime(0.8);
        Assert.Equal(0, world.Gm.AtkBuff);
        world.RunGameTime(0.1);
        Assert.Equal(value, world.Gm.AtkBuff);
    }

    [Fact]
    public void Start_counts_the_play_and_runs_the_start_action_once()
    {
        using var world = new BattleWorld();
        int runs = 0;
        world.Battle.SetPlayEvent(() => runs++);
        world.Enter(play: false);
        world.Battle.Play();
        // Counted over the entry and the explicit Play together: running the action at both would
        // give 2.
        Assert.Equal(1, runs);
        Assert.Equal(1, world.Data.AchievementData["PlayCount"].CurrentValue);
    }

    [Theory]
    [InlineData(true, eGAME_TYPE.Chapter, true)]
    [InlineData(true, eGAME_TYPE.Dungeon, false)]
    [InlineData(false, eGAME_TYPE.Chapter, false)]
    public void Start_notice_only_in_a_chapter_after_the_tutorial(bool tutorialClear, eGAME_TYPE mode, bool shown)
    {
        using var world = new BattleWorld(tutorialClear);
        world.Battle.GameType = mode;
        world.Enter(play: false);
        // The notice is due between 1.4 and 1.6 s. The first read must be false in every row, and
        // only the second tells the rows apart.
        world.RunGameTime(1.4);
        Assert.False(world.Ui.UI_Front.GameNoticeObj!.ActiveSelf);
        world.RunGameTime(0.2);
        Assert.Equal(shown, world.Ui.UI_Front.GameNoticeObj!.ActiveSelf);
    }
}
