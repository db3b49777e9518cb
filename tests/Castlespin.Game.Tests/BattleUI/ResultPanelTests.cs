/*
 * Ends battles by hand and checks what the result panel makes of them: rewards drawn, records
 * saved, events sent, the claim and the timed reveal. The helper End enters a chapter, sets wave,
 * kills and play step, puts in a random source and calls SetUI, which has drawn the rewards and
 * updated the records by the time it returns. Tests then read the panel's reward collections,
 * world.Data and the recorded events. The reveal and the ad need frames, so a test steps the world
 * before it checks them. The random source, the clock and the time scale are static, so the order
 * of setting them matters.
 */
using System.Text.Json;

namespace Castlespin.Game.Tests;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests need that because they
/// change static state such as GameRandom.Source and GameTime.Scale, which a class running beside
/// them would see change.
/// </summary>
[Collection("Engine")]
public class ResultPanelTests
{
    // A battle that ends now: wave, kills and play multiplier set, the panel opened as the chapter controller does.
    private static FinishPanel End(BattleWorld world, bool clear, int wave, int kills, int chapter = 0, int playStep = 1,
        bool giveUp = false, IRandomSource? random = null)
    {
        // Enter comes before the assignments, so the panel reads the wave, kills and play step
        // given here and not what entering the chapter left behind.
        world.Enter(play: false, chapter: chapter);
        world.Data.PlayStep = playStep;
        world.Gm.WaveCtrl.Wave = wave;
        world.Gm.BattlePoint = kills;
        // Put in this late so that nothing drawn while entering the chapter uses up entries of a
        // script.
        if (random != null) GameRandom.Source = random;
        var panel = world.Ui.UI_Front.FinishPanel!;
        panel.SceneObject.SetActive(true);
        panel.SetUI(clear, giveUp);
        // Has to follow SetUI, because the reward draws are made inside that call and must come
        // from the source passed in.
        GameRandom.Seed(1);
        return panel;
    }

    /// <summary>
    /// Names in the order the collection enumerates them, so a comparison fails on a wrong order as
    /// well as on a missing or extra kind.
    /// </summary>
    private static string[] Order(FinishPanel panel) => panel.AssetReward.Keys.Select(EnumName.Of).ToArray();

    /// <summary>
    /// The script is used up in order, so each entry must stand where SetUI asks for it: gold, ten
    /// drops, key, five piece draws, letter. One entry too many or too few shifts the meaning of
    /// those after it.
    /// </summary>
    [Fact]
    public void A_win_of_the_third_chapter_pays_as_the_worked_example_in_entry_order()
    {
        using var world = new BattleWorld();
        var draws = new List<double>();
        // Gives the 12000 gold expected below. The number of gold draws depends on the battle: the
        // claim test, in chapter index 0, takes 22.
        draws.AddRange(Enumerable.Repeat(2.0, 24)); // 24 gold draws of 2 x 250
        // The first draw of a drop picks its kind, here 0 for a scroll and 9 for a rune. A scroll
        // then takes two more draws (which scroll, how many) and a rune takes three (tier,
        // equipment, property).
        draws.AddRange([0, 0, 4]); // a hat scroll, 4
        draws.AddRange([9, 98, 2, 5]); // a rune: tier B (98 of 100), shoes, property 5
        draws.AddRange([0, 5, 6]); // a ring scroll, 6
        // These seven complete the 51 div 5 = 10 drops, after one hat scroll, one rune and one
        // ring scroll.
        for (int i = 0; i < 7; i++) draws.AddRange([0, 0, 5]); // seven more hat scrolls of 5
        // A 0 wins the key; the claim test passes 5 at this place to miss it.
        draws.Add(0); // the artifact key
        // A winning piece draw is followed by two more, for group and hero, while a miss takes one
        // entry. The five tries therefore use 3 + 4 = 7 entries.
        draws.AddRange([0, 60, 3]); // a piece: the second group (58..81 of 100), its first hero
        draws.AddRange([1, 1, 1, 1]); // four draws without a piece
        draws.AddRange([100, 11]); // the letter: 100 is within 100, letter R
        var panel = End(world, clear: true, wave: 51, kills: 300, chapter: 2, random: new ScriptedRandom([.. draws]));

        Assert.Equal(["BattlePoint", "Exp", "Gem", "Gold", "Stamp", "HatScroll", "RingScroll", "ArtifactKey", "R"], Order(panel));
        var a = panel.AssetReward;
        Assert.Equal(300, a[eASSET.BattlePoint]);
        // 18360 is 51 x 360 and not a multiple of 50, so a slip to the displayed wave would show
        // here.
        Assert.Equal(18360, a[eASSET.Exp]);
        Assert.Equal(50, a[eASSET.Gem]);
        Assert.Equal(12000, a[eASSET.Gold]);
        Assert.Equal(1, a[eASSET.Stamp]);
        Assert.Equal(4 + 7 * 5, a[eASSET.HatScroll]);
        Assert.Equal(6, a[eASSET.RingScroll]);
        Assert.Equal(1, a[eASSET.ArtifactKey]);
        Assert.Equal(1, a[eASSET.R]);
        Assert.Equal([new RuneKey(eTIER.B, eEQUIP_TYPE.Shoes, (eRUNE_PROPERTY)5)], panel.RuneReward);
        Assert.Equal([eCHARACTER.Cat], panel.CharacterReward.Keys);
        Assert.Equal(1, world.Data.HappyNewYearEventWord[11]); // the letter counts at once
        Assert.Equal("50", panel._waveTxt!.Text); // shown as 50 while the sums use 51
    }

