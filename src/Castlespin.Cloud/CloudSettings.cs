using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Castlespin.Cloud;

/// <summary>
/// Addresses and identifiers of the services: read from <c>settings.json</c> in the data directory, then from
/// environment variables <c>CASTLESPIN_*</c> (which win). Secrets are never logged or shown: <see cref="ToString"/>
/// and <see cref="Describe"/> say only whether they are set.
/// </summary>
public sealed class CloudSettings
{
    public const string FileName = "settings.json";
    public const string EnvironmentPrefix = "CASTLESPIN_";

    /// <summary>Where the database file, sign-in state and service logs live; null keeps everything in memory
    /// where that is possible (the database always needs a file).</summary>
    public string? DataDirectory { get; set; }

    /// <summary>The database file, relative to the data directory unless rooted.</summary>
    public string DatabaseFile { get; set; } = "cloud.db";

    /// <summary>The hosted database's address, for a later hosted client; the embedded one does not use it.</summary>
    public string? DatabaseUrl { get; set; }

    /// <summary>The server-time endpoint; none: the device clock.</summary>
    public string? ServerTimeUrl { get; set; }

    /// <summary>Store purchases are confirmed by a sandbox instead of answered "unavailable".</summary>
    public bool StoreSandbox { get; set; }

    public string? AdUnitId { get; set; }
    public string? AdSdkKey { get; set; }
    public string? AttributionAppId { get; set; }
    public string? AttributionDevKey { get; set; }
    public string? GoogleWebClientId { get; set; }
    public string? StorePageUrl { get; set; }
    public string? PrivacyPolicyUrl { get; set; }
    public string? TermsOfServiceUrl { get; set; }
    public string? SupportMail { get; set; }

    /// <summary>The application's store id (the attribution service's app id names the same listing).</summary>
    public string? StoreId { get; set; }

    /// <summary>The desktop's loss key (F9) switches a simulated network loss; off unless set.</summary>
    public bool SimulateNetworkLoss { get; set; }

    /// <summary>What could not be used while loading (names only, never values).</summary>
    public IReadOnlyList<string> Problems => _problems;

    private readonly List<string> _problems = new();

    public string? DatabasePath => Path.IsPathRooted(DatabaseFile) ? DatabaseFile
        : DataDirectory is null ? null : Path.Combine(DataDirectory, DatabaseFile);

    private enum Shown { Plain, Secret, Address }

    private sealed record Entry(string Name, Shown Shown, Func<CloudSettings, string?> Get, Action<CloudSettings, string> Set);

    private static readonly Entry[] Entries =
    [
        new(nameof(DatabaseFile), Shown.Plain, s => s.DatabaseFile, (s, v) => s.DatabaseFile = v),
        new(nameof(DatabaseUrl), Shown.Address, s => s.DatabaseUrl, (s, v) => s.DatabaseUrl = v),
        new(nameof(ServerTimeUrl), Shown.Address, s => s.ServerTimeUrl, (s, v) => s.ServerTimeUrl = v),
        new(nameof(StoreSandbox), Shown.Plain, s => s.StoreSandbox ? "true" : "false", (s, v) => s.StoreSandbox = ParseBool(v)),
        new(nameof(AdUnitId), Shown.Plain, s => s.AdUnitId, (s, v) => s.AdUnitId = v),
        new(nameof(AdSdkKey), Shown.Secret, s => s.AdSdkKey, (s, v) => s.AdSdkKey = v),
        new(nameof(AttributionAppId), Shown.Plain, s => s.AttributionAppId, (s, v) => s.AttributionAppId = v),
        new(nameof(AttributionDevKey), Shown.Secret, s => s.AttributionDevKey, (s, v) => s.AttributionDevKey = v),
        new(nameof(GoogleWebClientId), Shown.Plain, s => s.GoogleWebClientId, (s, v) => s.GoogleWebClientId = v),
        new(nameof(StorePageUrl), Shown.Address, s => s.StorePageUrl, (s, v) => s.StorePageUrl = v),
        new(nameof(PrivacyPolicyUrl), Shown.Address, s => s.PrivacyPolicyUrl, (s, v) => s.PrivacyPolicyUrl = v),
        new(nameof(TermsOfServiceUrl), Shown.Address, s => s.TermsOfServiceUrl, (s, v) => s.TermsOfServiceUrl = v),
        new(nameof(SupportMail), Shown.Plain, s => s.SupportMail, (s, v) => s.SupportMail = v),
        new(nameof(StoreId), Shown.Plain, s => s.StoreId, (s, v) => s.StoreId = v),
        new(nameof(SimulateNetworkLoss), Shown.Plain, s => s.SimulateNetworkLoss ? "true" : "false", (s, v) => s.SimulateNetworkLoss = ParseBool(v)),
    ];

    /// <summary>The settings of the data directory and the process environment.</summary>
    public static CloudSettings Load(string? dataDirectory) => Load(dataDirectory, ReadEnvironment());

