namespace Castlespin.Cloud.Tests;

public sealed class DatabasePathTests
{
    [Theory]
    [InlineData("")]
    [InlineData("a.b")]
    [InlineData("..")]
    [InlineData("a#b")]
    [InlineData("$key")]
    [InlineData("a[0]")]
    [InlineData("a]")]
    [InlineData("tab\there")]
    [InlineData("nul\0")]
    [InlineData("line\nbreak")]
    [InlineData("\u007f")]
    public void Bad_keys_are_refused_as_child_names_and_as_object_keys(string key)
    {
        Assert.False(DatabasePath.IsValidKey(key));
        using var f = new DbFixture();
        Assert.Throws<ArgumentException>(() => f.Db.RootReference.Child("Users").Child(key));

        // an object key is checked the same way, and a refused value writes nothing at all
        DbFixture.Wait(f.Ref("Users/u1/Nickname").SetValueAsync("kept"));
        var bad = new Dictionary<string, object> { ["ok"] = 1, [key] = 2 };
        var e = Assert.IsType<DatabaseException>(DbFixture.Failure(f.Ref("Users/u1").SetValueAsync(bad)));
        Assert.Equal(DatabaseError.InvalidData, e.Error);
        if (key.Length > 0)
        {
            var json = "{\"ok\":1,\"" + System.Text.Json.JsonEncodedText.Encode(key) + "\":2}";
            e = Assert.IsType<DatabaseException>(DbFixture.Failure(f.Ref("Users/u1").SetRawJsonValueAsync(json)));
            Assert.Equal(DatabaseError.InvalidData, e.Error);
        }
        Assert.Equal("{\"Nickname\":\"kept\"}", f.Json("Users/u1"));
    }

    [Theory]
    [InlineData("Users//GameData")]   // a user id that was never filled in
    [InlineData("Nickname/")]
    [InlineData("a/./b")]
    [InlineData("a/../b")]
    [InlineData("/")]
    public void Paths_with_empty_or_dotted_segments_are_refused_as_children(string path)
    {
        using var f = new DbFixture();
        Assert.Throws<ArgumentException>(() => f.Db.RootReference.Child(path));
    }

    [Theory]
    [InlineData("x' OR '1'='1")]
    [InlineData("a'); DELETE FROM nodes; --")]
    [InlineData("%")]
    [InlineData("a_b-c")]
    [InlineData("닉네임")]
    [InlineData("😀 space")]
    public void Keys_that_look_like_sql_or_patterns_name_exactly_their_own_node(string key)
    {
        using var f = new DbFixture();
        DbFixture.Wait(f.Ref("Nickname/other").SetValueAsync("uid-1"));
        DbFixture.Wait(f.Ref("Nickname").Child(key).SetValueAsync("uid-2"));
        var snap = DbFixture.Wait(f.Ref("Nickname").GetValueAsync());
        Assert.Equal(2, snap.ChildrenCount);
        Assert.Equal("uid-2", snap.Child(key).Value);
        Assert.Equal("uid-1", snap.Child("other").Value);

        DbFixture.Wait(f.Ref("Nickname").Child(key).RemoveValueAsync());
        Assert.Equal("{\"other\":\"uid-1\"}", f.Json("Nickname"));
        Assert.Equal("true", f.Json("APP_MANAGER/Server"));
    }

    [Fact]
    public void References_know_their_key_parent_and_path()
    {
        using var f = new DbFixture();
        var r = f.Db.GetReference("/Users/u1").Child("AccountData/DeviceID");
        Assert.Equal("Users/u1/AccountData/DeviceID", r.Path);
        Assert.Equal("DeviceID", r.Key);
        Assert.Equal("Users/u1/AccountData", r.Parent!.Path);
        Assert.Null(f.Db.RootReference.Key);
        Assert.Null(f.Db.RootReference.Parent);
        Assert.Equal(r, f.Db.GetReference("Users/u1/AccountData/DeviceID"));
    }

    [Fact]
    public void Push_ids_are_twenty_characters_valid_and_in_the_order_they_were_made()
    {
        var ids = Enumerable.Range(0, 2000).Select(_ => PushId.Next()).ToList();
        Assert.All(ids, id =>
        {
            Assert.Equal(20, id.Length);
            Assert.True(DatabasePath.IsValidKey(id));
        });
        Assert.Equal(ids, ids.Order(StringComparer.Ordinal));
        Assert.Equal(ids, ids.Order(DatabaseKeyComparer.Instance));
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }
}
