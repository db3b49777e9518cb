/*
 * Checks the wave reward popup: its reward table, the chapter and scroll position it opens on,
 * paging, product ids and the redraw after a premium grant. The Fixture builds the popup from a
 * bare row template in a test world. Drawn rows are read from the world's record of ChapterReward
 * calls, while titles and buttons are read from the popup's own fields. Saved arrays must be
 * filled before Open, because the opening chapter and scroll position are worked out from them.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class WaveRewardTests
{
    /// <summary>
    /// The row has just a sized rect and the ChapterReward component, because the tests check the
    /// values passed to UpdateUI and not how a row looks.
    /// </summary>
    private static readonly Template Row = new("ChapterReward", () =>
    {
        var o = new SceneObject("ChapterReward");
        o.AddComponent<UiRect>().SizeDelta = new System.Numerics.Vector2(920, 160);
        o.AddComponent<ChapterReward>();
        return o;
    });

    private sealed class Fixture : IDisposable
    {
        public OperationWorld World { get; } = new(popupLayer: true);
        public WaveRewardPopup Popup { get; }
        public GameData Data => World.Data;

        public Fixture() => Popup = WaveRewardTemplates.Make(Ui.Canvas("LobbyPopups", 10).Transform, Row);

        public void Open()
        {
            PopupMgr.Instance!.AddPopup(Popup);
            World.Host.Step();
        }

        public string[] Rows() => World.CallsSoFar().Where(c => c.StartsWith("ChapterReward.")).ToArray();

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void Free_rewards_grow_with_the_chapter_up_to_twelve_and_premium_is_twice()
    {
        using var f = new Fixture();
        var r = f.Popup.Rewards;
        // Rewards are indexed by chapter from zero. The gold checks fit 3000 + 1000 × index: index
        // 2 gives 5000 and index 11 gives 14000.
        Assert.Equal([new(eASSET.Gold, 3000), new(eASSET.Gem, 100), new(eASSET.RuneTicket, 10), new(eASSET.SkillStone, 10), new(eASSET.ArtifactKey, 1)], r[0]);
        Assert.Equal(new RewardData(eASSET.Gold, 5000), r[2][0]);
        Assert.Equal([new(eASSET.Gold, 14000), new(eASSET.Gem, 1200), new(eASSET.RuneTicket, 65), new(eASSET.SkillStone, 65), new(eASSET.ArtifactKey, 12)], r[11]);
        // Growth stops at index 11, so the last chapter pays the same as the twelfth.
        Assert.Equal(r[11], r[33]);

        f.Data.CurrentChapter = 2;
        f.Open();
        // The result is dropped on purpose: reading the record takes out the rows drawn by Open,
        // so the first entry of Rows below comes from ShowChapter.
        f.World.CallsSoFar();
        f.Popup.ShowChapter(2, 0);
        Assert.Equal("ChapterReward.UpdateUI 2 0 10 Gold:5000/Gold:10000", f.Rows()[0]);
    }

    [Fact]
    public void A_fresh_account_opens_on_chapter_one_at_the_top_with_five_rows()
    {
        using var f = new Fixture();
        f.Open();
        var rows = f.Rows();
        Assert.Equal(5, rows.Length);
        // Chapter and row are zero-based here, so "0 4" is the fifth row of chapter one. Its wave
        // value is 51 although the counter on screen ends at 50.
        Assert.Equal("ChapterReward.UpdateUI 0 4 51 ArtifactKey:1/ArtifactKey:2", rows[4]);
        Assert.Equal(0, f.Popup.Chapter);
        Assert.Equal(Terms.Get("챕터") + " 1", f.Popup._chapterTxt!.Text);
        Assert.Equal(Terms.Get("챕터 프리미엄") + " 1", f.Popup._productNameTxt!.Text);
        Assert.Equal("0/50", f.Popup._currentChapterTxt!.Text);
        Assert.Equal(1f, f.Popup._scroll!.VerticalNormalizedPosition);
        Assert.False(f.Popup._prevBtn!.SceneObject.ActiveSelf);
        Assert.True(f.Popup._nextBtn!.SceneObject.ActiveSelf);
        Assert.Equal(Terms.Get("구매"), f.Popup._purchaseTxt!.Text);
    }

    [Theory]
    [InlineData(5, 0, 1, 0)] // chapter 1 all taken: chapter 2 at its top, whatever its premiums
    [InlineData(2, 0, 0, 2)]
    public void The_popup_opens_on_the_first_free_reward_not_taken(int taken, int premiumTaken, int chapter, int point)
    {
        using var f = new Fixture();
        for (int i = 0; i < taken; i++) f.Data.LastWaveRewardArray[0][i] = true;
        for (int i = 0; i < premiumTaken; i++) f.Data.LastWavePremiumRewardArray[0][i] = true;
        f.Data.LastWaveArray[0] = 51;
        f.Open();
        Assert.Equal(chapter, f.Popup.Chapter);
        // The scroll runs from 1 at the top downwards, one fifth per row: two rewards taken gives
        // 1 - 2/5 = 0.6.
        Assert.Equal(1f - point / 5f, f.Popup._scroll!.VerticalNormalizedPosition, 3);
        if (chapter == 0) Assert.Equal("50/50", f.Popup._currentChapterTxt!.Text);
    }

    [Fact]
    public void Paging_stops_at_both_ends_and_each_chapter_names_its_own_product()
    {
        using var f = new Fixture();
        f.Open();
        // Forty clicks are more than the 33 steps to the last chapter, so the extra ones must
        // leave the index at 33.
        for (int i = 0; i < 40; i++) f.Popup.OnClickNext();
        Assert.Equal(33, f.Popup.Chapter);
        Assert.False(f.Popup._nextBtn!.SceneObject.ActiveSelf);
        Assert.True(f.Popup._prevBtn!.SceneObject.ActiveSelf);
        // The number in an id is the index plus one, and the prefix changes from chapter_ to ch_
        // at index 24. An id built with the wrong prefix would name no product.
        Assert.Equal("ch_25", WaveRewardPopup.ProductId(24));
        Assert.Equal("chapter_24", WaveRewardPopup.ProductId(23));
        Assert.Equal("chapter_1", WaveRewardPopup.ProductId(0));
        Assert.Equal("ch_34", WaveRewardPopup.ProductId(33));
        // Enum.Parse throws on an unknown name, so a chapter without a matching eSHOPPRODUCT
        // member fails here.
        foreach (var id in Enumerable.Range(0, 34).Select(WaveRewardPopup.ProductId)) Assert.True(Enum.IsDefined(Enum.Parse<eSHOPPRODUCT>(id)));
    }

    [Fact]
    public void A_granted_chapter_premium_redraws_the_open_popup()
    {
        using var f = new Fixture();
        var iap = new SceneObject("IAPMgr").AddComponent<IAPMgr>();
        f.Open();
        // Moves to a chapter other than the one a fresh account opens on, so the later check
        // proves that the redraw stays on the current page.
        f.Popup.ShowChapter(24, 0);
        iap.GiveReward("ch_25");
        Assert.True(f.Data.P_PremiumWaveReward[24]);
        Assert.Equal(Terms.Get("적용중"), f.Popup._purchaseTxt!.Text);
        Assert.Equal(24, f.Popup.Chapter);
        f.Popup.OnClickPurchase(); // owned: no store request
        Assert.False(iap.IsPurchasing);
    }
}
