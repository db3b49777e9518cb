/*
 * Draws one battle pass level and claims its free or premium reward. SetData ties the row to a
 * level and its amounts, UpdateUI derives buttons, locks and claimed marks from the save, and both
 * click handlers go through Claim. The claim that completes the whole pass also queues a restart,
 * which runs from the reward panel.
 */
namespace Castlespin.Game;

/// <summary>One level of the pass: its free reward and the premium one at three times the amount.</summary>
public class PassObj : Behaviour
{
    public RewardObj_Asset? _freeReward;
    public RewardObj_Asset? _premiumReward;
    public SceneObject? _freeClaimedObj;
    public SceneObject? _premiumClaimedObj;
    public SceneObject? _freeLockObj;
    public SceneObject? _premiumLockObj;
    public UiText? _levelTxt;
    public UiButton? _freeBtn;
    public UiButton? _premiumBtn;
    private GameData? _data;
    /// <summary>
    /// Counts from 0, while levels shown and compared count from 1.
    /// </summary>
    private int _index;

    public int Index => _index;

    public void SetData(int index, eASSET asset, int amount)
    {
        _data = PlayerDataMgr.Instance?.GameData;
        _index = index;
        if (_levelTxt != null) _levelTxt.Text = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        _freeReward?.SetReward(asset, amount);
        _premiumReward?.SetReward(asset, amount * 3);
    }

    /// <summary>
    /// Prefers the current save and falls back to the last one seen when the manager has none.
    /// </summary>
    private GameData? Data => _data = PlayerDataMgr.Instance?.GameData ?? _data;

    /// <summary>
    /// At BattlePassLevel 3, indexes 0 to 2 are open and index 3, level 4, is locked.
    /// </summary>
    private bool Locked(GameData d) => d.BattlePassLevel < _index + 1;

    /// <summary>
    /// Kind 0 is the free reward and kind 1 the premium one; a level beyond the saved array reads
    /// as not claimed.
    /// </summary>
    private bool Claimed(GameData d, int kind) => d.BattlePassReward is { } r && _index < r.Length && r[_index][kind];

    public void UpdateUI()
    {
        if (Data is not { } d) return;
        bool locked = Locked(d);
        _freeClaimedObj?.SetActive(Claimed(d, 0));
        _premiumClaimedObj?.SetActive(Claimed(d, 1));
        _freeBtn?.SceneObject.SetActive(!locked && !Claimed(d, 0));
        _premiumBtn?.SceneObject.SetActive(!locked && !Claimed(d, 1) && d.P_BattlePass);
        _freeLockObj?.SetActive(locked);
        // The premium lock also covers a reached level while the pass is not bought, whereas the
        // free lock depends on the level alone.
        _premiumLockObj?.SetActive(!d.P_BattlePass || locked);
    }

    public void OnClickGetFree() => Claim(0);

    public void OnClickGetPremium() => Claim(1);

    private void Claim(int kind)
    {
        if (Data is not { } d || Locked(d) || Claimed(d, kind) || d.BattlePassReward is not { } flags) return;
        if (kind == 1 && !d.P_BattlePass) return;
        // Set before the completion scan below, so that this very claim can be the one that
        // completes the pass.
        flags[_index][kind] = true;
        UpdateUI();
        bool complete = true;
        // Both flags of each level must be set, so taking all the free rewards alone does not
        // restart the season.
        foreach (var level in flags)
            if (!level[0] || !level[1]) complete = false;
        var row = kind == 0 ? _freeReward : _premiumReward;
        var panel = UIMgr.Instance is { IsAlive: true } ui ? ui.MainUI_Front?.RewardPanel : null;
        if (row != null) panel?.AddReward(row.Asset, row.Amount);
        if (complete)
        {
            var popup = GetComponentInParent<BattlePassPopup>(true);
            // Must be queued before ShowReward, and the popup is looked up now so that the later
            // event already holds it.
            panel?.AddEvent(() => Restart(popup, kind == 0));
        }
        panel?.ShowReward();
        if (kind == 0) NoticeMgr.Instance?.CheckPass();
        if (TpPluginSystem.Instance?.AnalyticsProp is { } analytics)
        {
            var p = analytics.GetBaseParam(true);
            p.Add(new TpParameter("idx", _index + 1));
            // Reports whether the pass is bought, not which reward was taken: a free claim by a
            // buyer also sends 1.
            p.Add(new TpParameter("premium", d.P_BattlePass ? 1 : 0));
            analytics.TargetEvent(Analytics.Appsflyer, IngameEventType.None, "m_pass", [p]);
        }
    }

    // the season restarts once the last reward is credited, when the reward panel closes
    private static void Restart(BattlePassPopup? popup, bool free)
    {
        PlayerDataMgr.Instance?.GameData?.ResetPass();
        popup?.ShowPassUI();
        if (free) NoticeMgr.Instance?.CheckPass();
        PopupMgr.Instance?.ShowMsg(Terms.Get(BattlePassPopup.ResetTerm));
    }
}