    /// <summary>
    /// The rows differ in what they rule out. Without kills, a won wave 51 still gives stamp,
    /// scrolls, key, letter and pieces, but no points, experience, gems or gold. Wave 4 has 4 div 5
    /// = 0 drops and so no scroll; wave 9 has one drop and also reaches the gems.
    /// </summary>
    [Theory]
    // every draw at the bottom of its range: scrolls of hats, keys and pieces whenever the wave allows them
    [InlineData(51, 0, true, "Stamp HatScroll ArtifactKey H", true)]
    [InlineData(4, 10, false, "BattlePoint Exp Gold", false)]
    [InlineData(9, 10, false, "BattlePoint Exp Gem Gold HatScroll", false)]
    public void Small_battles_give_only_what_their_wave_and_kills_allow(int wave, int kills, bool clear, string kinds, bool pieces)
    {
        using var world = new BattleWorld();
        var panel = End(world, clear, wave, kills, random: new ZeroRandom());
        Assert.Equal(kinds.Split(' '), Order(panel));
        Assert.Equal(pieces, panel.CharacterReward.Count > 0);
        // A draw of 0 makes each drop a scroll, so a rune here would mean that the kind was picked
        // wrongly.
        Assert.Empty(panel.RuneReward);
    }

    /// <summary>
    /// ZeroRandom wins both the key and the letter when they are drawn, so a missing one can come
    /// only from the wave limit. The rows stand on either side of wave 30, which has no row itself.
    /// </summary>
    [Theory]
    [InlineData(29, false, false)] // no letter below wave 30, no key at 30 or below
    [InlineData(31, true, true)]
    public void The_key_and_the_letter_need_their_waves(int wave, bool key, bool letter)
    {
        using var world = new BattleWorld();
        var panel = End(world, clear: false, wave, kills: 0, random: new ZeroRandom());
        Assert.Equal(key, panel.AssetReward.ContainsKey(eASSET.ArtifactKey));
        Assert.Equal(letter, panel.AssetReward.ContainsKey(eASSET.H));
    }

    [Fact]
    public void After_the_letter_event_no_letter_is_drawn_and_a_double_play_doubles_the_counts()
    {
        // The clock can be moved once the world exists, and it must be moved before End, because
        // SetUI decides then whether the letter event still runs.
        using var world = new BattleWorld();
        ((EngineClock)Clock.Provider).Start = new DateTimeOffset(2026, 2, 28, 12, 0, 0, TimeSpan.Zero);
        var panel = End(world, clear: true, wave: 51, kills: 7, chapter: 0, playStep: 2, random: new ZeroRandom());
        // The range test relies on the letters lying between H and R in eASSET.
        Assert.DoesNotContain(panel.AssetReward.Keys, k => k >= eASSET.H && k <= eASSET.R);
        // With play step 2 the 7 kills count as 14, and likewise one stamp becomes 2 and 50 gems
        // become 100.
        Assert.Equal(14, panel.AssetReward[eASSET.BattlePoint]);
        Assert.Equal(2, panel.AssetReward[eASSET.Stamp]);
        Assert.Equal(100, panel.AssetReward[eASSET.Gem]);
        // (51 div 5) x 2 = 20 drops, all scrolls of 4 (not doubled)
        Assert.Equal(80, panel.AssetReward[eASSET.HatScroll]);
    }

