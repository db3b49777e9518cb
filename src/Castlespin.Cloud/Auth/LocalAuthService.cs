using System.Security.Cryptography;
using System.Text.Json;

namespace Castlespin.Cloud;

/// <summary>
/// Local authentication. Users and which provider accounts belong to them are kept in <c>auth-users.json</c> in the
/// data directory (in memory without one), together with the signed-in user, so an anonymous user id persists
/// across launches. Editing that map (or linking on another data directory) sets up every linking branch,
/// "the credential already belongs to another user" included. Every change is saved before it takes effect.
/// </summary>
public sealed class LocalAuthService : IAuthService
{
    public const string FileName = "auth-users.json";
    private const string IdAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    private readonly object _gate = new();
    private readonly string? _path;
    private readonly LocalSignInProviders _providers;
    private readonly Queue<(AuthOperation Op, AuthError? Error)> _injected = new();
    private State _state = new();

    private sealed class State
    {
        public string? CurrentUserId { get; set; }
        public List<StoredUser> Users { get; set; } = new();
    }

    private sealed class StoredUser
    {
        public string UserId { get; set; } = "";
        public string? Email { get; set; }
        public List<StoredAccount> Accounts { get; set; } = new();
    }

    private sealed class StoredAccount
    {
        public AuthProvider Provider { get; set; }
        public string AccountId { get; set; } = "";
    }

    private static readonly JsonSerializerOptions FileOptions = new()
    {
        WriteIndented = true,
        Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
    };

    public LocalAuthService(string? dataDirectory, LocalSignInProviders providers)
    {
        _providers = providers ?? throw new ArgumentNullException(nameof(providers));
        if (dataDirectory is null) return;
        _path = Path.Combine(dataDirectory, FileName);
        Load();
    }

    public LocalSignInProviders Providers => _providers;

    public AuthUser? CurrentUser
    {
        get
        {
            lock (_gate) return Find(_state, _state.CurrentUserId) is { } u ? ToUser(u) : null;
        }
    }

    /// <summary>The next call of the operation fails with the error (the outcome of a refusal by the service).</summary>
    public void FailNext(AuthOperation operation, AuthError error)
    {
        lock (_gate) _injected.Enqueue((operation, error));
    }

    /// <summary>The next call of the operation is cancelled.</summary>
    public void CancelNext(AuthOperation operation)
    {
        lock (_gate) _injected.Enqueue((operation, null));
    }

    public Task<AuthUser> SignInAnonymouslyAsync() => Run(AuthOperation.SignInAnonymously, s =>
    {
        if (Find(s, s.CurrentUserId) is { Accounts.Count: 0 } current) return current;
        var user = new StoredUser { UserId = NewUserId(s) };
        s.Users.Add(user);
        s.CurrentUserId = user.UserId;
        return user;
    });

    public Task<AuthUser> SignInWithCredentialAsync(AuthCredential credential)
    {
        ArgumentNullException.ThrowIfNull(credential);
        return Run(AuthOperation.SignInWithCredential, s =>
        {
            var account = Resolve(credential);
            var user = Owner(s, credential.Provider, account.AccountId);
            if (user is null)
            {
                if (account.Email is not null && s.Users.Any(u => string.Equals(u.Email, account.Email, StringComparison.OrdinalIgnoreCase)))
                    throw new AuthException(AuthError.AccountExistsWithDifferentCredentials, "An account already exists with the same e-mail and a different sign-in.");
                user = new StoredUser { UserId = NewUserId(s), Email = account.Email };
                user.Accounts.Add(new StoredAccount { Provider = credential.Provider, AccountId = account.AccountId });
                s.Users.Add(user);
            }
            s.CurrentUserId = user.UserId;
            return user;
        });
    }

    public Task<AuthUser> LinkWithCredentialAsync(AuthCredential credential)
    {
        ArgumentNullException.ThrowIfNull(credential);
        return Run(AuthOperation.Link, s =>
        {
            var user = Find(s, s.CurrentUserId) ?? throw new AuthException(AuthError.NoSignedInUser, "Nobody is signed in.");
            var account = Resolve(credential);
            var owner = Owner(s, credential.Provider, account.AccountId);
            if (owner is not null && owner != user)
                throw new AuthException(AuthError.CredentialAlreadyInUse, "This credential is already associated with a different user account.");
            if (owner == user || user.Accounts.Any(a => a.Provider == credential.Provider))
                throw new AuthException(AuthError.ProviderAlreadyLinked, $"The user already has a {credential.Provider} account linked.");
            if (account.Email is not null && s.Users.Any(u => u != user && string.Equals(u.Email, account.Email, StringComparison.OrdinalIgnoreCase)))
                throw new AuthException(AuthError.AccountExistsWithDifferentCredentials, "An account already exists with the same e-mail and a different sign-in.");
            user.Accounts.Add(new StoredAccount { Provider = credential.Provider, AccountId = account.AccountId });
            user.Email ??= account.Email;
            return user;
        });
    }

