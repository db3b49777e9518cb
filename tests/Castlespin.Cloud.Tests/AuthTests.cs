namespace Castlespin.Cloud.Tests;

[Collection("Engine")]
public sealed class AuthTests
{
    private sealed class Device : IDisposable
    {
        public readonly TempDirectory Dir = new();
        public LocalSignInProviders Providers;
        public LocalAuthService Auth;

        public Device()
        {
            Providers = new LocalSignInProviders(Dir.Path);
            Auth = new LocalAuthService(Dir.Path, Providers);
        }

        /// <summary>The next launch on the same data directory.</summary>
        public void Restart()
        {
            Providers = new LocalSignInProviders(Dir.Path);
            Auth = new LocalAuthService(Dir.Path, Providers);
        }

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
        Assert.True(DatabasePath.IsValidKey(first.UserId));

        d.Restart();
        Assert.Equal(first.UserId, d.Auth.CurrentUser?.UserId);
        Assert.Equal(first.UserId, DbFixture.Wait(d.Auth.SignInAnonymouslyAsync()).UserId);

        d.Auth.SignOut();
        d.Restart();
        Assert.Null(d.Auth.CurrentUser);
        Assert.NotEqual(first.UserId, DbFixture.Wait(d.Auth.SignInAnonymouslyAsync()).UserId);
    }