    [Fact]
    public void First_clear_advances_records_and_sends_three_events_second_clear_only_counts()
    {
        using var world = new BattleWorld();
        // Starts above zero so that the reset checked below can be seen.
        world.Data.LastChapterPlayTime = 100;
        // Becomes the "try" value of the clear event, the fifth parameter, which is sent as text.
        world.Data.PlayCountArray[3] = 4;
        var panel = End(world, clear: true, wave: 51, kills: 5, chapter: 3, random: new ZeroRandom());
        var data = world.Data;
        Assert.Equal(51, data.LastWaveArray[3]);
        Assert.Equal(1, data.ClearCountArray[3]);
        Assert.Equal(4, data.CurrentChapter);
        Assert.Equal(0, data.LastChapterPlayTime);
        Assert.True(panel._bestRecordObj!.ActiveSelf);
        var names = Events(world);
        // Chapters count from 0 in the data and from 1 in event names, so index 3 reports as 4.
        Assert.Equal(["m_stage_clear", "m_stage_clear_4", "m_stage_spec"], names);
        var clear = Attribution(world).First(e => e.Name == "m_stage_clear").Parameters!;
        Assert.Equal(["stage", "lv", "time", "time_all", "try"], clear.Select(p => p.Key));
        Assert.Equal("4", clear[4].Value);
        Assert.Contains("FBAnalytics.SendEvent Chapter_4_Finish_51_Wave", StandinLog.Calls);
        var spec = Attribution(world).First(e => e.Name == "m_stage_spec").Parameters!.Select(p => p.Key).ToArray();
        // Fixes the first eleven keys and the last one; the keys between them are not compared.
        Assert.Equal(["stage", "lv", "sk_n_0", "hat", "arm", "shoe", "wpn", "neck", "ring", "char", "char_lv"], spec[..11]);
        Assert.Equal("abl_4_idx", spec[^1]);

        // the same chapter won again: one more clear, no events, no advance
        using var again = new BattleWorld();
        // The state after a first clear is written by hand. CurrentChapter is put back to 3, the
        // chapter being played, so a wrong second advance would show as 4.
        again.Data.LastWaveArray[3] = 51;
        again.Data.ClearCountArray[3] = 1;
        again.Data.CurrentChapter = 3;
        var second = End(again, clear: true, wave: 51, kills: 5, chapter: 3, random: new ZeroRandom());
        Assert.Equal(2, again.Data.ClearCountArray[3]);
        Assert.Equal(3, again.Data.CurrentChapter);
        // Wave 51 only equals the stored record, and an equal wave is not a new best.
        Assert.False(second._bestRecordObj!.ActiveSelf);
        Assert.Empty(Events(again));
    }

