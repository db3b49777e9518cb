using System.Globalization;
using Castlespin.Cloud;

namespace Castlespin.Game;

/// <summary>
/// The only store of the player's data: the account and game documents of the signed-in user in the cloud
/// database, read once by the load chain after sign-in and written back whole by every save. Its steps after a
/// wait run on the main thread; a fire-and-forget step that fails is logged and ends there.
/// </summary>
public sealed partial class DatabaseMgr : DontDestroy<DatabaseMgr>
{
    public const string ServerTitle = "안내";
    public const string ServerClosedBody = "서버 점검 안내";
    public const string AccountLoadFailedBody = "유저 정보 불러오기 실패";
    public const string GameLoadFailedTitle = "System";
    public const string GameLoadFailedBody = "Game Data Load Failed";
    public const string NicknameTakenTerm = "사용중인 닉네임";
    public const string NicknameChangedBody = "닉네임 변경 완료";
    public const string LoadingUserTerm = "유저 정보 불러오는 중";
    public const string LoadingGameTerm = "게임 정보 불러오는 중";
    public const string LoadingSceneTerm = "게임 로딩 중";
    public const string BackupNode = "Users_Backup";
    public const string ServerFlag = "Server_2_40_0";
    public const string BackServerFlag = "AOS_BackServer_2_40_0";

    /// <summary>The root reference every path is built from; null until <see cref="InitFirebaseDatabase"/>.</summary>
    public DatabaseReference? Database;

    /// <summary>The hosted database's address (a setting); the embedded database does not use it.</summary>
    public string DATABASE_URL = "";

    private volatile bool _serverState;

    /// <summary>True once the launch-time read of the maintenance switch found the server open.</summary>
    public bool ServerState { get => _serverState; set => _serverState = value; }

    internal bool _accountDataLoad;
    internal bool _gameDataLoad;
    internal int tryExitTimeSave;

    public string UserID => AccountMgr.Instance?.GetUserID() ?? "";

    public string _version => "ANDROID_VERSION";

    /// <summary>Each save asked for, by name, before it checks anything (tests follow the order of calls).</summary>
    internal static event Action<string>? SaveRequested;

    protected override void OnAppFocus(bool focus)
    {
        if (!focus) SaveGameData();
    }

    public void InitFirebaseDatabase()
    {
        DATABASE_URL = CloudServices.Settings?.DatabaseUrl ?? "";
        Database = CloudServices.Database?.RootReference;
        if (Database is null) Log.Error("No cloud database is installed: nothing can be loaded or saved.");
    }

    private DatabaseReference Root => Database ?? throw new InvalidOperationException("The database is not open.");

    private DatabaseReference UserNode(string uid) => Root.Child(EnumName.Of(eROOT.Users)).Child(uid);

    private DatabaseReference Document(eUSER doc) => UserNode(UserID).Child(EnumName.Of(doc));

    private DatabaseReference NicknameNode(string nickname) => Root.Child(EnumName.Of(eROOT.Nickname)).Child(nickname);

    // ---------- 1. the maintenance switch ----------

    public void ServerCheck() => Forget(ServerCheckAsync(), nameof(ServerCheck));

    private async Task ServerCheckAsync()
    {
        ServerState = false;
        try
        {
            var snap = await Root.Child("APP_MANAGER").Child("Server").GetValueAsync();
            if (snap.Exists) ServerState = snap.Value is true;
        }
        catch (Exception e) when (IsStoreFailure(e))
        {
            Log.Warning("The maintenance switch could not be read: " + e.Message);
        }
        if (!ServerState) QuitDialog(ServerTitle, ServerClosedBody);
    }

    // ---------- 2. the account ----------

    public void LoadAccountData() => Forget(LoadAccountDataAsync(), nameof(LoadAccountData));

    private async Task LoadAccountDataAsync()
    {
        FBAnalytics.SendEvent("Login_Success");
        TitleUIMgr.Instance?.SetMsg(LoadingUserTerm);
        var players = PlayerDataMgr.Instance ?? throw new InvalidOperationException("No PlayerDataMgr.");
        AccountData? account;
        try
        {
            var snap = await Document(eUSER.AccountData).GetValueAsync();
            account = snap.Exists ? SaveJson.Deserialize<AccountData>(snap.GetRawJsonValue()!) : null;
        }
        catch (Exception e) when (IsStoreFailure(e) || e is SaveDocumentException)
        {
            // an unreadable document is a failed load, never "no account": nothing may replace it
            Log.Error("The account document could not be loaded: " + e.Message);
            QuitDialog(ServerTitle, AccountLoadFailedBody);
            return;
        }
        _accountDataLoad = true;
        if (account is not null)
        {
            players.SetAccountData(account);
            account.ConnectCount = SaveCounter.Add(account.ConnectCount, 1);
            account.Version = AppInfo.Version;
            SaveAccountData();
            LoadGameData();
            return;
        }
        account = new AccountData();
        account.Create();
        players.SetAccountData(account);
        CreateNickname(NewNickname());
        FBAnalytics.SendEvent("Create_AccountData");
    }