    /// <summary>The same with the environment given (tests).</summary>
    public static CloudSettings Load(string? dataDirectory, IReadOnlyDictionary<string, string?> environment)
    {
        var s = new CloudSettings { DataDirectory = dataDirectory };
        if (dataDirectory is not null) s.ReadFile(Path.Combine(dataDirectory, FileName));
        foreach (var e in Entries)
        {
            if (environment.TryGetValue(EnvironmentName(e.Name), out var value) && value is not null)
                s.Apply(e, value, "environment");
        }
        // other layers may keep their own keys in the same file: an unknown name is only noted
        foreach (var p in s._problems)
            if (p.Contains("unknown setting", StringComparison.Ordinal)) Log.Info($"Settings: {p}");
            else Log.Warning($"Settings: {p}");
        return s;
    }

    /// <summary>"ServerTimeUrl" → "CASTLESPIN_SERVER_TIME_URL".</summary>
    public static string EnvironmentName(string settingName)
    {
        var sb = new StringBuilder(EnvironmentPrefix);
        for (int i = 0; i < settingName.Length; i++)
        {
            char c = settingName[i];
            if (i > 0 && char.IsUpper(c)) sb.Append('_');
            sb.Append(char.ToUpperInvariant(c));
        }
        return sb.ToString();
    }

    private static Dictionary<string, string?> ReadEnvironment()
    {
        var env = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (System.Collections.DictionaryEntry e in Environment.GetEnvironmentVariables())
            if (e.Key is string k && k.StartsWith(EnvironmentPrefix, StringComparison.Ordinal)) env[k] = e.Value as string;
        return env;
    }

    private void ReadFile(string path)
    {
        if (!File.Exists(path)) return;
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(GameJson.ReadDocumentFile(path, "The settings file"), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // the file is the player's: leave it as it is and run on the defaults
            _problems.Add($"{FileName} could not be read ({e.GetType().Name}); using defaults.");
            return;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                _problems.Add($"{FileName} is not a JSON object; using defaults.");
                return;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                var entry = Array.Find(Entries, e => string.Equals(e.Name, p.Name, StringComparison.OrdinalIgnoreCase));
                if (entry is null)
                {
                    _problems.Add($"{FileName}: unknown setting \"{p.Name}\" ignored.");
                    continue;
                }
                string? text = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString(),
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    JsonValueKind.Number => p.Value.GetRawText(),
                    JsonValueKind.Null => null,
                    _ => null,
                };
                if (text is null)
                {
                    if (p.Value.ValueKind != JsonValueKind.Null) _problems.Add($"{FileName}: \"{entry.Name}\" must be text; ignored.");
                    continue;
                }
                Apply(entry, text, FileName);
            }
        }
    }

    private void Apply(Entry entry, string value, string source)
    {
        try
        {
            entry.Set(this, value.Trim());
        }
        catch (FormatException)
        {
            _problems.Add($"{source}: \"{entry.Name}\" has an unusable value; ignored.");
        }
    }

    private static bool ParseBool(string v) => v.ToLowerInvariant() switch
    {
        "true" or "1" or "yes" or "on" => true,
        "false" or "0" or "no" or "off" or "" => false,
        _ => throw new FormatException(),
    };

    /// <summary>One line per setting, secrets shown only as set or not set, and addresses without the user name,
    /// password or <c>auth=</c> token they may carry.</summary>
    public IReadOnlyList<string> Describe()
    {
        var lines = new List<string> { $"DataDirectory = {DataDirectory ?? "(none)"}" };
        foreach (var e in Entries)
        {
            var v = e.Get(this);
            var shown = string.IsNullOrEmpty(v) && e.Shown != Shown.Plain ? "(not set)"
                : e.Shown switch
                {
                    Shown.Secret => "(set)",
                    Shown.Address => WithoutSecrets(v!),
                    _ => v ?? "(not set)",
                };
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{e.Name} = {shown}"));
        }
        return lines;
    }

    private const string Hidden = "***";

    /// <summary>An address as it may be shown: user information and the value of an <c>auth</c> query parameter
    /// replaced; text that is not an address is not shown at all, since it cannot be told apart.</summary>
    public static string WithoutSecrets(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.IsFile || string.IsNullOrEmpty(uri.Host))
            return "(set; not an address)";
        var sb = new StringBuilder(uri.Scheme).Append("://");
        if (uri.UserInfo.Length > 0) sb.Append(Hidden).Append('@');
        sb.Append(uri.IsDefaultPort ? uri.Host : $"{uri.Host}:{uri.Port}").Append(uri.AbsolutePath);
        if (uri.Query.Length > 1)
        {
            var parts = uri.Query[1..].Split('&');
            for (int i = 0; i < parts.Length; i++)
            {
                int eq = parts[i].IndexOf('=');
                var name = Uri.UnescapeDataString(eq < 0 ? parts[i] : parts[i][..eq]);
                if (string.Equals(name, "auth", StringComparison.OrdinalIgnoreCase)) parts[i] = $"{parts[i][..(eq < 0 ? parts[i].Length : eq)]}={Hidden}";
            }
            sb.Append('?').Append(string.Join('&', parts));
        }
        return sb.Append(uri.Fragment).ToString();
    }

    public override string ToString() => string.Join("; ", Describe());
}
