using System.Collections;
using Castlespin.Cloud;

namespace Castlespin.Game;

// Paid products: the store is asked first, and only a confirmed answer for this very product grants it.
public sealed partial class IAPMgr
{
    private static readonly IStoreGateway NoStore = new LocalStoreGateway();

    private bool _decided;

    /// <summary>True from a request until its answer is handled: a second request meanwhile is ignored.</summary>
    public bool IsPurchasing { get; private set; }

    /// <summary>The store's answer being awaited, if any (tests wait on it).</summary>
    public Task? Pending { get; private set; }

    /// <summary>
    /// A paid button's purchase, after its own ownership and limit tests. Without a store: the toast, nothing
    /// granted. With the sandbox: the test-purchase question first; OK asks the store, cancel ends the request.
    /// </summary>
    public void RequestPurchase(string productId)
    {
        if (IsPurchasing || string.IsNullOrEmpty(productId)) return;
        IsPurchasing = true;
        var store = CloudServices.Store ?? NoStore;
        var popups = PopupMgr.Instance;
        if (!store.IsSandbox || popups?._okCancelPopup is not { } dialog)
        {
            Pending = Purchase(store, productId);
            return;
        }
        _decided = false;
        popups.ShowOkCancelPopup(Terms.Get(PopupMgr.NoticeTerm), Terms.Format(TestPurchaseTerm, productId),
            () =>
            {
                _decided = true;
                Pending = Purchase(store, productId);
            },
            () =>
            {
                _decided = true;
                IsPurchasing = false;
            },
            PopupMgr.OkTerm, PopupMgr.CancelTerm);
        // the back key closes the dialog without either answer: that is a cancel too
        StartRoutine(WatchQuestion(dialog));
    }

    private IEnumerator WatchQuestion(OkCancelPopup dialog)
    {
        while (!_decided && dialog.SceneObject.ActiveInHierarchy) yield return null;
        if (!_decided) IsPurchasing = false;
    }

    private async Task Purchase(IStoreGateway store, string productId)
    {
        StorePurchaseResult? result = null;
        try
        {
            result = await store.PurchaseAsync(productId);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"Purchase of {productId} failed: {e.GetType().Name}");
        }
        try
        {
            if (result is { IsConfirmed: true } && result.ProductId == productId) GiveReward(productId);
            else PopupMgr.Instance?.ShowMsg(Terms.Get(StoreUnavailableTerm));
        }
        finally
        {
            IsPurchasing = false;
        }
    }
}