    internal static string NewNickname() => "Player" + GameRandom.Presentation.Range(10000, 999999999).ToString(CultureInfo.InvariantCulture);

    // ---------- 3. the generated nickname ----------

    public void CreateNickname(string nickname) => Forget(CreateNicknameAsync(nickname), nameof(CreateNickname));

    private async Task CreateNicknameAsync(string nickname)
    {
        // drawn again as often as needed: the registry has room for far more players than it will ever hold
        while (await ClaimNickname(nickname) == Claim.Taken) nickname = NewNickname();
        var account = PlayerDataMgr.Instance?.AccountData;
        if (account is null) return;
        account.Nickname = nickname;
        SaveAccountData();
        LoadGameData();
        FBAnalytics.SendEvent("Create_Nickname");
    }

    internal enum Claim { Claimed, Taken, Failed }

    internal Task<Claim> ClaimNickname(string nickname) => ClaimNickname(Root, UserID, nickname);

    /// <summary>Writes <c>Nickname/&lt;name&gt;</c> = the user's id only when it is absent or already this user's,
    /// in one transaction, so two players can never both get the name.</summary>
    internal static async Task<Claim> ClaimNickname(DatabaseReference root, string uid, string nickname)
    {
        if (!DatabasePath.IsValidKey(nickname)) return Claim.Taken;
        try
        {
            await root.Child(EnumName.Of(eROOT.Nickname)).Child(nickname).RunTransaction(d =>
            {
                if (d.Value is not null && !(d.Value is string owner && owner == uid)) return TransactionResult.Abort();
                d.Value = uid;
                return TransactionResult.Success(d);
            });
            return Claim.Claimed;
        }
        catch (DatabaseException e) when (e.Error == DatabaseError.TransactionAborted)
        {
            return Claim.Taken;
        }
        catch (Exception e) when (IsStoreFailure(e))
        {
            Log.Warning($"The nickname {nickname} could not be claimed: {e.Message}");
            return Claim.Failed;
        }
    }

    // ---------- 4. the game document ----------

    public void LoadGameData() => Forget(LoadGameDataAsync(), nameof(LoadGameData));

    private async Task LoadGameDataAsync()
    {
        TitleUIMgr.Instance?.SetMsg(LoadingGameTerm);
        var players = PlayerDataMgr.Instance ?? throw new InvalidOperationException("No PlayerDataMgr.");
        if (!await BackUpCheckAsync())
        {
            // the backup stays and is restored at the next launch, before anything is played
            GameLoadFailed("the backup could not be restored");
            return;
        }
        GameData? game;
        try
        {
            var snap = await Document(eUSER.GameData).GetValueAsync();
            game = snap.Exists ? SaveJson.Deserialize<GameData>(snap.GetRawJsonValue()!) : null;
        }
        catch (Exception e) when (IsStoreFailure(e) || e is SaveDocumentException)
        {
            GameLoadFailed(e.Message);
            return;
        }
        var account = players.AccountData;
        if (game is null)
        {
            game = new GameData();
            FBAnalytics.SendEvent("Create_GameData");
            // a new player is owed neither compensation mail
            await SetQuietly(UserNode(UserID).Child(ServerFlag), true);
            await SetQuietly(UserNode(UserID).Child(BackServerFlag), true);
            if (account is not null) account.Notice_2_40_0 = true;
        }
        try
        {
            players.SetGameData(game);
            CheckPlayable(game);
        }
        catch (Exception e) when (e is SaveDocumentException or NullReferenceException or InvalidCastException or IndexOutOfRangeException
            or ArgumentException or KeyNotFoundException or OverflowException)
        {
            // a readable document that cannot be brought up to the current shape is just as unusable
            players.GameData = null;
            GameLoadFailed(e.GetType().Name + ": " + e.Message);
            return;
        }
        _gameDataLoad = true;
        SaveAccountData();
        SaveGameData();
        var time = TimeMgr.Instance;
        time?.SetGameData(game);
        ServerEvent();
        VersionEvent();
        LoginEvent();
        NicknameChangeEvent();
        RankBlockEvent();
        UserBlockEvent();
        ServerErrorReward();
        AOSBackServerReward();
        time?.InitializeToLoadScene();
        TitleUIMgr.Instance?.SetMsg(LoadingSceneTerm);
        Log.Info("UID : " + UserID);
    }

