namespace Castlespin.Game;

/// <summary>A package card: shows whether its package is owned and offers it through the store otherwise.</summary>
public abstract class PackageCard : Behaviour
{
    public UiText? _costTxt;

    protected abstract eSHOPPRODUCT Product { get; }

    protected abstract bool Owned(GameData data);

    /// <summary>The label once owned: "적용중" for the lasting effects, "구매 완료" for one-time packages.</summary>
    protected virtual string OwnedTerm => "적용중";

    protected override void OnActivated() => UpdateUI();

    public virtual void UpdateUI()
    {
        if (LobbyCalls.Data is not { } data) return;
        LobbyCalls.SetText(_costTxt, Terms.Get(Owned(data) ? OwnedTerm : "구매"));
    }

    public virtual void OnClickPurchase()
    {
        if (LobbyCalls.Data is not { } data || Owned(data)) return;
        Request();
    }

    protected void Request() => IAPMgr.Instance?.RequestPurchase(EnumName.Of(Product));
}
