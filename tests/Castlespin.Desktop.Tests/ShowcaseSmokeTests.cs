using System.Globalization;
using Castlespin.Desktop.Host;

namespace Castlespin.Desktop.Tests;

/// <summary>The real program in a real window under the (virtual) display.</summary>
[Collection("Alone")]
public sealed class ShowcaseSmokeTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    [WindowFact]
    public void Showcase_renders_a_screenshot_that_is_not_blank()
    {
        string shot = Path.Combine(Path.GetTempPath(), $"castlespin-showcase-{Environment.ProcessId}.png");
        File.Delete(shot);
        try
        {
            using var p = new DesktopProcess("--scene", "Showcase", "--frames", "40", "--screenshot", shot, "--seed", "7");
            int code = p.WaitForExit(Patience);
            Assert.True(code == 0, $"exit code {code}\n{p.Output}");
            var png = PngImage.Load(shot);
            Assert.Equal((DesktopHost.StartWidth, DesktopHost.StartHeight), (png.Width, png.Height));

            // a blank or one-colour frame has few colours and no area that differs from the background
            var colours = new HashSet<int>();
            var background = png.Pixel(2, 2);
            int differing = 0;
            for (int y = 0; y < png.Height; y += 2)
                for (int x = 0; x < png.Width; x += 2)
                {
                    var c = png.Pixel(x, y);
                    colours.Add(c.R << 16 | c.G << 8 | c.B);
                    if (Math.Abs(c.R - background.R) + Math.Abs(c.G - background.G) + Math.Abs(c.B - background.B) > 40) differing++;
                }
            int samples = (png.Width / 2) * (png.Height / 2);
            Assert.True(colours.Count > 200, $"only {colours.Count} colours in the screenshot");
            Assert.True(differing > samples / 5, $"only {differing} of {samples} samples differ from the background");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [WindowFact(needsXdotool: true)]
    public void Real_mouse_and_keyboard_events_reach_the_showcase()
    {
        using var p = new DesktopProcess("--scene", "Showcase", "--report-clicks");
        // "button NAME X Y W H": a rectangle in window pixels, once laid out and drawn
        var button = ReadRect(p, "button ");
        var field = ReadRect(p, "field ");

        string window = DesktopProcess.RunTool("xdotool", "search", "--sync", "--onlyvisible", "--pid", p.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0].Trim();
        // a loaded machine can stretch one frame past the whole press, and the window keeps no event queue for
        // the mouse, so the press is tried again a few times before it counts as lost
        string? click = null;
        for (int attempt = 0; attempt < 4 && click == null; attempt++)
        {
            Press(window, button);
            click = p.WaitForLine("click ", TimeSpan.FromSeconds(attempt == 3 ? 20 : 5));
        }
        Assert.True(click == "click " + button.Name, $"expected 'click {button.Name}', got '{click}'\n{p.Output}");

        // Escape is the back key, and the window stays open
        DesktopProcess.RunTool("xdotool", "key", "Escape");
        Assert.True(p.WaitForLine("back", TimeSpan.FromSeconds(20)) != null, "no back press arrived\n" + p.Output);
        DesktopProcess.Pause(300);
        Assert.False(p.HasExited, "Escape closed the window\n" + p.Output);

        // typed text reaches the focused field; the press that focuses it can be lost the same way, and then the
        // keys go nowhere, so press and typing are tried again while no text at all has arrived
        string? last = null;
        for (int attempt = 0; attempt < 3 && last == null; attempt++)
        {
            Press(window, field);
            DesktopProcess.Pause(200);
            DesktopProcess.RunTool("xdotool", "type", "--delay", "60", "ab7");
            for (var line = p.WaitForLine("text ", TimeSpan.FromSeconds(attempt == 2 ? 20 : 5)); line != null; line = p.WaitForLine("text ", TimeSpan.FromSeconds(3)))
            {
                last = line;
                if (line == "text ab7") break;
            }
        }
        Assert.True(last == "text ab7", $"expected the field to read 'ab7', last seen '{last}'\n{p.Output}");
    }

    private readonly record struct ScreenRect(string Name, float X, float Y, float W, float H);

    private static ScreenRect ReadRect(DesktopProcess p, string prefix)
    {
        var line = p.WaitForLine(prefix, Patience);
        Assert.True(line != null, $"the program never reported '{prefix.Trim()}'\n" + p.Output);
        var parts = line!.Split(' ');
        float F(int i) => float.Parse(parts[i], CultureInfo.InvariantCulture);
        return new ScreenRect(parts[1], F(2), F(3), F(4), F(5));
    }

    private static void Press(string window, ScreenRect r)
    {
        string cx = ((int)(r.X + r.W / 2)).ToString(CultureInfo.InvariantCulture), cy = ((int)(r.Y + r.H / 2)).ToString(CultureInfo.InvariantCulture);
        DesktopProcess.RunTool("xdotool", "mousemove", "--window", window, cx, cy);
        DesktopProcess.Pause(150);
        // held for a tenth of a second, as a finger would: the window polls its events once per frame
        DesktopProcess.RunTool("xdotool", "mousedown", "1");
        DesktopProcess.Pause(250);
        DesktopProcess.RunTool("xdotool", "mouseup", "1");
    }

    [Fact]
    public void Without_a_display_the_program_stops_with_code_2_and_says_why()
    {
        var psi = new System.Diagnostics.ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(DesktopProcess.ProgramPath);
        psi.ArgumentList.Add("--frames");
        psi.ArgumentList.Add("1");
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        using var p = System.Diagnostics.Process.Start(psi)!;
        string err = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(60000));
        if (!OperatingSystem.IsLinux()) return;
        Assert.Equal(2, p.ExitCode);
        Assert.Contains("display", err);
    }
}
