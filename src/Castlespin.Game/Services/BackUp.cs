using System.Collections;
using System.Text.Json;
using Castlespin.Cloud;

namespace Castlespin.Game;

/// <summary>
/// The operator's uploader: puts every user record of <see cref="usersJson"/> at <c>Users_Backup/&lt;uid&gt;</c>, one
/// write at a time, from where each user's next load restores it. Only the operator scene "BackUp" holds it; the
/// records come from the operator's file and are never packaged with the game.
/// </summary>
public sealed class BackUp : Behaviour
{
    public const string ProgressTerm = "업로드 진행: {0}/{1} ({2:0.00}%)";
    public const string StartLog = "BackUp Start";
    public const string DoneLog = "✅ Users 분할 업로드 완료";
    private static readonly WaitRealTime Pause = new(0.05);

    public UiText? _perTxt;
    public UiImage? _perImg;
    /// <summary>One JSON object: user id to that user's whole node.</summary>
    public string usersJson = "{}";

    /// <summary>Done and given up, once the routine has ended (tests, the desktop's exit code).</summary>
    public int Done { get; private set; }

    public int Failed { get; private set; }

    public bool Finished { get; private set; }

    protected override void OnSceneStart() => StartRoutine(Upload());

    /// <summary>The entries of the text, in its order, each as compact JSON. Throws <see cref="FormatException"/>
    /// naming the problem when the text is not one object of objects whose keys and values the store takes.</summary>
    public static List<(string Uid, string Json)> ParseUsers(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 256 });
        }
        catch (JsonException e)
        {
            throw new FormatException("the users' text is not JSON: " + e.Message, e);
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the users' text is not one JSON object of user ids");
            var users = new List<(string, string)>();
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                if (!DatabasePath.IsValidKey(entry.Name)) throw new FormatException($"the user id \"{entry.Name}\" is not a key the database takes");
                if (!seen.Add(entry.Name)) throw new FormatException($"the user id \"{entry.Name}\" is there twice");
                if (entry.Value.ValueKind != JsonValueKind.Object) throw new FormatException($"the record of {entry.Name} is not a JSON object");
                string json = JsonSerializer.Serialize(entry.Value);
                if (RealtimeDatabase.JsonProblem(json) is { } problem) throw new FormatException($"the record of {entry.Name} is refused: {problem}");
                users.Add((entry.Name, json));
            }
            return users;
        }
    }

    private IEnumerator Upload()
    {
        // the same database the game loads from
        var root = CloudServices.Database?.RootReference;
        Log.Info(StartLog);
        List<(string Uid, string Json)> users;
        try
        {
            if (root is null) throw new FormatException("no cloud database is installed");
            users = ParseUsers(usersJson);
        }
        catch (FormatException e)
        {
            Log.Error("BackUp: " + e.Message);
            Finished = true;
            yield break;
        }
        int total = users.Count;
        foreach (var (uid, json) in users)
        {
            var write = root.Child(DatabaseMgr.BackupNode).Child(uid).SetRawJsonValueAsync(json);
            while (!write.IsCompleted) yield return null;
            if (write.IsCompletedSuccessfully)
            {
                Done++;
                float percent = (float)Done / total * 100f;
                if (_perTxt is not null) _perTxt.Text = Terms.Format(ProgressTerm, Done, total, percent);
                if (_perImg is not null) _perImg.FillAmount = percent * 0.01f;
                yield return Pause;
            }
            else
            {
                Failed++;
                Log.Error("❌ uid " + uid + " 업로드 실패");
                Log.Error(write.Exception?.InnerException?.Message ?? "the write was cancelled");
            }
            yield return null;
        }
        Log.Info(DoneLog);
        Finished = true;
    }
}
