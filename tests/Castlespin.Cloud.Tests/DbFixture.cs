namespace Castlespin.Cloud.Tests;

/// <summary>A database on a temporary file, with a second one on the same file standing in for another process.</summary>
internal sealed class DbFixture : IDisposable
{
    private readonly TempDirectory _dir = new();
    private SqliteRealtimeDatabase? _other;

    public DbFixture(string version = "2.40.3")
    {
        FilePath = _dir.File("cloud.db");
        Db = new SqliteRealtimeDatabase(FilePath, version);
    }

    public string FilePath { get; }
    public SqliteRealtimeDatabase Db { get; }
    public SqliteRealtimeDatabase Other => _other ??= new SqliteRealtimeDatabase(FilePath, "0.0.0");

    public DatabaseReference Ref(string path) => Db.GetReference(path);

    public void Dispose()
    {
        _other?.Dispose();
        Db.Dispose();
        _dir.Dispose();
    }

    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);

    public static T Wait<T>(Task<T> task)
    {
        Assert.True(task.Wait(Timeout), "the operation did not complete");
        return task.Result;
    }

    public static void Wait(Task task) => Assert.True(task.Wait(Timeout), "the operation did not complete");

    /// <summary>Waits for all, whether they succeed or not.</summary>
    public static void WaitAll(IEnumerable<Task> tasks)
    {
        foreach (var t in tasks) Assert.True(((IAsyncResult)t).AsyncWaitHandle.WaitOne(Timeout), "an operation did not complete");
    }

    public static Exception Failure(Task task)
    {
        var e = Assert.ThrowsAny<AggregateException>(() => task.Wait(Timeout));
        return e.InnerException!;
    }

    /// <summary>Polls the in-memory database until the task has completed.</summary>
    public static T Poll<T>(MemoryRealtimeDatabase db, Task<T> task)
    {
        for (int i = 0; i < 10 && !task.IsCompleted; i++) db.Poll();
        return Wait(task);
    }

    public static void Poll(MemoryRealtimeDatabase db, Task task)
    {
        for (int i = 0; i < 10 && !task.IsCompleted; i++) db.Poll();
        Wait(task);
    }

    public string? Json(string path) => Wait(Ref(path).GetValueAsync()).GetRawJsonValue();
}