    [Fact]
    public void The_last_chapter_records_its_first_clear_without_advancing()
    {
        using var world = new BattleWorld();
        // Index 33 is the last chapter: its clear is counted and reported as stage 34, but
        // CurrentChapter stays at 33 instead of moving past the end.
        End(world, clear: true, wave: 51, kills: 5, chapter: 33, random: new ZeroRandom());
        Assert.Equal(33, world.Data.CurrentChapter);
        Assert.Equal(1, world.Data.ClearCountArray[33]);
        Assert.Contains("m_stage_clear_34", Events(world));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_loss_on_the_frontier_reports_how_it_ended(bool giveUp, long type)
    {
        using var world = new BattleWorld();
        // A record of 51 marks chapter index 0 as cleared. Index 1 has no such record, so a loss
        // there counts as one on the frontier and is reported.
        world.Data.LastWaveArray[0] = 51; // chapter 2 is the frontier
        var panel = End(world, clear: false, wave: 12, kills: 5, chapter: 1, giveUp: giveUp, random: new ZeroRandom());
        Assert.Equal(["m_stage_fail", "m_fail_spec"], Events(world));
        var fail = Attribution(world).First(e => e.Name == "m_stage_fail").Parameters!;
        Assert.Equal(["stage", "lv", "wave", "time", "try", "type"], fail.Select(p => p.Key));
        Assert.Equal(type.ToString(System.Globalization.CultureInfo.InvariantCulture), fail[^1].Value);
        // The loss still stores its wave, because 12 beats the earlier record of this chapter.
        Assert.Equal(12, world.Data.LastWaveArray[1]);
        Assert.True(panel._bestRecordObj!.ActiveSelf);
        Assert.Equal(1, world.Data.CurrentChapter);
    }

    /// <summary>
    /// Both chapters hold a record of 51, so index 0 lies behind the frontier. The loss at wave 12
    /// sends none of the stage events and must not lower the record.
    /// </summary>
    [Fact]
    public void A_loss_on_an_older_chapter_sends_nothing()
    {
        using var world = new BattleWorld();
        world.Data.LastWaveArray[0] = 51;
        world.Data.LastWaveArray[1] = 51;
        End(world, clear: false, wave: 12, kills: 5, chapter: 0, random: new ZeroRandom());
        Assert.Empty(Events(world));
        Assert.Equal(51, world.Data.LastWaveArray[0]);
    }

    [Fact]
    public void The_save_holds_records_advance_and_letters_and_no_other_reward()
    {
        using var world = new BattleWorld();
        double gold = world.Data.Gold;
        var panel = End(world, clear: true, wave: 51, kills: 30, random: new ZeroRandom());
        Assert.True(panel.AssetReward.ContainsKey(eASSET.H));
        // Nothing is claimed or saved by the test itself, so what is stored here was written by
        // SetUI.
        var saved = world.StoredGameData()!;
        var doc = SaveJson.Deserialize<GameData>(saved);
        Assert.Equal(51, doc.LastWaveArray[0]);
        Assert.Equal(1, doc.CurrentChapter);
        Assert.Equal(1, doc.HappyNewYearEventWord[0]);
        // Gold and stamps wait for the claim. The letter does not: it is already counted in the
        // stored data at index 0, which is H.
        Assert.Equal(gold, doc.Gold);
        Assert.Equal(0, doc.Stamp);
        Assert.Contains("RankMgr.UpdateRank", StandinLog.Calls);
    }

    [Fact]
    public void The_claim_credits_once_and_the_doubled_claim_twice_and_the_letter_once()
    {
        (double Gold, int Runes, int Pieces, int Letter, int NewRunes) Claim(bool doubled)
        {
            // Each claim gets a world of its own, so the totals of the plain claim do not leak
            // into the doubled one.
            using var world = new BattleWorld();
            var draws = new List<double>();
            draws.AddRange(Enumerable.Repeat(1.0, 22)); // gold: 22 draws of 1 x 250
            // Ten equal runes fill the ten drops of wave 51, so the amount must reach 10 while the
            // list of new runes names the key once.
            for (int i = 0; i < 10; i++) draws.AddRange([9, 1, 0, 0]); // ten D runes, hat, first property
            draws.Add(5); // no key
            draws.AddRange([0, 60, 3]); // one piece (Cat) ...
            for (int i = 0; i < 4; i++) draws.Add(1); // ... of five draws
            draws.AddRange([0, 0]); // letter H
            var panel = End(world, clear: true, wave: 51, kills: 1, random: new ScriptedRandom([.. draws]));
            world.Step(45); // the reveal
            Assert.True(panel._okBtn!.ActiveSelf);
            // Read after the reveal and just before the claim, so the difference returned is what
            // the claim alone paid.
            double gold = world.Data.Gold;
            if (doubled)
            {
                TestAds.Install(world.Host);
                panel.OnClickAd();
                world.Step(); // the ad pays on its first frame on screen
            }
            else panel.OnClickOk();
            // Tapped after the ad as well, so a claim doubled by the ad cannot be followed by a
            // plain one.
            panel.OnClickOk(); // a second tap claims nothing more
            Assert.False(panel._okBtn.ActiveSelf);
            Assert.True(panel._blind!.ActiveSelf);
            var data = world.Data;
            string key = Util.GetRuneKeyStr(new RuneKey(eTIER.D, eEQUIP_TYPE.Hat, 0));
            return (data.Gold - gold, data.RuneTable[key].Amount, data.CharacterData["Cat"].PieceCount, data.HappyNewYearEventWord[0],
                data.NewRuneList.Count(k => k == key));
        }

        // 22 draws x 250 = 5500 gold, and twice that with the ad. Runes and pieces double too,
        // while the letter stays at 1 because SetUI has already counted it.
        Assert.Equal((5500.0, 10, 1, 1, 1), Claim(false));
        Assert.Equal((11000.0, 20, 2, 1, 1), Claim(true));
    }

    [Fact]
    public void A_failing_leaderboard_changes_nothing()
    {
        using var world = new BattleWorld();
        // Set before End, because SetUI starts the ranking task and the fault must be waiting for
        // it.
        world.Db.Faults.Fail("Ranking", Castlespin.Cloud.DatabaseError.Unavailable);
        var panel = End(world, clear: false, wave: 3, kills: 1, random: new ZeroRandom());
        Assert.True(world.RunUntil(() => panel.RankTask!.IsCompleted, 2));
        // The failure stays on the task instead of reaching the frame loop, so the reveal goes on
        // to the OK button.
        Assert.True(panel.RankTask!.IsFaulted);
        world.Step(45);
        Assert.True(panel._okBtn!.ActiveSelf);
    }

    [Fact]
    public void Three_merge_skills_fill_three_merge_rows_in_both_panels()
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        var skills = world.Gm.SkillController;
        // Damages are 1234.6, 2469.2 and 3703.8, so the texts below prove rounding to whole
        // numbers as well as the thousands separator.
        for (int i = 0; i < 3; i++) skills.SelectMergeSkills[skills.MergeSkills[i]!] = new SkillController.SkillState(i + 1, 1234.6 * (i + 1));
        var finish = world.Ui.UI_Front.FinishPanel!;
        finish.SetUI(false, false);
        var dungeon = world.Ui.UI_Front.DungeonFinishPanel!;
        dungeon.SetUI(false);
        foreach (var rows in new[] { finish._mergeSkillStateInfo, dungeon._mergeSkillStateInfo })
        {
            Assert.Equal(3, rows.Count(r => r.SceneObject.ActiveSelf));
            // Selects over the whole row array, so this also proves that each panel has exactly
            // three merge rows.
            Assert.Equal(["Lv.1", "Lv.2", "Lv.3"], rows.Select(r => r._levelTxt!.Text));
            Assert.Equal(["1,235", "2,469", "3,704"], rows.Select(r => r._damageTxt!.Text));
        }
        Assert.Single(finish._skillStateInfo, r => r.SceneObject.ActiveSelf); // the hero's own skill
    }

