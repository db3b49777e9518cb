using System.Collections;

namespace Castlespin.Game;

/// <summary>
/// The way in until the title screen exists: the title scene brings every run-long manager, and one frame after
/// the start-up holder has built its tables the database is opened, the maintenance switch read, the player
/// signed in and the load chain started, which enters the game.
/// </summary>
public sealed class TitleBoot : Behaviour
{
    public const string LoadFailedTitle = DatabaseMgr.GameLoadFailedTitle;
    public const string LoadFailedBody = DatabaseMgr.GameLoadFailedBody;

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
        TitleUIMgr.Build();
    }

    // a manager this run already has keeps its instance; a second copy would only destroy itself
    private static void Make<T>() where T : DontDestroy<T>, new()
    {
        if (DontDestroy<T>.Instance is not { IsAlive: true }) new SceneObject(typeof(T).Name).AddComponent<T>();
    }

    // the attribution service answers through a callback object of the title scene; the developer cheat window is
    // part of the title too, and the plug-in manager removes it as it comes alive
    private static void MakePlugins()
    {
        if (TpPluginSystem.Instance is { IsAlive: true }) return;
        var callbacks = new SceneObject("AppsFlyerObject");
        callbacks.AddComponent<AppsFlyerCallbacks>();
        var plugins = new SceneObject(nameof(TpPluginSystem), active: false).AddComponent<TpPluginSystem>();
        plugins.appsFlyerObj = callbacks;
        plugins.cheatObj = CheatWindow.Build().SceneObject;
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

        var database = DatabaseMgr.Instance;
        if (PlayerDataMgr.Instance is null || GameDataMgr.Instance is null || database is null)
        {
            Log.Error("The title scene has no PlayerDataMgr, GameDataMgr or DatabaseMgr; cannot enter the game.");
            yield break;
        }

        database.InitFirebaseDatabase();
        if (database.Database is null) yield break;
        database.ServerCheck();
        // a closed or unreadable switch leaves the game at its dialog
        while (!database.ServerState) yield return null;

        var signIn = AccountMgr.SignInAsync();
        while (!signIn.IsCompleted) yield return null;
        if (!signIn.IsCompletedSuccessfully)
        {
            Log.Error("Sign-in failed: " + (signIn.Exception?.InnerException?.Message ?? "cancelled"));
            PopupMgr.Instance?.ShowOkPopup(Terms.Get(DatabaseMgr.ServerTitle), Terms.Get(DatabaseMgr.AccountLoadFailedBody),
                database.ApplicationExit, PopupMgr.OkTerm, backProof: true);
            yield break;
        }
        database.LoadAccountData();
    }
}
