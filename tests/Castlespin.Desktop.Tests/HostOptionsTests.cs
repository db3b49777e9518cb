/*
 * Checks how HostOptions.Parse turns a command line into a record. One test passes a full set of
 * valid options and reads each back from the record, the other passes argument lists that must end
 * in a FormatException with a readable message.
 */
using Castlespin.Desktop.Host;

namespace Castlespin.Desktop.Tests;

public sealed class HostOptionsTests
{
    [Fact]
    public void Every_option_is_parsed_into_the_record()
    {
        // GetTempFileName creates the file on disk, which --save needs here: the refused cases
        // below include a path to a missing file.
        string save = Path.GetTempFileName();
        try
        {
            var o = HostOptions.Parse(["--data-dir", "d", "--language", "en", "--seed", "-5", "--now", "2025-03-01T09:30:00+09:00",
                "--save", save, "--frames", "12", "--screenshot", "s.png", "--report-clicks", "--scene", "Showcase", "--size", "600x1000", "--draw-last"]);
            Assert.Equal("d", o.DataDir);
            Assert.Equal("en", o.Language);
            Assert.Equal(-5, o.Seed);
            // DateTimeOffset equality compares the instant, so 00:30 UTC would pass as well.
            Assert.Equal(new DateTimeOffset(2025, 3, 1, 9, 30, 0, TimeSpan.FromHours(9)), o.Now);
            Assert.Equal(Path.GetFullPath(save), o.SaveFile);
            Assert.Equal(12, o.Frames);
            Assert.Equal(Path.GetFullPath("s.png"), o.Screenshot);
            Assert.True(o.ReportClicks);
            Assert.Equal("Showcase", o.Scene);
            Assert.Equal((600, 1000), (o.WindowWidth, o.WindowHeight));
            Assert.True(o.DrawLastOnly);
        }
        finally
        {
            File.Delete(save);
        }
    }

    /// <summary>
    /// An option name does not count as a value, so --language followed by --seed is refused.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--seed")]
    [InlineData("--now", "yesterday")]
    [InlineData("--save", "/no/such/file.json")]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--language", "--seed", "3")]
    [InlineData("--draw-last")]
    [InlineData("--size", "450")]
    [InlineData("--size", "10x10")]
    [InlineData("--fullscreen")]
    public void Bad_input_is_refused_with_a_message(params string[] args)
    {
        var e = Assert.Throws<FormatException>(() => HostOptions.Parse(args));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }
}
