/*
 * Gives out the daily shop's gem tile: one free claim guarded by DailyShopFreeGem, then claims
 * paid for by advertisements while DailyShopAdGemCnt lasts. Both ways end in Grant, which shows
 * the reward, redraws the tile, counts the purchase and saves.
 */
using System.Globalization;

namespace Castlespin.Game;

/// <summary>The daily shop's gem tile: 30 gems free once a day, then for each of two advertisements.</summary>
public class UI_AdDailyProduct : Behaviour
{
    public UiText? _cntTxt;
    public SceneObject? _freeObj;
    public SceneObject? _doneObj;

    public const int AD_CNT = 2;
    public const int GEM_COUNT = 30;

    public void UpdateUI()
    {
        if (LobbyCalls.Data is not { } data) return;
        if (!data.DailyShopFreeGem)
        {
            LobbyCalls.SetActive(_freeObj, true);
            return;
        }
        LobbyCalls.SetActive(_freeObj, false);
        // Shows the advertisement claims left, so with 1 left the label ends in "(1/2)".
        LobbyCalls.SetText(_cntTxt, Terms.Get("무료") + string.Format(CultureInfo.InvariantCulture, "({0}/{1})", data.DailyShopAdGemCnt, AD_CNT));
        LobbyCalls.SetActive(_doneObj, data.DailyShopAdGemCnt <= 0);
    }

    public void OnButtonClick()
    {
        if (LobbyCalls.Data is not { } data) return;
        if (!data.DailyShopFreeGem)
        {
            // Set before Grant, because the redraw in there reads it to leave the free state.
            data.DailyShopFreeGem = true;
            LobbyCalls.Attribution("m_daily", ("idx", 0), ("prod", 0), ("type", -1), ("off", 0));
            Grant(data, attendance: false);
            return;
        }
        if (data.DailyShopAdGemCnt <= 0) return;
        AdsMgr.Instance?.ShowAd(() =>
        {
            // Lowered in the callback, so the claim is used up when the advertisement calls back
            // and not on the click.
            data.DailyShopAdGemCnt -= 1;
            LobbyCalls.Attribution("m_daily", ("idx", 0), ("prod", 0), ("type", 0), ("off", 0));
            Grant(data, attendance: true);
        }, eADTYPE.FreeDailyGem);
    }

    /// <summary>
    /// Only the advertisement path passes attendance as true and so runs the attendance notice
    /// check.
    /// </summary>
    private void Grant(GameData data, bool attendance)
    {
        if (LobbyCalls.RewardPanel is { } rewards)
        {
            rewards.AddReward(eASSET.Gem, GEM_COUNT);
            rewards.ShowReward();
        }
        UpdateUI();
        var players = PlayerDataMgr.Instance;
        players?.AddQuestCount(eDAILY_QUEST.BuyFromDailyShop, 1);
        players?.AddAchievementCount(eACHIEVEMENT.BuyFromDailyShop, 1);
        data.DailyShopBuyCount += 1;
        if (attendance) NoticeMgr.Instance?.AttendanceCheck();
        // Comes last, so the save follows the caller's change of flag or counter and the purchase
        // count.
        DatabaseMgr.Instance?.SaveGameData();
    }
}
