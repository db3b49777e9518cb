/*
 * Drives the daily shop section: it numbers the offer tiles, redraws them from the player data,
 * and handles the two ways of redrawing the offers. Creation prepares the reward pool and collects
 * the tiles; activation restarts the countdown and refreshes everything. Both redraws lower their
 * own counter, have PlayerDataMgr replace the offers, and then redraw the tiles. The tiles borrow
 * their reward rows from this section's pool, so a full redraw first switches all pooled rows off.
 */
using System.Collections;
using System.Globalization;

namespace Castlespin.Game;

/// <summary>The daily shop: the free-gem tile, five offers drawn once a day, the advertisement and gold redraws,
/// and the countdown to the daily reset.</summary>
public class Shop_Daily : Behaviour
{
    public RewardObjPool? RewardObjPool;
    public UiText? _resetTimeTxt;
    public UiText? _resetAdCntTxt;
    public UiText? _resetGoldCntTxt;
    public SceneObject? _resetAdBlockObj;
    public SceneObject? _resetGoldBlockObj;
    public UI_AdDailyProduct? _adDailyProduct;
    public Transform? _productParent;
    public List<UI_DailyProduct> _dailyProducts = new();

    public const int GoldRedrawCost = 1000;
    private static readonly WaitRealTime Tick = new(0.1);

    protected override void OnCreated()
    {
        RewardObjPool?.Init();
        if (_productParent == null) return;
        _dailyProducts.Clear();
        foreach (var tile in _productParent.SceneObject.GetComponentsInChildren<UI_DailyProduct>(true))
        {
            // The list's size before the add is the tile's index, so the first tile gets 0; the
            // tile uses it to look up its offer.
            tile.Init(_dailyProducts.Count);
            _dailyProducts.Add(tile);
        }
    }

    protected override void OnActivated()
    {
        // Stops the earlier countdown, so repeated activation leaves a single one running.
        StopAllRoutines();
        StartRoutine(Cor_UpdateDailyResetRemainingTime());
        UpdateDailyShopUI();
    }

    public void UpdateDailyShopUI()
    {
        UpdateDailyProduct();
        UpdateResetAdBtnUI();
        UpdateResetGoldBtnUI();
    }

    public void UpdateDailyProduct()
    {
        // Has to come before the tiles update, because each takes a row from the pool; done
        // afterwards it would hide the rows just placed.
        RewardObjPool?.AllObjActiveOff();
        _adDailyProduct?.UpdateUI();
        foreach (var tile in _dailyProducts) tile.UpdateUI();
    }

    public void UpdateResetAdBtnUI() => Count(_resetAdCntTxt, _resetAdBlockObj, LobbyCalls.Data?.DailyShopResetCnt_Ad ?? 0);

    public void UpdateResetGoldBtnUI() => Count(_resetGoldCntTxt, _resetGoldBlockObj, LobbyCalls.Data?.DailyShopResetCnt_Gold ?? 0);

    /// <summary>
    /// Shows what is left out of three, not what was used: 2 left reads "2/3", and at 0 the block
    /// covers the button.
    /// </summary>
    private static void Count(UiText? text, SceneObject? block, int left)
    {
        LobbyCalls.SetText(text, string.Format(CultureInfo.InvariantCulture, "{0}/3", left));
        LobbyCalls.SetActive(block, left <= 0);
    }

    public void OnClickReset_Ad()
    {
        if (LobbyCalls.Data is not { } data || data.DailyShopResetCnt_Ad <= 0) return;
        // The counter drops only in the callback, so asking for the advertisement costs nothing by
        // itself.
        AdsMgr.Instance?.ShowAd(() =>
        {
            data.DailyShopResetCnt_Ad -= 1;
            PlayerDataMgr.Instance?.ResetShopDailyProduct();
            UpdateDailyProduct();
            UpdateResetAdBtnUI();
        }, eADTYPE.DailyShopRefresh);
    }

    public void OnClickReset_Gold()
    {
        var players = PlayerDataMgr.Instance;
        if (players?.GameData is not { } data) return;
        if (data.DailyShopResetCnt_Gold <= 0)
        {
            LobbyCalls.Toast("M_금일 횟수 모두 소진");
            return;
        }
        // Both checks come before any change, so a refused redraw leaves counter, offers and gold
        // untouched.
        if (data.Gold < GoldRedrawCost)
        {
            LobbyCalls.Toast("M_구매 필요 재화 부족");
            return;
        }
        data.DailyShopResetCnt_Gold -= 1;
        players.ResetShopDailyProduct();
        UpdateDailyProduct();
        UpdateResetGoldBtnUI();
        players.UseGold(GoldRedrawCost);
        // Follows UseGold so that the top bar is refreshed after the spending.
        LobbyCalls.Lobby?.MainUI_Top.UpdateGoldTxt();
    }

    public IEnumerator Cor_UpdateDailyResetRemainingTime()
    {
        // Ends by itself at the first tick that finds the object inactive.
        while (SceneObject.ActiveInHierarchy)
        {
            if (TimeMgr.Instance is { } time) LobbyCalls.SetText(_resetTimeTxt, time.GetDailyRemainString());
            yield return Tick;
        }
    }
}
