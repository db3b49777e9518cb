namespace Castlespin.Game.Tests;

/// <summary>
/// xUnit runs tests of one collection one after another, which matters here because the game
/// managers are reached through static instances.
/// </summary>
[Collection("Engine")]
public class DiceDrawTests
{
    private static readonly eSKILL[] Others = [eSKILL.Lightning, eSKILL.Whirlwind, eSKILL.Log, eSKILL.ShadowBlade, eSKILL.LightBeam];

    // test kinds stand in the arrays, each unlocked in the save, so the draw does not depend on which kinds are built
    private static TestSkill Install(SkillWorld w, eSKILL kind, bool own)
    {
        w.World.Data.SkillLevelData[EnumName.Of(kind)] = 1;
        var s = new SceneObject("Test" + kind, w.Ctrl._skillsTrs).AddComponent<TestSkill>();
        s.SetData(GameDataMgr.Instance!.SkillDataCtrl.SkillTable[kind]);
        // The array is indexed by the enum's number, so the test kind takes the place of whatever
        // stood there.
        w.Ctrl.Skills[(int)kind] = s;
        if (own) Take(w, s, s.D_List[0]);
        return s;
    }

    private static TestSkill InstallMerge(SkillWorld w, eMERGE_SKILL kind, bool own)
    {
        w.World.Data.MergeSkillLevelData[EnumName.Of(kind)] = 1;
        var s = new SceneObject("Test" + kind, w.Ctrl._mergeSkillsTrs).AddComponent<TestSkill>();
        s.SetData(GameDataMgr.Instance!.SkillDataCtrl.MergeSkillTable[kind]);
        w.Ctrl.MergeSkills[(int)kind] = s;
        if (own) w.Ctrl.UpgradeMergeSkill(s);
        return s;
    }

    /// <summary>
    /// Ownership is set through the controller first, and then the one upgrade taken is levelled.
    /// </summary>
    private static void Take(SkillWorld w, SkillObj s, SkillInfo info)
    {
        w.Ctrl.UpgradeSkill(s);
        info.LevelUp();
    }

    /// <summary>
    /// The chapter is given counting from 1 and stored counting from 0. The default wave of 35
    /// keeps a chapter 1 world clear of the fixed offers that apply before wave 30.
    /// </summary>
    private static SkillWorld World(int wave = 35, int chapter = 1)
    {
        var w = new SkillWorld(magicBallLevel: 25);
        w.World.Data.CurrentChapter = chapter - 1;
        w.Gm.WaveCtrl.Wave = wave;
        w.Gm.SlotLevel = 5;
        return w;
    }

    private static BossReward_Dice Dice(SkillWorld w) => w.World.Ui.UI_Front.BossReward_Dice!;

    /// <summary>
    /// Compares by reference, so two separate upgrades with equal contents still count as different
    /// entries.
    /// </summary>
    private static void AssertDistinct(BossReward_Dice dice)
        => Assert.Equal(dice.Entries.Count, dice.Entries.Distinct(ReferenceEqualityComparer.Instance).Count());

    [Fact]
    public void With_five_normal_skills_owned_only_their_upgrades_come()
    {
        using var w = World();
        // The magic ball is owned from the start, so four more make five normal skills. The fifth
        // test skill and the merge skill are unlocked but not owned, and must not turn up.
        for (int i = 0; i < 4; i++) Install(w, Others[i], own: true);
        Install(w, Others[4], own: false);
        InstallMerge(w, eMERGE_SKILL.IceTornado, own: false);
        var dice = Dice(w);
        for (int round = 0; round < 30; round++)
        {
            dice.Draw();
            Assert.Equal(6, dice.Entries.Count);
            AssertDistinct(dice);
            Assert.All(dice.EntrySkills, s => Assert.True(!s.SkillData.IsMergeSkill && w.Ctrl.SelectSkills.ContainsKey(s)));
        }
    }

    [Fact]
    public void With_three_owned_at_most_two_entries_are_new_or_merge_skills_and_both_acquire_entries_may_come()
    {
        using var w = World();
        Install(w, Others[0], own: true);
        Install(w, Others[1], own: true);
        Install(w, Others[2], own: false);
        InstallMerge(w, eMERGE_SKILL.IceTornado, own: true);
        var a = InstallMerge(w, eMERGE_SKILL.LightningSpear, own: false);
        var b = InstallMerge(w, eMERGE_SKILL.FireShuriken, own: false);
        var dice = Dice(w);
        int most = 0;
        var seen = new HashSet<SkillObj>();
        for (int round = 0; round < 200; round++)
        {
            // Put back before each draw so that every round starts from the same slot level.
            w.Gm.SlotLevel = 5;
            dice.Draw();
            AssertDistinct(dice);
            // An owned merge skill counts here as well; upgrades of owned normal skills are what
            // falls outside the limit of two.
            int others = dice.EntrySkills.Count(s => s.SkillData.IsMergeSkill || !w.Ctrl.SelectSkills.ContainsKey(s));
            Assert.True(others <= 2, $"{others} new or merge entries");
            most = Math.Max(most, others);
            for (int i = 0; i < dice.Entries.Count; i++)
                if (!w.Ctrl.SelectMergeSkills.ContainsKey(dice.EntrySkills[i]) && dice.EntrySkills[i].SkillData.IsMergeSkill) seen.Add(dice.EntrySkills[i]);
        }
        // The limit must also be reached, otherwise a draw that offered no new skills at all would
        // pass.
        Assert.Equal(2, most);
        // with one merge skill owned, the two others still unlocked can both be acquired
        Assert.Contains(a, seen);
        Assert.Contains(b, seen);
    }

    [Fact]
    public void The_first_chapter_before_wave_30_offers_the_fixed_upgrades_and_the_draw_ends_with_what_it_has()
    {
        using var w = World(wave: 10);
        var ball = w.Ball;
        var dice = Dice(w);
        for (int round = 0; round < 10; round++)
        {
            dice.Draw();
            Assert.InRange(dice.Entries.Count, 1, 4); // one fixed upgrade per tier, and the draw gives up
            AssertDistinct(dice);
            for (int i = 0; i < dice.Entries.Count; i++)
            {
                var fixedOne = dice.EntryTiers[i] switch
                {
                    eTIER.D => ball.Get_D_Amount(),
                    eTIER.C => ball.Get_C_Amount(),
                    eTIER.B => ball.Get_B_Amount(),
                    _ => ball.Get_A_Amount(),
                };
                // Same instance, not just equal: the entry must be the very upgrade the ball hands
                // out for that tier. With distinct entries and one upgrade for each of four tiers,
                // four is the most a draw can hold.
                Assert.Same(fixedOne, dice.Entries[i]);
            }
        }

        // Wave 30 itself is already past the limit, so the same world now fills all six entries.
        w.Gm.WaveCtrl.Wave = 30;
        dice.Draw();
        Assert.Equal(6, dice.Entries.Count);
        AssertDistinct(dice);
    }
}
