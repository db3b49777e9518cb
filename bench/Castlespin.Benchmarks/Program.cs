/*
 * Turns the command line into a list of benchmarks and runs them one after another in this
 * process. Main reads the arguments to the end, then checks the chosen names against a table of
 * delegates, and starts the first bench once both steps have passed. A bad argument therefore
 * returns 2 before any time is spent measuring, and a finished run returns 0.
 */
using System.Globalization;

namespace Castlespin.Benchmarks;

public static class Program
{
    public const int FirstChapter = 1, LastChapter = 34;

    public static int Main(string[] args)
    {
        // The lambdas in the table below capture this variable and run after parsing, so they see
        // the final number; with --chapter given twice, the last one wins.
        int chapter = 1;
        var names = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--chapter")
            {
                if (i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out chapter)
                    || chapter < FirstChapter || chapter > LastChapter)
                {
                    Console.Error.WriteLine($"--chapter needs a chapter from {FirstChapter} to {LastChapter}, not '{(i + 1 < args.Length ? args[i + 1] : "")}'");
                    return 2;
                }
                // Steps over the number, which would otherwise be added to names as a bench.
                i++;
                continue;
            }
            names.Add(args[i]);
        }

        var benches = new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase)
        {
            ["frame"] = FrameBench.Run,
            ["save"] = SaveBench.Run,
            ["physics"] = PhysicsBench.Run,
            ["chapter"] = () => ChapterBench.Run(chapter),
            ["crowd"] = ChapterBench.RunCrowd,
            ["screen"] = ChapterBench.RunIdle,
            ["draw"] = DrawBench.Run,
            ["startup"] = StartupBench.Run,
            ["goals"] = Goals.Run,
            ["allocs"] = () => AllocProbe.Report(chapter),
            ["chapter-once"] = () => ChapterBench.Once(chapter),
            ["skills"] = SkillBench.Run,
            ["runes"] = RuneBench.Run,
            ["lobby"] = LobbyBench.Run,
        };
        // the default run leaves out the goals (it runs the others again) and the helpers
        var chosen = names.Count == 0
            ? benches.Keys.Where(k => k is not ("goals" or "allocs" or "chapter-once")).ToList()
            : names;
        foreach (var name in chosen)
        {
            if (!benches.ContainsKey(name))
            {
                Console.Error.WriteLine($"unknown bench '{name}'; known: {string.Join(", ", benches.Keys)}");
                return 2;
            }
        }
        // Keeps the order of the command line; a name given twice runs twice.
        foreach (var name in chosen) benches[name]();
        return 0;
    }
}
