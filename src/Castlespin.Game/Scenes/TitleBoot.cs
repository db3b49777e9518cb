using System.Collections;

namespace Castlespin.Game;

/// <summary>
/// The way in until the title screen and the cloud save exist: the title scene brings every run-long manager,
/// and one frame after the start-up holder has built its tables a new account and a new player (or the
/// document given with --save) are handed over and the game is entered.
/// </summary>
public sealed class TitleBoot : Behaviour
{
    public const string LoadFailedTitle = "System";
    public const string LoadFailedBody = "Game Data Load Failed";

    /// <summary>Adds to the title scene the run-long managers the scene does not bring itself, and the way in.</summary>
    public static void Build()
    {
        Make<AccountMgr>();
        Make<AdsMgr>();
        Make<BattleMgr>();
        Make<DatabaseMgr>();
        Make<IAPMgr>();
        Make<NetworkMgr>();
        Make<RankMgr>();
        Make<TimeMgr>();
        MakePlugins();
        Make<FirebaseMessager>();
        Make<FirebaseBridge>();
        new SceneObject("TitleBoot").AddComponent<TitleBoot>();
    }

    // a manager this run already has keeps its instance; a second copy would only destroy itself
    private static void Make<T>() where T : DontDestroy<T>, new()
    {
        if (DontDestroy<T>.Instance is not { IsAlive: true }) new SceneObject(typeof(T).Name).AddComponent<T>();
    }

    // the attribution service answers through a callback object of the title scene
    private static void MakePlugins()
    {
        if (TpPluginSystem.Instance is { IsAlive: true }) return;
        var callbacks = new SceneObject("AppsFlyerObject");
        callbacks.AddComponent<AppsFlyerCallbacks>();
        var plugins = new SceneObject(nameof(TpPluginSystem), active: false).AddComponent<TpPluginSystem>();
        plugins.appsFlyerObj = callbacks;
        plugins.SceneObject.SetActive(true);
    }

    protected override void OnSceneStart()
    {
        // every manager has registered itself by now
        if (GameDataMgr.Instance is { IsAlive: true } holder) holder.NetworkMgr ??= NetworkMgr.Instance;
        // until the sign-in exists the way in stands for it: the cloud's dependencies count as available
        TpPluginSystem.Instance?.Init();
        if (!BootOptions.StayOnTitle) StartRoutine(Boot());
    }

    private IEnumerator Boot()
    {
        // the holder builds its tables in its own scene start, this same frame
        yield return null;

        var players = PlayerDataMgr.Instance;
        var holder = GameDataMgr.Instance;
        if (players is null || holder is null)
        {
            Log.Error("The title scene has no PlayerDataMgr or GameDataMgr; cannot enter the game.");
            yield break;
        }

        var account = new AccountData();
        account.Create();
        players.SetAccountData(account);

        GameData game;
        try
        {
            game = BootOptions.SaveFile is { } file ? ReadSave(file) : new GameData();
            players.SetGameData(game);
            CheckPlayable(game);
        }
        catch (SaveDocumentException e)
        {
            LoadFailed(players, e.Message);
            yield break;
        }
        catch (Exception e) when (e is NullReferenceException or InvalidCastException or IndexOutOfRangeException or ArgumentException or KeyNotFoundException or OverflowException)
        {
            // a readable document that cannot be brought up to the current shape is just as unusable
            LoadFailed(players, e.GetType().Name + ": " + e.Message);
            yield break;
        }

        holder.ConnectGame();
    }

    private static GameData ReadSave(string file) => SaveJson.DeserializeFile<GameData>(file);

    // the way in indexes the chapter tables with the current chapter
    private static void CheckPlayable(GameData game)
    {
        if (game.CurrentChapter < 0 || game.CurrentChapter >= game.PlayCountArray.Length)
            throw new SaveDocumentException($"The stored current chapter {game.CurrentChapter} is not a chapter of this game.");
    }

    // nothing is kept of a document that could not be read: the player can only quit
    private static void LoadFailed(PlayerDataMgr players, string reason)
    {
        Log.Error("Game data load failed: " + reason);
        players.GameData = null;
        // the reason is in the log: the dialog says where, so the player can send it or look
        var body = Terms.Get(LoadFailedBody);
        if (Log.FilePath is { } logFile) body += "\n" + Terms.Format("자세한 내용은 로그 파일에 있습니다: {0}", logFile);
        PopupMgr.Instance?.ShowOkPopup(Terms.Get(LoadFailedTitle), body, AppInfo.Quit, PopupMgr.OkTerm, backProof: true);
    }
}
