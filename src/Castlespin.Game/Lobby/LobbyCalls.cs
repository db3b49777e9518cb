using System.Globalization;

namespace Castlespin.Game;

/// <summary>What the lobby's progression and shop screens share: the documents, the lobby's layers, price colours,
/// toasts and the attribution events.</summary>
internal static class LobbyCalls
{
    public static readonly Color Payable = new(1f, 1f, 1f, 1f);
    public static readonly Color Short = new(1f, 0f, 0f, 1f);

    public static Color PriceColor(bool canPay) => canPay ? Payable : Short;

    public static GameData? Data => PlayerDataMgr.Instance?.GameData;

    public static UIMgr? Lobby => UIMgr.Instance;

    public static RewardPanel? RewardPanel => UIMgr.Instance?.MainUI_Front.RewardPanel;

    public static MainUI_Popup? Openers => UIMgr.Instance?.MainUI_Popup;

    public static void Toast(string term) => PopupMgr.Instance?.ShowMsg(Terms.Get(term));

    public static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A level a present dictionary lacks reads as 0: not owned.</summary>
    public static int Level(Dictionary<string, int>? levels, string name)
        => levels != null && levels.TryGetValue(name, out int level) ? level : 0;

    /// <summary>The attribution event with the common parameters (the wave included) and the extra ones.</summary>
    public static void Attribution(string name, params (string Key, long Value)[] extra)
    {
        var analytics = TpPluginSystem.Instance?.AnalyticsProp;
        if (analytics is null) return;
        var parameters = analytics.GetBaseParam(true);
        foreach (var (key, value) in extra) parameters.Add(new TpParameter(key, value));
        analytics.TargetEvent(Analytics.Appsflyer, IngameEventType.None, name, [parameters]);
    }

    /// <summary>"무료 (1/2)": the daily claims left of a free-then-ad product.</summary>
    public static string FreeCount(int left, int of = 2)
        => Terms.Get("무료") + string.Format(CultureInfo.InvariantCulture, " ({0}/{1})", left, of);

    public static void SetActive(SceneObject? obj, bool on) => obj?.SetActive(on);

    /// <summary>The side column of event buttons stands over the tab panels: a full tab hides it while shown.</summary>
    public static void ShowSide(bool on)
    {
        if (LoadSceneMgr.Instance?.SceneState == eSCENESTATE.Main && UIMgr.Instance?.MainUI_Side is { IsAlive: true } side)
            side.SceneObject.SetActive(on);
    }

    public static void SetText(UiText? text, string value)
    {
        if (text != null) text.Text = value;
    }

    public static void SetColor(UiText? text, Color color)
    {
        if (text != null) text.Color = color;
    }
}
