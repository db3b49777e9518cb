/*
 * Stands in for the platform sign-ins by answering from a table of accounts. The constructor fills
 * that table with defaults and then lays the data directory's file over them; Configure can
 * replace an entry later. SignInAsync turns an entry into a result and, on success, records a
 * fresh token that TryResolve later matches to its account. One lock guards the state shared by
 * these calls.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Castlespin.Cloud;

/// <summary>
/// Simulated platform providers. Each answers with the account set for it in <c>sign-in-providers.json</c> in the
/// data directory (or by <see cref="Configure"/>), e.g.
/// <c>{ "Google": { "Result": "Success", "AccountId": "google-1", "Email": "a@example.com" }, "PlayGames": { "Result": "Cancelled" } }</c>;
/// a provider not listed signs in to its own local account. Tokens are made per sign-in and kept only in memory.
/// </summary>
public sealed class LocalSignInProviders : ISignInProviders
{
    public const string FileName = "sign-in-providers.json";

    private readonly object _gate = new();
    private readonly Dictionary<AuthProvider, ProviderAccount> _accounts = new();
    /// <summary>
    /// Holds the account as it was at sign-in, so a later Configure does not change what an issued
    /// token resolves to.
    /// </summary>
    private readonly Dictionary<string, (AuthProvider Provider, ProviderAccount Account)> _tokens = new(StringComparer.Ordinal);
    private readonly HashSet<AuthProvider> _signedIn = new();
    /// <summary>
    /// One-shot marks: a sign-in that uses one removes it.
    /// </summary>
    private readonly HashSet<AuthProvider> _emptyToken = new();

    public LocalSignInProviders(string? dataDirectory = null)
    {
        // Defaults come first so that every defined provider has an entry; the lookups by indexer
        // in AccountOf and SignInAsync rely on that.
        foreach (var p in Enum.GetValues<AuthProvider>()) _accounts[p] = DefaultAccount(p);
        if (dataDirectory is not null) ReadFile(Path.Combine(dataDirectory, FileName));
    }

    /// <summary>
    /// Only Google's default has an email; PlayGames, for example, gets the id "local-playgames"
    /// and a null email.
    /// </summary>
    public static ProviderAccount DefaultAccount(AuthProvider provider) => provider switch
    {
        AuthProvider.Google => new ProviderAccount(ProviderSignInStatus.Success, "local-google", "local-google@example.invalid"),
        _ => new ProviderAccount(ProviderSignInStatus.Success, "local-" + provider.ToString().ToLowerInvariant()),
    };

    /// <summary>Sets what the provider answers from now on.</summary>
    public void Configure(AuthProvider provider, ProviderAccount account)
    {
        ArgumentNullException.ThrowIfNull(account);
        ArgumentException.ThrowIfNullOrEmpty(account.AccountId);
        lock (_gate) _accounts[provider] = account;
    }

    /// <summary>The provider's next sign-in succeeds but gives no token.</summary>
    public void EmptyTokenNext(AuthProvider provider)
    {
        lock (_gate) _emptyToken.Add(provider);
    }

    public ProviderAccount AccountOf(AuthProvider provider)
    {
        lock (_gate) return _accounts[provider];
    }

    public bool IsSignedIn(AuthProvider provider)
    {
        lock (_gate) return _signedIn.Contains(provider);
    }

    public Task<ProviderSignInResult> SignInAsync(AuthProvider provider) => Task.Run(() =>
    {
        lock (_gate)
        {
            var account = _accounts[provider];
            if (account.Result != ProviderSignInStatus.Success) return new ProviderSignInResult(account.Result, null, null);
            // Checked after the account's result, so a cancelled or failed sign-in leaves the mark
            // for the next one. The status is Success, yet Succeeded is false because the token is
            // empty, and the provider is not marked as signed in.
            if (_emptyToken.Remove(provider)) return new ProviderSignInResult(ProviderSignInStatus.Success, "", account.Email);
            var token = MakeToken();
            _tokens[token] = (provider, account);
            _signedIn.Add(provider);
            return new ProviderSignInResult(ProviderSignInStatus.Success, token, account.Email);
        }
    });

    public void SignOut(AuthProvider provider)
    {
        lock (_gate) _signedIn.Remove(provider);
    }

    /// <summary>
    /// The credential must name the provider that issued the token; a Google token presented as
    /// PlayGames gives false. On false the account is null despite its type, so check the result
    /// first.
    /// </summary>
    internal bool TryResolve(AuthCredential credential, out ProviderAccount account)
    {
        lock (_gate)
        {
            if (_tokens.TryGetValue(credential.Token, out var issued) && issued.Provider == credential.Provider)
            {
                account = issued.Account;
                return true;
            }
        }
        account = null!;
        return false;
    }

    /// <summary>
    /// 24 random bytes give 48 hexadecimal characters.
    /// </summary>
    private static string MakeToken() => Convert.ToHexString(RandomNumberGenerator.GetBytes(24));

    /// <summary>
    /// Called only from the constructor, hence no lock.
    /// </summary>
    private void ReadFile(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(GameJson.ReadDocumentFile(path, "The sign-in provider file"));
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (!Enum.TryParse<AuthProvider>(p.Name, ignoreCase: true, out var provider))
                {
                    Log.Warning($"{FileName}: unknown provider \"{p.Name}\" ignored.");
                    continue;
                }
                // A missing or unknown result counts as Success.
                var result = p.Value.TryGetProperty("Result", out var r) && r.ValueKind == JsonValueKind.String
                    && Enum.TryParse<ProviderSignInStatus>(r.GetString(), ignoreCase: true, out var parsed) ? parsed : ProviderSignInStatus.Success;
                // A missing, empty or non-text id falls back to the provider's default, but a
                // missing email becomes null, even for Google.
                var id = p.Value.TryGetProperty("AccountId", out var a) && a.ValueKind == JsonValueKind.String && a.GetString() is { Length: > 0 } s
                    ? s : DefaultAccount(provider).AccountId;
                var email = p.Value.TryGetProperty("Email", out var e) && e.ValueKind == JsonValueKind.String ? e.GetString() : null;
                _accounts[provider] = new ProviderAccount(result, id, email);
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Warning($"{FileName} could not be read ({e.GetType().Name}); the providers use their local accounts.");
        }
    }
}