    [Fact]
    public void The_road_back_reveals_ten_frames_apart_and_loads_the_lobby_at_time_scale_0()
    {
        using var world = new BattleWorld();
        var panel = End(world, clear: false, wave: 12, kills: 3, random: new ZeroRandom());
        // Stops game time after the panel is open; the reveal has to count frames or it would
        // never move on.
        GameTime.Scale = 0;
        var steps = new[] { panel._headerObj!, panel._waveStateObj!, panel._skillStateObj!, panel._rewardStateObj!, panel._okBtn! };
        // Zero means not seen yet, which is free to use because the frames below count from 1.
        var shownAt = new int[steps.Length];
        for (int frame = 1; frame <= 45; frame++)
        {
            world.Step();
            for (int i = 0; i < steps.Length; i++)
                if (shownAt[i] == 0 && steps[i].ActiveSelf) shownAt[i] = frame;
        }
        Assert.True(steps[0].ActiveSelf);
        // Zip pairs each step with the one before it, from the wave state to the OK button: 3 gaps
        // of 10 frames. The header is left out, as only its being shown is checked.
        Assert.Equal([10, 10, 10], shownAt.Skip(2).Zip(shownAt.Skip(1), (b, a) => b - a));
        Assert.Equal(panel.AssetReward.Count + panel.RuneReward.Count + panel.CharacterReward.Count,
            panel._rewardObjPool!.ObjectList!.Count(o => o.SceneObject.ActiveSelf));

        panel.OnClickOk();
        Assert.True(world.RunUntil(() => Engine.Scenes.Scenes.Current == "Main", 5));
        // The scene change must not depend on game time, nor set the scale back to get through.
        Assert.Equal(0f, GameTime.Scale);
    }

