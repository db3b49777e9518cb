/*
 * Tests LocalAuthService together with LocalSignInProviders on real files in temporary
 * directories. A Device stands for one installation: its directory holds the session, while the
 * users sit in a database file that two devices can share. Tests sign in, link or delete through
 * Auth, call Restart to act as the next launch, and then check what survived. Several put damaged
 * or older files in place first and restart so that a new service has to read them.
 */
namespace Castlespin.Cloud.Tests;

/// <summary>
/// Some tests compare the engine log's warning count, which is shared by the process; xUnit does
/// not run tests of one collection in parallel, so the others in it cannot disturb the count.
/// </summary>
[Collection("Engine")]
public sealed class AuthTests
{
    /// <summary>A data directory; its users are in its own database file unless it shares another device's.</summary>
    private sealed class Device : IDisposable
    {
        public readonly TempDirectory Dir = new();
        public readonly string DatabaseFile;
        /// <summary>
        /// Not readonly, because Restart replaces both objects while the directory stays.
        /// </summary>
        public LocalSignInProviders Providers;
        public LocalAuthService Auth;

        /// <summary>
        /// A shared file lies in the other device's directory, so that device must be disposed
        /// last; declaring it first with using does this.
        /// </summary>
        public Device(string? sharedDatabaseFile = null)
        {
            DatabaseFile = sharedDatabaseFile ?? Dir.File("cloud.db");
            Providers = new LocalSignInProviders(Dir.Path);
            Auth = new LocalAuthService(Dir.Path, DatabaseFile, Providers);
        }

        /// <summary>The next launch on the same data directory.</summary>
        public void Restart()
        {
            // Builds new objects over the same files, so only what was written to disk carries
            // over. A test that relies on a configured provider account configures it again
            // afterwards.
            Providers = new LocalSignInProviders(Dir.Path);
            Auth = new LocalAuthService(Dir.Path, DatabaseFile, Providers);
        }

        /// <summary>
        /// Goes through a real provider sign-in to get a token the providers have issued, using
        /// whichever account is configured at that moment. Changing the configuration between two
        /// calls therefore gives credentials for two accounts.
        /// </summary>
        public AuthCredential Credential(AuthProvider p)
        {
            var r = DbFixture.Wait(Providers.SignInAsync(p));
            Assert.True(r.Succeeded);
            return AuthCredential.From(p, r.Token!);
        }

        public void Dispose() => Dir.Dispose();
    }

    [Fact]
    public void An_anonymous_user_id_persists_across_launches()
    {
        using var d = new Device();
        Assert.Null(d.Auth.CurrentUser);
        var first = DbFixture.Wait(d.Auth.SignInAnonymouslyAsync());
        Assert.True(first.IsAnonymous);
        Assert.Equal(28, first.UserId.Length);
        // The id has to be usable as a key in a database path.
        Assert.True(DatabasePath.IsValidKey(first.UserId));

        d.Restart();
        Assert.Equal(first.UserId, d.Auth.CurrentUser?.UserId);
        // Signing in anonymously while a user is present returns that user instead of making
        // another.
        Assert.Equal(first.UserId, DbFixture.Wait(d.Auth.SignInAnonymouslyAsync()).UserId);

        d.Auth.SignOut();
        d.Restart();
        Assert.Null(d.Auth.CurrentUser);
        // Once signed out, a guest cannot be reached again, so the next anonymous sign-in makes a
        // new user.
        Assert.NotEqual(first.UserId, DbFixture.Wait(d.Auth.SignInAnonymouslyAsync()).UserId);
    }

    public enum Setup { Fresh, OwnedByOther, AlreadyLinkedHere, OtherAccountOfProvider, EmailOfOther, NobodySignedIn, Refused, Cancelled, ForgedToken }

