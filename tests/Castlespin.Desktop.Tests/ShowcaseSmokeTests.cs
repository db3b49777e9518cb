using System.Globalization;
using Castlespin.Desktop.Host;

namespace Castlespin.Desktop.Tests;

/// <summary>The real program in a real window under the (virtual) display.</summary>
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
    public void A_real_mouse_click_reaches_the_showcase_button()
    {
        using var p = new DesktopProcess("--scene", "Showcase", "--report-clicks");
        // "button NAME X Y W H": the button's rectangle in window pixels, once laid out and drawn
        var line = p.WaitForLine("button ", Patience);
        Assert.True(line != null, "the program never reported its button\n" + p.Output);
        var parts = line!.Split(' ');
        string name = parts[1];
        float x = float.Parse(parts[2], CultureInfo.InvariantCulture), y = float.Parse(parts[3], CultureInfo.InvariantCulture);
        float w = float.Parse(parts[4], CultureInfo.InvariantCulture), h = float.Parse(parts[5], CultureInfo.InvariantCulture);

        string window = DesktopProcess.RunTool("xdotool", "search", "--sync", "--onlyvisible", "--pid", p.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0].Trim();
        if (window.Length == 0)
            window = DesktopProcess.RunTool("xdotool", "search", "--sync", "--name", "^Castlespin$").Split('\n')[0].Trim();
        string cx = ((int)(x + w / 2)).ToString(CultureInfo.InvariantCulture), cy = ((int)(y + h / 2)).ToString(CultureInfo.InvariantCulture);
        DesktopProcess.RunTool("xdotool", "mousemove", "--window", window, cx, cy);
        Thread.Sleep(150);
        // held for a tenth of a second, as a finger would: the window polls its events once per frame
        DesktopProcess.RunTool("xdotool", "mousedown", "1");
        Thread.Sleep(100);
        DesktopProcess.RunTool("xdotool", "mouseup", "1");

        var click = p.WaitForLine("click ", TimeSpan.FromSeconds(20));
        Assert.True(click == "click " + name, $"expected 'click {name}', got '{click}'\n{p.Output}");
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
