using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Castlespin.Cloud;

/// <summary>
/// Local authentication. The users and which provider accounts belong to them are a table of the database file, so
/// two data directories on one file are two devices of one service: a provider account linked on one signs in as
/// the same user on the other. The signed-in user is this device's own, kept in <c>auth-session.json</c> of the data
/// directory, so an anonymous user id persists across launches. Without a database file the users live in memory.
/// Every change is stored before it takes effect; no token is ever stored or logged.
/// </summary>
public sealed class LocalAuthService : IAuthService
{
    /// <summary>The signed-in user of this data directory.</summary>
    public const string SessionFileName = "auth-session.json";
    /// <summary>Where earlier builds kept users and session alike; carried into the table once.</summary>
    public const string LegacyFileName = "auth-users.json";
    private const string IdAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    private readonly object _gate = new();
    private readonly string? _sessionPath;
    private readonly UserTable _table;
    private readonly LocalSignInProviders _providers;
    private readonly Queue<(AuthOperation Op, AuthError? Error)> _injected = new();
    private readonly HashSet<string> _warnedRows = new(StringComparer.Ordinal);
    private string? _currentId;
    private AuthUser? _current;

    private sealed class Session
    {
        public string? CurrentUserId { get; set; }
    }

    private sealed class LegacyFile
    {
        public string? CurrentUserId { get; set; }
        public List<LegacyUser> Users { get; set; } = new();
    }

    private sealed class LegacyUser
    {
        public string UserId { get; set; } = "";
        public string? Email { get; set; }
        public List<StoredAccount> Accounts { get; set; } = new();
    }

    /// <summary>One row's record: the user id is the row's key.</summary>
    private sealed class StoredUser
    {
        [System.Text.Json.Serialization.JsonIgnore]
        public string UserId { get; set; } = "";
        public string? Email { get; set; }
        public List<StoredAccount> Accounts { get; set; } = new();
    }

    private sealed class StoredAccount
    {
        public AuthProvider Provider { get; set; }
        public string AccountId { get; set; } = "";
    }

    /// <summary>The users as one change sees them: the rows that parse, and every id taken (unreadable rows too).</summary>
    private sealed class State
    {
        public string? CurrentUserId;
        public List<StoredUser> Users = new();
        public HashSet<string> TakenIds = new(StringComparer.Ordinal);
    }

    private static readonly JsonSerializerOptions FileOptions = new()
    {
        WriteIndented = true,
        Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
    };