    /// <summary>
    /// Cancelled is paired with None because a cancelled task carries no AuthException; the test
    /// returns for it before the expected error is looked at.
    /// </summary>
    [Theory]
    [InlineData(Setup.Fresh, AuthError.None)]
    [InlineData(Setup.OwnedByOther, AuthError.CredentialAlreadyInUse)]
    [InlineData(Setup.AlreadyLinkedHere, AuthError.ProviderAlreadyLinked)]
    [InlineData(Setup.OtherAccountOfProvider, AuthError.ProviderAlreadyLinked)]
    [InlineData(Setup.EmailOfOther, AuthError.AccountExistsWithDifferentCredentials)]
    [InlineData(Setup.NobodySignedIn, AuthError.NoSignedInUser)]
    [InlineData(Setup.Refused, AuthError.NetworkRequestFailed)]
    [InlineData(Setup.ForgedToken, AuthError.InvalidCredential)]
    [InlineData(Setup.Cancelled, AuthError.None)]
    public void Linking_branches(Setup setup, AuthError expected)
    {
        using var d = new Device();
        const AuthProvider p = AuthProvider.PlayGames;
        d.Providers.Configure(p, new ProviderAccount(ProviderSignInStatus.Success, "gpgs-1", "player@example.com"));
        switch (setup)
        {
            case Setup.OwnedByOther or Setup.EmailOfOther:
                // another user already signed in with that provider account (or one with the same e-mail)
                if (setup == Setup.EmailOfOther) d.Providers.Configure(AuthProvider.Google, new ProviderAccount(ProviderSignInStatus.Success, "g-9", "player@example.com"));
                // For EmailOfOther the other user signs in with Google under the same e-mail, so
                // the later PlayGames link clashes on the address and not on the account.
                DbFixture.Wait(d.Auth.SignInWithCredentialAsync(d.Credential(setup == Setup.EmailOfOther ? AuthProvider.Google : p)));
                d.Auth.SignOut();
                break;
            case Setup.AlreadyLinkedHere or Setup.OtherAccountOfProvider:
                DbFixture.Wait(d.Auth.SignInAnonymouslyAsync());
                DbFixture.Wait(d.Auth.LinkWithCredentialAsync(d.Credential(p)));
                // The user is linked to gpgs-1 by now, so the credential made later names a second
                // account of the same provider.
                if (setup == Setup.OtherAccountOfProvider) d.Providers.Configure(p, new ProviderAccount(ProviderSignInStatus.Success, "gpgs-2"));
                break;
        }
        // Gives the remaining cases a guest to link to, including those that signed the other user
        // out above.
        if (setup != Setup.NobodySignedIn && d.Auth.CurrentUser is null) DbFixture.Wait(d.Auth.SignInAnonymouslyAsync());
        if (setup == Setup.Refused) d.Auth.FailNext(AuthOperation.Link, AuthError.NetworkRequestFailed);
        if (setup == Setup.Cancelled) d.Auth.CancelNext(AuthOperation.Link);
        // Taken after the whole setup, so that a failed link can be shown to leave the current
        // user as it was; it is null for NobodySignedIn.
        var before = d.Auth.CurrentUser;
        // The made-up code was never issued by the providers, so the service must refuse it.
        var credential = setup == Setup.ForgedToken ? AuthCredential.FromPlayGamesAuthCode("made-up") : d.Credential(p);

        var link = d.Auth.LinkWithCredentialAsync(credential);
        DbFixture.WaitAll([link]);
        // Has to come before the error checks, since the Exception of a cancelled task is null.
        if (setup == Setup.Cancelled)
        {
            Assert.True(link.IsCanceled);
            return;
        }
        if (expected == AuthError.None)
        {
            var user = DbFixture.Wait(link);
            // Linking upgrades the guest in place: the id stays and only the anonymous mark goes.
            Assert.Equal(before!.UserId, user.UserId);
            Assert.False(user.IsAnonymous);
            Assert.Equal([p], user.Providers);
            Assert.Equal("player@example.com", user.Email);
            // the next launch signs in with the provider into the same user
            d.Auth.SignOut();
            d.Restart();
            // Restart made new providers, so the account is set again before signing in.
            d.Providers.Configure(p, new ProviderAccount(ProviderSignInStatus.Success, "gpgs-1", "player@example.com"));
            Assert.Equal(user.UserId, DbFixture.Wait(d.Auth.SignInWithCredentialAsync(d.Credential(p))).UserId);
            return;
        }
        var e = Assert.IsType<AuthException>(link.Exception!.InnerException);
        Assert.Equal(expected, e.ErrorCode);
        // Relies on AuthUser comparing by value; when nobody was signed in, both sides are null.
        Assert.Equal(before, d.Auth.CurrentUser);
    }

