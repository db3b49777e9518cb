/*
 * Follows a purchase from IAPMgr.RequestPurchase to the grant, with scripted stores put into
 * CloudServices.Store. When a store can sell, a question popup opens first, OK passes the request
 * on, and only a confirmation of the same product id leads to a grant; cancelling ends the request
 * before the store is asked. Answers can arrive on another thread, so tests call Fixture.Settle to
 * run frames until IsPurchasing drops, and only then look at the results. AssertNothingGranted is
 * the shared check for the refusals.
 */
using Castlespin.Cloud;

namespace Castlespin.Game.Tests;

/// <summary>
/// CloudServices.Store is static, so these tests must not overlap; the shared collection keeps them
/// in sequence.
/// </summary>
[Collection("Engine")]
public class PurchaseTests
{
    /// <summary>A store that answers as told: a result, a failure, or a cancelled task.</summary>
    private sealed class ScriptedStore(Func<string, Task<StorePurchaseResult>> answer) : IStoreGateway
    {
        public int Calls { get; private set; }
        public bool IsSandbox => true;

        public Task<StorePurchaseResult> PurchaseAsync(string productId)
        {
            // Counted before the delegate runs, so a call whose answer throws at once is still
            // recorded.
            Calls++;
            return answer(productId);
        }
    }

    // holds the store's answer back until released, so "still asking" is a state the test sets, not a race
    private sealed class HeldStore(IStoreGateway inner) : IStoreGateway
    {
        /// <summary>
        /// Without RunContinuationsAsynchronously, Release could run the waiting purchase inline on
        /// the test's own thread instead of handing it to the thread pool.
        /// </summary>
        private readonly TaskCompletionSource _release = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public bool IsSandbox => inner.IsSandbox;
        public void Release() => _release.TrySetResult();

        public async Task<StorePurchaseResult> PurchaseAsync(string productId)
        {
            await _release.Task.ConfigureAwait(false);
            return await inner.PurchaseAsync(productId).ConfigureAwait(false);
        }
    }

    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// Initializers run from top to bottom, so the world exists before the IAPMgr object is
        /// created in it. Keep this order.
        /// </summary>
        public OperationWorld World { get; } = new(popupLayer: true);
        public IAPMgr Iap { get; } = new SceneObject("IAPMgr").AddComponent<IAPMgr>();
        public PopupMgr Popups => PopupMgr.Instance!;
        public OkCancelPopup Question => Popups._okCancelPopup!;

        public void Settle()
        {
            // the store answers on another thread: frames go on, in real time, until the answer is handled
            Castlespin.Testing.Settle.Until(World.Host, () => !Iap.IsPurchasing);
            // Turns a wait that gave up with the request still pending into a clear failure.
            Assert.False(Iap.IsPurchasing, "the request never ended");
            World.Host.Step();
        }

        /// <summary>
        /// The text is compared too, so some other message on screen does not pass for the store
        /// warning.
        /// </summary>
        public bool Toasted => Popups._msg!.IsShowing && Popups._msg._msg!.Text == Terms.Get(IAPMgr.StoreUnavailableTerm);

