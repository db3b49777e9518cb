using Castlespin.Cloud;
using Castlespin.Desktop.Showcase;
using Castlespin.Engine.Objects;
using Castlespin.Engine.Platform;
using Castlespin.Engine.Random;
using Castlespin.Engine.Scenes;
using Castlespin.Engine.Text;

namespace Castlespin.Desktop.Host;

/// <summary>Starts the engine with the options, opens the window and runs the first scene.</summary>
public static class Launch
{
    /// <summary>Scene opened when none is named and the game has none of its own yet.</summary>
    public const string DefaultScene = ShowcaseScene.Name;

    /// <summary>The log kept in the data directory, beside the files it speaks of.</summary>
    public const string LogFileName = "castlespin.log";

    /// <summary>Exit code when another running game holds the data directory.</summary>
    public const int DirectoryInUseExitCode = 3;

    public static int Run(HostOptions options)
    {
        GameLoop.Reset();
        if (options.Seed is { } seed) GameRandom.Seed(seed);
        if (options.Now is { } now) Clock.Provider = new EngineClock(now);
        // a run started from a given document never writes over the player's own saves, and a counted run (tests,
        // screenshots) never touches them at all; both get a fresh directory of their own
        bool ownDirectory = options.DataDir == null && (options.SaveFile != null || options.Frames != null);
        string dataDir = options.DataDir
            ?? (ownDirectory ? Directory.CreateTempSubdirectory("castlespin-run-").FullName : DefaultDataDirectory());
        options = options with { DataDir = dataDir };
        DataDirectoryLock? held;
        try
        {
            held = DataDirectoryLock.TryAcquire(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"cannot use the data directory '{dataDir}': {e.Message}");
            return 1;
        }
        if (held is null)
        {
            Console.Error.WriteLine($"Castlespin is already running with the data directory '{dataDir}'. Close that game first, or start this one with another --data-dir.");
            return DirectoryInUseExitCode;
        }
        try
        {
            return RunHeld(options, dataDir);
        }
        finally
        {
            Log.CloseFile();
            held.Dispose();
            // a run in a directory of its own leaves nothing behind
            if (ownDirectory) TryDeleteDirectory(dataDir);
        }
    }