    [Fact]
    public void Reward_entries_ignore_other_kinds_and_tell_what_they_are()
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        // Needs a living world, since it hangs the dialog on PopupMgr.Instance, and must run
        // before the first tap on an entry.
        var popup = Description();
        var pool = world.Ui.UI_Front.FinishPanel!._rewardObjPool!;
        var asset = (RewardObj_Asset)pool.GetFromPool(0, pool.Transform);
        // The three calls after this one pass kinds that an asset entry does not show, and the gem
        // and its amount must survive them.
        asset.SetReward(eASSET.Gem, 1234);
        asset.SetReward(new RuneKey(eTIER.A, eEQUIP_TYPE.Hat, 0));
        asset.SetReward(eSKILL.Lightning);
        asset.SetReward(eCHARACTER.Wolf, 9);
        Assert.Equal((eASSET.Gem, 1234, "x1234"), (asset.Asset, asset.Amount, asset._amountTxt!.Text));
        asset.OnClickShowRewardInfo();
        Assert.Equal(("보석", Terms.Get("Gem_des")), (popup._header!.Text, popup._body!.Text));

        var rune = (RewardObj_Rune)pool.GetFromPool(1, pool.Transform);
        rune.SetReward(new RuneKey(eTIER.A, eEQUIP_TYPE.Hat, eRUNE_PROPERTY.AttackPowerIncrease));
        rune.OnClickShowRewardInfo();
        Assert.Equal(("모자 룬", "공격력 +5%"), (popup._header.Text, popup._body.Text));

        var character = (RewardObj_Character)pool.GetFromPool(2, pool.Transform);
        character.SetReward(eCHARACTER.Wolf, 3);
        character.SetReward(eASSET.Gold, 5);
        Assert.Equal("x3", character._amount!.Text);
        character.OnClickShowRewardInfo();
        Assert.Equal("캐릭터 조각", popup._header.Text);

        // an artifact not owned yet tells its level-1 value and what each level adds
        var artifact = new SceneObject("Artifact").AddComponent<RewardObj_Artifact>();
        artifact.SetReward(eARTIFACT.Brick);
        artifact.OnClickShowRewardInfo();
        var row = GameDataMgr.Instance!.ArtifactDataCtrl.ArtifactTable[eARTIFACT.Brick];
        // The expected text is built from the data table, so a change of the artifact's numbers
        // does not break the test.
        Assert.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}<color=orange>(+{1})</color>", row.DefaultValue, row.ValuePerLevel), popup._body.Text);
    }

    // the shared description dialog, which the bare popup holder of these worlds lacks
    private static DescriptionPopup Description()
    {
        var popup = new SceneObject("DescriptionPopup", null, false).AddComponent<DescriptionPopup>();
        popup._header = Ui.Text("Header", popup.Transform, new System.Numerics.Vector2(600, 80), "", 40);
        popup._body = Ui.Text("Body", popup.Transform, new System.Numerics.Vector2(600, 200), "", 40);
        PopupMgr.Instance!._descriptionPopup = popup;
        return popup;
    }

    private static IEnumerable<RecordingAnalyticsSink.Sent> Attribution(BattleWorld world) => world.Analytics.Attribution;

    /// <summary>
    /// Keeps the stage events and drops others, so an empty result says nothing about the rest of
    /// the analytics.
    /// </summary>
    private static string[] Events(BattleWorld world)
        => Attribution(world).Where(e => e.Name.StartsWith("m_stage_clear") || e.Name is "m_stage_spec" or "m_stage_fail" or "m_fail_spec")
            .Select(e => e.Name).ToArray();

    // every draw at the bottom of its range
    private sealed class ZeroRandom : IRandomSource
    {
        public int Range(int min, int maxExclusive) => min;
        public float Range(float a, float b) => a;
    }
}
