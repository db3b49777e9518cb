using System.Text.Json;
using Castlespin.Desktop.Host;
using Castlespin.Game;

namespace Castlespin.Desktop.Tests;

/// <summary>
/// The battle opened alone (--scene Game) in the real window at the shapes a player can give it: the field and its
/// bars keep a 1 : 2 area, banded in black at the sides or above and below, with the spin button and the menu
/// button where the layout puts them. With CASTLESPIN_SHOTS set the pictures are kept in that folder.
/// </summary>
[Collection("Alone")]
public sealed class BattleShapeScreenshotTests
{
    [WindowFact]
    public void The_battle_fits_every_window_shape()
    {
        string dir = Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS") ?? Directory.CreateTempSubdirectory("castlespin-shapes-").FullName;
        Directory.CreateDirectory(dir);
        string save = Path.Combine(dir, "cleared.json");
        File.WriteAllText(save, JsonSerializer.Serialize(new GameData { TutorialClear = true, UI_TutorialClear = true }, GameJson.Options));
        try
        {
            foreach (var (w, h) in new[] { (450, 900), (600, 900), (900, 900), (450, 1200) })
            {
                string shot = Path.Combine(dir, $"battle-{w}x{h}.png");
                File.Delete(shot);
                DesktopHost.EndWhen = () => GameMgr.Instance is { } g && g.WaveCtrl.Wave >= 1 && GameTime.FrameCount % 30 == 0;
                var options = HostOptions.Parse(["--scene", "Game", "--save", save, "--frames", "900", "--draw-last",
                    "--screenshot", shot, "--size", $"{w}x{h}", "--seed", "7", "--language", "ko"]);
                Assert.Equal(0, Launch.Run(options));
                Assert.NotNull(GameMgr.Instance); // the way in reached the battle

                var png = PngImage.Load(shot);
                Assert.Equal((w, h), (png.Width, png.Height));
                // the 1 : 2 area, centred
                float vw = Math.Min(w, h / 2f), vh = vw * 2;
                float vx = (w - vw) / 2, vy = (h - vh) / 2;
                (int X, int Y) At(float cx, float cy) => ((int)(vx + (0.5f + cx / 1080f) * vw), (int)(vy + (0.5f - cy / 2160f) * vh));

                var spin = At(60, -960);
                var c = png.Pixel(spin.X, spin.Y);
                Assert.True(c.R > 200 && c.G is > 110 and < 230 && c.B < 120, $"{w}x{h}: the spin button at {spin} is {c}");
                var menu = At(-450, 1020);
                c = png.Pixel(menu.X, menu.Y);
                Assert.True(c.R > 130 && Math.Abs(c.R - c.B) < 40, $"{w}x{h}: the menu button at {menu} is {c}");
                if (vx >= 4) Assert.Equal((0, 0, 0), Rgb(png.Pixel(2, h / 2)));
                if (vy >= 4) Assert.Equal((0, 0, 0), Rgb(png.Pixel(w / 2, 2)));
            }
        }
        finally
        {
            DesktopHost.EndWhen = null;
            if (Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS") == null) Directory.Delete(dir, true);
        }
    }

    private static (int, int, int) Rgb((byte R, byte G, byte B, byte A) c) => (c.R, c.G, c.B);
}
