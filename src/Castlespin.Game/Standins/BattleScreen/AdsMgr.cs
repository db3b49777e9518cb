using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>Stand-in for rewarded ads: no ad is ever ready, so every request only shows the toast.</summary>
public sealed class AdsMgr : DontDestroy<AdsMgr>
{
    public const string NotReadyTerm = "광고 준비중";

    public void ShowAd(Action rewardEvent, eADTYPE type) => NotReady(type);

    public void ShowAd_Event(Action? startEvent, Action rewardEvent, eADTYPE type) => NotReady(type);

    private static void NotReady(eADTYPE type)
    {
        StandinLog.Record("AdsMgr.ShowAd " + EnumName.Of(type));
        PopupMgr.Instance?.ShowMsg(Terms.Get(NotReadyTerm));
    }
}
