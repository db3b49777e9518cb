using Castlespin.Cloud;

namespace Castlespin.Testing;

/// <summary>
/// A loaded player sitting in the lobby with its player popups, the popup layer (shared dialogs, toast, blinds) and
/// the sprite catalogs, on the in-memory store of <see cref="OperationWorld"/>.
/// </summary>
public sealed class LobbyPopupWorld : IDisposable
{
    public const string UserId = OperationWorld.UserId;

    public OperationWorld Ops { get; }

    public LobbyPopupWorld(Action<GameData>? setup = null)
    {
        Ops = new OperationWorld(popupLayer: true);
        SpriteCatalogTemplate.SpriteMgr.Make();
        new SceneObject("TimeMgr").AddComponent<TimeMgr>();
        new SceneObject("IAPMgr").AddComponent<IAPMgr>();
        // every popup was built: a template that failed leaves its member and the later ones unset
        Assert.NotNull(Popups.RankUserInfoPopup);
        Ops.Players.AccountData!.Nickname = "Tester";
        setup?.Invoke(Ops.Data);
        Host.Step();
        StandinLog.Clear();
    }

    public HeadlessHost Host => Ops.Host;
    public GameData Data => Ops.Data;
    public AccountData Account => Ops.Players.AccountData!;
    public MemoryRealtimeDatabase Db => Ops.Db;
    public MainUI_Popup Popups => UIMgr.Instance!.MainUI_Popup;
    public RewardPanel Panel => UIMgr.Instance!.MainUI_Front.RewardPanel;
    public PopupMgr Stack => PopupMgr.Instance!;
    public string LastToast => PopupMgr.Instance?._msg?._msg?.Text ?? "";
    public bool BlindUp => PopupMgr.Instance?._loadingBlind?.ActiveSelf == true;

    /// <summary>The player closes the reward panel and the coins fly home (gems and gold are paid as they land).</summary>
    public void ClosePanel()
    {
        Panel.OnClickClose();
        Host.RunFor(3);
    }

    /// <summary>Clears the toast, so a test can tell whether a step showed one.</summary>
    public void ForgetToast()
    {
        if (PopupMgr.Instance?._msg?._msg is { } text) text.Text = "";
    }

    /// <summary>Runs frames (real clock too, for the store's and the waits' sake) until the task has ended.</summary>
    public void Await(Task task, double seconds = 30)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!task.IsCompleted && watch.Elapsed < TimeSpan.FromSeconds(seconds))
        {
            Host.Step();
            if (!task.IsCompleted) Thread.Sleep(1);
        }
        Assert.True(task.IsCompleted, "the task never ended");
        Host.Step();
    }

    /// <summary>Frames until the condition holds, on the real clock as well.</summary>
    public bool RunUntil(Func<bool> condition, double seconds = 30)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && watch.Elapsed < TimeSpan.FromSeconds(seconds))
        {
            Host.Step();
            Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>Writes a node of the store as raw JSON and waits until it is there.</summary>
    public void Put(string path, string? json)
    {
        var write = Db.SetRawJsonAsync(path, json);
        Await(write);
    }

    public string? Stored(string path)
    {
        var read = Db.GetAsync(path);
        Await(read);
        return read.Result.GetRawJsonValue();
    }

    /// <summary>The sign-in of this launch, as if the title had signed in with that provider.</summary>
    public static void SignedInWith(eAUTH_TYPE type)
        => typeof(AccountMgr).GetProperty(nameof(AccountMgr.AUTH_TYPE))!.SetValue(AccountMgr.Instance, type);

    /// <summary>Swaps the sign-in service the manager took at start-up.</summary>
    public static void UseAuth(IAuthService auth)
        => typeof(AccountMgr).GetProperty(nameof(AccountMgr.Auth))!.SetValue(AccountMgr.Instance, auth);

    public void Dispose() => Ops.Dispose();
}
