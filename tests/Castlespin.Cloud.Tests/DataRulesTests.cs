/*
 * Pins down how values change between writing and reading, and how the database file is first
 * filled or found damaged. The round-trip test runs its rows against both the SQLite and the
 * in-memory database, so the two must follow the same rules. The others use the SQLite one,
 * through DbFixture or, where the file itself matters, by opening it directly. Reads are mostly
 * compared as JSON text, which makes key order part of the contract.
 */
namespace Castlespin.Cloud.Tests;

public sealed class DataRulesTests
{
    /// <summary>
    /// Each row gives the JSON written and the JSON read back, with null for nothing stored.
    /// Whole-number keys come first in numeric order and the rest follow as text: -1, 9, 10, then
    /// 01, a, b. The key 01 counts as text because of its leading zero.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":{},\"b\":[]}", null)]                                  // empty containers are not stored
    [InlineData("{\"a\":{\"x\":{}},\"b\":1}", "{\"b\":1}")]                    // nor parents left empty
    [InlineData("[1,2,3]", "[1,2,3]")]                                         // dense arrays stay arrays
    [InlineData("{\"0\":\"a\",\"1\":\"b\"}", "[\"a\",\"b\"]")]
    [InlineData("{\"0\":\"a\",\"2\":\"c\"}", "{\"0\":\"a\",\"2\":\"c\"}")]   // sparse ones come back as objects
    [InlineData("[null,1]", "{\"1\":1}")]
    [InlineData("{\"1\":1,\"2\":2}", "{\"1\":1,\"2\":2}")]                    // not from 0
    [InlineData("{\"s\":\"\",\"n\":null}", "{\"s\":\"\"}")]                    // "" is a value, null is not
    [InlineData("{\"n\":3.0,\"m\":2.5,\"b\":false}", "{\"b\":false,\"m\":2.5,\"n\":3}")]
    [InlineData("{\"10\":1,\"9\":2,\"b\":3,\"a\":4,\"-1\":5,\"01\":6}", "{\"-1\":5,\"9\":2,\"10\":1,\"01\":6,\"a\":4,\"b\":3}")]
    [InlineData("{\"닉네임\":\"<color=red>용사</color>\"}", "{\"닉네임\":\"<color=red>용사</color>\"}")]
    [InlineData("\"text\"", "\"text\"")]
    [InlineData("12345678901234", "12345678901234")]
    [InlineData("null", null)]
    public void Raw_json_round_trips_by_the_hosted_rules(string written, string? read)
    {
        using var f = new DbFixture();
        DbFixture.Wait(f.Ref("Doc").SetRawJsonValueAsync(written));
        Assert.Equal(read, f.Json("Doc"));
        // A document that reads back as null must also report that it does not exist.
        Assert.Equal(read is not null, DbFixture.Wait(f.Ref("Doc").GetValueAsync()).Exists);

        // The same row again on the in-memory database, which must give the same text.
        using var mem = new MemoryRealtimeDatabase();
        DbFixture.Poll(mem, mem.GetReference("Doc").SetRawJsonValueAsync(written));
        Assert.Equal(read, DbFixture.Poll(mem, mem.GetReference("Doc").GetValueAsync()).GetRawJsonValue());
    }

    [Fact]
    public void Values_come_back_as_dictionaries_lists_strings_longs_doubles_and_bools()
    {
        using var f = new DbFixture();
        var doc = new Dictionary<string, object?>
        {
            ["Gold"] = 12,
            ["Ratio"] = 0.5f,
            ["Whole"] = 300.0,
            ["Name"] = "",
            ["On"] = true,
            ["Waves"] = new List<int> { 51, 30, 0 },
            ["Empty"] = new List<int>(),
            ["Sparse"] = new Dictionary<string, int> { ["0"] = 1, ["5"] = 2 },
        };
        DbFixture.Wait(f.Ref("Doc").SetValueAsync(doc));
        doc["Gold"] = 99; // copied at the call
        var snap = DbFixture.Wait(f.Ref("Doc").GetValueAsync());
        var v = Assert.IsType<Dictionary<string, object>>(snap.Value);
        Assert.Equal(12L, v["Gold"]);
        Assert.Equal(0.5, v["Ratio"]);
        // A double without a fraction comes back as a long, so readers cannot rely on the type
        // that was written.
        Assert.Equal(300L, v["Whole"]);
        Assert.Equal("", v["Name"]);
        Assert.Equal(true, v["On"]);
        Assert.Equal(new List<object> { 51L, 30L, 0L }, v["Waves"]);
        Assert.False(v.ContainsKey("Empty"));
        // Keys 0 and 5 leave a gap, so the value stays a dictionary instead of becoming a list.
        Assert.IsType<Dictionary<string, object>>(v["Sparse"]);
        // Sorted by key and not in the order of writing; the empty list has left no child at all.
        Assert.Equal(["Gold", "Name", "On", "Ratio", "Sparse", "Waves", "Whole"], snap.Children.Select(c => c.Key));
        Assert.Equal(["0", "1", "2"], snap.Child("Waves").Children.Select(c => c.Key));
    }