    public void SignOut()
    {
        lock (_gate)
        {
            if (_state.CurrentUserId is null) return;
            var next = Copy(_state);
            next.CurrentUserId = null;
            try
            {
                Save(next);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Signed out for this run only: {FileName} could not be written ({e.Message}).");
            }
            _state = next;
        }
    }

    public Task DeleteUserAsync() => Run(AuthOperation.Delete, s =>
    {
        var user = Find(s, s.CurrentUserId) ?? throw new AuthException(AuthError.NoSignedInUser, "Nobody is signed in.");
        s.Users.Remove(user);
        s.CurrentUserId = null;
        return user;
    });

    /// <summary>Runs one call off the caller's thread on a copy of the state, saves it, then makes it current.</summary>
    private Task<AuthUser> Run(AuthOperation operation, Func<State, StoredUser> change)
    {
        var tcs = new TaskCompletionSource<AuthUser>(TaskCreationOptions.RunContinuationsAsynchronously);
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try
            {
                lock (_gate)
                {
                    if (TakeInjected(operation) is { } injected)
                    {
                        if (injected.Error is null) tcs.TrySetCanceled();
                        else tcs.TrySetException(new AuthException(injected.Error.Value, $"{operation} was refused ({injected.Error.Value})."));
                        return;
                    }
                    var next = Copy(_state);
                    var user = change(next);
                    try
                    {
                        Save(next);
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                    {
                        throw new AuthException(AuthError.Failure, $"{FileName} could not be written: {e.Message}");
                    }
                    _state = next;
                    tcs.TrySetResult(ToUser(user));
                }
            }
            catch (Exception e)
            {
                tcs.TrySetException(e);
            }
        });
        return tcs.Task;
    }

    private (AuthOperation Op, AuthError? Error)? TakeInjected(AuthOperation operation)
    {
        int n = _injected.Count;
        (AuthOperation, AuthError?)? found = null;
        for (int i = 0; i < n; i++)
        {
            var item = _injected.Dequeue();
            if (found is null && item.Op == operation) found = item;
            else _injected.Enqueue(item);
        }
        return found;
    }

    private ProviderAccount Resolve(AuthCredential credential)
        => _providers.TryResolve(credential, out var account) ? account
            : throw new AuthException(AuthError.InvalidCredential, $"The {credential.Provider} credential is not valid.");

    private static StoredUser? Find(State s, string? userId) => userId is null ? null : s.Users.Find(u => u.UserId == userId);

    private static StoredUser? Owner(State s, AuthProvider provider, string accountId)
        => s.Users.Find(u => u.Accounts.Any(a => a.Provider == provider && a.AccountId == accountId));

    private static AuthUser ToUser(StoredUser u)
        => new(u.UserId, u.Email, u.Accounts.Count == 0, u.Accounts.Select(a => a.Provider).ToArray());

    private static string NewUserId(State s)
    {
        while (true)
        {
            var id = RandomNumberGenerator.GetString(IdAlphabet, 28);
            if (Find(s, id) is null) return id;
        }
    }

    private static State Copy(State s) => new()
    {
        CurrentUserId = s.CurrentUserId,
        Users = s.Users.Select(u => new StoredUser
        {
            UserId = u.UserId,
            Email = u.Email,
            Accounts = u.Accounts.Select(a => new StoredAccount { Provider = a.Provider, AccountId = a.AccountId }).ToList(),
        }).ToList(),
    };

    private void Save(State s)
    {
        if (_path is null) return;
        AtomicFile.WriteAllText(_path, JsonSerializer.Serialize(s, FileOptions));
    }

    private void Load()
    {
        if (!File.Exists(_path)) return;
        try
        {
            var loaded = JsonSerializer.Deserialize<State>(GameJson.ReadDocumentFile(_path!, "The user file"), FileOptions) ?? new State();
            // the reader fills what the text holds, nulls included: a file whose lists are not whole is not ours
            if (loaded.Users is null || loaded.Users.Exists(u => u is null || u.Accounts is null || u.Accounts.Contains(null!)))
                throw new JsonException("the user list or an account list is missing or holds null");
            loaded.Users.RemoveAll(u => string.IsNullOrEmpty(u.UserId) || !DatabasePath.IsValidKey(u.UserId));
            if (Find(loaded, loaded.CurrentUserId) is null) loaded.CurrentUserId = null;
            _state = loaded;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // kept beside it, so the user ids in it are not lost
            var moved = AtomicFile.MoveAside(_path!);
            Log.Warning($"{FileName} could not be read ({e.GetType().Name}: {e.Message}); "
                + (moved is null ? "it could not be moved aside" : $"it was moved to {Path.GetFileName(moved)}") + " and nobody is signed in.");
        }
    }
}
