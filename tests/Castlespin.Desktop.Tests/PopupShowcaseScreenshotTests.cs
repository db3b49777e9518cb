using Castlespin.Desktop.Art;
using Castlespin.Game;

namespace Castlespin.Desktop.Tests;

/// <summary>The game's popup showcase in the real window: a toast, two stacked dialogs and every catalog icon.</summary>
public sealed class PopupShowcaseScreenshotTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    [Fact]
    public void Every_catalog_key_and_dialog_art_key_has_a_recipe()
    {
        var recipes = ArtCatalog.Build();
        var missing = SpriteKeys.All().Concat(UiArt.Keys).Where(k => !recipes.ContainsKey(k)).ToList();
        Assert.Empty(missing);
    }

    [WindowFact]
    public void Showcase_draws_the_icon_grid_the_toast_and_both_dialogs()
    {
        string shot = Path.Combine(Path.GetTempPath(), $"castlespin-popups-{Environment.ProcessId}.png");
        File.Delete(shot);
        try
        {
            using var p = new DesktopProcess("--scene", GameScenes.PopupShowcase, "--frames", "40", "--screenshot", shot, "--size", "720x1440", "--seed", "7");
            int code = p.WaitForExit(Patience);
            Assert.True(code == 0, $"exit code {code}\n{p.Output}");
            var png = PngImage.Load(shot);
            Assert.Equal((720, 1440), (png.Width, png.Height));

            // the grid (top of the screen) is a field of many colours: tier frames, fills and labels
            Assert.True(Colours(png, 0.05f, 0.45f) > 400, "the icon grid is missing or flat");
            // the toast sits between the grid and the dialogs: light text on its dark panel
            Assert.True(Count(png, 0.52f, 0.57f, c => c.R > 200 && c.G > 200 && c.B > 200) > 300, "no toast text");
            // the dialogs: the top one's green confirm button and the cream panels
            Assert.True(Count(png, 0.85f, 0.93f, c => c.G > c.R + 60 && c.G > c.B + 40) > 1000, "no confirm button");
            Assert.True(Count(png, 0.75f, 0.92f, c => c.R > 230 && c.G > 220 && c.B > 190 && c.B < 245) > 5000, "no dialog panel");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    private static int Colours(PngImage png, float top, float bottom)
    {
        var seen = new HashSet<int>();
        for (int y = (int)(png.Height * top); y < png.Height * bottom; y++)
            for (int x = 0; x < png.Width; x++)
            {
                var c = png.Pixel(x, y);
                seen.Add(c.R << 16 | c.G << 8 | c.B);
            }
        return seen.Count;
    }

    private static int Count(PngImage png, float top, float bottom, Func<(byte R, byte G, byte B, byte A), bool> match)
    {
        int n = 0;
        for (int y = (int)(png.Height * top); y < png.Height * bottom; y++)
            for (int x = 0; x < png.Width; x++)
                if (match(png.Pixel(x, y))) n++;
        return n;
    }
}
