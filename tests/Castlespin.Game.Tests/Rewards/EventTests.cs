/*
 * Drives the event popups through their click handlers and checks three results of each click:
 * what is queued on the reward panel, what changes in the game data and what the popup then shows.
 * A test builds its own world, sets the data that decides what can be claimed, opens the popup for
 * a frame and clicks. Handlers are called directly even when the button is hidden or locked, so
 * the guards inside them are tested too. Data changed after opening reaches the screen through
 * UpdateUI or the next claim. The countdown and prize tests also replace the global clock and
 * random source.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class EventTests
{
    /// <summary>
    /// Needs a world already built and its data already set, because the popup fills itself from
    /// that data when it opens. The single frame lets its first update run before anything is
    /// asserted.
    /// </summary>
    private static void Open(OperationWorld w, Popup popup)
    {
        PopupMgr.Instance!.AddPopup(popup);
        w.Host.Step();
    }

    private static Transform Layer() => Ui.Canvas("LobbyPopups", 10).Transform;

    /// <summary>
    /// A day can be taken when it is next in order and nothing has been taken today. Both
    /// conditions are tried apart: first a day out of turn, then the right day on the same date.
    /// </summary>
    [Fact]
    public void Beginner_days_are_taken_in_order_one_a_day_with_odd_and_even_scrolls()
    {
        using var w = new OperationWorld(popupLayer: true);
        var popup = EventTemplates.Beginner(Layer());
        Open(w, popup);
        var days = popup._objList;
        Assert.Equal(30, days.Count);
        Assert.True(days[0]._noticeObj!.ActiveSelf);
        Assert.All(days.Skip(1), d => Assert.True(d._lockObj!.ActiveSelf));
        // 1 is the top of the list, where the view starts with no day taken.
        Assert.Equal(1f, popup._scroll!.VerticalNormalizedPosition);

        // The queue asserted after these three clicks covers both refusals: day index 1 would have
        // added other scrolls, and a second claim of index 0 would have raised the amounts above
        // 10.
        days[1].OnClickGet(); // not its turn
        days[0].OnClickGet();
        days[0].OnClickGet();
        Assert.Equal([(eASSET.HatScroll, 10), (eASSET.ArmorScroll, 10), (eASSET.ShoesScroll, 10)], w.RewardPanel!.Queued);
        Assert.True(days[0]._completeObj!.ActiveSelf);
        Assert.Equal(1, w.Data.BegginerEventCount);
        // Day index 1 is next in order now, yet it stays locked because today's claim is used up.
        // The click after it leaves the count at 1 for the same reason.
        days[1].UpdateUI();
        Assert.True(days[1]._lockObj!.ActiveSelf); // tomorrow
        days[1].OnClickGet();
        Assert.Equal(1, w.Data.BegginerEventCount);

        w.Data.Today_BegginerEvent = false; // the daily reset
        days[1].OnClickGet();
        // Even indexes give hat, armor and shoes scrolls, odd ones weapon, ring and necklace.
        Assert.Equal([eASSET.WeaponScroll, eASSET.RingScroll, eASSET.NecklaceScroll], days[1]._rewards.Select(r => r.Asset));
        Assert.Equal(2, w.Data.BegginerEventCount);
    }

    /// <summary>
    /// With 15 of the 30 days taken the scroll stands at 0.5, halfway down, against 1 with none
    /// taken. The comparison is to three decimals because the position is a float.
    /// </summary>
    [Fact]
    public void The_beginner_popup_opens_scrolled_by_the_days_taken()
    {
        using var w = new OperationWorld(popupLayer: true);
        w.Data.BegginerEventCount = 15;
        var popup = EventTemplates.Beginner(Layer());
        Open(w, popup);
        Assert.Equal(0.5f, popup._scroll!.VerticalNormalizedPosition, 3);
    }

    public static TheoryData<bool> BothEvents => new() { true, false };

    /// <summary>
    /// Both events share SevenStepEventPopup and so run the same steps. They differ in the
    /// attendance counter they raise and in the queue their reward goes to.
    /// </summary>
    [Theory]
    [MemberData(nameof(BothEvents))]
    public void A_step_needs_three_plays_today_and_comes_once_a_day(bool character)
    {
        using var w = new OperationWorld(popupLayer: true);
        SevenStepEventPopup popup = character ? EventTemplates.Character(Layer()) : EventTemplates.SkillReset(Layer());
        // One play short of three: the button is hidden, and calling the handler anyway must pay
        // nothing into either queue.
        w.Data.TodayPlayCount = 2;
        Open(w, popup);
        Assert.False(popup._getBtn!.SceneObject.ActiveSelf);
        popup.OnClickGet();
        Assert.Empty(w.RewardPanel!.Queued);
        Assert.Empty(w.RewardPanel.QueuedCharacters);

        w.Data.TodayPlayCount = 3;
        popup.UpdateUI();
        Assert.True(popup._getBtn.SceneObject.ActiveSelf);
        popup.OnClickGet();
        // Another play on the same day must not open a second step. The attendance below stays at
        // 1, so the limit is the day's claim and not the play count.
        w.Data.TodayPlayCount = 4;
        popup.OnClickGet();
        Assert.Equal(1, character ? w.Data.CharacterEventAttendance : w.Data.SkillResetAttendance);
        Assert.True(popup._completeObj[0].ActiveSelf);
        Assert.False(popup._completeObj[1].ActiveSelf);
        Assert.False(popup._getBtn.SceneObject.ActiveSelf);
        if (character)
        {
            // five of one tier-B character, never a mix
            var c = Assert.Single(w.RewardPanel.QueuedCharacters);
            Assert.Equal(5, c.Amount);
            Assert.Contains(c.Character, new[] { eCHARACTER.IceQueen, eCHARACTER.Dwarf, eCHARACTER.Devil });
        }
        else Assert.Equal([(eASSET.SkillStone, 10)], w.RewardPanel.Queued);
    }

    [Fact]
    public void The_last_character_step_is_a_legend_and_the_information_describes_each_step()
    {
        using var w = new OperationWorld(popupLayer: true);
        var popup = EventTemplates.Character(Layer());
        w.Data.TodayPlayCount = 3;
        // Six steps are done, so this claim takes index 6, the last of the seven, and every
        // completion mark is on afterwards.
        w.Data.CharacterEventAttendance = 6;
        Open(w, popup);
        popup.OnClickGet();
        var c = Assert.Single(w.RewardPanel!.QueuedCharacters);
        Assert.Equal(10, c.Amount);
        Assert.Contains(c.Character, new[] { eCHARACTER.Pharaoh, eCHARACTER.Angel });
        Assert.All(popup._completeObj, o => Assert.True(o.ActiveSelf));

        // The description popup takes its header from the term named after the step's asset and
        // its body from the same name with "_des" added.
        popup.OnClickShowInfo(1);
        var d = PopupMgr.Instance!._descriptionPopup!;
        Assert.Equal(Terms.Get("Stamp"), d._header!.Text);
        Assert.Equal(Terms.Get("Stamp_des"), d._body!.Text);
        Assert.Equal(eASSET.LegendCharacter, popup.InfoAsset(6));
        Assert.Equal(eASSET.SkillResetTicket, EventTemplates.SkillReset(Layer()).InfoAsset(6));
    }

    /// <summary>
    /// An exchange takes one of each of the twelve letters. Index 4 starts at 1 and the others at
    /// 2, so the first exchange leaves 0 there and 1 elsewhere, and the set is no longer full.
    /// </summary>
    [Fact]
    public void A_full_set_of_letters_is_exchanged_for_one_prize_and_a_missing_letter_blocks()
    {
        using var w = new OperationWorld(popupLayer: true);
        var popup = EventTemplates.Letters(Layer());
        var letters = w.Data.HappyNewYearEventWord;
        for (int i = 0; i < 12; i++) letters[i] = 2;
        letters[4] = 1;
        Open(w, popup);
        Assert.False(popup._disableObj!.ActiveSelf);
        popup.OnClickGet();
        Assert.Equal(0, letters[4]);
        Assert.Equal(1, letters[0]);
        Assert.True(popup._words[4]._disableObj!.ActiveSelf);
        Assert.Equal(0.5f, popup._words[4]._iconImg!.Color.A);
        Assert.Equal("x0", popup._words[4]._countTxt!.Text);
        Assert.True(popup._disableObj.ActiveSelf);
        // The prize is drawn at random here and may be an item or a character, so the two queues
        // are counted together.
        int prizes = w.RewardPanel!.Queued.Count + w.RewardPanel.QueuedCharacters.Count;
        Assert.Equal(1, prizes);
        // Refused as a whole: with one letter missing, none of the others is spent.
        popup.OnClickGet();
        Assert.Equal(1, letters[0]);
    }

    /// <summary>
    /// The neighbouring draws pin the edges of a range: 55 still gives Gem 500 and 56 gives Gem
    /// 1000, so the first weight is 55. Likewise 75 and 76 give the second a weight of 20.
    /// </summary>
    public static TheoryData<int, string> PrizeDraws => new()
    {
        // the weight draw takes r in 1..100: the first running sum reaching r wins
        { 1, "Gem 500" }, { 55, "Gem 500" }, { 56, "Gem 1000" }, { 75, "Gem 1000" }, { 76, "ArtifactKey 1" }, { 86, "SkillStone 30" },
        { 91, "Stamp 30" }, { 95, "hero 5" }, { 98, "legend 3" }, { 100, "SkillResetTicket 1" },
    };

    [Theory]
    [MemberData(nameof(PrizeDraws))]
    public void Prizes_follow_their_weights(int draw, string prize)
    {
        using var w = new OperationWorld(popupLayer: true);
        var popup = EventTemplates.Letters(Layer());
        for (int i = 0; i < 12; i++) w.Data.HappyNewYearEventWord[i] = 1;
        Open(w, popup);
        // Set after the popup is open, so that nothing drawn while opening can use up the scripted
        // numbers and the click gets the draw first.
        GameRandom.Source = new ScriptedRandom(draw, draw >= 98 ? 9 : 6); // then the character of a hero prize
        popup.OnClickGet();
        var panel = w.RewardPanel!;
        // Brings both queues to one comparable text. A character prize is named by its tier, since
        // the draw settles the tier and the amount before the character is picked.
        string got = panel.QueuedCharacters.Count == 1
            ? (panel.QueuedCharacters[0].Character is eCHARACTER.Pharaoh or eCHARACTER.Angel ? "legend " : "hero ") + panel.QueuedCharacters[0].Amount
            : $"{panel.Queued[0].Asset} {panel.Queued[0].Amount}";
        Assert.Equal(prize, got);
    }

    [Fact]
    public void The_countdown_reads_whole_hours_on_the_device_clock_and_closes_the_popups_at_the_end()
    {
        // Days are folded into the hours: 1 day and 12 hours read as 36.
        Assert.Equal("36:42:05", HappyNewYearEventPopup.Remaining(new TimeSpan(1, 12, 42, 5)));
        using var w = new OperationWorld(popupLayer: true);
        // the device clock three seconds before the end, running on with the frames
        Clock.Provider = new EngineClock(new DateTimeOffset(2026, 2, 28, 11, 59, 57, TimeSpan.Zero).AddSeconds(-GameTime.RealTime), TimeZoneInfo.Utc);
        var popup = EventTemplates.Letters(Layer());
        Open(w, popup);
        // The frame run while opening has taken the time left just under three seconds, and the
        // fraction is cut off, not rounded up.
        Assert.Equal("00:00:02", popup._timerTxt!.Text);
        w.Host.RunFor(2.5);
        Assert.True(popup.SceneObject.ActiveSelf); // the end is reached on this tick: the next one closes
        w.Host.RunFor(1.5);
        Assert.False(popup.SceneObject.ActiveSelf);
        // Hiding the popup is not enough: it must also have left the manager's stack, or it would
        // still count as open.
        Assert.True(PopupMgr.Instance!.IsStackClean);
    }

    /// <summary>
    /// The row is made from its template and used without opening any event popup. Amount and cost
    /// are the 15 and 300 given to SetData, and the description is found by the asset's name.
    /// </summary>
    [Fact]
    public void The_event_shop_row_shows_its_item_and_describes_it()
    {
        using var w = new OperationWorld(popupLayer: true);
        var row = EventTemplates.ShopRow.Make<EventShopObj>(Layer());
        row.SetData(2, eASSET.RuneTicket, 15, 300, 1);
        Assert.Equal("x15", row._amountTxt!.Text);
        Assert.Equal("300", row._costTxt!.Text);
        row.OnClickBuy(); // not settled: nothing
        row.UpdateUI();
        Assert.Empty(w.RewardPanel!.Queued);
        row.OnClickShowInfo();
        var d = PopupMgr.Instance!._descriptionPopup!;
        Assert.True(d.SceneObject.ActiveSelf);
        Assert.Equal(Terms.Get("RuneTicket"), d._header!.Text);
        Assert.Equal(Terms.Get("RuneTicket_des"), d._body!.Text);
    }
}