        public void Dispose() => World.Dispose();
    }

    private static void AssertNothingGranted(Fixture f)
    {
        var d = f.World.Data;
        Assert.False(d.IsPurchased);
        Assert.Equal(0, d.InAppPurchaseCount);
        // The pass queues no items, so for "pass_1" an empty queue proves nothing and the flag has
        // to be checked itself.
        Assert.False(d.P_BattlePass);
        Assert.Empty(f.World.RewardPanel!.Queued);
        Assert.DoesNotContain("DatabaseMgr.SaveGameData", f.World.CallsSoFar());
    }

    [Fact]
    public void Without_a_store_a_paid_button_only_says_the_store_is_unavailable()
    {
        using var f = new Fixture();
        CloudServices.Store = null; // the default: no store at all
        f.Iap.RequestPurchase("pass_1");
        f.Settle();
        Assert.True(f.Toasted);
        Assert.False(f.Question.SceneObject.ActiveSelf);
        AssertNothingGranted(f);

        // A gateway built from default settings must also end the request without a click on OK,
        // otherwise Settle fails.
        CloudServices.Store = LocalStoreGateway.FromSettings(new CloudSettings());
        f.Iap.RequestPurchase("pass_1");
        f.Settle();
        AssertNothingGranted(f);
    }

    [Fact]
    public void The_sandbox_asks_first_and_grants_once_on_ok_with_one_request_at_a_time()
    {
        using var f = new Fixture();
        var store = new HeldStore(new LocalStoreGateway(sandbox: true));
        CloudServices.Store = store;
        f.Iap.RequestPurchase("gem_1");
        Assert.True(f.Question.SceneObject.ActiveSelf);
        Assert.Contains("gem_1", f.Question._body!.Text);
        f.Iap.RequestPurchase("gem_3"); // a second tap meanwhile is ignored
        f.Question.OnClickOk();
        Assert.True(f.Iap.IsPurchasing);
        // The second refused tap, now during the store call and not the question. Both use
        // "gem_3", so one that slipped through would queue 36000 gems beside or instead of 2600.
        f.Iap.RequestPurchase("gem_3");
        f.World.Host.Step(3);
        Assert.True(f.Iap.IsPurchasing);
        store.Release();
        f.Settle();
        Assert.Equal([(eASSET.Gem, 2600)], f.World.RewardPanel!.Queued);
        Assert.Equal(1, f.World.Data.InAppPurchaseCount);
        Assert.False(f.Toasted);
        Assert.Single(f.World.CallsSoFar(), "DatabaseMgr.SaveGameData");
    }

    [Fact]
    public void Cancel_or_the_back_key_on_the_question_buys_nothing_and_frees_the_buttons()
    {
        using var f = new Fixture();
        // This store would confirm whatever it is asked, so a cancel that still reached it would
        // end in a grant and a Calls value above 0.
        var store = new ScriptedStore(id => Task.FromResult(new StorePurchaseResult(StorePurchaseStatus.Confirmed, id, "t")));
        CloudServices.Store = store;
        f.Iap.RequestPurchase("gem_0");
        f.Question.OnClickClose();
        Assert.False(f.Iap.IsPurchasing);

        // Works only if the first cancel released the request, since a tap during a pending one is
        // ignored.
        f.Iap.RequestPurchase("gem_0");
        Input.FeedBack();
        f.World.Host.Step();
        Assert.False(f.Question.SceneObject.ActiveSelf);
        Assert.False(f.Iap.IsPurchasing);
        Assert.Equal(0, store.Calls);
        AssertNothingGranted(f);
    }

    /// <summary>
    /// "throws" delivers a faulted task while "throws at once" throws out of PurchaseAsync before
    /// any task exists, so both error paths are covered. "another product" is confirmed, but for
    /// "gem_3" when "pass_1" was requested. "late failure" fails after frames have gone on.
    /// </summary>
    public static TheoryData<string, Func<string, Task<StorePurchaseResult>>> FailingAnswers => new()
    {
        { "throws", _ => Task.FromException<StorePurchaseResult>(new InvalidOperationException("store down")) },
        { "throws at once", _ => throw new InvalidOperationException("store down") },
        { "cancelled", _ => Task.FromCanceled<StorePurchaseResult>(new CancellationToken(true)) },
        { "unavailable", id => Task.FromResult(new StorePurchaseResult(StorePurchaseStatus.Unavailable, id, null)) },
        { "another product", _ => Task.FromResult(new StorePurchaseResult(StorePurchaseStatus.Confirmed, "gem_3", "t")) },
        { "late failure", async _ => { await Task.Delay(30); throw new TimeoutException(); } },
    };

    [Theory]
    [MemberData(nameof(FailingAnswers))]
    public void Any_answer_but_a_confirmation_of_this_product_grants_nothing(string why, Func<string, Task<StorePurchaseResult>> answer)
    {
        using var f = new Fixture();
        CloudServices.Store = new ScriptedStore(answer);
        f.Iap.RequestPurchase("pass_1");
        f.Question.OnClickOk();
        f.Settle();
        Assert.True(f.Toasted, why);
        AssertNothingGranted(f);
        Assert.False(f.Iap.IsPurchasing);
    }
}