    private static int RunHeld(HostOptions options, string dataDir)
    {
        try
        {
            Log.OpenFile(Path.Combine(dataDir, LogFileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No log file in {dataDir}: {e.Message}");
        }
        // writes cut short by a kill of an earlier run; nobody else can be writing here while we hold the directory
        AtomicFile.RemoveLeftovers(dataDir);
        AppInfo.DataDirectory = dataDir;
        if (options.Language != null && !Terms.TrySetLanguage(options.Language))
        {
            Console.Error.WriteLine($"unknown language '{options.Language}' (use one of ko, en, ja, zh-CN, zh-TW, fr, es, pt, it, ru, vi, id, ms)");
            return 1;
        }
        // device settings (volumes, display switches) live beside the other files of this run
        KeyValueStore.Open(Path.Combine(dataDir, "device-settings.json"));
        // the language chosen in the game last time, unless one is asked for
        if (options.Language == null) Castlespin.Game.LobbyLanguages.ApplyRemembered();
        LinkOpener.Enabled = options.Frames == null && options.BenchSprites == null && !options.ReportClicks;
        Current = options;

        Castlespin.Game.GameScenes.Register();
        Castlespin.Game.BootOptions.SaveFile = options.SaveFile;
        ShowcaseScene.Register(options);
        string scene = options.Scene ?? (Scenes.IsRegistered("Title") ? "Title" : DefaultScene);
        if (options.BenchSprites is { } sprites)
        {
            BenchScene.Register(sprites, options.BenchLabels, options.BenchParticles);
            scene = BenchScene.Name;
        }
        if (!Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"no scene named '{scene}'");
            return 1;
        }
        if (options.BackupUpload is { } upload)
        {
            // checked whole before the database file is even opened: a bad file writes nothing
            if (ReadBackup(upload) is not { } usersJson) return 2;
            Castlespin.Game.BackUpScene.Register(usersJson);
            scene = Castlespin.Game.BackUpScene.Name;
        }
        using var cloud = OpenCloud(dataDir, out var refused);
        if (refused is null && options.SaveFile is { } save) refused = SeedSave(cloud!, save);
        if (refused is not null)
        {
            Console.Error.WriteLine(refused);
            return 2;
        }
        PlatformSetup.Install(dataDir);
        using var host = new DesktopHost(options);
        host.Open();
        Scenes.Load(scene);
        int code = host.Run();
        KeyValueStore.Save();
        return code;
    }

    /// <summary>The database file of the data directory, pumped once a frame; the quit waits for its writes and
    /// the steps after them. Null, with the reason, when the settings cannot be used.</summary>
    private static SqliteRealtimeDatabase? OpenCloud(string dataDir, out string? refused)
    {
        var settings = CloudSettings.Load(dataDir);
        refused = null;
        if (settings.DatabasePath is not { } file)
        {
            refused = "no database file is set";
            return null;
        }
        var db = new SqliteRealtimeDatabase(file, AppInfo.Version);
        Castlespin.Game.CloudServices.Database = db;
        Castlespin.Game.CloudServices.Settings = settings;
        // the users sit in the database file, so data directories sharing it are devices of one service
        Castlespin.Game.CloudServices.Auth = new LocalAuthService(dataDir, file, new LocalSignInProviders(dataDir));
        Castlespin.Game.CloudServices.Store = LocalStoreGateway.FromSettings(settings);
        GameLoop.AddPump(db.Poll);
        DesktopHost.QuitWorkPending = static () => Castlespin.Game.CloudServices.WorkPending;
        DesktopHost.StoreBusy = () => db.PendingOperations > 0;
        // the title signs in itself, with the provider the device remembers
        return db;
    }

    /// <summary>--backup-upload: the file's text when it is one object of user records the store takes; else null,
    /// with the reason told.</summary>
    private static string? ReadBackup(string file)
    {
        string text;
        try
        {
            // not the document reader: a file of every player's records may be larger than one document
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            Console.Error.WriteLine($"--backup-upload: the file '{file}' cannot be read: {e.Message}");
            return null;
        }
        try
        {
            Castlespin.Game.BackUp.ParseUsers(text);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"--backup-upload {file}: {e.Message}; nothing was uploaded");
            return null;
        }
        return text;
    }

    /// <summary>--save: the document goes into the store as an existing player's, the way the game tests start;
    /// null when it did, else the reason nothing was written.</summary>
    private static string? SeedSave(SqliteRealtimeDatabase db, string file)
    {
        string json;
        try
        {
            json = GameJson.ReadDocumentFile(file, $"The save file {file}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            return $"--save: {e.Message}";
        }
        string? why = null;
        var seeding = SeedAsync(json);
        // nothing else runs yet: the host may wait here for the store's worker
        while (!seeding.IsCompleted) Thread.Sleep(5);
        if (!seeding.IsCompletedSuccessfully) why = seeding.Exception?.InnerException?.Message ?? "cancelled";
        return why is null ? null : $"--save {file}: {why}";

        async Task SeedAsync(string text)
        {
            var auth = Castlespin.Game.CloudServices.Auth ?? throw new InvalidOperationException("no sign-in service");
            string uid = await Castlespin.Game.AccountMgr.PrepareGuestForSaveAsync(auth, db).ConfigureAwait(false);
            why = await Castlespin.Game.SaveSeed.SeedAsync(db, uid, text).ConfigureAwait(false);
            if (why is null) Console.WriteLine($"--save: playing as the guest user {uid}");
        }
    }

    private static void TryDeleteDirectory(string dir)
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"could not remove the run's directory '{dir}': {e.Message}");
        }
    }

    /// <summary>The per-user folder for the game's files when --data-dir is not given.</summary>
    public static string DefaultDataDirectory()
        => Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Castlespin");

    /// <summary>The options of this run, for the game layer once it reads them (language, data directory, save).</summary>
    public static HostOptions Current { get; private set; } = new();
}
