/*
 * Attaches handlers to database nodes and reacts when their values change. LoadGameDataAsync
 * subscribes them after the game document is accepted, when both load flags are set and saves go
 * through. Events carrying a database error are ignored. The others end in a quit dialog, an
 * update dialog or a change to the account in memory, which matters because SaveAccountData writes
 * the whole document and would put a stale field back over the server's value.
 */
using System.Globalization;
using Castlespin.Cloud;

namespace Castlespin.Game;

/// <summary>The server switches and the account fields changed from outside this device, listened to from the end
/// of the load until the application ends.</summary>
public sealed partial class DatabaseMgr
{
    /// <summary>
    /// These are keys passed to Terms.Get, not the text shown, so changing one changes which term
    /// is looked up.
    /// </summary>
    public const string UpdateBody = "업데이트 안내";
    public const string DuplicateLoginBody = "중복 로그인 안내";
    public const string UserBlockBody = "차단 안내";

    /// <summary>
    /// The path is built from the current UserID at each call, so a release has to run while the
    /// same user is signed in as at the subscription. Throws while the database is not open.
    /// </summary>
    private DatabaseReference Account(string field) => Document(eUSER.AccountData).Child(field);

    public void ServerEvent() => Root.Child("APP_MANAGER/Server").ValueChanged += ServerTrigger;

    public void VersionEvent() => Root.Child("APP_MANAGER").Child(_version).ValueChanged += VersionTrigger;

    /// <summary>
    /// Subscribing has to wait for a write, so it runs as a forgotten task whose failure is only
    /// logged.
    /// </summary>
    public void LoginEvent() => Forget(LoginEventAsync(), nameof(LoginEvent));

    public void NicknameChangeEvent() => Account("Nickname").ValueChanged += NicknameChangeTrigger;

    public void RankBlockEvent() => Account("RankBlock").ValueChanged += RankBlockTrigger;

    public void UserBlockEvent() => Account("UserBlock").ValueChanged += UserBlockTrigger;

    public void LoginEventRelease() => Account("DeviceID").ValueChanged -= LogOutTrigger;

    public void NicknameChangeEventRelease() => Account("Nickname").ValueChanged -= NicknameChangeTrigger;

    public void RankBlockEventRelease() => Account("RankBlock").ValueChanged -= RankBlockTrigger;

    private async Task LoginEventAsync()
    {
        string device = AppInfo.DeviceId;
        // Set in memory too, or the next whole save of the account would write the previous
        // device's id back.
        if (PlayerDataMgr.Instance?.AccountData is { } account) account.DeviceID = device;
        // This device's id is written before listening starts; otherwise the first event could
        // bring the id of the device used before and look like a login elsewhere.
        await SetQuietly(Account("DeviceID"), device);
        Account("DeviceID").ValueChanged += LogOutTrigger;
    }

    private void ServerTrigger(object? sender, ValueChangedEventArgs e)
    {
        if (e.DatabaseError is not null) return;
        // Only a boolean false closes the game. A missing node does nothing here, whereas
        // ServerCheckAsync treats it as closed at launch.
        if (e.Snapshot?.Value is false) QuitDialog(ServerTitle, ServerClosedBody);
    }

    private void VersionTrigger(object? sender, ValueChangedEventArgs e)
    {
        if (e.DatabaseError is not null) return;
        // An exact match needs no further work; anything else, a missing value included, goes to
        // CheckVersion, which reads the node again and compares by parts.
        if (e.Snapshot?.Value is string text && text == AppInfo.Version) return;
        Forget(CheckVersion(), nameof(CheckVersion));
    }

    /// <summary>True when the server asks for a newer version than this one and the update dialog was shown.</summary>
    public async Task<bool> CheckVersion()
    {
        // A running game scene is not interrupted: the answer is false without reading the server.
        if (LoadSceneMgr.Instance?.SceneState == eSCENESTATE.Game) return false;
        string server = "";
        try
        {
            var snap = await Root.Child("APP_MANAGER").Child(_version).GetValueAsync();
            // The node may hold a number instead of text; invariant culture keeps its decimal
            // separator a dot, which UpdateRequired splits on.
            if (snap.Exists) server = Convert.ToString(snap.Value, CultureInfo.InvariantCulture) ?? "";
        }
        catch (Exception e) when (IsStoreFailure(e))
        {
            Log.Warning("The minimum version could not be read: " + e.Message);
        }
        if (server.Length == 0 || !UpdateRequired(server, AppInfo.Version)) return false;
        // Both documents are sent before the dialog, because its only way out is to quit.
        SaveAccountData();
        SaveGameData();
        PopupMgr.Instance?.ShowOkPopup(Terms.Get(ServerTitle), Terms.Get(UpdateBody), OpenStoreAndQuit, PopupMgr.OkTerm, backProof: true);
        return true;
    }