    [Fact]
    public void Provider_outcomes_come_from_the_map_file_and_tokens_never_reach_disk()
    {
        using var d = new Device();
        File.WriteAllText(d.Dir.File(LocalSignInProviders.FileName),
            "{ \"Google\": { \"Result\": \"Cancelled\" }, \"PlayGames\": { \"Result\": \"Failed\" }, \"GameCenter\": { \"AccountId\": \"gc-7\" } }");
        // The device built its providers before the map file existed, so new ones are needed to
        // read it.
        d.Restart();
        Assert.Equal(ProviderSignInStatus.Cancelled, DbFixture.Wait(d.Providers.SignInAsync(AuthProvider.Google)).Status);
        Assert.Equal(ProviderSignInStatus.Failed, DbFixture.Wait(d.Providers.SignInAsync(AuthProvider.PlayGames)).Status);
        Assert.False(d.Providers.IsSignedIn(AuthProvider.GameCenter));
        var gc = DbFixture.Wait(d.Providers.SignInAsync(AuthProvider.GameCenter));
        // The GameCenter entry gives an account id and no Result, and that counts as success.
        Assert.True(gc.Succeeded);
        Assert.True(d.Providers.IsSignedIn(AuthProvider.GameCenter));
        var user = DbFixture.Wait(d.Auth.SignInWithCredentialAsync(AuthCredential.FromGameCenter(gc.Token!)));
        Assert.Equal([AuthProvider.GameCenter], user.Providers);
        // the database file and its log, and the session file, as bytes
        var stored = string.Concat(Directory.GetFiles(d.Dir.Path).Select(f => System.Text.Encoding.Latin1.GetString(ReadShared(f))));
        // Proves that the search reaches the stored data, without which the missing token below
        // would mean nothing. Latin-1 turns each byte into one character, so text inside binary
        // files can be found.
        Assert.Contains("gc-7", stored);
        Assert.DoesNotContain(gc.Token!, stored);
    }

    [Fact]
    public void Deleting_the_user_frees_its_provider_account_and_a_refused_delete_keeps_it()
    {
        using var d = new Device();
        var user = DbFixture.Wait(d.Auth.SignInWithCredentialAsync(d.Credential(AuthProvider.Google)));
        // Fails only the next delete; the second call below goes through.
        d.Auth.FailNext(AuthOperation.Delete, AuthError.Failure);
        var refused = d.Auth.DeleteUserAsync();
        DbFixture.WaitAll([refused]);
        Assert.IsType<AuthException>(refused.Exception!.InnerException);
        Assert.Equal(user, d.Auth.CurrentUser);

        DbFixture.Wait(d.Auth.DeleteUserAsync());
        Assert.Null(d.Auth.CurrentUser);
        var again = DbFixture.Wait(d.Auth.SignInWithCredentialAsync(d.Credential(AuthProvider.Google)));
        // The same Google account now leads to a new user, so the delete released the old link.
        Assert.NotEqual(user.UserId, again.UserId);
        // A service without a directory or database file has no user, and the delete reports that
        // through its task.
        var noUser = new LocalAuthService(null, null, new LocalSignInProviders()).DeleteUserAsync();
        DbFixture.WaitAll([noUser]);
        Assert.Equal(AuthError.NoSignedInUser, Assert.IsType<AuthException>(noUser.Exception!.InnerException).ErrorCode);
    }

