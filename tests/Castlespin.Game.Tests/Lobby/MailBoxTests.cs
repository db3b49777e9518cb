/*
 * Tests the mailbox popup against a database filled with hand-written JSON, from listing the items
 * to claiming them. Put stores the items, Open shows the popup and waits for the list, and Claim
 * on a row removes the item from the database before anything is granted. Rewards are first queued
 * on a panel and reach the player's data only when that panel closes. Faults set on the database
 * make single operations fail on purpose.
 */
using Castlespin.Cloud;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class MailBoxTests
{
    private const string Box = "Users/u1/PostBox";

    /// <summary>
    /// With two dollar signs, single braces are plain JSON and only double braces insert a value.
    /// The flag is spelled out because C# would print True, which is not valid JSON.
    /// </summary>
    private static string Item(string key, string reward, int amount, bool product = false, string header = "Gift")
        => $$"""{"Key":"{{key}}","Header":"{{header}}","Body":"for you","Reward":"{{reward}}","Amount":{{amount}},"IsShopProduct":{{(product ? "true" : "false")}}}""";

    /// <summary>
    /// The pool keeps rows that are no longer in use, so only active ones count as listed.
    /// </summary>
    private static List<PostObj> Rows(LobbyPopupWorld w)
        => w.Popups.PostBoxPopup._pool!.ObjectList!.Where(r => r.SceneObject.ActiveSelf).ToList();

    /// <summary>
    /// The list arrives asynchronously. The loading object going inactive marks the end of the
    /// read, and the rows may be looked at only after that.
    /// </summary>
    private static void Open(LobbyPopupWorld w)
    {
        w.Popups.ShowPostBoxPopup();
        Assert.True(w.RunUntil(() => !w.Popups.PostBoxPopup._loadObj!.ActiveSelf), "the list never loaded");
        w.Host.Step();
    }

    [Fact]
    public void An_empty_box_lists_nothing_and_hides_the_loading_text()
    {
        using var w = new LobbyPopupWorld();
        w.ForgetToast();
        Open(w);
        Assert.Empty(Rows(w));
        Assert.Equal("", w.LastToast);
    }

    [Fact]
    public void Items_are_listed_in_key_order_once_per_showing_and_the_list_ends_at_an_unreadable_one()
    {
        using var w = new LobbyPopupWorld();
        // The items are stored out of order so that the sorting shows: a1 comes before b2. The
        // reward of d4 cannot be read, which ends the list there, so e5 is missing although it is
        // well formed.
        w.Put(Box, "{" + string.Join(",",
            "\"b2\":" + Item("b2", "Gold", 500, header: "second"),
            "\"a1\":" + Item("a1", "Gem", 30, header: "first"),
            "\"c3\":" + Item("c3", "vippackage", 1, product: true, header: "third"),
            "\"d4\":" + Item("d4", "1", 5),
            "\"e5\":" + Item("e5", "Gem", 1)) + "}");
        Open(w);
        // Closing and opening again must reuse the rows. If they were added anew, the pool would
        // hold six objects where the last check wants three.
        w.Stack.RemovePopup();
        Open(w);
        var rows = Rows(w);
        Assert.Equal(["first", "second", "third"], rows.Select(r => r._headerTxt!.Text));
        Assert.Equal(["x30", "x500", "x1"], rows.Select(r => r._amountTxt!.Text));
        Assert.Equal(new Sprite(SpriteKeys.Asset(eASSET.Gem)), rows[0]._iconImg!.Sprite);
        Assert.Same(rows[2]._giftBoxSpr, rows[2]._iconImg!.Sprite);
        Assert.Equal(3, w.Popups.PostBoxPopup._pool!.ObjectList!.Count);
    }

    public static TheoryData<string, string> Keys => new()
    {
        // the item's own Key as stored under child "k1"; "k2" is another item
        { "k1", "its own key" },
        { "", "an empty key" },
        { "k2", "another item's key" },
    };

    /// <summary>
    /// An item's stored Key can be empty or name another item, so the claim must go by the child
    /// name it was read from. In the row with k2, trusting the inner Key would delete the gold mail
    /// and leave the claimed one to be claimed again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Keys))]
    public void A_claim_removes_the_child_it_was_listed_under_and_credits_at_the_panel_close(string key, string why)
    {
        using var w = new LobbyPopupWorld(d => d.Gem = 10);
        w.Put(Box, "{\"k1\":" + Item(key, "Gem", 300) + ",\"k2\":" + Item("k2", "Gold", 7) + "}");
        Open(w);
        var row = Rows(w)[0];
        // The claim is started but not yet awaited, so the blind can be seen blocking input while
        // the removal is under way.
        var claim = row.Claim();
        Assert.True(w.BlindUp);
        w.Await(claim);
        Assert.False(w.BlindUp);
        Assert.Null(w.Stored(Box + "/k1"));
        Assert.True(w.Stored(Box + "/k2") is not null, why);
        Assert.Equal([(eASSET.Gem, 300)], w.Panel.Queued);
        Assert.Equal(Terms.Get("우편 수령"), w.LastToast);
        Assert.False(row.SceneObject.ActiveSelf);
        Assert.Null(row._postData);
        // The 300 gems are only queued at this point; closing the panel adds them to the 10
        // already owned.
        Assert.Equal(10, w.Data.Gem);
        w.ClosePanel();
        Assert.Equal(310, w.Data.Gem);
    }

    [Fact]
    public void A_failed_removal_grants_nothing_keeps_the_item_and_lifts_the_blind()
    {
        using var w = new LobbyPopupWorld();
        w.Put(Box, "{\"k1\":" + Item("k1", "Gem", 300) + "}");
        Open(w);
        // Only writes fail, and only from here on, so the list above could still be read. The
        // claim must stop at the failed removal, because granting first would let the same mail
        // pay out again.
        w.Db.Faults.Fail(Box, DatabaseError.Disconnected, DatabaseOperations.Write);
        var row = Rows(w)[0];
        var claim = row.Claim();
        w.Await(claim);
        Assert.False(w.BlindUp);
        Assert.Equal(Terms.Get("M_우편 수령 실패"), w.LastToast);
        Assert.Empty(w.Panel.Queued);
        Assert.True(row.SceneObject.ActiveSelf);
        w.Db.Faults.Clear();
        Assert.NotNull(w.Stored(Box + "/k1"));
    }

    /// <summary>
    /// The mail carries an Amount of 5 in both rows, yet the gems come from the product itself:
    /// 10,000 for gem_2 and 2,000 for vippackage, which also turns on the ad removal and speed
    /// packages.
    /// </summary>
    [Theory]
    [InlineData("gem_2", 10000, false)]
    [InlineData("vippackage", 2000, true)]
    public void A_product_mail_grants_the_product_not_its_amount_and_logs_the_purchase(string product, int gems, bool vip)
    {
        using var w = new LobbyPopupWorld();
        w.Put(Box, "{\"p1\":" + Item("p1", product, 5, product: true) + "}");
        Open(w);
        int purchases = w.Data.InAppPurchaseCount;
        w.Await(Rows(w)[0].Claim());
        // The only item is gone, and an empty box leaves no node behind, so the whole path reads
        // as null.
        Assert.Null(w.Stored(Box));
        Assert.Equal([(eASSET.Gem, gems)], w.Panel.Queued);
        Assert.Equal(vip, w.Data.P_AdRemovePackage && w.Data.P_SpeedPackage);
        Assert.Equal(purchases + 1, w.Data.InAppPurchaseCount);
        var log = w.Stored("Users/u1/PaymentCompleteList")!;
        Assert.Contains($"\"ProductName\":\"{product}\"", log);
        // A product given by mail has no store transaction, so the log carries this fixed text in
        // the place of its ID.
        Assert.Contains("\"TransactionID\":\"우편함 지급\"", log);
        Assert.Matches("\"CompleteTime\":\"\\d{4}-\\d\\d-\\d\\d \\d\\d:\\d\\d:\\d\\d\"", log);
        Assert.Equal(Terms.Get("우편 수령"), w.LastToast);
    }
}