    private void OpenStoreAndQuit()
    {
        AppInfo.OpenLink(Util.GAME_URL);
        ApplicationExit();
    }

    /// <summary>Major, then minor, as decimal integers; a part that is not one means no update.</summary>
    internal static bool UpdateRequired(string server, string app)
    {
        var s = server.Split('.');
        var a = app.Split('.');
        if (!Part(s, 0, out int sMajor) || !Part(a, 0, out int aMajor)) return Unreadable(server, app);
        // The minor parts are read only when the majors are equal, so "3" against "2.9" asks for
        // an update although it has no minor. Parts compare as numbers, so "2.10" is above "2.9",
        // and a third part is ignored: "2.4.9" against "2.4.0" asks for none.
        if (sMajor != aMajor) return sMajor > aMajor;
        if (!Part(s, 1, out int sMinor) || !Part(a, 1, out int aMinor)) return Unreadable(server, app);
        return sMinor > aMinor;

        static bool Part(string[] parts, int i, out int value)
        {
            value = 0;
            // A missing part, a sign, a space or a number too large for int counts as unreadable.
            return i < parts.Length && int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out value);
        }
    }

    private static bool Unreadable(string server, string app)
    {
        Log.Warning($"The minimum version \"{server}\" cannot be compared with \"{app}\"; no update is asked for.");
        return false;
    }

    private void LogOutTrigger(object? sender, ValueChangedEventArgs e)
    {
        if (e.DatabaseError is not null) return;
        var account = PlayerDataMgr.Instance?.AccountData;
        if (account is null) return;
        var value = e.Snapshot?.Value as string;
        // A missing or non-text id counts as another device, just like a different one.
        if (value is not null && value == AppInfo.DeviceId) return;
        // another device loaded this account last: it owns it now
        account.DeviceID = value;
        // The save carries the id just received, so this last write does not claim the account
        // back from the other device.
        SaveAccountData();
        SaveGameData();
        // The application quits by this timer even if the dialog's button is never pressed.
        CallLater(nameof(ApplicationExit), 3);
        QuitDialog(ServerTitle, DuplicateLoginBody);
    }

    private void NicknameChangeTrigger(object? sender, ValueChangedEventArgs e)
    {
        if (e.DatabaseError is not null) return;
        var account = PlayerDataMgr.Instance?.AccountData;
        // ChangeNickname sets the name in memory before saving, so the echo of the player's own
        // change stops here and only a name set from outside goes on to the ranking.
        if (account is null || e.Snapshot?.Value is not string nickname || nickname == account.Nickname) return;
        account.Nickname = nickname;
        if (RankMgr.Instance is { } rank) Forget(rank.UpdateRank(), nameof(RankMgr.UpdateRank));
    }

    private void RankBlockTrigger(object? sender, ValueChangedEventArgs e)
    {
        if (e.DatabaseError is not null) return;
        var account = PlayerDataMgr.Instance?.AccountData;
        if (account is null || e.Snapshot is not { Exists: true }) return;
        if (account.RankBlock && RankMgr.Instance is { } rank) Forget(rank.RemoveMyRank(), nameof(RankMgr.RemoveMyRank));
    }

    private void UserBlockTrigger(object? sender, ValueChangedEventArgs e)
    {
        if (e.DatabaseError is not null) return;
        if (e.Snapshot?.Value is not true) return;
        // Set before the save, which would otherwise overwrite the block on the server with the
        // old value.
        if (PlayerDataMgr.Instance?.AccountData is { } account) account.UserBlock = true;
        SaveAccountData();
        SaveGameData();
        CallLater(nameof(ApplicationExit), 5);
        QuitDialog(ServerTitle, UserBlockBody);
    }
}