    [Fact]
    public void Writes_replace_the_subtree_and_empty_parents_vanish()
    {
        using var f = new DbFixture();
        DbFixture.Wait(f.Ref("Users/u1/GameData").SetRawJsonValueAsync("{\"Gold\":1,\"Gem\":2}"));
        DbFixture.Wait(f.Ref("Users/u1/GameData").SetRawJsonValueAsync("{\"Gem\":3}"));
        // Gold is gone because a write replaces everything under its path and merges nothing.
        Assert.Equal("{\"Gem\":3}", f.Json("Users/u1/GameData"));

        // a value becomes an object and back
        DbFixture.Wait(f.Ref("Users/u1/Flag").SetValueAsync(true));
        // Writing below a plain value drops that value and turns its place into an object.
        DbFixture.Wait(f.Ref("Users/u1/Flag/Inner").SetValueAsync(1));
        Assert.Equal("{\"Inner\":1}", f.Json("Users/u1/Flag"));
        DbFixture.Wait(f.Ref("Users/u1/Flag").SetValueAsync("x"));
        Assert.Equal("\"x\"", f.Json("Users/u1/Flag"));

        DbFixture.Wait(f.Ref("Users/u1/GameData/Gem").RemoveValueAsync());
        // Writing null deletes just as RemoveValueAsync does. With Gem and Flag both gone,
        // GameData, u1 and Users have no content left and disappear too.
        DbFixture.Wait(f.Ref("Users/u1/Flag").SetRawJsonValueAsync(null));
        Assert.Null(f.Json("Users/u1"));
        Assert.Null(f.Json("Users"));
        // The seeded switches are a separate branch and must outlive the emptied one.
        Assert.NotNull(f.Json("APP_MANAGER"));
    }

    [Fact]
    public void Malformed_json_fails_the_write_and_keeps_the_old_value()
    {
        using var f = new DbFixture();
        DbFixture.Wait(f.Ref("Doc").SetRawJsonValueAsync("{\"a\":1}"));
        var e = Assert.IsType<DatabaseException>(DbFixture.Failure(f.Ref("Doc").SetRawJsonValueAsync("{\"a\":")));
        Assert.Equal(DatabaseError.InvalidData, e.Error);
        // A bare object has no stored form, and NaN on the next line has no JSON number; both must
        // fail without touching the old value.
        Assert.IsType<DatabaseException>(DbFixture.Failure(f.Ref("Doc").SetValueAsync(new object())));
        Assert.IsType<DatabaseException>(DbFixture.Failure(f.Ref("Doc").SetValueAsync(double.NaN)));
        Assert.Equal("{\"a\":1}", f.Json("Doc"));
    }

    [Fact]
    public void First_start_seeds_the_server_switches_once()
    {
        using var dir = new TempDirectory();
        // The sub directory does not exist yet, so opening the database has to create it.
        var path = dir.File("sub/cloud.db");
        using (var db = new SqliteRealtimeDatabase(path, "2.40.3"))
        {
            Assert.Equal("{\"ANDROID_VERSION\":\"2.40.3\",\"RankServer\":true,\"Server\":true}",
                DbFixture.Wait(db.GetReference("APP_MANAGER").GetValueAsync()).GetRawJsonValue());
            DbFixture.Wait(db.GetReference("APP_MANAGER/Server").SetValueAsync(false));
        }
        // Opens with another version on purpose: neither the switch changed above nor the first
        // version may be overwritten by seeding again.
        using (var db = new SqliteRealtimeDatabase(path, "9.9.9"))
        {
            Assert.Equal(false, DbFixture.Wait(db.GetReference("APP_MANAGER/Server").GetValueAsync()).Value);
            Assert.Equal("2.40.3", DbFixture.Wait(db.GetReference("APP_MANAGER/ANDROID_VERSION").GetValueAsync()).Value);
        }
    }

    [Fact]
    public void A_file_that_is_not_a_database_fails_every_operation_as_damaged_and_is_left_alone()
    {
        using var dir = new TempDirectory();
        var path = dir.File("cloud.db");
        var junk = new byte[8192];
        // The fixed seed gives the same junk on each run, so a failure can be repeated.
        new Random(7).NextBytes(junk);
        File.WriteAllBytes(path, junk);
        using (var db = new SqliteRealtimeDatabase(path, "1.0.0"))
        {
            // The constructor accepts the file; the damage is reported by the task of each
            // operation.
            var e = Assert.IsType<DatabaseException>(DbFixture.Failure(db.GetReference("Users/u1").GetValueAsync()));
            Assert.Equal(DatabaseError.Damaged, e.Error);
            Assert.IsType<DatabaseException>(DbFixture.Failure(db.GetReference("Users/u1").SetValueAsync(1)));
        }
        // Read after the database is closed, so anything written while closing would show up too.
        Assert.Equal(junk, File.ReadAllBytes(path));
    }
}
