/*
 * Switches between the week and month panels and hands out a free gem gift tracked by its own
 * flag, separate from the VIP popup's. The first activation opens the week tab; later ones keep
 * the tab last chosen. Every activation refreshes both panels and the gift button.
 */
namespace Castlespin.Game;

/// <summary>The week and month packages in two tabs, and a second free gift of 50 gems a day.</summary>
public class SpecialShopPopup : Popup
{
    public RewardObj? _rewardObj;
    public SceneObject? _getBtn;
    public SceneObject? _clearObj;
    public UI_Tweener? _currentBar;
    public UiRect? _weekBtn;
    public UiRect? _monthBtn;
    public WeekPackagePanel? _weekPanel;
    public MonthPackagePanel? _monthPanel;

    private bool _shownOnce;

    protected override void OnCreated() => _rewardObj?.SetReward(eASSET.Gem, VIPPopup.GiftGems);

    protected override void OnActivated()
    {
        if (!_shownOnce)
        {
            _shownOnce = true;
            OnClickWeek();
        }
        UpdateUI();
    }

    public void UpdateUI()
    {
        _weekPanel?.UpdateUI();
        _monthPanel?.UpdateUI();
        // Missing player data counts as taken, so the claim button stays hidden.
        bool taken = LobbyCalls.Data?.SpecialShopFreeGem ?? true;
        LobbyCalls.SetActive(_getBtn, !taken);
        LobbyCalls.SetActive(_clearObj, taken);
    }

    public void OnClickWeek() => Select(_weekBtn, _weekPanel, _monthPanel);

    public void OnClickMonth() => Select(_monthBtn, _monthPanel, _weekPanel);

    private void Select(UiRect? button, Behaviour? shown, Behaviour? hidden)
    {
        // A missing bar or button skips only the slide; the panels still switch.
        if (_currentBar != null && button != null && _currentBar.GetComponent<UiRect>() is { } bar)
        {
            // Starts from where the bar is now, so a tab change in mid-slide continues without a
            // jump.
            _currentBar.From = new System.Numerics.Vector3(bar.AnchoredPosition, 0);
            _currentBar.To = new System.Numerics.Vector3(button.AnchoredPosition, 0);
            _currentBar.StartTween(null);
        }
        shown?.SceneObject.SetActive(true);
        hidden?.SceneObject.SetActive(false);
    }

    public void OnClickGetReward()
    {
        if (LobbyCalls.Data is not { SpecialShopFreeGem: false } data || LobbyCalls.RewardPanel is not { } rewards) return;
        // Set before the reward is queued, so a second click fails the pattern above.
        data.SpecialShopFreeGem = true;
        rewards.AddReward(eASSET.Gem, VIPPopup.GiftGems);
        rewards.ShowReward();
        UpdateUI();
    }
}
