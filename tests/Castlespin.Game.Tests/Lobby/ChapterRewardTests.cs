/*
 * Tests one row of the chapter reward list, which offers a free and a premium reward for reaching
 * a wave. The row is made from its template and filled by UpdateUI with a chapter index, a
 * milestone index, the milestone's wave and two rewards. The claim handlers then work on whatever
 * UpdateUI set last. A claim goes through three stages: the flag is set, the reward is queued on
 * the reward panel, and closing that panel pays and saves.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class ChapterRewardTests
{
    // best wave, milestone wave, premium bought, free claimed, premium claimed → free get, done, lock; premium get, done, lock
    public static TheoryData<int, int, bool, bool, bool, bool[]> Rows => new()
    {
        { 9, 10, false, false, false, [false, false, true, false, false, true] },
        { 10, 10, false, false, false, [true, false, false, false, false, true] },
        { 10, 10, true, false, false, [true, false, false, true, false, false] },
        { 40, 10, true, true, false, [false, true, false, true, false, false] },
        { 40, 10, true, true, true, [false, true, false, false, true, false] },
        { 50, 51, true, false, false, [false, false, true, false, false, true] }, // the clear milestone needs the clear
        { 51, 51, true, false, false, [true, false, false, true, false, false] },
    };

    private static ChapterReward Row()
        => LobbyRowTemplates.ChapterRewardRow.Make<ChapterReward>(UIMgr.Instance!.MainUI_Popup.Transform);

    /// <summary>
    /// The order must match the expected arrays in Rows: claim, done and lock of the free track,
    /// then the same three for premium. In each row exactly one mark per track is on.
    /// </summary>
    private static bool[] Marks(ChapterReward r) =>
    [
        r._freeGetBtn!.ActiveSelf, r._freeCompleteBtn!.ActiveSelf, r._freeLockObj!.ActiveSelf,
        r._premiumGetBtn!.ActiveSelf, r._premiumCompleteBtn!.ActiveSelf, r._premiumLockObj!.ActiveSelf,
    ];

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_milestone_row_shows_claim_done_and_lock_for_both_tracks(int best, int wave, bool bought, bool freeClaimed, bool premiumClaimed, bool[] marks)
    {
        using var host = LobbyWorld.Enter(LobbyWorld.Save());
        var data = LobbyWorld.Data;
        data.LastWaveArray[3] = best;
        data.P_PremiumWaveReward[3] = bought;
        // Claim flags are stored by the milestone's position and not by its wave. A wave missing
        // from RewardWaves would give -1 and fail on the next line.
        int index = Array.IndexOf(Util.RewardWaves, wave);
        data.LastWaveRewardArray[3][index] = freeClaimed;
        data.LastWavePremiumRewardArray[3][index] = premiumClaimed;
        var row = Row();
        // The first reward belongs to the free track and the second to premium.
        row.UpdateUI(3, index, wave, [new RewardData(eASSET.Gem, 30), new RewardData(eASSET.Gold, 5000)]);
        Assert.Equal(marks, Marks(row));
        Assert.Equal(wave == 51 ? Terms.Get(ChapterReward.ClearTerm) : "10", row._waveTxt!.Text);
        Assert.Equal((eASSET.Gem, 30, eASSET.Gold, 5000), (row._freeReward!.Asset, row._freeReward.Amount, row._premiumReward!.Asset, row._premiumReward.Amount));
    }

    [Fact]
    public void A_claim_sets_its_flag_queues_the_reward_on_the_panel_and_refills_the_row_and_a_refused_claim_changes_nothing()
    {
        using var host = LobbyWorld.Enter(LobbyWorld.Save());
        var data = LobbyWorld.Data;
        data.LastWaveArray[3] = 20;
        var panel = LobbyWorld.Lobby.MainUI_Front.RewardPanel;
        var row = Row();
        RewardData[] rewards = [new RewardData(eASSET.Gem, 30), new RewardData(eASSET.Gold, 5000)];

        // The same row is filled twice: first with a milestone above the best wave of 20, then
        // with one just reached, where premium is still not bought. Neither click may queue a
        // reward or set a flag.
        row.UpdateUI(3, 2, 30, rewards); // wave 30 not reached
        row.OnClickGet();
        row.UpdateUI(3, 1, 20, rewards);
        row.OnClickGetPremium(); // premium not bought
        Assert.Empty(panel.Queued);
        Assert.False(data.LastWaveRewardArray[3][2] || data.LastWavePremiumRewardArray[3][1]);

        StandinLog.Clear();
        row.OnClickGet();
        row.OnClickGet(); // already claimed
        Assert.True(data.LastWaveRewardArray[3][1]);
        // Two clicks leave one entry in the queue, because the second finds the flag already set.
        Assert.Equal([(eASSET.Gem, 30)], panel.Queued);
        Assert.True(panel.IsOpen);
        Assert.Equal([false, true, false, false, false, true], Marks(row));
        Assert.DoesNotContain("DatabaseMgr.SaveGameData", StandinLog.Calls); // saved when the panel closes
        // The balance is read before the panel closes, since the claim itself has not paid yet and
        // the 30 gems arrive only afterwards.
        double gems = data.Gem;
        panel.OnClickClose();
        host.RunFor(3); // the gems fly in and are paid as they land
        Assert.Equal(gems + 30, data.Gem);
        Assert.Contains("DatabaseMgr.SaveGameData", StandinLog.Calls);
    }
}