    /// <summary>
    /// The rows run from text that is not JSON to valid JSON with null where a list, a user or an
    /// account belongs.
    /// </summary>
    [Theory]
    [InlineData("{ broken")]
    [InlineData("{\"Users\":null}")]
    [InlineData("{\"Users\":[null]}")]
    [InlineData("{\"CurrentUserId\":\"u1\",\"Users\":[{\"UserId\":\"u1\",\"Accounts\":null}]}")]
    [InlineData("{\"Users\":[{\"UserId\":\"u1\",\"Accounts\":[null]}]}")]
    public void An_unreadable_or_malformed_earlier_user_file_is_moved_aside_with_a_warning(string text)
    {
        using var d = new Device();
        File.WriteAllText(d.Dir.File(LocalAuthService.LegacyFileName), text);
        // The count runs on across tests, so only the difference from this point is meaningful.
        var warnings = Castlespin.Engine.Platform.Log.WarningCount;
        d.Restart();
        Assert.Null(d.Auth.CurrentUser);
        Assert.True(Castlespin.Engine.Platform.Log.WarningCount > warnings);
        var moved = Assert.Single(Directory.GetFiles(d.Dir.Path, LocalAuthService.LegacyFileName + ".bad-*"));
        // Moved, not rewritten: the player's old data can still be recovered by hand.
        Assert.Equal(text, File.ReadAllText(moved));
        // the service works on: a new user is made and kept
        var user = DbFixture.Wait(d.Auth.SignInAnonymouslyAsync());
        d.Restart();
        Assert.Equal(user.UserId, d.Auth.CurrentUser?.UserId);
    }

    [Fact]
    public void A_user_file_over_the_size_limit_is_moved_aside_unread()
    {
        using var d = new Device();
        var path = d.Dir.File(LocalAuthService.LegacyFileName);
        // SetLength makes the file one byte too long without writing content, and the using closes
        // it before the service has to move it.
        using (var fs = new FileStream(path, FileMode.Create)) fs.SetLength(Castlespin.Engine.Platform.GameJson.MaxDocumentBytes + 1);
        d.Restart();
        Assert.Null(d.Auth.CurrentUser);
        Assert.Single(Directory.GetFiles(d.Dir.Path, LocalAuthService.LegacyFileName + ".bad-*"));
    }

    private static byte[] ReadShared(string path)
    {
        // The service may still have the database open for writing, so the share mode must allow
        // that; File.ReadAllBytes could be refused on Windows.
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var ms = new MemoryStream();
        fs.CopyTo(ms);
        return ms.ToArray();
    }

    [Fact]
    public void Two_data_directories_on_one_database_file_are_two_devices_of_one_service()
    {
        using var a = new Device();
        using var b = new Device(a.DatabaseFile);
        var player = DbFixture.Wait(a.Auth.SignInAnonymouslyAsync());
        var linked = DbFixture.Wait(a.Auth.LinkWithCredentialAsync(a.Credential(AuthProvider.Google)));
        Assert.Equal(player.UserId, linked.UserId);

        // the other device knows nobody until it signs in; the same Google account brings the same user
        Assert.Null(b.Auth.CurrentUser);
        // Neither device configures Google, and their providers give the same default account,
        // which is what leads both to one user.
        Assert.Equal(player.UserId, DbFixture.Wait(b.Auth.SignInWithCredentialAsync(b.Credential(AuthProvider.Google))).UserId);
        // each device keeps its own signed-in user
        a.Auth.SignOut();
        b.Restart();
        // The sign-out on the first device leaves this session alone, because the session is kept
        // in each device's own directory.
        Assert.Equal(player.UserId, b.Auth.CurrentUser?.UserId);
        var guest = DbFixture.Wait(a.Auth.SignInAnonymouslyAsync());
        Assert.NotEqual(player.UserId, guest.UserId);
        // a provider account linked on one device cannot be linked to another user on the other
        var taken = a.Auth.LinkWithCredentialAsync(a.Credential(AuthProvider.Google));
        DbFixture.WaitAll([taken]);
        Assert.Equal(AuthError.CredentialAlreadyInUse, Assert.IsType<AuthException>(taken.Exception!.InnerException).ErrorCode);
        // deleting the user on one device frees the account for the other
        DbFixture.Wait(b.Auth.DeleteUserAsync());
        // The same link that was refused above now succeeds, and the guest keeps its id.
        Assert.Equal(guest.UserId, DbFixture.Wait(a.Auth.LinkWithCredentialAsync(a.Credential(AuthProvider.Google))).UserId);
    }

