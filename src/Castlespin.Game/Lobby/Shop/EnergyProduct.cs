namespace Castlespin.Game;

/// <summary>The paid energy card: three purchases a day, through the store.</summary>
public class EnergyProduct : Behaviour
{
    public UiText? _costTxt;
    public UiText? _limitTxt;

    public const int DailyLimit = 3;
    private int _shownCount = -1;

    protected override void OnActivated() => UpdateUI();

    // a purchase completes later, through the store's confirmation: redraw when the day's count moves
    protected override void OnFrame()
    {
        if ((LobbyCalls.Data?.P_EnergyProductCount ?? 0) != _shownCount) UpdateUI();
    }

    public void UpdateUI()
    {
        _shownCount = LobbyCalls.Data?.P_EnergyProductCount ?? 0;
        LobbyCalls.SetText(_costTxt, Terms.Get("구매"));
        LobbyCalls.SetText(_limitTxt, string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} ({1}/3)", Terms.Get("일일 구매 제한"), DailyLimit - _shownCount));
    }

    public void OnClickPurchase()
    {
        if ((LobbyCalls.Data?.P_EnergyProductCount ?? DailyLimit) < DailyLimit) IAPMgr.Instance?.RequestPurchase(EnumName.Of(eSHOPPRODUCT.energy));
        else LobbyCalls.Toast("M_금일 횟수 모두 소진");
    }
}
