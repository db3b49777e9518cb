namespace Castlespin.Game;

/// <summary>
/// A seven-day track: seven claims on seven days, each claim once a day. The two bought tracks open by their
/// product; the gold track is free.
/// </summary>
public abstract class D7Track : Behaviour
{
    public const int Days = 7;
    public const string CompleteTerm = "7일 보상 완료 안내";
    public const string CompleteTitleTerm = "안내";

    public UiButton? _getBtn;
    public SceneObject? _completeObj;
    public D7RewardObj[] _d7Rewards = [];

    protected abstract eASSET Asset { get; }
    protected abstract int Amount { get; }

    protected static GameData? Data => PlayerDataMgr.Instance?.GameData;

    protected override void OnCreated()
    {
        for (int k = 0; k < _d7Rewards.Length; k++) _d7Rewards[k].SetReward(k + 1, Asset, Amount);
    }

    protected override void OnActivated() => UpdateUI();

    public abstract void UpdateUI();

    public abstract void OnClickGet();

    protected void Grant()
    {
        var panel = UIMgr.Instance is { IsAlive: true } ui ? ui.MainUI_Front?.RewardPanel : null;
        panel?.AddReward(Asset, Amount);
        panel?.ShowReward();
    }

    protected static void ShowComplete()
        => PopupMgr.Instance?.ShowOkPopup(Terms.Get(CompleteTitleTerm), Terms.Get(CompleteTerm), null, PopupMgr.OkTerm);

    protected void MarkTiles(int count, bool owned)
    {
        for (int k = 0; k < _d7Rewards.Length; k++) _d7Rewards[k].SetCompleteObjActive(owned && k < count);
    }
}
