/*
 * Writes the battle's coins, spin cost, slot level and mission notices into labels assigned from
 * outside. Values are read from GameMgr at the moment of a call and nothing is polled per frame,
 * so code that changes a value must call the matching update.
 */
using System.Globalization;
using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>Stand-in bottom bar: coins, spin cost, slot level, coin box, lock, kill counter, mission notice.</summary>
public class UI_Bottom : Behaviour
{
    public GoldPool? GoldPool;
    public Machine? Machine;
    public UI_ArtifactEffect? SupplyBox;
    public UI_ArtifactEffect? PigBank;
    public UI_ArtifactEffect? GoldBag;
    public UI_ArtifactEffect? LootPouch;

    public UiText? _coinText;
    public UiText? _costText;
    public UiText? _slotLevelText;
    public UiText? _noticeText;

    public string CoinText { get; private set; } = "";
    public string MissionNotice { get; private set; } = "";

    /// <summary>
    /// Call this after a change of coins or of cost, since it refreshes both. N0 groups thousands,
    /// so 12500 reads 12,500.
    /// </summary>
    public void UpdateCoinText()
    {
        var gm = GameMgr.Instance;
        if (gm == null) return;
        CoinText = gm.Coin.ToString("N0", CultureInfo.InvariantCulture);
        if (_coinText != null) _coinText.Text = CoinText;
        if (_costText != null)
        {
            _costText.Text = gm.Cost.ToString("N0", CultureInfo.InvariantCulture);
            _costText.Color = gm.Coin < gm.Cost ? Color.Red : Color.White;
        }
        // The coin mission is fed from here too, so skipping this update also holds back mission
        // progress.
        gm.SetMissionCount(eMISSION_LIST.Hold500Coins, (int)gm.Coin);
    }

    public void UpdateSlotLevelTxt()
    {
        // Falls back to level 1 while no GameMgr exists.
        if (_slotLevelText != null) _slotLevelText.Text = string.Format("{0}", GameMgr.Instance?.SlotLevel ?? 1);
    }

    public void UpdatePriority()
    {
    }

    public void UpdateCoinBoxTxt()
    {
    }

    public void UpdateCoinBoxWaveTxt()
    {
    }

    public void SetCoinBoxActive(bool on)
    {
    }

    public void UpdateLockWaveCount()
    {
    }

    public void SetLockObjActive(bool on)
    {
    }

    public void ShowKillCount()
    {
    }

    public void UpdateKillCount()
    {
    }

    public void ShowMissionNotice(string title, int reward)
    {
        var gm = GameMgr.Instance;
        // Notices are dropped, not queued, until the tutorial is cleared.
        if (gm == null || !gm.GameData.TutorialClear) return;
        MissionNotice = string.Format("{0} +{1} ({2}%)", title, reward, gm.GetMissionCompleteRate());
        if (_noticeText != null) _noticeText.Text = MissionNotice;
    }

    public void ShowQuickPlaying() => StandinLog.Record("UI_Bottom.ShowQuickPlaying");

    public void ShowWantedBtn()
    {
    }

    public void HideWantedBtn()
    {
    }
}
