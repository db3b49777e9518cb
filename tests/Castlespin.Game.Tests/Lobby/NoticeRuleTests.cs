/*
 * Checks when NoticeMgr lights its notification dots. WithDots gives the manager fresh dots that
 * are all off, a test then sets the player data, runs a check and reads the dot it controls. Most
 * rules need only that data, while the mail dot waits for a database read and the menu dot also
 * depends on other dots' state. The world has to exist before WithDots is called, because the
 * manager is taken from its static instance.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class NoticeRuleTests
{
    private static NoticeMgr WithDots()
    {
        var notice = NoticeMgr.Instance!;
        // Reflection fills each public field of type SceneObject, so a dot added to the manager
        // later is covered without a change here. All start inactive, so a lit dot can only be the
        // work of the check under test.
        foreach (var field in typeof(NoticeMgr).GetFields())
            if (field.FieldType == typeof(SceneObject)) field.SetValue(notice, new SceneObject(field.Name, active: false));
        return notice;
    }

    /// <summary>
    /// The runes share tier and type but differ in property, which gives each its own key in the
    /// table. The first ones are locked: with a count of 4 and 1 locked, only three remain free,
    /// too few for the merge of four that lights the dot.
    /// </summary>
    private static void Runes(GameData d, eTIER tier, int count, int locked)
    {
        for (int i = 0; i < count; i++)
            d.RuneTable[Util.GetRuneKeyStr(new RuneKey(tier, eEQUIP_TYPE.Armor, (eRUNE_PROPERTY)i))] = new RuneState(1, i < locked);
    }

    // what a rule reads, the check, the dot, whether it lights
    public static TheoryData<string, Action<GameData>, Action<NoticeMgr>, Func<NoticeMgr, SceneObject?>, bool> Rules => new()
    {
        { "wave 40, milestones 10-30 taken", d => { d.LastWaveArray[2] = 40; for (int j = 0; j < 3; j++) d.LastWaveRewardArray[2][j] = true; }, n => n.CheckWaveReward(), n => n.WaveRewardNotice, true },
        { "wave 40, 10-40 taken, not cleared", d => { d.LastWaveArray[2] = 40; for (int j = 0; j < 4; j++) d.LastWaveRewardArray[2][j] = true; }, n => n.CheckWaveReward(), n => n.WaveRewardNotice, false },
        { "only the premium track open", d => { d.LastWaveArray[2] = 10; d.LastWaveRewardArray[2][0] = true; }, n => n.CheckWaveReward(), n => n.WaveRewardNotice, false },
        { "four unlocked S runes of one type", d => Runes(d, eTIER.S, 4, 0), n => n.EquipCheck(), n => n.EquipNotice, true },
        { "one of the four locked", d => Runes(d, eTIER.S, 4, 1), n => n.EquipCheck(), n => n.EquipNotice, false },
        { "eight SS runes are never merged", d => Runes(d, eTIER.SS, 8, 0), n => n.EquipCheck(), n => n.EquipNotice, false },
        { "a stamp", d => d.Stamp = 1, n => n.EquipCheck(), n => n.EquipNotice, true },
        { "an unowned skill costs level 1", d => { d.SkillStone = Util.GetSkillStoneCost(1); d.Gold = Util.GetSkillUpgradeCost(1); }, n => n.SkillCheck(), n => n.SkillNotice, true },
        { "a stone short of level 1", d => { d.SkillStone = Util.GetSkillStoneCost(1) - 1; d.Gold = 1e9; }, n => n.SkillCheck(), n => n.SkillNotice, false },
        { "an artifact key", d => d.ArtifactKey = 1, n => n.ArtifactCheck(), n => n.ArtifactNotice, true },
        { "two plays today", d => d.TodayPlayCount = 2, n => n.CharacterEventChceck(), n => n.CharacterEventNotice, false },
        { "three plays today", d => d.TodayPlayCount = 3, n => n.CharacterEventChceck(), n => n.CharacterEventNotice, true },
        { "three plays, seven days done", d => { d.TodayPlayCount = 3; d.CharacterEventAttendance = 7; }, n => n.CharacterEventChceck(), n => n.CharacterEventNotice, false },
        { "reset event, two plays", d => d.TodayPlayCount = 2, n => n.SkillTicketEventChceck(), n => n.SkillTicketEventNotice, false },
        { "reset event, taken today", d => { d.TodayPlayCount = 5; d.TodaySkillResetAttendance = true; }, n => n.SkillTicketEventChceck(), n => n.SkillTicketEventNotice, false },
        { "a quest at its target", d => d.DailyQuestData[EnumName.Of((eDAILY_QUEST)0)].CurrentValue = 1e6, n => n.CheckQuest((eDAILY_QUEST)0), n => n.QuestNotice, true },
        { "an achievement past its last level", d => d.AchievementData[EnumName.Of(eACHIEVEMENT.ReachPlayerLevel)].ClaimedCount = 10_000, n => n.CheckAchievement(eACHIEVEMENT.ReachPlayerLevel), n => n.AchievementNotice, false },
        { "VIP gift not taken", _ => { }, n => n.VIPChceck(), n => n.VIPNotice, true },
        { "bought, first reward not taken", d => d.IsPurchased = true, n => n.FirstPurchaseCheck(), n => n.FirstPurchaseNotice, true },
    };

    /// <summary>
    /// In the wave rows, index j of the reward array stands for wave 10 * (j + 1). Wave 40 reaches
    /// indices 0 to 3: with 0 to 2 taken, the fourth is still open and the dot lights; with all
    /// four taken it stays dark.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void Each_dot_follows_its_rule(string _, Action<GameData> setup, Action<NoticeMgr> check, Func<NoticeMgr, SceneObject?> dot, bool on)
    {
        using var world = new OperationWorld();
        var notice = WithDots();
        var d = world.Data;
        // Gold and stones are cleared before the row's setup, so an amount the world started with
        // cannot pay for a skill. Doing it afterwards would wipe out what the row has just set.
        d.Gold = 0;
        d.SkillStone = 0;
        setup(d);
        check(notice);
        Assert.Equal(on, dot(notice)!.ActiveSelf);
    }

    /// <summary>
    /// The menu dot is on when either reward is still open or the mail dot is lit. In the second
    /// row both rewards are taken and no mail is shown, so it stays off; in the third, the mail dot
    /// alone turns it on.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true)]  // a reward left: the menu dot is on
    [InlineData(true, true, false, false)]   // both taken: it follows the mail dot, off now
    [InlineData(true, true, true, true)]
    public void The_menu_dot_follows_the_two_rewards_or_else_the_mail_dot_as_it_stands(bool linked, bool rankGem, bool mailShown, bool menu)
    {
        using var world = new OperationWorld();
        var notice = WithDots();
        (world.Data.IsGetAccountLinkReward, world.Data.FreeGem_Rank) = (linked, rankGem);
        // This has to be set before StartChecks, which reads the mail dot at that moment to decide
        // the menu dot.
        notice.PostNotice!.SetActive(mailShown);
        // the lobby start's own step, with the mail read held back
        world.Db.Faults.Fail($"Users/{OperationWorld.UserId}/PostBox", Castlespin.Cloud.DatabaseError.Unavailable, Castlespin.Cloud.DatabaseOperations.Read);
        notice.StartChecks();
        Assert.Equal(menu, notice.MenuNotice!.ActiveSelf);
        // Each reward also has a dot of its own, lit as long as that reward has not been taken.
        Assert.Equal(!rankGem, notice.RankNotice!.ActiveSelf);
        Assert.Equal(!linked, notice.SettingNotice!.ActiveSelf);
    }

    [Fact]
    public void The_mail_answer_lights_the_dot_and_is_dropped_once_the_lobby_is_gone()
    {
        using var world = new OperationWorld();
        var notice = WithDots();
        // One child under the box is enough to count as mail; the rest of the item is not needed
        // for the dot.
        world.Db.SetAsync($"Users/{OperationWorld.UserId}/PostBox/k1/Key", "k1");
        var read = notice.CheckPost();
        Assert.True(Settle.Until(world.Host, () => read.IsCompleted));
        Assert.True(notice.PostNotice!.ActiveSelf);

        // The dot is kept in a local and switched off, so it can still be read after the manager
        // is gone, and a late answer that lit it would show.
        var dot = notice.PostNotice;
        dot.SetActive(false);
        // the answer comes after the lobby has ended
        world.Db.Faults.Delay($"Users/{OperationWorld.UserId}/PostBox", TimeSpan.FromMilliseconds(300), Castlespin.Cloud.DatabaseOperations.Read);
        // The read is held for 300 ms, so it is still pending when the manager is destroyed on the
        // next line. The step then lets the destruction take effect, which the null instance
        // confirms.
        read = notice.CheckPost();
        SceneObject.Destroy(notice.SceneObject);
        world.Host.Step();
        Assert.Null(NoticeMgr.Instance);
        // The read must still run to its end with the manager gone; only then does the dot being
        // off prove that the answer was dropped and not merely late.
        Assert.True(Settle.Until(world.Host, () => read.IsCompleted));
        Assert.False(dot.ActiveSelf);
    }
}
