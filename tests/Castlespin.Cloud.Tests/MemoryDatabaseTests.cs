namespace Castlespin.Cloud.Tests;

public sealed class MemoryDatabaseTests
{
    [Fact]
    public void Operations_happen_at_the_poll_in_call_order_and_snapshots_keep_what_they_saw()
    {
        using var db = new MemoryRealtimeDatabase("2.40.3");
        var doc = db.GetReference("Users/u1/GameData");
        var first = doc.SetRawJsonValueAsync("{\"Gold\":1,\"Gem\":{\"a\":1}}");
        var read = doc.GetValueAsync();
        var second = doc.Child("Gem").RemoveValueAsync();
        var tx = db.GetReference("Counter").RunTransaction(d =>
        {
            d.Value = (d.Value is long n ? n : 0) + 1;
            return TransactionResult.Success(d);
        });
        Assert.False(first.IsCompleted || read.IsCompleted || second.IsCompleted || tx.IsCompleted);
        Assert.Equal(4, db.PendingOperations);
        db.Poll();
        Assert.True(first.IsCompleted && read.IsCompleted && second.IsCompleted && tx.IsCompleted);
        Assert.Equal("{\"Gem\":{\"a\":1},\"Gold\":1}", DbFixture.Wait(read).GetRawJsonValue());
        Assert.Equal("{\"Gold\":1}", DbFixture.Poll(db, doc.GetValueAsync()).GetRawJsonValue());
        Assert.Equal(1L, DbFixture.Wait(tx).Value);
        Assert.Equal("{\"APP_MANAGER\":{\"ANDROID_VERSION\":\"2.40.3\",\"RankServer\":true,\"Server\":true},\"Counter\":1,\"Users\":{\"u1\":{\"GameData\":{\"Gold\":1}}}}", db.Dump());

        var bad = db.GetReference("x").SetValueAsync(new Dictionary<string, int> { ["a/b"] = 1 });
        db.Faults.Fail("Users", DatabaseError.PermissionDenied);
        var denied = doc.GetValueAsync();
        db.Poll();
        Assert.Equal(DatabaseError.InvalidData, ((DatabaseException)DbFixture.Failure(bad)).Error);
        Assert.Equal(DatabaseError.PermissionDenied, ((DatabaseException)DbFixture.Failure(denied)).Error);
    }

    [Fact]
    public void Listeners_get_a_first_call_and_one_per_change()
    {
        using var db = new MemoryRealtimeDatabase();
        var calls = new List<string?>();
        db.GetReference("APP_MANAGER").ValueChanged += (_, e) => calls.Add(e.Snapshot!.Child("Server").GetRawJsonValue());
        DbFixture.Poll(db, db.GetReference("APP_MANAGER/Server").SetValueAsync(false));
        DbFixture.Poll(db, db.GetReference("Users/u1").SetValueAsync(1));
        DbFixture.Poll(db, db.GetReference("APP_MANAGER/Server").SetValueAsync(false));
        DbFixture.Poll(db, db.GetReference("APP_MANAGER/Server").RemoveValueAsync());
        Assert.Equal(["false", null], calls);
    }

    [Collection("Engine")]
    public sealed class InTheFrameLoop
    {
        [Fact]
        public void An_await_resumes_in_the_frame_after_its_call_every_run()
        {
            using var host = new HeadlessHost(1);
            using var db = new MemoryRealtimeDatabase();
            GameLoop.AddPump(db.Poll);
            long resumedAt = -1;
            async Task Load()
            {
                await db.GetReference("APP_MANAGER/Server").SetValueAsync(true);
                var snap = await db.GetReference("APP_MANAGER/Server").GetValueAsync();
                Assert.True(MainThread.IsMainThread);
                resumedAt = GameTime.FrameCount;
                Assert.Equal(true, snap.Value);
            }
            var load = Load();
            host.Step();
            Assert.False(load.IsCompleted);
            host.Step();
            Assert.True(load.IsCompleted);
            Assert.Equal(2, resumedAt);
        }
    }
}
