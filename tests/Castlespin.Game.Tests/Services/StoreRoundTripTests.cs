/*
 * Writes game saves as JSON into the in-memory and the SQLite database, reads them back and
 * compares both the stored shape and the loaded data. Each test opens its own database through
 * Open and reaches it through the Await helpers, which poll it while a task is pending. Saves go
 * out through SaveJson and come back through it, followed by Init where the loaded object has to
 * be whole.
 */
using System.Text.Json;
using Castlespin.Cloud;

namespace Castlespin.Game.Tests;

/// <summary>A late-game document through both stores and back through the game's reader: arrays keep their index
/// order, sparse rune sockets come back as objects, and neighbouring keys stay apart.</summary>
[Collection("Engine")]
public sealed class StoreRoundTripTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, so each SQLite case gets its own
    /// folder and starts with an empty file.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("castlespin-roundtrip-").FullName;

    public void Dispose()
    {
        // A file that is still held must not turn a passed test into a failed one. The databases
        // are closed by their using declarations before this runs.
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }

    public static TheoryData<bool> Stores => new() { false, true };

    private IRealtimeDatabase Open(bool sqlite) => sqlite ? new SqliteRealtimeDatabase(Path.Combine(_dir, "cloud.db"), "1.0.0") : new MemoryRealtimeDatabase("1.0.0");

    /// <summary>
    /// Polls on the test's thread and then waits up to 1 ms, waking early when the task ends.
    /// GetResult rethrows the task's own exception, not an aggregate around it.
    /// </summary>
    private static T Await<T>(IRealtimeDatabase db, Task<T> task)
    {
        for (int i = 0; i < 10000 && !task.IsCompleted; i++)
        {
            db.Poll();
            ((IAsyncResult)task).AsyncWaitHandle.WaitOne(1);
        }
        return task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Gives a task without a result one, so that the loop above serves both kinds. GetResult
    /// inside the continuation passes a failed write on to the caller.
    /// </summary>
    private static void Await(IRealtimeDatabase db, Task task) => Await<bool>(db, task.ContinueWith(t =>
    {
        t.GetAwaiter().GetResult();
        return true;
    }, TaskScheduler.Default));

    private static string Stored(IRealtimeDatabase db, string path) => Await(db, db.GetAsync(path)).GetRawJsonValue()!;

    // members by name: the store hands children back in key order
    private static string Canonical(string json) => Sorted(System.Text.Json.Nodes.JsonNode.Parse(json))?.ToJsonString() ?? "null";

    /// <summary>
    /// Only object members are sorted; array elements keep their order, so a shuffled array still
    /// fails the comparison. Leaves are cloned because a node can have only one parent.
    /// </summary>
    private static System.Text.Json.Nodes.JsonNode? Sorted(System.Text.Json.Nodes.JsonNode? node) => node switch
    {
        System.Text.Json.Nodes.JsonObject o => new System.Text.Json.Nodes.JsonObject(o.OrderBy(p => p.Key, StringComparer.Ordinal)
            .Select(p => KeyValuePair.Create(p.Key, Sorted(p.Value)))),
        System.Text.Json.Nodes.JsonArray a => new System.Text.Json.Nodes.JsonArray(a.Select(Sorted).ToArray()),
        _ => node?.DeepClone(),
    };

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_late_game_document_comes_back_whole_with_its_arrays_in_index_order(bool sqlite)
    {
        using var world = new TestWorld();
        using var db = Open(sqlite);
        var game = world.NewGame();
        // The values differ and fall with the index, so any change of order shows. Sorting keys as
        // text, for example, would put index 10 before index 2.
        for (int c = 0; c < game.LastWaveArray.Length; c++) game.LastWaveArray[c] = 50 - c;
        // An array of arrays whose pairs repeat only after six entries: indices 0 to 3 give
        // true/true, false/false, true/false and false/true.
        game.BattlePassReward = Enumerable.Range(0, 50).Select(i => new[] { i % 2 == 0, i % 3 == 0 }).ToArray();
        // Larger than a 32-bit integer can hold, so a store or reader that narrows numbers would
        // change it.
        game.Gold = 9_876_543_210;
        game.PlayerLevel = 300;
        Assert.Equal(GameData.ChapterCount, game.LastWaveArray.Length);
        string written = SaveJson.Serialize(game);

        Await(db, db.SetRawJsonAsync("Users/u1/GameData", written));
        string stored = Stored(db, "Users/u1/GameData");
        var back = SaveJson.Deserialize<GameData>(stored);

        Assert.Equal(game.LastWaveArray, back.LastWaveArray);
        // Reads the child by its own path, which shows that the store itself keeps an array and
        // that the reader did not rebuild one from an object.
        Assert.Equal(JsonValueKind.Array, JsonDocument.Parse(Stored(db, "Users/u1/GameData/LastWaveArray")).RootElement.ValueKind);
        Assert.Equal(50, back.BattlePassReward.Length);
        for (int i = 0; i < 50; i++) Assert.Equal(game.BattlePassReward[i], back.BattlePassReward[i]);
        Assert.Equal((game.Gold, game.PlayerLevel), (back.Gold, back.PlayerLevel));
        // installed as the game installs it, what came back writes the same document again
        back.Init();
        // Members may come back in another order, so both texts are sorted before they are
        // compared. This also covers the fields the checks above do not name.
        Assert.Equal(Canonical(written), Canonical(SaveJson.Serialize(back)));
    }

    /// <summary>
    /// Leaving socket 2 empty is enough for an object keyed by index, even with 0 and 1 filled;
    /// sockets 0 to 4 all filled give an array. Both stores must agree on this.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1, 3 }, JsonValueKind.Object)]
    [InlineData(false, new[] { 0, 1, 3 }, JsonValueKind.Object)]
    [InlineData(false, new[] { 0, 1, 2, 3, 4 }, JsonValueKind.Array)]
    [InlineData(true, new[] { 1, 3 }, JsonValueKind.Object)]
    [InlineData(true, new[] { 0, 1, 3 }, JsonValueKind.Object)]
    [InlineData(true, new[] { 0, 1, 2, 3, 4 }, JsonValueKind.Array)]
    public void Rune_sockets_come_back_as_the_store_keeps_them_and_read_as_they_were_written(bool sqlite, int[] filled, JsonValueKind kind)
    {
        using var world = new TestWorld();
        using var db = Open(sqlite);
        var game = world.NewGame();
        var slot = game.EquipSlotData["Weapon"];
        // The property is taken from the socket number, so each rune is different and one read
        // into the wrong socket is noticed.
        foreach (int socket in filled) slot.RuneSlot[socket] = new RuneKey(eTIER.A, eEQUIP_TYPE.Weapon, (eRUNE_PROPERTY)socket);

        Await(db, db.SetRawJsonAsync("Users/u1/GameData", SaveJson.Serialize(game)));
        Assert.Equal(kind, JsonDocument.Parse(Stored(db, "Users/u1/GameData/EquipSlotData/Weapon/RuneSlot")).RootElement.ValueKind);
        var back = SaveJson.Deserialize<GameData>(Stored(db, "Users/u1/GameData"));
        back.Init();
        // Compares the empty sockets too, so the loaded slot must have its full length again and
        // not just the runes that were stored.
        Assert.Equal(slot.RuneSlot, back.EquipSlotData["Weapon"].RuneSlot);
        Assert.All(back.EquipSlotData["Ring"].RuneSlot, r => Assert.Null(r));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Removing_a_user_leaves_the_user_whose_id_it_begins(bool sqlite)
    {
        using var db = Open(sqlite);
        // "Users/u1" is also the beginning of the text "Users/u10". Removal has to go by whole
        // path segments, or the second user would vanish with the first.
        Await(db, db.SetRawJsonAsync("Users/u1", "{\"GameData\":{\"Gold\":1}}"));
        Await(db, db.SetRawJsonAsync("Users/u10", "{\"GameData\":{\"Gold\":10}}"));
        Await(db, db.SetAsync("Users/u1", null));
        // Setting null removes the node: the exact text shows that u1 is gone as a key and is not
        // kept with a null value.
        Assert.Equal("{\"u10\":{\"GameData\":{\"Gold\":10}}}", Stored(db, "Users"));
    }
}
