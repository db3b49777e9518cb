namespace Castlespin.Cloud.Tests;

public sealed class ListenerTests
{
    private sealed class Recorder
    {
        public readonly List<string?> Calls = new();
        public readonly List<DatabaseError> Errors = new();

        public void On(object? sender, ValueChangedEventArgs e)
        {
            if (e.DatabaseError is { } err) Errors.Add(err.Error);
            else Calls.Add(e.Snapshot!.GetRawJsonValue());
        }
    }

    private static void Settle(SqliteRealtimeDatabase db, Task write)
    {
        DbFixture.Wait(write);
        db.Poll();
    }

    [Fact]
    public void First_call_comes_at_the_next_poll_then_one_per_change_beneath()
    {
        using var f = new DbFixture();
        var r = new Recorder();
        var node = f.Ref("Users/u1/AccountData");
        DbFixture.Wait(node.Child("Nickname").SetValueAsync("A"));
        node.ValueChanged += r.On;
        Assert.Empty(r.Calls); // never inside the add
        f.Db.Poll();
        Assert.Equal(["{\"Nickname\":\"A\"}"], r.Calls);
        f.Db.Poll();
        Assert.Single(r.Calls);

        Settle(f.Db, node.Child("Nickname").SetValueAsync("B"));
        Settle(f.Db, f.Ref("Users/u1/GameData/Gold").SetValueAsync(5));   // beside, not beneath
        Settle(f.Db, node.Child("Nickname").SetValueAsync("B"));           // same value again
        Settle(f.Db, node.RemoveValueAsync());
        Assert.Equal(["{\"Nickname\":\"A\"}", "{\"Nickname\":\"B\"}", null], r.Calls);

        f.Db.GetReference("Users/u1/AccountData").ValueChanged -= r.On; // another reference to the same node
        Settle(f.Db, node.Child("Nickname").SetValueAsync("C"));
        Assert.Equal(3, r.Calls.Count);
    }

    [Fact]
    public void A_change_made_by_another_process_reaches_the_listener()
    {
        using var f = new DbFixture();
        var r = new Recorder();
        f.Ref("APP_MANAGER/Server").ValueChanged += r.On;
        f.Db.Poll();
        Settle(f.Db, f.Other.GetReference("APP_MANAGER/Server").SetValueAsync(false));
        Settle(f.Db, f.Other.GetReference("APP_MANAGER").RemoveValueAsync());
        Assert.Equal(["true", "false", null], r.Calls);
    }

    [Fact]
    public void A_missing_node_gives_a_first_call_without_value_and_errors_are_delivered()
    {
        using var f = new DbFixture();
        var r = new Recorder();
        f.Db.Faults.Fail("Users/u1/AccountData/UserBlock", DatabaseError.PermissionDenied, DatabaseOperations.Listen, times: 1);
        f.Ref("Users/u1/AccountData/UserBlock").ValueChanged += r.On;
        f.Db.Poll();
        Assert.Equal([DatabaseError.PermissionDenied], r.Errors);
        Settle(f.Db, f.Ref("Users/u1/AccountData/Nickname").SetValueAsync("x"));
        Assert.Equal([null], r.Calls);
        Settle(f.Db, f.Ref("Users/u1/AccountData/UserBlock").SetValueAsync(true));
        Assert.Equal([null, "true"], r.Calls);
    }

    [Fact]
    public void A_throwing_listener_does_not_stop_the_others_and_its_error_reaches_the_frame()
    {
        using var f = new DbFixture();
        var r = new Recorder();
        var node = f.Ref("APP_MANAGER/RankServer");
        node.ValueChanged += (_, _) => throw new InvalidOperationException("boom");
        node.ValueChanged += r.On;
        Assert.Equal("boom", Assert.Throws<InvalidOperationException>(f.Db.Poll).Message);
        Assert.Equal(["true"], r.Calls);
        f.Db.Poll(); // delivered once: nothing more to say
        Assert.Single(r.Calls);
    }
}