    [Fact]
    public void An_earlier_user_file_is_carried_into_the_table_once()
    {
        using var a = new Device();
        // Holds a signed-in guest without accounts and a second user who owns a PlayGames account,
        // so both the session and the links have to be carried over.
        File.WriteAllText(a.Dir.File(LocalAuthService.LegacyFileName), """
            {"CurrentUserId":"old1","Users":[{"UserId":"old1","Accounts":[]},
             {"UserId":"old2","Email":"p@example.com","Accounts":[{"Provider":"PlayGames","AccountId":"gp-5"}]}]}
            """);
        a.Restart();
        Assert.Equal(new AuthUser("old1", null, true, []), a.Auth.CurrentUser);
        Assert.False(File.Exists(a.Dir.File(LocalAuthService.LegacyFileName)));
        // The rename keeps the old data and also stops a later launch from importing it again.
        Assert.True(File.Exists(a.Dir.File(LocalAuthService.LegacyFileName + ".carried")));
        Assert.Equal("old1", DbFixture.Wait(a.Auth.SignInAnonymouslyAsync()).UserId);

        // the carried provider account is the table's now, for every device on the file
        using var b = new Device(a.DatabaseFile);
        b.Providers.Configure(AuthProvider.PlayGames, new ProviderAccount(ProviderSignInStatus.Success, "gp-5", "p@example.com"));
        // This device never had the old file, so it can only know old2 from the shared table.
        Assert.Equal("old2", DbFixture.Wait(b.Auth.SignInWithCredentialAsync(b.Credential(AuthProvider.PlayGames))).UserId);
        a.Restart();
        Assert.Equal("old1", a.Auth.CurrentUser?.UserId);
    }

    [Fact]
    public void A_row_that_does_not_parse_is_skipped_with_a_warning_and_left_as_it_is()
    {
        using var d = new Device();
        var user = DbFixture.Wait(d.Auth.SignInAnonymouslyAsync());
        // Three ways to fail: broken JSON, a null account list and a provider name that does not
        // exist.
        string[] bad = ["{ broken", "{\"Accounts\":null}", "{\"Accounts\":[{\"Provider\":\"Nowhere\",\"AccountId\":\"x\"}]}"];
        // Without pooling, closing the connection releases the file at once, so no idle handle is
        // left on it.
        using (var conn = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={d.DatabaseFile};Pooling=False"))
        {
            conn.Open();
            for (int i = 0; i < bad.Length; i++)
            {
                using var cmd = conn.CreateCommand();
                cmd.CommandText = "INSERT INTO auth_users (user_id, record) VALUES ($id, $r)";
                cmd.Parameters.AddWithValue("$id", "bad" + i);
                cmd.Parameters.AddWithValue("$r", bad[i]);
                cmd.ExecuteNonQuery();
            }
        }
        var warnings = Castlespin.Engine.Platform.Log.WarningCount;
        d.Restart();
        Assert.Equal(user, d.Auth.CurrentUser);
        // Makes the service work with the table again after the launch, with the bad rows still in
        // it.
        DbFixture.Wait(d.Auth.LinkWithCredentialAsync(d.Credential(AuthProvider.Google)));
        // Exactly three more warnings after both the restart and the link, so a bad row is
        // reported once and not at each pass.
        Assert.Equal(warnings + bad.Length, Castlespin.Engine.Platform.Log.WarningCount);
        using (var conn = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={d.DatabaseFile};Pooling=False"))
        {
            conn.Open();
            using var cmd = conn.CreateCommand();
            // The ids bad0 to bad2 sort in the order of the array, so the lists can be compared
            // directly.
            cmd.CommandText = "SELECT record FROM auth_users WHERE user_id LIKE 'bad%' ORDER BY user_id";
            using var reader = cmd.ExecuteReader();
            var left = new List<string>();
            while (reader.Read()) left.Add(reader.GetString(0));
            Assert.Equal(bad, left);
        }
    }

    [Fact]
    public void A_session_file_that_does_not_parse_is_moved_aside_and_nobody_is_signed_in()
    {
        using var d = new Device();
        DbFixture.Wait(d.Auth.SignInAnonymouslyAsync());
        // Valid JSON, but a slash cannot be part of a user id because it separates the parts of a
        // database path.
        File.WriteAllText(d.Dir.File(LocalAuthService.SessionFileName), "{\"CurrentUserId\":\"a/b\"}");
        d.Restart();
        Assert.Null(d.Auth.CurrentUser);
        Assert.Single(Directory.GetFiles(d.Dir.Path, LocalAuthService.SessionFileName + ".bad-*"));
    }
}