    public enum Setup { Fresh, OwnedByOther, AlreadyLinkedHere, OtherAccountOfProvider, EmailOfOther, NobodySignedIn, Refused, Cancelled, ForgedToken }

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
                DbFixture.Wait(d.Auth.SignInWithCredentialAsync(d.Credential(setup == Setup.EmailOfOther ? AuthProvider.Google : p)));
                d.Auth.SignOut();
                break;
            case Setup.AlreadyLinkedHere or Setup.OtherAccountOfProvider:
                DbFixture.Wait(d.Auth.SignInAnonymouslyAsync());
                DbFixture.Wait(d.Auth.LinkWithCredentialAsync(d.Credential(p)));
                if (setup == Setup.OtherAccountOfProvider) d.Providers.Configure(p, new ProviderAccount(ProviderSignInStatus.Success, "gpgs-2"));
                break;
        }
        if (setup != Setup.NobodySignedIn && d.Auth.CurrentUser is null) DbFixture.Wait(d.Auth.SignInAnonymouslyAsync());
        if (setup == Setup.Refused) d.Auth.FailNext(AuthOperation.Link, AuthError.NetworkRequestFailed);
        if (setup == Setup.Cancelled) d.Auth.CancelNext(AuthOperation.Link);
        var before = d.Auth.CurrentUser;
        var credential = setup == Setup.ForgedToken ? AuthCredential.FromPlayGamesAuthCode("made-up") : d.Credential(p);

        var link = d.Auth.LinkWithCredentialAsync(credential);
        DbFixture.WaitAll([link]);
        if (setup == Setup.Cancelled)
        {
            Assert.True(link.IsCanceled);
            return;
        }
        if (expected == AuthError.None)
        {
            var user = DbFixture.Wait(link);
            Assert.Equal(before!.UserId, user.UserId);
            Assert.False(user.IsAnonymous);
            Assert.Equal([p], user.Providers);
            Assert.Equal("player@example.com", user.Email);
            // the next launch signs in with the provider into the same user
            d.Auth.SignOut();
            d.Restart();
            d.Providers.Configure(p, new ProviderAccount(ProviderSignInStatus.Success, "gpgs-1", "player@example.com"));
            Assert.Equal(user.UserId, DbFixture.Wait(d.Auth.SignInWithCredentialAsync(d.Credential(p))).UserId);
            return;
        }
        var e = Assert.IsType<AuthException>(link.Exception!.InnerException);
        Assert.Equal(expected, e.ErrorCode);
        Assert.Equal(before, d.Auth.CurrentUser);
    }

    [Fact]
    public void Provider_outcomes_come_from_the_map_file_and_tokens_never_reach_disk()
    {
        using var d = new Device();
        File.WriteAllText(d.Dir.File(LocalSignInProviders.FileName),
            "{ \"Google\": { \"Result\": \"Cancelled\" }, \"PlayGames\": { \"Result\": \"Failed\" }, \"GameCenter\": { \"AccountId\": \"gc-7\" } }");
        d.Restart();
        Assert.Equal(ProviderSignInStatus.Cancelled, DbFixture.Wait(d.Providers.SignInAsync(AuthProvider.Google)).Status);
        Assert.Equal(ProviderSignInStatus.Failed, DbFixture.Wait(d.Providers.SignInAsync(AuthProvider.PlayGames)).Status);
        Assert.False(d.Providers.IsSignedIn(AuthProvider.GameCenter));
        var gc = DbFixture.Wait(d.Providers.SignInAsync(AuthProvider.GameCenter));
        Assert.True(gc.Succeeded);
        Assert.True(d.Providers.IsSignedIn(AuthProvider.GameCenter));
        var user = DbFixture.Wait(d.Auth.SignInWithCredentialAsync(AuthCredential.FromGameCenter(gc.Token!)));
        Assert.Equal([AuthProvider.GameCenter], user.Providers);
        var stored = File.ReadAllText(d.Dir.File(LocalAuthService.FileName));
        Assert.Contains("gc-7", stored);
        Assert.DoesNotContain(gc.Token!, stored);
    }

    [Fact]
    public void Deleting_the_user_frees_its_provider_account_and_a_refused_delete_keeps_it()
    {
        using var d = new Device();
        var user = DbFixture.Wait(d.Auth.SignInWithCredentialAsync(d.Credential(AuthProvider.Google)));
        d.Auth.FailNext(AuthOperation.Delete, AuthError.Failure);
        var refused = d.Auth.DeleteUserAsync();
        DbFixture.WaitAll([refused]);
        Assert.IsType<AuthException>(refused.Exception!.InnerException);
        Assert.Equal(user, d.Auth.CurrentUser);

        DbFixture.Wait(d.Auth.DeleteUserAsync());
        Assert.Null(d.Auth.CurrentUser);
        var again = DbFixture.Wait(d.Auth.SignInWithCredentialAsync(d.Credential(AuthProvider.Google)));
        Assert.NotEqual(user.UserId, again.UserId);
        var noUser = new LocalAuthService(null, new LocalSignInProviders()).DeleteUserAsync();
        DbFixture.WaitAll([noUser]);
        Assert.Equal(AuthError.NoSignedInUser, Assert.IsType<AuthException>(noUser.Exception!.InnerException).ErrorCode);
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("{\"Users\":null}")]
    [InlineData("{\"Users\":[null]}")]
    [InlineData("{\"CurrentUserId\":\"u1\",\"Users\":[{\"UserId\":\"u1\",\"Accounts\":null}]}")]
    [InlineData("{\"Users\":[{\"UserId\":\"u1\",\"Accounts\":[null]}]}")]
    public void An_unreadable_or_malformed_user_file_is_moved_aside_with_a_warning(string text)
    {
        using var d = new Device();
        File.WriteAllText(d.Dir.File(LocalAuthService.FileName), text);
        var warnings = Castlespin.Engine.Platform.Log.WarningCount;
        d.Restart();
        Assert.Null(d.Auth.CurrentUser);
        Assert.True(Castlespin.Engine.Platform.Log.WarningCount > warnings);
        var moved = Assert.Single(Directory.GetFiles(d.Dir.Path, LocalAuthService.FileName + ".bad-*"));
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
        var path = d.Dir.File(LocalAuthService.FileName);
        using (var fs = new FileStream(path, FileMode.Create)) fs.SetLength(Castlespin.Engine.Platform.GameJson.MaxDocumentBytes + 1);
        d.Restart();
        Assert.Null(d.Auth.CurrentUser);
        Assert.Single(Directory.GetFiles(d.Dir.Path, LocalAuthService.FileName + ".bad-*"));
    }
}
