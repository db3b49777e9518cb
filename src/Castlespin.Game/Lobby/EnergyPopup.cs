namespace Castlespin.Game;

/// <summary>
/// Energy for sale: twice a day for 100 gems, three times a day for a rewarded ad. What it sells goes through the
/// reward panel, which credits it when closed. Neither refill looks at the energy cap.
/// </summary>
public class EnergyPopup : Popup
{
    public const string RemainTerm = "남은 횟수";
    public const int GemPrice = 100;
    public const int GemEnergy = 15;
    public const int AdEnergy = 5;

    public UiText? _adCountTxt;
    public SceneObject? _adCompleteObj;
    public UiText? _buyCountTxt;
    public SceneObject? _buyCompleteObj;

    protected override void OnActivated() => UpdateUI();

    public void UpdateUI()
    {
        var data = PlayerDataMgr.Instance?.GameData;
        if (data is null) return;
        if (_adCountTxt != null) _adCountTxt.Text = Terms.Format(RemainTerm, data.EnergyAdCount);
        _adCompleteObj?.SetActive(data.EnergyAdCount <= 0);
        if (_buyCountTxt != null) _buyCountTxt.Text = Terms.Format(RemainTerm, data.EnergybuyCount);
        _buyCompleteObj?.SetActive(data.EnergybuyCount <= 0);
    }

    public void OnClickShowAd()
    {
        var data = PlayerDataMgr.Instance?.GameData;
        if (data is null || data.EnergyAdCount <= 0) return;
        AdsMgr.Instance?.ShowAd(AdReward, eADTYPE.FreeEnergy);
    }

    // may run after the popup was closed: it still refills and saves
    private void AdReward()
    {
        var data = PlayerDataMgr.Instance?.GameData;
        if (data is null) return;
        data.EnergyAdCount -= 1;
        QueueEnergy(AdEnergy);
        UpdateUI();
        DatabaseMgr.Instance?.SaveGameData();
    }

    public void OnClickBuy()
    {
        var players = PlayerDataMgr.Instance;
        var data = players?.GameData;
        if (players is null || data is null || data.Gem < GemPrice || data.EnergybuyCount <= 0) return;
        data.EnergybuyCount -= 1;
        players.UseGem(GemPrice, eUseGemType.ENERGY_BUY);
        UIMgr.Instance?.MainUI_Top.UpdateGemTxt();
        QueueEnergy(GemEnergy);
        UpdateUI();
        // holds the gems spent and the counter; the energy itself is saved when the panel credits it
        DatabaseMgr.Instance?.SaveGameData();
    }

    private static void QueueEnergy(int amount)
    {
        var lobby = UIMgr.Instance;
        var panel = lobby?.MainUI_Front.RewardPanel;
        if (lobby is null || panel is null) return;
        panel.AddReward(eASSET.Energy, amount);
        panel.AddEvent(() => UIMgr.Instance?.MainUI_Top.UpdateEnergyTxt());
        panel.ShowReward();
    }
}
