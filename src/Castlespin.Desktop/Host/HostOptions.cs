using System.Globalization;

namespace Castlespin.Desktop.Host;

/// <summary>Command-line options of the desktop program; the game layer reads the ones it owns.</summary>
public sealed record HostOptions
{
    public string? DataDir { get; init; }
    public string? Language { get; init; }
    public int? Seed { get; init; }
    /// <summary>The moment the game clock starts at; it runs on from there.</summary>
    public DateTimeOffset? Now { get; init; }
    /// <summary>A game document to start with.</summary>
    public string? SaveFile { get; init; }
    /// <summary>The operator's uploader: the users' records in this file go to the backup node.</summary>
    public string? BackupUpload { get; init; }
    /// <summary>Render this many frames, then exit (with a screenshot when one is asked for).</summary>
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    /// <summary>With --frames: step the frames without drawing them, and draw only the last (screenshots late in a run).</summary>
    public bool DrawLastOnly { get; init; }
    /// <summary>With --frames: run them at the normal frame rate on real time instead of as fast as possible.</summary>
    public bool RealTime { get; init; }
    /// <summary>Print a line on stdout when a showcase button is clicked (smoke tests).</summary>
    public bool ReportClicks { get; init; }
    /// <summary>Start-up measurement: print a line when the first frame has been drawn and presented, then exit.</summary>
    public bool StartupReport { get; init; }
    /// <summary>Scene to open instead of the default one.</summary>
    public string? Scene { get; init; }
    /// <summary>Draw-cost measurement: sprites and labels on screen; prints frame figures, then exits.</summary>
    public int? BenchSprites { get; init; }
    public int BenchLabels { get; init; } = 200;
    public int BenchParticles { get; init; }
    /// <summary>Window size at start in window units; 450 x 900 unless given.</summary>
    public int WindowWidth { get; init; } = 450;
    public int WindowHeight { get; init; } = 900;

    public const string Usage =
        "usage: Castlespin.Desktop [--data-dir DIR] [--language CODE] [--seed N] [--now TIME] [--save FILE] [--backup-upload FILE]\n" +
        "                          [--frames N [--draw-last] [--real-time] [--screenshot FILE.png]] [--scene NAME] [--size WxH] [--report-clicks] [--startup-report]\n" +
        "                          [--bench-sprites N [--bench-labels N] [--bench-particles N]]";

    /// <summary>Parses the arguments; throws <see cref="FormatException"/> with a readable message on bad input.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new FormatException($"{a} needs a value");
                return args[++i];
            }
            int Int(int min)
            {
                var s = Value();
                if (!int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < min)
                    throw new FormatException($"{a} expects a whole number >= {min}, got '{s}'");
                return n;
            }
            switch (a)
            {
                case "--data-dir": o = o with { DataDir = Value() }; break;
                case "--language": o = o with { Language = Value() }; break;
                case "--seed": o = o with { Seed = Int(int.MinValue) }; break;
                case "--now":
                    var t = Value();
                    if (!DateTimeOffset.TryParse(t, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var now))
                        throw new FormatException($"--now expects a date and time such as 2025-03-01T09:00, got '{t}'");
                    o = o with { Now = now };
                    break;
                case "--backup-upload": o = o with { BackupUpload = Path.GetFullPath(Value()) }; break;
                case "--save":
                    var save = Value();
                    if (!File.Exists(save)) throw new FormatException($"--save: no file '{save}'");
                    o = o with { SaveFile = Path.GetFullPath(save) };
                    break;
                case "--frames": o = o with { Frames = Int(1) }; break;
                case "--screenshot": o = o with { Screenshot = Path.GetFullPath(Value()) }; break;
                case "--scene": o = o with { Scene = Value() }; break;
                case "--size":
                    var sz = Value().Split('x', 'X');
                    if (sz.Length != 2 || !int.TryParse(sz[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                        || !int.TryParse(sz[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) || w < 180 || h < 180 || w > 8192 || h > 8192)
                        throw new FormatException($"--size expects WIDTHxHEIGHT between 180 and 8192, such as 450x900, got '{string.Join('x', sz)}'");
                    o = o with { WindowWidth = w, WindowHeight = h };
                    break;
                case "--report-clicks": o = o with { ReportClicks = true }; break;
                case "--startup-report": o = o with { StartupReport = true }; break;
                case "--draw-last": o = o with { DrawLastOnly = true }; break;
                case "--real-time": o = o with { RealTime = true }; break;
                case "--bench-sprites": o = o with { BenchSprites = Int(0) }; break;
                case "--bench-labels": o = o with { BenchLabels = Int(0) }; break;
                case "--bench-particles": o = o with { BenchParticles = Int(0) }; break;
                default: throw new FormatException($"unknown option '{a}'");
            }
        }
        if (o.Screenshot != null && o.Frames == null && o.BenchSprites == null) throw new FormatException("--screenshot needs --frames N");
        if (o.DrawLastOnly && o.Frames == null) throw new FormatException("--draw-last needs --frames N");
        return o;
    }
}