    // the way in indexes the chapter tables with the current chapter
    private static void CheckPlayable(GameData game)
    {
        if (game.CurrentChapter < 0 || game.CurrentChapter >= game.PlayCountArray.Length)
            throw new SaveDocumentException($"The stored current chapter {game.CurrentChapter} is not a chapter of this game.");
    }

    /// <summary>The operator backup restore: the whole user node becomes what <c>Users_Backup/&lt;uid&gt;</c> holds,
    /// and the backup is removed only once that write has succeeded. False when the restore failed.</summary>
    public Task BackUpCheck() => BackUpCheckAsync();

    private async Task<bool> BackUpCheckAsync()
    {
        string uid = UserID;
        var backup = Root.Child(BackupNode).Child(uid);
        string? text;
        try
        {
            var snap = await backup.GetValueAsync();
            text = snap.Exists ? snap.GetRawJsonValue() : null;
        }
        catch (Exception e) when (IsStoreFailure(e))
        {
            Log.Warning("The backup could not be read: " + e.Message);
            text = null;
        }
        if (text is null) return true;
        try
        {
            await UserNode(uid).SetRawJsonValueAsync(text);
        }
        catch (Exception e) when (IsStoreFailure(e))
        {
            Log.Error("The backup could not be restored: " + e.Message);
            return false;
        }
        await SetQuietly(backup, null);
        Log.Info($"The backup of {uid} was restored.");
        return true;
    }

    // ---------- 5. saves ----------

    public void SaveAccountData()
    {
        SaveRequested?.Invoke(nameof(SaveAccountData));
        var account = PlayerDataMgr.Instance?.AccountData;
        if (account is null || !_accountDataLoad || Database is null) return;
        Forget(Document(eUSER.AccountData).SetRawJsonValueAsync(SaveJson.Serialize(account)), nameof(SaveAccountData));
    }

    public void SaveGameData()
    {
        SaveRequested?.Invoke(nameof(SaveGameData));
        var game = PlayerDataMgr.Instance?.GameData;
        if (game is null || !_gameDataLoad || Database is null) return;
        Forget(Document(eUSER.GameData).SetRawJsonValueAsync(SaveJson.Serialize(game)), nameof(SaveGameData));
    }

    // ---------- 6. the nickname change ----------

    /// <summary>True when the name was free and is now the player's. The new name is claimed before the old is
    /// let go, and the player hears of the change only once both writes are done.</summary>
    public async Task<bool> ChangeNickname(string nickname)
    {
        var account = PlayerDataMgr.Instance?.AccountData;
        var popups = PopupMgr.Instance;
        if (account is null) return false;
        string old = account.Nickname;
        // the current name is refused even though this user holds it
        if (nickname == old || await ClaimNickname(nickname) != Claim.Claimed)
        {
            popups?.ShowMsg(Terms.Get(NicknameTakenTerm));
            return false;
        }
        try
        {
            if (old.Length > 0 && DatabasePath.IsValidKey(old)) await NicknameNode(old).RemoveValueAsync();
        }
        catch (Exception e) when (IsStoreFailure(e))
        {
            // the claim stays: it holds this user's id, so a retry may take it again
            Log.Warning($"The old nickname {old} could not be released: {e.Message}");
            return false;
        }
        account.Nickname = nickname;
        account.NicknameChange = true;
        SaveAccountData();
        popups?.ShowOkPopup(Terms.Get(ServerTitle), Terms.Get(NicknameChangedBody), null, PopupMgr.OkTerm);
        var analytics = TpPluginSystem.Instance?.AnalyticsProp;
        analytics?.TargetEvent(Analytics.Appsflyer, IngameEventType.None, "m_name", [analytics.GetBaseParam(true)]);
        if (RankMgr.Instance is { } rank) await rank.UpdateRank();
        return true;
    }

    // ---------- 7. the exit time ----------

    public void UpdateExitTime(string exitTime)
    {
        if (Database is null || UserID.Length == 0) return;
        var write = Document(eUSER.AccountData).Child("ExitTime").SetValueAsync(exitTime);
        int step = CloudServices.BeginStep();
        write.ContinueWith(t =>
        {
            try
            {
                if (t.IsCompletedSuccessfully) tryExitTimeSave = 0;
                else if (tryExitTimeSave <= 3)
                {
                    tryExitTimeSave++;
                    UpdateExitTime(exitTime);
                }
            }
            finally
            {
                CloudServices.EndStep(step);
            }
        }, TaskScheduler.Default);
    }

