namespace Castlespin.Game;

/// <summary>A currency bought with gems after a confirmation; what it grants waits on the reward panel.</summary>
public abstract class GemCurrencyProduct : Behaviour
{
    public UiText? _amount;
    public UiText? _cost;
    public int Amount;
    public int Cost;

    protected abstract eASSET Asset { get; }

    protected abstract eUseGemType Kind { get; }

    /// <summary>Runs when the reward panel closes, after the crediting; none by default.</summary>
    protected virtual Action? EndAction => null;

    public void SetData(int amount, int cost)
    {
        Amount = amount;
        Cost = cost;
        LobbyCalls.SetText(_amount, LobbyCalls.Plain(amount));
        LobbyCalls.SetText(_cost, LobbyCalls.Plain(cost));
    }

    public void OnClickBuy()
        => PopupMgr.Instance?.ShowOkCancelPopup(Terms.Get("안내"), Terms.Get("구매 안내"), Buy, null, PopupMgr.OkTerm, PopupMgr.CancelTerm);

    private void Buy()
    {
        var players = PlayerDataMgr.Instance;
        var rewards = LobbyCalls.RewardPanel;
        if (players?.GameData is not { } data || rewards is null) return;
        if (data.Gem < Cost)
        {
            LobbyCalls.Toast("M_재화 부족");
            return;
        }
        players.UseGem(Cost, Kind);
        rewards.AddReward(Asset, Amount);
        if (EndAction is { } end) rewards.AddEvent(end.Invoke);
        rewards.ShowReward();
    }
}
