/*
 * Checks what the skill controller offers at each tier and what it records when a skill is taken,
 * buffed or removed. Install and InstallMerge unlock a kind and put a TestSkill in its array slot;
 * Acquire then takes it through the controller. The tests compare the lists from GetSkill and
 * GetMergeSkill and follow the effects into SelectSkills, the mission counts and the card state. A
 * skill needs SetData before Acquire, which reads its data and its entry lists.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class SkillControllerTests
{
    // test kinds stand in the arrays where no built kind exists yet, each unlocked in the save
    private static TestSkill Install(SkillWorld w, eSKILL kind)
    {
        // The save is keyed by the name of the enum value, and level 1 is enough to count as
        // unlocked.
        w.World.Data.SkillLevelData[EnumName.Of(kind)] = 1;
        var s = new SceneObject("Test" + kind, w.Ctrl._skillsTrs).AddComponent<TestSkill>();
        s.SetData(GameDataMgr.Instance!.SkillDataCtrl.SkillTable[kind]);
        // The slot must match the enum value, because offers come back in array order and the
        // tests compare that order.
        w.Ctrl.Skills[(int)kind] = s;
        return s;
    }

    private static TestSkill InstallMerge(SkillWorld w, eMERGE_SKILL kind)
    {
        // Merge skills have their own save table, data table and array, so a kind written to the
        // normal ones would not be offered here.
        w.World.Data.MergeSkillLevelData[EnumName.Of(kind)] = 1;
        var s = new SceneObject("Test" + kind, w.Ctrl._mergeSkillsTrs).AddComponent<TestSkill>();
        s.SetData(GameDataMgr.Instance!.SkillDataCtrl.MergeSkillTable[kind]);
        w.Ctrl.MergeSkills[(int)kind] = s;
        return s;
    }

    private static void Acquire(SkillWorld w, SkillObj s)
    {
        // A merge skill starts with an entry in tier B, a normal one in tier D. The entry is
        // fetched before the upgrade, because taking a skill can change its lists: a fresh magic
        // ball goes from one D entry to three.
        var info = s.SkillData.IsMergeSkill ? s.B_List[0] : s.D_List[0];
        if (s.SkillData.IsMergeSkill) w.Ctrl.UpgradeMergeSkill(s); else w.Ctrl.UpgradeSkill(s);
        info.LevelUp();
    }

    private static int Mission(SkillWorld w, eMISSION_LIST m) => w.Gm.InGameMissionData[m].CurrentCount;

    [Fact]
    public void A_fresh_battle_owns_exactly_the_main_skill()
    {
        using var w = new SkillWorld();
        Assert.Equal(eSKILL.MagicBall, w.Ctrl.MainSkill);
        var state = Assert.Single(w.Ctrl.SelectSkills);
        Assert.Same(w.Ball, state.Key);
        Assert.Equal(1, state.Value.LevelUpCount);
        var line = Assert.Single(w.Ctrl.SkillHistory[w.Ball]);
        Assert.Equal(Terms.Get("마법구"), line.Header);
        Assert.Equal(Terms.Get("마법구 설명"), line.Des);
        Assert.Equal(1, Mission(w, eMISSION_LIST.Own5Skills));
        Assert.True(w.Ball.SceneObject.ActiveSelf);
        // Slot 0 holds the main skill, so the loop over the skills not owned starts at 1.
        for (int i = 1; i < w.Ctrl.Skills.Length; i++)
        {
            Assert.DoesNotContain(w.Ctrl.Skills[i]!, w.Ctrl.SelectSkills.Keys);
            Assert.False(w.Ctrl.Skills[i]!.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void With_eleven_unlocked_and_four_owned_tier_D_offers_all_eleven_kinds()
    {
        using var w = new SkillWorld(save: d =>
        {
            // The keys are copied first, so that the loop does not walk the collection it writes
            // to.
            foreach (var k in d.SkillLevelData.Keys.ToArray()) d.SkillLevelData[k] = 1;
        });
        // Together with the magic ball these make four owned skills, the highest count at which
        // new ones are still offered.
        foreach (var kind in new[] { eSKILL.Fireball, eSKILL.Log, eSKILL.LightBeam })
        {
            var s = w.Ctrl.Skills[(int)kind]!;
            var info = s.D_List[0];
            w.Ctrl.UpgradeSkill(s);
            info.LevelUp();
        }
        Assert.Equal(4, w.Ctrl.SelectSkills.Count);
        var offered = w.Ctrl.GetSkill(eTIER.D);
        Assert.Equal(w.Ctrl.Skills.Select(s => s!), offered);
        Assert.Equal(11, offered.Count);
    }

    [Fact]
    public void New_normal_skills_come_only_at_tier_D_while_at_most_four_are_owned()
    {
        using var w = new SkillWorld();
        var kinds = new[] { eSKILL.Fireball, eSKILL.FrostArrow, eSKILL.Lightning, eSKILL.Whirlwind, eSKILL.FlameBurst };
        var test = kinds.Select(k => Install(w, k)).ToArray();
        // Six kinds are unlocked but only one is owned, so tier C, which adds no new kinds, offers
        // just that one.
        Assert.Equal([w.Ball], w.Ctrl.GetSkill(eTIER.C)); // one owned: only that one above D
        var unlocked = new SkillObj[] { w.Ball }.Concat(test).ToList();
        Assert.Equal(unlocked, w.Ctrl.GetSkill(eTIER.D));
        for (int i = 0; i < 3; i++) Acquire(w, test[i]);
        Assert.Equal(unlocked, w.Ctrl.GetSkill(eTIER.D)); // four owned
        // This is the fifth owned skill. The list drops from six to the five owned, and the last
        // unlocked kind disappears from it.
        Acquire(w, test[3]);
        var owned = w.Ctrl.GetSkill(eTIER.D);
        Assert.Equal(5, owned.Count);
        Assert.DoesNotContain(test[4], owned);
        Assert.Equal(5, Mission(w, eMISSION_LIST.Own5Skills));
    }

    [Fact]
    public void New_merge_skills_come_only_at_tier_B_two_of_three_while_at_most_one_is_owned()
    {
        using var w = new SkillWorld();
        var m = new[] { eMERGE_SKILL.FireShuriken, eMERGE_SKILL.IceTornado, eMERGE_SKILL.LightningSpear }
            .Select(k => InstallMerge(w, k)).ToArray();
        Assert.Empty(w.Ctrl.GetMergeSkill(eTIER.D));
        // Of the three candidates the drawn index 1 is left out, so the first and third remain, in
        // array order.
        GameRandom.Source = new ScriptedRandom(1); // the second is dropped
        Assert.Equal([m[0], m[2]], w.Ctrl.GetMergeSkill(eTIER.B));
        Acquire(w, m[0]);
        Acquire(w, m[1]);
        // With two owned, no new merge skill is offered even at tier B, while the owned ones can
        // be upgraded at all four tiers.
        foreach (var tier in new[] { eTIER.D, eTIER.C, eTIER.B, eTIER.A })
            Assert.Equal([m[0], m[1]], w.Ctrl.GetMergeSkill(tier));
        Assert.True(w.Gm.CardController.CardState.ContainsKey(eCARD.FocusAndConcentrate)); // two merge skills
    }

    [Fact]
    public void Taking_skills_opens_the_element_card_and_the_second_skill_opens_focus()
    {
        using var w = new SkillWorld();
        var cards = w.Gm.CardController;
        Assert.False(cards.CardState.ContainsKey(eCARD.FocusAndConcentrate)); // the magic ball is Normal and alone
        var fire = Install(w, eSKILL.Fireball);
        Acquire(w, fire);
        Assert.True(cards.CardState.ContainsKey(eCARD.BurningWill));
        Assert.True(cards.CardState.ContainsKey(eCARD.FocusAndConcentrate));
        Assert.False(cards.CardState.ContainsKey(eCARD.FrozenAssault));
        // A second upgrade of the same skill raises its count instead of adding an entry. The
        // mission then holds 2, the count of this skill, not 3 as a sum with the magic ball would
        // give.
        w.Ctrl.UpgradeSkill(fire);
        Assert.Equal(2, w.Ctrl.SelectSkills[fire].LevelUpCount);
        Assert.Equal(2, Mission(w, eMISSION_LIST.ReachSkillLevel10));
    }

    [Fact]
    public void A_removed_skill_is_replaced_by_a_fresh_object_and_acquired_afresh()
    {
        using var w = new SkillWorld();
        var old = w.Ball;
        // An extra pick makes the old object differ from a new one, so the checks on the fresh
        // lists below mean something.
        SkillSelectObj.ApplyPick(w.Ctrl, old, eTIER.D, old.D_Table[1]);
        w.Gm.CardController.CardState[eCARD.EnhancementMechanism].LevelUp(); // buffs the only skill
        Assert.Same(old, w.Ctrl.BuffSkill);
        Assert.True(old._isSlotBuff);

        w.Ctrl.RemoveSkill(old);
        w.Step();
        Assert.False(old.IsAlive);
        Assert.Null(w.Ctrl.BuffSkill);
        // Removing the buffed skill also takes the card back to level 0, so the card does not stay
        // levelled with no skill to buff.
        Assert.Equal(0, w.Gm.CardController.CardState[eCARD.EnhancementMechanism].Level);
        Assert.Empty(w.Ctrl.SelectSkills);
        Assert.Empty(w.Ctrl.SkillHistory);
        Assert.Equal(0, Mission(w, eMISSION_LIST.Own5Skills));
        // The property must be read again, because the controller now holds another object and the
        // variable still points to the removed one.
        var fresh = w.Ball;
        Assert.NotSame(old, fresh);
        Assert.False(fresh.SceneObject.ActiveSelf);
        // Only entry 0 is open before the skill is taken; the pick below opens more, which gives
        // the three entries at the end.
        Assert.Equal([fresh.D_Table[0]], fresh.D_List);
        Assert.Equal(0, fresh.AtkBuffValue);

        SkillSelectObj.ApplyPick(w.Ctrl, fresh, eTIER.D, fresh.D_List[0]);
        Assert.True(fresh.SceneObject.ActiveSelf);
        Assert.Equal(1, w.Ctrl.SelectSkills[fresh].LevelUpCount);
        Assert.Equal(3, fresh.D_List.Count);
    }

    [Fact]
    public void Buffing_with_no_owned_skill_does_nothing()
    {
        using var w = new SkillWorld();
        w.Ctrl.RemoveSkill(w.Ball); // the main skill taken out: nothing owned
        Assert.Empty(w.Ctrl.SelectSkills);
        // The buff goes to one of the owned skills, so an empty set must be handled before any
        // choice is made.
        w.Ctrl.SetBuffSkill();
        Assert.Null(w.Ctrl.BuffSkill);
    }
}
