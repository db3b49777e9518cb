using System.Text;
using Castlespin.Desktop.Host;
using Castlespin.Engine;
using Castlespin.Game;

namespace Castlespin.Desktop.Tests;

/// <summary>
/// The screens' text walk lays texts out with wide characters a full em and the others 0.64 em (the game tests'
/// strict metrics). The bundled font must never lay a term's text out wider than that, or a text that fits there
/// would spill out of its box in the window.
/// </summary>
[Collection("Alone")]
public sealed class FontWidthTests
{
    private const float NarrowEm = 0.64f;

    [WindowFact]
    public void No_term_is_wider_in_the_bundled_font_than_the_screens_walk_assumes()
    {
        var keys = File.ReadLines(Path.Combine(RepoRoot(), "src/Castlespin.Game/Content/terms.csv")).Skip(1)
            .Select(l => l.Split(',')[0]).Where(k => k.Length > 0).ToArray();
        var wider = new List<string>();
        DesktopHost.EndWhen = () =>
        {
            var real = UiText.Measurer;

            foreach (var lang in new[] { "ko", "en" })
            {
                Terms.TrySetLanguage(lang);
                foreach (var key in keys)
                {
                    var text = Terms.Get(key);
                    // a one-letter unit ("m") is written after digits, which are narrower than the walk assumes
                    if (text.Length < 2) continue;
                    foreach (bool bold in new[] { false, true })
                    {
                        float r = 0, e = 0;
                        foreach (var rune in text.EnumerateRunes())
                        {
                            r += real.Advance(rune, 100, bold);
                            e += (EstimateTextMeasurer.IsWide(rune.Value) ? 1f : NarrowEm) * 100;
                        }
                        if (r > e * 1.001f + 1) wider.Add($"{lang} {key}{(bold ? " bold" : "")}: \"{text}\" {r:0} > {e:0}");
                    }
                }
            }
            return true;
        };
        try
        {
            Assert.Equal(0, Launch.Run(HostOptions.Parse(["--scene", GameScenes.PopupShowcase, "--frames", "30", "--language", "ko"])));
        }
        finally { DesktopHost.EndWhen = null; }
        Assert.True(wider.Count == 0, $"{wider.Count} texts wider than the walk's metrics:\n" + string.Join("\n", wider.Take(40)));
    }

    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Castlespin.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("repository root not found");
    }
}
