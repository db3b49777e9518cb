using System.Text.Json;

namespace Castlespin.Reliability;

/// <summary>Child process modes: "writer FILE" saves documents until killed; "counter FILE N NAME" runs N
/// transactions and N document saves, then exits; "txn FILE N NAME" runs N transactions on one shared node; "rank FILE P N PROCESSES" submits process P's N new users to the leaderboard;
/// "full" runs the reliability figures at full size and prints them; "hold DIR" holds the data directory until killed or until its
/// input ends; "settings DIR" saves the device settings through the atomic writer until killed.</summary>
public static class Program
{
    public const int Items = 300;

    public static int Main(string[] args)
    {
        if (args.Length >= 2 && args[0] == "writer") return Writer(args[1]);
        if (args.Length >= 4 && args[0] == "counter") return Counter(args[1], int.Parse(args[2]), args[3]);
        if (args.Length >= 2 && args[0] == "hold") return Hold(args[1]);
        if (args.Length >= 4 && args[0] == "txn") return Transactions(args[1], int.Parse(args[2]), args[3]);
        if (args.Length >= 2 && args[0] == "docwriter") return KillRuns.Write(args[1]);
        if (args.Length >= 5 && args[0] == "rank") return RankRuns.Submit(args[1], int.Parse(args[2]), int.Parse(args[3]), int.Parse(args[4]));
        if (args.Length >= 1 && args[0] == "full") return FullRuns.Run(args.Length > 1 ? args[1] : null);
        if (args.Length >= 2 && args[0] == "settings") return Settings(args[1]);
        Console.Error.WriteLine("usage: writer FILE | counter FILE N NAME | txn FILE N NAME | rank FILE P N PROCESSES | docwriter FILE | hold DIR | settings DIR | full [txn|kills|rules]");
        return 2;
    }

    /// <summary>A document whose parts check each other: a torn write cannot pass <see cref="IsWhole"/>.</summary>
    public static string Document(long seq)
    {
        var items = new List<object>();
        long sum = 0;
        for (int i = 0; i < Items; i++)
        {
            long v = seq * 7919 + i;
            sum += v;
            items.Add(new Dictionary<string, object> { ["Id"] = i, ["Name"] = $"아이템{i}", ["Value"] = v });
        }
        return JsonSerializer.Serialize(new Dictionary<string, object> { ["Seq"] = seq, ["Items"] = items, ["Sum"] = sum, ["Tail"] = seq });
    }

    public static bool IsWhole(string json, out long seq)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        seq = root.GetProperty("Seq").GetInt64();
        var items = root.GetProperty("Items");
        if (items.GetArrayLength() != Items || root.GetProperty("Tail").GetInt64() != seq) return false;
        long sum = 0;
        int i = 0;
        foreach (var item in items.EnumerateArray())
        {
            long v = item.GetProperty("Value").GetInt64();
            if (v != seq * 7919 + i || item.GetProperty("Id").GetInt64() != i) return false;
            sum += v;
            i++;
        }
        return sum == root.GetProperty("Sum").GetInt64();
    }

    private static int Writer(string file)
    {
        using var db = new SqliteRealtimeDatabase(file, "1.0.0");
        var doc = db.GetReference("Users/u1/GameData");
        long seq = db.GetReference("Users/u1/GameData/Seq").GetValueAsync().GetAwaiter().GetResult().Value is long s ? s : 0;
        Console.WriteLine("ready");
        while (true)
        {
            seq++;
            doc.SetRawJsonValueAsync(Document(seq)).GetAwaiter().GetResult();
            Console.WriteLine($"committed {seq}");
        }
    }

    private static int Counter(string file, int n, string name)
    {
        using var db = new SqliteRealtimeDatabase(file, "1.0.0");
        var counter = db.GetReference("Counter");
        var mine = db.GetReference("Docs").Child(name);
        for (int i = 1; i <= n; i++)
        {
            counter.RunTransaction(d =>
            {
                d.Value = (d.Value is long c ? c : 0) + 1;
                return TransactionResult.Success(d);
            }).GetAwaiter().GetResult();
            mine.SetRawJsonValueAsync(Document(i)).GetAwaiter().GetResult();
        }
        Console.WriteLine("done");
        return 0;
    }

    /// <summary>N transactions with a generic handler on one shared node: one more on the counter and this
    /// process's own numbered entry.</summary>
    private static int Transactions(string file, int n, string name)
    {
        using var db = new SqliteRealtimeDatabase(file, "1.0.0");
        var shared = db.GetReference("Shared");
        for (int i = 1; i <= n; i++)
        {
            string entry = $"{name}-{i}";
            shared.RunTransaction(d =>
            {
                var node = d.Value as Dictionary<string, object> ?? new Dictionary<string, object>();
                node["Counter"] = (node.TryGetValue("Counter", out var c) && c is long l ? l : 0) + 1;
                var entries = node.TryGetValue("Entries", out var e) && e is Dictionary<string, object> m ? m : new Dictionary<string, object>();
                entries[entry] = true;
                node["Entries"] = entries;
                d.Value = node;
                return TransactionResult.Success(d);
            }).GetAwaiter().GetResult();
        }
        Console.WriteLine("done");
        return 0;
    }

    private static int Hold(string dir)
    {
        using var held = Castlespin.Engine.Platform.DataDirectoryLock.TryAcquire(dir);
        Console.WriteLine(held is null ? "busy" : "held");
        if (held is null) return 3;
        Console.In.ReadToEnd();
        return 0;
    }

    private static int Settings(string dir)
    {
        var store = Castlespin.Engine.Platform.KeyValueStorage.Open(Path.Combine(dir, "device-settings.json"));
        Console.WriteLine("ready");
        for (int i = 1; ; i++)
        {
            store.SetInt("Seq", i);
            // a large value, so that a kill often lands inside a write
            store.SetFloat("Pad" + (i % 400), i);
            store.Save();
            if (i % 20 == 0) Console.WriteLine($"saved {i}");
        }
    }
}
