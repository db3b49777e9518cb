namespace Castlespin.Game;

/// <summary>A one-time card of the shop tab: once owned it reads "구매 완료" in red and moves to the end of its list.</summary>
public abstract class ShopTabPackage : PackageCard
{
    protected override string OwnedTerm => "구매 완료";

    public override void UpdateUI()
    {
        if (LobbyCalls.Data is not { } data) return;
        bool owned = Owned(data);
        base.UpdateUI();
        LobbyCalls.SetColor(_costTxt, owned ? LobbyCalls.Short : LobbyCalls.Payable);
        // moved after the hooks of the moment: a move while the list is being switched on would skip a sibling
        if (owned) CallLater(nameof(MoveToEnd), 0);
    }

    public void MoveToEnd() => Transform.SetAsLastSibling();
}
