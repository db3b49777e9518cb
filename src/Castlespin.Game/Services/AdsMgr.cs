namespace Castlespin.Game;

/// <summary>
/// Stand-in for rewarded ads. By default no ad is ever ready, so a request only shows the toast; tests script
/// the next ads to pay or to close unpaid. The remove-ads package pays at once without an ad.
/// </summary>
public sealed class AdsMgr : DontDestroy<AdsMgr>
{
    public enum eAdOutcome
    {
        NotReady = 0,
        Pay = 1,
        CloseUnpaid = 2,
    }

    /// <summary>What every ad shown from now does; the default keeps the game ad-free.</summary>
    public eAdOutcome Outcome { get; set; } = eAdOutcome.NotReady;

    /// <summary>Ads actually shown (not the ones answered by the remove-ads package or the toast).</summary>
    public int ShownCount { get; private set; }

    public void ShowAd(Action rewardEvent, eADTYPE type) => ShowAd_Event(null, rewardEvent, type);

    public void ShowAd_Event(Action? startEvent, Action rewardEvent, eADTYPE type)
    {
        StandinLog.Record("AdsMgr.ShowAd " + EnumName.Of(type));
        var players = PlayerDataMgr.Instance;
        var data = players?.GameData;
        if (data is { P_AdRemovePackage: true })
        {
            startEvent?.Invoke();
            rewardEvent();
            Count(players!, data);
            return;
        }
        if (Outcome == eAdOutcome.NotReady)
        {
            PopupMgr.Instance?.ShowMsg(Terms.Get("광고 준비중"));
            return;
        }
        startEvent?.Invoke();
        ShownCount++;
        if (players != null && data != null) Count(players, data);
        if (Outcome == eAdOutcome.Pay) rewardEvent();
    }

    private static void Count(PlayerDataMgr players, GameData data)
    {
        players.AddQuestCount(eDAILY_QUEST.WatchAd, 1);
        players.AddAchievementCount(eACHIEVEMENT.WatchAd, 1);
        data.ShowAdCount = SaveCounter.Add(data.ShowAdCount, 1);
    }
}
