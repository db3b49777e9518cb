/*
 * Runs a daily product with one free claim followed by advertisement claims; subclasses supply the
 * asset, amounts and save fields. UpdateUI reads the save and sets Amount for the next claim,
 * OnClickBuy marks a claim as used, and Grant pays Amount and redraws. The advertisement count
 * holds the claims left, so it runs down to 0.
 */
namespace Castlespin.Game;

/// <summary>A daily free claim, then two rewarded-advertisement claims; the reward panel credits each.</summary>
public abstract class FreeThenAdProduct : Behaviour
{
    public UiText? _amountTxt;
    public UiText? _adCountTxt;
    public SceneObject? _adObj;
    public SceneObject? _completeObj;
    public SceneObject? _noticeObj;
    public int Amount;

    protected abstract eASSET Asset { get; }
    protected abstract eADTYPE AdType { get; }
    protected abstract bool Free(GameData data);
    protected abstract void SetFree(GameData data);
    protected abstract int AdCount(GameData data);
    protected abstract void SetAdCount(GameData data, int count);
    protected abstract int AmountFor(bool freeTaken);
    protected virtual Action? EndAction => null;

    protected override void OnActivated() => UpdateUI();

    public void UpdateUI()
    {
        if (LobbyCalls.Data is not { } data) return;
        bool taken = Free(data);
        LobbyCalls.SetActive(_noticeObj, !taken);
        Amount = AmountFor(taken);
        LobbyCalls.SetActive(_adObj, taken);
        if (taken) LobbyCalls.SetText(_adCountTxt, LobbyCalls.FreeCount(AdCount(data)));
        LobbyCalls.SetActive(_completeObj, AdCount(data) <= 0);
        LobbyCalls.SetText(_amountTxt, LobbyCalls.Plain(Amount));
    }

    public void OnClickBuy()
    {
        if (LobbyCalls.Data is not { } data) return;
        if (!Free(data))
        {
            SetFree(data);
            // The free flag is already set, but Amount still holds what UpdateUI worked out before
            // the tap. For gold, Grant therefore pays 1000, and its closing UpdateUI raises Amount
            // to 1600 for the advertisements; redrawing before the payment would give the wrong
            // sum.
            Grant();
            return;
        }
        if (AdCount(data) <= 0)
        {
            LobbyCalls.Toast("M_금일 횟수 모두 소진");
            return;
        }
        AdsMgr.Instance?.ShowAd(() =>
        {
            // the count is read again: the day may have turned while the advertisement played
            SetAdCount(data, AdCount(data) - 1);
            Grant();
        }, AdType);
    }

    private void Grant()
    {
        var rewards = LobbyCalls.RewardPanel;
        if (rewards != null)
        {
            rewards.AddReward(Asset, Amount);
            if (EndAction is { } end) rewards.AddEvent(end.Invoke);
            rewards.ShowReward();
        }
        UpdateUI();
    }
}
