using System.Diagnostics;
using Castlespin.Desktop.Art;
using Castlespin.Desktop.Audio;
using Castlespin.Desktop.Render;
using Castlespin.Engine.Input;
using Castlespin.Engine.Objects;
using Castlespin.Engine.Platform;
using Castlespin.Engine.Time;
using Castlespin.Engine.UI;
using Raylib_cs;

namespace Castlespin.Desktop.Host;

/// <summary>
/// The window and its loop: feed input, step one engine frame, draw the live scene, present. The window's
/// framebuffer is the game's screen.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    public const int StartWidth = 450;
    public const int StartHeight = 900;
    /// <summary>Longest frame handed to the engine, so a stall (a dragged window, a breakpoint) is not one giant step.</summary>
    public const double MaxFrameTime = 0.1;

    private readonly HostOptions _options;
    private readonly InputFeed _input = new();
    private TextRenderer? _text;
    private ArtAtlas? _art;
    private AudioOutput? _audio;
    private SceneRenderer? _renderer;
    private bool _windowOpen;
    private FontMeasurer? _measurer;

    public DesktopHost(HostOptions options) => _options = options;

    public TextRenderer Text => _text ?? throw new InvalidOperationException("window not open");
    public ArtAtlas Art => _art ?? throw new InvalidOperationException("window not open");
    public SceneRenderer Renderer => _renderer ?? throw new InvalidOperationException("window not open");
    public AudioOutput Audio => _audio ?? throw new InvalidOperationException("window not open");

    /// <summary>Start-up figures: font atlas and art atlas build times.</summary>
    public string StartupReport => $"font atlases {_text?.BuildMilliseconds:0} ms ({_text?.AtlasCodepoints} glyphs), art atlas drawn beside them in {_art?.DrawMilliseconds:0} ms and labelled and mip-mapped in {_art?.FinishMilliseconds:0} ms, taken in {_art?.BuildMilliseconds:0} ms ({_art?.Count} sprites)";

    public void Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(_options.WindowWidth, _options.WindowHeight, "Castlespin");
        _windowOpen = true;
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened");
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        Raylib.SetWindowMinSize(180, 180);
        // mirrored transforms (negative scale) turn quads around; 2D drawing never wants them culled
        Rlgl.DisableBackfaceCulling();
        string fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        // the art is drawn on worker threads while the fonts are built here, and labelled and mip-mapped there once the
        // label font is loaded (while this thread uploads the other fonts); only its upload is left to this thread
        var labelFont = new TaskCompletionSource<Font?>(TaskCreationOptions.RunContinuationsAsynchronously);
        var drawing = Task.Run(async () => ArtAtlas.Finish(ArtAtlas.Draw(ArtCatalog.Build()), await labelFont.Task.ConfigureAwait(false)));
        try
        {
            _text = new TextRenderer(fonts, font => labelFont.TrySetResult(font));
            labelFont.TrySetResult(_text.LabelFont);
        }
        finally
        {
            // the worker never waits on fonts that failed; it finishes unlabelled and is dropped with the error
            labelFont.TrySetResult(null);
        }
        // joining the worker at start-up, before the first frame: the window's thread has nothing else to do
#pragma warning disable RS0030
        _art = new ArtAtlas(drawing.GetAwaiter().GetResult());
