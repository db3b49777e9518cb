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

    public static int Run(HostOptions options)
    {
        GameLoop.Reset();
        if (options.Seed is { } seed) GameRandom.Seed(seed);
        if (options.Now is { } now) Clock.Provider = new EngineClock(now);
        // a run started from a given document never writes over the player's own saves
        string dataDir = options.DataDir
            ?? (options.SaveFile != null ? Directory.CreateTempSubdirectory("castlespin-save-").FullName : DefaultDataDirectory());
        options = options with { DataDir = dataDir };
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"cannot use the data directory '{dataDir}': {e.Message}");
            return 1;
        }
        AppInfo.DataDirectory = dataDir;
        if (options.Language != null && !Terms.TrySetLanguage(options.Language))
        {
            Console.Error.WriteLine($"unknown language '{options.Language}' (use ko or en)");
            return 1;
        }
        // device settings (volumes, display switches) live beside the other files of this run
        KeyValueStore.Open(Path.Combine(dataDir, "device-settings.json"));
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
        using var host = new DesktopHost(options);
        host.Open();
        Scenes.Load(scene);
        int code = host.Run();
        KeyValueStore.Save();
        return code;
    }

    /// <summary>The per-user folder for the game's files when --data-dir is not given.</summary>
    public static string DefaultDataDirectory()
        => Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Castlespin");

    /// <summary>The options of this run, for the game layer once it reads them (language, data directory, save).</summary>
    public static HostOptions Current { get; private set; } = new();
}