    // ---------- 8. mail, compensation and the purchase log ----------

    public const string PostBoxNode = "PostBox";
    public const string PaymentCompleteNode = "PaymentCompleteList";

    /// <summary>Posts <paramref name="data"/> under a new push key, which becomes its <see cref="PostData.Key"/>.</summary>
    public void AddPost(PostData data) => Forget(AddPostAsync(data), nameof(AddPost));

    internal async Task AddPostAsync(PostData data)
    {
        var node = UserNode(UserID).Child(PostBoxNode).Push();
        data.Key = node.Key!;
        await node.SetRawJsonValueAsync(SaveJson.Serialize(data));
    }

    /// <summary>Logs a shop product claimed from the mail box; nothing reads the log.</summary>
    public void PaymentComplete(PaymentComplete pc) => Forget(UserNode(UserID).Child(PaymentCompleteNode).Push().SetRawJsonValueAsync(SaveJson.Serialize(pc)), nameof(PaymentComplete));

    public const string ServerRewardHeader = "서버 점검 보상";
    public const string ServerRewardBody = "서버 장애 점검에 대한 보상";
    public const string BackServerRewardHeader = "안드로이드 유저 데이터 롤백 보상";
    public const string BackServerRewardBody = "안드로이드 유저 데이터 롤백 보상 안내";

    public void ServerErrorReward() => Forget(CompensateAsync(ServerFlag, ServerRewardHeader, ServerRewardBody, 3000), nameof(ServerErrorReward));

    public void AOSBackServerReward() => Forget(CompensateAsync(BackServerFlag, BackServerRewardHeader, BackServerRewardBody, 10000), nameof(AOSBackServerReward));

    /// <summary>One mail of gems per account: a flag node that exists, whatever it holds, means it was dealt with.
    /// The mail goes out only once the flag is stored, or every launch would pay it again.</summary>
    private async Task CompensateAsync(string flag, string header, string body, int gems)
    {
        var node = UserNode(UserID).Child(flag);
        try
        {
            if ((await node.GetValueAsync()).Exists) return;
        }
        catch (Exception e) when (IsStoreFailure(e))
        {
            Log.Warning($"The compensation flag {flag} could not be read: {e.Message}");
            return;
        }
        try
        {
            await node.SetValueAsync(true);
        }
        catch (Exception e) when (IsStoreFailure(e))
        {
            Log.Warning($"The compensation flag {flag} could not be written, so its mail waits for the next launch: {e.Message}");
            return;
        }
        await AddPostAsync(new PostData("", Terms.Get(header), Terms.Get(body), EnumName.Of(eASSET.Gem), gems, false));
    }

    // ---------- 9. removal ----------

    public async Task RemoveData()
    {
        await Document(eUSER.AccountData).RemoveValueAsync();
        await Document(eUSER.GameData).RemoveValueAsync();
    }

    public void ApplicationExit() => AppInfo.Quit();

    // ---------- helpers ----------

    internal static bool IsStoreFailure(Exception e) => e is DatabaseException or OperationCanceledException;

    private static async Task SetQuietly(DatabaseReference node, object? value)
    {
        try
        {
            await node.SetValueAsync(value);
        }
        catch (Exception e) when (IsStoreFailure(e))
        {
            Log.Warning($"Writing {node} failed: {e.Message}");
        }
    }

    private void GameLoadFailed(string reason)
    {
        Log.Error("Game data load failed: " + reason);
        QuitDialog(GameLoadFailedTitle, GameLoadFailedBody);
    }

    /// <summary>The dialog of a stop: only its button leaves it, and it quits.</summary>
    internal void QuitDialog(string title, string body)
    {
        var text = Terms.Get(body);
        // the reason is in the log: the dialog says where, so the player can send it or look
        if (body is AccountLoadFailedBody or GameLoadFailedBody && Log.FilePath is { } logFile) text += "\n" + Terms.Format("자세한 내용은 로그 파일에 있습니다: {0}", logFile);
        PopupMgr.Instance?.ShowOkPopup(Terms.Get(title), text, ApplicationExit, PopupMgr.OkTerm, backProof: true);
    }

    /// <summary>Runs a step nobody waits for: the quit waits for it, and a failure is logged and ends there.</summary>
    internal static void Forget(Task task, string name)
    {
        int step = CloudServices.BeginStep();
        task.ContinueWith(t =>
        {
            if (t.IsFaulted) Log.Warning($"{name} failed: {t.Exception!.InnerException?.Message}");
            else if (t.IsCanceled) Log.Warning($"{name} was cancelled.");
            CloudServices.EndStep(step);
        }, TaskScheduler.Default);
    }
}
