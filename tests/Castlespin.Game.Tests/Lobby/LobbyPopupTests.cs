/*
 * Drives the running lobby scene to check its fade, its popup stack, the sweep's starting chapter
 * and the way into the block dungeon. Apart from the sweep rule, which is a plain calculation on a
 * GameData, each test enters through LobbyWorld.Enter and then reads the live scene through
 * LobbyWorld and PopupMgr.Instance. Popups open through MainUI_Popup and are judged by what
 * PopupMgr holds on top, so a test that opens several in turn has to empty the stack between them.
 * Time moves only when the host is told to run or step, which lets the fade tests look at exact
 * moments inside a tween.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class LobbyPopupTests
{
    /// <summary>
    /// The second call restarts the clock as well as replacing the action. At 0.5 s the fade is
    /// called again; 0.9 s later, 1.4 s after the first call, nothing has run; a further 0.2 s, 1.1
    /// s after the second call, is enough. The tween therefore lasts between 0.9 and 1.1 s counted
    /// from the latest call.
    /// </summary>
    [Fact]
    public void The_fade_holds_the_back_key_until_its_tween_ends_and_a_second_fade_drops_the_first_action()
    {
        using var host = LobbyWorld.Enter(LobbyWorld.Save());
        var fade = LobbyWorld.Lobby.MainUI_Front.FadeOut!;
        var popups = PopupMgr.Instance!;
        var ran = new List<string>();
        fade.Fade(() => ran.Add("first"));
        host.RunFor(0.5);
        fade.Fade(() => ran.Add("second"));
        host.PressBack();
        Assert.True(popups.IsStackClean); // no quitting dialog while the fade runs
        host.RunFor(0.9);
        Assert.Empty(ran);
        Assert.False(popups.PossibleClickBackBtn);
        host.RunFor(0.2);
        Assert.Equal(["second"], ran);
        Assert.True(popups.PossibleClickBackBtn);
        Assert.True(fade.SceneObject.ActiveSelf); // a scene change follows; the fade stays

        // A fade without an action must still give the back key back when it ends, or the player
        // would be left without it.
        fade.Fade(null);
        host.RunFor(1.1);
        Assert.True(popups.PossibleClickBackBtn);
    }

    [Fact]
    public void The_fade_waits_while_the_time_scale_is_zero()
    {
        using var host = LobbyWorld.Enter(LobbyWorld.Save());
        bool ran = false;
        // The scale goes to zero before the fade starts, so no part of the tween can run early.
        // Two seconds is well past the fade's usual length of about one, so a tween on unscaled
        // time would have finished and failed the check.
        GameTime.Scale = 0;
        LobbyWorld.Lobby.MainUI_Front.FadeOut!.Fade(() => ran = true);
        host.RunFor(2);
        Assert.False(ran);
        GameTime.Scale = 1;
        host.RunFor(1.1);
        Assert.True(ran);
    }

    /// <summary>
    /// Opening a popup that is already open must not push it again: with two entries, one press of
    /// the back key would leave the stack occupied. The two logged calls show that the second open
    /// still ran for Angel and was not ignored.
    /// </summary>
    [Fact]
    public void A_second_open_refills_the_one_stack_entry_and_the_merge_result_stays_off_the_stack()
    {
        using var host = LobbyWorld.Enter(LobbyWorld.Save());
        var layer = LobbyWorld.Lobby.MainUI_Popup;
        var popups = PopupMgr.Instance!;
        layer.ShowCharacterInfoPopup(eCHARACTER.Cat);
        layer.ShowCharacterInfoPopup(eCHARACTER.Angel);
        Assert.Equal(1, popups.popupsCount);
        Assert.Same(layer.CharacterInfoPopup, popups.IsPeek());
        Assert.Equal(["MainUI_Popup.ShowCharacterInfoPopup Cat", "MainUI_Popup.ShowCharacterInfoPopup Angel"],
            StandinLog.Calls.Where(c => c.StartsWith("MainUI_Popup.ShowCharacterInfo", StringComparison.Ordinal)));
        host.PressBack();
        Assert.True(popups.IsStackClean);
        Assert.False(layer.CharacterInfoPopup.SceneObject.ActiveSelf);

        // Even an empty list opens the result. Since it never enters the popup stack, the back
        // key's route through PopupMgr does not cover it here, and its own OkButton is what closes
        // it.
        layer.ShowRuneMergeResult([]);
        Assert.True(layer.RuneMergeResult.SceneObject.ActiveSelf);
        Assert.True(popups.IsStackClean);
        host.Click(GameHost.FindButton(layer.RuneMergeResult, "OkButton"));
        Assert.False(layer.RuneMergeResult.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Expected values are zero-based chapter indices, and 51 is the wave that counts as cleared.
    /// In the third row indices 0 to 4 hold 51 and index 5 holds only 30, so the answer is 4. With
    /// nothing cleared the answer is 0, the same as for chapter 1 alone.
    /// </summary>
    public static TheoryData<int[], int> Sweeps => new()
    {
        { [], 0 },
        { [51], 0 },                       // chapter 1 alone: index 0
        { [51, 51, 51, 51, 51, 30], 4 },
        { [0, 0, 51], 2 },                 // a later clear counts even after a gap
        { Enumerable.Repeat(51, 34).ToArray(), 33 },
    };

    [Theory]
    [MemberData(nameof(Sweeps))]
    public void The_sweep_opens_on_the_highest_cleared_chapter(int[] waves, int expected)
    {
        // The array has its full length because a row gives only the first chapters; the others
        // stay at 0, meaning not played. The row of 34 entries needs ChapterCount to be at least
        // 34, or CopyTo throws.
        var data = new GameData { LastWaveArray = new int[GameData.ChapterCount] };
        waves.CopyTo(data.LastWaveArray, 0);
        Assert.Equal(expected, MainUI_Popup.SweepChapter(data));
    }

    [Fact]
    public void Every_opener_shows_its_popup_and_opening_changes_no_data()
    {
        using var host = LobbyWorld.Enter(LobbyWorld.Save());
        var layer = LobbyWorld.Lobby.MainUI_Popup;
        // The save is compared as serialized text, so a change to any stored value shows,
        // whichever popup made it. The comparison comes once after the loop and does not say which
        // opener was at fault.
        string before = SaveJson.Serialize(LobbyWorld.Data);
        Action[] openers =
        [
            layer.ShowEnergyPopup, () => layer.ShowRuneInfoPopup(new RuneKey(eTIER.S, eEQUIP_TYPE.Hat, (eRUNE_PROPERTY)0)),
            () => layer.ShowEquipInfoPopup(eEQUIP_TYPE.Ring), layer.ShowRuneMergePopup, () => layer.ShowArtifactPopup((eARTIFACT)0),
            () => layer.ShowGetArtifactPopup((eARTIFACT)1), () => layer.ShowMergeSkillInfoPopup((eMERGE_SKILL)0), layer.ShowQuestPopup,
            layer.ShowBattlePassPopup, () => layer.ShowGetCharacterPopup(eCHARACTER.Cat), () => layer.ShowGetSkillPopup((eMERGE_SKILL)1),
            () => layer.ShowRewardInfoBalloonPopup(40, default), layer.ShowWaveRewardPopup, layer.ShowScrollPopup,
            () => layer.ShowRankUserInfoPopup(new RankData { Nickname = "A" }, "3"), layer.ShowLanguagePopup, layer.ShowProfilePopup,
            layer.ShowNicknameChangePopup, layer.ShowVIPPopup, layer.ShowSpcialShopPopup, layer.ShowD7EventPopup, layer.ShowAttendancePopup,
            layer.ShowFirstPurchaseRewardPopup, layer.ShowBegginerEventPopup, layer.ShowSkipPopup, layer.ShowSkillStonePackage1,
            layer.ShowSkillStonePackage2, layer.ShowSkillLevelUpPackagePopup, layer.ShowCharacterEventPopup, layer.ShowRuneChangePopup,
            layer.ShowSkillResetEventPopup, layer.ShowChristmasEventPopup, () => layer.ShowCharacterInfoPopup(eCHARACTER.Angel),
            layer.ShowHappyNewYearEventPopup, layer.ShowDungeonPopup, () => layer.ShowDungeonPlayPopup(eDUNGEON.BlockDungeon),
            layer.ShowSettingPopup, layer.ShowRankingPopup, layer.ShowPostBoxPopup,
        ];
        foreach (var open in openers)
        {
            open();
            // An opener has to put its popup on the stack for this to work. ActiveInHierarchy is
            // stricter than ActiveSelf: a popup switched on under an inactive parent would still
            // be invisible and fails here, with its name in the message.
            var top = PopupMgr.Instance!.IsPeek()!;
            Assert.True(top.SceneObject.ActiveInHierarchy, top.Name);
            // Without this, the next pass could find the previous popup on top and pass even
            // though its own opener pushed nothing.
            PopupMgr.Instance.PopupClean();
        }
        Assert.Equal(before, SaveJson.Serialize(LobbyWorld.Data));
    }

    [Fact]
    public void The_panel_opens_the_dungeon_popup_and_its_entry_fades_into_the_block_dungeon()
    {
        using var host = LobbyWorld.Enter(LobbyWorld.Save(cleared: 9));
        host.Click(GameHost.FindButton(LobbyWorld.Panel, "Dungeon"));
        var layer = LobbyWorld.Lobby.MainUI_Popup;
        Assert.Same(layer.DungeonPopup, PopupMgr.Instance!.IsPeek());
        // The handlers are called directly, in the order a player would reach them: the choice of
        // dungeon opens the play popup, and its enter step starts the fade that leads to the scene
        // change.
        layer.DungeonPopup.OnClickBlockDungeon();
        layer.DungeonPlayPopup.OnClickEnter();
        Assert.True(LobbyWorld.Lobby.MainUI_Front.FadeOut!.SceneObject.ActiveSelf);
        host.RunUntilScene(eSCENESTATE.Game, 3);
        host.Step(2);
        // The type is read from the battle scene's own manager, so it shows that the choice made
        // in the lobby survived the change of scene.
        Assert.Equal(eGAME_TYPE.Dungeon, BattleMgr.Instance!.GameType);
    }
}
