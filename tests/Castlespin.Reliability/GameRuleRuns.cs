/*
 * Checks the game against its store in two independent runs, each returning an Outcome with the
 * number of cases, the misses and the text of the first miss. RunRefusedDocuments plants one
 * malformed document at a time in a fresh SQLite file, lets the game load it, and expects the
 * right dialog and unchanged rows. RunNicknames keeps one game on an in-memory store and feeds it
 * random names, comparing a flattened dump from before each change with one from after. In both,
 * the store must have finished its pending work before a snapshot is taken, or a late write would
 * be blamed on the wrong step.
 */
using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Castlespin.Game;
using Microsoft.Data.Sqlite;

namespace Castlespin.Reliability;

/// <summary>The game's own rules against the store: documents its reader refuses never get replaced, and nickname
/// changes touch only what they should.</summary>
public static class GameRuleRuns
{
    public sealed record Outcome(int Cases, int Misses, string? FirstMiss, TimeSpan Elapsed, string Note = "");

    // ---------- documents the reader refuses ----------

    /// <summary>A value of the wrong kind for a member of this type.</summary>
    private static string WrongKind(Type type) => type == typeof(string) ? "[1,2]" : "\"x\"";

    /// <summary>
    /// Reflection supplies the cases, so a public field added to either class is covered without a
    /// change here. Each document holds a single bad member: a string field F gives {"F":[1,2]}, a
    /// field of another type gives {"F":"x"}.
    /// </summary>
    public static IEnumerable<(string Document, string Case, string Json)> RefusedDocuments()
    {
        foreach (var (doc, type) in new[] { ("AccountData", typeof(AccountData)), ("GameData", typeof(GameData)) })
        {
            foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // A field the serializer ignores would not be read, so a wrong value in it could
                // not make the reader refuse.
                if (f.IsDefined(typeof(System.Text.Json.Serialization.JsonIgnoreAttribute))) continue;
                yield return (doc, f.Name, "{\"" + f.Name + "\":" + WrongKind(f.FieldType) + "}");
            }
            // The last case of each type replaces the whole object with a bare value.
            yield return (doc, "scalar", doc == "GameData" ? "\"text\"" : "5");
        }
    }

    /// <summary>Every row of the file, values as SQLite literals: equal texts are equal bytes.</summary>
    public static string Rows(string file, bool withoutAccount = false)
    {
        // Read-only keeps the comparison from altering the file, and without pooling the handle is
        // released on dispose, so the directory can be deleted later.
        using var conn = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        conn.Open();
        using var cmd = conn.CreateCommand();
        // The fixed order makes two calls comparable as plain text. quote() keeps types apart, so
        // the text '5' differs from the number 5, and it turns NULL into readable text.
        cmd.CommandText = "SELECT path, kind, quote(value) FROM nodes ORDER BY path";
        using var reader = cmd.ExecuteReader();
        var text = new StringBuilder();
        while (reader.Read())
        {
            string path = reader.GetString(0);
            if (withoutAccount && path.StartsWith("Users/u1/AccountData/", StringComparison.Ordinal)) continue;
            text.Append(path).Append('\t').Append(reader.GetInt64(1)).Append('\t').Append(reader.GetString(2)).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>
    /// A limit takes cases from the front of the sequence, where the AccountData fields come first;
    /// null runs the whole sequence.
    /// </summary>
    public static Outcome RunRefusedDocuments(int? limit = null)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        int cases = 0, misses = 0;
        string? first = null;
        foreach (var (doc, name, json) in limit is { } n ? RefusedDocuments().Take(n) : RefusedDocuments())
        {
            cases++;
            string? miss = RefusedDocument(doc, json);
            if (miss is null) continue;
            misses++;
            first ??= $"{doc}.{name} = {json}: {miss}";
        }
        return new Outcome(cases, misses, first, watch.Elapsed,
            "the rows of a refused game document are compared without the account's, which the load writes before it reads the game document");
    }

    /// <summary>
    /// Returns null on success, otherwise the first reason for failure. A valid save is seeded
    /// first, so the planted document is the one thing wrong when the load starts.
    /// </summary>
    private static string? RefusedDocument(string doc, string json)
    {
        var dir = Directory.CreateTempSubdirectory("castlespin-refused-").FullName;
        var file = Path.Combine(dir, "cloud.db");
        try
        {
            using var db = new SqliteRealtimeDatabase(file, "1.0.0");
            string before;
            (string, string)? dialog;
            (string, string) expected;
            using (var run = new GameRun(db))
            {
                if (run.Await(SaveSeed.SeedAsync(db, GameRun.UserId, SaveJson.Serialize(new GameData { TutorialClear = true, Gold = 5 }))) is { } why)
                    return "not seeded: " + why;
                // The continuation gives Await a task with a result, and it completes even if the
                // write itself failed, so nothing is thrown here.
                run.Await(db.SetRawJsonAsync($"Users/{GameRun.UserId}/{doc}", json).ContinueWith(_ => true, TaskScheduler.Default));
                // Rows reads through a connection of its own, so queued writes must be in the file
                // before the baseline is taken.
                if (!db.WaitUntilIdle(TimeSpan.FromSeconds(30))) return "the store never went idle";
                before = Rows(file, doc == "GameData");
                dialog = run.RunLoad();
                // time for any write that should not come
                run.Host.Step(120);
                // RunLoad hands back just the first line of the dialog body, and that is what
                // these texts are compared with.
                expected = doc == "GameData" ? (Terms.Get(DatabaseMgr.GameLoadFailedTitle), Terms.Get(DatabaseMgr.GameLoadFailedBody))
                    : (Terms.Get(DatabaseMgr.ServerTitle), Terms.Get(DatabaseMgr.AccountLoadFailedBody));
                if (!db.WaitUntilIdle(TimeSpan.FromSeconds(30))) return "the store never went idle";
            }
            if (dialog is null) return "the load went on";
            if (dialog != expected) return $"the dialog said {dialog}";
            string after = Rows(file, doc == "GameData");
            return before == after ? null : "rows changed:\n" + Diff(before, after);
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>
    /// Treats each row as a set member, so a changed row appears twice: its old text with "- " and
    /// its new text with "+ ". Removals come first and the list stops at six lines.
    /// </summary>
    private static string Diff(string before, string after)
    {
        var b = before.Split('\n').ToHashSet();
        var a = after.Split('\n').ToHashSet();
        return string.Join('\n', b.Except(a).Select(l => "- " + l).Concat(a.Except(b).Select(l => "+ " + l)).Take(6));
    }

    // ---------- nickname changes ----------

    private const string Alphabet = "abcXYZ019_-용사닉네임 ~!@%^&*()+=:;'\"<>?,|\\`";
    /// <summary>
    /// Each entry breaks the rules for a database key: the slash separates path levels, and the
    /// others are reserved or control characters.
    /// </summary>
    private static readonly string[] Forbidden = ["/", ".", "#", "$", "[", "]", "\u0001", "\u007f", "\n"];

    /// <summary>A text a player might type, now and then one the database refuses as a key, a name taken by
    /// someone else, this player's current name or one of its earlier names.</summary>
    public static string Text(Random r, IReadOnlyList<string> earlier)
    {
        // Numbers 5 to 19 match no case and go on to the random text below, as does 2 while no
        // earlier name exists. Roughly three texts in four are therefore random.
        switch (r.Next(20))
        {
            case 0: return "";
            // Yields taken0 to taken2, the names RunNicknames registers to other users.
            case 1: return "taken" + r.Next(3);
            case 2 when earlier.Count > 0: return earlier[r.Next(earlier.Count)];
            // Each of these characters takes three bytes in UTF-8, so the text is 2,100 to 2,697
            // bytes long.
            case 3: return new string('가', 700 + r.Next(200));
            case 4: return "😀" + r.Next(100);
        }
        var s = new StringBuilder();
        int n = 1 + r.Next(14);
        for (int i = 0; i < n; i++) s.Append(Alphabet[r.Next(Alphabet.Length)]);
        // The upper bound of Length + 1 lets the forbidden string land after the last character
        // too.
        if (r.Next(4) == 0) s.Insert(r.Next(s.Length + 1), Forbidden[r.Next(Forbidden.Length)]);
        return s.ToString();
    }

    /// <summary>
    /// Maps the path of each leaf to its JSON text, so {"Nickname":{"taken0":"u2"}} becomes
    /// Nickname/taken0 with the value "u2", quotes included. Array items use their index as the
    /// path step, and an empty object or array leaves no row.
    /// </summary>
    private static Dictionary<string, string> Flatten(string? json)
    {
        var rows = new Dictionary<string, string>(StringComparer.Ordinal);
        void Walk(JsonNode? node, string path)
        {
            if (node is JsonObject o)
                foreach (var (k, v) in o) Walk(v, path.Length == 0 ? k : path + "/" + k);
            else if (node is JsonArray a)
                for (int i = 0; i < a.Count; i++) Walk(a[i], path + "/" + i);
            else rows[path] = node?.ToJsonString() ?? "null";
        }
        Walk(json is null ? null : JsonNode.Parse(json), "");
        return rows;
    }

    /// <summary>
    /// The seed repeats a run's texts only while the same names are accepted, because accepted
    /// changes feed the list that Text draws from.
    /// </summary>
    public static Outcome RunNicknames(int count, int seed)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var db = new MemoryRealtimeDatabase("1.0.0");
        using var run = new GameRun(db);
        // The owners are u2, u3 and u4, so none of these names belongs to the player u1.
        for (int i = 0; i < 3; i++) db.SetAsync("Nickname/taken" + i, "u" + (i + 2));
        if (run.Await(SaveSeed.SeedAsync(db, GameRun.UserId, SaveJson.Serialize(new GameData { TutorialClear = true }))) is { } why)
            return new Outcome(0, 1, "not seeded: " + why, watch.Elapsed);
        if (run.RunLoad() is { } stop) return new Outcome(0, 1, "the load stopped: " + stop, watch.Elapsed);
        // RunLoad returning null means only that no dialog was showing, so reaching the lobby is
        // checked separately.
        if (!run.RunUntil(() => Scenes.Current == EnumName.Of(eSCENESTATE.Main), 20)) return new Outcome(0, 1, "the lobby never came", watch.Elapsed);
        // the clock's own exit-time write every 10 s would be a change of its own
        TimeMgr.Instance!.CancelCall(nameof(TimeMgr.UpdateExitTime));
        run.Host.Step(30);

        var random = new Random(seed);
        var earlier = new List<string>();
        int misses = 0, accepted = 0;
        string? first = null;
        string account = $"Users/{GameRun.UserId}/AccountData/";
        for (int k = 0; k < count; k++)
        {
            string text = Text(random, earlier);
            var before = Flatten(db.Dump());
            string old = PlayerDataMgr.Instance!.AccountData!.Nickname;
            before.TryGetValue("Nickname/" + text, out var owner);
            // The expected verdict is worked out from the state before the change. taken1 belongs
            // to u3 and is not free, while a name the player gave up earlier has no owner and is
            // free again.
            bool free = DatabasePath.IsValidKey(text) && text != old && (owner is null || owner == "\"u1\"");

            var change = DatabaseMgr.Instance!.ChangeNickname(text);
            // A finished task is not enough: follow-up steps and queued writes must end too, or
            // their changes would show up in the next text's comparison.
            run.RunUntil(() => change.IsCompleted && CloudServices.PendingSteps == 0 && db.PendingOperations == 0, 30);
            PopupMgr.Instance?.PopupClean();
            var after = Flatten(db.Dump());

            string? miss = null;
            // Success is tested first, so reading Result cannot block or throw; a change that
            // failed or is still running counts as not done.
            bool done = change.IsCompletedSuccessfully && change.Result;
            if (done != free) miss = done ? "taken although not free" : "refused although free";
            // The union of keys catches rows that were added or removed as well as rows whose
            // value differs.
            var changed = before.Keys.Union(after.Keys)
                .Where(p => !before.TryGetValue(p, out var x) || !after.TryGetValue(p, out var y) || x != y).ToList();
            foreach (var p in changed)
            {
                // After a refused change no row at all may differ, hence done stands in front of
                // the whole list.
                bool allowed = done && (p == "Nickname/" + text || p == "Nickname/" + old || p.StartsWith(account, StringComparison.Ordinal)
                    || p.StartsWith(RankMgr.RankingNode + "/", StringComparison.Ordinal));
                if (!allowed) miss ??= "changed " + p;
            }
            if (done)
            {
                accepted++;
                // The name just given up becomes a candidate for later texts, which tests taking
                // it back.
                earlier.Add(old);
                if (!after.TryGetValue("Nickname/" + text, out var mine) || mine != "\"u1\"") miss ??= "the new name is not registered to the player";
                if (after.ContainsKey("Nickname/" + old)) miss ??= "the old name is still registered";
                // The stored value is parsed before comparing, because the JSON text escapes
                // characters such as quotes and backslashes that a name may contain.
                if (!after.TryGetValue(account + "Nickname", out var stored) || JsonNode.Parse(stored)?.GetValue<string>() != text) miss ??= "the account does not hold the new name";
            }
            if (miss is null) continue;
            misses++;
            first ??= $"text {k} \"{text}\": {miss}";
        }
        return new Outcome(count, misses, first, watch.Elapsed, $"{accepted} taken");
    }
}
