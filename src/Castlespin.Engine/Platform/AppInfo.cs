namespace Castlespin.Engine.Platform;

/// <summary>
/// The application as the device sees it: version, quitting, links, the device id, the clipboard, the review flow.
/// What the platform does is the installed <see cref="Device"/> (a <see cref="HeadlessDevice"/> unless the host
/// installs its own). Every engine reset restores the defaults, so hosts configure this after it.
/// </summary>
public static class AppInfo
{
    public const string DefaultVersion = "1.0.0";
    private const string DeviceIdFile = "device-id";

    private static readonly object _gate = new();
    private static readonly List<string> _links = new();
    private static string? _deviceId;

    static AppInfo() => GameLoop.ResetHandlers += ResetState;

    public static string Version { get; set; } = DefaultVersion;

    /// <summary>Where device files are kept (the device id); null headless.</summary>
    public static string? DataDirectory
    {
        get;
        set
        {
            field = value;
            lock (_gate) _deviceId = null;
        }
    }

    /// <summary>Set once <see cref="Quit"/> was called.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Raised by <see cref="Quit"/>; the host runs the quit hooks and closes.</summary>
    public static event Action? Quitting;

    /// <summary>The platform's side: clipboard, links, review flow. Never null.</summary>
    public static IDevice Device
    {
        get;
        set => field = value ?? throw new ArgumentNullException(nameof(value));
    } = new HeadlessDevice();

    /// <summary>Links accepted so far, oldest first.</summary>
    public static IReadOnlyList<string> OpenedLinks
    {
        get { lock (_gate) return _links.ToArray(); }
    }

    public static string? LastOpenedLink
    {
        get { lock (_gate) return _links.Count == 0 ? null : _links[^1]; }
    }

    /// <summary>The device's model name.</summary>
    public static string DeviceModel => Device.Model;

    /// <summary>The operating system's description text.</summary>
    public static string OperatingSystem => Device.OperatingSystem;

    /// <summary>The game may post notifications (always on the desktop).</summary>
    public static bool NotificationPermissionGranted => Device.NotificationPermissionGranted;

    public static string Clipboard
    {
        get => Device.ReadClipboard() ?? "";
        set => Device.WriteClipboard(value ?? "");
    }

    public static void Quit()
    {
        QuitRequested = true;
        Quitting?.Invoke();
    }

    /// <summary>Hands a web or mail link to the host. Only http, https and mailto links are passed on, since the host
    /// gives them to the system shell; anything else is refused with a warning.</summary>
    public static bool OpenLink(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeMailto))
        {
            Log.Warning($"Refused to open link \"{url}\": only http, https and mailto links are opened.");
            return false;
        }
        lock (_gate) _links.Add(url);
        Device.OpenLink(url);
        return true;
    }

    /// <summary>First step of the store's review flow: ask for it.</summary>
    public static Task<ReviewRequest> RequestReviewFlowAsync() => Device.RequestReviewFlowAsync();

    /// <summary>Second step: show the flow a granted request handed out.</summary>
    public static Task<ReviewError> LaunchReviewFlowAsync(ReviewInfo info) => Device.LaunchReviewFlowAsync(info);

    /// <summary>Nothing to release: art is generated once at start-up.</summary>
    public static void ReleaseUnusedAssets() { }

    /// <summary>Switches the device's screen sleep time-out on or off.</summary>
    public static void SetScreenSleep(bool allowed) => Device.SetScreenSleep(allowed);

    /// <summary>This device's id: made once and kept in the data directory; a fresh one per run headless.</summary>
    public static string DeviceId
    {
        get
        {
            lock (_gate) return _deviceId ??= LoadOrCreateDeviceId();
        }
    }

    /// <summary>Uses the given id for this run only (tests, tools); nothing is written.</summary>
    public static void UseDeviceId(string id)
    {
        if (!IsValidDeviceId(id)) throw new ArgumentException($"\"{id}\" is not a usable device id.", nameof(id));
        lock (_gate) _deviceId = id;
    }

    private static string LoadOrCreateDeviceId()
    {
        var dir = DataDirectory;
        var fresh = Guid.NewGuid().ToString("N");
        if (string.IsNullOrEmpty(dir)) return fresh;
        var path = Path.Combine(dir, DeviceIdFile);
        try
        {
            if (File.Exists(path))
            {
                var kept = File.ReadAllText(path).Trim();
                if (IsValidDeviceId(kept)) return kept;
                Log.Warning($"Device id file {path} is unusable; making a new id.");
                AtomicFile.MoveAside(path);
            }
            AtomicFile.WriteAllText(path, fresh);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep the device id in {path}: {e.Message}; using one for this run.");
        }
        return fresh;
    }

    private static bool IsValidDeviceId(string? id)
    {
        if (string.IsNullOrEmpty(id) || id.Length > 64) return false;
        foreach (var c in id)
            if (!char.IsAsciiLetterOrDigit(c) && c != '-') return false;
        return true;
    }

    private static void ResetState()
    {
        Version = DefaultVersion;
        DataDirectory = null;
        QuitRequested = false;
        Quitting = null;
        Device = new HeadlessDevice();
        lock (_gate)
        {
            _links.Clear();
            _deviceId = null;
        }
    }
}
