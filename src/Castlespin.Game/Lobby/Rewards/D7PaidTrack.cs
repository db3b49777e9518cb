/*
 * Runs a seven-claim track that must be bought, reading and writing the save through the accessors
 * its subclasses supply. OnClickBuy sends only the purchase request, so the track opens once Owned
 * reads true at a later UpdateUI.
 */
namespace Castlespin.Game;

/// <summary>A bought track: its product opens it; the seventh claim closes it again.</summary>
public abstract class D7PaidTrack : D7Track
{
    public UiButton? _buyBtn;
    public UiText? _costTxt;

    protected abstract eSHOPPRODUCT Product { get; }
    protected abstract bool Owned(GameData d);
    protected abstract bool Today(GameData d);
    protected abstract int Count(GameData d);
    protected abstract void Set(GameData d, bool owned, bool today, int count);

    public override void UpdateUI()
    {
        if (_costTxt != null) _costTxt.Text = Terms.Get(BattlePassPopup.BuyTerm);
        if (Data is not { } d) return;
        bool owned = Owned(d), today = Today(d);
        MarkTiles(Count(d), owned);
        _buyBtn?.SceneObject.SetActive(!owned);
        _getBtn?.SceneObject.SetActive(owned && !today);
        _completeObj?.SetActive(owned && today);
    }

    public void OnClickBuy()
    {
        if (Data is not { } d || Owned(d)) return;
        IAPMgr.Instance?.RequestPurchase(EnumName.Of(Product));
    }

    public override void OnClickGet()
    {
        if (Data is not { } d || !Owned(d) || Today(d)) return;
        Grant();
        int count = Count(d) + 1;
        Set(d, true, true, count);
        // Days is 7, so the sixth claim gives 6 and leaves the track open, while the seventh gives
        // 7 > 6 and clears all three values, which brings the buy button back.
        if (count > Days - 1)
        {
            Set(d, false, false, 0);
            ShowComplete();
        }
        UpdateUI();
    }
}
