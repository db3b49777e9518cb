/*
 * Checks what happens to a save on its way into the lobby and what the lobby shows once it is
 * open. The rules are tested directly on a GameData through UIMgr.FindHacking, which only reports,
 * and UIMgr.CheckSave, which corrects the data in place. Other tests then enter the real lobby
 * with the same kind of save and look for the effects in the scene, the account data, the call log
 * and the stored save.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class LobbyStartTests
{
    /// <summary>
    /// One entry in each dictionary, and each plain amount, sits exactly on its limit: skill level
    /// 25, slot level 9,999, 1,000,000 gems, 100,000 stones and 10,000 keys. Limits are inclusive,
    /// so this save is accepted and any row of Findings can tip it over with a single change.
    /// </summary>
    private static GameData Plausible()
    {
        var data = new GameData { Gem = 1_000_000, SkillStone = 100_000, ArtifactKey = 10_000 };
        data.SkillLevelData = new() { ["MagicBall"] = 25, ["Fireball"] = 3 };
        data.EquipSlotData = new() { ["Hat"] = new EquipSlotData { Level = 9_999 }, ["Ring"] = new EquipSlotData { Level = 1 } };
        return data;
    }

    /// <summary>
    /// The last column is the text the check returns, or null when nothing is beyond its limit. The
    /// two rows with double faults fix the order: skill levels come before gems, and gems before
    /// artifact keys. Gems are a double, so even half a gem too many is reported.
    /// </summary>
    public static TheoryData<string, Action<GameData>, string?> Findings => new()
    {
        { "every value at its limit", _ => { }, null },
        { "skill level 26", d => d.SkillLevelData["Fireball"] = 26, "SkillLevel Fireball" },
        { "gems 1000000.5", d => d.Gem = 1_000_000.5, "Gem" },
        { "100001 stones", d => d.SkillStone = 100_001, "SkillStone" },
        { "10001 keys", d => d.ArtifactKey = 10_001, "ArtifactKey" },
        { "slot level 10000", d => d.EquipSlotData["Ring"].Level = 10_000, "EquipLevel Ring" },
        { "skill level 30 and 2000000 gems: the first only", d => { d.SkillLevelData["MagicBall"] = 30; d.Gem = 2_000_000; }, "SkillLevel MagicBall" },
        { "gems and keys beyond: the gems", d => { d.ArtifactKey = 20_000; d.Gem = 1_000_001; }, "Gem" },
    };

    [Theory]
    [MemberData(nameof(Findings))]
    public void The_plausibility_check_reports_the_first_value_beyond_its_limit_and_changes_nothing(string _, Action<GameData> change, string? expected)
    {
        var data = Plausible();
        change(data);
        // The snapshot is taken after the row's change, so any difference later can only come from
        // the check itself.
        string before = SaveJson.Serialize(data);
        Assert.Equal(expected, UIMgr.FindHacking(data));
        Assert.Equal(before, SaveJson.Serialize(data));
    }

    /// <summary>
    /// The first row is exactly at the limit and must leave the player ranked. In the second, the
    /// rank is removed and the account blocked from ranking, yet the gems stay at 5,000,000: the
    /// lobby start reports the amount but does not correct it.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, false)]
    [InlineData(5_000_000, true)]
    public void An_implausible_save_takes_the_player_off_the_leaderboard_at_the_lobby_start(double gems, bool removed)
    {
        var save = LobbyWorld.Save();
        save.Gem = gems;
        using var host = LobbyWorld.Enter(save);
        host.Step(3);
        Assert.Equal(removed, StandinLog.Calls.Contains("RankMgr.RemoveMyRank"));
        Assert.Equal(removed, PlayerDataMgr.Instance!.AccountData!.RankBlock);
        Assert.Equal(gems, LobbyWorld.Data.Gem);
        Assert.True(LobbyWorld.Panel.SceneObject.ActiveSelf); // the lobby goes on
    }

    /// <summary>
    /// Columns are hero, skill, owned level of that skill, hero expected afterwards and stored
    /// chapter. Wizard depends on Fireball: level 0 falls back to King, level 3 keeps Wizard.
    /// </summary>
    public static TheoryData<string, string, int, string, int> SaveChecks => new()
    {
        { "Wizard", "Fireball", 0, "King", 0 },       // the linked skill is not owned
        { "Wizard", "Fireball", 3, "Wizard", 0 },
        { "Nobody", "Fireball", 3, "King", 0 },       // no such hero
        { "King", "MagicBall", 1, "King", 40 },       // a chapter past the last
        { "King", "MagicBall", 1, "King", -3 },
    };

    [Theory]
    [MemberData(nameof(SaveChecks))]
    public void The_creation_step_equips_King_for_a_hero_that_cannot_be_equipped_and_keeps_the_chapter_inside(
        string hero, string skill, int level, string expected, int chapter)
    {
        // The world starts outside the lobby, so the correction seen below comes from the direct
        // call to CheckSave.
        using var world = new OperationWorld(inLobby: false);
        var data = world.Data;
        data.EquippedCharacter = hero;
        data.SkillLevelData[skill] = level;
        data.CurrentChapter = chapter;
        UIMgr.CheckSave(data);
        Assert.Equal(expected, data.EquippedCharacter);
        // Valid chapters are the indices 0 to 33, so 40 becomes 33 and -3 becomes 0.
        Assert.Equal(Math.Clamp(chapter, 0, 33), data.CurrentChapter);
    }

    [Fact]
    public void A_hero_whose_skill_is_not_owned_leaves_the_lobby_with_King_on_the_backdrop_and_the_bar_and_in_the_stored_save()
    {
        var save = LobbyWorld.Save();
        save.EquippedCharacter = "Wizard";
        // The save gives Wizard without Fireball, so the hero is replaced during the start.
        // Checking both pictures shows that the replacement came before they were drawn.
        using var host = LobbyWorld.Enter(save);
        var king = SpriteMgr.Instance!.CharacterSprite!.GetCharacterSpr(eCHARACTER.King).F_Body!.Key;
        Assert.Equal(king, LobbyWorld.Lobby.MainUI_Window.CurrentLobby!._characterBody!.Sprite!.Key);
        Assert.Equal(king, LobbyWorld.Lobby.MainUI_Top._characterImg!.Sprite!.Key);
        // The correction reaches the stored save only after some running time, so the store is
        // read after a short wait.
        host.RunFor(0.2);
        Assert.Contains("\"EquippedCharacter\":\"King\"", host.Stored($"Users/{GameHost.UserId}/GameData"));
    }

    [Fact]
    public void The_lobby_opens_on_the_battle_tab_with_the_chapter_backdrop_and_colour_and_the_lobby_music()
    {
        // The chapter is a zero-based index, and the same 4 selects the backdrop and the colour
        // below.
        using var host = LobbyWorld.Enter(LobbyWorld.Save(cleared: 5, chapter: 4));
        var lobby = LobbyWorld.Lobby;
        Assert.Equal(eMENU.Battle, lobby.MainUI_Bottom.BottomMenu.Selected);
        Assert.True(LobbyWorld.Panel.SceneObject.ActiveSelf);
        Assert.Same(lobby.MainUI_Window._bg[4], lobby.MainUI_Window.CurrentLobby);
        Assert.Single(lobby.MainUI_Window._bg, b => b.SceneObject.ActiveSelf);
        Assert.Equal(lobby.MainUI_Rear._color[4], lobby.MainUI_Rear._bg!.Color);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal("BGM_Lobby", SoundMgr.Instance!._bgmPlayer.Clip!.Name);
    }

    [Fact]
    public void The_one_time_notice_opens_at_the_first_lobby_only_and_is_saved_as_shown()
    {
        // The two lobbies run one after the other. The first host is disposed at the end of this
        // block, before the second starts, since both are reached through the same static
        // instances.
        using (var host = LobbyWorld.Enter(LobbyWorld.Save(), notice: false))
        {
            var notice = LobbyWorld.Lobby.MainUI_Popup._noticePopup!;
            Assert.Same(notice, PopupMgr.Instance!.IsPeek());
            // The flag is already set while the notice is still open, so a player who quits
            // without pressing Ok does not get it again.
            Assert.True(PlayerDataMgr.Instance!.AccountData!.Notice_2_40_0);
            Assert.Contains("DatabaseMgr.SaveAccountData", StandinLog.Calls);
            host.Click(GameHost.FindButton(notice, "Ok"));
            Assert.True(PopupMgr.Instance.IsStackClean);
        }
        using (LobbyWorld.Enter(LobbyWorld.Save(), notice: true))
            Assert.True(PopupMgr.Instance!.IsStackClean);
    }
}
