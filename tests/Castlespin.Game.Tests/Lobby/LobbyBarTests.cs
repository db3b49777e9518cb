/*
 * Tests what surrounds the lobby's main panels: the bottom tabs, the top bar with its money,
 * energy and profile, the side buttons and the menu. Each test enters the lobby with a prepared
 * save through LobbyWorld.Enter and reads the built screens through LobbyWorld.Lobby. Clicks go
 * through host.Click on a button found by name, or straight to the handler. State that decides
 * what the lobby shows on entry belongs in the save; values that the entry itself would change are
 * set on LobbyWorld.Data afterwards, followed by the update call that redraws them.
 */
using Castlespin.Cloud;

namespace Castlespin.Game.Tests;

/// <summary>
/// The tests work on shared static state such as PopupMgr.Instance, StandinLog and
/// TimeMgr.ServerClock. xUnit does not run classes of the same collection in parallel, so a new
/// class that uses the lobby needs this attribute too.
/// </summary>
[Collection("Engine")]
public class LobbyBarTests
{
    [Fact]
    public void Each_tab_lights_itself_shows_only_its_panel_and_puts_its_dot_out_and_the_battle_tab_rechecks_in_order()
    {
        using var host = LobbyWorld.Enter(LobbyWorld.Save());
        var lobby = LobbyWorld.Lobby;
        var menu = lobby.MainUI_Bottom.BottomMenu;
        var notice = NoticeMgr.Instance!;
        var panels = lobby.MainUI_Panel;
        (eMENU Menu, Behaviour Panel, SceneObject Dot)[] tabs =
        [
            (eMENU.Shop, panels.ShopPanel, notice.ShopNotice!), (eMENU.Equipment, panels.EquipmentPanel, notice.EquipNotice!),
            (eMENU.Battle, panels.BattlePanel, notice.BattleNotice!), (eMENU.Artifact, panels.ArtifactPanel, notice.ArtifactNotice!),
            (eMENU.Skill, panels.SkillPanel, notice.SkillNotice!),
        ];
        Behaviour[] all = [panels.ShopPanel, panels.EquipmentPanel, panels.BattlePanel, panels.ArtifactPanel, panels.SkillPanel];
        foreach (var (m, panel, dot) in tabs)
        {
            // Lit by hand before the click, so that finding it out afterwards is the work of this
            // click.
            dot.SetActive(true);
            StandinLog.Clear();
            host.Click(GameHost.FindButton(menu, "Tab_" + EnumName.Of(m)));
            Assert.Equal(m, menu.Selected);
            // Compares the full list of active panels, so a panel left on from the previous tab
            // fails as well as a missing one.
            Assert.Equal([panel], all.Where(p => p.SceneObject.ActiveSelf));
            Assert.False(dot.ActiveSelf);
        }
        // The loop ended on the skill tab, so this click really changes the tab. The names are
        // compared letter by letter with the recorded calls, so their spelling here has to stay as
        // it is.
        Assert.Equal(["NoticeMgr.CheckQuestReward", "NoticeMgr.CheckWaveReward", "NoticeMgr.AttendanceCheck", "NoticeMgr.VIPChceck",
            "NoticeMgr.SpecialChceck", "NoticeMgr.D7Chceck", "NoticeMgr.FirstPurchaseCheck", "NoticeMgr.BegginerCheck"],
            TabCalls(eMENU.Battle, host, menu));
    }

    /// <summary>
    /// The log is cleared first, so the result holds the NoticeMgr calls of this one click in the
    /// order they were made, without the other recorded calls.
    /// </summary>
    private static string[] TabCalls(eMENU m, GameHost host, BottomMenu menu)
    {
        StandinLog.Clear();
        host.Click(GameHost.FindButton(menu, "Tab_" + EnumName.Of(m)));
        return StandinLog.Calls.Where(c => c.StartsWith("NoticeMgr.", StringComparison.Ordinal)).ToArray();
    }

