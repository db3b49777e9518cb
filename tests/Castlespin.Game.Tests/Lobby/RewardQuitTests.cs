namespace Castlespin.Game.Tests;

/// <summary>
/// A quit never loses a reward: whatever the reward panel, the level-up popup or a coin in flight holds, and what
/// arrives during the quit's last frames, is in the stored document once the quit's wait for the store ends.
/// </summary>
[Collection("Engine")]
public class RewardQuitTests
{
    private static readonly RuneKey IceRing = new(eTIER.A, eEQUIP_TYPE.Ring, eRUNE_PROPERTY.IceSkillDamageIncrease);

    private static void QueueOnPanel(OperationWorld w)
    {
        var panel = w.RewardPanel!;
        panel.AddReward(eASSET.Gem, 300);
        panel.AddReward(eASSET.Gold, 1600);
        panel.AddReward(IceRing);
        panel.AddEvent(() => w.Data.ShowAdCount += 1); // the end action's change is saved too
    }

    private static void ShowLevelUp(OperationWorld w)
    {
        w.Data.PlayerLevel = 2;
        w.Lobby!.MainUI_Popup.LevelUpRewardPopup.CheckReward();
    }

    private static readonly (double Gem, double Gold, int Runes, double Energy, int Paid, int Ads) PanelGrant = (300, 1600, 1, 0, 1, 1);
    private static readonly (double Gem, double Gold, int Runes, double Energy, int Paid, int Ads) LevelGrant = (200, 2100, 0, 15, 2, 0);

    public static TheoryData<string, Action<OperationWorld>, Action<OperationWorld>, (double, double, int, double, int, int)> Cases => new()
    {
        { "panel open", w => { QueueOnPanel(w); w.RewardPanel!.ShowReward(); }, _ => { }, PanelGrant },
        { "panel's coins in flight", w => { QueueOnPanel(w); w.RewardPanel!.ShowReward(); w.RewardPanel.OnClickClose(); w.Host.RunFor(0.3); }, _ => { }, PanelGrant },
        { "level-up popup in its reveal", w => { ShowLevelUp(w); w.Host.RunFor(0.3); }, _ => { }, LevelGrant },
        { "level-up coins in flight", w => { ShowLevelUp(w); w.Host.RunFor(1); w.Lobby!.MainUI_Popup.LevelUpRewardPopup.OnClickClose(); w.Host.RunFor(0.5); }, _ => { }, LevelGrant },
        { "a claim shown while quitting", _ => { }, w => { QueueOnPanel(w); w.RewardPanel!.ShowReward(); }, PanelGrant },
        { "a grant queued without a show while quitting", _ => { }, QueueOnPanel, PanelGrant },
        { "a level gained while quitting", _ => { }, w => w.Players.AddAsset(eASSET.Exp, 1500), LevelGrant },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_reward_is_in_the_stored_document_when_the_quit_wait_ends(string state, Action<OperationWorld> before,
        Action<OperationWorld> whileQuitting, (double Gem, double Gold, int Runes, double Energy, int Paid, int Ads) grant)
    {
        using var w = new OperationWorld();
        var d = w.Data;
        var start = (d.Gem, d.Gold, d.Energy, d.ShowAdCount);
        before(w);

        w.Host.Quit();
        w.Host.Step();
        whileQuitting(w);
        w.Host.Step(); // the frame the grant came in ends
        // the desktop host's wait: frames, on real time, until the store and the steps after its writes are done
        Assert.True(Settle.Until(w.Host, () => !CloudServices.WorkPending), state);

        var stored = SaveJson.Deserialize<GameData>(w.StoredGameData()!);
        int runes = stored.RuneTable != null && stored.RuneTable.TryGetValue(Util.GetRuneKeyStr(IceRing), out var r) ? r.Amount : 0;
        Assert.Equal((start.Gem + grant.Gem, start.Gold + grant.Gold, grant.Runes, start.Energy + grant.Energy, grant.Paid, start.ShowAdCount + grant.Ads),
            (stored.Gem, stored.Gold, runes, stored.Energy, stored.LastLevelReward, stored.ShowAdCount));
        Assert.Equal(0, w.Lobby!.MainUI_Front.RewardEffect.CoinsInFlight);
    }
}
