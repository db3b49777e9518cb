/*
 * Shows the bounty step and coin reward when the popup is switched on; a challenge closes the
 * popup before the wanted controller spawns the boss.
 */
using System.Globalization;

namespace Castlespin.Game;

/// <summary>The bounty offer: the step of the next bounty boss and its coins; taking it starts the boss.</summary>
public class WantedPopup : Popup
{
    internal int _bossNum;
    internal UiImage? _iconImg;
    internal UiText? _stepTxt;
    internal UiText? _hpTxt;
    internal UiText? _desTxt;
    internal UiText? _coinTxt;

    protected override void OnActivated() => SetBossNum(GameMgr.Instance?.WantedCtrl?._bossLv ?? 0);

    public void SetBossNum(int bossNum)
    {
        _bossNum = bossNum;
        // bossNum counts from zero, so 0 is shown as step 1.
        if (_stepTxt != null) _stepTxt.Text = Terms.Format("{0} 단계", bossNum + 1);
        var wanted = GameMgr.Instance?.WantedCtrl;
        // The coins come from the controller's own state, so a different bossNum changes only the
        // step text.
        if (_coinTxt != null && wanted != null) _coinTxt.Text = wanted.GetCoin().ToString("N0", CultureInfo.InvariantCulture);
    }

    public void OnClickChallenge()
    {
        GameUIMgr.Instance?.UI_Bottom?.HideWantedBtn();
        var popups = PopupMgr.Instance;
        if (popups != null) popups.RemovePopupFrom(this);
        else RemovePopup();
        GameMgr.Instance?.WantedCtrl?.SpawnBoss();
    }
}
