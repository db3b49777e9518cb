/*
 * Shows keys, block fragments and the time to the daily reset while the popup is active.
 * Activation draws the counts once and starts a routine that rewrites the countdown every second;
 * deactivation stops it. The counts are not polled, so code that changes them must call UpdateUI,
 * as the reward event queued by a sweep in DungeonPlayPopup does.
 */
using System.Collections;

namespace Castlespin.Game;

/// <summary>The dungeon's front door: keys out of 3, block fragments, and the time left until the keys refill.</summary>
public class DungeonPopup : Popup
{
    public const string InfoBodyTerm = "던전 실패 안내";
    public const string NoticeTerm = "안내";

    public UiText? _remainResetTimeTxt;
    public UiText? _blockFragmentTxt;
    public UiText? _blockKeyTxt;

    protected override void OnActivated()
    {
        UpdateUI();
        // Stopping first leaves a single countdown running when the popup is activated again.
        StopAllRoutines();
        StartRoutine(Cor_UpdateDailyResetRemainingTime());
    }

    protected override void OnDeactivated() => StopAllRoutines();

    public void UpdateUI()
    {
        var data = PlayerDataMgr.Instance?.GameData;
        if (data is null) return;
        if (_blockFragmentTxt != null) _blockFragmentTxt.Text = data.BlockFragment.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_blockKeyTxt != null) _blockKeyTxt.Text = KeyText(data.BlockKey);
    }

    /// <summary>
    /// Only the count turns red at zero, and "/3" keeps its colour. The 3 is plain text and caps
    /// nothing: 4 keys would read "4/3".
    /// </summary>
    public static string KeyText(int keys) => string.Format(System.Globalization.CultureInfo.InvariantCulture,
        keys <= 0 ? "<color=red>{0}</color>/3" : "{0}/3", keys);

    public IEnumerator Cor_UpdateDailyResetRemainingTime()
    {
        while (SceneObject.ActiveInHierarchy)
        {
            // The time source is looked up on each pass, so the text starts to update as soon as
            // one exists.
            if (_remainResetTimeTxt != null && TimeMgr.Instance is { } time) _remainResetTimeTxt.Text = time.GetDailyRemainString();
            yield return YieldCache.WaitForSeconds(1f);
        }
    }

    public void OnClickBlockDungeon() => UIMgr.Instance?.MainUI_Popup.ShowDungeonPlayPopup(eDUNGEON.BlockDungeon);

    public void OnClickShowBlockFragmentInfo()
    {
        string name = EnumName.Of(eASSET.BlockFragment);
        // The description term is the asset's name with "_des" added, so both terms must exist
        // under that pattern.
        PopupMgr.Instance?.ShowDescriptionPopup(Terms.Get(name), Terms.Get(name + "_des"),
            SpriteMgr.Instance?.AssetSprite?.GetSprite(eASSET.BlockFragment));
    }

    public void OnClickInfo() => PopupMgr.Instance?.ShowOkPopup(Terms.Get(NoticeTerm), Terms.Get(InfoBodyTerm), null, PopupMgr.OkTerm);
}
