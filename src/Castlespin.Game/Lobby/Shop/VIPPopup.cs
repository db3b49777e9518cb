/*
 * Refreshes four package cards and offers a free gem gift that is claimed once while its flag is
 * unset. Claiming sets VIPFreeGem, queues the gems on the reward panel and redraws the popup.
 */
namespace Castlespin.Game;

/// <summary>The four lasting packages and a free gift of 50 gems a day.</summary>
public class VIPPopup : Popup
{
    public RewardObj? _rewardObj;
    public SceneObject? _getBtn;
    public SceneObject? _clearObj;
    public VVIPPackage? _vvipPackage;
    public VIPPackage1? _vipPackage1;
    public VIPPackage2? _vipPackage2;
    public EnergyPackage? _energyPackage;

    /// <summary>
    /// Also used by SpecialShopPopup, so a change alters both gifts.
    /// </summary>
    public const int GiftGems = 50;

    protected override void OnCreated() => _rewardObj?.SetReward(eASSET.Gem, GiftGems);

    protected override void OnActivated() => UpdateUI();

    public void UpdateUI()
    {
        _vvipPackage?.UpdateUI();
        _vipPackage1?.UpdateUI();
        _vipPackage2?.UpdateUI();
        _energyPackage?.UpdateUI();
        // Without player data the gift counts as taken and cannot be claimed.
        bool taken = LobbyCalls.Data?.VIPFreeGem ?? true;
        LobbyCalls.SetActive(_getBtn, !taken);
        LobbyCalls.SetActive(_clearObj, taken);
    }

    public void OnClickGetReward()
    {
        // The panel is required before the flag is set, so a missing panel does not use up the
        // gift.
        if (LobbyCalls.Data is not { VIPFreeGem: false } data || LobbyCalls.RewardPanel is not { } rewards) return;
        data.VIPFreeGem = true;
        rewards.AddReward(eASSET.Gem, GiftGems);
        rewards.ShowReward();
        UpdateUI();
    }
}