    /// <summary>
    /// Position 0 is the end of the shop's list, where the gems are; the gold sits a fifth of the
    /// scroll range above it. The gem icon is used while the shop is already open, so it has to
    /// scroll without a change of tab.
    /// </summary>
    [Fact]
    public void The_gold_and_gem_icons_open_the_shop_tab_scrolled_to_their_products()
    {
        using var host = LobbyWorld.Enter(LobbyWorld.Save());
        var lobby = LobbyWorld.Lobby;
        NoticeMgr.Instance!.ShopNotice!.SetActive(true);
        lobby.MainUI_Top.OnClickShowGold();
        Assert.Equal(eMENU.Shop, lobby.MainUI_Bottom.BottomMenu.Selected);
        Assert.False(NoticeMgr.Instance.ShopNotice.ActiveSelf);
        var scroll = lobby.MainUI_Panel.ShopPanel._scrollRect!;
        Assert.Equal(0.2f, scroll.VerticalNormalizedPosition, 3);
        lobby.MainUI_Top.OnClickShowGem();
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// The cap is 30, or 50 with the package. Below the cap the countdown shows with its seconds
    /// cut, not rounded: 59.9 gives 00:59 and 60 gives 01:00. At the cap or above it the countdown
    /// is empty, and 75 energy over a cap of 30 is shown as it is.
    /// </summary>
    public static TheoryData<double, double, bool, string, string> Energies => new()
    {
        { 29, 299, false, "29/30", "04:59" },
        { 30, 299, false, "30/30", "" },
        { 30, 59.9, true, "30/50", "00:59" },
        { 49, 60, true, "49/50", "01:00" },
        { 50, 60, true, "50/50", "" },
        { 75, 10, false, "75/30", "" },
    };

    [Theory]
    [MemberData(nameof(Energies))]
    public void The_energy_text_and_countdown_follow_the_cap(double energy, double cooltime, bool package, string text, string timer)
    {
        using var host = LobbyWorld.Enter(LobbyWorld.Save());
        var top = LobbyWorld.Lobby.MainUI_Top;
        // set after the start, whose offline credit refills the energy
        var data = LobbyWorld.Data;
        (data.Energy, data.P_EnergyPackage, data.EnergyCooltime) = (energy, package, cooltime);
        top.UpdateEnergyTxt();
        top.UpdateEnergyTimer();
        Assert.Equal((text, timer), (top._energyTxt!.Text, top._energyTimerTxt!.Text));
    }

    /// <summary>
    /// Gold is written without thousands separators and gems keep their fraction. The gauge is the
    /// experience over what the level asks for: a quarter gives 0.25, and three times the amount is
    /// held at 1.
    /// </summary>
    [Fact]
    public void The_bar_writes_plain_numbers_the_nickname_level_and_gauge()
    {
        var save = LobbyWorld.Save();
        save.Gold = 1234567;
        save.Gem = 250.5;
        save.PlayerLevel = 7;
        save.RemainExp = Util.GetLevelExp(7) / 4;
        using var host = LobbyWorld.Enter(save);
        var top = LobbyWorld.Lobby.MainUI_Top;
        Assert.Equal(("1234567", "250.5", "7"), (top._goldTxt!.Text, top._gemTxt!.Text, top._levelTxt!.Text));
        Assert.Equal(PlayerDataMgr.Instance!.AccountData!.Nickname, top._nicknameTxt!.Text);
        Assert.Equal(0.25f, top._expFillImg!.FillAmount, 3);
        LobbyWorld.Data.RemainExp = Util.GetLevelExp(7) * 3; // never past full
        top.UpdateProfile();
        Assert.Equal(1f, top._expFillImg.FillAmount);
    }

    // shown buttons of the left side for a play total and the event counters
    public static TheoryData<int, int, int, bool, string[]> Sides => new()
    {
        { 0, 0, 0, false, ["VIP"] },
        { 2, 0, 0, false, ["VIP", "BegginerEvent", "HappyNewYearEvent"] },
        { 3, 0, 0, false, ["VIP", "SpecialShop", "FirstPurchase", "BegginerEvent", "HappyNewYearEvent"] },
        { 3, 0, 0, true, ["VIP", "SpecialShop", "BegginerEvent", "HappyNewYearEvent"] },
        { 4, 3, 0, false, ["VIP", "SpecialShop", "D7", "FirstPurchase", "BegginerEvent", "CharacterEvent", "HappyNewYearEvent"] },
        { 4, 7, 3, false, ["VIP", "SpecialShop", "D7", "FirstPurchase", "BegginerEvent", "SkillResetEvent", "HappyNewYearEvent"] },
        { 4, 7, 7, false, ["VIP", "SpecialShop", "D7", "FirstPurchase", "BegginerEvent", "HappyNewYearEvent"] },
    };

    /// <summary>
    /// The rows step through the play total: at 2 the beginner and new year buttons are there, at 3
    /// the special shop and the first purchase join them, at 4 the D7 button. A first purchase
    /// reward already taken removes that button alone. With 3 character days the character event
    /// shows; at 7 the skill reset event stands in its place, and it is gone too once its own count
    /// is 7.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sides))]
    public void The_side_buttons_follow_the_play_total_and_the_event_days(int plays, int characterDays, int resetDays, bool firstTaken, string[] shown)
    {
        var save = LobbyWorld.Save();
        save.PlayCountArray = new int[GameData.ChapterCount];
        // Splits the total over the first and the eighth chapter: 3 plays become 2 and 1, 4 become
        // 2 and 2. A total read from one chapter alone would then miss the steps in the table.
        save.PlayCountArray[0] = plays - plays / 2;
        save.PlayCountArray[7] = plays / 2; // the total counts every chapter
        save.CharacterEventAttendance = characterDays;
        save.SkillResetAttendance = resetDays;
        save.IsGetFirstPurchaseReward = firstTaken;
        using var host = LobbyWorld.Enter(save);
        var side = LobbyWorld.Lobby.MainUI_Side;
        // The names are compared in the order of this array, so the expected lists have to follow
        // it.
        SceneObject?[] buttons = [side._vip, side._specialShop, side._d7, side._firstPurchase, side._begginerEvent, side._characterEvent, side._skillResetEvent, side._happyNewYearEvent];
        Assert.Equal(shown, buttons.Where(b => b!.ActiveSelf).Select(b => b!.Name));
        Assert.True(side._quest!.ActiveSelf && side._huntingPass!.ActiveSelf);
    }

    public static TheoryData<int, int, int, bool, bool> Seasons => new()
    {
        // month, day, second of 11:59, Christmas opens, new year opens (year 2025 for December, 2026 otherwise)
        { 12, 31, 58, true, true },
        { 12, 31, 59, false, true },
        { 2, 28, 58, false, true },
        { 2, 28, 59, false, false },
    };

    /// <summary>
    /// Two neighbouring seconds pin the end of each event: at 11:59:58 it still opens, at 11:59:59
    /// it no longer does. December is taken from 2025 so that the last day of the new year event,
    /// 28 February 2026, still lies ahead.
    /// </summary>
    [Theory]
    [MemberData(nameof(Seasons))]
    public void The_seasonal_buttons_open_only_before_eleven_fifty_nine_fifty_nine_of_their_last_day(int month, int day, int second, bool christmas, bool newYear)
    {
        var at = new DateTime(month == 12 ? 2025 : 2026, month, day, 11, 59, second);
        using var host = LobbyWorld.Enter(LobbyWorld.Save());
        var side = LobbyWorld.Lobby.MainUI_Side;
        var popups = LobbyWorld.Lobby.MainUI_Popup;
        try
        {
            TimeMgr.ServerClock = new AtServer(at);
            // The reading comes back through a task, so a few frames run before the time is looked
            // at. The assertion makes sure it has arrived, as the clicks below are judged by it.
            TimeMgr.Instance!.GetServerTime(null!);
            host.Step(3);
            Assert.Equal(at, TimeMgr.Instance.ServerTime);
        }
        finally
        {
            // The clock is static, so it is taken out even when the assertion fails; otherwise
            // later tests would read this date. The clicks below go by the time TimeMgr has
            // already taken over.
            TimeMgr.ServerClock = null;
        }
        side.OnClickShowChristmasEvent();
        Assert.Equal(christmas, PopupMgr.Instance!.IsContains(popups.ChristmasEventPopup));
        // Either the popup opens or the toast with the event-ended text shows, and not both.
        Assert.Equal(!christmas, PopupMgr.Instance._msg!.SceneObject.ActiveSelf && PopupMgr.Instance._msg._msg!.Text == Terms.Get(MainUI_Side.EventEndTerm));
        side.OnClickShowHappyNewYearEvent();
        Assert.Equal(newYear, PopupMgr.Instance.IsContains(popups.HappyNewYearEventPopup));
    }

    /// <summary>
    /// Gives the same moment on every call through a task that is already complete, so no network
    /// and no waiting are involved.
    /// </summary>
    private sealed class AtServer(DateTime at) : IServerClock
    {
        public Task<ServerTimeReading> FetchAsync(CancellationToken cancellationToken = default)
            => Task.FromResult(new ServerTimeReading(at, true));
    }

    [Fact]
    public void The_menu_button_puts_its_dot_out_even_when_the_menu_closes_unused_and_each_entry_closes_the_menu_first()
    {
        using var host = LobbyWorld.Enter(LobbyWorld.Save());
        var lobby = LobbyWorld.Lobby;
        var front = lobby.MainUI_Front;
        var notice = NoticeMgr.Instance!;
        notice.MenuNotice!.SetActive(true);
        host.Click(GameHost.FindButton(lobby.MainUI_Top, "Menu"));
        Assert.True(front._menuBlind!.ActiveSelf);
        Assert.False(notice.MenuNotice.ActiveSelf);
        front.OnClickMenuClose();

        (string Button, SceneObject Dot, Popup Popup)[] entries =
        [
            ("Setting", notice.SettingNotice!, lobby.MainUI_Popup.SettingPopup), ("Rank", notice.RankNotice!, lobby.MainUI_Popup.RankPopup),
            ("Post", notice.PostNotice!, lobby.MainUI_Popup.PostBoxPopup),
        ];
        foreach (var (button, dot, popup) in entries)
        {
            dot.SetActive(true);
            front.ShowMenu();
            host.Click(GameHost.FindButton(front, button));
            Assert.False(front._menuBlind.ActiveSelf);
            Assert.False(dot.ActiveSelf);
            Assert.Same(popup, PopupMgr.Instance!.IsPeek());
            // Emptied after each entry, so the popup found on top in the next round can only come
            // from that round's click.
            PopupMgr.Instance.PopupClean();
        }

        // Exit asks a question first, and cancelling it must leave QuitRequested false.
        front.ShowMenu();
        host.Click(GameHost.FindButton(front, "Exit"));
        Assert.True(front._menuBlind.ActiveSelf); // the menu stays under the dialog
        var dialog = PopupMgr.Instance!.IsPeek() as OkCancelPopup;
        Assert.NotNull(dialog);
        Assert.Equal(Terms.Get(PopupMgr.QuitQuestionTerm), dialog._body!.Text);
        host.Click(GameHost.FindButton(dialog, "CancelButton"));
        Assert.False(AppInfo.QuitRequested);
    }
}
