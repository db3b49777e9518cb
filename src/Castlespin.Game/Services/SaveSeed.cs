using System.Text.Json;
using Castlespin.Cloud;

namespace Castlespin.Game;

/// <summary>
/// Starting from a given game document (the desktop's --save, the tests' start): into a store that holds no
/// document for the user it writes a new account with a free generated nickname, the compensation flags and the
/// document, so the way in then loads an existing account. It never writes over a stored document.
/// </summary>
public static class SaveSeed
{
    /// <summary>Null when seeded; otherwise why nothing was written. Its steps do not need the main thread.</summary>
    public static Task<string?> SeedAsync(IRealtimeDatabase database, string uid, string gameDataJson,
        bool compensationFlags = true, bool notice = true)
    {
        ArgumentNullException.ThrowIfNull(database);
        // off the main thread's context: the caller may be a host waiting before its first frame
        return Task.Run(() => Seed(database, uid, gameDataJson, compensationFlags, notice));
    }

    private static async Task<string?> Seed(IRealtimeDatabase database, string uid, string gameDataJson, bool compensationFlags, bool notice)
    {
        try
        {
            using var doc = JsonDocument.Parse(gameDataJson);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return "the save is not a JSON object of a game document";
        }
        catch (JsonException e)
        {
            return "the save is not JSON: " + e.Message;
        }
        if (RealtimeDatabase.JsonProblem(gameDataJson) is { } problem) return "the save cannot be stored: " + problem;

        var root = database.RootReference;
        var user = root.Child(EnumName.Of(eROOT.Users)).Child(uid);
        try
        {
            foreach (var doc in new[] { eUSER.AccountData, eUSER.GameData })
            {
                var snap = await user.Child(EnumName.Of(doc)).GetValueAsync().ConfigureAwait(false);
                if (snap.Exists) return $"the store already holds {EnumName.Of(doc)} of the user {uid}; a save is never written over it (start with another --data-dir)";
            }
            string nickname;
            DatabaseMgr.Claim claim;
            do
            {
                nickname = DatabaseMgr.NewNickname();
                claim = await DatabaseMgr.ClaimNickname(root, uid, nickname).ConfigureAwait(false);
                if (claim == DatabaseMgr.Claim.Failed) return "the nickname registry cannot be written";
            }
            while (claim == DatabaseMgr.Claim.Taken);

            var account = new AccountData { Nickname = nickname, TermsOfServiceAgree = true, Notice_2_40_0 = notice };
            account.Create();
            await user.Child(EnumName.Of(eUSER.AccountData)).SetRawJsonValueAsync(SaveJson.Serialize(account)).ConfigureAwait(false);
            if (compensationFlags)
            {
                await user.Child(DatabaseMgr.ServerFlag).SetValueAsync(true).ConfigureAwait(false);
                await user.Child(DatabaseMgr.BackServerFlag).SetValueAsync(true).ConfigureAwait(false);
            }
            await user.Child(EnumName.Of(eUSER.GameData)).SetRawJsonValueAsync(gameDataJson).ConfigureAwait(false);
            return null;
        }
        catch (Exception e) when (DatabaseMgr.IsStoreFailure(e))
        {
            return "the store could not be written: " + e.Message;
        }
    }
}
