using System.Text.Json;
using Castlespin.Cloud;

namespace Castlespin.Game.Tests;

/// <summary>The game's own mail: the two one-time compensations posted by the load, the item's stored form, the
/// purchase log.</summary>
[Collection("Engine")]
public class MailTests
{
    private static GameHost InLobby(bool flags, string? language = null)
    {
        var host = new GameHost();
        if (language is not null) Terms.CurrentLanguage = language;
        host.StartWithSave(new GameData { TutorialClear = true }, compensationFlags: flags);
        host.RunUntilScene(eSCENESTATE.Main);
        host.Step(3);
        // the lobby's own start reads and saves queue with the load's compensation checks: let them all finish
        Assert.True(Settle.Until(host, () => !CloudServices.WorkPending));
        return host;
    }

    private static List<(string Key, JsonElement Item)> Mail(GameHost host)
    {
        var box = host.Stored("Users/u1/PostBox");
        if (box is null) return [];
        return JsonDocument.Parse(box).RootElement.EnumerateObject().Select(p => (p.Name, p.Value.Clone())).ToList();
    }

    [Fact]
    public void An_account_without_the_flags_gets_both_gem_mails_once_each_under_their_own_keys()
    {
        using var host = InLobby(flags: false, language: "en");
        var mail = Mail(host);
        Assert.Equal(2, mail.Count);
        foreach (var (key, item) in mail)
        {
            // the store hands children back by key; the written order is the serialiser's, checked below
            Assert.Equal(["Amount", "Body", "Header", "IsShopProduct", "Key", "Reward"], item.EnumerateObject().Select(p => p.Name).Order(StringComparer.Ordinal).ToArray());
            Assert.Equal(key, item.GetProperty("Key").GetString());
            Assert.Equal(("Gem", false), (item.GetProperty("Reward").GetString(), item.GetProperty("IsShopProduct").GetBoolean()));
        }
        // stored in the language of the moment, as the player reads it
        var texts = mail.Select(m => (m.Item.GetProperty("Header").GetString(), m.Item.GetProperty("Amount").GetInt32())).OrderBy(t => t.Item2).ToArray();
        Assert.Equal([(Terms.Get("서버 점검 보상"), 3000), (Terms.Get("안드로이드 유저 데이터 롤백 보상"), 10000)], texts);
        Assert.DoesNotContain("보상", texts[0].Item1);
        Assert.Equal(("true", "true"), (host.Stored("Users/u1/Server_2_40_0"), host.Stored("Users/u1/AOS_BackServer_2_40_0")));

        // the checks of a later load find the flags
        DatabaseMgr.Instance!.ServerErrorReward();
        DatabaseMgr.Instance.AOSBackServerReward();
        host.Step(5);
        Assert.Equal(2, Mail(host).Count);
    }

    public enum FlagCase { Absent, False, ReadFails, WriteFails }

    [Theory]
    [InlineData(FlagCase.Absent, 1, "true")]
    [InlineData(FlagCase.False, 0, "false")]
    [InlineData(FlagCase.ReadFails, 0, null)]
    // the mail waits for a stored flag, or every launch would pay it again
    [InlineData(FlagCase.WriteFails, 0, null)]
    public void The_flag_decides_the_mail(FlagCase flag, int mails, string? flagAfter)
    {
        using var host = InLobby(flags: true);
        host.Db.SetAsync("Users/u1/Server_2_40_0", flag == FlagCase.False ? false : null);
        host.Step(2);
        if (flag == FlagCase.ReadFails) host.Db.Faults.Fail("Users/u1/Server_2_40_0", DatabaseError.Unavailable, DatabaseOperations.Read);
        if (flag == FlagCase.WriteFails) host.Db.Faults.Fail("Users/u1/Server_2_40_0", DatabaseError.Unavailable, DatabaseOperations.Write);
        DatabaseMgr.Instance!.ServerErrorReward();
        DatabaseMgr.Instance.AOSBackServerReward();
        // the store answers from its own threads: wait for the work, not for a count of frames
        Settle.Until(host, () => !CloudServices.WorkPending);
        host.Db.Faults.Clear();
        Assert.Equal(mails, Mail(host).Count);
        Assert.Equal(flagAfter, host.Stored("Users/u1/Server_2_40_0"));
        Assert.Equal("true", host.Stored("Users/u1/AOS_BackServer_2_40_0"));
        // the steps after the writes end on the thread pool, which a loaded machine may run late
        SpinWait.SpinUntil(() => CloudServices.PendingSteps == 0, 30000);
        Assert.Equal(0, CloudServices.PendingSteps);
    }

    [Fact]
    public void A_new_player_and_a_save_start_get_no_mail()
    {
        using var host = InLobby(flags: true);
        Assert.Empty(Mail(host));
    }

    [Fact]
    public void An_item_from_outside_reads_back_with_defaults_for_what_it_leaves_out_and_writes_its_six_members_in_order()
    {
        var item = SaveJson.Deserialize<PostData>("{\"Key\":\"-k1\",\"Reward\":\"gem_2\",\"IsShopProduct\":true}");
        Assert.Equal(("-k1", (string?)null, (string?)null, "gem_2", 0, true), (item.Key, item.Header, item.Body, item.Reward, item.Amount, item.IsShopProduct));
        var empty = SaveJson.Deserialize<PostData>("{}");
        Assert.Equal(((string?)null, 0, false), (empty.Key, empty.Amount, empty.IsShopProduct));
        Assert.Equal("{\"Key\":\"k\",\"Header\":\"h\",\"Body\":\"b\",\"Reward\":\"Gem\",\"Amount\":5,\"IsShopProduct\":false}",
            SaveJson.Serialize(new PostData("k", "h", "b", "Gem", 5, false)));
        Assert.Throws<SaveDocumentException>(() => SaveJson.Deserialize<PostData>("{\"Amount\":\"many\"}"));
    }

    [Fact]
    public void A_claimed_product_adds_one_log_record_with_the_server_time_and_the_device_clock()
    {
        using var host = InLobby(flags: true);
        var pc = new PaymentComplete("gem_2", PaymentComplete.MailBoxTransaction, TimeMgr.Instance!.ServerTimeStr);
        DatabaseMgr.Instance!.PaymentComplete(pc);
        host.Step(3);
        var log = JsonDocument.Parse(host.Stored("Users/u1/PaymentCompleteList")!).RootElement.EnumerateObject().ToArray();
        var record = Assert.Single(log).Value;
        Assert.Equal(["ProductName", "TransactionID", "CompleteTime", "CompleteTimeUtc"], JsonDocument.Parse(SaveJson.Serialize(pc)).RootElement.EnumerateObject().Select(p => p.Name).ToArray());
        Assert.Equal(4, record.EnumerateObject().Count());
        Assert.Equal(("gem_2", "우편함 지급", pc.CompleteTime), (record.GetProperty("ProductName").GetString(), record.GetProperty("TransactionID").GetString(), record.GetProperty("CompleteTime").GetString()));
        Assert.InRange(record.GetProperty("CompleteTimeUtc").GetInt64(), Clock.Provider.GetUtcNow().ToUnixTimeMilliseconds() - 2000, Clock.Provider.GetUtcNow().ToUnixTimeMilliseconds());
        Assert.Equal(pc.CompleteTimeUtc, record.GetProperty("CompleteTimeUtc").GetInt64());
    }
}