#pragma warning restore RS0030
        _audio = new AudioOutput();
        _renderer = new SceneRenderer(_art, _text, _audio);
        _measurer = new FontMeasurer(_text);
        UiText.Measurer = _measurer;
        AppInfo.Device = new DesktopDevice();
        if (_audio.Ready) AudioDevice.NotifyConfigurationChanged(false);
        Log.Info("Start-up: " + StartupReport);
    }

    /// <summary>Runs before every engine step, so a test can play the game inside the real window.</summary>
    public static Action? BeforeStep { get; set; }

    /// <summary>With --frames: the run also ends, drawn and with its screenshot, at the first frame this answers true.</summary>
    public static Func<bool>? EndWhen { get; set; }

    /// <summary>How often a window without sound tries to open the audio device again.</summary>
    public const double AudioRetrySeconds = 10;

    /// <summary>Frames run before the bench starts measuring, and frames measured.</summary>
    public const int BenchWarmup = 60, BenchFrames = 300;

    /// <summary>Runs until the window closes, or for the frame count asked for. Returns the exit code.</summary>
    public int Run()
    {
        int frames = 0;
        bool bench = _options.BenchSprites.HasValue;
        int? frameLimit = bench ? BenchWarmup + BenchFrames : _options.Frames;
        // counted runs step a fixed 1/60 s as fast as they can, unless asked to keep to real time
        bool fixedStep = frameLimit.HasValue && !_options.RealTime;
        int targetFps = -1;
        var clock = Stopwatch.StartNew();
        double last = clock.Elapsed.TotalSeconds;
        double lastAudioTry = last;
        long update = 0, draw = 0, present = 0, worst = 0, allocStart = 0;
        while (true)
        {
            if (!fixedStep && targetFps != GameTime.TargetFrameRate)
            {
                targetFps = GameTime.TargetFrameRate;
                Raylib.SetTargetFPS(targetFps);
            }
            if (Raylib.WindowShouldClose() || AppInfo.QuitRequested)
            {
                Quit();
                return 0;
            }
            double now = clock.Elapsed.TotalSeconds;
            double dt = fixedStep ? 1.0 / 60 : Math.Clamp(now - last, 0, MaxFrameTime);
            last = now;

            if (!_audio!.Ready && !frameLimit.HasValue && now - lastAudioTry >= AudioRetrySeconds)
            {
                lastAudioTry = now;
                // a device that was not there at start (a headset plugged in later): volumes are applied again
                if (_audio.TryOpen()) AudioDevice.NotifyConfigurationChanged(true);
            }

            // a counted run does not outrun the store: its frames would otherwise race the file's real latency
            if (fixedStep) WaitForStore();
            long t0 = Stopwatch.GetTimestamp();
            Screen.SetSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            _input.Feed();
            BeforeStep?.Invoke();
            GameLoop.Step(dt);
            _renderer!.PlaySounds();
            // glyphs first met last frame came from a fallback font: text is laid out again with their metrics
            if (_text!.Update()) UiText.Measurer = _measurer!;

            frames++;
            bool lastFrame = frameLimit is { } n && (frames >= n || (EndWhen?.Invoke() ?? false));
            long t1 = Stopwatch.GetTimestamp();
            if (_options.DrawLastOnly && !lastFrame)
            {
                // the window still takes its events; nothing is drawn or presented
                Raylib.PollInputEvents();
                continue;
            }
            Raylib.BeginDrawing();
            _renderer.Draw();
            Rlgl.DrawRenderBatchActive();
            if (lastFrame && _options.Screenshot != null) SaveScreenshot(_options.Screenshot);
            long t2 = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            long t3 = Stopwatch.GetTimestamp();
            if (_options.StartupReport && frames == 1)
            {
                // the start-up bench times the process from its launch to this line
                Console.WriteLine(FormattableString.Invariant($"first frame drawn, {StartupReport}"));
                Console.Out.Flush();
                Quit();
                return 0;
            }
            if (bench && frames == BenchWarmup) allocStart = GC.GetAllocatedBytesForCurrentThread();
            if (bench && frames > BenchWarmup)
            {
                update += t1 - t0;
                draw += t2 - t1;
                present += t3 - t2;
                worst = Math.Max(worst, t3 - t0);
            }
            if (lastFrame)
            {
                if (bench) PrintBench(update, draw, present, worst, GC.GetAllocatedBytesForCurrentThread() - allocStart);
                Quit();
                return 0;
            }
        }
    }

    /// <summary>True while the store has operations under way; the host sets it with the store.</summary>
    public static Func<bool>? StoreBusy { get; set; }

    /// <summary>Longest one counted frame waits for the store.</summary>
    public const double StoreWaitSeconds = 2;

    private static void WaitForStore()
    {
        if (StoreBusy is not { } busy) return;
        var sw = Stopwatch.StartNew();
        while (busy() && sw.Elapsed.TotalSeconds < StoreWaitSeconds) Thread.Sleep(1);
    }

    /// <summary>Longest the loop keeps running after the quit hooks, for saves still being written.</summary>
    public const double QuitDrainSeconds = 3;

    /// <summary>True while work started by the quit hooks is unfinished (pending saves); the game layer sets it.</summary>
    public static Func<bool>? QuitWorkPending { get; set; }

    /// <summary>Quit hooks, then frames (not drawn) until their work is done or the drain time is up.</summary>
    private static void Quit()
    {
        GameLoop.SendAppQuit();
        var sw = Stopwatch.StartNew();
        while (QuitWorkPending is { } pending && pending() && sw.Elapsed.TotalSeconds < QuitDrainSeconds)
        {
            Raylib.PollInputEvents();
            GameLoop.Step(1.0 / 60);
            Thread.Sleep(5);
        }
    }

    private void PrintBench(long update, long draw, long present, long worst, long allocated)
    {
        static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency / BenchFrames;
        double total = Ms(update + draw + present);
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"bench sprites={_options.BenchSprites} labels={_options.BenchLabels} particles={_options.BenchParticles} window={Screen.Width}x{Screen.Height} frames={BenchFrames}: " +
            $"update {Ms(update):0.00} ms, draw {Ms(draw):0.00} ms, present {Ms(present):0.00} ms, frame {total:0.00} ms " +
            $"({1000 / total:0} fps), worst {worst * 1000.0 / Stopwatch.Frequency:0.0} ms; world quads {_renderer!.LastWorldQuads}, " +
            $"{allocated / BenchFrames} bytes allocated per frame"));
        Console.WriteLine("bench start-up: " + StartupReport);
    }

    /// <summary>Reads back the frame just drawn (before it is presented) and writes it as PNG.</summary>
    private static void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            if (!Raylib.ExportImage(image, path)) throw new IOException($"could not write the screenshot {path}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        Console.WriteLine($"screenshot {path}");
    }

    public void Dispose()
    {
        _audio?.Dispose();
        _art?.Dispose();
        _text?.Dispose();
        if (_windowOpen) Raylib.CloseWindow();
        _windowOpen = false;
    }
}
