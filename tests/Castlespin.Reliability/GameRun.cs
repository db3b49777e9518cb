using Castlespin.Game;
using Castlespin.Testing;

namespace Castlespin.Reliability;

/// <summary>The game run headless on a given store with the anonymous user u1 signed in, the way the game's tests
/// start it: title, load chain, and on into the game.</summary>
internal sealed class GameRun : IDisposable
{
    public const string UserId = "u1";

    private readonly string _dir = Directory.CreateTempSubdirectory("castlespin-rules-").FullName;
    // the host makes this thread the game's main thread; the runner's own awaits must not queue behind it afterwards
    private readonly SynchronizationContext? _context = SynchronizationContext.Current;
    private readonly Action<Log.Level, string> _sink = Log.Sink;

    public GameRun(IRealtimeDatabase db)
    {
        // the failures these runs provoke are counted by the runs, not printed
        Log.Sink = static (_, _) => { };
        Host = new HeadlessHost();
        Db = db;
        AppInfo.DataDirectory = _dir;
        CloudServices.Database = db;
        CloudServices.Settings = new CloudSettings { DataDirectory = _dir };
        CloudServices.Auth = new FixedUserAuth(UserId);
        GameLoop.AddPump(db.Poll);
        GameScenes.Register();
        // a failing load logs its reason as an error: that is the path these runs take on purpose
        Host.FailOnError = false;
    }

    public HeadlessHost Host { get; }

    public IRealtimeDatabase Db { get; }

    /// <summary>Signs in as the remembered guest and loads.</summary>
    public void Start()
    {
        AccountMgr.Remember(eAUTH_TYPE.Guest);
        Scenes.Load(EnumName.Of(eSCENESTATE.Title));
        Host.Step();
    }

    /// <summary>Frames, with real time for the store's worker, until the condition holds.</summary>
    public bool RunUntil(Func<bool> condition, double seconds)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > seconds) return false;
            Host.Step();
            if (Db.PendingOperations > 0) Thread.Yield();
        }
        return true;
    }

    /// <summary>The dialog that stopped the load, or null once the game was entered.</summary>
    public (string Title, string Body)? RunLoad(double seconds = 20)
    {
        Start();
        RunUntil(() =>
        {
            if (TitleUIMgr.Instance?._termsOfServiceAgree is { SceneObject.ActiveInHierarchy: true } terms) terms.OnClickAgree();
            return Scenes.Current != "Title" || PopupMgr.Instance?.IsPeek() is OkPopup;
        }, seconds);
        return PopupMgr.Instance?.IsPeek() is OkPopup dialog ? (dialog._header!.Text, dialog._body!.Text.Split('\n')[0]) : null;
    }

    public T Await<T>(Task<T> task)
    {
        RunUntil(() => task.IsCompleted, 30);
        return task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        Host.Dispose();
        SynchronizationContext.SetSynchronizationContext(_context);
        Log.Sink = _sink;
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}
