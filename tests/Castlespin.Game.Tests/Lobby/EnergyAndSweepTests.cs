/*
 * Covers the ways to regain energy, by advertisement or gems, and the sweep that spends it for a
 * chapter's rewards. Tests set the save in the LobbyPopupWorld callback, open the energy or skip
 * popup and call its handlers. Costs leave the save at the click, while gains sit in the panel's
 * queue until ClosePanel credits them. Refusals are checked as carefully as successes, through the
 * toast, the empty queue and the unchanged balances.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class EnergyAndSweepTests
{
    /// <summary>
    /// The third row has no advertisement service, yet ad removal pays 5 energy and takes one
    /// refill, 3 to 2. The second row differs only in lacking ad removal, and there the count stays
    /// at 3. With no refills left the click does nothing, not even a toast.
    /// </summary>
    public static TheoryData<string, int, bool, bool, int, int, string> AdRefills => new()
    {
        // case, ad count, ad removal, ad service, count after, energy queued, toast
        { "no refill left", 0, false, true, 0, 0, "" },
        { "no ad ready", 3, false, false, 3, 0, "광고 준비중" },
        { "ad removal pays at once", 3, true, false, 2, 5, "" },
        { "the ad pays when it reports its reward", 1, false, true, 0, 5, "" },
    };

    [Theory]
    [MemberData(nameof(AdRefills))]
    public void Ad_refill(string name, int count, bool adRemoval, bool adService, int countAfter, int queued, string toast)
    {
        using var w = new LobbyPopupWorld(d =>
        {
            d.EnergyAdCount = count;
            d.P_AdRemovePackage = adRemoval;
        });
        if (adService) TestAds.Install(w.Host);
        w.Popups.ShowEnergyPopup();
        // Drops any toast raised while opening, so LastToast below can come only from the click.
        w.ForgetToast();
        StandinLog.Clear();
        w.Popups.EnergyPopup.OnClickShowAd();
        // a change is waited for generously; its absence only briefly
        w.RunUntil(() => w.Data.EnergyAdCount != count, countAfter != count ? 30 : 1);
        Assert.True(countAfter == w.Data.EnergyAdCount, name);
        // Summing rather than taking a single entry lets rows that queue nothing compare as 0.
        Assert.Equal(queued, w.Panel.Queued.Where(q => q.Asset == eASSET.Energy).Sum(q => q.Amount));
        Assert.Equal(toast.Length == 0 ? "" : Terms.Get(toast), w.LastToast);
        // A paid refill saves exactly once, and a refused one not at all.
        Assert.Equal(queued > 0 ? 1 : 0, StandinLog.Count("DatabaseMgr.SaveGameData"));
        if (queued > 0)
        {
            Assert.True(w.Panel.IsOpen);
            Assert.Equal(Terms.Format(EnergyPopup.RemainTerm, countAfter), w.Popups.EnergyPopup._adCountTxt!.Text);
            Assert.Equal(countAfter <= 0, w.Popups.EnergyPopup._adCompleteObj!.ActiveSelf);
        }
    }

    /// <summary>
    /// The price is 100 gems. Half a gem short is refused although a purchase remains, and 5000
    /// gems do not help when none remains, so each limit is tested apart from the other.
    /// </summary>
    public static TheoryData<double, int, bool> Purchases => new()
    {
        // gems, purchases left, goes through
        { 100, 1, true },
        { 99.5, 2, false },
        { 5000, 0, false },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void Gem_purchase(double gems, int left, bool goes)
    {
        using var w = new LobbyPopupWorld(d =>
        {
            d.Gem = gems;
            d.EnergybuyCount = left;
        });
        w.Popups.ShowEnergyPopup();
        StandinLog.Clear();
        w.Popups.EnergyPopup.OnClickBuy();
        var popup = w.Popups.EnergyPopup;
        if (!goes)
        {
            // A refusal must leave gems and purchases exactly as they were, with nothing queued or
            // saved.
            Assert.Equal((gems, left), (w.Data.Gem, w.Data.EnergybuyCount));
            Assert.Empty(w.Panel.Queued);
            Assert.DoesNotContain("DatabaseMgr.SaveGameData", StandinLog.Calls);
            return;
        }
        Assert.Equal((gems - 100, left - 1), (w.Data.Gem, w.Data.EnergybuyCount));
        Assert.Equal([(eASSET.Energy, 15)], w.Panel.Queued);
        Assert.True(popup._buyCompleteObj!.ActiveSelf);
        Assert.Equal(Terms.Format(EnergyPopup.RemainTerm, 0), popup._buyCountTxt!.Text);
        // the save holds the gems spent; the energy is credited and saved at the panel's close
        Assert.Contains("\"Gem\":0", w.Ops.StoredGameData());
        Assert.Contains("\"EnergybuyCount\":0", w.Ops.StoredGameData());
    }

    [Fact]
    public void Bought_energy_goes_past_the_cap_when_the_panel_closes_and_the_energy_text_follows()
    {
        using var w = new LobbyPopupWorld(d =>
        {
            d.Gem = 500;
            d.Energy = 29;
        });
        w.Popups.ShowEnergyPopup();
        w.Popups.EnergyPopup.OnClickBuy();
        // The purchase has gone through, but its 15 energy is still queued; only closing the panel
        // brings 29 to 44.
        Assert.Equal(29, w.Data.Energy);
        // Leaves only the calls made by the close in the log, so their order can be checked.
        StandinLog.Clear();
        w.ClosePanel();
        Assert.Equal(44, w.Data.Energy);
        // the end action runs after the credit's save
        var calls = StandinLog.Calls.ToList();
        // The text update must come last: run before the credit, it would show the old 29.
        Assert.Equal("MainUI_Top.UpdateEnergyTxt", calls[^1]);
        Assert.Contains("DatabaseMgr.SaveGameData", calls[..^1]);
    }

    /// <summary>
    /// Chapters count from 0. Both rows fit gold of 2000 plus 500 per chapter (33 gives 18500) and
    /// scrolls of 5 plus one per chapter (33 gives 38), while gems and battle points stay the same.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 2000, 1000, 2019, 5)]
    [InlineData(33, 50, 18500, 1000, 68666, 38)]
    public void Sweep_reward(int chapter, int gem, int gold, int battlePoint, int exp, int scrolls)
    {
        // 0.33 × 6120 = 2019.6: the experience is cut, not rounded
        Assert.Equal((gem, gold, battlePoint, exp, scrolls), SkipPopup.Reward(chapter));
        using var w = new LobbyPopupWorld(d =>
        {
            // Exactly the price of one sweep, so the balance ends at 0 and the energy text turns
            // red.
            d.Energy = 5;
            // A wave of 51 marks a chapter as cleared. Filling every chapter up to the wanted one
            // makes the popup open there.
            for (int i = 0; i <= chapter; i++) d.LastWaveArray[i] = 51;
        });
        int plays = w.Data.TodayPlayCount;
        w.Popups.ShowSkipPopup();
        var popup = w.Popups.SkipPopup;
        Assert.Equal(chapter, popup._chapter);
        StandinLog.Clear();
        popup.OnClickGetSkip();
        // Building the dictionary also checks that no asset is queued twice, since a repeated key
        // would throw.
        var q = w.Panel.Queued.ToDictionary(x => x.Asset, x => x.Amount);
        Assert.Equal((gem, gold, battlePoint, exp), (q[eASSET.Gem], q[eASSET.Gold], q[eASSET.BattlePoint], q[eASSET.Exp]));
        // Only the total over the scroll types is compared, so the test does not depend on how the
        // scrolls are shared among them.
        Assert.Equal(scrolls, q.Where(p => p.Key is >= eASSET.WeaponScroll and <= eASSET.RingScroll).Sum(p => p.Value));
        Assert.Equal(0, w.Data.Energy);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), popup._energyTxt!.Color);
        // nothing saved and no play counted by the sweep itself
        Assert.DoesNotContain("DatabaseMgr.SaveGameData", StandinLog.Calls);
        Assert.Equal(plays, w.Data.TodayPlayCount);
        Assert.Equal(0, w.Data.PlayCountArray[chapter]);
        var sent = w.Ops.Analytics.Attribution.Single(e => e.Name == "m_sweep").ToString();
        // The event numbers chapters from 1: index 0 is sent as prev=1 and index 33 as prev=34.
        Assert.EndsWith($"type=0 prev={chapter + 1}", sent);
    }

    /// <summary>
    /// Energy is tested before clearance: the first row fails on both, with 4 energy and an
    /// uncleared chapter, and gets the energy toast. The clearance toast appears only in the last
    /// row, where energy is ample.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "M_에너지 부족")]
    [InlineData(1, 4.5, "M_에너지 부족")]
    [InlineData(2, 20, "클리어 후 소탕 가능")]
    public void A_refused_sweep_changes_nothing(int cleared, double energy, string toast)
    {
        using var w = new LobbyPopupWorld(d =>
        {
            d.Energy = energy;
            for (int i = 0; i < cleared; i++) d.LastWaveArray[i] = 51;
            // Wave 50 is one short of the 51 that counts as cleared.
            d.LastWaveArray[cleared] = 50;
        });
        w.Popups.ShowSkipPopup();
        var popup = w.Popups.SkipPopup;
        // Sets the chapter directly because browsing stops at the last cleared one and could not
        // reach this one.
        popup._chapter = cleared;
        // Lowers the energy only after the popup has opened, so the click must read the current
        // balance and not the one seen on opening.
        if (cleared == 0) w.Data.Energy = 4;
        popup.OnClickGetSkip();
        Assert.Equal(Terms.Get(toast), w.LastToast);
        Assert.Empty(w.Panel.Queued);
        Assert.Equal(cleared == 0 ? 4 : energy, w.Data.Energy);
    }

    /// <summary>
    /// The popup opens on the last cleared chapter, or on chapter 0 when none is cleared, and Next
    /// never passes it.
    /// </summary>
    public static TheoryData<int[], int, bool, bool, int> Browsing => new()
    {
        // cleared chapters (0-based), opens on, prev shown, next shown, after next
        { new[] { 0 }, 0, false, false, 0 },
        { new[] { 0, 1, 2, 3, 4 }, 4, true, false, 4 },
        { new int[0], 0, false, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Browsing))]
    public void Sweep_browsing(int[] cleared, int opensOn, bool prev, bool next, int afterNext)
    {
        using var w = new LobbyPopupWorld(d =>
        {
            foreach (var c in cleared) d.LastWaveArray[c] = 51;
            // Gives the following chapter some progress without clearing it, so a started chapter
            // must not become reachable.
            d.LastWaveArray[cleared.Length] = 30;
        });
        w.Popups.ShowSkipPopup();
        var popup = w.Popups.SkipPopup;
        Assert.Equal(opensOn, popup._chapter);
        Assert.Equal((prev, next), (popup._prevBtn!.ActiveSelf, popup._nextBtn!.ActiveSelf));
        Assert.Equal(Terms.Get("챕터") + " " + (opensOn + 1), popup._chapterTxt!.Text);
        popup.OnClickNext();
        Assert.Equal(afterNext, popup._chapter);
        // Stepping back needs at least two cleared chapters.
        if (cleared.Length < 2) return;
        popup.OnClickPrev();
        Assert.Equal(opensOn - 1, popup._chapter);
        Assert.True(popup._nextBtn.ActiveSelf);
    }
}