    private static readonly JsonSerializerOptions RowOptions = new()
    {
        Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <param name="dataDirectory">Keeps this device's signed-in user; none: kept for this run only.</param>
    /// <param name="databaseFile">The database file whose table holds the users; none: users in memory.</param>
    public LocalAuthService(string? dataDirectory, string? databaseFile, LocalSignInProviders providers)
    {
        _providers = providers ?? throw new ArgumentNullException(nameof(providers));
        _table = databaseFile is null ? new MemoryUserTable() : new SqliteUserTable(databaseFile);
        if (dataDirectory is null) return;
        _sessionPath = Path.Combine(dataDirectory, SessionFileName);
        _currentId = ReadSession();
        CarryLegacyFile(Path.Combine(dataDirectory, LegacyFileName));
        try
        {
            _current = _table.Change(rows => Parse(rows, _currentId).Users.Find(u => u.UserId == _currentId) is { } u ? ToUser(u) : null);
        }
        catch (Exception e) when (IsTableFailure(e))
        {
            // the remembered id stays: the next sign-in reads the table again and finds the user
            Log.Warning($"The users could not be read ({e.Message}); nobody is signed in until the next sign-in.");
        }
    }

    public LocalSignInProviders Providers => _providers;

    /// <summary>As the last operation left it, as a hosted service's cached user is.</summary>
    public AuthUser? CurrentUser
    {
        get
        {
            lock (_gate) return _current;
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
            if (_currentId is null && _current is null) return;
            try
            {
                SaveSession(null);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Signed out for this run only: {SessionFileName} could not be written ({e.Message}).");
            }
            _currentId = null;
            _current = null;
        }
    }

    public Task DeleteUserAsync() => Run(AuthOperation.Delete, s =>
    {
        var user = Find(s, s.CurrentUserId) ?? throw new AuthException(AuthError.NoSignedInUser, "Nobody is signed in.");
        s.Users.Remove(user);
        s.CurrentUserId = null;
        return user;
    }, signedInAfter: false);

    /// <summary>Runs one call off the caller's thread: reads the table, changes a copy, writes the rows it changed
    /// and this device's session, then makes the result current.</summary>
    private Task<AuthUser> Run(AuthOperation operation, Func<State, StoredUser> change, bool signedInAfter = true)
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
                    (StoredUser User, string? CurrentId) done;
                    try
                    {
                        done = _table.Change(rows =>
                        {
                            var state = Parse(rows, _currentId);
                            var before = state.Users.ToDictionary(u => u.UserId, Record, StringComparer.Ordinal);
                            var user = change(state);
                            foreach (var id in before.Keys)
                                if (Find(state, id) is null) rows.Deletes.Add(id);
                            foreach (var u in state.Users)
                            {
                                var text = Record(u);
                                if (!before.TryGetValue(u.UserId, out var old) || old != text) rows.Upserts[u.UserId] = text;
                            }
                            return (user, state.CurrentUserId);
                        });
                    }
                    catch (Exception e) when (IsTableFailure(e))
                    {
                        throw new AuthException(AuthError.Failure, $"The users could not be stored: {e.Message}");
                    }
                    if (done.CurrentId != _currentId)
                    {
                        try
                        {
                            SaveSession(done.CurrentId);
                        }
                        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                        {
                            throw new AuthException(AuthError.Failure, $"{SessionFileName} could not be written: {e.Message}");
                        }
                    }
                    _currentId = done.CurrentId;
                    var result = ToUser(done.User);
                    _current = signedInAfter ? result : null;
                    tcs.TrySetResult(result);
                }
            }
            catch (Exception e)
            {
                tcs.TrySetException(e);
            }
        });
        return tcs.Task;
    }

    private static bool IsTableFailure(Exception e) => e is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException;

    /// <summary>The rows that parse; one that does not is skipped with a warning (once) and left as it is.</summary>
    private State Parse(UserRows rows, string? currentId)
    {
        var state = new State { CurrentUserId = currentId };
        foreach (var (id, text) in rows.Rows)
        {
            state.TakenIds.Add(id);
            StoredUser? user = null;
            string? problem = null;
            try
            {
                user = JsonSerializer.Deserialize<StoredUser>(text, RowOptions);
                if (user is null || user.Accounts is null || user.Accounts.Exists(a => a is null || string.IsNullOrEmpty(a.AccountId) || !Enum.IsDefined(a.Provider)))
                    problem = "its account list is missing or holds an empty entry";
                else if (!DatabasePath.IsValidKey(id)) problem = "its user id is not a database key";
            }
            catch (JsonException e)
            {
                problem = e.Message;
            }
            if (problem is not null)
            {
                if (_warnedRows.Add(id + "\n" + text)) Log.Warning($"The stored user {id} cannot be read and is left as it is: {problem}");
                continue;
            }
            user!.UserId = id;
            state.Users.Add(user);
        }
        return state;
    }

    private static string Record(StoredUser u) => JsonSerializer.Serialize(u, RowOptions);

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
            if (!s.TakenIds.Contains(id) && Find(s, id) is null) return id;
        }
    }

    // ---------- this device's session ----------

    private void SaveSession(string? currentId)
    {
        if (_sessionPath is null) return;
        AtomicFile.WriteAllText(_sessionPath, JsonSerializer.Serialize(new Session { CurrentUserId = currentId }, FileOptions));
    }

    private string? ReadSession()
    {
        if (!File.Exists(_sessionPath)) return null;
        try
        {
            var id = JsonSerializer.Deserialize<Session>(GameJson.ReadDocumentFile(_sessionPath!, "The session file"), FileOptions)?.CurrentUserId;
            if (id is not null && !DatabasePath.IsValidKey(id)) throw new JsonException("the signed-in user id is not a database key");
            return id;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            MoveAside(_sessionPath!, e);
            return null;
        }
    }

    private static void MoveAside(string path, Exception e)
    {
        var moved = AtomicFile.MoveAside(path);
        Log.Warning($"{Path.GetFileName(path)} could not be read ({e.GetType().Name}: {e.Message}); "
            + (moved is null ? "it could not be moved aside" : $"it was moved to {Path.GetFileName(moved)}") + " and nobody is signed in.");
    }

    /// <summary>An earlier build's user file: its users go into the table (an id the table has already is left as
    /// the table has it, a provider account someone there owns stays with them), its signed-in user becomes this
    /// device's unless the device already has one, and the file is renamed so this happens once.</summary>
    private void CarryLegacyFile(string path)
    {
        if (!File.Exists(path)) return;
        LegacyFile legacy;
        try
        {
            legacy = JsonSerializer.Deserialize<LegacyFile>(GameJson.ReadDocumentFile(path, "The user file"), FileOptions) ?? new LegacyFile();
            // the reader fills what the text holds, nulls included: a file whose lists are not whole is not ours
            if (legacy.Users is null || legacy.Users.Exists(u => u is null || u.Accounts is null || u.Accounts.Contains(null!)))
                throw new JsonException("the user list or an account list is missing or holds null");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            MoveAside(path, e);
            return;
        }
        legacy.Users.RemoveAll(u => string.IsNullOrEmpty(u.UserId) || !DatabasePath.IsValidKey(u.UserId));
        try
        {
            int dropped = _table.Change(rows =>
            {
                var state = Parse(rows, null);
                int lost = 0;
                foreach (var old in legacy.Users)
                {
                    if (state.TakenIds.Contains(old.UserId)) continue;
                    var user = new StoredUser { UserId = old.UserId, Email = old.Email };
                    foreach (var a in old.Accounts)
                    {
                        if (Owner(state, a.Provider, a.AccountId) is not null || string.IsNullOrEmpty(a.AccountId)) lost++;
                        else user.Accounts.Add(new StoredAccount { Provider = a.Provider, AccountId = a.AccountId });
                    }
                    state.Users.Add(user);
                    state.TakenIds.Add(user.UserId);
                    rows.Upserts[user.UserId] = Record(user);
                }
                return lost;
            });
            if (dropped > 0) Log.Warning($"{LegacyFileName}: {dropped} provider accounts already belonged to other users and stayed with them.");
            if (_currentId is null && legacy.CurrentUserId is { } id && legacy.Users.Exists(u => u.UserId == id))
            {
                SaveSession(id);
                _currentId = id;
            }
            File.Move(path, path + ".carried", overwrite: true);
            Log.Info($"{LegacyFileName}: {legacy.Users.Count} users carried into the database file.");
        }
        catch (Exception e) when (IsTableFailure(e))
        {
            // the file stays for the next launch; this run signs in as its user if the table comes back
            _currentId ??= legacy.CurrentUserId;
            Log.Warning($"{LegacyFileName} could not be carried into the database file yet: {e.Message}");
        }
    }
}
